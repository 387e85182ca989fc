using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Raids;

/// <summary>
/// A hero of the raid room, in its hero list and in the positions of its grid: the hero, the label of the member who
/// placed it or its kind, a look for whether it can be picked, and the value that the list is sorted by. Changes only
/// mark it; its look is rebuilt when it is next displayed.
/// </summary>
public sealed partial class RaidGameReadyHeroIcon : CustomLayoutItem, IDisplayedListItem
{
    const int NoPlayer = -1;

    int _playerNumber = NoPlayer;
    HEROSORT_TYPE _heroSortType = HEROSORT_TYPE.CombatPowerDown;
    int _combatPower;

    // The hero whose look the icon holds; a clearing only hides it.
    HeroData? _drawn;
    HeroData? _portraitOf;

    public HeroData? HeroData { get; private set; }

    /// <summary>Whether the look must be rebuilt at the next display.</summary>
    public bool IsDirty { get; set; }

    /// <summary>The portrait, made at the first display and kept for the icon's life.</summary>
    public HeroIcon? HeroIcon { get; private set; }

    public RaidGameReadyHeroIconStateType RaidGameReadyHeroIconStateType { get; set; } =
        RaidGameReadyHeroIconStateType.None;

    public HEROSORT_TYPE HeroSortType => _heroSortType;

    public int PlayerNumber => _playerNumber;

    /// <summary>
    /// A new hero, or the same one grown stronger, is drawn again at the next display. The hero that the icon was last
    /// drawn with, given again after a clearing, shows at once as it was drawn.
    /// </summary>
    public void SetData(HeroData heroData)
    {
        var combatPower = heroData.CombatPower.Value;
        if (!ReferenceEquals(heroData, _drawn) || combatPower != _combatPower)
        {
            IsDirty = true;
            _combatPower = combatPower;
        }
        HeroData = heroData;
        CanvasGroup.Alpha = IsDirty ? 0 : 1;
    }

    /// <summary>-1 empties the label; the same player as before leaves it as it stands.</summary>
    public void UpdateState(RaidGameReadyHeroIconStateType state, int playerNumber)
    {
        if (playerNumber == NoPlayer)
            PlayerNumberText.Value = "";
        else if (playerNumber != _playerNumber)
            LabelPlayer(playerNumber);
        _playerNumber = playerNumber;
        if (state == RaidGameReadyHeroIconStateType)
            return;
        RaidGameReadyHeroIconStateType = state;
        UpdateStateUI();
    }

    public void UpdateStateUI()
    {
        if (HeroIcon is not { } icon)
            return;
        icon.AlphaCover = RaidGameReadyHeroIconStateType != RaidGameReadyHeroIconStateType.Selectable;
        icon.Selected = RaidGameReadyHeroIconStateType == RaidGameReadyHeroIconStateType.Selected;
    }

    public void UpdateHeroSortType(HEROSORT_TYPE heroSortType)
    {
        if (heroSortType != _heroSortType)
            IsDirty = true;
        _heroSortType = heroSortType;
    }

    public void UpdateDisplayedItem()
    {
        if (!IsDirty)
            return;
        IsDirty = false;
        _drawn = HeroData;
        var icon = HeroIcon ??= CreateHeroIcon();
        // Another member's hero is built anew when its record changes, under the same id.
        if (HeroData is { } hero && (icon.HeroId != hero.HeroId || !ReferenceEquals(hero, _portraitOf)))
        {
            icon.Init(hero, HEROICON_TYPE.ONLY_ILEP, true, true);
            _portraitOf = hero;
        }
        icon.Node.IsActive = HeroData is not null;
        UpdateStateUI();
        SetInfoText();
        var shown = (int)_heroSortType / 2;
        for (var i = 0; i < InfoBySort.InSortOrder.Length; i++)
            InfoBySort.InSortOrder[i].SetActive(i == shown);
        CanvasGroup.Alpha = 1;
    }

    /// <summary>
    /// Fills the value that the list is sorted by, the only one shown; a change of the sort redraws the icon, which
    /// fills the next.
    /// </summary>
    public void SetInfoText()
    {
        if (HeroData is not { } hero)
        {
            InfoBySort.Container.IsActive = false;
            return;
        }
        var shown = (int)_heroSortType / 2;
        if (shown >= 0 && shown < InfoBySort.InSortOrder.Length)
            InfoBySort.InSortOrder[shown].Value = ValueShown(hero, shown);
        InfoBySort.Container.IsActive = true;
    }

    // In the order of the sort types.
    static string ValueShown(HeroData hero, int sort) =>
        sort switch
        {
            0 => Util.toGN(hero.CombatPower.Value),
            1 => Util.toGN(hero.Stat.Value.Hp),
            2 => Util.toGN(hero.Stat.Value.Atk),
            3 => TextFormat.Fill("{0:F2}", [hero.Stat.Value.Spd > 0 ? 1000 / hero.Stat.Value.Spd : 0]),
            4 => Whole(hero.EvolveGrade.Value),
            5 => Whole(hero.Level.Value),
            6 => Whole(hero.AwakeningGrade.Value),
            7 => ConstVar.HeroRarityNameKeys_ByHeroRarityType[hero.HeroRarityType],
            _ => hero.GetCsvValue("SName").Value,
        };

    /// <summary>No hero and no player, and unseen; the state and the sort stay.</summary>
    public void Clear()
    {
        HeroData = null;
        _playerNumber = NoPlayer;
        PlayerNumberText.Value = "";
        CanvasGroup.Alpha = 0;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        CanvasGroup.Alpha = 0;
    }

    void LabelPlayer(int playerNumber)
    {
        PlayerNumberText.Value = $"P{playerNumber + 1}";
        if (playerNumber >= 0 && playerNumber < ConstVar.RAID_PLAYER_COLORS.Length)
            PlayerNumberText.Color = ConstVar.RAID_PLAYER_COLORS[playerNumber];
    }

    HeroIcon CreateHeroIcon()
    {
        var icon = HeroIconContainer.AddChild(Make<HeroIcon>().Fill()).Require<HeroIcon>();
        icon.Button.IsEnabled = false;
        icon.EnableClickTooltip = false;
        return icon;
    }

    static string Whole(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The line of values, one for each key that heroes can be sorted by.</summary>
    public sealed class InfoBySortContainer
    {
        public Node Container = null!;
        public CustomText CombatPower = null!;
        public CustomText Hp = null!;
        public CustomText AttackPower = null!;
        public CustomText Speed = null!;
        public CustomText EvolveGrade = null!;
        public CustomText AwakeningGrade = null!;
        public CustomText Level = null!;
        public CustomText Rarity = null!;
        public CustomText Name = null!;

        CustomText[]? inSortOrder;

        /// <summary>In the order of the sort types, each of which has a downward and an upward member.</summary>
        public CustomText[] InSortOrder =>
            inSortOrder ??= [CombatPower, Hp, AttackPower, Speed, EvolveGrade, Level, AwakeningGrade, Rarity, Name];
    }
}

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

    public HeroData? HeroData { get; private set; }

    /// <summary>Whether the look must be rebuilt at the next display.</summary>
    public bool IsDirty { get; set; }

    /// <summary>The portrait, made at the first display and kept for the icon's life.</summary>
    public HeroIcon? HeroIcon { get; private set; }

    public RaidGameReadyHeroIconStateType RaidGameReadyHeroIconStateType { get; set; } =
        RaidGameReadyHeroIconStateType.None;

    public HEROSORT_TYPE HeroSortType => _heroSortType;

    public int PlayerNumber => _playerNumber;

    /// <summary>A new hero, or the same one grown stronger, is drawn again at the next display.</summary>
    public void SetData(HeroData heroData)
    {
        var combatPower = heroData.CombatPower.Value;
        if (!ReferenceEquals(heroData, HeroData) || combatPower != _combatPower)
        {
            IsDirty = true;
            _combatPower = combatPower;
        }
        HeroData = heroData;
        if (IsDirty)
            CanvasGroup.Alpha = 0;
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
        var icon = HeroIcon ??= CreateHeroIcon();
        if (HeroData is { } hero && icon.HeroId != hero.HeroId)
            icon.Init(hero, HEROICON_TYPE.ONLY_ILEP, true, true);
        icon.Node.IsActive = HeroData is not null;
        UpdateStateUI();
        SetInfoText();
        var shown = (int)_heroSortType / 2;
        foreach (var (i, text) in InfoBySort.InSortOrder.Index())
            text.SetActive(i == shown);
        CanvasGroup.Alpha = 1;
    }

    public void SetInfoText()
    {
        if (HeroData is not { } hero)
        {
            InfoBySort.Container.IsActive = false;
            return;
        }
        var stat = hero.Stat.Value;
        InfoBySort.CombatPower.Value = Util.toGN(hero.CombatPower.Value);
        InfoBySort.Hp.Value = Util.toGN(stat.Hp);
        InfoBySort.AttackPower.Value = Util.toGN(stat.Atk);
        InfoBySort.Speed.Value = TextFormat.Fill("{0:F2}", [stat.Spd > 0 ? 1000 / stat.Spd : 0]);
        InfoBySort.EvolveGrade.Value = Whole(hero.EvolveGrade.Value);
        InfoBySort.AwakeningGrade.Value = Whole(hero.AwakeningGrade.Value);
        InfoBySort.Level.Value = Whole(hero.Level.Value);
        InfoBySort.Rarity.Value = ConstVar.HeroRarityNameKeys_ByHeroRarityType[hero.HeroRarityType];
        InfoBySort.Name.Value = hero.GetCsvValue("SName").Value;
        InfoBySort.Container.IsActive = true;
    }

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

        /// <summary>In the order of the sort types, each of which has a downward and an upward member.</summary>
        public CustomText[] InSortOrder =>
            [CombatPower, Hp, AttackPower, Speed, EvolveGrade, Level, AwakeningGrade, Rarity, Name];
    }
}

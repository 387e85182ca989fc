/*
 * Fills one team row from its war data and reports clicks on it. `Init` gives the row its spot and
 * click handler, `SetData` stores the team, and nothing but the hero indices changes until
 * `UpdateDisplayedItem` redraws. That method hides the optional parts first and then turns on
 * those that fit the spot and team, choosing between the heroes and the attacker.
 * `UpdateGuildInfo` is a separate step that has to come after it, since the redraw hides the guild
 * again. Two guild subscriptions keep marks and names current while the row is enabled.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Helpers;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// One defence team of a spot: its master or the boss, its heroes with their power, how often it has held, and who
/// attacks it now. An opponent's team that has never fought keeps its master and heroes' details hidden.
/// </summary>
public sealed partial class GuildWarSpotTeamListItem : CustomLayoutItem, IDisplayedListItem
{
    /// <summary>
    /// Sizes both slot arrays in the layout and so caps the heroes drawn; `HeroIndices` isn't
    /// capped by it.
    /// </summary>
    public const int HeroSlots = 3;

    public ExtendButton Button = null!;
    public Image ButtonImage = null!;
    public Node SelectedImage = null!;
    public Node MasterInfoContainer = null!;
    public TemplateAttacher MasterIconAttacher = null!;
    public CustomText NicknameText = null!;
    public CustomText CombatPowerText = null!;
    public Node DefenceInfoContainer = null!;
    public CustomText DefenceCountText = null!;
    public Node GuildInfoContainer = null!;
    public TemplateAttacher GuildMarkIconAttacher = null!;
    public CustomText GuildNameText = null!;
    public Node BattleInfoContainer = null!;
    public TemplateAttacher BattleInfoGuildMarkIconAttacher = null!;
    public TemplateAttacher BattleInfoMasterIconAttacher = null!;
    public CustomText BattleInfoNicknameText = null!;
    public Node HeroIconContainer = null!;
    public TemplateAttacher[] HeroIconAttachers = null!;
    public CustomText[] CombatPowerTexts = null!;
    public Node BossContainer = null!;
    public Node DeactiveCoverImage = null!;

    /// <summary>
    /// Assigning a new subscription to a `SerialDisposable` disposes the one before, so a row
    /// reused for another team stops listening to the earlier guild.
    /// </summary>
    readonly SerialDisposable _guildWatch = new();
    readonly SerialDisposable _attackerGuildWatch = new();
    GuildWarSpot? _guildWarSpot;
    Action<GuildWarSpotTeamListItem>? _onClick;
    bool _selected;

    public JSONNode DefenceTeamData { get; private set; } = JSONNode.Missing;

    /// <summary>The team's heroes by their index, in order.</summary>
    public List<string> HeroIndices { get; } = [];

    /// <summary>
    /// Setting the same value again does nothing; a change redraws only the rim, not the whole row.
    /// </summary>
    public bool Selected
    {
        get => _selected;
        set
        {
            if (_selected == value)
                return;
            _selected = value;
            UpdateSelected();
        }
    }

    /// <summary>
    /// Read from the display, not from the data: after `SetData` it still answers for the former
    /// team until `UpdateDisplayedItem` has run.
    /// </summary>
    public bool IsAttacking => BattleInfoContainer.IsActive;

    static GuildWarManager War => GuildWarManager.Instance;

    protected override void OnCreated()
    {
        base.OnCreated();
        // Subscribed once, but `_onClick` is looked up at each click, so `Init` can replace the
        // handler without stacking subscriptions. Before `Init` a click does nothing.
        Button.Clicked.Watch(() => _onClick?.Invoke(this)).WhileAlive(this);
    }

    protected override void OnDisabled()
    {
        // Setting null disposes the running subscription. After the row is enabled again, the
        // guild parts follow changes only once their update methods have been called anew.
        _guildWatch.Disposable = null;
        _attackerGuildWatch.Disposable = null;
    }

    public void Init(GuildWarSpot guildWarSpot, Action<GuildWarSpotTeamListItem> onClick)
    {
        (_guildWarSpot, _onClick) = (guildWarSpot, onClick);
        // The band takes the spot's style side, whereas hiding details and guild info go by the
        // owner's side.
        ButtonImage.Color = ConstVar.GuildWarTeamColor[guildWarSpot.GuildWarTeamTypeForStyle];
        // Writes the field and not the property, so the rim stays as it was until the next
        // `UpdateDisplayedItem` or `UpdateSelected`.
        _selected = false;
    }

    /// <summary>
    /// The index list is emptied and refilled in place, so anyone holding `HeroIndices` sees the
    /// new team's heroes.
    /// </summary>
    public void SetData(JSONNode data)
    {
        DefenceTeamData = data;
        HeroIndices.Clear();
        foreach (var hero in data["SelectedHeroes"].Childs)
            HeroIndices.Add(hero["Index"].Value);
    }

    public void UpdateSelected() => SelectedImage.IsActive = _selected;

    public void UpdateDisplayedItem()
    {
        // Everything optional goes off first, so that nothing of a previously shown team stays;
        // without a spot the row is left like this.
        MasterInfoContainer.IsActive = false;
        BossContainer.IsActive = false;
        DefenceInfoContainer.IsActive = false;
        GuildInfoContainer.IsActive = false;
        HeroIconContainer.IsActive = false;
        BattleInfoContainer.IsActive = false;
        DeactiveCoverImage.IsActive = false;
        CombatPowerText.Node.IsActive = false;
        if (_guildWarSpot is not { } spot)
            return;
        // For an opponent's spot that isn't neutral, a `DefenceCount` of 0 gives true and 1 gives
        // false.
        var isBlindInfo = GuildWarSpotTeamRules.IsBlind(
            spot.GuildWarSpotType,
            spot.GuildWarTeamTypeForOwner == War.MyGuildWarTeamType,
            DefenceTeamData["DefenceCount"].AsInt
        );
        UpdateMasterInfo(isBlindInfo);
        // An empty attacker nickname means nobody attacks, the same test by which
        // `GuildWarSpotRules.Invasion` counts attacked teams.
        if (DefenceTeamData["Attacker"]["Nickname"].Value.Length == 0)
        {
            // Needed before the update, which touches only slots that have a hero: with two
            // heroes, the third slot would otherwise keep its old icon and power.
            ClearHeroIcon();
            UpdateHeroIcon(isBlindInfo);
        }
        else
            UpdateBattleInfo();
        if (spot.GuildWarSpotType != GuildWarSpotType.Basement)
            UpdateDefenceInfo();
        else
        {
            // A basement team shows its combat power where other spots show the defence count.
            CombatPowerText.Node.IsActive = true;
            CombatPowerText.SetText(Util.toGN(DefenceTeamData["CombatPower"].AsInt));
        }
        UpdateSelected();
    }

    /// <summary>
    /// The boss is checked before blindness, so a boss keeps its name even when `isBlindInfo` is
    /// true. For a blind player team the early return keeps the real nickname from being written.
    /// </summary>
    public void UpdateMasterInfo(bool isBlindInfo)
    {
        MasterInfoContainer.IsActive = true;
        var boss = DefenceTeamData["DefenderType"].Value == "Boss";
        BossContainer.IsActive = boss;
        MasterIconAttacher.Node.IsActive = !boss;
        var icon = MasterIconAttacher.Get<MasterIcon>();
        if (!boss && isBlindInfo)
        {
            icon.Init("", 0, "", MyAuthInfo.Provider, false);
            NicknameText.SetText("{GuildWar_OpponentGuildDedender}");
            return;
        }
        if (!boss)
            icon.Init(
                DefenceTeamData["Nickname"].Value,
                DefenceTeamData["Level"].AsInt,
                DefenceTeamData["Icon"].Value,
                MyAuthInfo.Provider,
                false
            );
        // A player's name shows as written; a spot's boss is named by a key of the texts, as its battle record has it.
        var nickname = DefenceTeamData["Nickname"].Value;
        NicknameText.SetText(boss ? nickname : Markup.Literal(nickname));
    }

    public void ClearHeroIcon()
    {
        HeroIconContainer.IsActive = true;
        for (var i = 0; i < HeroIconAttachers.Length; i++)
        {
            HeroIconAttachers[i].Node.IsActive = false;
            CombatPowerTexts[i].SetText("");
        }
    }

    public void UpdateHeroIcon(bool isBlindInfo)
    {
        HeroIconContainer.IsActive = true;
        var heroes = DefenceTeamData["SelectedHeroes"];
        // Bounded on both sides: five heroes fill three slots, two heroes fill two.
        for (var i = 0; i < Math.Min(heroes.Count, HeroIconAttachers.Length); i++)
        {
            HeroIconAttachers[i].Node.IsActive = true;
            var icon = HeroIconAttachers[i].Get<HeroIcon>();
            icon.InitPreview(new HeroData(heroes[i]), isBlindInfo ? HEROICON_TYPE.ONLY_I : HEROICON_TYPE.ONLY_ILE);
            // The button stays on for both: a hidden hero answers a touch with a message in place of its tooltip.
            icon.EnableClickTooltip = true;
            // Called in both cases, so the unknown-hero handler from a hidden team is replaced
            // when the icon next shows a known one.
            icon.OverrideOnClick(isBlindInfo ? ShowUnknownHero : null);
            CombatPowerTexts[i].SetText(isBlindInfo ? "???" : Util.toGN(heroes[i]["CombatPower"].AsInt));
        }
    }

    static void ShowUnknownHero() =>
        DialogManager.Instance.CreateMessage("GuildWar_UnknownEnemyHeroIconDisableTooltip");

    public void UpdateBattleInfo()
    {
        BattleInfoContainer.IsActive = true;
        var attacker = DefenceTeamData["Attacker"];
        var nickname = attacker["Nickname"].Value;
        BattleInfoMasterIconAttacher
            .Get<MasterIcon>()
            .Init(nickname, attacker["Level"].AsInt, attacker["Icon"].Value, MyAuthInfo.Provider, false);
        BattleInfoNicknameText.SetText(Markup.Literal(nickname));
        var guild = GuildInfoManager.GetGuildInfo(War.GetGuildDataByNickname(nickname)?["GuildId"].Value, false);
        var mark = BattleInfoGuildMarkIconAttacher.Get<GuildMarkIcon>();
        // Replaces the former attacker's subscription, so a late update of that guild can't
        // overwrite this mark.
        _attackerGuildWatch.Disposable = guild
            .GuildInfoUpdated.Watch(() => mark.SetByGuildInfo(guild))
            .WhileEnabled(this);
    }

    public void UpdateDefenceInfo()
    {
        DefenceInfoContainer.IsActive = true;
        DefenceCountText.SetText("{GuildWar_NumberOfDefenceCount}", DefenceTeamData["DefenceCount"].AsInt);
    }

    /// <summary>The guild that holds the spot, beside the team; the display update leaves it to whoever wants it.</summary>
    public void UpdateGuildInfo()
    {
        // Returning here leaves the container as it is, which after `UpdateDisplayedItem` means
        // hidden.
        if (_guildWarSpot is not { } spot || spot.GuildWarTeamTypeForOwner == GuildWarTeamType.C)
            return;
        GuildInfoContainer.IsActive = true;
        var guild = GuildInfoManager.GetGuildInfo(
            War.GetGuildData(spot.GuildWarTeamTypeForOwner)?["GuildId"].Value,
            false
        );
        var mark = GuildMarkIconAttacher.Get<GuildMarkIcon>();
        // Mark and name are written together in the callback, so both follow each update of the
        // owner's guild.
        _guildWatch.Disposable = guild
            .GuildInfoUpdated.Watch(() =>
            {
                mark.SetByGuildInfo(guild);
                GuildNameText.SetText(Markup.Literal(guild.GuildName));
            })
            .WhileEnabled(this);
    }
}

/*
 * Shows one war spot in detail and starts an attack on a chosen defence team. InitByGuildWarSpot
 * stores the spot, watches the war's state and data, and calls UpdateUI, which rebuilds the panel
 * on each change. UpdateUI hides the parts that depend on the phase, then either shows the spot as
 * having no war data or fills in its guild, fighting details and team rows. The selected row
 * drives both the hero models and the attack button, so those are refreshed whenever the selection
 * changes. The methods that draw the spot's details need the spot to be set first.
 */
using System.Reactive.Disposables;
using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// One spot of the war map up close: the guild that holds it, what it scores, the god that guards it, the time left of
/// its shield or of the phase, its defence teams with their heroes, and the attack on the selected team. Open it with
/// <see cref="InitByGuildWarSpot"/> once it is shown.
/// </summary>
public sealed partial class GuildWarSpotInfoPanel : SceneSingleton<GuildWarSpotInfoPanel>
{
    public TemplateAttacher GuildMarkIconAttacher = null!;
    public CustomText GuildNameText = null!;

    /// <summary>Says that no guild holds the spot, beside the no-guild mark.</summary>
    public CustomText NoOwnerText = null!;
    public Image BuildingIconImage = null!;
    public CustomText SpotTypeNameText = null!;
    public CustomText ScoreDescText = null!;
    public DisplayedLayout GuildWarTeamDisplayedLayout = null!;
    public Node LeftTimeContainer = null!;
    public CustomText LeftTimeText = null!;
    public GuildWarSpotRenderTexturePanel GuildWarSpotRenderTexturePanel = null!;
    public Node GodInfoContainer = null!;
    public TemplateAttacher GodIconAttacher = null!;
    public CustomText GodSubNameText = null!;
    public CustomText GodDescText = null!;
    public ExtendButton AttackButton = null!;
    public CustomText SpotInfoText = null!;
    public Node NoTeamNotice = null!;

    /// <summary>Where the chosen defenders stand; a spot without war data has none, and says why in its place.</summary>
    public Node ModelStage = null!;
    public Node BeforeTheWarText = null!;

    /// <summary>
    /// Null until the first InitByGuildWarSpot, and kept when the panel is disabled. UpdateUI
    /// returns early on null, while the methods that read it with "!" rely on it being set.
    /// </summary>
    GuildWarSpot? _guildWarSpot;
    /// <summary>
    /// One row for each defence team, in the teams' own order, so an index into the teams is also
    /// an index here.
    /// </summary>
    readonly List<GuildWarSpotTeamListItem> _guildWarSpotTeamListItems = [];
    GuildWarSpotTeamListItem? _selectedGuildWarTeamListItem;
    /// <summary>
    /// The spot's half of the attack condition: it is attackable and the phase allows fighting. The
    /// selected team's half is added in UpdateAttackButtonInteractable.
    /// </summary>
    bool _attackButtonInteractable;
    readonly CompositeDisposable _disposable = [];
    /// <summary>
    /// Holds the one-second countdown apart from the war watches, because UpdateUI restarts it
    /// while those watches must live on.
    /// </summary>
    readonly CompositeDisposable _disposableForLeftTime = [];
    readonly CompositeDisposable _guildWatches = [];

    static GuildWarManager War => GuildWarManager.Instance;

    public GuildWarSpot? GuildWarSpot => _guildWarSpot;

    public GuildWarSpotTeamListItem? SelectedTeam => _selectedGuildWarTeamListItem;

    protected override void OnCreated()
    {
        base.OnCreated();
        AttackButton.Clicked.Watch(OnClickAttack).WhileAlive(this);
    }

    protected override void OnEnabled() => War.GuildWarEnd.Changes.Watch(OnGuildWarEnd).WhileEnabled(this);

    /// <summary>
    /// Clear, unlike Dispose, leaves the collections usable for the next opening. The watches on
    /// the war's state and data come back only through InitByGuildWarSpot, so enabling the panel
    /// alone does not make it follow the war again.
    /// </summary>
    protected override void OnDisabled()
    {
        _disposable.Clear();
        _disposableForLeftTime.Clear();
        _guildWatches.Clear();
    }

    public void InitByGuildWarSpot(GuildWarSpot guildWarSpot)
    {
        _guildWarSpot = guildWarSpot;
        // Forgotten before UpdateUI runs, which would otherwise try to carry the last spot's team
        // over to this one.
        _selectedGuildWarTeamListItem = null;
        // Without this, opening a second spot while the panel is enabled would leave two sets of
        // watches, and each change would redraw twice.
        _disposable.Clear();
        War.GuildWarState.Changes.Watch(UpdateUI).WhileEnabled(this).AddTo(_disposable);
        War.GuildWarData.Changes.Watch(UpdateUI).WhileEnabled(this).AddTo(_disposable);
        UpdateUI();
    }

    public void UpdateUI()
    {
        _disposableForLeftTime.Clear();
        // The selection is remembered by nickname and team number, not by row, since ShowTeams
        // releases the rows and fills them anew. It must be read before the field is cleared
        // below; with no selected row, or one without data, it is null.
        var kept = _selectedGuildWarTeamListItem?.DefenceTeamData is { Exists: true } selected
            ? (selected["Nickname"].Value, selected["TeamNumber"].Value)
            : ((string, string)?)null;
        _selectedGuildWarTeamListItem = null;
        // These three start hidden and only ShowFighting brings them back, so they stay hidden
        // without war data and in any phase other than the two halves and the break.
        LeftTimeContainer.IsActive = false;
        GodInfoContainer.IsActive = false;
        AttackButton.Node.IsActive = false;
        if (_guildWarSpot is not { } spot)
            return;
        // Before the first half the spots have no war data; the panel still shows which spot it is.
        UpdateSpotInfo();
        ModelStage.IsActive = spot.SpotData.Exists;
        BeforeTheWarText.IsActive = !spot.SpotData.Exists;
        if (!spot.SpotData.Exists)
        {
            ShowNoWarData();
            return;
        }
        UpdateGuildInfo();
        _attackButtonInteractable = false;
        var state = War.GuildWarState.Value.GuildWarStateType;
        if (state is GuildWarStateType.FirstHalf or GuildWarStateType.Break or GuildWarStateType.SecondHalf)
            ShowFighting(spot, state);
        // Sets the selection that the attack button's check reads, so it has to come first.
        ShowTeams(spot, kept);
        UpdateAttackButtonInteractable();
        var info = spot.GetInfoText();
        var shown = info is { Length: > 0 };
        // The spot gives a bare key, and the tripled braces wrap it for translation: a key "Abc"
        // becomes "{Abc}".
        SpotInfoText.SetText(shown ? $"{{{info}}}" : "");
        // Without words the line takes no room, so that the card ends under what it shows.
        SpotInfoText.SetActive(shown);
    }

    /// <summary>A spot without war data shows its own number and kind, and none of the last spot's guild, teams or models.</summary>
    void ShowNoWarData()
    {
        // A watch left from the last guild would write its mark and name back over the empty ones
        // when that guild's info updates.
        _guildWatches.Clear();
        GuildMarkIconAttacher.Get<GuildMarkIcon>().SetNoGuild();
        GuildNameText.SetText("");
        NoOwnerText.SetActive(true);
        GuildWarTeamDisplayedLayout.ReleaseAll();
        _guildWarSpotTeamListItems.Clear();
        NoTeamNotice.IsActive = true;
        SpotInfoText.SetText("");
        SpotInfoText.SetActive(false);
        _attackButtonInteractable = false;
        ClearHeroRenderTexture();
    }

    void ShowFighting(GuildWarSpot spot, GuildWarStateType state)
    {
        UpdateGodInfo();
        LeftTimeContainer.IsActive = true;
        // StartWith writes the time at once instead of after the first second. The choice between
        // shield and phase is made once here and holds until the next UpdateUI.
        Timers
            .Every(1)
            .StartWith(0)
            .Watch(spot.IsShield ? UpdateLeftTimeToShieldEnd : UpdateLeftTimeToBattleEnd)
            .WhileEnabled(this)
            .AddTo(_disposableForLeftTime);
        // The button shows to war members on any spot that their own side does not hold. In the
        // break it stays visible but cannot be used.
        AttackButton.Node.IsActive = spot.GuildWarTeamTypeForOwner != War.MyGuildWarTeamType && War.AmIGuildWarMember;
        _attackButtonInteractable = spot.Attackable && state != GuildWarStateType.Break;
    }

    void ShowTeams(GuildWarSpot spot, (string, string)? kept)
    {
        GuildWarTeamDisplayedLayout.ReleaseAll();
        _guildWarSpotTeamListItems.Clear();
        var teams = War.DefenceTeams_BySpotNUmber.TryGetValue(spot.SpotNumberAsString, out var found) ? found : [];
        foreach (var team in teams)
        {
            var row = GuildWarTeamDisplayedLayout.Get<GuildWarSpotTeamListItem>();
            row.Show();
            row.Init(spot, OnClickGuildWarTeamListItem);
            _guildWarSpotTeamListItems.Add(row);
            row.SetData(team);
        }
        NoTeamNotice.IsActive = teams.Count == 0;
        // Gives an index into the teams, negative for no selection. A result of 1 picks the second
        // row, as the loop above added one row for each team in order.
        var selected = GuildWarSpotTeamRules.SelectionAfterRefresh(teams, kept);
        GuildWarTeamDisplayedLayout.UpdateDisplayedItems();
        _selectedGuildWarTeamListItem = selected < 0 ? null : _guildWarSpotTeamListItems[selected];
        if (_selectedGuildWarTeamListItem is { } row0)
        {
            row0.Selected = true;
            UpdateHeroRenderTexture();
        }
        else
            ClearHeroRenderTexture();
    }

    public void UpdateGuildInfo()
    {
        var mark = GuildMarkIconAttacher.Get<GuildMarkIcon>();
        // Two cases end here alike: no spot is set, or the war has no guild for the owning side.
        if (_guildWarSpot is not { } spot || War.GetGuildData(spot.GuildWarTeamTypeForOwner) is not { } entry)
        {
            mark.SetNoGuild();
            GuildNameText.SetText("");
            NoOwnerText.SetActive(true);
            return;
        }
        NoOwnerText.SetActive(false);
        var guild = GuildInfoManager.GetGuildInfo(entry["GuildId"].Value, false);
        guild
            .GuildInfoUpdated.Watch(() =>
            {
                mark.SetByGuildInfo(guild);
                // The guild's name goes in as literal text, not as a key or markup.
                GuildNameText.SetText(Markup.Literal(guild.GuildName));
            })
            .WhileEnabled(this)
            .AddTo(_guildWatches);
    }

    public void UpdateSpotInfo()
    {
        var type = _guildWarSpot!.GuildWarSpotTypeInfo;
        BuildingIconImage.Sprite = Assets.LoadOrPlaceholder<Sprite>(
            ResourceManager.GetGuildWarImagePath(type["IconImage"].Value)
        );
        BuildingIconImage.IsEnabled = true;
        SpotTypeNameText.SetText(
            "{GuildWar_NumberOfSpotName}",
            _guildWarSpot.SpotNumberAsString,
            CustomText.translateText(type["Name"].Value)
        );
        ScoreDescText.SetText("{GuildWar_SpotVictoryPointPerMinute}", type["VictoryPointPerMinute"].AsInt);
    }

    public void UpdateGodInfo()
    {
        var type = _guildWarSpot!.GuildWarSpotTypeInfo;
        var gods = type["GodHeroIndices"];
        // A spot type that lists no gods hides the card; of several, only the first is shown.
        GodInfoContainer.IsActive = gods.Count > 0;
        if (gods.Count == 0)
            return;
        var god = gods[0].Value;
        GodIconAttacher.Get<GodIcon>().Init(god, "", true);
        GodSubNameText.SetText(type["GodSubName"].Value);
        GodDescText.SetText(Tables.HeroInfo.Get(god, "Description").Value);
    }

    public void UpdateLeftTimeToShieldEnd() =>
        LeftTimeText.SetText(
            "{GuildWar_LeftTimeToShieldEnd}",
            TimeManager.GetLeftTimeInFormat(_guildWarSpot!.GetLeftTimeToShieldEnd(), true)
        );

    public void UpdateLeftTimeToBattleEnd()
    {
        var state = War.GuildWarState.Value;
        // Names the current phase, translated, and counts down to that phase's own end.
        LeftTimeText.SetText(
            "{GuildWar_LeftTimeToState}",
            Util.GetTs(ConstVar.GuildWarStateTypeNames_ByGuildWarStateType[state.GuildWarStateType]),
            TimeManager.GetLeftTimeInFormatToDayHHMM(state.EndAt, true)
        );
    }

    /// <summary>
    /// An empty hero list removes the models, but the background is still chosen by the spot's
    /// type, so a spot must be set here too.
    /// </summary>
    public void ClearHeroRenderTexture() => GuildWarSpotRenderTexturePanel.Show([], BackgroundName, 0, 0);

    public void UpdateHeroRenderTexture() =>
        GuildWarSpotRenderTexturePanel.Show(
            [.. _selectedGuildWarTeamListItem?.HeroIndices ?? []],
            BackgroundName,
            0,
            0
        );

    string BackgroundName =>
        "GuildWarSpotInfoHeroRendererBg_" + _guildWarSpot!.GuildWarSpotTypeInfo["BackgroundIndex"].Value;

    /// <summary>
    /// With no row selected the pattern fails and the button is off. It is on only if the selected
    /// team is not already under attack and the spot itself can be attacked now.
    /// </summary>
    public void UpdateAttackButtonInteractable() =>
        AttackButton.IsInteractable =
            _selectedGuildWarTeamListItem is { IsAttacking: false } && _attackButtonInteractable;

    public void OnClickGuildWarTeamListItem(GuildWarSpotTeamListItem clicked)
    {
        // A click on the selected row clears the selection. With row A selected, clicking B moves
        // it to B, and clicking B again leaves none.
        _selectedGuildWarTeamListItem = clicked == _selectedGuildWarTeamListItem ? null : clicked;
        // Each row is set anew, so that at most one stays marked.
        foreach (var row in _guildWarSpotTeamListItems)
            row.Selected = row == _selectedGuildWarTeamListItem;
        if (_selectedGuildWarTeamListItem is null)
            ClearHeroRenderTexture();
        else
            UpdateHeroRenderTexture();
        UpdateAttackButtonInteractable();
    }

    void OnClickAttack()
    {
        switch (War.GuildWarState.Value.GuildWarStateType)
        {
            // The guard covers both halves: without a selected team a click does nothing. The
            // popup receives the spot first and the row second.
            case GuildWarStateType.FirstHalf
            or GuildWarStateType.SecondHalf when _selectedGuildWarTeamListItem is { } selected:
                DialogManager.Instance.CreatePopup(
                    "GuildWarAttackSelectTeamPopup",
                    "{GuildWarAttackSelectTeamPopup_Title}",
                    [_guildWarSpot, selected]
                );
                break;
            case GuildWarStateType.Break:
                DialogManager.Instance.CreateMessage("GuildWar_AttackAlertMsgInHalfTime");
                break;
        }
    }

    void OnGuildWarEnd(bool ended)
    {
        // The change to false is ignored; only the end of the war closes the panel and the popups,
        // and the message is created after them so that it is not closed along with them.
        if (!ended)
            return;
        PanelLayerManager.Instance.HideTopOrAllSpecificPanels(Node);
        PanelLayerManager.Instance.HideAllPopupWindows();
        DialogManager.Instance.CreateMessage("GuildWar_GuildWarEndMessage");
    }
}

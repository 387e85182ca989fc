/*
 * Lets the player choose a company and, if wanted, a spell scroll, then sends the attack request.
 * ApplyData stores the spot and the target row, OnEnabled wires the start button and calls
 * UpdateUI, and UpdateUI refills both tile lists from GuildWarManager. The chosen company is kept
 * in a field, while the chosen scroll lives in the tiles' Selected flags and is read back when the
 * attack starts. For a war member UpdateUI drops both choices, so a refresh means choosing again.
 */
namespace Verdanel.Client.Guild;

/// <summary>
/// The start of an attack on one defending company at one spot: the target again, the spot's god, the player's spell
/// scrolls and companies. One company and at most one scroll are chosen; the world decides the rest. Data: [the spot,
/// the target's row of the spot panel].
/// </summary>
public sealed partial class GuildWarAttackSelectTeamPopup : PopupBase
{
    GuildWarSpotTeamListItem? _guildWarTeamListItem;
    GuildWarSpot? _guildWarSpot;
    /// <summary>
    /// Null until a company is clicked; while it is null, OnClickStart shows a message instead of
    /// sending.
    /// </summary>
    GuildWarAttackTeamListItem? _selectedGuildWarAttackTeamListItem;

    static GuildWarManager War => GuildWarManager.Instance;
    static string MyNickname => MyAccountInfo.Instance.Nickname.Value;

    protected override void ApplyData()
    {
        base.ApplyData();
        _guildWarSpot = Data<GuildWarSpot>(0);
        _guildWarTeamListItem = Data<GuildWarSpotTeamListItem>(1);
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        GuildWarAttackStartButton.Clicked.Watch(_ => OnClickStart()).WhileEnabled(this);
        UpdateUI();
    }

    public void UpdateUI()
    {
        if (_guildWarSpot is not { } spot)
            return;
        ShowTarget(spot);
        ShowGod(spot);
        GuildWarAttackStartButton.IsInteractable = War.AmIGuildWarMember;
        // Cleared along with the tiles, whose Init turns Selected off; a kept reference could send
        // a company that no tile shows as chosen.
        _selectedGuildWarAttackTeamListItem = null;
        if (!War.AmIGuildWarMember)
            return;
        var own = War.GetGuildWarMemberDataOfMyGuild(MyNickname);
        var scrolls = own is null ? [] : own["SpellScrolls"].Childs.ToList();
        GodTileList.Clear();
        SpellScrollEmptyMessage.SetActive(scrolls.Count == 0);
        foreach (var (index, scroll) in scrolls.Index())
        {
            var item = GodTileList.GetItem<GuildWarSpellScrollListItem>(index, true);
            item.Init(scroll, OnClick_GodIcon);
            // GuildWarSpellScrollListItem.Init leaves these flags alone, so a tile used again
            // would otherwise keep its old choice and GetSelectedSpellScrollIndex would send it.
            item.Selected = item.AlphaCover = false;
        }
        GodTileList.UpdateLayout();
        var teams = War.MyGuildAttackTeams_ByNickname.TryGetValue(MyNickname, out var mine) ? mine : [];
        AttackTeamTileList.Clear();
        foreach (var (index, team) in teams.Index())
            AttackTeamTileList.GetItem<GuildWarAttackTeamListItem>(index, true).Init(team, OnClick_AttackTeam);
        AttackTeamTileList.UpdateLayout();
        AttackTeamEmptyMessage.SetActive(teams.Count == 0);
    }

    void ShowTarget(GuildWarSpot spot)
    {
        GuildWarSpotTeamListItem.Init(spot, null!);
        if (_guildWarTeamListItem is { } target)
            GuildWarSpotTeamListItem.SetData(target.DefenceTeamData);
        GuildWarSpotTeamListItem.UpdateDisplayedItem();
        GuildWarSpotTeamListItem.SetActive(true);
    }

    void ShowGod(GuildWarSpot spot)
    {
        var gods = Tables.GuildWarSpotTypeInfo.Get(spot.GuildWarSpotInfo["Type"].Value)["GodHeroIndices"];
        var shown = gods.Count > 0;
        GodContainer.IsActive = shown;
        if (!shown)
            return;
        GodIcon_.Init(gods[0].Value, "", true);
        GodNameText.Value = Tables.HeroInfo.Get(gods[0].Value)["Name"].Value;
    }

    public void OnClick_AttackTeam(GuildWarAttackTeamListItem selectedItem)
    {
        // Clicking the chosen company again keeps it chosen, since the tiles are cleared before
        // this one is set; scrolls toggle instead.
        foreach (var item in AttackTeamItems())
            item.Selected = false;
        selectedItem.Selected = true;
        _selectedGuildWarAttackTeamListItem = selectedItem;
    }

    /// <summary>Chooses the scroll or takes the choice back; scrolls of the same god switch together.</summary>
    public void OnClick_GodIcon(GuildWarSpellScrollListItem selectedItem)
    {
        if (selectedItem.HeroIndex.Length == 0)
            return;
        foreach (var item in ScrollItems())
        {
            // With tiles of gods 5, 5 and 7, clicking the first gives on, on, off; clicking 7 then
            // gives off, off, on; clicking 7 again turns all three off.
            var selected = item.HeroIndex == selectedItem.HeroIndex && !item.Selected;
            item.AlphaCover = selected;
            item.Selected = selected;
        }
    }

    /// <summary>
    /// Empty when no scroll is selected; the attack is sent all the same, since a scroll is
    /// optional.
    /// </summary>
    public string GetSelectedSpellScrollIndex() =>
        ScrollItems().FirstOrDefault(item => item.Selected)?.GuildWarSpellScrollIndex ?? "";

    void OnClickStart()
    {
        if (_selectedGuildWarAttackTeamListItem is not { } chosen || _guildWarSpot is not { } spot)
        {
            DialogManager.Instance.CreateMessage("GuildWar_SelectAttackTeam");
            return;
        }
        // Missing stands in for an absent target row, so the lookups below have a node to read
        // rather than null.
        var target = _guildWarTeamListItem?.DefenceTeamData ?? JSONNode.Missing;
        HTTPNetworkManager
            .Instance.GuildWarAttackTry_AsObservable(
                chosen.AttackTeamData["TeamNumber"].AsInt,
                GetSelectedSpellScrollIndex(),
                spot.SpotNumber,
                target["Nickname"].Value,
                target["TeamNumber"].AsInt,
                target["GuildId"].Value
            )
            .Watch(reply => Log.Info($"Guild war attack: {reply}"), _ => { });
    }

    /// <summary>
    /// Children past ItemCount are left out, so a leftover tile cannot count as selected.
    /// </summary>
    IEnumerable<GuildWarSpellScrollListItem> ScrollItems() =>
        GodTileList
            .Node.Children.Take(GodTileList.ItemCount)
            .Select(child => child.Require<GuildWarSpellScrollListItem>());

    IEnumerable<GuildWarAttackTeamListItem> AttackTeamItems() =>
        AttackTeamTileList
            .Node.Children.Take(AttackTeamTileList.ItemCount)
            .Select(child => child.Require<GuildWarAttackTeamListItem>());
}

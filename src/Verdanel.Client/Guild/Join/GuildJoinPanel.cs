namespace Verdanel.Client.Guild;

/// <summary>The guilds recommended to the player, or those that a search by name finds; each can be asked to join.</summary>
public sealed class GuildJoinPanel : Component
{
    public TileList GuildJoinTileList = null!;
    public CustomInputField GuildNameForSearchingInputField = null!;
    public ExtendButton SearchGuildButton = null!;
    public ExtendButton RefreshJoinListButton = null!;
    public Node NoGuildNotice = null!;

    /// <summary>Says what the list holds: the guilds recommended, or those that the search found.</summary>
    public CustomText ListHeading = null!;

    protected override void OnCreated()
    {
        SearchGuildButton.Clicked.Watch(SearchGuild).WhileAlive(this);
        GuildNameForSearchingInputField.Submitted.Add(_ => SearchGuild());
        RefreshJoinListButton
            .Clicked.Watch(() =>
            {
                ClearUI();
                UpdateData();
            })
            .WhileAlive(this);
    }

    protected override void OnEnabled() => UpdateData();

    public void UpdateData() =>
        HTTPNetworkManager
            .Instance.GuildRecommendList_AsObservable()
            .UntilDisabled(this)
            .Watch(
                reply =>
                {
                    UpdateUI(reply.AsArray);
                    ListHeading.SetText("{GuildJoin_RecommendedHeading}");
                },
                _ => { }
            );

    public void SearchGuild()
    {
        var text = GuildNameForSearchingInputField.Value;
        if (text.Length == 0)
        {
            DialogManager.Instance.CreateMessage("InputSearchWord");
            return;
        }
        HTTPNetworkManager
            .Instance.GuildSearch_AsObservable(text)
            .UntilDisabled(this)
            .Watch(
                reply =>
                {
                    var guilds = reply.AsArray;
                    UpdateUI(guilds);
                    ListHeading.SetText("{GuildJoin_FoundHeading}", Markup.Literal(text));
                    if (guilds.Count == 0)
                        DialogManager.Instance.CreateMessage("NoSearchResult");
                },
                _ => { }
            );
    }

    public void ClearUI() => Util.SetInputFieldText(GuildNameForSearchingInputField, "");

    /// <summary>An entry names its guild by "TargetGuildId", else by "Id".</summary>
    public static string GuildIdOf(JSONNode entry) =>
        (entry["TargetGuildId"].OrNull() ?? entry["Id"].OrNull())?.Value ?? "";

    public void UpdateUI(JSONArray guilds)
    {
        var list = GuildJoinTileList;
        list.Init();
        list.Clear();
        foreach (var (i, entry) in guilds.Childs.Index())
            list.GetItem<GuildJoinListItem>(i, true).SetData(GuildInfoManager.GetGuildInfo(GuildIdOf(entry), false), i);
        list.UpdateLayout();
        list.ResetScrollPosition();
        NoGuildNotice.IsActive = guilds.Count == 0;
    }

    // The frame spans the page under the tabs and reaches the foot, as every tab's frame does; its guilds stand at the
    // top of the list, which scrolls past what the frame holds, and its empty words in the middle.
    protected override Node Layout() =>
        Column(
            Space.None,
            Panel(
                    Row(
                        Space.Small,
                        InputField(out GuildNameForSearchingInputField, "{GuildJoin_SearchPlaceholder}").Grow(),
                        SmallButton(out SearchGuildButton, "{GuildJoin_Search}", null, Symbol.Search),
                        SmallButton(out RefreshJoinListButton, "{GuildJoin_Refresh}", null, Symbol.Refresh)
                    ),
                    Caption(out ListHeading),
                    ScrollList(
                            Tiles(
                                out GuildJoinTileList,
                                TemplateOf<GuildJoinListItem>(GuildJoinListItem.Size),
                                columns: 2,
                                gap: Space.Small
                            )
                        )
                        .Overlay(EmptyNotice("{GuildJoin_NoGuilds}", Symbol.Flag).As(out NoGuildNotice).Hidden())
                        .MinHeight(GuildJoinListItem.Size.Y)
                        .Grow()
                        // The cards in the middle of the frame's width.
                        .AlignSelf(Anchor.Top)
                )
                .SeeThrough()
                .Grow()
        );
}

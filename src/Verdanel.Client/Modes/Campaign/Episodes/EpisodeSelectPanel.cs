namespace Verdanel.Client.Modes;

/// <summary>Every episode, the one last played first.</summary>
public sealed class EpisodeSelectPanel : SceneSingleton<EpisodeSelectPanel>
{
    public CustomLayoutManager EpisodeListCustomLayout = null!;

    readonly Template<EpisodeListItem> rowTemplate = TemplateOf<EpisodeListItem>();

    protected override void OnEnabled()
    {
        UpdateUI();
        LoadingScreenHolder.InstanceOrNull?.ShowLoadingMessage(false);
        // The lobby that comes back from an episode's battle leaves its loading screen to the screen it reopens.
        LoadingScreenHolder.InstanceOrNull?.Hide();
    }

    public void UpdateUI()
    {
        EpisodeListCustomLayout.ReleaseAll();
        EpisodeListItem? proceeding = null;
        foreach (var row in Tables.EpisodeInfo.Rows)
        {
            var item = EpisodeListCustomLayout.Get<EpisodeListItem>();
            item.SetData(row);
            if (row["Index"].Value == EpisodeManager.EpisodeProceedingIndex)
                proceeding = item;
        }
        proceeding?.Node.MoveToFirst();
    }

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Tales),
            TitleBar(EpisodeScreens.BackButtonRoom(), Title("{Episode_SelectTitle}")),
            ScrollList(
                Column(Space.Medium)
                    .Align(Anchor.Center)
                    .Pooled(out EpisodeListCustomLayout, rowTemplate)
                    .Pad(Space.Medium),
                listView
            )
        );

    readonly ScrollView listView = new();

    // The tales stand in the middle of the room while they leave some of it, and scroll from the top once they would
    // not fit: the list is at least as tall as its view.
    protected override void OnLateUpdate()
    {
        var room = listView.Node.Box.Size.Y;
        var list = EpisodeListCustomLayout.Node.Box;
        if (room > 0 && list.MinSize.Y != room)
            list.MinSize = list.MinSize with { Y = room };
    }
}

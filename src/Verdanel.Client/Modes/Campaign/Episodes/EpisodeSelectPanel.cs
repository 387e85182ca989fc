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
                    .Align(Anchor.Top)
                    .Pooled(out EpisodeListCustomLayout, rowTemplate)
                    .Pad(Space.Medium)
            )
        );
}

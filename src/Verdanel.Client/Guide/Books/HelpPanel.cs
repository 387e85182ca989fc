namespace Verdanel.Client.Guide;

/// <summary>The help screen of the top bar's help icon: the whole help book, open at its first page.</summary>
public sealed class HelpPanel : SceneSingleton<HelpPanel>
{
    public HelpPopup Book = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        Book.StandOnScenery();
        Developer.Log(VDL_LOG.DEBUG, () => $"HelpPanel created: {GetHashCode()}");
    }

    protected override void OnEnabled()
    {
        Developer.Log(VDL_LOG.DEBUG, () => $"HelpPanel enabled: {GetHashCode()}");
        if (Tables.HelpInfo.Rows.FirstOrDefault() is { } first)
            Book.Open(first["Index"].Value);
    }

    protected override Node Layout() =>
        Page(
            Scenery(Painting.Books),
            TitleBar(BookScreens.BackButtonRoom(), Title("{Information_Help}")),
            Make(out Book).Align(Anchor.Center)
        );
}

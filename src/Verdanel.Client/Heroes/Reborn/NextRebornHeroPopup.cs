namespace Verdanel.Client.Heroes;

/// <summary>Which heroes each rebirth will offer next week.</summary>
public sealed class NextRebornHeroPopup : PopupBase
{
    public Node TemplateContainer = null!;
    public Node TileList = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        TemplateContainer.IsActive = false;
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        TileList.DestroyChildren();
        foreach (var row in JSONManager.GetSJObject("HeroRebornInfo", true).Childs)
            TileList.AddChild(Make<NextRebornHeroBar>()).Require<NextRebornHeroBar>().Init(row);
    }

    protected override Node Layout() =>
        // As wide as the longest row of heroes, so that no card runs on bare past its icons.
        Column(Space.Medium, Stack().As(out TemplateContainer), Column(out TileList, Space.Medium)).MinWidth(440);
}

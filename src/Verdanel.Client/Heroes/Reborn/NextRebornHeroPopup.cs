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
        // The offers' cards stand side by side from one top line, each as wide as its heroes, so that none runs on
        // bare past its icons.
        Column(Space.Medium, Stack().As(out TemplateContainer), Row(out TileList, Space.Small).Align(Anchor.Center));
}

namespace Verdanel.Client.Heroes;

/// <summary>The screen of every owned hero, which holds the list.</summary>
public sealed class AllHeroPanel : SceneSingleton<AllHeroPanel>
{
    public AllHeroListPanel AllHeroListPanel = null!;

    /// <summary>Cleared by the panel stack each time it shows the panel.</summary>
    public bool IsReActive { get; set; }

    /// <summary>Whether the stack shows the screen now, under whatever lies over it.</summary>
    public static bool IsOpen =>
        InstanceOrNull is { Node.IsActive: true } panel
        && PanelLayerManager.InstanceOrNull?.IsExistPanelObject(MyEnum.PanelType.AllHero) == panel.Node;

    protected override Node Layout() => Make(out AllHeroListPanel).Fill();
}

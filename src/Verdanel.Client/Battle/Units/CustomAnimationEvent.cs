namespace Verdanel.Client.Battle;

/// <summary>Shows and hides parts of a model when its clips say so, such as a weapon that is drawn in mid-swing.</summary>
public sealed class CustomAnimationEvent : Component
{
    bool backgroundColorWillBeRestored;

    public CustomAnimationEvent()
    {
        Receive(nameof(ShowNode), name => ShowNode($"{name}"));
        Receive(nameof(HideNode), name => HideNode($"{name}"));
    }

    Hero? Unit => Node.Get<Hero>() ?? Node.Parent?.Get<Hero>();

    public void ShowNode(string nodeName) => ShowOrHideNode(nodeName, true);

    public void HideNode(string nodeName) => ShowOrHideNode(nodeName, false);

    public void OnBeginBackgroundColor(List<Hero> hiddenHeroes) => backgroundColorWillBeRestored = true;

    public void OnEndBackgroundColor()
    {
        backgroundColorWillBeRestored = false;
        Unit?.EnableRender(true);
    }

    protected override void OnEnabled()
    {
        backgroundColorWillBeRestored = false;
        SkillActionManager.BeginBackgroundColor_Handler += OnBeginBackgroundColor;
        SkillActionManager.EndBackgroundColor_Handler += OnEndBackgroundColor;
    }

    protected override void OnDisabled()
    {
        SkillActionManager.BeginBackgroundColor_Handler -= OnBeginBackgroundColor;
        SkillActionManager.EndBackgroundColor_Handler -= OnEndBackgroundColor;
    }

    /// <summary>A unit that a skill has put out of sight only takes note, and shows the right parts when it comes back.</summary>
    void ShowOrHideNode(string nodeName, bool show)
    {
        var unit = Unit;
        var isInSight = !backgroundColorWillBeRestored || unit?.IsVisible_OnBackgroundColorEnabled() is true;
        foreach (var part in Node.GetFirstChildByNameRecursive(nodeName)?.GetAllBelow<MeshRenderer>(true) ?? [])
        {
            if (isInSight)
                (part.IsVisible, part.Node.IsActive) = (show, show || part.Node.IsActive);
            if (show)
                unit?.CurrentRenderNodes.Add(part);
            else
                unit?.CurrentRenderNodes.Remove(part);
        }
    }
}

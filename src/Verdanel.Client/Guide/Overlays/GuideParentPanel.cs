using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

/// <summary>The base of the guide's overlays, which the runner lays over the whole canvas.</summary>
public abstract class GuideParentPanel : Component
{
    public GuideTemplateType Kind { get; private set; }

    public void Init(GuideTemplateType kind) => Kind = kind;
}

using Verdanel.Client.Guide;

namespace Verdanel.Client.Shop;

/// <summary>Two summons of a temple side by side, such as its single and its tenfold call, with their help page.</summary>
public sealed class SummonButtonGroupListItem : Component
{
    public SummonButton[] SummonButtons = [];
    public HelpPopupTrigger HelpPopupTrigger = null!;

    public void Clear() { }

    public void SetData() { }

    protected override Node Layout() =>
        Stack(
            Row(Space.Large, Repeat(out SummonButtons, 2, _ => Make<SummonButton>())).Align(Anchor.Center),
            IconButton(Symbol.Help, null, 38)
                .Named("HelpButton")
                .With(out HelpPopupTrigger)
                .At(Anchor.TopRight, -Space.Small)
        );
}

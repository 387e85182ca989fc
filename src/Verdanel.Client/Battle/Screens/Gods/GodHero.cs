namespace Verdanel.Client.Battle;

/// <summary>A slot of a side's strip for a god, who stands on no place of the field and so has no bar over it.</summary>
public sealed class GodHero : Component
{
    public AtlasRawImage _icon = null!;
    public UI_HPBar UiBar = null!;

    Hero? _hero;

    public Hero? GodUnit => _hero;

    public void Init(Hero godHero)
    {
        _hero = godHero;
        // The portraits of gods lie with all the others.
        _icon.ShowPortrait(godHero.GetDirectionJSONData("PortraitName")?.Value);
        UiBar.Hero = godHero;
    }

    /// <summary>A scene may bind the slot's button to it; a tap does nothing.</summary>
    public void OnClick() { }

    protected override Node Layout() =>
        // A card of its own, the bars beside the portrait, so that the slot stays above the units at the field's edge
        // and reads as the god's, not as one more bar over the field.
        Row(
                Space.Small,
                Medal(48, AtlasIcon(42).As(out _icon)),
                Make(
                        new UI_HPBar
                        {
                            Width = 88,
                            HpHeight = 16,
                            MpHeight = 6,
                            ShowsPercent = true,
                        }
                    )
                    .As(out UiBar)
            )
            .Align(Anchor.Left)
            .Pad(Space.Small, Space.Tiny)
            .Skinned(Skin.Pill)
            .Hug();
}

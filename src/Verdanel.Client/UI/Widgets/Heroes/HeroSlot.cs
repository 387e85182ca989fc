namespace Verdanel.Client.UI;

/// <summary>A numbered place for a hero: its portrait, its stars and a mark while it is chosen. It only holds them.</summary>
public sealed class HeroSlot : Component
{
    public Node HeroPortrait = null!;
    public Node _selectedImage = null!;
    public Image[] _star = null!;
    public HeroData? _heroData;
    public int SlotNumber;
    public Node? _draggingHeroSlot;

    // Whoever fills the slot shows the hero's face in "Picture" and hides "Empty".
    protected override Node Layout() =>
        Card(
                Stack(Icon(Symbol.Player, 56).Named("Empty"), AtlasIcon(IconSize.Medium.X).Named("Picture").Hidden())
                    .As(out HeroPortrait)
                    .Size(IconSize.Medium),
                Stars(out _star, 6, 14)
            )
            .Overlay(SelectionRim().As(out _selectedImage).Hidden());
}

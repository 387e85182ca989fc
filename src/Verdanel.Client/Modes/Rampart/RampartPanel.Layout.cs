/*
 * Builds the rampart screen's node tree and fills the fields that the panel's other methods work
 * on. The five places are laid out as empty, fixed-size holders; GetRampartArea later puts a
 * RampartArea into each on demand. The difficulty strip is likewise left empty here, and OnCreated
 * adds its items, so the tree must exist before that runs.
 */
using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class RampartPanel
{
    /// <summary>
    /// Sets how many holders exist and so how many areas can be made. It must agree with
    /// FullSpotCount, by which the tick judges the rampart full.
    /// </summary>
    const int SpotPlaces = 5;
    /// <summary>
    /// Fixed on the holder, so the row keeps its shape before any area is added; the areas fill
    /// their holder.
    /// </summary>
    static readonly Vector2 AreaSize = new(200, 330);

    /// <summary>
    /// In spot order: holder 0 takes spot 1, and GetRampartArea relies on that order when it adds
    /// areas.
    /// </summary>
    public List<Node> ListAreaDummy = [];
    public Node RampartAreaContainer = null!;
    public Node RampartAreaTemplate = null!;
    public CustomText RemainTimeText = null!;
    public ExtendButton ExploreEnemyButton = null!;
    public Node? ExploreEnemyEffect;
    public Node ExploreRedAlarmImage = null!;
    public Node RampartDifficultyListLayoutManager = null!;
    /// <summary>
    /// The clipped window over the strip. UpdateUI scrolls the item row inside it to centre the
    /// current level; its widest room of 820 holds at most eight items of width 96.
    /// </summary>
    public Node RampartDifficultyListMask = null!;
    public RampartUnlockReward RampartUnlockReward = null!;

    /// <summary>Past this the strip scrolls to the chosen difficulty; it fits the narrowest window.</summary>
    const float DifficultyStripRoom = 820;

    protected override Node Layout()
    {
        Node[] places = Repeat(SpotPlaces, at => Stack().Size(AreaSize.X, AreaSize.Y).Named($"AreaDummy{at + 1}"));
        ListAreaDummy = [.. places];
        var page = Page(
            Scenery(Painting.Rampart),
            TitleBar(BookScreens.BackButtonRoom(), Title("{Rampart_Title}")),
            Column(
                    Space.Medium,
                    Row(
                            Space.Medium,
                            Band(Icon(Symbol.Horn, 26), Caption(out RemainTimeText).Outlined().MinWidth(260)),
                            Spacer(),
                            Make(out RampartUnlockReward).Width(420),
                            // The glow calls from behind the button, so that its label reads clear.
                            Stack(
                                Glow(1).Fill(new Insets(-36, -22)).Untouchable().As(out Node effect).Hidden(),
                                MainButton(out ExploreEnemyButton, "{Rampart_Explore}")
                                    .Overlay(RedDot().As(out ExploreRedAlarmImage).Hidden())
                            )
                        )
                        .Stretch(),
                    Row(Space.Medium, places).As(out RampartAreaContainer).AlignSelf(Anchor.Center).Grow(),
                    Panel(
                            Row(
                                Space.Small,
                                Column(
                                        Space.Tiny,
                                        Icon(Symbol.Shield, 28).AlignSelf(Anchor.Center),
                                        Caption("{Rampart_Difficulty}").Centered()
                                    )
                                    .Width(110),
                                Stack(Row(Space.Small).As(out RampartDifficultyListLayoutManager))
                                    .Clipped()
                                    .As(out RampartDifficultyListMask)
                                    .MaxWidth(DifficultyStripRoom)
                                    .Height(RampartDifficultyListItem.Size.Y)
                            )
                        )
                        // As wide as its difficulties, under the middle of the spots.
                        .AlignSelf(Anchor.Center)
                )
                .Grow()
                .Stretch()
        );
        // Set through a local because the field may be null, which is why its users call it with a
        // null check.
        ExploreEnemyEffect = effect;
        // Stays hidden, and OnEnabled hides it again; the visible areas are made afresh, not
        // copied from it.
        return page.Overlay(Make<RampartArea>().As(out RampartAreaTemplate).Hidden());
    }
}

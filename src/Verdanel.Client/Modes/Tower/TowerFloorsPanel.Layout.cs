using Verdanel.Client.Guide;

namespace Verdanel.Client.Modes;

partial class TowerFloorsPanel<TSelf, TRow>
{
    /// <summary>The list's scroll view first, then the layers that scroll with it.</summary>
    public ScrollView[] BgContents = null!;

    public Node MagicTowerGameListItemContainer = null!;

    // The room that the floors may take, and their frame, fitted to whole rows in it.
    Node _listRoom = null!;
    Node _listFrame = null!;

    // Under the floor's card: what keeps its foot level with the floors' frame.
    Node _sideFoot = null!;

    /// <summary>The frame of the floors, which tooltips from a row stand clear of.</summary>
    public Node ListFrame => _listFrame;

    /// <summary>Where the top of the selected row is brought: two rows above the list's foot, so that the floor below
    /// the selected one shows too. The lowest floors stand below it, for the list ends on the first floor.</summary>
    public Node SelectedListItemPosition = null!;

    const float RowGap = Space.Tiny;
    public FloorInfo FloorInfoData = null!;

    /// <summary>The selected floor's foes, filmed in its card.</summary>
    public MagicTowerRenderTexturePanel MagicTowerRenderTexturePanel => FloorInfoData.MagicTowerRenderTexturePanel;

    protected abstract string PaintingName { get; }
    protected abstract string TitleKey { get; }

    /// <summary>What the screen shows above its list of floors, at times.</summary>
    protected virtual Node? ListHeader() => null;

    /// <summary>
    /// Whether the floor's card reaches down to the floors' foot; otherwise it is as tall as what it holds, the
    /// painting under it (the festival's camp, whose tents stand there).
    /// </summary>
    protected virtual bool FloorCardReachesTheFloorsFoot => true;

    /// <summary>What the screen shows above the floor's detail.</summary>
    protected abstract Node SideContent();

    /// <summary>The side column is narrow: its strips keep a narrow inset, so that their words stand on few lines.</summary>
    protected const float SideBandInset = Space.Large;

    protected override Node Layout()
    {
        // A gap's room under each row, and under the first floor, so that the selection's rim shows whole at the foot.
        var list = new ScrollView { RowFoot = RowGap };
        var page = Page(
            Scenery(PaintingName),
            TitleBar(BookScreens.BackButtonRoom(), Title(TitleKey)),
            Row(
                    Space.Large,
                    // The floors' frame ends under the first floor, or on the last whole row that the room above
                    // the menu's corner holds; the floor's card ends level with it.
                    Column(
                            Space.None,
                            Column(
                                    Space.None,
                                    Panel(
                                            ListHeader(),
                                            ScrollList(
                                                    Column(RowGap)
                                                        .As(out MagicTowerGameListItemContainer)
                                                        .Pad(bottom: RowGap),
                                                    list
                                                )
                                                .Overlay(
                                                    Stack()
                                                        .Size(1, 0)
                                                        .At(Anchor.Bottom, 0, 2 * (TowerFloorListItem.Size.Y + RowGap))
                                                        .Untouchable()
                                                        .As(out SelectedListItemPosition)
                                                )
                                                .Grow()
                                                .Stretch()
                                        )
                                        .Width(TowerFloorListItem.Size.X + 2 * 16 + ScrollBarWidth + 5)
                                        .Height(TowerFloorListItem.Size.Y * 4)
                                        .SeeThrough()
                                        .As(out _listFrame)
                                )
                                .As(out _listRoom)
                                .Grow()
                                .Stretch(),
                            Gap(MenuCornerRoom)
                        )
                        .Stretch(),
                    // The tower stands whole between the floors and the floor's card.
                    Spacer(),
                    // The floor's detail reaches down to the floors' foot, its challenge at its own, or is as tall
                    // as what it holds.
                    Column(
                            Space.None,
                            SideContent(),
                            Gap(Space.Small),
                            Panel(Make(out FloorInfoData).Grow()).Grow(FloorCardReachesTheFloorsFoot ? 1 : 0).Stretch(),
                            Gap(0).As(out _sideFoot),
                            FloorCardReachesTheFloorsFoot ? null : Spacer()
                        )
                        .AboveMenuButton()
                        .Width(FloorInfo.Width + 2 * 16)
                        .Stretch()
                )
                .Grow()
        );
        BgContents = [list];
        return page;
    }
}

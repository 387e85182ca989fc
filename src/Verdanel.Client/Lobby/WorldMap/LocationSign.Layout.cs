using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

partial class LocationSign
{
    // The building is painted into the map; the sign makes its ground tappable and names it below. A locked place
    // keeps its name, dimmed, under the lock.
    protected override Node Layout() =>
        Stack(
                Column(
                        Space.None,
                        WithLandmark(
                            Stack(Slot(out LocationSignFocusPivot).Size(0).AlignSelf(Anchor.Top)).Size(Area).Touchable()
                        ),
                        Column(
                                Space.Tiny,
                                WithHotTime(
                                    Plate()
                                        .Overlay(
                                            OnPlate(RedDot(out AlarmRed)).Hidden(),
                                            OnPlate(GreenDot(out AlarmGreen)).Hidden(),
                                            Beside(
                                                Pill(Strong(out CountText, size: TextSize.Small))
                                                    .As(out CountContainer)
                                                    .Hidden()
                                            )
                                        )
                                ),
                                Badge("{Lobby_CalculatingReward}").As(out CalculatingRewardContainer).Hidden()
                            )
                            .As(out SignContainer)
                    )
                    .AlignSelf(Anchor.Top),
                Column(
                        Space.None,
                        Stack(Medal(44, Icon(Symbol.Lock, 30)).At(Anchor.Bottom, LockBeside, LockAboveFoot)).Size(Area),
                        Sign(Title(PlaceName, 15).Colored(Palette.Muted))
                    )
                    .AlignSelf(Anchor.Top)
                    .As(out Lock)
                    .Hidden()
            )
            .AsButton(OnClick)
            .Wire(out Button);

    // The landmark's ground takes the pointer too, so that a press on the painting opens the place as its sign does.
    Node WithLandmark(Node ground) =>
        Landmark == Vector2.Zero
            ? ground
            : ground.Overlay(Stack().Size(Landmark).At(Anchor.Top, 0, Landmark.Y).Touchable().Named("Landmark"));

    // The count stands just beside the name, right of it, so that it neither moves the name off its building nor lies
    // over the painting below it.
    static Node Beside(Node count) => Stack(count.At(Anchor.Left, 0, 0)).Size(0).At(Anchor.Right, Space.Tiny, 0);

    string PlaceName => "{LocationSign_" + Place + "}";

    // A large building wears its padlock over its middle; a small one on its own foot, so that the lock does not
    // float over the trees above it.
    float LockAboveFoot => Area.Y >= 120 ? Area.Y / 2 - 22 : 4;

    // A small building in the middle of its ground (the tales' windmill, the wild arena's cottage) wears the lock on
    // its foot beside it, right of it, so that the lock does not hide it.
    float LockBeside => Place is LocationSignType.Episode or LocationSignType.RandomArena ? Area.X / 2 + 8 : 0;

    // Only the campaign's place has one.
    Node WithHotTime(Node plate) =>
        Place == LocationSignType.Campaign
            ? plate.Overlay(
                Badge("{Lobby_HotTime}", Palette.Red).At(Anchor.TopLeft, -10, 14).As(out HotTimeIconAttacher).Hidden()
            )
            : plate;

    Node Plate() => IsGrand ? Ribbon(PlaceName) : Sign(PlaceName);

    /// <summary>How far in from the ribbon's right end its dots stand: on the corner of its plate, not on its tail.</summary>
    const float RibbonTailInset = 40;

    // A ribbon's dot stands on the corner of its plate, so that it stays on the ribbon and off what lies beside it.
    Node OnPlate(Node dot) => IsGrand ? dot.At(Anchor.TopRight, 9 - RibbonTailInset, 9) : dot;

    /// <summary>A sign for a place of the map, named as the type that it reads back from its name.</summary>
    public static Node Of(LocationSignType place, Vector2 area, bool isGrand = false, Vector2 landmark = default) =>
        Make(
                new LocationSign
                {
                    Place = place,
                    Area = area,
                    IsGrand = isGrand,
                    Landmark = landmark,
                }
            )
            .Named(NamePrefix + place);
}

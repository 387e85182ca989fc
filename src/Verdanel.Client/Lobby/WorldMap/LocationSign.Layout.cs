using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

partial class LocationSign
{
    // The building is painted into the map; the sign makes its ground tappable and names it below.
    protected override Node Layout() =>
        Column(
                Space.None,
                Stack(
                        Slot(out LocationSignFocusPivot).Size(0).AlignSelf(Anchor.Top),
                        Medal(44, Icon(Symbol.Lock, 30)).As(out Lock).Hidden()
                    )
                    .Size(Area)
                    .Touchable(),
                Column(
                        Space.Tiny,
                        WithHotTime(Plate().Overlay(RedDot(out AlarmRed).Hidden(), GreenDot(out AlarmGreen).Hidden())),
                        Pill(Label(out CountText, size: TextSize.Small).Inked()).As(out CountContainer).Hidden(),
                        Badge("{Lobby_CalculatingReward}").As(out CalculatingRewardContainer).Hidden()
                    )
                    .As(out SignContainer)
            )
            .AsButton(OnClick)
            .Wire(out Button);

    // Only the campaign's place has one.
    Node WithHotTime(Node plate) =>
        Place == LocationSignType.Campaign
            ? plate.Overlay(
                Badge("{Lobby_HotTime}", Palette.Red).At(Anchor.TopLeft, -10, 14).As(out HotTimeIconAttacher).Hidden()
            )
            : plate;

    Node Plate() => IsGrand ? Ribbon("{LocationSign_" + Place + "}") : Sign("{LocationSign_" + Place + "}");

    /// <summary>A sign for a place of the map, named as the type that it reads back from its name.</summary>
    public static Node Of(LocationSignType place, Vector2 area, bool isGrand = false) =>
        Make(
                new LocationSign
                {
                    Place = place,
                    Area = area,
                    IsGrand = isGrand,
                }
            )
            .Named(NamePrefix + place);
}

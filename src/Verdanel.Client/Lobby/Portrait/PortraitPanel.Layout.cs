using System.Runtime.CompilerServices;

namespace Verdanel.Client.Lobby;

partial class PortraitPanel
{
    public CustomText UserNick = null!;
    public MasterIcon MasterIcon_ = null!;
    public ExtendButton MasterIconButton = null!;
    public Image ExpFill = null!;
    public CustomText ExpText = null!;
    public ExtendButton InformationButton = null!;
    public ExtendButton JobEventButton = null!;
    public ExtendButton BingoEventButton = null!;
    public ExtendButton MonthlyShopButton = null!;
    public ExtendButton AttendanceShopButton = null!;
    public ExtendButton UserLevelShopButton = null!;
    public ExtendButton CashPackageShopButton = null!;
    public ExtendButton GooglePlayGamesButton = null!;
    public Node MonthlyShopAlarm = null!;
    public Node AttendanceShopAlarm = null!;
    public Node UserLevelShopAlarm = null!;
    public Node CashPackageShopLowPriceAlarm = null!;
    public Node JobEventAlarm = null!;
    public Node BingoEventAlarm = null!;
    public CustomText LeftTimeToSpecialShopRefreshTime = null!;

    /// <summary>The plate that the market's time stands on, in the side grid.</summary>
    public Node MarketTimePlate = null!;
    public BonusTimeStatus BonusTimeStatus_ = null!;
    public DynamicUserLevelRewardButton LevelRewardButton = null!;
    public EventShopButton[] EventShopButtons = [];
    public QuickCollection QuickCollection = null!;
    public Node FirstSideColumn = null!;
    public Node SecondSideColumn = null!;
    public Node ThirdSideColumn = null!;
    public Node FourthSideColumn = null!;
    public Node FifthSideColumn = null!;

    /// <summary>The columns that the side buttons flow down, in the order that they fill.</summary>
    public Node[] SideColumns =>
        [FirstSideColumn, SecondSideColumn, ThirdSideColumn, FourthSideColumn, FifthSideColumn];
    public Node FootRow = null!;

    /// <summary>
    /// Where the foot's corner ends, from the canvas's left: the level reward. What stands along the foot after it starts
    /// further right.
    /// </summary>
    public static float FootEnd =>
        InstanceOrNull is { FootRow: { } row } ? Space.Medium + row.Box.Size.X : Space.Medium + DefaultFootWidth;

    const float DefaultFootWidth = 235;

    /// <summary>Where the side columns begin, below the player's card.</summary>
    const float SideTop = 118;

    // The market's clock keeps within its column's width, so that it reaches no neighbour or sign. Where the grid
    // has room for it (see FitMarketTime), a time that one line at the least size would not hold goes on in a second,
    // and the cell it shares with the button above it is that much taller.
    protected override Node Layout() =>
        Stack(
            Player().At(Anchor.TopLeft, Space.Medium, -Space.Medium),
            // The side buttons flow down the columns (see SideColumns), so that they cover neither the level reward
            // at the foot nor the map's western signs.
            Row(
                    Space.Small,
                    Column(
                            Space.Tiny,
                            Side(out InformationButton, Symbol.Horn, "{Portrait_News}"),
                            Side(
                                out MonthlyShopButton,
                                out MonthlyShopAlarm,
                                Symbol.Calendar,
                                "{Portrait_MonthlyShop}"
                            ),
                            Side(
                                out AttendanceShopButton,
                                out AttendanceShopAlarm,
                                Symbol.Purse,
                                "{Portrait_AttendanceShop}"
                            ),
                            Side(
                                out UserLevelShopButton,
                                out UserLevelShopAlarm,
                                Symbol.Rise,
                                "{Portrait_UserLevelShop}"
                            ),
                            Side(
                                out CashPackageShopButton,
                                out CashPackageShopLowPriceAlarm,
                                Symbol.Gem,
                                "{Portrait_Offers}"
                            ),
                            Side(out GooglePlayGamesButton, Symbol.Trophy, "{Portrait_GameServices}"),
                            Side(out JobEventButton, out JobEventAlarm, Symbol.Gift, "{Portrait_Events}").Hidden(),
                            Side(out BingoEventButton, out BingoEventAlarm, Symbol.Star, "{Portrait_Bingo}").Hidden(),
                            EventShopRows().ToArray(),
                            Caption(out LeftTimeToSpecialShopRefreshTime)
                                .Colored(Palette.Time)
                                .Outlined()
                                .Centered()
                                // Two even lines or one, as the grid leaves room for (see FitMarketTime).
                                .Balanced()
                                .Width(110)
                                // On a plate of its own, so that it reads as the market's and not as the button's
                                // above it.
                                .Pad(1, 2)
                                .Skinned(Skin.Pill)
                                .As(out MarketTimePlate),
                            // The way to the heroes' collection joins the rail, after the market's time.
                            Make(out QuickCollection)
                        )
                        .As(out FirstSideColumn),
                    Column(Space.Tiny).As(out SecondSideColumn),
                    Column(Space.Tiny).As(out ThirdSideColumn),
                    Column(Space.Tiny).As(out FourthSideColumn),
                    Column(Space.Tiny).As(out FifthSideColumn)
                )
                .Align(Anchor.TopLeft)
                .At(Anchor.TopLeft, 18, -SideTop),
            Column(Space.Small, Make(out LevelRewardButton))
                .Align(Anchor.BottomLeft)
                .Hug()
                .As(out FootRow)
                .At(Anchor.BottomLeft, Space.Medium, Space.Medium),
            // The bonus times stand under the top bar, right of the player's card and level with the special quest's
            // box, above the side buttons: the foot's corner has the last team over it, which a window of any shape
            // brings down to the level reward.
            Make(out BonusTimeStatus_).Hidden().At(Anchor.TopLeft, StatusLeft, -WorldMapPanel.QuestBoxTop)
        );

    /// <summary>Where the bonus times begin, from the canvas's left: where the top bar's row does, after the card.</summary>
    public const float StatusLeft = 330;

    Node Player() =>
        Row(
                Space.Small,
                Stack(Make(out MasterIcon_).Fill())
                    .Size(84)
                    .AsButton()
                    .Wire(out MasterIconButton)
                    .Named("MasterIconButton"),
                Column(
                        4,
                        Heading(out UserNick).Colored(Palette.Text).Outlined(),
                        Row(
                            Space.Small,
                            Bar(out ExpFill, Palette.Gold, height: 12).Width(130),
                            Caption(out ExpText).Outlined()
                        )
                    )
                    .Width(190)
            )
            .Pad(Space.Small, 4, Space.Medium, 4)
            .Skinned(Skin.Panel);

    static Node Side(
        out ExtendButton button,
        Symbol symbol,
        string text,
        [CallerArgumentExpression(nameof(button))] string name = ""
    ) => RoundButton(symbol, text: text, size: SideMedal).As(out button, name);

    const float SideMedal = 48;

    // The red dot stands on the medal's corner, not on the name's, which may be much wider than the medal, so that it
    // is seen to be the medal's and not its neighbour's.
    static Node Side(
        out ExtendButton button,
        out Node alarm,
        Symbol symbol,
        string text,
        [CallerArgumentExpression(nameof(button))] string name = "",
        [CallerArgumentExpression(nameof(alarm))] string alarmName = ""
    ) =>
        Column(
                2,
                Medal(SideMedal, Icon(symbol, SideMedal * 0.7f))
                    .Overlay(RedDot().At(Anchor.TopRight, -2).As(out alarm, alarmName).Hidden()),
                Strong(text, 13).Centered()
            )
            .AsButton()
            .Named($"{symbol}Button")
            .Hug()
            .As(out button, name);

    /// <summary>One button for each event shop that the lobby can offer.</summary>
    IEnumerable<Node> EventShopRows()
    {
        var shops = JSONManager.GetSJObject("EventShopInfo", true).Keys.ToList();
        EventShopButtons = new EventShopButton[shops.Count];
        for (var i = 0; i < shops.Count; i++)
            yield return Make(EventShopButtons[i] = new EventShopButton(shops[i])).Hidden();
    }
}

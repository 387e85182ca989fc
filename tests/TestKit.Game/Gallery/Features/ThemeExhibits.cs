/*
 * Lays out the theme's controls, a popup and the symbols on sample pages, so that their look can
 * be checked without a game behind them. Controls joins two panels, Settings on the left and
 * Stages on the right, and serves three exhibits: by itself, with its choice opened, and dimmed
 * behind the popup. WholeRowsFrame, a component added by Stages, keeps the stage list from ending
 * in the middle of a row and sizes the settings to match. It works after layout, frame by frame,
 * from the measured heights of the boxes.
 */
using System.Text.RegularExpressions;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>Every builder of the theme.</summary>
sealed class ThemeExhibits() : FeatureExhibits("theme")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("Theme-controls", _ => Place(Controls())),
            Show("Theme-popup", _ => Place(Popup())),
            Show("Theme-symbols", _ => Place(Symbols())),
            Show("Theme-choice", Choose) with
            {
                Front = "Option1",
            },
        ];

    /// <summary>
    /// The page must be placed before the tap can find the choice on it; the hover then rests on an
    /// entry of the opened list.
    /// </summary>
    static void Choose(TestEngine game)
    {
        Place(Controls());
        game.Tap("Choice").Hover("Option1");
    }

    /// <summary>
    /// Serves as the handler wherever a builder asks for one, so pressing a sample button changes
    /// nothing.
    /// </summary>
    static void Nothing() { }

    static Node Controls()
    {
        var settings = Settings(out var letters);
        // The frame component is fetched below without a null check, which relies on Stages having
        // added it.
        var stages = Stages();
        // The settings end level with the stages, as long as the letters' well keeps room for its words.
        stages.Get<WholeRowsFrame>()!.Beside(settings, letters, 120);
        return Page(
            Backdrop(),
            TitleBar(
                Title("Outfitter"),
                Nothing,
                Pill(Icon(Symbol.Coin, 26), Strong("248,900", 15)),
                IconButton(Symbol.Help, Nothing),
                IconButton(Symbol.Mail, Nothing).Overlay(CountBadge("3")),
                IconButton(Symbol.Menu, Nothing).Overlay(RedDot())
            ),
            Row(
                Space.Large,
                settings.Width(620).Stretch().AlignSelf(Anchor.Top),
                stages.Grow().Stretch().AlignSelf(Anchor.Top)
            )
        );
    }

    /// <summary>
    /// Hands back the letters' well as well as the panel, because it is the part that grows and so
    /// gives way when the panel's height is limited.
    /// </summary>
    static Node Settings(out Node letters)
    {
        // Tabs and radio buttons need a group each: in a shared one, turning on "High" could turn
        // off "All".
        var (radios, tabs) = (new ToggleGroup(), new ToggleGroup());
        return Panel(
            Row(
                Space.Small,
                Tab("Weapons", Nothing, Symbol.Sword).Off(),
                Tab("Armour", Nothing, Symbol.Shield),
                Tab("Charms", Nothing).Overlay(GreenDot()),
                Spacer(),
                ToggleTab("All", group: tabs).On(),
                ToggleTab("New", group: tabs)
            ),
            Row(
                Space.Medium,
                MainButton("Start", Nothing),
                PlainButton("Cancel", Nothing),
                DangerButton("Dismiss", Nothing),
                RoundButton(Symbol.Shop, Nothing, "Shop", 56)
            ),
            Row(
                Space.Medium,
                GoldButton("Collect", Nothing),
                MainButton("Not now", Nothing).Off(),
                SmallButton("Story", Nothing, Symbol.Book),
                IconButton(Symbol.Search, Nothing),
                CloseButton(Nothing)
            ),
            Divider("Preferences"),
            Row(
                Space.Large,
                CheckBox("Repeat").On(),
                CheckBox("Skip"),
                RadioButton("Low", group: radios),
                RadioButton("High", group: radios).On(),
                Switch().On(),
                Switch()
            ),
            Row(
                Space.Medium,
                Icon(Symbol.Sound, 28),
                SliderBar().Tweak<Slider>(slider => slider.Value = 0.6f).Grow(),
                Choice(options: ["Normal", "Hard"])
            ),
            InputField("Type a name"),
            Fact("Star rewards", Strong("51/60").Colored(Palette.Highlight)),
            Bar(out var filled).Tweak<Image>(_ => filled.FillAmount = 0.85f),
            Gauge(Palette.Green, 12).Tweak<Slider>(slider => slider.Value = 0.4f),
            Well().Grow().Overlay(EmptyNotice("No letters have come yet.", Symbol.Mail)).As(out letters)
        );
    }

    // The stages' frame ends under the last whole row that its room holds, past which they scroll.
    static Node Stages()
    {
        var panel = OrnatePanel(
            Row(
                    Space.Small,
                    Heading("Mossbell Abbey").Grow(),
                    Icon(Symbol.Star),
                    Strong("12/21").Colored(Palette.Highlight)
                )
                .Pad(Space.Medium, 0),
            Divider(),
            ScrollList(Column(Space.Small, Repeat(9, Stage)).Pad(Space.Tiny).As(out Node rows)).As(out Node view)
        );
        // Set comes at once with the component, which reads both nodes on its first late update.
        panel.GetOrAdd<WholeRowsFrame>().Set(view, rows);
        return panel;
    }

    /// <summary>
    /// The index picks the row's state: 0 is done, 1 the boss, 2 the next stage with its own plate
    /// and main button, 4 locked, and the others plain.
    /// </summary>
    static Node Stage(int index)
    {
        var row = ListRow(
            Medal(52, Icon(Symbol.Skull, 32)),
            Column(2, Heading("Pilgrim Steps", TextSize.Medium), Caption("Three waves")).Grow(),
            index == 2 ? Badge("NEXT")
                : index == 1 ? Badge("BOSS", Palette.Red)
                : null,
            Stars(out Node[] stars),
            SmallButton("Start", Nothing, skin: index == 2 ? Skin.MainButton : Skin.PlainButton)
        );
        // Switches off the stars past the first 3 - index. Of three stars, row 0 keeps all, row 1
        // two, row 2 one and row 3 none; from row 4 the number is negative, which Skip treats as
        // zero, so all are off again.
        foreach (var star in stars.Skip(3 - index))
            star.IsActive = false;
        return index switch
        {
            0 => row.Overlay(DoneCover()),
            2 => row.Tweak<Image>(plate => plate.Sprite = SpriteOf(Skin.SelectedCard)),
            4 => row.Overlay(LockCover()),
            _ => row,
        };
    }

    /// <summary>
    /// Stacked from back to front: a full page that takes no touches, the dimmer, the popup itself
    /// and a band near the bottom.
    /// </summary>
    static Node Popup() =>
        Stack(
                Controls().Untouchable(),
                Dimmer(),
                PopupFrame(
                        Title("A Gift", TextSize.Large),
                        CloseButton(Nothing),
                        Fanfare("Level Up!"),
                        Stack(Rays(200).At(Anchor.Center), Glow(150).At(Anchor.Center), Icon(Symbol.Chest, 88))
                            .Height(130),
                        Parchment(
                            Label("The miller thanks you for clearing the boars from his orchard.").Inked().Centered()
                        ),
                        Row(Space.Large, Sign("Guild Hall"), Spinner(40), TooltipFrame(Caption("Sells for 120 gold")))
                            .Align(Anchor.Center),
                        ButtonRow(PlainButton("Later", Nothing), MainButton("Collect", Nothing))
                    )
                    .Width(520),
                Band(Label("Your stamina is full.")).At(Anchor.Bottom, Space.Huge)
            )
            .Fill();

    /// <summary>
    /// Goes through the enum itself, so a new symbol appears here without any change. At 15 to a
    /// row, 31 symbols would take three rows.
    /// </summary>
    static Node Symbols() =>
        Page(
            Backdrop(),
            TitleBar(Title("Symbols"), Nothing),
            // The panel ends under its last row of symbols, within the page.
            Column(
                    Space.None,
                    Panel(
                            // Every symbol on one screen: as many to a row as a 1280 wide window leaves room for.
                            Columns(
                                15,
                                Space.Small,
                                Each(
                                    Enum.GetValues<Symbol>(),
                                    symbol =>
                                        Column(
                                            2,
                                            Icon(symbol, 48),
                                            Caption(Spaced(symbol), TextSize.Tiny).Centered().Wrapping()
                                        )
                                )
                            )
                        )
                        .Stretch()
                        .Yielding()
                )
                .Align(Anchor.Top)
        );

    // "Awakened Star" for AwakenedStar, so that a long name may take two lines.
    static string Spaced(Symbol symbol) => Regex.Replace(symbol.ToString(), "(?<=[a-z])(?=[A-Z])", " ");
}

file static class States
{
    public static Node On(this Node toggle) => toggle.Tweak<Toggle>(own => own.IsOn = true);

    /// <summary>
    /// Not the opposite of On: this disables a control and leaves a toggle's state as it was. The
    /// node must carry a Control, as On needs a Toggle.
    /// </summary>
    public static Node Off(this Node control) => control.Tweak<Control>(own => own.IsInteractable = false);
}

/// <summary>
/// Ends a frame that holds a list under the last whole row that its row's room holds, or under its last row; the rows
/// are of one height, with a small gap between them.
/// </summary>
sealed class WholeRowsFrame : Component
{
    /// <summary>
    /// The visible window of the list, whose height changes with the frame; the rows inside keep
    /// their full height and scroll past it.
    /// </summary>
    Node view = null!;
    Node rows = null!;
    (Node Panel, Node Well, float Least)? beside;

    public void Set(Node list, Node content) => (view, rows) = (list, content);

    /// <summary>
    /// Ends a panel beside this frame level with it, its growing well keeping at least this height, and else under
    /// that well.
    /// </summary>
    public void Beside(Node panel, Node well, float least) => beside = (panel, well, least);

    /// <summary>
    /// Runs late in the frame to work from boxes already measured. A limit set here changes those
    /// boxes only with a later layout, so the heights settle over some frames.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (Node.Parent is not { } row || rows.Children.FirstOrDefault() is not { } first)
            return;
        var room = row.Box.Height;
        // What the frame spends on anything but the list: heading, divider and padding. It stays
        // the same while the list takes up the change in height.
        var chrome = Node.Box.Height - view.Box.Height;
        // A row counts with the gap under it. The last row has no gap, and the column adds a tiny
        // pad at top and bottom, so n rows measure n * pitch + rim. Both must follow the spacing
        // used in Stages.
        var (pitch, rim) = (first.Box.Height + Space.Small, 2 * Space.Tiny - Space.Small);
        // Before the first layout the heights are zero; a pitch no larger than the gap means a row
        // without height.
        if (room <= 0 || pitch <= Space.Small)
            return;
        // For example, with a room of 500, a chrome of 100, a rim of 0 and a pitch of 70, 400 / 70
        // is 5.7, so five rows fit and the frame ends at 450. At least one row is kept, even if
        // the room is too small for it.
        var most = chrome + rim + MathF.Max(1, MathF.Floor((room - chrome - rim) / pitch)) * pitch;
        var height = MathF.Min(most, chrome + rows.Box.Height);
        // Half a pixel of tolerance keeps rounding from setting off a new layout every frame. Only
        // the height is limited; the width's limit is kept.
        if (MathF.Abs(Node.Box.MaxSize.Y - height) > 0.5f)
            Node.Box.MaxSize = Node.Box.MaxSize with { Y = height };
        if (beside is not { } next)
            return;
        var (panel, well, least) = next;
        // The panel without its well, plus the least height, is the lowest it may go. If that
        // makes 420 beside a frame of 450, it ends at 450; if 480, at 480. The room caps both, so
        // in a low window the well may get less than its least.
        var level = MathF.Min(room, MathF.Max(height, panel.Box.Height - well.Box.Height + least));
        if (MathF.Abs(panel.Box.MaxSize.Y - level) > 0.5f)
            panel.Box.MaxSize = panel.Box.MaxSize with { Y = level };
    }
}

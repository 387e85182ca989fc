/*
 * Builds the card of one hunting team, with a head line above four bodies stacked in the same
 * place, one for each state. Locked, Idle, Ongoing and Ready each build a body and keep the
 * controls that change in a small record. Init then shows the body that fits the team's state and
 * writes into its record, while OnCreated wires the buttons found there. Layout must therefore
 * have run before either of them.
 */
namespace Verdanel.Client.Modes;

partial class JungleTeamItem
{
    /// <summary>
    /// Set on the whole card, so its size stays the same whichever state is shown.
    /// </summary>
    public static readonly Vector2 Size = new(360, 214);

    /// <summary>
    /// Stays visible in each state, unlike the title beside it.
    /// </summary>
    public CustomText TeamNumber = null!;
    public TitleBar_ TitleBar = null!;
    public LockedInfo_ LockedInfo = null!;
    public DoNothingInfo_ DoNothingInfo = null!;
    public OngoingInfo_ OngoingInfo = null!;
    public CanReceiveRewardInfo_ CanReceiveRewardInfo = null!;

    /// <summary>
    /// The container is the title's own node, so hiding it leaves the flag and the team number in
    /// place. Init shows it only for a team that is hunting or back.
    /// </summary>
    public sealed record TitleBar_(Node Container, CustomText TitleText);

    public sealed record LockedInfo_(Node Container, CostButton CostButton_, CustomText RequireUserLevel)
    {
        /// <summary>Whether the team is still to be hired, or which earlier team must be hired first.</summary>
        public CustomText StateText { get; init; } = null!;
    }

    public sealed record DoNothingInfo_(Node Container, ExtendButton SelectMap);

    /// <summary>
    /// Tick rewrites the bar and the time left once a second. The bar's fill runs from 0 to 1, so a
    /// hunt half done stands at 0.5.
    /// </summary>
    public sealed record OngoingInfo_(
        Node Container,
        ExtendButton DisplayTeamStatus,
        Node JungleMapIconContainer,
        Image Progress,
        CustomText LeftTime
    );

    public sealed record CanReceiveRewardInfo_(
        Node Container,
        ExtendButton DisplayTeamStatus,
        Node JungleMapIconContainer,
        ExtendButton ReceiveReward
    );

    protected override Node Layout()
    {
        var head = Row(
                Space.Small,
                Icon(Symbol.Flag, 24),
                Heading(out TeamNumber, size: TextSize.Medium).Outlined(),
                Strong(out CustomText title, size: TextSize.Small)
                    .Colored(Palette.Highlight)
                    .Shrinking()
                    .Grow()
                    .Wire(out Node titleBar)
            )
            .Stretch();
        // Built only now, because both locals get their values while the head is being made.
        TitleBar = new(titleBar, title);
        // The four calls also fill the state records, so leaving one out would leave its record
        // null for OnCreated.
        return Card(head, Stack(Locked(), Idle(), Ongoing(), Ready()).Grow().Stretch()).Size(Size);
    }

    // Every state of a team lays out the same way: its picture at the left, its state and what follows under it
    // beside the picture, and its buttons along one foot line.
    static Node Body(string name, Node picture, Node lines, Node foot) =>
        Column(
                Space.Small,
                Row(Space.Medium, Stack(picture).Size(IconSize.Medium), lines.Grow()).Stretch(),
                Spacer(),
                foot.Stretch()
            )
            .Fill()
            .Named(name);

    // A team with no map in hand shows its state's mark sunk in a well where a hunt's map stands framed, so that every
    // card keeps the same picture room at its left.
    static Node Sunk(Symbol symbol) => Stack(Plate(Skin.Well).Fill(), Icon(symbol, 44).At(Anchor.Center)).Fill();

    static Node StateLine(string text, Color color) => Caption(text).Colored(color).Wrapping();

    Node Locked()
    {
        var node = Body(
            "LockedInfo",
            Sunk(Symbol.Lock),
            Column(
                Space.Small,
                StateLine("{Jungle_Locked}", Palette.Muted).Wire(out CustomText state),
                Row(
                    Space.Tiny,
                    Caption("{Jungle_NeedsLevel}").Colored(Palette.Muted),
                    Strong(out CustomText level, size: TextSize.Small)
                )
            ),
            Make(new CostButton { Caption = "{Jungle_Unlock}" }).As(out CostButton cost, "CostButton_")
        );
        // The state text is set apart from the constructor's values; Init and AwaitHireOf both
        // write it, the latter to name the team to hire first.
        LockedInfo = new(node, cost, level) { StateText = state };
        return node;
    }

    /// <summary>
    /// The button starts in the main skin; Lead changes it to the plain one on resting teams after
    /// the first.
    /// </summary>
    Node Idle()
    {
        var node = Body(
            "DoNothingInfo",
            Sunk(Symbol.Home),
            Column(Space.Small, StateLine("{Jungle_Idle}", Palette.Muted)),
            MainButton(out ExtendButton select, "{Jungle_SelectMap}", name: "SelectMap")
        );
        DoNothingInfo = new(node, select);
        return node;
    }

    Node Ongoing()
    {
        var node = Body(
            "OngoingInfo",
            Stack().Fill().As(out Node icon),
            Column(
                Space.Small,
                StateLine("{Jungle_Hunting}", Palette.Muted),
                Bar(out Image progress, Palette.Green),
                Row(
                    Space.Tiny,
                    Icon(Symbol.Hourglass, 20),
                    Strong(out CustomText left, size: TextSize.Small).Outlined()
                )
            ),
            Row(Space.Small, LookIn(out ExtendButton status).Grow())
        );
        OngoingInfo = new(node, status, icon, progress, left);
        return node;
    }

    Node Ready()
    {
        var node = Body(
            "CanReceiveRewardInfo",
            Stack().Fill().As(out Node icon),
            Column(Space.Small, StateLine("{Jungle_ReadyToCollect}", Palette.Highlight)),
            Row(
                Space.Small,
                LookIn(out ExtendButton status).Grow(),
                // Collecting costs nothing: a plain button, beside the look in.
                PlainButton(out ExtendButton receive, "{Jungle_ReceiveReward}", name: "ReceiveReward").Grow()
            )
        );
        // This body has its own status button and icon room, separate from those of the hunting
        // body, so both sets must be wired and filled.
        CanReceiveRewardInfo = new(node, status, icon, receive);
        return node;
    }

    /// <summary>
    /// Each call makes a new button, and OnCreated ties the ones of both bodies to the same click
    /// handler.
    /// </summary>
    static Node LookIn(out ExtendButton status) =>
        PlainButton(out status, "{Jungle_TeamStatus}", name: "DisplayTeamStatus");
}

/*
 * Builds the form's controls in two columns: name, mark and introduction on the left, level, join
 * type and submit on the right. The out arguments fill the fields that the rest of the class works
 * with, so Layout has to run before OnCreated, which subscribes to those controls. Only the
 * starting look is set here; UpdateUI later decides the values, what can be edited and which notes
 * show, depending on whether the player is in a guild and is its master.
 */
namespace Verdanel.Client.Guild;

partial class GuildCreateModifyPanel
{
    /// <summary>
    /// Makes the button that SubmitButton fetches from its attacher. The caption here is only a
    /// start: UpdateUI sets "{Modify}" for a player in a guild and "{Confirm}" for a founder, along
    /// with the price.
    /// </summary>
    static readonly Template<CostButton> SubmitTemplate = new(
        "GuildSubmitCostButton",
        () => Make(new CostButton { Caption = "{Confirm}" })
    );

    /// <summary>
    /// One width for the labels that Line makes, so the name field and the mark icon begin at the
    /// same distance from the left.
    /// </summary>
    const float LabelWidth = 150;

    /// <summary>
    /// Whether the frame reaches the page's foot, level with the frames of the lists on the tabs beside it; else it
    /// ends under the form. Either way the submit stands at the foot of its right column, clear of the menu's corner.
    /// </summary>
    public bool ReachesFoot;

    /// <summary>
    /// ReachesFoot is read while the tree is built, so it must be set before then; a later change
    /// moves nothing. It goes to both the panel and the row inside, since the row can only fill
    /// height that the panel has taken. The right column is 380 wide and the left takes the rest.
    /// In the right one, the growing "Gap" node takes the spare height and so pushes the notes and
    /// the submit down to the foot. The slider's maximum of 60 holds only until SetSliderRange
    /// replaces it: a founder at level 25 gets 1 to 25.
    /// </summary>
    protected override Node Layout() =>
        Column(
            Space.None,
            Panel(
                    Row(
                            Space.Large,
                            Column(
                                    Space.Medium,
                                    Line(
                                        "{GuildCreate_Name}",
                                        InputField(out GuildNameInputField, "{GuildCreate_NamePlaceholder}").Grow(),
                                        SmallButton(
                                            out ChangeGuildNameButton,
                                            "{GuildCreate_Rename}",
                                            null,
                                            Symbol.Quill
                                        )
                                    ),
                                    Line(
                                        "{GuildCreate_Mark}",
                                        Attacher(out GuildMarkIconAttacher, TemplateOf<GuildMarkIcon>()).Size(84),
                                        Column(
                                            Space.Small,
                                            SmallButton(
                                                out ChangeGuildMarkButton,
                                                "{GuildCreate_Change}",
                                                null,
                                                Symbol.Shield
                                            ),
                                            SmallButton(
                                                out RandomlySelectGuildMarkButton,
                                                "{GuildCreate_Random}",
                                                null,
                                                Symbol.Refresh
                                            )
                                        )
                                    ),
                                    Column(
                                            Space.Small,
                                            Caption("{GuildCreate_Intro}", TextSize.Medium),
                                            InputField(
                                                out GuildIntroduceInputField,
                                                "{GuildCreate_IntroPlaceholder}",
                                                lines: 4
                                            ),
                                            Caption(out IntroductionLengthHint).Wrapping()
                                        )
                                        .Stretch()
                                )
                                .Grow()
                                .Stretch(),
                            Column(
                                    Space.Medium,
                                    Caption("{GuildCreate_Level}", TextSize.Medium),
                                    CheckBox(out NoMasterLevelConditionToggle, "{GuildCreate_NoLevel}")
                                        .AlignSelf(Anchor.Left),
                                    Row(
                                        Space.Small,
                                        IconButton(out MinusMasterLevelButton, Symbol.Minus, size: 40),
                                        SliderBar(out MasterLevelSlider, min: LowestLevel, max: 60, wholeNumbers: true)
                                            .Grow(),
                                        IconButton(out PlusMasterLevelButton, Symbol.Plus, size: 40),
                                        Heading(out MasterLevelText, size: 20).Centered().Width(44)
                                    ),
                                    Hairline(),
                                    Caption("{GuildCreate_JoinType}", TextSize.Medium),
                                    Column(
                                            Space.Small,
                                            RadioButton(out ImmediateJoinToggle, "{ImmediateJoin}")
                                                .AlignSelf(Anchor.Left),
                                            RadioButton(out AskJoinToggle, "{AskJoin}").AlignSelf(Anchor.Left)
                                        )
                                        .With(new ToggleGroup())
                                        .AlignSelf(Anchor.Left),
                                    Caption(out JoinDescText, "{ImmediateJoinDesc}").Colored(Palette.Muted).Wrapping(),
                                    new Node("Gap").Grow(),
                                    Caption(out ReadOnlyNote, "{GuildCreate_MasterOnly}")
                                        .Colored(Palette.Muted)
                                        .Centered()
                                        .Wrapping()
                                        .Hidden(),
                                    // Keeps its room once the name is long enough, so the button does not move.
                                    Caption(out SubmitLack)
                                        .Colored(Palette.Muted)
                                        .Centered()
                                        .Wrapping()
                                        .MinHeight(TextSize.Small + Space.Small),
                                    Attacher(out CreateGuildCostButtonAttacher, SubmitTemplate)
                                        .Size(260, 56)
                                        .AlignSelf(Anchor.Center)
                                )
                                .Width(380)
                                .Stretch()
                        )
                        .Grow(ReachesFoot ? 1 : 0)
                )
                .SeeThrough()
                .Grow(ReachesFoot ? 1 : 0)
        );

    /// <summary>
    /// Puts a label of fixed width before any number of controls, all in one row. The name line
    /// passes a field and a button, the mark line an icon and a column of two buttons. The
    /// introduction does not use it: its caption stands above the field, which leaves the field the
    /// column's whole width.
    /// </summary>
    static Node Line(string label, params ReadOnlySpan<Nodes> content) =>
        Row(Space.Medium, [Caption(label, TextSize.Medium).Width(LabelWidth), .. content]);
}

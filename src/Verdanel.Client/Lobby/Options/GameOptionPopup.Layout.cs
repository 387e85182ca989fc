/*
 * Builds the options popup: sound, frame rate and notices on the left, game switches, language and
 * voices on the right, and a row of account buttons below. Section groups a heading with its
 * settings, and Setting puts a name beside a pair of buttons of which one is meant to show. Layout
 * fills the class's fields through out arguments and binds the click handlers, but sets no current
 * values, so the state has to be applied to those fields afterwards. OptionRow builds the row for
 * a single GameOption, while Layout leaves GameOptionContainer empty.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

partial class GameOptionPopup
{
    /// <summary>
    /// In each pair the label tells the present state and the handler asks for the opposite:
    /// PushOnButton reads as off and calls OnClickPush(true), so it must show only while the
    /// consent is off. Swapping labels or handlers alone would make a button do the reverse of what
    /// it says. The slider's callback drops the value it is given, so OnTargetFrameRateChanged has
    /// to get the rate elsewhere, such as from TargetFrameRateSlider. The language and voice
    /// containers are captured as whole sections, so hiding one takes its heading along with its
    /// box.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Large,
                // The sections are shared between the columns so that both end near one height; every section
                // stands the same room below the one above it.
                Row(
                    Space.Large,
                    Column(
                            Space.Large,
                            Section(
                                Divider("{GameOption_Sound}"),
                                Setting(
                                    "{GameOption_Music}",
                                    SmallButton(out BGMOnButton, "{GameOption_Off}", OnClickBgmOn, Symbol.Music),
                                    SmallButton(out BGMOffButton, "{GameOption_On}", OnClickBgmOff, Symbol.Music)
                                ),
                                Setting(
                                    "{GameOption_Effects}",
                                    SmallButton(
                                        out SoundEffectOnButton,
                                        "{GameOption_Off}",
                                        OnClickEffectOn,
                                        Symbol.Sound
                                    ),
                                    SmallButton(
                                        out SoundEffectOffButton,
                                        "{GameOption_On}",
                                        OnClickEffectOff,
                                        Symbol.Sound
                                    )
                                )
                            ),
                            Section(
                                Divider("{GameOption_Display}"),
                                Label(out TargetframeText, size: TextSize.Small),
                                Row(
                                    Space.Small,
                                    Caption(out MinTargetFrame),
                                    SliderBar(out TargetFrameRateSlider, _ => OnTargetFrameRateChanged()).Grow(),
                                    Caption(out MaxTargetFrame)
                                )
                            ),
                            Section(
                                Divider("{GameOption_Notices}"),
                                Setting(
                                    "{GameOption_DayNotices}",
                                    SmallButton(
                                        out PushOnButton,
                                        "{GameOption_Off}",
                                        () => OnClickPush(true),
                                        Symbol.Bell
                                    ),
                                    SmallButton(
                                        out PushOffButton,
                                        "{GameOption_On}",
                                        () => OnClickPush(false),
                                        Symbol.Bell
                                    )
                                ),
                                Setting(
                                    "{GameOption_NightNotices}",
                                    SmallButton(
                                        out NightPushOnButton,
                                        "{GameOption_Off}",
                                        () => OnClickNightPush(true),
                                        Symbol.Bell
                                    ),
                                    SmallButton(
                                        out NightPushOffButton,
                                        "{GameOption_On}",
                                        () => OnClickNightPush(false),
                                        Symbol.Bell
                                    )
                                ),
                                // A button of the rows' own size under their buttons, not a long bar with small words.
                                SmallButton(
                                        out LocalNotificationSettingButton,
                                        "{GameOption_LocalNotificationSetting}",
                                        OnClickLocalNotificationSetting,
                                        Symbol.Clock
                                    )
                                    .AlignSelf(Anchor.Right)
                            )
                        )
                        .Width(LeftColumn)
                        .AlignSelf(Anchor.Top),
                    Column(
                            Space.Large,
                            Section(Divider("{GameOption_Game}"), Column(out GameOptionContainer, Space.Small)),
                            Section(
                                    Divider("{GameOption_Language}"),
                                    // The box and its button reach the column's right edge, as the switches over them do.
                                    Row(
                                        Space.Small,
                                        Choice(out SystemLanguageDropdown)
                                            .Width(RightColumn - Space.Small - ApplyWidth),
                                        SmallButton(
                                                out ApplySystemLanguageButton,
                                                "{GameOption_Apply}",
                                                OnClickApplyLanguage
                                            )
                                            .Width(ApplyWidth)
                                    )
                                )
                                .As(out SystemLanguageContainer),
                            Section(
                                    Divider("{GameOption_Voices}"),
                                    Choice(out SystemAudioLanguageDropdown).Width(RightColumn)
                                )
                                .As(out SystemAudioLanguageContainer)
                        )
                        .Width(RightColumn)
                        .AlignSelf(Anchor.Top)
                ),
                ButtonRow(
                    PlainButton(out KelpaSettingButton, "{GameOption_PublisherSettings}", OnClickKelpaSetting),
                    PlainButton(out LogoutButton, "{GameOption_Logout}", OnClickLogout),
                    DangerButton(out UnregisterButton, "{GameOption_Unregister}", OnClickUnregister)
                )
            )
            .Pad(Space.Large)
            // Its two columns, the room between them and its padding, so that the game's switches stand inside it.
            .Width(LeftColumn + Space.Large + RightColumn + 2 * Space.Large)
            .Painted(Painting.Options);

    /// <summary>
    /// The popup's width is derived from this and RightColumn: 330 + 380 = 710, plus three times
    /// Space.Large, once between the columns and once at either side. Changing a column thus
    /// resizes the popup with it, and no other width needs editing.
    /// </summary>
    const float LeftColumn = 330;

    /// <summary>
    /// The voice box takes this full width, while the language box gives up room for its button.
    /// Both rows therefore end at the same right edge, and a new fixed-width row here should also
    /// add up to 380, gaps included.
    /// </summary>
    const float RightColumn = 380;

    /// <summary>
    /// Used twice in the language row, for the button and for what the box gives up: the box gets
    /// 380 - 100 = 280, less Space.Small, so box, gap and button fill the column exactly. It must
    /// stay below RightColumn less Space.Small, or no width is left for the box.
    /// </summary>
    const float ApplyWidth = 100;

    /// <summary>A heading and what it heads, a little closer together than the sections are to each other.</summary>
    static Node Section(params ReadOnlySpan<Nodes> children) => Column(Space.Medium, children);

    /// <summary>A setting's name, and the one of its two buttons that shows its state. Every setting's name, the
    /// switches' among them, has the same small size.</summary>
    static Node Setting(string name, Node whenOff, Node whenOn) =>
        Row(Space.Small, Label(name, TextSize.Small).Grow(), whenOff, whenOn);

    /// <summary>
    /// The option's enum name serves as both the key into GameOptionInfo and the node's name, so
    /// renaming a member means renaming its table row and whatever looks the node up by name. A new
    /// option needs a row with a Description there. The text may wrap, since it comes from the
    /// table and can outgrow the room left of the switch. The switch is not handed out separately,
    /// so a caller reaches it through the returned row.
    /// </summary>
    static Node OptionRow(GameOption option) =>
        Row(
                Space.Small,
                Label(Tables.GameOptionInfo.Get(option.ToString())["Description"].Value, TextSize.Small)
                    .Wrapping()
                    .Grow(),
                Switch()
            )
            .Named(option.ToString());
}

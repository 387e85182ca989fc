namespace Verdanel.Client.Social;

partial class ChatPopup
{
    public ScrollView ScrollView = null!;
    public Node ChatList = null!;
    public CustomLayoutManager ChatLines = null!;
    public Node EmptyNotice = null!;
    public Image Crest = null!;
    public CustomText ChannelName = null!;
    public ExtendButton ChannelButton = null!;
    public Node ChannelBar = null!;
    public CustomInputField ChatInputField = null!;
    public Dropdown LanguageFilterDropdown = null!;
    public TabList TabList = null!;
    public ExtendButton CheatShortcutButton = null!;
    public ExtendButton CheckLatencyButton = null!;
    public ExtendButton CheckTrafficButton = null!;
    public ExtendButton CompleteGuidesButton = null!;
    public Node DeveloperButtons = null!;
    public ExtendButton ChatMacroButton = null!;
    public ExtendButton SendButton = null!;
    public Color PublicChatTextColor = Palette.Text;
    public Color GuildChatTextColor = Palette.Green;

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Row(
                    Space.Small,
                    Make(
                            new TabList
                            {
                                VerticalTabButton = false,
                                TabButtonDistance = Space.Small,
                                InitClickIndex = 0,
                                TabButtonDatas = [new("{Chat_Tab_Public}", "Public"), new("{Chat_Tab_Guild}", "Guild")],
                            }
                        )
                        .As(out TabList),
                    Spacer(),
                    // The channel is the public talk's: the guild's tab has none to show or change.
                    Row(Space.Small, Strong(out ChannelName), PlainButton(out ChannelButton, "{Chat_ChannelButton}"))
                        .As(out ChannelBar),
                    Choice(out LanguageFilterDropdown)
                ),
                // What only a developer sees lies on a card of its own, named, apart from the channel's bar.
                Row(
                        Space.Small,
                        Icon(Symbol.Hammer, 20),
                        Caption("{Chat_DevTools}"),
                        Spacer(),
                        SmallButton(out CheatShortcutButton, "{Chat_DevCheats}"),
                        SmallButton(out CheckLatencyButton, "{Chat_DevLatency}"),
                        SmallButton(out CheckTrafficButton, "{Chat_DevTraffic}"),
                        SmallButton(out CompleteGuidesButton, "{Chat_DevGuides}").With<DevTools.RemoveAllGuideButton>()
                    )
                    .Pad(Space.Medium, Space.Tiny)
                    .Skinned(Skin.Card)
                    .As(out DeveloperButtons),
                // The lines stand in from the well's rim on every side, as in any list in a well. Under the last of
                // a few lines the tab's crest lies faintly in what is left of the well (ShowCrest).
                Well(
                        PartArt("ChatCrest")
                            .As(out Crest)
                            .Size(CrestSize)
                            .Faded(0.28f)
                            .Untouchable()
                            .At(Anchor.Top)
                            .Hidden(),
                        ScrollList(Column(out ChatList, 0).Pooled(out ChatLines, TemplateOf<ChatLineSlot>()))
                            .As(out ScrollView)
                    )
                    .Overlay(EmptyNotice("{Chat_Empty}", Symbol.Chat).As(out EmptyNotice).Hidden())
                    .Height(WellHeight),
                Row(
                    Space.Small,
                    IconButton(out ChatMacroButton, Symbol.Quill),
                    InputField(out ChatInputField, "{Chat_InputHint}").Grow(),
                    MainButton(out SendButton, "{Chat_Send}")
                )
            )
            .Width(820);

    static readonly Vector2 CrestSize = new(240, 180);
    const float SmallestCrest = 72;

    /// <summary>
    /// Whole rows of talk, seven at 16:9; a taller window gives the well whole rows out of half of what it has more,
    /// so that the popup keeps its margins round it and shows more of the talk.
    /// </summary>
    static float WellHeight =>
        (7 + MathF.Floor(Math.Max(0, Screen.CanvasSize.Y - 720) / 2 / ChatLineSlot.RowHeight)) * ChatLineSlot.RowHeight
        + 2 * Space.Medium;
}

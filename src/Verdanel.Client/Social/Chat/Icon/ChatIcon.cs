using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Social;

/// <summary>
/// The chat's button on the top bar. It opens the chat window, and shows each line that arrives beside itself for a
/// few seconds, the newest last and only a few at a time.
/// </summary>
public sealed class ChatIcon : Component
{
    public ExtendButton Button = null!;
    public Node SimpleChatInfo = null!;
    public Template<ChatListItemTalk> ChatListItemTalkTemplate = null!;
    public Template<ChatListItemMessage> ChatListItemMessageTemplate = null!;
    public Template<GuildChatListItemTalk> GuildChatListItemTalkTemplate = null!;
    public Template<ChatListItemMessage> GuildChatListItemMessageTemplate = null!;

    const int DefaultMaxCount = 3;
    const float DefaultDelaySeconds = 5;

    // The preview lies on the top bar over its currencies, right of the screen's title and left of the bar's help
    // button, so that it never covers a screen's own tabs, headings or buttons.
    const float PreviewWidth = 560;
    const float PreviewLeftOfIcon = 44 + Space.Medium + Space.Small;

    // A little above the icon's top, still clear of the window's edge, so that three lines end over the lobby's quest
    // box, which stands a small gap under them.
    const float PreviewAboveIcon = 4;

    /// <summary>True while the preview shows lines; the top bar's currencies give way to them meanwhile.</summary>
    public ReactiveValue<bool> IsPreviewing { get; } = new(false);

    IDisposable? _previewEnds;

    public void OnReceiveChat_ForChatIcon(ChatTabType chatTabType, JSONNode jData) => AddNewChat(jData);

    public void AddNewChat(JSONNode jData)
    {
        if (!jData["ChatType"].Exists || IsQuietForBattle())
            return;
        if (!ConstVar.PublicChatTypes_ByString.TryGetValue(jData["ChatType"].Value, out var kind))
            return;
        if (!Util.IsNeedToDisplayChat(kind))
            return;
        TrimForOneMore();
        KeepClearOfShortcuts();
        var line = Create(kind, jData);
        FitOnTheBar(line);
        line.AddChild(Plate(Skin.Pill).Fill()).MoveToFirst();
        line.LocalScale = Vector3.One;
        line.IsActive = true;
        var delay = Tables.SystemConfigInfo.GetFloat("ChatIconMessageDelaySecond");
        var seconds = delay > 0 ? delay : DefaultDelaySeconds;
        line.DestroyAfter(seconds);
        // The newest line goes last, and with it the preview.
        IsPreviewing.Value = true;
        _previewEnds?.Dispose();
        _previewEnds = Timers.After(seconds).Watch(() => IsPreviewing.Value = false);
    }

    protected override void OnCreated() => ChatManager.ReceiveForChatIcon += OnReceiveChat_ForChatIcon;

    protected override void OnDestroyed()
    {
        ChatManager.ReceiveForChatIcon -= OnReceiveChat_ForChatIcon;
        _previewEnds?.Dispose();
    }

    protected override void OnEnabled() =>
        Button
            .Clicked.Add(() =>
                DialogManager.Instance.CreatePopup(
                    "ChatPopup",
                    "{Chat_Title}",
                    null,
                    new(closeType: POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
                )
            )
            .WhileEnabled(this);

    Vector2? restingPlace;

    // A screen whose bar has shortcuts beside its buttons (the guild hall's shop) leaves less room: the preview's right
    // end stops short of the first of them, and its lines shrink to fit.
    void KeepClearOfShortcuts()
    {
        var box = SimpleChatInfo.Box;
        restingPlace ??= box.AnchoredPosition;
        (box.Width, box.AnchoredPosition) = (PreviewWidth, restingPlace.Value);
        if (Lobby.UserInfoBarPanel.InstanceOrNull is not { } bar || !Node.IsWithin(bar.Node))
            return;
        if (bar.ButtonsLeft() is not { } buttons)
            return;
        var over = box.Bounds.Right - (buttons - Space.Small);
        if (over <= 0)
            return;
        box.Width -= over;
        box.AnchoredPosition -= new Vector2(over, 0);
    }

    // During a battle played by hand the preview keeps quiet, unless the player asked for it.
    static bool IsQuietForBattle() =>
        GameOptionManager.GetValue(GameOption.DisplaySimpleChatWhenManualBattle) != 1
        && Battle_Panel_Play.InstanceOrNull is { } battle
        && !battle.AutoMode.Value;

    // Lines hidden here still count until their time is up, so that together with the new one at most so many show.
    void TrimForOneMore()
    {
        var most = Tables.SystemConfigInfo.GetInt("ChatIconMessageMaxCount");
        if (most < 1)
            most = DefaultMaxCount;
        var lines = SimpleChatInfo.Children.ToList();
        for (var position = 0; position <= lines.Count - most; position++)
            lines[position].SetActive(false);
    }

    // Three lines of the least size that reads fill the bar's height, no more, so that the screen's own boxes below
    // the bar stay clear: a long one shrinks rather than wraps, and the lines drop the window's spacing above and
    // below their words.
    static void FitOnTheBar(Node line)
    {
        foreach (var words in line.Subtree().Select(node => node.Get<Text>()).OfType<Text>())
            (words.FontSize, words.WordWrap, words.MinFontSize) = (TextSize.Tiny, false, TextSize.Tiny);
        foreach (var group in line.Subtree().Select(node => node.Get<LayoutGroup>()).OfType<LayoutGroup>())
            group.Padding = group.Padding with { Top = 0, Bottom = 0 };
        line.Box.MinSize = line.Box.MinSize with { Y = LineHeight };
    }

    /// <summary>Each line's height in the preview: a world's line, its bell and words, and a player's on its band.</summary>
    const float LineHeight = 18;

    Node Create(PublicChatType kind, JSONNode line)
    {
        switch (kind)
        {
            case PublicChatType.Talk:
                var talk = ChatListItemTalkTemplate.Spawn(SimpleChatInfo);
                talk.Init(line, ConstVar.MaxChatIconMsgLength, false);
                return talk.Node;
            case PublicChatType.GuildTalk:
                var guildTalk = GuildChatListItemTalkTemplate.Spawn(SimpleChatInfo);
                guildTalk.Init(line, ConstVar.MaxChatIconMsgLength, false);
                return guildTalk.Node;
            default:
                var message = (
                    kind == PublicChatType.GuildMessage ? GuildChatListItemMessageTemplate : ChatListItemMessageTemplate
                ).Spawn(SimpleChatInfo);
                message.InitByKind(kind, line);
                return message.Node;
        }
    }

    protected override Node Layout()
    {
        ChatListItemTalkTemplate = TemplateOf<ChatListItemTalk>();
        ChatListItemMessageTemplate = TemplateOf<ChatListItemMessage>();
        GuildChatListItemTalkTemplate = TemplateOf<GuildChatListItemTalk>();
        GuildChatListItemMessageTemplate = TemplateOf<ChatListItemMessage>();
        return IconButton(out Button, Symbol.Chat, size: 44)
            .Overlay(
                Column(out SimpleChatInfo, 0)
                    .Width(PreviewWidth)
                    .At(Anchor.TopLeft, -PreviewLeftOfIcon - PreviewWidth, PreviewAboveIcon)
                    .Pivot(Anchor.TopRight)
                    .Named("SimpleChatInfo")
            );
    }
}

/*
 * Runs the chat window: it takes lines from ChatManager, filters them into shownLines and binds
 * those to the pooled rows. Opening the window, changing tab or changing the filter goes through
 * Init, which rebuilds shownLines from the stored history, while a line received live goes through
 * AddNewChat alone. What the player types goes through OnEndEditChat, which cleans and checks it,
 * then either runs a developer's command or sends it to the selected tab's chat. The static
 * receive event is held from OnEnabled to OnDisabled.
 */
using System.Collections.Immutable;
using System.Reactive.Disposables;
using System.Text;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Social;

/// <summary>
/// The chat window: the public channel's lines and, for a player in a guild, the guild's; a language filter, the
/// channel to join, the quick lines, and the field to talk in. It shows only what the chat model has received.
/// Data: [whether the quick lines open at once], or none.
/// </summary>
public sealed partial class ChatPopup : PopupBase
{
    /// <summary>The client's own commands for developers, in the order in which a text is tried against them.</summary>
    static readonly (string Command, string Description)[] ClientCommands =
    [
        ("/localnotification", ""),
        ("/showtotalreceiveddatasize", ""),
        ("/resetcashpackageshopgrouprecommendpopupshown", ""),
        ("/resetnavigationmenuiconnoticeshown", ""),
        ("/resetonetimenotice", ""),
        ("/suggestion reset", ""),
    ];

    /// <summary>
    /// The names whose keys "/resetonetimenotice" deletes, after OneTimeNotice.GetUniqueKey has
    /// turned them into account keys.
    /// </summary>
    static readonly string[] OneTimeNotices =
    [
        "GuildMainPanel",
        "GuildJoinMainPanel",
        "ChallengeQuestPanel",
        "MagicTowerExtendedNotice100_Korean",
        "MagicTowerExtendedNotice90_Global",
        "ContinuousBackgroundPopup",
        "BackgroundPlayStatePanel",
    ];

    /// <summary>
    /// Holds lines that have already passed the filters, and a row's index in the list is its index
    /// here. After a change ShowLines must run, or the rows and the empty notice no longer match.
    /// </summary>
    readonly List<(PublicChatType Kind, JSONNode Line)> shownLines = [];
    /// <summary>
    /// Setting a new timer disposes the one before it, so a burst of lines leaves a single scroll
    /// pending.
    /// </summary>
    readonly SerialDisposable scrolling = new();
    Sprite publicCrest = null!,
        guildCrest = null!;
    /// <summary>
    /// Null lets lines of all languages through.
    /// </summary>
    SystemLanguage? _CurrentFileterLanguage;
    bool bOpenAutoMacroPopup;
    bool started;

    /// <summary>The lines in the list, oldest first, as the window has taken them since it last rebuilt the list.</summary>
    public IReadOnlyList<(PublicChatType Kind, JSONNode Line)> ShownLines => shownLines;

    /// <summary>
    /// Index 1 is the guild's tab, as in the order of TabButtonDatas; any other index, including no
    /// selection, counts as public.
    /// </summary>
    public ChatTabType SelectedTab => TabList.SelectedButtonIndex == 1 ? ChatTabType.Guild : ChatTabType.Public;

    static ChatManager Chat => ChatManager.Instance;
    static MyAccountInfo Account => MyAccountInfo.Instance;

    static ImmutableArray<SystemLanguage> FilterLanguages =>
        ConstVar.SupportSystemLanguages_ByWorldType[(int)HTTPNetworkManager.WorldType];

    /// <summary>
    /// The data is optional: without it the flag stays false and the quick lines wait for their
    /// button.
    /// </summary>
    protected override void ApplyData()
    {
        if (Values is { Length: > 0 })
            bOpenAutoMacroPopup = Data<bool>(0);
        base.ApplyData();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        LanguageFilterDropdown.Options =
        [
            Util.FormatTranslationString("LanguageFilter_All"),
            .. FilterLanguages.Select(language =>
                Util.FormatTranslationStringPackage(ConstVar.SupportSystemLanguageNames[language])
            ),
        ];
        // No entry is chosen at first, which agrees with the null filter; OnChangeFilter would
        // also turn -1 into null.
        LanguageFilterDropdown.SetSilently(-1);
        LanguageFilterDropdown.Changed.Add(OnChangeFilter).WhileAlive(this);
        ChatInputField.CharacterLimit = ChatRules.LongestLine;
        ChatInputField.Submitted.Add(_ => OnEndEditChat(false)).WhileAlive(this);
        // An empty line sends nothing, so the button is greyed until there is something to send.
        ChatInputField.Changed.Add(_ => ShowSendReady()).WhileAlive(this);
        TabList.ChangedFunction = OnClickTab;
        (publicCrest, guildCrest) = (Crest.Sprite!, ThemeSprites.Named("Parts/GuildChatCrest"));
    }

    /// <summary>
    /// The tabs are built before Init because Init reads SelectedTab to choose the history. The
    /// live event is joined after Init, once the stored lines are listed.
    /// </summary>
    protected override void OnEnabled()
    {
        ShowDeveloperButtons();
        ChatMacroButton.Clicked.Add(OpenMacros).WhileEnabled(this);
        ChannelButton.Clicked.Add(OnClickJoinChannel).WhileEnabled(this);
        SendButton.Clicked.Add(() => OnEndEditChat(false)).WhileEnabled(this);
        ShowSendReady();
        BuildTabs();
        Init();
        Chat.ChannelName.Watch(name => ChannelName.SetText("{Chat_CurrentChannel}", name)).WhileEnabled(this);
        ChatManager.ReceivePublicChat += OnReceivePublicChat;
        if (TabList.GetTabButton(1) is { GreenAlarmImage: { } mark })
            Chat.HasGuildChatToShow.Watch(unread => mark.SetActive(unread)).WhileEnabled(this);
    }

    /// <summary>
    /// The started flag keeps the quick lines from opening by themselves a second time if this runs
    /// again.
    /// </summary>
    protected override void OnStarted()
    {
        if (!started && bOpenAutoMacroPopup)
            ChatMacroButton.Press();
        started = true;
    }

    /// <summary>
    /// The event is static and would keep calling a closed window, and keep it in memory, if the
    /// handler were not removed.
    /// </summary>
    protected override void OnDisabled() => ChatManager.ReceivePublicChat -= OnReceivePublicChat;

    protected override void OnDestroyed() => scrolling.Dispose();

    /// <summary>Lists the selected tab's stored lines again.</summary>
    public void Init()
    {
        shownLines.Clear();
        var tab = SelectedTab;
        ChannelBar.IsActive = tab == ChatTabType.Public;
        // AddNewChat applies the current filter again, so lines that an earlier filter hid can
        // return.
        foreach (var line in Chat.GetChatHistory(tab).Childs)
            AddNewChat(tab, line);
        // Needed even when no line passed, since this is what brings up the empty notice and hides
        // the crest.
        ShowLines();
        var color = tab == ChatTabType.Public ? PublicChatTextColor : GuildChatTextColor;
        if (ChatInputField.Label is { } typed)
            typed.Color = color;
        if (ChatInputField.Placeholder?.Get<Text>() is { } hint)
            hint.Color = color;
        if (ChatInputField.Placeholder?.Get<CustomText>() is { } words)
            words.SetText(tab == ChatTabType.Public ? "{Chat_InputHint}" : "{Chat_GuildInputHint}");
    }

    /// <summary>
    /// Takes a line if it belongs to the selected tab, passes the language filter, has a known chat
    /// type and is a kind to be displayed; otherwise it is dropped without a message. A line with
    /// an empty language passes any filter.
    /// </summary>
    public void AddNewChat(ChatTabType tab, JSONNode line)
    {
        if (tab != SelectedTab || !line["ChatType"].Exists)
            return;
        var language = line["Language"].Value;
        if (
            _CurrentFileterLanguage is { } filter
            && language != ""
            && language != ConstVar.SupportSystemLanguages_AsString[filter]
        )
            return;
        if (!ConstVar.PublicChatTypes_ByString.TryGetValue(line["ChatType"].Value, out var kind))
            return;
        if (!Util.IsNeedToDisplayChat(kind))
            return;
        shownLines.Add((kind, line));
        // This comes after the filters, so a guild line that was filtered out does not move the
        // last shown id. The test is on the kind, not the tab, so guild talk shown among the
        // public lines counts too.
        if (kind == PublicChatType.GuildTalk)
            Chat.SetLastShowedGuildChatId(line["ChatId"].AsInt);
        if (IsApplyDataComplete)
            ShowLines();
    }

    public void OnReceivePublicChat(ChatTabType tab, JSONNode line) => AddNewChat(tab, line);

    public void OnClickTab(string eventValue) => Init();

    /// <summary>Cleans, checks and sends what the field holds.</summary>
    public void OnEndEditChat(bool bCompleteQuest)
    {
        var typed = ChatInputField.Value.Replace("\n", "").Replace("\r", "");
        ChatInputField.SetSilently(typed);
        if (typed.Length == 0)
            return;
        var text = WordManager.RemoveUnknownCharacter(typed);
        // Developers skip the banned word check. For others the text stays in the field, so that
        // it can be corrected.
        if (!Util.CanCheat() && WordManager.GetBannedWord(text, true).Length > 0)
            return;
        if (Util.CanCheat() && RunClientCommand(text))
            return;
        // The line carries the language of the sender's own setting, in the same string form that
        // AddNewChat compares with the filter.
        var language = ConstVar.SupportSystemLanguages_AsString[SystemSetting.SystemLanguage];
        var sent = SelectedTab switch
        {
            ChatTabType.Public => Chat.SendPublicChat_Talk(text, language, bCompleteQuest),
            ChatTabType.Guild => Chat.SendGuildChat_Talk(text, language, bCompleteQuest),
            _ => false,
        };
        ChatInputField.Value = "";
        if (!sent)
            DialogManager.Instance.CreateMessage("FailToSendByPushChannel");
    }

    /// <summary>Asks for a channel's number, and joins it.</summary>
    public void OnClickJoinChannel() =>
        ChatChannelPrompt.Open(number =>
        {
            // Null means that the digits give no channel and ends quietly, while 0 is a parsed
            // number that is refused with a message.
            if (ChatRules.ChannelToJoin(number) is not { } channel)
                return;
            if (channel == 0)
                DialogManager.Instance.CreateMessage("CannotJoinChannel0");
            else if (!WebSocketManager.Instance.Send_JoinChannel($"{channel}"))
                DialogManager.Instance.CreateMessage("FailToSendByPushChannel");
        });

    void BuildTabs()
    {
        // Membership is read on each enabling, and set before TabList.Init so that the tabs are
        // built with it.
        TabList.TabButtonDatas[1].SetUse(Account.IsJoinedGuild());
        TabList.Init();
    }

    void ShowLines()
    {
        // The callback reads shownLines when a row is bound, not when it is passed, so the count
        // given here must match the list.
        ChatLines.ShowEntries<ChatLineSlot>(
            shownLines.Count,
            (row, index) => row.Show(shownLines[index].Kind, shownLines[index].Line)
        );
        EmptyNotice.SetActive(shownLines.Count == 0);
        ShowCrest();
        // Once the list has laid the new line out, it scrolls to show it.
        scrolling.Disposable = Timers.After(0).Watch(() => ScrollView.NormalizedPosition = Vector2.Zero);
    }

    // A short tab leaves the well no bare room: its crest stands in the middle of what the lines leave, as large as
    // that room holds with a margin up to its full size, while it can still be made out; an empty tab says so instead.
    void ShowCrest()
    {
        var lines = shownLines.Count * ChatLineSlot.RowHeight;
        // With many lines this can fall below zero; the height then fails the SmallestCrest test
        // and the crest is hidden.
        var left = ScrollView.Node.Box.Size.Y - lines;
        var height = Math.Min(CrestSize.Y, left - 2 * Space.Medium);
        var shows = shownLines.Count > 0 && height >= SmallestCrest;
        Crest.Node.SetActive(shows);
        if (!shows)
            return;
        Crest.Sprite = SelectedTab == ChatTabType.Guild ? guildCrest : publicCrest;
        // The width follows the height at 240 to 180, so a height of 90 gives a width of 120. The
        // offset runs down from the top, past the margin and the lines, then half of the spare
        // room: with 300 left and a height of 180, the crest starts 60 below the last line.
        var box = Crest.Node.Box;
        (box.Width, box.Height) = (height * CrestSize.X / CrestSize.Y, height);
        box.AnchoredPosition = new(0, -(Space.Medium + lines + (left - height) / 2));
    }

    void OnChangeFilter(int entry)
    {
        // Entry 0 is "all", so the languages start at 1. With three languages, entry 3 gives
        // FilterLanguages[2], while 0, -1 and 4 give null.
        _CurrentFileterLanguage = entry >= 1 && entry <= FilterLanguages.Length ? FilterLanguages[entry - 1] : null;
        Init();
    }

    void OpenMacros() => DialogManager.Instance.CreatePopup("ChatMacroPopup", "{ChatmacroPopup_Title}");

    void ShowDeveloperButtons()
    {
        var canCheat = Util.CanCheat();
        foreach (
            var button in new[] { CheatShortcutButton, CheckLatencyButton, CheckTrafficButton, CompleteGuidesButton }
        )
            button.Node.SetActive(canCheat);
        DeveloperButtons.IsActive = canCheat;
        // The handlers below are added for developers alone, and last until the window is
        // disabled.
        if (!canCheat)
            return;
        CheatShortcutButton
            .Clicked.Add(() => DialogManager.Instance.CreatePopup("CheatShortcutPopup", ""))
            .WhileEnabled(this);
        CheckLatencyButton.Clicked.Add(CheckLatency).WhileEnabled(this);
        CheckTrafficButton
            .Clicked.Add(() =>
            {
                // The button takes the same path as a typed command, so the answer is made in one
                // place, RunEffect.
                ChatInputField.Value = "/showtotalreceiveddatasize";
                OnEndEditChat(false);
            })
            .WhileEnabled(this);
    }

    // Only for developers: the client answers these itself, and nothing goes to the world.
    bool RunClientCommand(string text)
    {
        // The answers are public lines added to shownLines but not to the stored history, so they
        // need the public tab to be selected and disappear at the next Init.
        if (text.Contains("/help-client", StringComparison.Ordinal))
        {
            foreach (var (command, description) in ClientCommands)
                AddNewChat(
                    ChatTabType.Public,
                    new JSONClass { ["ChatType"] = "Talk", ["Msg"] = $"{command} {description}" }
                );
            return true;
        }
        // The command may stand anywhere in the text, and the first match in table order wins.
        // Without a match FirstOrDefault gives a default tuple whose Command is null, which is
        // what the pattern tests.
        if (
            ClientCommands.FirstOrDefault(entry => text.Contains(entry.Command, StringComparison.Ordinal)).Command
            is not { } found
        )
            return false;
        var answer = new JSONClass { ["ChatType"] = "Talk", ["Msg"] = "Ok Client Cheat" };
        // RunEffect must come before AddNewChat, because it may replace the answer's text.
        RunEffect(found, answer);
        AddNewChat(ChatTabType.Public, answer);
        return true;
    }

    /// <summary>
    /// A command that reports something overwrites the answer's Msg; the others leave the "Ok
    /// Client Cheat" it came with.
    /// </summary>
    static void RunEffect(string command, JSONNode answer)
    {
        switch (command)
        {
            case "/localnotification":
                var text = new StringBuilder(answer["Msg"].Value);
                foreach (var schedule in MyNotificationsManager.Instance.LastPostedSchedules)
                {
                    // A schedule without a posting time is still listed, with a fixed text in
                    // place of the time.
                    var at = schedule["WillPostAt"].Exists ? schedule["WillPostAt"].Value : "예약되지 않음";
                    var title = JSONManager
                        .GetSJObject("LocalNotificationInfo", true)
                        .Peek(schedule["Type"].Value)
                        .Peek("Title")
                        .Value;
                    text.Append($"\n{at}, {title}, {schedule["BadgeNumber"].Value}");
                }
                answer["Msg"] = text.ToString();
                break;
            case "/showtotalreceiveddatasize":
                answer["Msg"] =
                    $"Http {HTTPNetworkManager.Instance.TotalReceiveDataSize / 1000} KB, WebSocket {WebSocketManager.Instance.TotalReceiveDataSize / 1000} KB";
                break;
            case "/resetcashpackageshopgrouprecommendpopupshown":
                Account.SetCashPackageShopGroupRecommendPopupShown(
                    false,
                    CashPackageShopGroupRecommendPopupFromType.CashPackageShop
                );
                break;
            case "/resetnavigationmenuiconnoticeshown":
                Account.SetNavigationMenuIconNoticeShown(false);
                break;
            case "/resetonetimenotice":
                foreach (var name in OneTimeNotices)
                    Account.DeleteKey(OneTimeNotice.GetUniqueKey(name));
                break;
            case "/suggestion reset":
                // Without a suggestion manager nothing is reset, though the answer is the same.
                Lobby.SuggestionManager.InstanceOrNull?.ResetAllSuggestion_ForCheating();
                break;
        }
    }

    /// <summary>
    /// Posts two test notifications as well as timing a heartbeat, so one press tries both.
    /// </summary>
    void CheckLatency()
    {
        MyNotificationsManager.ScheduleNotification(
            LocalNotificationProfileType.Jungle0,
            "local notification1",
            "test",
            5,
            1,
            ""
        );
        MyNotificationsManager.ScheduleNotification(
            LocalNotificationProfileType.Jungle1,
            "local notification2",
            "test",
            10,
            1,
            ""
        );
        var asked = Time.LocalNow;
        HTTPNetworkManager
            .Instance.Heartbeat_AsObservable()
            .UntilDisabled(this)
            .Watch(_ =>
            {
                // Takes 50 ms off the measured time and stops at zero: 130 ms shows as 80, and 30
                // ms as 0.
                var elapsed = Math.Max(0, (int)(Time.LocalNow - asked).TotalMilliseconds - 50);
                DialogManager.Instance.CreateCustomMessage("", $"Latency : {elapsed} ms", MessageWindow.TYPE.MB_OK);
            });
    }

    void ShowSendReady() => SendButton.IsInteractable = ChatInputField.Value.Length > 0;
}

using System.Text;

namespace Verdanel.Client.Raids;

// The party's chat: typed lines go through the server and come back as pushes; the room adds its own system lines.
partial class RaidGameReadyPanel
{
    const string CountdownSound = "UI_Raid_Countdown";

    readonly List<string> _partyRaidChats = [];
    readonly StringBuilder _chatText = new();

    RaidRoomRules.ChatColors ChatColors => new(RaidPartyChatColor, MyRaidPartyChatColor, SystemRaidPartyChatColor);

    void OnEndEditChat()
    {
        var typed = RaidPartyChatInputField.Value;
        if (typed.Length == 0)
            return;
        var text = WordManager.RemoveUnknownCharacter(typed);
        if (WordManager.GetBannedWord(text, true).Length > 0)
            return;
        SendChat(RaidRoomRules.MemberChat, text);
        Util.SetInputFieldText(RaidPartyChatInputField, "");
    }

    /// <summary>Sends a line through the server, which pushes it back to every member; nothing while the room is hidden.</summary>
    public void SendChat(string chatType, string msg)
    {
        if (!Node.IsLive)
            return;
        Http.RaidChat_AsObservable(chatType, msg).Watch(_ => { }, _ => { }).WhileAlive(this);
    }

    /// <summary>Adds a line of the room's own to the party chat, and every watcher shows it at once.</summary>
    public void AddChat(JSONNode chat)
    {
        var lines = Party.RaidPartyChatList.Value;
        lines.Add(chat);
        Party.RaidPartyChatList.SetAndNotify(lines);
    }

    /// <summary>Moves the lines waiting in the party chat into the view, keeping no more than the limit before them.</summary>
    public void UpdateChatUI()
    {
        var waiting = Party.RaidPartyChatList.Value;
        var drop = RaidRoomRules.LinesToDrop(_partyRaidChats.Count, waiting.Count, _raidChatLineLimit);
        _partyRaidChats.RemoveRange(0, drop);
        _chatText.Clear().AppendJoin('\n', _partyRaidChats);
        var colors = ChatColors;
        while (waiting.Count > 0)
        {
            var line = waiting[0];
            waiting.Remove(0);
            var shown = RaidRoomRules.ChatLine(line, _myNickname, colors);
            if (_chatText.Length > 0)
                _chatText.Append('\n');
            _chatText.Append(shown);
            _partyRaidChats.Add(shown);
            if (line["ChatType"].Value == RaidRoomRules.Countdown)
                SoundManager.InstanceOrNull?.Play2D(
                    SoundManager.GetUIAudioPath(CountdownSound),
                    singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND
                );
        }
        RaidPartyChatText.SetText(_chatText.ToString());
        ChatEmpty.IsActive = _chatText.Length == 0;
        KeepNewestChatLineInView();
    }

    public void ClearChat() => _partyRaidChats.Clear();

    // The newest line sits at the foot of the view.
    void KeepNewestChatLineInView() =>
        Timers.NextFrame().Watch(_ => RaidPartyChatScrollRect.VerticalPosition = 0).WhileEnabled(this);
}

/*
 * Fills one row from a match record and starts the replay of that match. Layout creates the parts,
 * OnCreated ties the button to Replay, and Init then writes a record into the row, and may do so
 * again with a later one. Init also keeps the replay id, which Replay reads at the moment of the
 * click. The arena panel shows its latest match in one such row, and the history popup fills a
 * list of them.
 */
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;

namespace Verdanel.Client.Arenas;

/// <summary>One past match: the opponent, how long ago, the outcome and the trophies, and a button that replays it.</summary>
public sealed class ArenaHistoryListItem : Component
{
    /// <summary>
    /// The history popup computes its height from this size and the arena panel keeps a place of
    /// this height, so a change here resizes both.
    /// </summary>
    public static readonly Vector2 Size = new(540, 84);

    public MasterIcon MasterIcon = null!;
    public TemplateAttacher ArenaTrophyIconAttacker = null!;
    public CustomText Nickname = null!;
    public CustomText Time = null!;
    public ExtendButton? ReplyButton;
    public Node WinIcon = null!;
    public Node LoseIcon = null!;
    public ExtendButton ReplayButton = null!;

    string _replayId = "";

    public string ReplayId => _replayId;

    protected override void OnCreated()
    {
        base.OnCreated();
        ReplayButton.Clicked.Watch(Replay).WhileAlive(this);
    }

    public void Init(JSONNode jHistory)
    {
        // A missing record changes nothing: the row keeps its former texts and replay id.
        if (!jHistory.Exists)
            return;
        var opponent = OpponentOf(jHistory, MyAccountInfo.Instance.Nickname.Value);
        _replayId = jHistory["ReplayId"].Value;
        MasterIcon.InitAsMercenary(opponent["Nickname"].Value, opponent["Level"].AsInt, opponent["Icon"].Value);
        Nickname.SetText(Markup.Literal(opponent["Nickname"].Value));
        Time.SetText(jHistory["CreatedAt"].Value is { Length: > 0 } at ? TimeManager.GetTimeGapStringFrom(at) : "");
        var win = jHistory["Win"].AsBool;
        // The two badges share one stack, so exactly one of them is shown.
        WinIcon.IsActive = win;
        LoseIcon.IsActive = !win;
        ArenaTrophyIconAttacker.Get<ArenaTrophyIcon>().Trophy = jHistory["ArenaTrophy"].AsInt;
    }

    /// <summary>The first player of the match who is not the one looking; with nobody else, an empty record.</summary>
    public static JSONNode OpponentOf(JSONNode jHistory, string myNickname) =>
        jHistory["Users"].Childs.FirstOrDefault(user => user["Nickname"].Value != myNickname) ?? new JSONClass();

    void Replay() => MyReplayInfo.Play(this, _replayId, "Arena");

    protected override Node Layout() =>
        ListRow(
                Make(out MasterIcon).Size(IconSize.Small),
                Column(Space.Tiny, Label(out Nickname).Outlined().Shrinking(), Caption(out Time).Colored(Palette.Muted))
                    .Grow(),
                Stack(
                        Badge("{Arena_Win}", Palette.Green).As(out WinIcon),
                        Badge("{Arena_Lose}", Palette.Red).As(out LoseIcon)
                    )
                    .Width(72),
                Attacher(out ArenaTrophyIconAttacker, TemplateOf<ArenaTrophyIcon>()).Width(80),
                SmallButton(out ReplayButton, "{Arena_Replay}", symbol: Symbol.Play)
            )
            .Size(Size.X, Size.Y);
}

namespace Verdanel.Client.Events;

/// <summary>The reward of one line of a bingo board, which waits until every cell of the line has been paid.</summary>
public sealed class BingoLineItem : Component
{
    public PropertyIcon RewardIcon = null!;
    public ExtendButton ReceiveRewardButton = null!;
    public Node Rewarded = null!;
    public CustomText CellsText = null!;

    string _bingoEventIndex = "";
    string _bingoLineIndex = "";

    static MyAccountInfo Account => MyAccountInfo.Instance;

    public string BingoLineIndex => _bingoLineIndex;

    public void Init(string bingoEventIndex, int lineSlot)
    {
        _bingoEventIndex = bingoEventIndex;
        _bingoLineIndex = $"{bingoEventIndex}_Line{lineSlot}";
        if (Tables.BingoLineInfo.Get(_bingoLineIndex, "Rewards") is { Count: > 0 } rewards)
            RewardIcon.InitByRewardJSON(rewards[0], MyEnum.RareEffectType.Default);
        // Which cells make the line, so that a reward beside the board says what it is for.
        CellsText.SetText(
            "{BingoEvent_LineCells}",
            string.Join(" · ", Tables.BingoLineInfo.Get(_bingoLineIndex, "CellNumbers").Texts())
        );
        Refresh();
    }

    /// <summary>Whether the line's reward can be claimed, and whether it has been.</summary>
    public static void GetRewardStatus(string bingoLineIndex, out bool res_rewardEnabled, out bool res_rewarded) =>
        (res_rewardEnabled, res_rewarded) = new BingoBoard(
            Tables.BingoLineInfo.Get(bingoLineIndex, "BingoEventIndex").Value
        ).Line(bingoLineIndex);

    public void Refresh()
    {
        var (claimable, rewarded) = new BingoBoard(_bingoEventIndex).Line(_bingoLineIndex);
        ReceiveRewardButton.SetActive(claimable);
        Rewarded.SetActive(rewarded);
        Node.Parent?.Children.FirstOrDefault(child => child.Name == "Line")?.SetActive(claimable || rewarded);
    }

    protected override void OnCreated() =>
        ReceiveRewardButton
            .Clicked.Watch(() =>
                HTTPNetworkManager
                    .Instance.BingoEvent_LineReceiveReward_AsObservable(_bingoEventIndex, _bingoLineIndex)
                    .Watch(_ => Node.GetAbove<BingoPopup>()?.RefreshFinalRewardContainer())
            )
            .WhileAlive(this);

    protected override void OnEnabled() => Account.BingoEventDatas.Changes.Watch(_ => Refresh()).WhileEnabled(this);

    protected override Node Layout() =>
        Row(
            Space.Small,
            // The reward keeps to its line's height, so that the four lines stand as tall as the board beside them.
            Stack(
                    Make(out RewardIcon).Fill(),
                    Icon(Symbol.Check, 36).At(Anchor.Center).Untouchable().As(out Rewarded).Hidden()
                )
                .Size(BingoPopup.LineHeight),
            Column(
                Space.Tiny,
                Caption(out CellsText),
                SmallButton(out ReceiveRewardButton, "{BingoEvent_Receive}").Hidden()
            )
        );
}

using Verdanel.Client.Lobby;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Arenas;

/// <summary>One grade of the grade table: its emblem, name and points, the player's marks, and for the castle its reward.</summary>
public sealed class GradeBarListItem : Component
{
    public TemplateAttacher GradeIconAttacher = null!;
    public CustomText NameText = null!;
    public CustomText RequiredText = null!;
    public Node CurrentGradeImage = null!;
    public Node ResetGradeImage = null!;
    public PropertyIcon RewardIcon = null!;
    public ExtendButton ReceiveRewardButton = null!;

    /// <summary>The card drawn at the top of the bar's place; the popup sets its height.</summary>
    public Node Card = null!;

    protected override void OnCreated()
    {
        base.OnCreated();
        RewardIcon.SetActive(false);
        ReceiveRewardButton.SetActive(false);
        // The reply's changes reach the castle record, whose watcher redraws the bars.
        ReceiveRewardButton
            .Clicked.Watch(() =>
                HTTPNetworkManager.Instance.CastleReceiveReward_AsObservable().Watch(_ => { }, _ => { })
            )
            .WhileAlive(this);
    }

    public void SetData(int grade, JSONNode data, JSONNode? reward, GradeRewardStatus status)
    {
        GradeIconAttacher.Get<GradeIcon>().Init(data, false, null);
        NameText.SetText(data["Name"].Value);
        RequiredText.Value = Util.toGN(data["Required"].AsInt);
        var shows =
            status
            is GradeRewardStatus.CanReceive
                or GradeRewardStatus.CannotReceive_NotReady
                or GradeRewardStatus.CannotReceive_NotEnoughGrade;
        RewardIcon.SetActive(shows && reward is not null);
        if (shows && reward is not null)
            RewardIcon.InitByRewardJSON(reward, RareEffectType.Default);
        ReceiveRewardButton.SetActive(
            status is GradeRewardStatus.CanReceive or GradeRewardStatus.CannotReceive_NotReady
        );
        ReceiveRewardButton.IsInteractable = status == GradeRewardStatus.CanReceive;
        HoldsReward =
            shows && reward is not null
            || status is GradeRewardStatus.CanReceive or GradeRewardStatus.CannotReceive_NotReady;
    }

    /// <summary>Whether the card shows a reward or its Collect; a card without either ends under its points.</summary>
    public bool HoldsReward { get; private set; }

    /// <summary>
    /// The height of the card drawn at the top of a bar's place. The places of a row step down and overlap the next
    /// row's, so the card stays short enough to clear every other grade's card.
    /// </summary>
    public const float CardHeight = 158;

    /// <summary>The height of a card without a reward: its emblem, name and points.</summary>
    public const float BareCardHeight = 118;

    /// <summary>The width of a bar's place, which its card fills.</summary>
    public const float CardWidth = 150;

    protected override Node Layout() =>
        Stack(
            Stack(
                    Column(
                            2,
                            Attacher(out GradeIconAttacher, TemplateOf<GradeIcon>()).Size(48).AlignSelf(Anchor.Center),
                            Strong(out NameText).Centered().Shrinking(),
                            Row(Space.Tiny, Icon(Symbol.Trophy, 20), Caption(out RequiredText)).Align(Anchor.Center),
                            Spacer(),
                            Row(
                                    Space.Small,
                                    Make(out RewardIcon).Size(44),
                                    SmallButton(out ReceiveRewardButton, "{GradeInfo_Receive}").MinWidth(0).Grow()
                                )
                                .Stretch()
                        )
                        .Pad(Space.Small)
                        .Skinned(Skin.Card),
                    Plate(Skin.Selection).Untouchable().Fill().As(out CurrentGradeImage).Hidden(),
                    Badge("{GradeInfo_ResetTo}", Palette.Blue).At(Anchor.Top, 0, 10).As(out ResetGradeImage).Hidden()
                )
                .Size(CardWidth, CardHeight)
                .AlignSelf(Anchor.Top)
                .As(out Card)
        );
}

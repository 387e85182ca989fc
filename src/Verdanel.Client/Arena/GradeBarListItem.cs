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
        RequiredText.SetText(data["Required"].Value);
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
    }

    protected override Node Layout() =>
        Stack(
            Column(
                    Space.Tiny,
                    Attacher(out GradeIconAttacher, TemplateOf<GradeIcon>()).Size(72).AlignSelf(Anchor.Center),
                    Strong(out NameText).Centered().Shrinking(),
                    Row(Space.Tiny, Icon(Symbol.Trophy, 20), Caption(out RequiredText)).Align(Anchor.Center),
                    Spacer(),
                    Make(out RewardIcon).Size(IconSize.Small).AlignSelf(Anchor.Center),
                    SmallButton(out ReceiveRewardButton, "{GradeInfo_Receive}").MinWidth(0).Stretch()
                )
                .Pad(8, 10)
                .Skinned(Skin.Card),
            Plate(Skin.Selection).Untouchable().Fill().As(out CurrentGradeImage).Hidden(),
            Badge("{GradeInfo_ResetTo}", Palette.Blue).At(Anchor.Bottom, 0, 8).As(out ResetGradeImage).Hidden()
        );
}

using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Events.Jobs;

/// <summary>The beginners' programme's button that shows what its first three jobs give.</summary>
public sealed class JobEventNewbie4Panel : Component
{
    public ExtendButton DetailButton = null!;

    protected override void OnCreated() =>
        DetailButton
            .Clicked.Watch(() =>
                DialogManager.Instance.CreatePopup(
                    "JobEventNewbie4RewardPopup",
                    "{RewardInfo}",
                    ["Newbie4"],
                    new(POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN)
                )
            )
            .WhileAlive(this);

    protected override Node Layout() => SmallButton(out DetailButton, "{JobEventNewbie4_Detail}", symbol: Symbol.Gift);
}

/// <summary>The rewards of the first step of the beginners' first three jobs, in the order of their indexes as text.</summary>
public sealed class JobEventNewbie4RewardPopup : PopupBase
{
    public const int RewardsPerJob = 2;

    public PropertyIconAndName[] RewardIconAndNames0 = [];
    public PropertyIconAndName[] RewardIconAndNames1 = [];
    public PropertyIconAndName[] RewardIconAndNames2 = [];

    string _jobEventIndex = "";

    protected override void ApplyData()
    {
        base.ApplyData();
        _jobEventIndex = Data<string>(0) ?? "";
        var jobs = Jobs(_jobEventIndex);
        PropertyIconAndName[][] lists = [RewardIconAndNames0, RewardIconAndNames1, RewardIconAndNames2];
        for (var k = 0; k < lists.Length && k < jobs.Count; k++)
        {
            var rewards = jobs[k]["Rewards"][0];
            for (var i = 0; i < lists[k].Length; i++)
            {
                // A slot with no reward takes no room, so that the job's rewards stand in the middle of its card.
                lists[k][i].Node.SetActive(i < rewards.Count);
                if (i < rewards.Count)
                    lists[k][i].InitByRewardJSON(rewards[i], RareEffectType.Default, false);
            }
        }
    }

    /// <summary>The event's jobs by their index as text: "10" comes before "2".</summary>
    public static List<JSONNode> Jobs(string jobEventIndex) =>
        [
            .. Tables
                .JobInfo.GetByJobEventIndex(jobEventIndex)
                .OrderBy(row => row["Index"].Value, StringComparer.Ordinal),
        ];

    protected override Node Layout() =>
        Row(
                Space.Large,
                Job(0, out RewardIconAndNames0),
                Job(1, out RewardIconAndNames1),
                Job(2, out RewardIconAndNames2)
            )
            // A tap anywhere closes the overview: its rewards are for looking at.
            .Untouchable()
            .Pad(Space.Large);

    // A job's rewards stand side by side under its name, so that a job of one reward leaves no bare half of its card
    // beside one of two.
    static Node Job(int k, out PropertyIconAndName[] rewards) =>
        Column(
                Space.Small,
                Strong($"{{JobEventNewbie4_Step{k + 1}}}").Centered(),
                Row(Space.Medium, Repeat(out rewards, RewardsPerJob, _ => Make<PropertyIconAndName>()))
                    .Align(Anchor.Top)
            )
            .Pad(Space.Medium)
            .Skinned(Skin.Card)
            .Width(260);
}

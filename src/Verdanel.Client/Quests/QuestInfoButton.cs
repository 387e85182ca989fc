using Verdanel.Client.Social;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Quests;

/// <summary>
/// One quest of the quest screen: its title and description, its rewards, and either its progress with a shortcut to
/// where it is done, or the button that claims it.
/// </summary>
public sealed partial class QuestInfoButton : CustomLayoutItem
{
    public readonly QuestFace _quest = new();
    public Node _rtRewardContainer = null!;
    public Node _hlgRewardContainer = null!;
    public ExtendButton _rewardButton = null!;
    public Node _ProgressInfo = null!;
    public CustomText _completion = null!;
    public Slider _gauge = null!;
    public HoldButton _ShortCutButton = null!;
    public CustomText _shortcutCompletion = null!;
    public Slider _shortcutGauge = null!;
    public Node _claimed = null!;
    public Node _completeDescription = null!;
    public CustomText _completeDescriptionText = null!;
    Node _praiseIndent = null!;

    readonly Template<PropertyIcon> _ProductIconTemplate = TemplateOf<PropertyIcon>(IconSize.Small);
    QuestType _questType;
    string _questId = "";
    string _questIndex = "";
    JSONNode _jQuickMenuInfo = JSONNode.Missing;

    public string GetQuestID() => _questId;

    protected override Node Layout() =>
        Row(
                Space.Medium,
                Column(
                        Space.Tiny,
                        _quest.Layout(TextSize.Medium),
                        // A word of praise once the quest is claimed, under the title and description, on their
                        // text edge: past the medal where the quest has one; the claim's own mark stands at the row's end.
                        Row(
                                Space.None,
                                Gap(0).Width(QuestFace.MedalSize + Space.Medium).As(out _praiseIndent),
                                Caption(out _completeDescriptionText).Colored(Palette.Gold)
                            )
                            .As(out _completeDescription)
                            .Hidden()
                    )
                    .Grow(),
                Row(Space.None, Row(Space.Tiny).As(out _hlgRewardContainer).Height(IconSize.Small.Y))
                    .As(out _rtRewardContainer),
                Stack(
                        SmallButton(out _rewardButton, "{Quest_Receive}"),
                        Column(Space.Tiny, Strong(out _completion).Centered(), Gauge(out _gauge))
                            .As(out _ProgressInfo)
                            .Hidden(),
                        Column(
                                Space.Tiny,
                                ShortcutButton(),
                                Caption(out _shortcutCompletion).Centered(),
                                Gauge(out _shortcutGauge, height: 10)
                            )
                            .Hidden(),
                        Row(Space.Tiny, Icon(Symbol.Check, 18), Caption("{Quest_Claimed}").Colored(Palette.Muted))
                            .As(out _claimed)
                            .Hidden()
                    )
                    .Width(140)
            )
            .Pad(Space.Medium)
            .Skinned(Skin.Card)
            .Named("QuestInfoButton");

    // A held press is the developers' way to finish the quest at once, and no click; anyone else's is a press.
    Node ShortcutButton() =>
        ButtonFace(Skin.PlainButton, Strong("{Quest_ShortCut}", TextSize.Small).Centered())
            .MinWidth(84)
            .Height(38)
            .With(out _ShortCutButton)
            .AsButton()
            .With<ButtonRelief>()
            .Named("Quest_ShortCut");

    Node ShortcutGroup => _ShortCutButton.Node.Parent!;

    protected override void OnCreated()
    {
        _rewardButton.Clicked.Watch(OnClickRewardButton).WhileAlive(this);
        _ShortCutButton.Clicked.Watch(OnClickShortCut).WhileAlive(this);
        _ShortCutButton.Held.Watch(OnHoldShortCut).WhileAlive(this);
    }

    /// <summary>Fills the row from the type's whole table and one of the account's quests.</summary>
    public void SetData(QuestType questType, JSONNode questInfoCSV, JSONNode data)
    {
        (_questType, _questId, _questIndex) = (questType, data["Id"].Value, data["Index"].Value);
        Node.Name = "Quest_" + _questIndex;
        var row = questInfoCSV[_questIndex];
        _quest.Show(row);

        var (count, goal) = (data["CurrentCount"].AsInt, row["Count"].AsInt);
        var rewarded = data["Rewarded"].AsBool;
        _rewardButton.SetActive(count >= goal && !rewarded);
        _claimed.SetActive(count >= goal && rewarded);
        _rewardButton.SetGuideTag($"qr:{_questIndex}");
        _ProgressInfo.SetActive(false);
        ShortcutGroup.SetActive(false);
        _jQuickMenuInfo = JSONNode.Missing;
        if (count < goal)
        {
            var ratio = goal > 0 ? (float)count / goal : 0;
            var text = $"{Util.toGN(count)}/{Util.toGN(goal)}";
            if (row["QuickMenuIndex"].ContainsKey("Index"))
            {
                _jQuickMenuInfo = row["QuickMenuIndex"];
                _shortcutCompletion.SetText(text);
                _shortcutGauge.Value = ratio;
                ShortcutGroup.SetActive(true);
            }
            else
            {
                _completion.SetText(text);
                _gauge.Value = ratio;
                _ProgressInfo.SetActive(true);
            }
        }
        PropertyIcon.DisplayReward(RewardsOf(row), _ProductIconTemplate, _hlgRewardContainer);
        var done = rewarded && row.ContainsKey("CompleteDescription");
        _completeDescription.SetActive(done);
        if (done)
            _completeDescriptionText.SetText(row["CompleteDescription"].Value);
        _praiseIndent.SetActive(row["ImageName"].Value.Length > 0);
    }

    /// <summary>The row's rewards, or those of the first level band that the player has not passed.</summary>
    public static List<JSONNode> RewardsOf(JSONNode row)
    {
        if (row.ContainsKey("Rewards"))
            return Util.CollectReward(row, "Rewards");
        var level = MyAccountInfo.Instance.Level.Value;
        var band = row["RewardsUntilLevel"].AsArray.FirstOrDefault(band => band["UntilLevel"].AsInt >= level);
        return band is null ? [] : Util.CollectReward(band, "Rewards");
    }

    public void OnClickRewardButton() =>
        HTTPNetworkManager.Instance.ReceiveQuestRewards_AsObservable(_questType, _questId).Watch(_ => { });

    public void OnClickShortCut()
    {
        if (MenuConfigManager.Instance.CheckUnlockCondition("QuestShortCut", true))
            ProcessQuickMenuInfo(_jQuickMenuInfo);
    }

    /// <summary>For a developer or tester the world completes the quest; for anyone else a long press is a press.</summary>
    public void OnHoldShortCut()
    {
        if (Util.CanCheat())
            ChatManager.Instance.SendPublicChat_Talk($"/quest complete {_questId}", "", false);
        else
            OnClickShortCut();
    }
}

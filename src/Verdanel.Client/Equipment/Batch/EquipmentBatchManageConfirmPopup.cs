using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Equipment;

/// <summary>
/// The last word before pieces are taken apart: the first of them, how many there are, and what one of its kind
/// yields, with a range where a box decides the count. Data: [the kind, the action on confirmation, the pieces (at
/// least one), whether some of the chosen pieces were left out].
/// </summary>
public sealed class EquipmentBatchManageConfirmPopup : PopupBase
{
    const int MostRewardsShown = 5;

    public CustomText SelectedCountForApplyingText = null!;
    public CustomText DescText = null!;
    public CustomText DescText2 = null!;
    public CustomText PlusCountText = null!;
    public TemplateAttacher BeforeIconAttacher = null!;
    public Template PropertyIconTemplate = TemplateOf<PropertyIcon>();
    public Node RewardGridLayoutGroup = null!;
    public ExtendButton ConfirmButton = null!;
    public ExtendButton CancelButton = null!;

    Action? onConfirm;
    Node plusTile = null!;

    EquipmentIcon BeforeIcon => BeforeIconAttacher.Get<EquipmentIcon>();

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Attacher(out BeforeIconAttacher, TemplateOf<EquipmentIcon>()).Size(IconSize.Large).Align(Anchor.Center),
                Strong(out SelectedCountForApplyingText).Centered(),
                Grid(
                        out RewardGridLayoutGroup,
                        new Vector2(IconSize.Medium.X + Space.Large, IconSize.Medium.Y + 36),
                        Space.Small
                    )
                    .Align(Anchor.Center),
                // What the grid has no room for is counted in a tile of its own, in the grid's last cell.
                Stack(Strong(out PlusCountText, size: TextSize.Medium).Centered().Fill())
                    .Skinned(Skin.Well)
                    .Size(IconSize.Medium)
                    .As(out plusTile)
                    .Hidden(),
                Label(out DescText2).Centered().Wrapping(),
                Caption(out DescText).Colored(Palette.Amber).Centered().Wrapping(),
                ButtonRow(PlainButton(out CancelButton, "{Cancel}"), DangerButton(out ConfirmButton, "{Confirm}"))
            )
            .Width(560);

    protected override void OnCreated()
    {
        base.OnCreated();
        ConfirmButton.Clicked.Watch(_ => CloseAfter(onConfirm)).WhileAlive(this);
        CancelButton.Clicked.Watch(_ => ClosePopup()).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        onConfirm = Data<Action?>(1);
        var pieces = Data<List<JSONNode>?>(2) ?? [];
        var someLeftOut = Values?.ElementAtOrDefault(3) is true;
        if (pieces.Count == 0)
            return;
        var first = pieces[0];
        BeforeIcon.Init(first, false);
        ShowRewards(RewardsOf(first));
        SelectedCountForApplyingText.SetText("{SelectedEquipmentCountForApplying}", pieces.Count);
        DescText.Value = someLeftOut ? "{EquipmentExtractionNotice}" : "";
        DescText.Node.IsActive = someLeftOut;
        DescText2.Value =
            first["EquipmentStatInfo"]["EvolveGrade"].AsInt >= 5
                ? "{EquipmentBatchExtractionDesc}"
                : "{EquipmentBatchExtractionDescOr}";
    }

    /// <summary>What taking apart one piece of this kind can yield, each thing once.</summary>
    public static List<Reward> RewardsOf(JSONNode equipment)
    {
        var stat = equipment["EquipmentStatInfo"];
        var row = Tables.EquipmentExtractionInfo.GetInfo(
            stat["EvolveGrade"].AsInt,
            Util.ToEnum<EquipmentRarityType>(stat["Rarity"].Value),
            stat["EquipmentSlot"].AsInt
        );
        var cell = row["Rewards"];
        return Util.GetAllDistinctRewards(cell is JSONArray rewards ? rewards : JSON.Parse(cell.Value).AsArray);
    }

    void ShowRewards(List<Reward> rewards)
    {
        // The tile is kept out of the children about to go.
        plusTile.SetParent(Node);
        plusTile.IsActive = false;
        RewardGridLayoutGroup.DestroyChildren();
        foreach (var reward in rewards.Take(MostRewardsShown))
        {
            var icon = RewardGridLayoutGroup.AddChild(PropertyIconTemplate.Spawn()).Require<PropertyIcon>();
            icon.EnableClickTooltip = true;
            icon.InitByReward(reward);
            // A reward listed by itself has no smallest count, and is given whole.
            if (reward.MinCount > 0 && reward.Count != reward.MinCount)
                icon.Count.SetText("{0}~{1}", reward.MinCount, reward.Count);
        }
        var shown = Math.Min(rewards.Count, MostRewardsShown);
        PlusCountText.Value = rewards.Count > MostRewardsShown ? $"+{rewards.Count - MostRewardsShown}" : "";
        if (rewards.Count > MostRewardsShown)
        {
            plusTile.SetParent(RewardGridLayoutGroup);
            plusTile.IsActive = true;
            shown++;
        }
        // Four or more fill the grid a column at a time, in two rows.
        RewardGridLayoutGroup.Require<GridLayout>().Rows = shown >= 4 ? 2 : 0;
    }
}

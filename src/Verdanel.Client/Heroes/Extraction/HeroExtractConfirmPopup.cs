/*
 * Shows a hero with the rewards of its evolve grade and runs the caller's action if the player
 * agrees; it gives up no hero itself. ApplyData fills the popup and keeps the action, OnEnabled
 * wires the buttons, and OnConfirm lights the effect, then closes the popup and runs the action in
 * a delayed step.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>Asks before one hero is given up, with the hero and what it gives back. Data: [the hero, what a yes does].</summary>
public sealed class HeroExtractConfirmPopup : PopupBase
{
    public TemplateAttacher HeroIconAttacher = null!;
    public Node _RewardContainer = null!;
    public ExtendButton ConfirmButton = null!;
    public ExtendButton CancelButton = null!;
    public Node UIFX_ = null!;

    static readonly Template<PropertyIcon> ProductIconTemplate = TemplateOf<PropertyIcon>();
    static readonly Template<HeroIcon> HeroIconTemplate = TemplateOf<HeroIcon>();

    Action? _onConfirm;

    /// <summary>The rewards on show, in their order.</summary>
    public List<Reward> Rewards { get; private set; } = [];

    protected override void ApplyData()
    {
        base.ApplyData();
        var hero = Data<HeroData>(0);
        _onConfirm = Data<Action>(1);
        HeroIconAttacher.Get<HeroIcon>().Init(hero, HEROICON_TYPE.ONLY_ILE, true, true);
        // The rewards depend on both hero and evolve grade, and the table keeps them as JSON text
        // that has to be parsed.
        var text = HeroData.GetHeroEvolveInfo(hero.HeroIndex, hero.EvolveGrade.Value)["ExtractionRewards"].Value;
        Rewards = Util.GetAllDistinctRewards(JsonUtil.ParseJson(text).AsArray);
        // Icons from earlier data are removed first. The list is copied because destroying a child
        // changes the collection being walked.
        foreach (var child in _RewardContainer.Children.ToList())
            child.Destroy();
        foreach (var reward in Rewards)
        {
            var icon = ProductIconTemplate.Spawn(_RewardContainer);
            icon.EnableClickTooltip = true;
            icon.InitByReward(reward, RareEffectType.Default);
            icon.Node.IsActive = true;
        }
        // OnConfirm turns this on, so new data must turn it off again.
        UIFX_.IsActive = false;
    }

    protected override void OnEnabled()
    {
        ConfirmButton.Clicked.Add(OnConfirm).WhileEnabled(this);
        CancelButton.Clicked.Add(Close).WhileEnabled(this);
    }

    void OnConfirm()
    {
        UIFX_.IsActive = true;
        DialogManager.Instance.SetSortingLayerAsTopMost(UIFX_);
        // The action is taken out of the field before the delay, so a second press before the
        // popup closes finds null and cannot run it twice.
        var confirm = _onConfirm;
        _onConfirm = null;
        Util.DelayAction(
            0,
            () =>
            {
                // Closing comes before the action, so anything the action opens follows the
                // request to close.
                Close();
                confirm?.Invoke();
            }
        );
    }

    /// <summary>
    /// The window is found by this node's name; if there is none, nothing happens.
    /// </summary>
    public void Close() => DialogManager.Instance.GetPopupWindow(Node.Name)?.OnClickCloseButton();

    protected override Node Layout() =>
        Column(
                Space.Large,
                Stack(
                        Attacher(out HeroIconAttacher, HeroIconTemplate).Size(IconSize.Large),
                        Stack(Glow(200), Rays(160)).As(out UIFX_).Untouchable().Hidden()
                    )
                    .AlignSelf(Anchor.Center),
                Divider("{HeroExtractionReward}"),
                Row(out _RewardContainer, Space.Small).AlignSelf(Anchor.Center),
                ButtonRow(
                    PlainButton(out CancelButton, "{Cancel}"),
                    DangerButton(out ConfirmButton, "{HeroExtraction}")
                )
            )
            .Width(480);
}

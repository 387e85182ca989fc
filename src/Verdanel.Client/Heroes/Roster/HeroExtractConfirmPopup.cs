/*
 * Shows one hero with the rewards for dismissing it and runs the caller's action once the player
 * confirms. ApplyData fills the icon and reward row and hides the glow, and OnEnabled wires the
 * buttons. Confirming lights the glow at once, but closing and the action wait for the next frame.
 */
namespace Verdanel.Client.Heroes;

/// <summary>Asks before one hero is dismissed, with what it leaves behind. Data: [the hero, the action on confirming].</summary>
public sealed class HeroExtractConfirmPopup : PopupBase
{
    public TemplateAttacher HeroIconAttacher = null!;
    public Node _RewardContainer = null!;
    public ExtendButton ConfirmButton = null!;
    public ExtendButton CancelButton = null!;
    public Node UIFX_ = null!;

    Action? _onConfirm;

    protected override void ApplyData()
    {
        base.ApplyData();
        var hero = Data<HeroData>(0);
        _onConfirm = Data<Action?>(1);
        HeroIconAttacher.Get<HeroIcon>().Init(hero, MyEnum.HEROICON_TYPE.ONLY_ILE);
        // Clears the tiles of an earlier hero, which would otherwise stand beside the new ones.
        _RewardContainer.DestroyChildren();
        foreach (var reward in HeroBatchManageConfirmPopup.ExtractionRewards(hero))
            RewardTile.AddTo(_RewardContainer, reward);
        // Confirming leaves the glow on, so it is switched off whenever new data arrives.
        UIFX_.IsActive = false;
    }

    /// <summary>
    /// The watches last only while the popup is enabled and are made anew here, so reopening it
    /// does not make one press act twice.
    /// </summary>
    protected override void OnEnabled()
    {
        CancelButton.Clicked.Watch(_ => Close()).WhileEnabled(this);
        ConfirmButton
            .Clicked.Watch(_ =>
            {
                UIFX_.IsActive = true;
                DialogManager.Instance.SetSortingLayerAsTopMost(UIFX_);
                Timers
                    .NextFrame()
                    .Watch(() =>
                    {
                        // Read before closing, so the action does not depend on what closing does
                        // to this popup. A null action means that confirming only closes.
                        var onConfirm = _onConfirm;
                        Close();
                        onConfirm?.Invoke();
                    })
                    .WhileAlive(DialogManager.Instance);
            })
            .WhileEnabled(this);
    }

    public void Close() => ClosePopup();

    /// <summary>
    /// The reward row has a minimum height, so it keeps its place even when there are no rewards.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Stack(
                        Attacher(out HeroIconAttacher, TemplateOf<HeroIcon>()).Size(IconSize.Large),
                        Glow(160).At(Anchor.Center).Untouchable().As(out UIFX_)
                    )
                    .AlignSelf(Anchor.Center),
                Label("{HeroExtract_Desc}").Centered().Balanced(),
                Row(out _RewardContainer, Space.Small).Align(Anchor.Center).MinHeight(IconSize.Small.Y),
                ButtonRow(
                    PlainButton(out CancelButton, "{Cancel}"),
                    DangerButton(out ConfirmButton, "{HeroExtraction}")
                )
            )
            .Width(480);
}

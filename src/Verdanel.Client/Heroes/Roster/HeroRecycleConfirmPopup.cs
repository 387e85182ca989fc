/*
 * Shows one hero with the runes for recycling it and runs the caller's action after the player
 * confirms. ApplyData fills the icon and the rune row from the passed hero, and OnEnabled wires
 * the buttons for as long as the popup is enabled. The recycling itself is left to the caller's
 * action.
 */
namespace Verdanel.Client.Heroes;

/// <summary>Asks before a hero is recycled, with the runes that it yields. Data: [the hero, the action on confirming].</summary>
public sealed class HeroRecycleConfirmPopup : PopupBase
{
    public TemplateAttacher HeroIconAttacher = null!;
    public Node RuneIconContainer = null!;
    public ExtendButton ConfirmButton = null!;
    public ExtendButton CancelButton = null!;

    Action? _onConfirm;

    protected override void ApplyData()
    {
        base.ApplyData();
        var hero = Data<HeroData>(0);
        _onConfirm = Data<Action?>(1);
        var icon = HeroIconAttacher.Get<HeroIcon>();
        icon.Init(hero, MyEnum.HEROICON_TYPE.ONLY_ILE);
        icon.EnableClickTooltip = true;
        // The row is rebuilt for each hero, so runes of an earlier one must go first.
        RuneIconContainer.DestroyChildren();
        // The table decides the runes from the hero, and each becomes its own list item.
        foreach (var rune in Tables.RuneInfo.GetRecycleRunes(hero))
            RuneIconContainer.AddChild(Make<RecycledRuneListItem>()).Require<RecycledRuneListItem>().SetData(rune);
    }

    protected override void OnEnabled()
    {
        CancelButton.Clicked.Watch(_ => ClosePopup()).WhileEnabled(this);
        // The window closes first, on a later frame, and then the caller recycles.
        ConfirmButton
            .Clicked.Watch(_ =>
                Timers
                    .NextFrame()
                    .Watch(() =>
                    {
                        // Taken before closing, so the call below does not rely on the popup's
                        // state afterwards. The action may be null, and then confirming only
                        // closes.
                        var onConfirm = _onConfirm;
                        ClosePopup();
                        onConfirm?.Invoke();
                    })
                    .WhileAlive(DialogManager.Instance)
            )
            .WhileEnabled(this);
    }

    /// <summary>
    /// The rune row starts empty and keeps a minimum height, so a hero without runes does not
    /// collapse it.
    /// </summary>
    protected override Node Layout() =>
        Column(
                Space.Medium,
                Attacher(out HeroIconAttacher, TemplateOf<HeroIcon>()).Size(IconSize.Large).AlignSelf(Anchor.Center),
                Label("{HeroRecycle_Desc}").Centered().Wrapping(),
                Row(out RuneIconContainer, Space.Small).Align(Anchor.Center).MinHeight(IconSize.Small.Y),
                ButtonRow(PlainButton(out CancelButton, "{Cancel}"), DangerButton(out ConfirmButton, "{Confirm}"))
            )
            .Width(480);
}

/*
 * Shows up to three heroes, the result and two buttons, and runs the caller's action if the player
 * agrees. Layout hands out the three icon slots, Assemble gathers them into an array, and
 * ApplyData fills them from the popup's data and keeps the action. The confirm button leads to
 * OnConfirm, which closes the popup and then invokes that action, while the cancel button only
 * closes.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// Asks before a composition: the three heroes that go, and a hidden hero of the next grade that comes.
/// Data: [the heroes, the hero first; the gold cost; what a yes does].
/// </summary>
public sealed class HeroCompositeConfirmPopup : PopupBase
{
    public TemplateAttacher[] VictimHeroIconAttachers = null!;
    public TemplateAttacher NewHeroIconAttacher = null!;
    public AtlasRawImage NewHeroRoleIconImage = null!;
    public ExtendButton ConfirmButton = null!;
    public ExtendButton CancelButton = null!;

    /// <summary>
    /// Held from ApplyData until the first press of the confirm button; null means nothing is left
    /// to run.
    /// </summary>
    Action? _onConfirm;
    TemplateAttacher first = null!;
    TemplateAttacher second = null!;
    TemplateAttacher third = null!;

    static readonly Template<HeroIcon> IconTemplate = TemplateOf<HeroIcon>();

    protected override void OnCreated()
    {
        base.OnCreated();
        ConfirmButton.Clicked.Add(OnConfirm).WhileAlive(this);
        CancelButton.Clicked.Add(Close).WhileAlive(this);
    }

    /// <summary>
    /// Relies on the fields that Layout fills, and has to come before ApplyData, which walks this
    /// array in slot order.
    /// </summary>
    protected override void Assemble() => VictimHeroIconAttachers = [first, second, third];

    protected override void ApplyData()
    {
        base.ApplyData();
        var heroes = Data<List<HeroData>>(0);
        _onConfirm = Data<Action>(2);
        foreach (var (slot, attacher) in VictimHeroIconAttachers.Index())
        {
            // With two heroes, slots 0 and 1 show and slot 2 is hidden; a fourth hero would have
            // no slot and be passed over.
            var shows = slot < heroes.Count;
            attacher.Node.SetActive(shows);
            if (shows)
            {
                var icon = attacher.Get<HeroIcon>();
                icon.Init(heroes[slot], HEROICON_TYPE.ONLY_ILE);
                icon.EnableClickTooltip = true;
            }
        }
        // The list must hold at least one hero, or this throws. The result takes its grade and
        // role from that first one: a hero of grade 3 shows an unknown hero of grade 4.
        var target = heroes[0];
        NewHeroIconAttacher.Get<HeroIcon>().InitUnknown(target.EvolveGrade.Value + 1, 0, 0, 0, 0);
        TextureAtlasManager.Instance.GetImage(
            TextureAtlasManager.KIND.ETC,
            target.GetHeroRoleTypeAsString(),
            NewHeroRoleIconImage,
            true
        );
    }

    // The popup goes first, on a later frame, and then the composition is asked for.
    void OnConfirm()
    {
        // The delayed action needs its own copy, because the field is cleared before it runs.
        // Clearing at once means that a second press in the meantime finds null and cannot start
        // the composition twice.
        var confirm = _onConfirm;
        _onConfirm = null;
        Util.DelayAction(
            0,
            () =>
            {
                Close();
                confirm?.Invoke();
            }
        );
    }

    /// <summary>
    /// Finds the window by this node's name and closes it through its own close handler; if none is
    /// found, nothing happens.
    /// </summary>
    void Close() => DialogManager.Instance.GetPopupWindow(Node.Name)?.OnClickCloseButton();

    protected override Node Layout() =>
        Column(
                Space.Large,
                Label("{HeroComposite_ConfirmText}").Wrapping().Centered(),
                Row(
                        Space.Small,
                        Attacher(out first, IconTemplate).Size(IconSize.Medium),
                        Icon(Symbol.Add, 22),
                        Attacher(out second, IconTemplate).Size(IconSize.Medium),
                        Icon(Symbol.Add, 22),
                        Attacher(out third, IconTemplate).Size(IconSize.Medium),
                        Icon(Symbol.Forward, 28),
                        Stack(
                                Attacher(out NewHeroIconAttacher, IconTemplate).Fill(),
                                Stack(AtlasLayer().As(out NewHeroRoleIconImage)).Size(26).At(Anchor.TopLeft, -6)
                            )
                            .Size(IconSize.Medium)
                    )
                    .AlignSelf(Anchor.Center)
                    .Named("Heroes"),
                ButtonRow(PlainButton(out CancelButton, "{Cancel}"), MainButton(out ConfirmButton, "{OK}"))
            )
            .Width(560);
}

/*
 * Shows the reserved master skills in a row whose container is picked by how many reservations
 * have settled. A reservation starts a flying icon for its slot; when the flight ends,
 * OnEndRoutine clears the slot and RefreshIcons redraws the row. The two arrays share the slot as
 * index: a routine in one marks the slot as in flight, and the other holds the icon to destroy.
 * Reservation events are heard only while the component is enabled, turn events from its creation
 * to its destruction.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>The master skills that the player has reserved for auto play, in their order; a new one flies in from its button.</summary>
public sealed partial class ReservedMasterSkill : Component
{
    /// <summary>
    /// Layout builds three containers with a literal 3, so both must change together: with four
    /// slots here, four settled skills would read IconContainers[3], past the end.
    /// </summary>
    const int Slots = 3;
    const float FlightSeconds = 0.6f;
    static readonly Vector3 FlightStart = new(25, -25, 0);

    public Node[] IconContainers = [];
    public Template ReserveMasterSkillIconTemplate = null!;

    readonly Routine?[] _currentDirectionRoutine = new Routine?[Slots];
    readonly Node?[] _currentTweenIcon = new Node?[Slots];

    public void OnReservedMasterSkill(SkillButton skillButton)
    {
        var slot = skillButton.SkillSlot;
        // A flight still running in this slot is ended first, so that a slot has at most one
        // routine and one icon.
        EndFlight(slot);
        _currentDirectionRoutine[slot] = StartRoutine(ReserveMasterSkillDirection(skillButton));
    }

    public void OnCanceledMasterSkillReservation(SkillButton skillButton)
    {
        EndFlight(skillButton.SkillSlot);
        // EndFlight redraws only if a flight was running; a skill that had already landed needs
        // this call to leave the row.
        RefreshIcons();
    }

    public void RefreshIcons()
    {
        var buttons = OwnMasterSkillButtons();
        var count = 0;
        for (var k = 0; k < buttons.Count; k++)
            if (IsSettled(buttons[k], k))
                count++;
        // Container k has k + 1 places, so two settled skills show container 1 and hide the
        // others, and none settled hides them all.
        for (var k = 0; k < IconContainers.Length; k++)
            IconContainers[k].IsActive = count == k + 1;
        if (count == 0)
            return;
        // Take(Slots) keeps count at 3 or less, so the index is at most 2.
        var shown = IconContainers[count - 1];
        // Orders start at 1 and places at 0. With order 1 settled and order 2 in flight, count is
        // 1, and the search for ReservedMasterSkillIcon1 finds nothing in container 0, so the
        // second skill is passed over.
        foreach (var button in buttons)
            if (
                button.MyMasterSkillButton_ is { ReservedOrder: > 0 and var order }
                && shown.FindDeep($"ReservedMasterSkillIcon{order - 1}")?.Get<AtlasRawImage>() is { } icon
            )
                ShowSkillImage(icon, button);
    }

    public IEnumerator<Wait> ReserveMasterSkillDirection(SkillButton skillButton)
    {
        var slot = skillButton.SkillSlot;
        _currentTweenIcon[slot]?.Destroy();
        var flying = _currentTweenIcon[slot] = ReserveMasterSkillIconTemplate.Spawn(Node);
        flying.Position = skillButton.Node.Position + FlightStart;
        ShowSkillImage(flying.Require<AtlasRawImage>(), skillButton);
        UITween.MoveTo(flying, Node.Position, FlightSeconds);
        // The tween moves the icon; this wait has the same length, so the icon is destroyed about
        // when it arrives.
        yield return Wait.Seconds(FlightSeconds);
        OnEndRoutine(slot);
    }

    public void OnEndRoutine(int masterSkillSlot)
    {
        _currentTweenIcon[masterSkillSlot]?.Destroy();
        (_currentTweenIcon[masterSkillSlot], _currentDirectionRoutine[masterSkillSlot]) = (null, null);
        // The routine entry must be null before this redraw, because IsSettled rejects a slot that
        // still has one.
        RefreshIcons();
    }

    /// <summary>The effects of the row run while one of the player's own units takes its turn.</summary>
    public void SetActiveUIFx(bool active)
    {
        // Layout creates the effects hidden, so includeInactive is needed to find them and switch
        // them on.
        foreach (var container in IconContainers)
            if (container.IsLive)
                foreach (var effect in container.GetAllBelow<UIAnimation>(includeInactive: true))
                    effect.Node.IsActive = active;
    }

    public void OnWaitOrder(Hero hero)
    {
        // Only switches on; the effects then run until OnMicroCmdsEndOrder reports the end of an
        // own unit's order.
        if (hero is { Alliance: ALLIANCE_TYPE.ME })
            SetActiveUIFx(true);
    }

    public void OnMicroCmdsBeginOrder(JSONNode microCmd)
    {
        if (HeroManager.Instance.GetHero(microCmd["HeroId"].Value) is { Alliance: ALLIANCE_TYPE.ME })
            SetActiveUIFx(true);
    }

    public void OnMicroCmdsEndOrder(JSONNode microCmd)
    {
        if (HeroManager.Instance.GetHero(microCmd["HeroId"].Value) is { Alliance: ALLIANCE_TYPE.ME })
            SetActiveUIFx(false);
    }

    /// <summary>Leaving auto play drops every reservation, and so the row.</summary>
    public void OnAutoMode(bool auto)
    {
        if (auto)
            return;
        for (var slot = 0; slot < Slots; slot++)
        {
            _currentTweenIcon[slot]?.Destroy();
            (_currentTweenIcon[slot], _currentDirectionRoutine[slot]) = (null, null);
        }
        // Hides the containers without asking the buttons for their ReservedOrder. The length test
        // covers the empty array that stands before Layout has run.
        for (var k = 0; k < Slots && k < IconContainers.Length; k++)
            IconContainers[k].IsActive = false;
    }

    protected override void OnCreated()
    {
        BattleProgressManager.WaitOrder_Handler += OnWaitOrder;
        BattleProgressManager.MicroCmds_BeginOrder_Handler += OnMicroCmdsBeginOrder;
        BattleProgressManager.MicroCmds_EndOrder_Handler += OnMicroCmdsEndOrder;
    }

    protected override void OnDestroyed()
    {
        BattleProgressManager.WaitOrder_Handler -= OnWaitOrder;
        BattleProgressManager.MicroCmds_BeginOrder_Handler -= OnMicroCmdsBeginOrder;
        BattleProgressManager.MicroCmds_EndOrder_Handler -= OnMicroCmdsEndOrder;
    }

    protected override void OnEnabled()
    {
        // A routine entry left from an earlier enabling would keep its slot unsettled, so both
        // arrays are emptied before the redraw.
        for (var slot = 0; slot < Slots; slot++)
        {
            _currentDirectionRoutine[slot] = null;
            _currentTweenIcon[slot]?.Destroy();
            _currentTweenIcon[slot] = null;
        }
        RefreshIcons();
        Battle_Panel_Play.ReservedMasterSkillHandler += OnReservedMasterSkill;
        Battle_Panel_Play.CanceledMasterSkillReservationHandler += OnCanceledMasterSkillReservation;
        // WhileEnabled limits this watch, so OnDisabled has only the two handlers above to remove.
        Battle_Panel_Play.Instance.AutoMode.Watch(OnAutoMode).WhileEnabled(this);
    }

    protected override void OnDisabled()
    {
        Battle_Panel_Play.ReservedMasterSkillHandler -= OnReservedMasterSkill;
        Battle_Panel_Play.CanceledMasterSkillReservationHandler -= OnCanceledMasterSkillReservation;
    }

    /// <summary>
    /// Here slot is the button's index in OwnMasterSkillButtons, while flights are stored under
    /// SkillSlot, so that list must keep slot order for the two to agree.
    /// </summary>
    bool IsSettled(SkillButton button, int slot) =>
        button.GetSkill(false) is { Used.Value: false }
        && button.MyMasterSkillButton_ is { ReservedOrder: > 0 }
        && _currentDirectionRoutine[slot] is null;

    void EndFlight(int slot)
    {
        if (_currentDirectionRoutine[slot] is not { } flight)
            return;
        // Stopping comes first; a routine left running would later call OnEndRoutine and destroy
        // the icon of a newer flight in the slot.
        flight.Stop();
        OnEndRoutine(slot);
    }

    /// <summary>In slot order: the buttons of the player's own side whose skill is the player's.</summary>
    static List<SkillButton> OwnMasterSkillButtons() =>
        [
            .. Battle_Panel_Play
                .Instance.GetMyTeamMasterSkillButtonList()
                .Where(button => button.GetSkill(false) is { Alliance: ALLIANCE_TYPE.ME })
                .Take(Slots),
        ];

    static void ShowSkillImage(AtlasRawImage image, SkillButton button)
    {
        if (button.GetSkill(false) is { } skill)
            TextureAtlasManager.Instance.GetSkillImage(skill.JCsvSkillDirection["Image"], image, true);
    }
}

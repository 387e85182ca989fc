namespace Verdanel.Client.UI;

/// <summary>
/// A day of a newbie programme: its title with three marks, a red dot while something of the day can be claimed, a
/// padlock until the day opens, and a tick once all its quests are claimed. A locked day refuses to be selected.
/// </summary>
public sealed class TabButtonNewbieQuest : TabButton
{
    public Node _alarm = null!;
    public Node _lock = null!;
    public Node _allRewarded = null!;

    const float MarkRoom = 26;

    /// <summary>What the refusal's tip ends at on its right (Claim All, under the row of days); by default the tip has its own place.</summary>
    public Node? TipRoom;

    /// <summary>The last day of the row, past which the refusal's tip hangs.</summary>
    public Node? TipAfter;

    public void SetAlarm(bool bActive) => _alarm.SetActive(bActive);

    public void SetAllRewarded(bool bActive) => _allRewarded.SetActive(bActive);

    /// <summary>Returns whether that was a change.</summary>
    public bool SetLock(bool bActive)
    {
        var changes = _lock.IsActive != bActive;
        _lock.SetActive(bActive);
        // A shut day's name is muted beside its padlock, so that the open days read as the ones to choose.
        Text.Color = bActive ? Palette.Muted : Color.White;
        // A day still shut does not light up under the pointer, so that after a refused press it does not read as
        // chosen beside the day that is.
        openTints ??= Button.Tints;
        if (openTints is not null)
            Button.Tints = bActive
                ? openTints with
                {
                    Hovered = openTints.Normal,
                    Pressed = openTints.Normal,
                }
                : openTints;
        return changes;
    }

    ControlTints? openTints;

    public override bool TrySelect()
    {
        if (!_lock.IsActive)
            return true;
        var tip = DialogManager.Instance.CreateMessage("NewbieQuestLocked");
        if (TipRoom is { IsLive: true } room && TipAfter is { IsLive: true } last)
            tip?.Get<MessageAutoCloseWindow>()?.HangBeside(Node, last, room);
        return false;
    }

    protected override Node Layout() =>
        // The right end is kept for the tick or padlock, so that neither touches the day's number.
        Tab()
            .Pad(12, 0, MarkRoom, 0)
            .MinWidth(90)
            .Overlay(
                Icon(Symbol.Check, 18).At(Anchor.BottomRight, 3).Untouchable().As(out _allRewarded, "AllRewarded"),
                Icon(Symbol.Lock, 18).At(Anchor.BottomRight, 3).Untouchable().As(out _lock, "Lock"),
                RedDot().As(out _alarm, "Alarm")
            );

    // Takes the place of the plain tab's set-up, whose dots this tab does not have.
    protected override void Assemble()
    {
        _alarm.SetActive(false);
        _lock.SetActive(false);
        _allRewarded.SetActive(false);
    }
}

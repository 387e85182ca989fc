namespace Verdanel.Client.UI;

/// <summary>Repeats an event, ever faster, while the pointer is held on its node.</summary>
public class PointerPressingDispatcher : Component, IPressable, IHoverable
{
    const double FirstWait = 0.8;
    const double SlowWait = 0.1;
    const double FastWait = 0.01;
    const int SlowRepeats = 9;

    Routine? repeating;

    public Signal onPressing { get; } = new();

    /// <summary>The pointer was released, or has left.</summary>
    public Signal Released { get; } = new();

    public void OnPointerDown(PointerEvent pointer)
    {
        repeating?.Stop();
        repeating = StartRoutine(Repeat());
    }

    public void OnPointerUp(PointerEvent pointer) => Release();

    public void OnPointerEnter(PointerEvent pointer) { }

    public void OnPointerExit(PointerEvent pointer) => Release();

    void Release()
    {
        repeating?.Stop();
        Released.Raise();
    }

    IEnumerator<Wait> Repeat()
    {
        // Counted from the press, so that the raises keep their times however the frames fall.
        var due = Time.Seconds;
        for (var raised = 0; ; raised++)
        {
            onPressing.Raise();
            due +=
                raised == 0 ? FirstWait
                : raised <= SlowRepeats ? SlowWait
                : FastWait;
            yield return Wait.UntilGameTime(due);
        }
    }
}

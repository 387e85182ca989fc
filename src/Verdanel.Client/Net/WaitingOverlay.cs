using System.Reactive.Disposables;

namespace Verdanel.Client.Net;

/// <summary>Holds on the spinner that blocks input, each of which is released exactly once.</summary>
static class WaitingOverlay
{
    public static IDisposable HoldIf(bool blockInput)
    {
        if (!blockInput || !LoadingScreenHolder.IsCreated())
            return Disposable.Empty;
        var holder = LoadingScreenHolder.Instance;
        holder.ShowWaitingTimer();
        return Disposable.Create(() =>
        {
            if (holder.Exists())
                holder.HideWaitingTimer();
        });
    }
}

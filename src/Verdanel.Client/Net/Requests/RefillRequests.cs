namespace Verdanel.Client.Net;

/// <summary>
/// The refill requests of a stamina's countdown once its refill time has passed: one at a time, and after a refusal
/// none until the stamina or its refill time changes or the display is shown again, so that a server that has not
/// refilled yet is not asked every second, each refusal opening another error window.
/// </summary>
public sealed class RefillRequests(MyEnum.CurrencyType currency)
{
    bool isAsked;
    bool isRefused;

    /// <summary>A display shown again starts afresh.</summary>
    public void Reset() => (isAsked, isRefused) = (false, false);

    /// <summary>The stamina or its refill time changed: a refused refill may be asked again.</summary>
    public void AllowAgain() => isRefused = false;

    /// <summary>Asks for the refill, unless a request is on its way or the last one was refused.</summary>
    public void Ask(Component owner)
    {
        if (isAsked || isRefused)
            return;
        isAsked = true;
        HTTPNetworkManager
            .Instance.CheckRefill_AsObservable(currency)
            .Watch(_ => isAsked = false, _ => (isAsked, isRefused) = (false, true))
            .WhileEnabled(owner);
    }
}

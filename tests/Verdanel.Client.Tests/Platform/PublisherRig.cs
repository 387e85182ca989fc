using Verdanel.Client.Tests.Model;

namespace Verdanel.Client.Tests.Platform;

/// <summary>A signed-in account on a device whose publisher's SDK is the stand-in, with every call noted.</summary>
public abstract class PublisherRig : AccountRig
{
    protected PublisherRig()
    {
        DeviceProfile.Current = DeviceProfile.Current with { IsEditor = false };
        Engine.RunFrames();
    }

    protected static KelpaHandler Kelpa => KelpaHandler.Instance;
    protected static StandInKelpa Sdk => StandInKelpa.Current;

    /// <summary>The calls so far, each as its name and its parameter text with single quotes.</summary>
    protected List<string> Calls =>
        [
            .. Engine
                .Logged.Select(entry => entry.Message)
                .Where(line => line.StartsWith("[Kelpa][invokewrapper] start", StringComparison.Ordinal))
                .Select(line =>
                    line.Split("eAPIID [")[1][..^1]
                        .Replace("] Param [", " ")
                        .Replace('"', '\'')
                        .Replace(", ", ",")
                        .Trim()
                ),
        ];

    /// <summary>A message from the SDK. The parser needs no quotes around plain words.</summary>
    protected static void Receive(string message) => KelpaSDKListener.KelpaSDKListenerObject(message);

    /// <summary>Ends the purchase that waits at the make-believe store's checkout as the player would.</summary>
    protected void Checkout(StoreChoice choice)
    {
        Settle();
        var checkout = Assert.Single(Scenes.FindAll<StandInStoreWindow>());
        Action click = choice switch
        {
            StoreChoice.Pay => checkout.OnClickPay,
            StoreChoice.Cancel => checkout.OnClickCancel,
            _ => checkout.OnClickFail,
        };
        click();
        Settle();
    }

    /// <summary>Gives "ok", or the return code or message of the failure.</summary>
    protected string Outcome(IObservable<JSONNode> call)
    {
        var outcome = "pending";
        call.Watch(
            _ => outcome = "ok",
            error => outcome = error is KelpaFailure sdk ? $"{sdk.ReturnCode}" : error.Message
        );
        Settle();
        return outcome;
    }
}

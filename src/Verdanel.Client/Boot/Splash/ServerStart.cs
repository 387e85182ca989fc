namespace Verdanel.Client.Boot;

/// <summary>How far the host has come with the servers that it starts behind the splash.</summary>
public sealed class ServerStart
{
    public ServerStart(IObservable<float> progress) =>
        progress.Watch(share => Progress = share, fault => Failure = fault.Message, () => IsReady = true);

    public float Progress { get; private set; }
    public bool IsReady { get; private set; }
    public string? Failure { get; private set; }
}

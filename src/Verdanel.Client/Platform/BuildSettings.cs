namespace Verdanel.Client.Platform;

/// <summary>The addresses and identifiers that differ from one release of the game to another.</summary>
public sealed partial record BuildSettings
{
    static BuildSettings() => StaticState.OnReset(() => Current = new());

    /// <summary>Set by the host once the engine has started and the servers' addresses are known.</summary>
    public static BuildSettings Current { get; set; } = new();

    public ConstVar.PUBLISHER Publisher { get; init; } = ConstVar.PUBLISHER.Kelpa;

    /// <summary>The content server's root, ending in "/".</summary>
    public string ContentServerUrl { get; init; } = "";

    /// <summary>The base address of the world directory, until the remote configuration names another.</summary>
    public string WorldDirectoryUrl { get; init; } = "";

    /// <summary>Where developer reports go. The address is a secret; while it is empty, nothing is sent.</summary>
    public string LogWebhookUrl { get; init; } = "";

    /// <inheritdoc cref="LogWebhookUrl"/>
    public string MessageWebhookUrl { get; init; } = "";

    /// <summary>The name under which the developers' chat shows a posted text.</summary>
    public string WebhookSender { get; init; } = "Verdanel";

    /// <summary>The live build's identifier; those for other stores and for testing add a suffix.</summary>
    public string BundleIdentifier { get; init; } = "example.verdanel";

    public string LiveAppStoreId { get; init; } = "1000000001";
    public string TestAppStoreId { get; init; } = "1000000002";
}

namespace Verdanel.Client.Platform;

partial record BuildSettings
{
    /// <summary>The password that the temporary and the device accounts share. A secret.</summary>
    public string AccountPassword { get; init; } = "";

    /// <summary>The developers' test account, for the quick sign-in and the trial of a rewarded video.</summary>
    public string TestAccount { get; init; } = "tester";
}

namespace Verdanel.Client.DevTools;

/// <summary>A part of the test scene's templates with no behaviour of its own.</summary>
public sealed class TestChild : Component;

/// <summary>A part of the test scene's templates with no behaviour of its own.</summary>
public sealed class TestParent : Component;

/// <summary>Keeps its node across scene loads, and says so in the developers' log.</summary>
public sealed class TestDontDestroyOnLoad : Component
{
    public const string LogLine = "ae;ogijaw;oegijaw;oegijwa;oeigj ;awoiejg;oaiejg ;aowigj";

    protected override void OnStarted()
    {
        Node.KeepAcrossScenes();
        Developer.Log(VDL_LOG.DEBUG, () => LogLine);
    }
}

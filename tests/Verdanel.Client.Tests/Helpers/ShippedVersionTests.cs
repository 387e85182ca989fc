/*
 * Runs the version checks against the patched test game; the callback sets isCurrent only if the
 * binary check passes, and five frames let the answer arrive.
 */
namespace Verdanel.Client.Tests.Helpers;

public sealed class ShippedVersionTests
{
    [Fact]
    public void The_shipped_binary_is_the_one_that_the_local_world_expects()
    {
        using var game = TestGame.Patched();
        Node.Spawn("Requests").Add<HTTPNetworkManager>();
        var isCurrent = false;

        Util.CheckBinaryVersionAndQuitIfNotUpToDate(() => isCurrent = Util.CheckResourceVersion(true));
        game.RunFrames(5);

        Assert.True(isCurrent);
    }
}

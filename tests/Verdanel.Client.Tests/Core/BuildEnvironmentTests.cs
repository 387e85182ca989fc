/*
 * Checks how built-in assets, version texts and the device profile settle the client's
 * environment, and that the position tables in ConstVar agree with each other. The tests write to
 * static settings, so a test sets what it depends on before it reads the result. A fresh
 * TestEngine surrounds each test, because xunit builds the class anew for it and disposes it
 * afterwards.
 */
using System.Text;

namespace Verdanel.Client.Tests.Core;

public sealed class BuildEnvironmentTests : IDisposable
{
    readonly TestEngine engine = new();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void The_servers_version_names_the_content_to_patch_from()
    {
        // Reading the host before the list exists gives None, yet the address below still contains
        // Live, so this early answer must not stick.
        Assert.Equal(ConstVar.AUTHHOST.None, ConstVar.DefinedAuthHost);
        BuiltIn("AuthHostInfo", "http://global\r\nhttp://korean\r\nLive\r\n");
        BuildSettings.Current = new() { ContentServerUrl = "http://content/" };

        GlobalVariable.SetBinaryVersion("1.2.0");
        GlobalVariable.CurrentClientVersionFromServer = "1.3.0/57";
        // An empty version from the server is ignored: the 57 taken from "1.3.0/57" stays, joined
        // to the binary's own 1.2.0. A text without a slash throws instead.
        GlobalVariable.CurrentClientVersionFromServer = "";

        Assert.Equal("http://content/Live/57/Android/", GlobalVariable.CDNServerRootUrl);
        Assert.Equal("1.2.0/57", GlobalVariable.ClientVersion.Value);
        Assert.Throws<FormatException>(() => GlobalVariable.CurrentClientVersionFromServer = "1.3.0");
    }

    [Fact]
    public void A_host_list_without_an_environment_is_reported()
    {
        BuiltIn("AuthHostInfo", "http://global\nhttp://korean");
        Assert.Equal(ConstVar.AUTHHOST.None, ConstVar.DefinedAuthHost);
        // The third line of the list names the environment. It is absent here, so an empty word is
        // converted, which leaves two blanks in the message.
        engine.ExpectError("Error: convert  to ConstVar+AUTHHOST type");
    }

    [Theory]
    [InlineData(DevicePlatform.Android, "Android 14", true, false)]
    [InlineData(DevicePlatform.Android, "Android 4.4.2", false, false)]
    [InlineData(DevicePlatform.iOS, "iOS 17", false, true)]
    public void The_device_decides_how_patches_arrive(
        DevicePlatform platform,
        string system,
        bool external,
        bool tutorialFirst
    )
    {
        DeviceProfile.Current = new() { Platform = platform, OperatingSystem = system };
        Node.Spawn("Managers").Add<GlobalVariable>();
        Assert.Equal(
            (external, tutorialFirst),
            (GlobalVariable.UseExternalDownloadLibrary, GlobalVariable.EnableTutorialBeforeFullPatch)
        );
    }

    [Fact]
    public void Formations_and_war_maps_convert_both_ways()
    {
        foreach (var (layout, positions) in ConstVar.HeroPositionSlotToMapPosition)
        {
            // Going from slot to map position and back must give 0, 1, 2 and so on, in order and
            // without gaps.
            var slots = positions.Select(position => ConstVar.MapPositionToHeroPositionSlot[layout][position]);
            Assert.Equal(Enumerable.Range(0, ConstVar.RecommendPositions_ByBattlePositionType[layout].Length), slots);
        }
        // Spots are numbered from 1, and the table must be its own inverse: if the first entry is
        // 5, the fifth must be 1.
        foreach (var spots in ConstVar.GuildWarSpotNumbers_ByGuildWarTeamType.Values)
            Assert.Equal(Enumerable.Range(1, 28), spots.Select(spot => spots[spot - 1]));
    }

    static void BuiltIn(string name, string text) =>
        Assets.Define(name, () => new DataAsset(name, Encoding.UTF8.GetBytes(text)));
}

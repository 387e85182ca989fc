using System.Runtime.CompilerServices;
using Verdanel.Client;
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Platform;
using Verdanel.ContentBuild;
using Verdanel.Engine;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;

namespace Verdanel.Desktop;

/// <summary>One run of the game on a desktop: the window, the sound device, the engine, the client and its servers.</summary>
static class DesktopGame
{
    public static int Play(Dictionary<Setting, string> commandLine)
    {
        try
        {
            var settings = new LaunchSettings(new(commandLine, Environment.GetEnvironmentVariable));
            using var folder = new GameFolder(settings.DataFolder);
            StartUpProfile.Begin(folder.Root);
            using var log = new LogFile(folder.Root, settings.IsVerbose);
            Run(settings, folder.Root);
            return 0;
        }
        catch (LaunchFailure failure)
        {
            Console.Error.WriteLine(failure.Message);
            FailureWindow.Show(failure.Message);
            return 1;
        }
    }

    static void Run(LaunchSettings settings, string dataFolder)
    {
        var (width, height) = settings.WindowSize;
        PrepareAhead();
        using var window = new WindowHost(new WindowOptions("Verdanel", width, height));
        using var sound = SoundDevice.Open();
        Runtime.Start(new RuntimeOptions { DataFolder = dataFolder });
        using var localServers = settings.Servers is null
            ? new LocalServers(report => ContentBuilder.Default.Build(report), settings.AccountPassword)
            : null;
        try
        {
            Assets.BuiltInFolder = Path.Combine(AppContext.BaseDirectory, "resources");
            Runtime.Get<Speakers>().Device = sound;
            Configure(settings);
            ClientApp.Start(localServers?.Progress);
            LoadingScreenHolder.Instance.OnLoadingPanelHidden.Changes.Watch(OnSceneShown);
            window.RunFrame();
            Log.Info("The first frame is shown");
            localServers?.Start();
            window.Run();
        }
        finally
        {
            Runtime.Stop();
        }
    }

    // The first frame would wait for the fonts and for the client's tables of constants, which take about as long as the
    // window takes to open: spare cores make them meanwhile.
    static void PrepareAhead()
    {
        Font.OpenAhead();
        _ = Task.Run(() => RuntimeHelpers.RunClassConstructor(typeof(ConstVar).TypeHandle));
    }

    static void OnSceneShown()
    {
        var scene = LoadScene.CurrentActiveSceneType.Value;
        if (scene == MyEnum.ActiveSceneType.LobbyScene)
            StartUpProfile.End();
        Log.Info($"Entered {scene}");
    }

    static void Configure(LaunchSettings settings)
    {
        ConstVar.DefinedAuthHost = settings.Environment;
        DeviceProfile.Current = new()
        {
            Language = settings.Language ?? SystemLanguage.English,
            PointsWithMouse = true,
            LiveService = settings.Environment == ConstVar.AUTHHOST.Live,
            // The developers' environment is where their tools run: a desktop started for it is their debug build.
            IsDebugBuild = settings.Environment == ConstVar.AUTHHOST.Dev,
        };
        BuildSettings.Current = new()
        {
            LogWebhookUrl = settings.LogWebhook,
            MessageWebhookUrl = settings.MessageWebhook,
            FacebookPictureUrl = settings.PictureService,
            GooglePhotoUrl = settings.PhotoService,
        };
        settings.Servers?.GiveToClient(settings.AccountPassword ?? "");
        if (settings.Language is { } language)
            SystemSetting.SystemLanguage = language;
    }
}

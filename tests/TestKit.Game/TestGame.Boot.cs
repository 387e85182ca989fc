using Verdanel.Client;
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Lobby;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Lobby.NavigationPanel.StateType;

namespace Verdanel.TestKit;

// The way from the launch to the lobby, as a player takes it.
partial class TestGame
{
    public const string Nickname = "Wren";

    /// <summary>A new player called <see cref="Nickname"/>, in the lobby.</summary>
    /// <param name="arrange">Changes the player before the client first logs in.</param>
    /// <param name="tutorial">Whether the player meets the first-run tutorial.</param>
    /// <param name="attendance">Whether the first visit takes the day's attendance and shows its calendar.</param>
    public static TestGame InLobby(Action<Player>? arrange = null, bool tutorial = false, bool attendance = false)
    {
        var game = Patched();
        game.meetsTutorial = tutorial;
        game.Launch().PassTitle().WaitFor<CreateUserPanel>();
        game.CreatePlayer(Nickname, attendance, arrange);
        return game.AwaitLobby().PutAsideNewbieEvent();
    }

    // A new player's first lobby offers the beginners' job event; other games put it away, being about something else.
    public TestGame PutAsideNewbieEvent()
    {
        static bool Offered() => DialogManager.Instance.GetPopupWindow("JobEventPopup") is not null;
        // The offer comes once the map has settled at the top, or never, for a player whom the event is not for.
        for (var frame = 0; frame < 120 && !Offered(); frame++)
            RunFrames();
        if (Offered())
        {
            DialogManager.Instance.GetPopupWindow("JobEventPopup")!.OnClickCloseButton();
            RunUntil(() => !Offered() && IsInLobby, what: "the beginners' job event put away");
            RunSeconds(1);
        }
        return this;
    }

    /// <summary>Names the new player, and changes it in the world before the client first logs in.</summary>
    /// <param name="attendance">Whether the first visit takes the day's attendance and shows its calendar.</param>
    public TestGame CreatePlayer(string nickname, bool attendance = false, Action<Player>? arrange = null)
    {
        Wire.Hold("/user-create");
        GiveNickname(nickname).RunUntil(() => Wire.Held > 0);
        if (arrange is not null)
            World.With(nickname, arrange);
        // Other games leave the day's calendar out, being about something else.
        if (!attendance)
            World.With(nickname, player => player.State<AttendanceCard>().AttendedAt = player.Call.Now);
        Wire.Release("/user-create");
        return this;
    }

    public TestGame Launch()
    {
        if (!meetsTutorial)
            HideTutorial();
        ClientApp.Start();
        return this;
    }

    static readonly string[] TutorialGuides =
    [
        "Tutorial_Map",
        "Tutorial_Stage",
        "Tutorial_Team",
        "Tutorial_Turn",
        "Tutorial_Result",
        "Tutorial_ResultMissed",
    ];

    bool meetsTutorial;

    /// <summary>A new player meets the first-run tutorial; other games leave it out, being about something else.</summary>
    public TestGame WithTutorial()
    {
        meetsTutorial = true;
        return this;
    }

    // No screen ever names an empty moment.
    void HideTutorial()
    {
        if (JSONManager.GetSJObject("GuideInfo", true).Count == 0)
            return;
        var rows = string.Join(", ", TutorialGuides.Select(guide => $"\"{guide}\": {{ \"CheckMoment\": \"\" }}"));
        TestContent.WithRows(this, "GuideInfo", $"{{ {rows} }}");
    }

    /// <summary>Runs until the patch is over and the title screen asks for a world.</summary>
    public TestGame AwaitTitle() => AwaitTappable("GlobalWorldButton");

    public TestGame ChooseWorld() => AwaitTitle().Tap("GlobalWorldButton");

    /// <summary>Touches the title screen as soon as that leads on.</summary>
    public TestGame TouchTitle()
    {
        RunUntil(() => AutoUpdatePanel.InstanceOrNull is { AwaitsTouch: true });
        return AwaitTappable("TouchArea").Tap("TouchArea");
    }

    /// <summary>
    /// Enters the global world and touches the title. A world that speaks none of the last world's languages starts
    /// the chain again in its own, which asks for the world once more.
    /// </summary>
    public TestGame PassTitle()
    {
        ChooseWorld();
        RunUntil(() => AutoUpdatePanel.InstanceOrNull is { AwaitsTouch: true } || this.CanTap("GlobalWorldButton"));
        if (this.CanTap("GlobalWorldButton"))
            ChooseWorld();
        return TouchTitle();
    }

    public TestGame GiveNickname(string nickname) =>
        AwaitTappable("CreateUserPanel/Nickname")
            .Type("CreateUserPanel/Nickname", nickname)
            .Tap("CreateUserPanel/OkButton");

    public TestGame AwaitLobby()
    {
        RunUntil(() => IsInLobby);
        return this;
    }

    /// <summary>Whether the lobby is up, and settled enough for a player to tap.</summary>
    public static bool IsInLobby =>
        LoadScene.CurrentActiveSceneType.Value == MyEnum.ActiveSceneType.LobbyScene
        && !LoadScene.IsLoadingScene
        && LoadingScreenHolder.Instance.GetWaitingRefCnt() == 0
        // The pull-down menu opens by itself on the map; a player waits for it before tapping.
        && NavigationPanel.InstanceOrNull is not { Node.IsActive: true, State: not (Opened or Closed) };

    /// <summary>Runs until the node is there, uncovered, and no request holds the input.</summary>
    public TestGame AwaitTappable(string path)
    {
        RunUntil(() => LoadingScreenHolder.Instance.GetWaitingRefCnt() == 0 && this.CanTap(path), what: path);
        return this;
    }
}

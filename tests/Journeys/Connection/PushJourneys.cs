/*
 * Sends events from the world to a joined player over the open socket and checks how the client
 * takes them. The constructor joins as Wren, and Push writes to that player and runs frames until
 * the effects have settled, so each test reads the model or the dialogs right after it.
 */
using System.Text.Json.Nodes;

namespace Verdanel.Journeys.Connection;

public sealed class PushJourneys : JourneyWithoutScenes
{
    public PushJourneys() => Join();

    [Fact]
    public void An_unknown_event_is_passed_over()
    {
        // The good event after the unknown one proves that the socket is still read.
        Push("Unheard", "[1]");
        Push("UserDataChanged", "{'ChangedData':{'AncientGem':'4'}}");

        Assert.Equal((true, 4), (IsConnected, Account.AncientGem.Value));
    }

    [Fact]
    public void Failed_reads_of_a_joined_guild_show_one_error()
    {
        // Reads are sent to a server that answers 502, while the push still comes over the socket
        // opened before.
        using var broken = new ScriptedServer(Game) { DefaultStatus = 502 };
        HTTPNetworkManager.AuthHost = [broken.Address, broken.Address];

        Push("JoinGuild", "{'GuildId':'7','GuildName':'Owls'}");

        Assert.True(Account.IsJoinedGuild());
        Assert.Equal(["502_Error"], TestDialogs.Messages);
        Assert.False(IsInputBlocked);
    }

    [Fact]
    public void A_special_quest_finished_in_battle_is_celebrated_once_back_in_the_lobby()
    {
        Given("SpecialQuestInfo", "{'first':{'Index':'first','Count':2}}");
        // The notice is not built yet, and an unbuilt screen that the game offers by itself passes in silence.
        ScreenCatalogue.Current.Popup<StandInNotice>("SpecialQuestCompletedNoticePopup");
        EnterScene(MyEnum.ActiveSceneType.BattleMapNewScene);
        // The quest starts at 0 of 2 and reaches 2 during the battle, where the notice must wait
        // even when a loading screen hides.
        Push("AddQuest", "{'Type':'Special','Id':'1','Index':'first','CurrentCount':0}");
        Push("RefreshQuest", "{'Type':'Special','Id':'1','Index':'first','CurrentCount':2}");
        LoadingScreenHolder.Instance.OnLoadingPanelHidden.SetAndNotify(true);
        Assert.False(Shows("SpecialQuestCompletedNoticePopup"));

        EnterScene(MyEnum.ActiveSceneType.LobbyScene);
        LoadingScreenHolder.Instance.OnLoadingPanelHidden.SetAndNotify(true);
        // It opens a frame later, over the screen whose showing hid the loading screen.
        Game.RunFrames(2);
        Assert.True(Shows("SpecialQuestCompletedNoticePopup"));
    }

    /// <summary>
    /// Single quotes become double ones before parsing, so the data must not hold an apostrophe.
    /// </summary>
    void Push(string name, string data)
    {
        Game.World.With("Wren", player => player.Push(name, JsonNode.Parse(data.Replace('\'', '"'))!));
        Settle();
    }

    sealed class StandInNotice : PopupBase
    {
        protected override Node Layout() => new("StandInNotice");
    }
}

/*
 * Takes an enlisted player through the phases of one guild war, from Prepare to the next Ready,
 * and checks at the stops what the client knows of it. The world moves the phase on through Next,
 * and the test then waits for the client to catch up before it reads the war's data. The phases
 * build on one another, so their order cannot be changed.
 */
using Verdanel.Client.Guild;
using Verdanel.Client.Social;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class GuildWarLifecycleJourneys
{
    static GuildWarManager War => GuildWarManager.Instance;

    /// <summary>
    /// Reads the lines of the guild chat as they are when the result is gone through, since the
    /// query is lazy.
    /// </summary>
    static IEnumerable<string> Notices() =>
        ChatManager.Instance.GetChatHistory(ChatTabType.Guild).Childs.Select(line => line["Msg"].Value);

    static void Next(TestGame game, GuildWarStateType expected) => GuildWarWorldStock.NextPhase(game, expected);

    [Fact]
    public void A_member_follows_a_whole_war_from_its_application_to_its_result_and_loses_nothing_to_a_cut_socket()
    {
        using var game = TestGame.InLobby(player => GuildWarWorldStock.Enlist(player));
        game.RunUntil(() => War.IsApplicationCompleted, 10, "the application");
        Assert.True(War.AmIGuildWarMember && War.IsTeamSelectCompleted);
        Assert.Equal(GuildWarStateType.Prepare, War.GuildWarState.Value.GuildWarStateType);

        Next(game, GuildWarStateType.Match);
        game.RunUntil(() => War.GuildWarDataInitialized, 10, "the war's battlefield");
        Assert.Equal(28, War.SpotDatas.Count);
        Assert.Equal(GuildWarWorldStock.GuildId, War.GetGuildData(War.MyGuildWarTeamType)!["GuildId"].Value);
        Assert.NotEmpty(War.MyGuildAttackTeams_ByNickname[TestGame.Nickname]);

        Next(game, GuildWarStateType.FirstHalf);
        Assert.Contains(Util.FormatTranslationString("GuildWarMessage_FirstHalfStart"), Notices());

        // A spot changes hands while the push channel is down: its change is read again once it is back.
        game.CutSocket();
        // The world's record is changed and pushed while the client cannot hear it, so the push
        // alone cannot bring the new owner over.
        game.World.Run(call =>
        {
            var war = call.Store.Find<GuildWar>(War.GuildWarId)!;
            war.Spot("21")!.OwnerGuildId = GuildWarWorldStock.GuildId;
            GuildWars.PushChange(
                call,
                war,
                new() { ["Spots"] = new System.Text.Json.Nodes.JsonArray(war.Spot("21")!.Show()) }
            );
            return true;
        });
        // Nothing here restores the channel: the client has to do that itself and then catch up,
        // hence a longer limit than the 10 used elsewhere.
        game.RunUntil(
            () => War.SpotDatas_BySpotNumber["21"]["OwnerGuildId"].Value == GuildWarWorldStock.GuildId,
            20,
            "the spot taken while the channel was down"
        );

        Next(game, GuildWarStateType.Break);
        Next(game, GuildWarStateType.SecondHalf);
        Next(game, GuildWarStateType.Reward);
        // The id is kept so that the result awaited is this war's and not one left from another.
        var warId = War.GuildWarId;
        game.RunUntil(() => War.GuildWarResultData.Value.Id == warId, 10, "the war's result");
        Assert.True(War.GuildWarEnd.Value);
        var result = War.GuildWarResultData.Value;
        Assert.Contains(result.Members, member => member["Nickname"].Value == TestGame.Nickname);
        Assert.False(result.IsEnableContributeReward());

        Next(game, GuildWarStateType.Ready);
        game.RunUntil(() => War.GuildWarId == "", 10, "the war's end");
        Assert.False(War.GuildWarDataInitialized);
    }
}

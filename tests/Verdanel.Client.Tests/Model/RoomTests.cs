/*
 * Starts matches from small server records and checks what MyRoomInfo derives: live players on
 * either side, damage by position, and the formation, background and music. The account's nickname
 * is set first, since it tells which user, and so which team, is the player's own.
 */
namespace Verdanel.Client.Tests.Model;

public sealed class RoomTests : TableTest
{
    readonly MyRoomInfo room;

    public RoomTests()
    {
        Engine.WithEmptyScenes();
        room = Node.Spawn("Room").Add<MyRoomInfo>();
        Node.Spawn("Account").Add<MyAccountInfo>().Nickname.Value = "Me";
        Given(
            "GameRoomInfo",
            "{Arena:{BattlePosition:_10vs10,DmgMultiplierByRow:[1,2,3],StageInfo:{BackgroundIndex:ring,BgmName:drums}}, Episode:{StageInfo:{BgmName:lute}}}"
        );
        Given(
            "PveGameInfo",
            "{p:{Index:p,GameMode:Campaign,BattlePosition:_7vs7,BackgroundIndex:glade,BgmName:flute}}"
        );
        Given("DungeonInfo", "{3:{BackgroundIndex:cave,BgmName:drips}}");
        Given("CastleInfo", "{1_2:{BackgroundIndex:court,BGMIndex:horns}}");
    }

    /// <summary>
    /// The player does not count as an ally. A user without an Ai mark is live, as is one marked
    /// false.
    /// </summary>
    [Theory]
    [InlineData("{Nickname:Me,Team:B},{Team:A,Ai:true}", false, false)]
    [InlineData("{Nickname:Me,Team:B},{Team:B},{Team:A,Ai:true}", true, false)]
    [InlineData("{Team:A,Ai:false},{Nickname:Me,Team:B}", false, true)]
    public void Live_players_are_told_from_the_players_own_side(string users, bool ally, bool enemy)
    {
        room.OnStartMatchSuccess(JSON.Parse($"{{RoomType:Arena,Users:[{users}]}}"));

        Assert.Equal((ally, enemy), (room.MoreThanOneAllyIsUser, room.MoreThanOneEnemyIsUser));
        // The ten places form rows of 3, 4 and 3, and each place takes its row's multiplier.
        Assert.Equal([1, 1, 1, 2, 2, 2, 2, 3, 3, 3], room.DmgMultiplierByPosition);
    }

    /// <summary>
    /// Episode prefers its room's music but takes the missing background from the game row. Raid
    /// uses that row too, yet keeps _5vs5. Dungeon looks up its floor, and Castle joins step and
    /// line into 1_2.
    /// </summary>
    [Theory]
    [InlineData("Arena", "_10vs10 ring drums")]
    [InlineData("Campaign", "_7vs7 glade flute")]
    [InlineData("Episode", "_7vs7 glade lute")]
    [InlineData("Raid", "_5vs5 glade flute")]
    [InlineData("Dungeon", "_5vs5 cave drips")]
    [InlineData("Castle", "_5vs5 court horns")]
    public void Each_mode_finds_its_formation_map_and_music(string mode, string setting)
    {
        room.OnStartMatchSuccess(JSON.Parse($"{{RoomType:{mode},GameInfo:{{PveGameIndex:p,Floor:3,Step:1,Line:2}}}}"));

        Assert.Equal(
            setting,
            $"{room.BattlePositionType} {room.GetCurrentGameBackgroundIndex(JSONNode.Missing)} {room.GetCurrentGameBgmName()}"
        );
    }
}

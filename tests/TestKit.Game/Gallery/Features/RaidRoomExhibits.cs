using Verdanel.Client.Core;
using Verdanel.Client.Raids;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The raid room: a host alone, a party with its chat, the room alone, and the master skills' choice.</summary>
sealed class RaidRoomExhibits() : FeatureExhibits("raid-room")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("RaidGameReadyPanel", () => TestGame.InLobby(), game => game.OpenRaidRoom()) with
            {
                Seconds = 1,
            },
            Show("RaidGameReadyPanel-party", () => TestGame.InLobby(), OpenParty) with
            {
                Seconds = 1,
            },
            Show(
                "RaidGameReadyPanel-single",
                () => TestGame.InLobby(),
                game => game.OpenRaidRoom(RaidModeType.Single)
            ) with
            {
                Seconds = 1,
            },
            Show(
                "RaidGameReadyPanel-master-skills",
                () => TestGame.InLobby(),
                game => game.OpenRaidRoom().ShowMasterSkillSettingButton.Press()
            ) with
            {
                Front = "MasterSkillPanelFrame",
            },
        ];

    // A guest has come and is ready, the host is counting down, and the guest has had a word.
    static void OpenParty(TestGame game)
    {
        var room = game.OpenRaidRoom();
        var party = RaidManager.Instance.RaidPartyData.Value;
        var host = party["Members"][0];
        var guest = JSONNode.Parse(
            """
            { "Nickname": "Marigold", "HostNickname": "Wren", "Ready": true, "ValidPositions": [5, 6, 7, 8, 9],
              "MasterSkillIndices": ["renewal_1", "stillness_1", "fury_1"],
              "SelectedHeroes": [ { "Id": "guest-1", "Index": "cindra", "Position": 5, "Level": 30, "EvolveGrade": 4 },
                                  { "Id": "guest-2", "Index": "borrim", "Position": 7, "Level": 28, "EvolveGrade": 3 } ] }
            """
        );
        RaidRoomStock.PushParty($$"""{ "Members": [{{host}}, {{guest}}] }""");
        RaidManager.Instance.OnReceiveRaidChat(
            JSONNode.Parse(
                """{ "ChatType": "RaidChatType_MemberChat", "Nickname": "Marigold", "Msg": "Ready when you are <3" }"""
            )
        );
        RaidManager.Instance.OnReceiveRaidChat(
            JSONNode.Parse("""{ "ChatType": "RaidChatType_Countdown", "Nickname": "Wren", "Msg": "3" }""")
        );
        game.RunFrames(2);
        _ = room;
    }
}

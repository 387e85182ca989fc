using Verdanel.Client.Battle;
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.Raids;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>
/// The raid room: a host alone, a party with its chat, the room alone, and the master skills' choice; and the party's
/// battle, and its boss's wave.
/// </summary>
sealed class RaidRoomExhibits() : FeatureExhibits("raid-room")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("RaidGameReadyPanel", () => TestGame.InLobby(), game => game.OpenRaidRoom()) with
            {
                Seconds = 1,
            },
            // Long enough for the note of the invitation to fade.
            Show("RaidGameReadyPanel-party", () => TestGame.InLobby(), OpenParty) with
            {
                Seconds = 3,
            },
            Show(
                "RaidGameReadyPanel-company",
                () => TestGame.InLobby(player => Recruits.Add(player, 24)),
                game => game.OpenRaidRoom()
            ) with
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
            // The price of learning a skill early opens over the choice, which stays dimmed behind it.
            Show(
                "RaidGameReadyPanel-learn-early",
                () => TestGame.InLobby(),
                game =>
                {
                    var room = game.OpenRaidRoom();
                    room.ShowMasterSkillSettingButton.Press();
                    game.RunFrames(2);
                    game.Tap(room.UserMasterSkillPanel.UnlockMasterSkillCostButton);
                }
            ) with
            {
                Front = "CostConfirmPopup",
            },
            // A party of two fights with ten heroes on its side: each of them stands where its bar can be read.
            Show("RaidBattle", () => TestGame.InLobby(VeteranStock.Arrange), FightAsParty) with
            {
                Seconds = 0.5,
            },
            // The boss comes in the second wave, a giant at the far end of its side, its bar in the corner.
            Show("RaidBattle-boss", () => TestGame.InLobby(VeteranStock.Arrange), FightTheBoss) with
            {
                Seconds = 0.5,
            },
        ];

    static void FightTheBoss(TestGame game)
    {
        FightAsParty(game);
        game.Tap("AutoButton");
        game.RunUntil(
            () => BattleSceneManager.Instance.GetEnemyTeamHeroes().Any(hero => hero.IsBoss),
            600,
            "the boss's wave"
        );
        game.Tap("AutoButton");
        game.RunUntil(() => Battle_Panel_Play.InstanceOrNull?.SelectedHero is not null, 120, "a turn");
    }

    static void FightAsParty(TestGame game)
    {
        OpenParty(game);
        game.Tap(RaidGameReadyPanel.Instance.ReadyCompleteButton);
        game.RunUntil(
            () => MyRoomInfo.Instance.GameMode == GAME_MODE.Raid && BattleSceneManager.IsCreated(),
            30,
            "the raid's battle"
        );
        game.RunUntil(() => Battle_Panel_Play.InstanceOrNull?.SelectedHero is not null, 120, "a turn");
    }

    // A neighbour has come at the invitation, placed heroes and is ready; the host has placed theirs, the guest has had a
    // word, and the count runs.
    static void OpenParty(TestGame game)
    {
        game.World.Run(call =>
        {
            Neighbours.Settle(call);
            return true;
        });
        var room = game.OpenRaidRoom();
        RaidRoomStock.Invite(game, "Quince");
        // The host's own heroes stand beside the guest's before the count begins, as play requires.
        room.AutoSelectHeroButton.Press();
        game.RunFrames(2);
        RaidManager.Instance.OnReceiveRaidChat(
            JSONNode.Parse(
                """{ "ChatType": "RaidChatType_MemberChat", "Nickname": "Quince", "Msg": "Ready when you are <3" }"""
            )
        );
        // The host's count begins as it does in play: its start line, then a line for each second.
        RaidManager.Instance.OnReceiveRaidChat(
            new JSONClass
            {
                ["ChatType"] = "RaidChatType_System",
                ["Nickname"] = "Wren",
                ["Msg"] = Verdanel.Client.Helpers.Util.FormatTranslationString("RaidStarting"),
            }
        );
        foreach (var count in new[] { "4", "3" })
            RaidManager.Instance.OnReceiveRaidChat(
                JSONNode.Parse($$"""{ "ChatType": "RaidChatType_Countdown", "Nickname": "Wren", "Msg": "{{count}}" }""")
            );
        game.RunFrames(2);
    }
}

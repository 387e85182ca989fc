using System.Text.Json.Nodes;
using Verdanel.Client;
using Verdanel.Client.Battle;
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.Net;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>The result of a battle, its rows and tips, and the overlays that lead to it.</summary>
sealed class BattleResultExhibits() : FeatureExhibits("battle-result")
{
    const string Victory = """
        {"Win":true,"Star":3,"RewardHeroExp":40,"GoldMultiplier":2,
         "Rewards":[{"Type":"Exp","Count":6},{"Type":"Gold","Count":400},{"Type":"MagicGem","Count":20},
                    {"Type":"Hero","Index":"posy_1","Count":1},{"Type":"EvolveMaterial","Index":"Crystal1","Count":3},
                    {"Type":"ParcelPackage","Index":"Provisions","Count":1}],
         "CampaignResult":{"GoldRate":1.5,"HeroExpRate":2,
                           "EventBonusRewardsForCampaignReward":[{"Type":"EvolveMaterial","Index":"Crystal1","Count":1}]}}
        """;

    public override IEnumerable<Exhibit> Exhibits =>
        [
            // A won stage ends as in play: the field puts its bars and controls away and the winners pose.
            Show("Battle_Panel_Result-victory", InCampaign, Win) with
            {
                Seconds = 8,
                Front = "Battle_Panel_Result",
            },
            // A first victory that drops no item, and with no target set, as a new player's first stage ends.
            Show("Battle_Panel_Result-victory-nothing-fell", InCampaign, NothingFell) with
            {
                Seconds = 5,
                Front = "Battle_Panel_Result",
            },
            Show("Battle_Panel_Result-defeat", InCampaign, game => Lose(game, () => { })) with
            {
                Seconds = 1.5,
                Front = "Battle_Panel_Result",
            },
            Show("Battle_Panel_Result-defeat-hard", InCampaign, HardDefeat) with
            {
                Seconds = 1.5,
                Front = "Battle_Panel_Result",
            },
            Show("Battle_Panel_Result-defeat-rampart", InCampaign, RampartDefeat) with
            {
                Seconds = 1.5,
                Front = "Battle_Panel_Result",
            },
            Show("Battle_Panel_Result-exit-failed", InCampaign, RefusedExit) with
            {
                Seconds = 1,
                Front = "Battle_Panel_Result",
            },
            // The counter of a series of repeats stands on the result of the battle just won, as in play.
            Show("ContinuousGameCounter", InCampaign, RepeatWin) with
            {
                Seconds = 1,
                Front = "Battle_Panel_Result",
            },
            Show("DefeatTips", Tips) with
            {
                Seconds = 1,
            },
            Show("DefeatTips-growth", GrowthTips) with
            {
                Seconds = 1,
            },
            Show("DefeatTips-stage-guide", StageGuideTip) with
            {
                Seconds = 1,
            },
            Show("ResultRows", Rows) with
            {
                Seconds = 1,
            },
            Show("Battle_Panel_ArenaMatched", InCampaign, ArenaMatch) with
            {
                Seconds = 1.5,
                Front = "Battle_Panel_ArenaMatched",
            },
            Show("Battle_Panel_Bid-victory", InCampaign, game => Bidding(game, "[]", end: false)) with
            {
                Seconds = 1,
                Front = "Battle_Panel_Bid",
            },
            Show("Battle_Panel_Bid-bidding", InCampaign, game => Bidding(game, Claim, end: false)) with
            {
                Seconds = 4,
                Front = "Battle_Panel_Bid",
            },
            Show("Battle_Panel_Bid-ended", InCampaign, game => Bidding(game, Claim, end: true)) with
            {
                Seconds = 1.5,
                Front = "Battle_Panel_Bid",
            },
        ];

    const string Spoils =
        "[{Type:Gold,Count:500},{Type:EvolveMaterial,Index:Crystal1,Count:2},{Type:Hero,Index:posy_1,Count:1}]";
    const string Claim = "[{Cmd:Bid,Nickname:Wren,BiddingSlot:2},{Cmd:GetBiddingReward,Nickname:Wren,RewardSlot:2}]";

    /// <summary>A won raid whose spoils are being shared, as the pushes tell it.</summary>
    static void Bidding(TestGame game, string commands, bool end)
    {
        // The world has no raids yet: it is given the result that it would have for this one.
        game.World.With(
            TestGame.Nickname,
            player => Games.Of(player).Results[player.Id] = new(new() { ["Win"] = true }, [])
        );
        var info = MyRoomInfo.Instance.JRoomInfo["GameInfo"];
        (info["BiddingRewards"], info["Mode"]) = (JSON.Parse(Spoils), "Multi");
        var stage = BattleSceneManager.JStageData["GameInfo"];
        (stage["BiddingRewards"], stage["HostNickname"]) = (JSON.Parse(Spoils), TestGame.Nickname);
        // The raid is won as one ends, so that the field puts its controls away and the sharing opens.
        MyRoomInfo.Instance.GameMode = MyEnum.GAME_MODE.Raid;
        BattleProgressManager.Instance.SetGameEnd(
            new JSONClass
            {
                ["WinnerTeam"] = BattleSceneManager.Instance.MyTeam,
                ["GameEndedAt"] = game.Clock.GetUtcNow().UtcDateTime.ToString("o"),
            }
        );
        if (commands == "[]")
            return;
        game.RunSeconds(3.2);
        Battle_Panel_Bid.Instance.SetBidInfo_ByMicroCmd(JSON.Parse(commands));
        if (!end)
            return;
        Battle_Panel_Bid.Instance.SetBidInfo_ByBiddingEnd();
        game.RunSeconds(6);
        Dialogs.CloseCommonRewardComplexPopup();
    }

    static Battle_Panel_Result Screen => Battle_Panel_Result.Instance;

    /// <summary>The first stage of the campaign, fought by the player's own heroes, at their first turn.</summary>
    static TestGame InCampaign()
    {
        var game = TestGame.InLobby();
        var heroes = new JSONArray();
        var ids = game.World.With(TestGame.Nickname, player => player.Belongings.Heroes.ConvertAll(hero => hero.Id));
        foreach (var (id, slot) in ids.Zip([4, 5, 7, 8, 9]))
            heroes.Add(new JSONClass { ["Id"] = id, ["Position"] = slot });
        HTTPNetworkManager.Instance.StartCampaign_AsObservable("Easy", "1", 0, heroes, new()).Watch();
        game.AwaitTurn();
        MyAccountInfo.Instance.SetTargetReward("Hero", "posy_1");
        return game;
    }

    // The battle is lost and ends as one does, the field putting its controls away; the world has no result to give,
    // and the player is still offered the way out.
    static void RefusedExit(TestGame game)
    {
        var battle = BattleSceneManager.Instance;
        BattleProgressManager.Instance.SetGameEnd(new JSONClass { ["WinnerTeam"] = battle.EnemyTeam });
        game.AwaitTappable("OK").Tap("OK");
    }

    // The last stage of the first act on the hard road, whose tip tells whom to bring.
    /// <summary>A lost battle ends as one does, the field putting its controls away before the result comes up.</summary>
    static void Lose(TestGame game, Action stage)
    {
        stage();
        End(game, new() { ["Win"] = false });
    }

    /// <summary>The battle ends with the result that the world is given for it, which it still plays.</summary>
    static void End(TestGame game, JsonObject shown)
    {
        game.World.With(TestGame.Nickname, player => Games.Of(player).Results[player.Id] = new(shown, []));
        var battle = BattleSceneManager.Instance;
        BattleProgressManager.Instance.SetGameEnd(
            new JSONClass { ["WinnerTeam"] = (bool)shown["Win"]! ? battle.MyTeam : battle.EnemyTeam }
        );
    }

    static void Win(TestGame game)
    {
        // The world gives the account the experience that the victory names, as the stage's end would.
        game.World.With(TestGame.Nickname, player => player.Profile.Exp = 6);
        WinWith(game, JsonNode.Parse(Victory)!.AsObject());
    }

    // The second of five repeats, gathering gold: once the victory's rewards are shown, the result counts down to the
    // next battle, as its check does when the series goes on.
    static void RepeatWin(TestGame game)
    {
        Win(game);
        game.RunSeconds(7);
        var account = MyAccountInfo.Instance;
        account.CurrentCampaignContinuousGameConditionInfo = new(
            5,
            true,
            true,
            true,
            new JSONClass
            {
                ["Type"] = "Gold",
                ["Index"] = "",
                ["Count"] = 3000,
            }
        );
        (account.CurrentCampaignContinuousGamePlayCount, account.CurrentCampaignContinuousGameRewardCount) = (2, 1200);
        Screen.ContinuousGameCounter_.IsActive = true;
    }

    static void NothingFell(TestGame game)
    {
        MyAccountInfo.Instance.SetTargetReward("", "");
        WinWith(
            game,
            new()
            {
                ["Win"] = true,
                ["Star"] = 3,
                ["Rewards"] = new JsonArray(Reward("Gold", 300), Reward("MagicGem", 20)),
            }
        );

        static JsonObject Reward(string type, int count) => new() { ["Type"] = type, ["Count"] = count };
    }

    static void WinWith(TestGame game, JsonObject shown)
    {
        // The foes have fallen, as they have when a battle is won, and their bars have gone with them.
        BattleSceneManager.Instance.GetEnemyTeamHeroes().ForEach(foe => foe.Node.IsActive = false);
        Scenes.FindAll<BattleHeroesUIBar>().ForEach(bars => bars.Node.IsActive = false);
        End(game, shown);
    }

    static void HardDefeat(TestGame game) =>
        Lose(
            game,
            () =>
            {
                var info = MyRoomInfo.Instance.JRoomInfo["GameInfo"];
                (info["Difficulty"], info["Act"], info["Step"]) = ("Hard", 1, 7);
            }
        );

    // A rampart's first spot lost at its first level, whose tip reads the stage's guide.
    static void RampartDefeat(TestGame game) =>
        Lose(
            game,
            () =>
            {
                var room = MyRoomInfo.Instance;
                room.GameMode = MyEnum.GAME_MODE.Rampart;
                var info = room.JRoomInfo["GameInfo"];
                (info["PveGameIndex"], info["DifficultyLevel"]) = ("Rampart_Raiders_1", 1);
            }
        );

    static void ArenaMatch(TestGame game)
    {
        var matched = Battle_Panel_ArenaMatched.Instance;
        matched.Init_GameExited(JSON.Parse("{RoomType:Arena,ChangedData:{Arena:{ArenaTrophy:-12}}}"));
        matched.Init_GameMatched(JSON.Parse("{RoomType:Arena}"));
    }

    static void Tips(TestEngine game)
    {
        var hero = new HeroData(
            JSON.Parse("{Id:7,Index:corvane,EvolveGrade:3,Level:12,Exp:40,PromotionGrade:0,SkillLevels:[2,1,1]}")
        );
        // The hard stage's tip takes the whole row's size, and is as wide as its own lists, as on the result.
        var rows = Place(Column(Space.Large).Align(Anchor.Center));
        var (first, second) = (
            rows.AddChild(Row(Space.Large).StretchChildren()),
            rows.AddChild(Row(Space.Large).StretchChildren())
        );
        foreach (var kind in (string[])["Composite", "Reinforce", "SkillReinforce"])
            Card(first, kind, hero);
        Card(second, "SummonTemple", null);
        Card(second, "Campaign_Hard_1_7", null);
    }

    // A hero of the account, short of some of the materials of its next promotion and evolution.
    static void GrowthTips(TestEngine game)
    {
        // The content has no promotion grades or evolve materials yet: the hero's own are given here.
        var world = HTTPNetworkManager.WorldType;
        JSONManager.SJObject[$"HeroPromotionInfo_{world}"] = JSON.Parse(
            "{corvane_1:{PromotionMaterialIndices:[Fang2,Leaf1,Feather2,Fang3]}}"
        );
        JSONManager.SJObject[$"HeroConfigInfo_{world}"]["RequiredEvolveMaterialsForEvolve"]["Value"] =
            "[[],[],[\"Crystal2\",\"Crystal1\",\"Crystal3\"],[],[]]";
        var account = MyAccountInfo.Instance;
        account.SetMyAccount(
            JSON.Parse(
                """
                {Heroes:[{Id:8,Index:corvane,EvolveGrade:3,Level:9,PromotionGrade:1}],
                 Products:[{Type:PromotionMaterial,Id:1,Index:Fang2,Count:1},{Type:PromotionMaterial,Id:2,Index:Feather1,Count:2},
                           {Type:EvolveMaterial,Id:3,Index:Crystal1,Count:2}]}
                """
            ),
            false
        );
        var row = Place(Row(Space.Medium).Align(Anchor.Center).StretchChildren());
        Card(row, "Promote", account.GetHeroData("8"));
        Card(row, "Evolve", account.GetHeroData("8"));
    }

    // A time rift's stage whose guide tells whom to bring and which master skills.
    static void StageGuideTip(TestEngine game)
    {
        var row = JSONManager
            .GetSJObject("DefeatTipInfo", true)
            .Childs.First(row => row["Type"].Value == "TimeRift_MasterSkillDiscord");
        var data = new DefeatTip.DefeatTipData_();
        data.SetByDefeatTipInfo(row);
        // A rift's own stage and guide, as the rift's tip reads them.
        data.SetByPveGameGuide("TimeRift_1_3", "TimeRift_1");
        Place(Make<DefeatTip>().Width(2 * DefeatTip.CardWidth + Space.Large).At(Anchor.Center))
            .Require<DefeatTip>()
            .Init(data, null);
    }

    static Node Card(Node parent, string kind, HeroData? hero)
    {
        var row = JSONManager.GetSJObject("DefeatTipInfo", true).Childs.First(row => row["Type"].Value == kind);
        var data = new DefeatTip.DefeatTipData_();
        data.SetByDefeatTipInfo(row);
        var card = parent.AddChild(Make<DefeatTip>());
        card.Require<DefeatTip>().Init(data, hero);
        return card;
    }

    // The rows lie on the result's panels, as they do on the screen: the spoils on one, the company on another.
    static void Rows(TestEngine game)
    {
        var board = Place(Row(Space.Large).Align(Anchor.Center));
        var spoils = board.AddChild(Panel(Divider("{BattleResult_Rewards}")).Width(360).AlignSelf(Anchor.Top));
        var currencies = spoils.AddChild(Row(Space.Small));
        currencies
            .AddChild(Make<CurrencyRewardInBattleResult>())
            .Require<CurrencyRewardInBattleResult>()
            .Init("Gold", 1200, 1.5f);
        currencies
            .AddChild(Make<CurrencyRewardInBattleResult>())
            .Require<CurrencyRewardInBattleResult>()
            .Init("MagicGem", 20, 1);
        // The items that fell stand in a row, as the victory's do: one sent to the mailbox and given as a bonus.
        var items = spoils.AddChild(Row(Space.Small).Align(Anchor.Center));
        foreach (
            var (type, index, count) in new[]
            {
                ("EvolveMaterial", "Crystal1", 3),
                ("Hero", "posy_1", 1),
                ("ParcelPackage", "Provisions", 1),
            }
        )
        {
            var item = items.AddChild(Make<BattleResultRewardItem>()).Require<BattleResultRewardItem>();
            item._productIcon.Init(type, index, count);
            item._object.IsActive = true;
            if (type != "EvolveMaterial")
                continue;
            item.CheckMailBox.IsActive = true;
            item.BonusImgae.SetActive(true);
        }
        var company = board.AddChild(Panel().Width(400).AlignSelf(Anchor.Top));
        foreach (
            var (relation, nickname) in new[]
            {
                (BattleResultRampartHero.RampartHeroType.Me, "Wren"),
                (BattleResultRampartHero.RampartHeroType.None, "Bramble"),
            }
        )
            company
                .AddChild(Make<BattleResultRampartHero>())
                .Require<BattleResultRampartHero>()
                .Init(relation, nickname, "corvane", 10, 3, 0, 1, 0);
        // The line names the book of the lowest grade that the player has, and how many.
        MyAccountInfo.Instance.SetMyAccount(
            JSON.Parse("{Products:[{Type:ExpBook,Id:1,Index:Primer,Count:12}]}"),
            false
        );
        company.AddChild(Make<GameResultExpBookInfo>()).Require<GameResultExpBookInfo>().Init("corvane");
    }
}

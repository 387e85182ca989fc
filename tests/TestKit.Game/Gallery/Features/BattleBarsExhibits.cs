using Verdanel.Client;
using Verdanel.Client.Battle;
using Verdanel.Client.Core;
using Verdanel.Client.Guide;
using Verdanel.Client.Helpers;
using Verdanel.Client.Model;
using Verdanel.Client.Platform;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using static Verdanel.Engine.UI.Layouts;
using Kind = Verdanel.Client.Battle.FloatingText.Kind;

namespace Verdanel.TestKit;

/// <summary>What stands over and around the units in battle, on a turn of a sparring match under way.</summary>
sealed class BattleBarsExhibits() : FeatureExhibits("battle-bars")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            InBattle("UnitBars", game => WithBuffs(game)),
            // A press anywhere closes a tooltip first, so what it lies over is reached once it has gone.
            InBattle("TooltipInGameBuffs", game => OpenBuffs(WithBuffs(game))) with
            {
                Front = "TooltipInGameBuffs",
            },
            InBattle("BossUIBar", ShowBossBar),
            InBattle("GodHeroes", ShowGod),
            InBattle("BattleLog", PushLines) with
            {
                Seconds = 0.8,
            },
            // These come up over the turn's controls, which the player cannot reach meanwhile.
            InBattle("Battle_Panel_Log", ReportWrongOrders, debugBuild: true) with
            {
                Front = "Battle_Panel_Log",
            },
            InBattle("BattlePanelAppeared-versus", ShowVersus, opening: true) with
            {
                Seconds = 1.2,
                Front = "BattlePanelAppeared",
            },
            InBattle("BattlePanelAppeared-arena", ShowArenaVersus, opening: true) with
            {
                Seconds = 1,
                Front = "BattlePanelAppeared",
            },
            InBattle("BattlePanelAppeared-name", ShowStageName, opening: true) with
            {
                Seconds = 0.8,
            },
            Show("ScrollText", _ => FloatingTexts()),
            // Every unit is struck at once, and the picture is taken while the numbers pop at their largest (the battle
            // runs at the player's speed, twice as fast or more), and again as they rise.
            InBattle("ScrollText-field", StrikeAll) with
            {
                Seconds = 0.05,
            },
            InBattle("ScrollText-field-rising", StrikeAll) with
            {
                Seconds = 0.3,
            },
            Show("EffectMessage", _ => ShowMessage()),
        ];

    // What plays as a battle opens is shown on its first turn; the rest on a turn of the battle under way.
    static Exhibit InBattle(string name, Action<TestGame> open, bool debugBuild = false, bool opening = false) =>
        Show(
            name,
            () =>
            {
                var game = TestGame.InLobby();
                if (debugBuild)
                    DeviceProfile.Current = DeviceProfile.Current with { IsDebugBuild = true };
                game.Spar(seed: 1).PlayInto(opening ? 0 : TestGame.BattleUnderWay);
                return game;
            },
            open
        ) with
        {
            Seconds = 0.5,
        };

    static IEnumerable<Hero> Field => BattleSceneManager.Instance.GetAllFieldHeroes("", true).Values;

    static Hero Mine => Field.First(hero => hero.Alliance == MyEnum.ALLIANCE_TYPE.ME);

    static Hero Enemy => Field.First(hero => hero.Alliance == MyEnum.ALLIANCE_TYPE.ENEMY);

    static TestGame WithBuffs(TestGame game)
    {
        var (mine, enemy, clock) = (Mine, Enemy, BattleSceneManager.Instance.PlayTime.Value);
        mine.AddBuff("gallery1", "might2", mine.HeroId, 1, clock, clock + 12.4, JSONNode.Missing);
        mine.AddBuff("gallery2", "might3", mine.HeroId, 1, clock, clock + 0.534, JSONNode.Missing);
        mine.AddBuff("gallery3", "haste1", mine.HeroId, 1, clock, clock + 20, JSONNode.Missing);
        enemy.AddBuff("gallery4", "weaken2", mine.HeroId, 1, clock, clock + 8, JSONNode.Missing);
        return game;
    }

    static void OpenBuffs(TestGame game) => TooltipManager.DisplayTooltipInGameBuffs(Mine, Mine.UiBar!.Node, false);

    // A sparring match has no boss: the foe at the back is made one as the screen shows a boss, in the corner under the
    // buttons in place of a bar over its head.
    static void ShowBossBar(TestGame game)
    {
        var own = BattleHeroesUIBar
            .Instance.Bars.Where(bar => bar.Hero is { Alliance: MyEnum.ALLIANCE_TYPE.ENEMY })
            .MaxBy(bar => bar.OverHead.Y)!;
        var boss = own.Hero!;
        own.Hero = null;
        var corner = Scenes.FindAll<BossUI>().First();
        corner.BossUITemplate.Spawn(corner.Container).Hero = boss;
    }

    static void ShowGod(TestGame game)
    {
        var strip = Scenes.FindAll<GodHeroes>().First();
        strip._godHeroes[0].Node.IsActive = true;
        strip._godHeroes[0].Init(Mine);
    }

    static void PushLines(TestGame game)
    {
        BattleLog.PushLog(Mine, "Might!");
        BattleLog.PushLog(Enemy, "Weakness!");
        BattleLog.PushLog(Mine, "Haste!");
    }

    static void ReportWrongOrders(TestGame game)
    {
        var order = new JSONClass
        {
            ["Order"] = "Skill",
            ["HeroId"] = Mine.HeroId,
            ["SkillIndex"] = Mine.GetCurrentSkill(0)!.SkillIndex,
            ["TargetPosition"] = "B1",
        };
        Battle_Panel_Log.Instance.WrongOrderHandler(new JSONClass { ["Type"] = "NotYourTurn", ["Order"] = order });
        Battle_Panel_Log.Instance.WrongOrderHandler(JSON.Parse("{Type:Timeout,Order:{Order:Pass}}"));
    }

    // The random arena's versus, which always faces another player: a sparring match has none, so one is seated.
    static void ShowVersus(TestGame game)
    {
        var mine = BattleSceneManager.StageUserInfos[MyAccountInfo.Instance.Nickname.Value];
        var costume = Tables.CostumeInfo.Rows.First(row => row["Index"].Value != mine["Icon"].Value)["Index"].Value;
        BattleSceneManager.StageUserInfos[Rival] = new JSONClass
        {
            ["Nickname"] = Rival,
            ["Level"] = 24,
            ["Ai"] = false,
            ["Icon"] = costume,
        };
        var overlay = BattlePanelAppeared.Instance;
        overlay.SetActive(true);
        overlay.StartRoutine(overlay.ShowVersus(Team(true), Team(false), false));
    }

    const string Rival = "Maelis";

    static void ShowArenaVersus(TestGame game)
    {
        var overlay = BattlePanelAppeared.Instance;
        overlay.SetActive(true);
        overlay.StartRoutine(overlay.ShowArenaVersus(Team(true), Team(false), false));
    }

    static void ShowStageName(TestGame game)
    {
        // As in an opening, the screen's controls give way to the letterbox and the name.
        BattleSceneManager.Instance.BattleUIShow(false);
        Battle_Panel_Play.Instance.ShowSkillList(false);
        var overlay = BattlePanelAppeared.Instance;
        overlay.SetActive(true);
        overlay.VisibleLine(true);
        overlay.EnableSkip();
        overlay.StartRoutine(overlay.ShowCampaignName("Turnip Lane", "Wave 1 / 3", 2));
    }

    static List<Hero> Team(bool mine) => [.. Field.Where(hero => mine == Util.IsMyTeam(hero.Alliance))];

    static void FloatingTexts()
    {
        (Kind Kind, string Text, object[] Parameters)[] shown =
        [
            (Kind.DAMAGE, "1,284", []),
            (Kind.DAMAGE_CRITICAL, "{InGame_Critical}", ["2,568"]),
            (Kind.HEAL, "+412", []),
            (Kind.MP_RECOVERY, "{InGame_MpRecovery}", ["1.0"]),
            (Kind.BUFF_BENEFICIAL, "Might", []),
            (Kind.BUFF_DETRIMENTAL, "Poison", []),
            (Kind.RESIST, "{InGameScrollText_Resist}", []),
            (Kind.DMG_BLOCKED, "{InGame_DmgBlocked}", ["96"]),
        ];
        foreach (var (at, (kind, text, parameters)) in shown.Index())
        {
            var data = new ScrollText.SCROLLTEXT_DATA(kind, text, parameters);
            var floating = TemplateOf<ScrollText>().Spawn(UICanvas._Canvas!.Node);
            floating.Dress(ref data);
            floating.Node.Box.AnchoredPosition = new((at % 4 - 1.5f) * 290, at < 4 ? 140 : -60);
        }
    }

    static void StrikeAll(TestGame game)
    {
        foreach (var (at, hero) in Field.Where(hero => !hero.IsBoss).Index())
            new FloatingText(hero, Kind.DAMAGE, Util.toGN(1284 + 111 * at)).Show();
    }

    static void ShowMessage() =>
        Place(Make<EffectMessage>()).Require<EffectMessage>().Init("The storm gathers strength!", 5);
}

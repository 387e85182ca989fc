/*
 * Builds gallery exhibits of the controls a player meets during a battle turn. Each entry pairs a
 * name with a callback, and InBattle plays a sparring match until it is under way before running
 * that callback. The callbacks then reach the live battle through singletons, mostly the play
 * panel behind Screen and the hero behind Selected, and put one widget into the state to be shown.
 * Some drive the widget through its own methods or a tap, others set its fields by hand, and two
 * build fresh widgets and place them over the battle. None of them works without a running turn,
 * since the hero, skills and clock are read from it.
 */
using Verdanel.Client;
using Verdanel.Client.Battle;
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Helpers;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>The widgets of a turn, each on a turn of a sparring battle under way.</summary>
sealed class BattleChoiceExhibits() : FeatureExhibits("battle-choice")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            InBattle("SkillButton", SkillButtons, "SkillButtons"),
            InBattle("SkillDesc", Description, "_skillDesc") with
            {
                Seconds = 1,
            },
            InBattle("TargetUI", Marks, "Targets"),
            InBattle("SelectSkillCountdown", Countdown, "_selectSkillCountdown"),
            // The list lies over a dim that covers the whole screen, its own button with it.
            InBattle("InGameSignalPanel", Signals, "FullScreenBlock"),
            InBattle("IncreaseSkillScoreButton", ScoreMarks, "_increaseSkillScoreButtonManager"),
            InBattle("ReservedMasterSkill", Reserved, "_reservedMasterSkill"),
            InBattle("CombatBonusInfo", Bonus, "_combatBonusInfo"),
            InBattle("BattleSkillIcon", ChannelIcons, "BattleHeroesStatusBar"),
            InBattle("CmdSkillIcon", ChestIcon, "CmdSkillIcon"),
        ];

    static Battle_Panel_Play Screen => Battle_Panel_Play.Instance;

    /// <summary>
    /// The null-forgiving mark checks nothing, so callers must run on a turn where the panel has a
    /// hero selected.
    /// </summary>
    static Hero Selected => Screen.SelectedHero!;

    /// <summary>
    /// The front argument becomes the exhibit's Front. For widgets built here it has to match the
    /// name given with Named, as "SkillButtons" and "CmdSkillIcon" do.
    /// </summary>
    static Exhibit InBattle(string name, Action<TestGame> open, string front) =>
        Show(
            name,
            () => TestGame.InLobby(),
            game =>
            {
                game.Spar(1).PlayInto(TestGame.BattleUnderWay);
                // Runs only after the battle has been played forward, because the callbacks read
                // the selected hero, the skills and the play clock at once.
                open(game);
            }
        ) with
        {
            Front = front,
        };

    // The foot already shows the unit's own buttons; the master skills' other states (reserved, used, the foe's) are
    // shown in the middle under the turn order, where no unit or bar stands.
    static void SkillButtons(TestGame game)
    {
        var own = new SkillButton
        {
            IsMasterSkill = true,
            Reservable = true,
            _skillSlot = 0,
        };
        var spent = new SkillButton { IsMasterSkill = true, _skillSlot = 1 };
        var enemy = new SkillButton { IsMasterSkill = true, _skillSlot = 0 };
        Place(
            Row(Space.Small, [Make(own), Make(spent), Make(enemy)])
                .Pad(Space.Small)
                .Skinned(Skin.Panel)
                .Named("SkillButtons")
                .At(Anchor.Top, 0, -96)
        );
        // Three rows are needed, one per button: masters[2] throws if the table holds fewer.
        var masters = Tables.MasterSkillInfo.Rows.Take(3).ToArray();
        foreach (var button in (SkillButton[])[own, spent, enemy])
            button.Node.IsActive = true;
        own.SetSkillData(Master(masters[0], 0, ALLIANCE_TYPE.ME), null, grayscale: false);
        own.MyMasterSkillButton_!.ReservedOrder = 2;
        // Kept in a variable so that Used is later set on the same Skill the button was given; a
        // second call to Master would make another one and leave the button's unused.
        var used = Master(masters[1], 1, ALLIANCE_TYPE.ME);
        spent.SetSkillData(used, null, grayscale: false);
        used.Used.Value = true;
        enemy.SetSkillData(Master(masters[2], 0, ALLIANCE_TYPE.ENEMY), null, grayscale: true);
    }

    /// <summary>
    /// Builds a skill from a table row, taking its level from the row too. The slot passed matches
    /// the _skillSlot of the button that receives it.
    /// </summary>
    static Skill Master(JSONNode row, int slot, ALLIANCE_TYPE side) =>
        new(null, row["Index"].Value, slot, row["Level"].AsInt, 0, true, side);

    /// <summary>
    /// Shows the skill in slot 1, or the one in slot 0 when the hero has none there.
    /// </summary>
    static void Description(TestGame game) =>
        Screen._skillDesc.SelectSkillBySkill(Selected.GetCurrentSkill(1) ?? Selected.GetCurrentSkill(0), 20);

    static void Marks(TestGame game)
    {
        var skill = Selected.GetCurrentSkill(0)!;
        // At least one position must be targetable, since the first is taken as the target below.
        var targets = BattleSceneManager.Instance.GetTargetablePositions(Selected, skill);
        var choice = new SelectSkillInfo
        {
            AttackHero = Selected,
            Skill_ = skill,
            TargetPosition = targets[0],
        };
        Screen.MyCurrentSelectSkillInfo = choice;
        Screen.SetSelectRing(Selected);
        Screen.CreateTargetUI(choice);
        Screen.CreateHexagon(choice);
    }

    /// <summary>
    /// The gauge is set by hand to 0.6, three fifths full, rather than by starting a countdown.
    /// </summary>
    static void Countdown(TestGame game)
    {
        var countdown = Screen._selectSkillCountdown;
        countdown.DescriptionContainer.IsActive = countdown.CountdownBar.IsActive = true;
        countdown.Description.SetText("{MyTeamTurn}");
        countdown.CountdownGage.FillAmount = 0.6f;
    }

    static void Signals(TestGame game)
    {
        var panel = Screen._inGameSignalPanel;
        panel.Node.IsActive = true;
        panel.SetUp();
        panel.EtcContainer._object.IsActive = true;
        // The signal arrives through the panel's own chat handler, as if a teammate had sent it,
        // before the list is opened.
        panel.OnReceiveGameChat(
            GameChatType.InGameSignal,
            "Teammate",
            new JSONClass { ["InGameSignalType"] = nameof(InGameSignalType.ThankYou) }
        );
        panel.OpenList();
    }

    // Auto play puts a sight by every unit; one of them is made the focus, as a tap on its sight makes it.
    static void ScoreMarks(TestGame game)
    {
        // Auto play has to be on first: the sights searched below come with it, and First throws
        // when no foe has one.
        game.Tap("AutoButton");
        var manager = Screen._increaseSkillScoreButtonManager;
        var foe = manager.Buttons.First(mark => !Util.IsMyTeam(mark.Hero!.Alliance));
        manager.OnClickIncreaseSkillScoreButton(foe.Hero);
    }

    // Two of the player's own master skills reserved for auto play, as their buttons reserve them, and landed in the row.
    static void Reserved(TestGame game)
    {
        game.Tap("AutoButton");
        var row = Screen._reservedMasterSkill;
        // The pattern also drops a button whose GetSkill returns null, leaving active buttons with
        // an unused skill.
        var reservable = Screen
            .GetMyTeamMasterSkillButtonList()
            .Where(button => button.Node.IsActive && button.GetSkill(false) is { Used.Value: false });
        // ToList fixes the choice before the loop, so reserving the first button cannot change
        // which ones the lazy filter yields.
        foreach (var button in reservable.Take(2).ToList())
        {
            Screen.ReserveMyMasterSkill(button);
            // Called directly, so the reservation counts as landed without waiting for a routine
            // to finish.
            row.OnEndRoutine(button.SkillSlot);
        }
        row.SetActiveUIFx(true);
    }

    static void Bonus(TestGame game)
    {
        var counter = Screen._combatBonusInfo;
        counter.Node.IsActive = true;
        counter.BonusEpisodePoint.SetActive(false);
        counter.BonusEpisodePointIcon.Node.IsActive = false;
        counter.OnCustomCmdBonus(Selected, 1250, 0);
    }

    // Two channels of the unit whose turn it is, on the turn order's own track, one near its next strike.
    static void ChannelIcons(TestGame game)
    {
        var channel = Tables.BuffInfo.Rows.First(row => row["SwitchIndex"].Value == "Channeling");
        var clock = BattleSceneManager.Instance.PlayTime.Value;
        // Both channels last 15 on the play clock but began at different times. With the clock at
        // 30 they run from 29 to 44 and from 26 to 41, leaving 14 and 11. The start is part of the
        // id, which keeps the two ids distinct.
        foreach (var start in (double[])[clock - 1, clock - 4])
            BattleHeroesStatusBar.Instance.AddChannelingBuff(
                Selected,
                new Hero.BuffAuraData(
                    "gallery-" + start,
                    channel["Index"].Value,
                    Selected.HeroId,
                    1,
                    start,
                    start + 15,
                    channel["Params"]
                )
            );
    }

    static void ChestIcon(TestGame game)
    {
        var icon = Make<CmdSkillIcon>();
        Place(icon.Named("CmdSkillIcon"));
        var skill = Selected.GetCurrentSkill(0)!;
        icon.Require<CmdSkillIcon>().SetHeroSkill(Selected, skill.JCsvSkillDirection["Image"]["ImageName"].Value);
    }
}

/*
 * Keeps two totals, gold and episode points, and makes their counters climb to them. Setting the
 * stage decides whether the node and each counter show, and loads the totals to start from. Each
 * bonus command for the player's team then raises a target and restarts that counter's routine,
 * which counts up from the number on screen. The targets hold the true amounts; the texts may lag
 * behind them while a roll runs.
 */
using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>The gold and episode points that a stage pays for damage and kills, rolling up as they come.</summary>
public sealed partial class CombatBonusInfo : Component
{
    const int RollSteps = 50;

    public CustomText BonusGold = null!;
    public CustomText BonusEpisodePoint = null!;
    public Image BonusEpisodePointIcon = null!;
    public UIAnimation AddAnimation = null!;

    int _targetBonusGold;
    int _targetBonusEpisodePoint;

    public void OnCompleteSetStage(JSONNode stageData)
    {
        // Hidden first, so that a stage without a game index or a combat bonus leaves by the early
        // return with nothing shown.
        Node.IsActive = false;
        var pveGame = stageData.Peek("PveGameIndex").Value;
        var bonus = pveGame == "" ? JSONNode.Missing : Tables.PveGameInfo.Get(pveGame, "CombatBonus");
        if (bonus.Count == 0)
            return;
        Node.IsActive = true;
        var mine =
            BattleSceneManager.StageUserInfos.GetValueOrDefault(MyAccountInfo.Instance.Nickname.Value)
            ?? JSONNode.Missing;
        var paysGold = bonus.ContainsKey("BonusGoldPerDmg") || bonus.ContainsKey("BonusGoldPerKill");
        BonusGold.SetActive(paysGold);
        // Target and text are set together, so the next roll starts from the amount recorded for
        // this player.
        if (paysGold)
            Show(BonusGold, _targetBonusGold = mine.Peek("BonusGold").AsInt);
        var paysPoints = bonus.ContainsKey("BonusEpisodePointPerDmg") || bonus.ContainsKey("BonusEpisodePointPerKill");
        BonusEpisodePoint.SetActive(paysPoints);
        // Its picture comes with the points; without them it would stand blank.
        BonusEpisodePointIcon.Node.SetActive(paysPoints);
        if (!paysPoints)
            return;
        Show(BonusEpisodePoint, _targetBonusEpisodePoint = mine.Peek("BonusEpisodePoint").AsInt);
        var game = MyRoomInfo.Instance.JRoomInfo.Peek("GameInfo");
        ResourceManager.Instance.LoadSprite(
            Tables.EpisodeDifficultyInfo.GetPointImagePath(game.Peek("Index").Value, game.Peek("Difficulty").Value),
            BonusEpisodePointIcon,
            RESOURCE_GROUP.USE_INSTANT
        );
    }

    public void OnCustomCmdBonus(Hero hero, int gold, int episodePoint)
    {
        if (!Util.IsMyTeam(hero.Alliance))
            return;
        if (gold > 0)
        {
            // The target grows even while the node is not live and no roll can start; OnEnabled
            // then shows the full amount.
            _targetBonusGold += gold;
            Restart(nameof(BonusGoldScroll), BonusGoldScroll());
        }
        if (episodePoint > 0)
        {
            _targetBonusEpisodePoint += episodePoint;
            Restart(nameof(BonusEpisodePointScroll), BonusEpisodePointScroll());
        }
    }

    /// <summary>
    /// The target goes in as a function, so the routine reads the field as it stands at each frame.
    /// Each counter has its own routine name, so restarting one leaves the other rolling.
    /// </summary>
    public IEnumerator<Wait> BonusGoldScroll() => Roll(BonusGold, () => _targetBonusGold);

    public IEnumerator<Wait> BonusEpisodePointScroll() => Roll(BonusEpisodePoint, () => _targetBonusEpisodePoint);

    /// <summary>A roll moves by a fiftieth of the way each frame, and by one at least.</summary>
    public static int StepOf(int current, int target) => Math.Max(1, (target - current) / RollSteps);

    protected override void OnCreated()
    {
        // Tied to creation and not to enabling, because OnCompleteSetStage hides this very node
        // and must still be heard to show it again.
        BattleSceneManager.CompleteSetStage_Handler += OnCompleteSetStage;
        SkillActionManager.CustomCmd_Bonus_Handler += OnCustomCmdBonus;
    }

    protected override void OnDestroyed()
    {
        BattleSceneManager.CompleteSetStage_Handler -= OnCompleteSetStage;
        SkillActionManager.CustomCmd_Bonus_Handler -= OnCustomCmdBonus;
    }

    protected override void OnEnabled()
    {
        Show(BonusGold, _targetBonusGold);
        Show(BonusEpisodePoint, _targetBonusEpisodePoint);
    }

    void Restart(string name, IEnumerator<Wait> roll)
    {
        StopRoutine(name);
        if (Node.IsLive)
            StartRoutine(roll, name);
    }

    IEnumerator<Wait> Roll(CustomText counter, Func<int> target)
    {
        // Starting from the shown number lets a roll that was cut short go on from where it stood.
        // The text must hold only a whole number and commas, or the parse throws.
        var current = int.Parse(counter.Value.Replace(",", ""), CultureInfo.InvariantCulture);
        // The division drops the remainder: from 100 to 225 the step is 2, the loop shows 102 to
        // 224, and the last line sets 225. From 0 to 30 it would be 0, so it is raised to 1.
        var step = StepOf(current, target());
        AddAnimation.IsEnabled = false;
        AddAnimation.IsEnabled = true;
        for (current += step; current < target(); current += step)
        {
            Show(counter, current);
            yield return Wait.Frame;
        }
        Show(counter, target());
    }

    // Grouped by thousands as the top bar writes gold; the roll reads the number back without the marks.
    static void Show(CustomText counter, int amount) => counter.SetText(Util.toGN(amount));
}

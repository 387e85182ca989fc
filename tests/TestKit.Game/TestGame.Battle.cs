using Verdanel.Client.Battle;
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.LocalWorld;

namespace Verdanel.TestKit;

// Playing battles, with the orders that the world would give in the player's place.
partial class TestGame
{
    const double LongestTurn = 300;

    /// <summary>How far into a sparring battle every unit has acted and the turn order has spread along its strip.</summary>
    public const double BattleUnderWay = 14;

    /// <summary>The battle as the world has it.</summary>
    public Simulator Simulator => World.With(Nickname, Games.SimulatorOf);

    /// <summary>Enters a battle between teams that are drawn from the seed, on team "A" unless told otherwise.</summary>
    public TestGame Spar(int seed, string team = "A")
    {
        MyRoomInfo.Instance.OnStartMatchSuccess(
            JSON.Parse(World.With(Nickname, player => Sparring.Start(player, seed, team)))
        );
        return this;
    }

    /// <summary>Plays on until a unit waits for the player's order. False if the game ends instead.</summary>
    public bool AwaitTurn()
    {
        RunUntil(() => Battle_Panel_Play.InstanceOrNull?.SelectedHero is not null || HasEnded(), LongestTurn);
        return !HasEnded();

        static bool HasEnded() => BattleProgressManager.InstanceOrNull is { GameEnd: true };
    }

    /// <summary>
    /// Plays on with the world's orders until the battle's clock passes the seconds, and then to the player's next
    /// turn, so that the units have acted and their gauges stand apart as in a battle under way. False if it ends.
    /// </summary>
    public bool PlayInto(double seconds)
    {
        while (AwaitTurn())
        {
            if (BattleSceneManager.Instance.PlayTime.Value >= seconds)
                return true;
            GiveOrder();
        }
        return false;
    }

    /// <summary>Waits for the result screen to offer its way out, and takes it back to the lobby.</summary>
    public TestGame LeaveResult()
    {
        // Wins raise the account's level, and the popup that tells so comes over the result until it is tapped away.
        const string Exit = "_exitButton",
            TapAway = "CloseAnywhere";
        RunUntil(
            () => LoadingScreenHolder.Instance.GetWaitingRefCnt() == 0 && (this.CanTap(Exit) || this.CanTap(TapAway)),
            what: Exit
        );
        while (!this.CanTap(Exit) && this.CanTap(TapAway))
            this.Tap(TapAway).AwaitTappable(Exit);
        this.Tap(Exit);
        RunUntil(() => !BattleSceneManager.IsCreated());
        return this;
    }

    /// <summary>Sends the world's own suggestion through the battle screen.</summary>
    public TestGame GiveOrder() => GiveOrder(Simulator.Suggest());

    public TestGame GiveOrder(Order order)
    {
        var screen = Battle_Panel_Play.Instance;
        var hero = screen.SelectedHero!;
        screen.MyCurrentSelectSkillInfo = new()
        {
            AttackHero = hero,
            Skill_ =
                order.Master ? MasterSkillOf(hero, order.SkillSlot)
                : order.SkillSlot < 0 ? null
                : hero.GetCurrentSkill(order.SkillSlot),
            TargetPosition = order.TargetPosition,
            IsMasterSkill = order.Master,
        };
        screen.SendSkillSelection(screen.MyCurrentSelectSkillInfo);
        return this;
    }

    static Skill MasterSkillOf(Hero hero, int slot)
    {
        var brought = BattleSceneManager.StageUserInfos[Nickname]["MasterSkills"][slot];
        return new(hero, brought["MasterSkillIndex"].Value, slot, brought["Level"].AsInt, 0, true, hero.Alliance);
    }
}

/*
 * Pins the order in which TeamRules.StateOf tests its reasons for refusing a hero. Each case
 * starts from Open, a context that refuses nothing, and sets one or more obstacles for the same
 * hero, Knight; where two obstacles meet, the expected state shows which is tested first. The
 * constructor must have given the account its hero before Knight is read, while the cases
 * themselves need no account. A last test reads the number of wins that comes with a locked
 * random-arena place.
 */
using Verdanel.Client.Modes;
using Verdanel.Client.Tests.Icons;
using static Verdanel.Client.Core.MyEnum;
using State = Verdanel.Client.Modes.GameReadyHeroIcon.ButtonState;

namespace Verdanel.Client.Tests.TeamSelect;

/// <summary>Which reason a tile gives when several keep its hero out: the first in a fixed order.</summary>
public class ButtonStateTests : IconRig
{
    /// <summary>
    /// The neutral context: five places with no hero counted yet, and a required grade of 0, which
    /// the hero passes. The cases change copies made by "with", so this shared instance stays as it
    /// is.
    /// </summary>
    static readonly TeamRules.Context Open = new()
    {
        MaxSelectedHeroCount = 5,
        MaxMyHeroCount = 5,
        MinimumRequiredPromotionGrade = 0,
    };

    /// <summary>
    /// Runs anew before each case, as xUnit builds a fresh instance for it. EvolveGrade 2 matters
    /// below: a required 3 refuses the hero and a required 2 lets it through.
    /// </summary>
    public ButtonStateTests() => Own("{ Heroes: [{ Id: k, Index: corvane, Level: 10, EvolveGrade: 2 }] }");

    /// <summary>
    /// Looked up on each use, so it finds the hero of the current test's account and not one left
    /// from an earlier test.
    /// </summary>
    static HeroData Knight => MyAccountInfo.Instance.GetHeroData("k")!;

    /// <summary>
    /// Neighbouring cases chain the order: a fallen hero comes before a full team, a full team
    /// before a duplicate, a duplicate before a banned role. Likewise the missing place for a rank
    /// yields to a hunter used elsewhere but comes before another castle team. To add a reason,
    /// pair it with the ones next to it, since a case with a single obstacle proves only that the
    /// reason exists. The bans work because corvane counts as a Defence hero.
    /// </summary>
    public static TheoryData<string, TeamRules.Context, State> Cases =>
        new()
        {
            {
                "a fallen rampart hero, in a full team",
                Open with
                {
                    Mode = GAME_MODE.Rampart,
                    TotalHeroCount = 5,
                    RampartDeadHeroIds = new HashSet<string> { "k" },
                },
                State.Uninteractable_Rampart_Dead
            },
            {
                "a full team, with a hero of the kind",
                Open with
                {
                    TotalHeroCount = 5,
                    IsHeroIndexInTeam = _ => true,
                },
                State.Uninteractable_Full_MyHeroSlot
            },
            {
                "a hero of the kind, on a floor that bans the role",
                Open with
                {
                    Mode = GAME_MODE.MagicTower,
                    IsHeroIndexInTeam = _ => true,
                    MagicTowerBannedRole = HeroRoleType.Defence,
                },
                State.Uninteractable_Duplicated_HeroIndex
            },
            {
                "a banned role",
                Open with
                {
                    Mode = GAME_MODE.MagicTower,
                    MagicTowerBannedRole = HeroRoleType.Defence,
                },
                State.Uninteractable_BannedHeroRoleType_MagicTower
            },
            {
                "an excluded arena hero, short of stars",
                Open with
                {
                    Mode = GAME_MODE.Arena,
                    ArenaExcludedHeroIndices = ["corvane"],
                    ArenaRequiredEvolveGrade = 3,
                },
                State.Uninteractable_Arena_Excluded
            },
            {
                "a hunter, with no place for its rank",
                Open with
                {
                    Mode = GAME_MODE.Jungle,
                    JungleHeroIdsInOtherTeam = new HashSet<string> { "k" },
                    MinimumRequiredPromotionGrade = -1,
                },
                State.Uninteractable_Jungle_AlreadyUsedInOtherTeam
            },
            {
                "no free place for the rank, in another castle team",
                Open with
                {
                    Mode = GAME_MODE.Castle,
                    MinimumRequiredPromotionGrade = 1,
                    CastleHeroIndicesInOtherTeam = new HashSet<string> { "corvane" },
                },
                State.Uninteractable_NotEnoughPromotionGrade
            },
            {
                "in another castle team",
                Open with
                {
                    Mode = GAME_MODE.Castle,
                    CastleHeroIndicesInOtherTeam = new HashSet<string> { "corvane" },
                },
                State.Uninteractable_Castle_OtherTeam
            },
            {
                "short of the arena's stars",
                Open with
                {
                    Mode = GAME_MODE.Arena,
                    ArenaRequiredEvolveGrade = 3,
                },
                State.Uninteractable_BlockedHeroByEvolveGrade
            },
            {
                "a closed random-arena place",
                Open with
                {
                    Mode = GAME_MODE.RandomArena,
                    RandomArena = new(["x", "corvane"], 0, [], [0, 0, 1]),
                },
                State.Uninteractable_RandomArena_Locked
            },
            {
                "nothing in the way",
                Open with
                {
                    Mode = GAME_MODE.Arena,
                    ArenaRequiredEvolveGrade = 2,
                },
                State.Selectable
            },
        };

    /// <summary>
    /// The situation serves as the failure message, because a failed Assert.True would not
    /// otherwise tell which case broke.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void The_first_reason_in_order_is_given(string situation, TeamRules.Context context, State expected) =>
        Assert.True(expected == TeamRules.StateOf(Knight, context).State, situation);

    /// <summary>
    /// The expected 2 is the index of the first entry in [0, 0, 1] that reaches 1, and 1 is the
    /// place of corvane in the hero list.
    /// </summary>
    [Fact]
    public void A_closed_place_tells_the_wins_that_open_it() =>
        Assert.Equal(
            2,
            TeamRules
                .StateOf(
                    Knight,
                    Open with
                    {
                        Mode = GAME_MODE.RandomArena,
                        RandomArena = new(["x", "corvane"], 0, [], [0, 0, 1]),
                    }
                )
                .RequiredWin
        );
}

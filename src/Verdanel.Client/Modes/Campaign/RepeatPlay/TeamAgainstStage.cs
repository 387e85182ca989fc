using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The team as it will play a stage, each hero with the levels that the stage adds, beside the stage's strongest enemy,
/// and how the two compare.
/// </summary>
public sealed class TeamAgainstStage : Component
{
    readonly Template<HeroIconAndCombatPower> TileTemplate = TemplateOf<HeroIconAndCombatPower>();

    public Node TileList = null!;
    public HeroIcon EnemyHeroIcon = null!;
    public CustomText EnemyCombatPowerText = null!;
    public CombatPowerContainer MyHeroesCombatPowerContainer = null!;
    public CustomText DifficultyText = null!;

    /// <summary>The team's combat power, with its bonus levels, as last shown.</summary>
    public int TeamCombatPower { get; private set; }

    /// <summary>Shows the team and the stage; returns the comparison of their combat powers.</summary>
    public CombatPowerCompareResult Show(GAME_MODE gameMode, string stageIndex, JSONArray team)
    {
        TileList.DestroyAllChildren();
        TeamCombatPower = 0;
        foreach (var entry in team.Childs)
        {
            if (WithBonusLevel(entry) is not { } hero)
                continue;
            TeamCombatPower += hero.CombatPower.Value;
            TileTemplate.Spawn(TileList).Init(hero, true, true);
            hero.StopFollowing();
        }
        EnemyHeroIcon.ShowStageEnemy(stageIndex);
        var enemyPower = Tables.PveGameInfo.GetFinalCombatPower(stageIndex);
        EnemyCombatPowerText.SetText(Util.toGN(enemyPower));
        var result = MyHeroesCombatPowerContainer.Init(gameMode, TeamCombatPower, enemyPower, false);
        DifficultyText.SetText(result == CombatPowerCompareResult.Unknown ? "" : "{GameReady_" + result + "}");
        DifficultyText.Color = MyHeroesCombatPowerContainer.CombatPower.Color;
        return result;
    }

    /// <summary>A copy of the owned hero, raised by the entry's bonus levels.</summary>
    public static HeroData? WithBonusLevel(JSONNode entry)
    {
        if (MyAccountInfo.Instance.GetHeroData(entry["Id"].Value) is not { } owned)
            return null;
        var copy = new HeroData(
            owned.HeroIndex,
            owned.EvolveGrade.Value,
            owned.TranscendenceGrade.Value,
            owned.PromotionGrade.Value,
            owned.AwakeningGrade.Value,
            owned.Level.Value + entry["BonusLevel"].AsInt,
            [.. owned.SkillLevels.Select(level => level.Value)],
            [.. owned.Equipments.Select(equipment => equipment.Value)],
            owned.Runes.Value,
            owned.CostumeInfo.Value,
            owned.AddedByHeroCollectionSet
        );
        copy.HeroId = owned.HeroId;
        return copy;
    }

    protected override Node Layout() =>
        Row(
                Space.Large,
                Column(
                        Space.Small,
                        Heading("{ContinuousBackground_MyTeam}", TextSize.Medium),
                        Row(out TileList, Space.Small).MinHeight(110),
                        Row(Space.Small, Make(out MyHeroesCombatPowerContainer), Strong(out DifficultyText))
                    )
                    .Grow(),
                Column(
                        Space.Small,
                        Heading("{ContinuousBackground_Enemy}", TextSize.Medium),
                        Make(out EnemyHeroIcon).Size(IconSize.Medium),
                        Row(Space.Tiny, Icon(Symbol.Swords, 18), Strong(out EnemyCombatPowerText, size: TextSize.Small))
                            .Align(Anchor.Center)
                    )
                    // Its caption and icon line up with the team's.
                    .AlignSelf(Anchor.Top)
            )
            // The two sides are named as sections, in from the frame around them.
            .Pad(Space.Medium, Space.Small);
}

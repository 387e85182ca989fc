namespace Verdanel.LocalWorld;

/// <summary>Where the rest of the world tells the quests what a player did.</summary>
public static class QuestEvents
{
    /// <summary>
    /// Names that quest rows count by: a battle won, a level a hero rose, a purchase in the shop, a thing called at the
    /// summoning temple.
    /// </summary>
    public const string BattleWon = "BattleWon";
    public const string HeroLevelUp = "HeroLevelUp";
    public const string ShopUsed = "ShopUsed";
    public const string Summoned = "Summoned";

    /// <summary>The quests of the player's current period that count it move on, and the client is told of each.</summary>
    public static void Happened(Player player, string what, int count = 1)
    {
        Quests.Happened(player, what, count);
        NewbieProgrammes.Advance(player, what, count);
        SpecialQuests.Advance(player, what, count);
        ChallengeQuests.Happened(player, what, count);
    }

    /// <summary>The player's quests of a kind, handed out now if the kind's period has turned.</summary>
    public static List<HeldQuest> HeldOf(Player player, string kind) => Quests.HeldOf(player, kind);
}

using System.Globalization;

namespace Verdanel.LocalWorld;

/// <summary>
/// Whether a guide's conditions hold for a player, as far as they rest on what the world keeps. The rest are about what
/// the client shows at the moment (its screens, its battle), which the world cannot see: a guide that names one of them,
/// or a name that no client knows, never holds here.
/// </summary>
static class GuideConditions
{
    static readonly string[] Difficulties =
    [
        "Easy",
        "Intermediate",
        "Hard",
        "Nightmare",
        "Hell",
        "Easy2",
        "Intermediate2",
        "Hard2",
    ];

    public static bool Hold(Player player, Row guide) =>
        guide.List<Dictionary<string, JsonElement>>("Conditions").TrueForAll(condition => Holds(player, condition));

    static bool Holds(Player player, Dictionary<string, JsonElement> condition)
    {
        if (condition.Count != 1)
            return false;
        var (name, value) = condition.Single();
        return name switch
        {
            "GuideComplete" => player.State<Guides>().GuideCompletes.Contains(value.ToString()),
            "UserLevelUpOrEqual" => player.Profile.Level >= Number(value),
            "UserLevelDownOrEqual" => player.Profile.Level <= Number(value),
            _ when CampaignClear(name) is var (difficulty, cleared) => IsCleared(player, difficulty, value) == cleared,
            _ => false,
        };
    }

    // "EasyCampaignCleared" and "EasyCampaignNotCleared", for each difficulty.
    static (string Difficulty, bool Cleared)? CampaignClear(string name)
    {
        foreach (var difficulty in Difficulties)
        {
            if (name == $"{difficulty}CampaignCleared")
                return (difficulty, true);
            if (name == $"{difficulty}CampaignNotCleared")
                return (difficulty, false);
        }
        return null;
    }

    static bool IsCleared(Player player, string difficulty, JsonElement stage) =>
        stage.ValueKind == JsonValueKind.Object
        && player.State<CampaignProgress>().StarsOf(difficulty, Number(stage, "Act"), Number(stage, "Step")) > 0;

    static int Number(JsonElement stage, string member) =>
        stage.TryGetProperty(member, out var value) ? Number(value) : 0;

    // Tables write numbers either way.
    static int Number(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number ? (value.TryGetInt32(out var whole) ? whole : 0)
        : int.TryParse(value.ToString(), CultureInfo.InvariantCulture, out var number) ? number
        : 0;
}

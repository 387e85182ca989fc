using System.CommandLine;
using Verdanel.Engine.Raylib;

namespace Verdanel.Dev;

/// <summary>Runs the checks that need a real X window. They move the pointer, so they belong on a virtual screen.</summary>
sealed class CheckWindowCommand : DevCommand
{
    /// <summary>
    /// The kinds of check, in groups that each take a few minutes: a test run gives each group a virtual screen and
    /// a process of its own, side by side, rather than one screen for all of them one after another.
    /// </summary>
    public static readonly string[][] Groups =
    [
        [nameof(StartChecks), nameof(PixelChecks), nameof(SceneChecks), nameof(InputChecks)],
        [nameof(PlaythroughChecks)],
        [nameof(QuestChecks), nameof(HeroChecks), nameof(HeroGrowthChecks)],
        [nameof(CastleChecks), nameof(EquipmentChecks)],
        [nameof(ShopChecks)],
        [nameof(ArenaChecks)],
        [nameof(GuildChecks)],
        [nameof(CastleRoadChecks)],
        [nameof(EquipmentCraftChecks)],
        [nameof(AdventureChecks)],
        [nameof(ShopRoadChecks)],
        [nameof(HeroRoadChecks)],
        [nameof(EventPlayChecks)],
        [nameof(MailRoadChecks)],
        [nameof(RandomArenaChecks)],
        [nameof(RaidRoadChecks)],
        [nameof(EventRoadChecks)],
        [nameof(SuggestionRoadChecks)],
    ];

    public override Command Describe() =>
        WithNames(
            "check-window",
            "Check drawing, real mouse and key events, and failures to open.",
            "Parts of the checks' names, or the names of their kinds; all by default.",
            Run
        );

    /// <summary>The class of checks that a check belongs to, past any closure that the compiler made for it.</summary>
    static string KindOf(Action check)
    {
        var type = check.Method.DeclaringType!;
        while (type.DeclaringType is { } outer)
            type = outer;
        return type.Name;
    }

    static int Run(string[] names)
    {
        using var window = new WindowHost(new WindowOptions(InputChecks.WindowTitle));
        Action[] checks =
        [
            .. StartChecks.All,
            .. new PixelChecks(window).All,
            .. new SceneChecks(window).All,
            .. new InputChecks(window).All,
            .. new PlaythroughChecks(window).All,
            .. new QuestChecks(window).All,
            .. new HeroChecks(window).All,
            .. new CastleChecks(window).All,
            .. new HeroGrowthChecks(window).All,
            .. new EquipmentChecks(window).All,
            .. new ShopChecks(window).All,
            .. new ArenaChecks(window).All,
            .. new GuildChecks(window).All,
            .. new CastleRoadChecks(window).All,
            .. new EquipmentCraftChecks(window).All,
            .. new AdventureChecks(window).All,
            .. new ShopRoadChecks(window).All,
            .. new HeroRoadChecks(window).All,
            .. new EventPlayChecks(window).All,
            .. new MailRoadChecks(window).All,
            .. new RandomArenaChecks(window).All,
            .. new RaidRoadChecks(window).All,
            .. new EventRoadChecks(window).All,
            .. new SuggestionRoadChecks(window).All,
        ];
        // A kind in no group would be left out of every test run without a word.
        var strays = checks.Select(KindOf).Distinct().Except(Groups.SelectMany(group => group)).ToList();
        if (strays.Count > 0)
        {
            Console.WriteLine($"Checks in no group: {string.Join(", ", strays)}.");
            return 1;
        }
        checks =
        [
            .. checks.Where(check =>
                names.Length == 0
                || names.Any(part =>
                    check.Method.Name.Contains(part, StringComparison.OrdinalIgnoreCase) || KindOf(check) == part
                )
            ),
        ];
        var failed = checks.Count(check => !Passes(check));
        Console.WriteLine($"Total: {checks.Length}, Failed: {failed}");
        return failed == 0 ? 0 : 1;
    }

    static bool Passes(Action check)
    {
        try
        {
            check();
            return true;
        }
        catch (Exception failure)
        {
            Console.WriteLine($"{check.Method.Name}: {failure.Message}");
            return false;
        }
    }
}

using System.CommandLine;
using System.Diagnostics;
using Verdanel.Engine.Raylib;

namespace Verdanel.Dev;

/// <summary>Runs the checks that need a real X window. They move the pointer, so they belong on a virtual screen.</summary>
sealed class CheckWindowCommand : DevCommand
{
    /// <summary>
    /// The kinds of check, in groups that each take a few minutes: a test run gives each group a virtual screen and
    /// a process of its own, side by side, rather than one screen for all of them one after another. The longest come
    /// first, so that a run that has not timed them yet starts them first.
    /// </summary>
    public static readonly string[][] Groups =
    [
        [nameof(AdventureChecks)],
        [nameof(GuildChecks)],
        [nameof(EventRoadChecks)],
        [nameof(ShopChecks)],
        [nameof(HeroRoadChecks)],
        [nameof(EquipmentCraftChecks)],
        [nameof(MailRoadChecks)],
        [nameof(PlaythroughChecks)],
        [nameof(ArenaChecks)],
        [nameof(RandomArenaChecks)],
        [nameof(EventPlayChecks)],
        [nameof(CastleRoadChecks)],
        [nameof(ShopRoadChecks)],
        [nameof(QuestChecks), nameof(HeroChecks), nameof(HeroGrowthChecks)],
        [nameof(CastleChecks), nameof(EquipmentChecks)],
        [nameof(RaidRoadChecks)],
        [nameof(SuggestionRoadChecks)],
        [nameof(StartChecks), nameof(PixelChecks), nameof(SceneChecks), nameof(InputChecks)],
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
        // The checks run the game's clock themselves, a frame at a time: a window that kept to the pace of a screen at rest
        // would make each still second of theirs last ten.
        using var window = new WindowHost(new WindowOptions(InputChecks.WindowTitle) { Paced = false });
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

    /// <summary>Says which check runs, so that a run that hangs names it, and how it ended.</summary>
    static bool Passes(Action check)
    {
        var name = $"{KindOf(check)}.{check.Method.Name}";
        Console.WriteLine($"{name} ...");
        var watch = Stopwatch.StartNew();
        try
        {
            check();
            Console.WriteLine($"{name} passed in {watch.Elapsed.TotalSeconds:0} s");
            return true;
        }
        catch (Exception failure)
        {
            Console.WriteLine($"{name} failed in {watch.Elapsed.TotalSeconds:0} s: {failure.Message}");
            return false;
        }
    }
}

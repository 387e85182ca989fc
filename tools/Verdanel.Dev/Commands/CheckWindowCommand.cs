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

    public override Command Describe()
    {
        var size = new Option<string>("--window")
        {
            Description =
                "The window's size, such as 1024x768, for every check that plays the game; 1280x720 by default, and 1600x900 for the play-through.",
        };
        var command = WithNames(
            "check-window",
            "Check drawing, real mouse and key events, and failures to open.",
            "Parts of the checks' names, or the names of their kinds; all by default.",
            names => Run(names, null)
        );
        command.Add(size);
        command.SetAction(line => Run(line.GetValue<string[]>("NAME") ?? [], line.GetValue(size)));
        return command;
    }

    /// <summary>The class of checks that a check belongs to, past any closure that the compiler made for it.</summary>
    static string KindOf(Action check)
    {
        var type = check.Method.DeclaringType!;
        while (type.DeclaringType is { } outer)
            type = outer;
        return type.Name;
    }

    static int Run(string[] names, string? given)
    {
        Vector2? size = null;
        if (given is not null)
        {
            if (ParseSize(given) is not var (width, height))
            {
                Console.Error.WriteLine($"'{given}' is not a window size such as 1024x768.");
                return 2;
            }
            size = new(width, height);
        }
        var shape = size ?? MouseTester.Usual;
        // The checks run the game's clock themselves, a frame at a time: a window that kept to the pace of a screen at rest
        // would make each still second of theirs last ten.
        using var window = new WindowHost(
            new WindowOptions(InputChecks.WindowTitle, (int)shape.X, (int)shape.Y) { Paced = false }
        );
        Action[] checks =
        [
            .. StartChecks.All,
            .. new PixelChecks(window).All,
            .. new SceneChecks(window).All,
            .. new InputChecks(window).All,
            .. new PlaythroughChecks(window, size ?? PlaythroughChecks.Own).All,
            .. new QuestChecks(window, shape).All,
            .. new HeroChecks(window, shape).All,
            .. new CastleChecks(window, shape).All,
            .. new HeroGrowthChecks(window, shape).All,
            .. new EquipmentChecks(window, shape).All,
            .. new ShopChecks(window, shape).All,
            .. new ArenaChecks(window, shape).All,
            .. new GuildChecks(window, shape).All,
            .. new CastleRoadChecks(window, shape).All,
            .. new EquipmentCraftChecks(window, shape).All,
            .. new AdventureChecks(window, shape).All,
            .. new ShopRoadChecks(window, shape).All,
            .. new HeroRoadChecks(window, shape).All,
            .. new EventPlayChecks(window, shape).All,
            .. new MailRoadChecks(window, shape).All,
            .. new RandomArenaChecks(window, shape).All,
            .. new RaidRoadChecks(window, shape).All,
            .. new EventRoadChecks(window, shape).All,
            .. new SuggestionRoadChecks(window, shape).All,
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

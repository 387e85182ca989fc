using System.CommandLine;
using Verdanel.Engine.Raylib;

namespace Verdanel.Dev;

/// <summary>Runs the checks that need a real X window. They move the pointer, so they belong on a virtual screen.</summary>
sealed class CheckWindowCommand : DevCommand
{
    public override Command Describe() =>
        WithNames(
            "check-window",
            "Check drawing, real mouse and key events, and failures to open.",
            "Parts of the checks' names; all by default.",
            Run
        );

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
        ];
        checks =
        [
            .. checks.Where(check =>
                names.Length == 0
                || names.Any(part => check.Method.Name.Contains(part, StringComparison.OrdinalIgnoreCase))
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

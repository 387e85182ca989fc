using System.CommandLine;

namespace Verdanel.Dev;

/// <summary>Kills the game again and again while it patches, fights and claims rewards, and checks each next start.</summary>
sealed class KillCommand : DevCommand
{
    readonly Option<int> seed = new("--seed")
    {
        Description = "Chooses the moments of the kills; the same seed kills at the same moments.",
        DefaultValueFactory = _ => 1,
    };
    readonly Option<int> kills = new("--kills")
    {
        Description = "How many times to kill the game.",
        DefaultValueFactory = _ => 50,
    };
    readonly Option<bool> trace = new("--trace") { Description = "Print what each start does." };

    public override Command Describe()
    {
        var command = new Command(
            "kill",
            "Kill the game at random moments of patching, fighting and claiming rewards; check that every next start works and that no reward is lost or given twice."
        )
        {
            seed,
            kills,
            trace,
        };
        command.SetAction(line =>
            new KillTest(line.GetValue(seed), line.GetValue(kills), line.GetValue(trace)).Run() ? 0 : 1
        );
        return command;
    }
}

/// <summary>One start of the game between two kills, as the kill command runs it in a process of its own.</summary>
sealed class KillRunCommand : DevCommand
{
    readonly Option<string> folder = new("--folder") { Required = true };
    readonly Option<string> at = new("--at") { DefaultValueFactory = _ => "none" };
    readonly Option<bool> trace = new("--trace");

    public override Command Describe()
    {
        var command = new Command("kill-run") { Hidden = true, Options = { folder, at, trace } };
        command.SetAction(line =>
            new KillRun(line.GetValue(folder)!, KillMoment.Parse(line.GetValue(at)!), line.GetValue(trace)).Run()
        );
        return command;
    }
}

/*
 * Builds the content, starts a local world on it, applies the switches given on the command line
 * and prints the addresses. Run then waits, reading typed commands, until Ctrl+C. Leaving Run
 * disposes the world, so that wait is what keeps it up. Content and file errors are printed as a
 * message with exit code 1.
 */
using System.CommandLine;
using Verdanel.ContentBuild;
using Verdanel.LocalWorld;

namespace Verdanel.Dev;

/// <summary>Runs the local world by itself, for clients whose settings name its address.</summary>
sealed class WorldCommand : DevCommand
{
    readonly Option<string> folder = new("--folder")
    {
        Description = "Where the world keeps its players.",
        DefaultValueFactory = _ => Repository.Artifact("world"),
    };
    /// <summary>
    /// Left out, this reads as 0, which is passed on as the port and stands for any free one.
    /// </summary>
    readonly Option<int> port = new("--port") { Description = "The loopback port; any free one unless given." };
    readonly Option<int> maintenance = new("--maintenance") { Description = "Stay closed for this many minutes." };
    readonly Option<int> queue = new("--queue") { Description = "The number of players who seem to be waiting." };
    readonly Option<string> binaryVersion = new("--binary-version") { Description = "Demand this version of clients." };

    public override Command Describe()
    {
        var command = new Command("world", "Run the local world alone, until Ctrl+C, and print its address.")
        {
            folder,
            port,
            maintenance,
            queue,
            binaryVersion,
        };
        command.SetAction(Run);
        return command;
    }

    async Task<int> Run(ParseResult line, CancellationToken interrupted)
    {
        try
        {
            var content = ContentBuilder.Default.Build();
            using var world = World.Start(
                new(line.GetRequiredValue(folder), content) { Port = line.GetValue(port), HasNeighbours = true }
            );
            SetSwitches(world.Switches, line);
            Console.WriteLine($"game servers and directory  {world.Address}");
            Console.WriteLine($"content server              {world.ContentAddress}");
            Console.WriteLine("type 'war' and Enter to move the guild war to its next phase");
            // WhenAny does not throw when the task that ends was cancelled, so Ctrl+C reaches the
            // return below and the world is disposed on the way out.
            await Task.WhenAny(Task.Delay(Timeout.Infinite, interrupted), Commands(world, interrupted));
            return 0;
        }
        catch (Exception error) when (error is ContentException or IOException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }

    /// <summary>The world's test commands, one a line, until the input ends.</summary>
    static async Task Commands(World world, CancellationToken interrupted)
    {
        while (await Console.In.ReadLineAsync(interrupted) is { } line)
        {
            if (line.Trim() == "war")
                Console.WriteLine($"the guild war is now in {GuildWars.NextPhase(world)}");
            else if (line.Trim().Length > 0)
                Console.WriteLine("the only command is 'war'");
        }
        // Input can end at once, for example when it is redirected from an empty file. Run stops
        // at whichever task ends first, so this one has to last until the interruption or the
        // world would close with its input.
        await Task.Delay(Timeout.Infinite, interrupted);
    }

    void SetSwitches(Switches switches, ParseResult line)
    {
        // Left out, the option reads as 0 and the switch stays untouched, as it does for negative
        // numbers; 30 sets the end half an hour from now.
        if (line.GetValue(maintenance) is > 0 and var minutes)
            switches.MaintenanceUntil = TimeProvider.System.GetUtcNow().AddMinutes(minutes);
        switches.WaiterCount = line.GetValue(queue);
        // A version left out is null, which keeps the one that the world already has.
        switches.BinaryVersion = line.GetValue(binaryVersion) ?? switches.BinaryVersion;
    }
}

using System.CommandLine;

namespace Verdanel.Dev;

/// <summary>Measures the figures and prints each beside its limit.</summary>
sealed class BenchCommand : DevCommand
{
    public override Command Describe() =>
        WithNames("bench", "Print name, value and limit of each figure.", "Figures; all by default.", Run);

    static int Run(string[] names)
    {
        if (Discover.Chosen(Discover.All<Figure>(), figure => figure.Name, names) is not { } figures)
            return 2;
        if (figures is [var only])
            return Measure(only);
        // The figures of the frames depend on how many processors the software renderer may fill pixels with.
        Console.WriteLine($"cores\t{Environment.ProcessorCount}");
        return figures.Max(MeasureApart);
    }

    /// <summary>1 when the figure passes its limit.</summary>
    static int Measure(Figure figure)
    {
        using var bench = new Bench();
        var value = figure.Measure(bench);
        var passesLimit = value > figure.Limit;
        Console.WriteLine($"{figure.Name}\t{value:0.###}\t{figure.Limit}{(passesLimit ? "\tover the limit" : "")}");
        return passesLimit ? 1 : 0;
    }

    // A figure that plays fifty battles in a window can take long on a busy machine.
    static readonly TimeSpan FigurePatience = TimeSpan.FromHours(1);

    // In one process, a figure would depend on the heap and the compiled code that the earlier ones left behind.
    static int MeasureApart(Figure figure)
    {
        var run = ChildProcess.Run(FigurePatience, Environment.ProcessPath!, "bench", figure.Name);
        Console.WriteLine(run.Output);
        return run.ExitCode;
    }
}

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
        using var bench = new Bench();
        foreach (var figure in figures)
            Console.WriteLine($"{figure.Name}\t{figure.Measure(bench):0.###}\t{figure.Limit}");
        return 0;
    }
}

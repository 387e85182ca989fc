namespace Verdanel.Dev;

/// <summary>A count, or a ratio of two things measured in the same run, that should not exceed its limit.</summary>
abstract class Figure(string name, double limit)
{
    public string Name => name;
    public double Limit => limit;

    public abstract double Measure(Bench bench);
}

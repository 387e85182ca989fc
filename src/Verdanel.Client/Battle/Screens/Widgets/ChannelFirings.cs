namespace Verdanel.Client.Battle;

/// <summary>When a channelled skill strikes, and where its icon stands on the way from one strike to the next.</summary>
public static class ChannelFirings
{
    const int MostFirings = 1000;

    /// <summary>From the buff's start to its end, both included, and at most so many.</summary>
    public static List<double> Of(double begin, double end, double interval)
    {
        List<double> times = [];
        for (var time = begin; time <= end && times.Count < MostFirings; time += interval)
            times.Add(time);
        return times;
    }

    /// <summary>The strikes on either side of the moment, or none outside them. Two at the same moment are no way to travel.</summary>
    public static (double Earlier, double Later)? Around(List<double> times, double now)
    {
        for (var i = 0; i + 1 < times.Count; i++)
            if (times[i] <= now && now <= times[i + 1] && times[i] < times[i + 1])
                return (times[i], times[i + 1]);
        return null;
    }

    /// <summary>The share of the bar: slow at first, and quick just before the strike.</summary>
    public static float Progress(double now, double earlier, double later)
    {
        if (later <= earlier)
            return 1;
        var share = Math.Clamp((now - earlier) / (later - earlier), 0, 1);
        return (float)(share * share * share);
    }
}

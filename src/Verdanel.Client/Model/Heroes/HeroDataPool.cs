/*
 * Keeps cleared heroes in a queue for reuse, and lists those handed out so that ReleaseAll can
 * take them back together.
 */
namespace Verdanel.Client.Model;

/// <summary>Hero objects to use again; whoever takes one sets it.</summary>
public static class HeroDataPool
{
    static readonly Queue<HeroData> pool = [];
    static readonly List<HeroData> inUse = [];

    static HeroDataPool() => StaticState.OnReset(Reset);

    public static HeroData Get()
    {
        var hero = pool.TryDequeue(out var free) ? free : new();
        inUse.Add(hero);
        return hero;
    }

    public static void Release(HeroData heroData)
    {
        heroData.Clear();
        inUse.Remove(heroData);
        // A hero released twice must not be queued twice, or two takers would share it.
        if (!pool.Contains(heroData))
            pool.Enqueue(heroData);
    }

    /// <summary>
    /// Works on a copy, because Release removes from the list during the loop.
    /// </summary>
    public static void ReleaseAll() => inUse.ToList().ForEach(Release);

    static void Reset()
    {
        pool.Clear();
        inUse.Clear();
    }
}

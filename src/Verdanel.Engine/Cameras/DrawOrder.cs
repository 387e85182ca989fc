using System.Runtime.InteropServices;

namespace Verdanel.Engine;

/// <summary>Works out, without allocating, which cameras draw and what each of them draws, in order.</summary>
sealed class DrawOrder
{
    const int QueuesInALayer = 10_000;

    readonly Sorted<Camera> cameras = new();
    readonly Sorted<Renderer> solid = new();
    readonly Sorted<Renderer> seeThrough = new();

    /// <summary>By queue, then the nearest first, so that hidden pixels are never shaded.</summary>
    public ReadOnlySpan<Renderer> Solid => solid.Items;

    /// <summary>By queue, then the farthest first, so that they blend.</summary>
    public ReadOnlySpan<Renderer> SeeThrough => seeThrough.Items;

    /// <summary>Those with a target come first, since the others may show their pictures.</summary>
    public ReadOnlySpan<Camera> Cameras()
    {
        cameras.Clear();
        foreach (var camera in Runtime.Get<Stage>().Cameras)
        {
            if (camera.Target is not { IsFreed: true })
                cameras.Add(camera, (camera.Target is null ? 1 : 0, camera.Order));
        }
        return cameras.Items;
    }

    public void Gather(Camera camera) => Gather(camera, Vector2.One);

    /// <param name="widening">How many times as far across and up as the camera's picture to look for what it may see.</param>
    public void Gather(Camera camera, Vector2 widening)
    {
        solid.Clear();
        seeThrough.Clear();
        var view = camera.Viewpoint;
        foreach (var renderer in Runtime.Get<Stage>().Renderers)
        {
            if (!renderer.IsVisible || !renderer.HasSomethingToDraw || !camera.Sees(renderer.Node.Layer))
                continue;
            var (centre, radius) = renderer.Bounds;
            if (!camera.MaySee(view, centre, radius, widening))
                continue;
            var (material, depth) = (renderer.Material, view.ToView(centre).Z);
            var group = renderer.SortLayer * QueuesInALayer + material.RenderQueue;
            if (material.IsSolid)
                solid.Add(renderer, (group, depth));
            else
                seeThrough.Add(renderer, (group, -depth));
        }
    }

    // Equals keep the order in which they were added: the layers of an effect rely on it.
    sealed class Sorted<T>
    {
        readonly List<T> items = [];
        readonly List<(int, float)> keys = [];

        public ReadOnlySpan<T> Items => CollectionsMarshal.AsSpan(items);

        public void Clear()
        {
            items.Clear();
            keys.Clear();
        }

        public void Add(T item, (int Group, float Rank) key)
        {
            var place = keys.Count;
            while (place > 0 && keys[place - 1].CompareTo(key) > 0)
                place--;
            items.Insert(place, item);
            keys.Insert(place, key);
        }
    }
}

/*
 * Turns draws from the seeded generator into input for the game: Act rolls for a kind of action,
 * and the methods here pick a place, note the action and then press, slide or type. Places come
 * from Target, which looks for a control that a tap would reach, or from AnyPoint when none is
 * found or none is wanted. Every draw comes from the one stream, so adding, dropping or reordering
 * one changes the rest of a seed's run.
 */
using System.Text;
using Verdanel.Client.Boot;
using Verdanel.Engine.UI;
using Verdanel.TestKit;

namespace Verdanel.Dev;

// The random input: what to tap, drag, hold or type into, and where.
partial class Monkey
{
    static readonly string Letters =
        "abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789 _-!?.,'\"{}<>%&@#éßøÆ漢字😀";

    void TapOn(Node node, Vector2 point)
    {
        // Noted before the tap, so that if the tap throws, the report still ends with it.
        Remember($"tap {node.Path} at {Show(point)}");
        Tap(point);
    }

    void TapAnywhere()
    {
        var anywhere = AnyPoint();
        Remember($"tap {Show(anywhere)}");
        Tap(anywhere);
    }

    /// <summary>A drag rests before it lets go; a flick lets go while it moves.</summary>
    void Drag()
    {
        var from = Target()?.Point ?? AnyPoint();
        // The upper bound is exclusive: each axis moves by -600 to 599.
        var by = new Vector2(random.Next(-600, 600), random.Next(-600, 600));
        var rest = random.Next(2) == 0;
        Remember($"{(rest ? "drag" : "flick")} from {Show(from)} by {Show(by)}");
        game.PressAt(from).Slide(by);
        if (rest)
            game.Wait(0.5);
        game.Release();
    }

    void Hold()
    {
        var held = Target()?.Point ?? AnyPoint();
        // From 0.5 s to just under 3 s.
        var seconds = 0.5 + random.NextDouble() * 2.5;
        Remember($"hold {Show(held)} for {seconds:0.0} s");
        game.PressAt(held).Wait(seconds).Release();
    }

    void TypeInto(Node input, Vector2 at)
    {
        var text = Text();
        Remember($"type \"{text}\" into {input.Path}");
        Tap(at);
        game.Type(text);
        if (random.Next(3) == 0)
            game.PressKeys(Key.Enter);
    }

    (Node Node, Vector2 Point)? Target() => Target<Component>();

    /// <summary>A control of that kind, chosen at random, that a tap would reach now.</summary>
    (Node Node, Vector2 Point)? Target<T>(Func<Node, bool>? which = null)
        where T : class
    {
        var offered = Scenes
            .AllRoots.Where(root => root.IsLive)
            .SelectMany(root => root.Subtree(includeInactive: false))
            .Where(node => IsOffered(node) && node.Get<T>() is not null && (which?.Invoke(node) ?? true))
            .ToList();
        // Gives up after 12 unreachable picks, even if others remain. Trouble also calls this
        // after each action, and takes null as blocked input.
        for (var tries = 0; tries < 12 && offered.Count > 0; tries++)
        {
            var index = random.Next(offered.Count);
            var node = offered[index];
            if (Reach.PointOn(node) is { } point)
                return (node, point);
            offered.RemoveAt(index);
        }
        return null;
    }

    // The sign-in's quit button is left to taps anywhere: a player quits mostly by the back key.
    static bool IsOffered(Node node) =>
        (node.Get<Control>() is { IsInteractable: true } || node.Get<ScrollView>() is { IsRunning: true })
        && node.Get<Shutdown>() is null;

    Vector2 AnyPoint()
    {
        var half = Screen.CanvasSize / 2;
        // The origin is the middle of the canvas: a draw of 0.25 gives -0.5, halfway to the left
        // edge.
        return new((float)(random.NextDouble() * 2 - 1) * half.X, (float)(random.NextDouble() * 2 - 1) * half.Y);
    }

    string Text()
    {
        // One text in four has 20 to 79 characters, the others 0 to 11, so it may be empty.
        var length = random.Next(4) == 0 ? random.Next(20, 80) : random.Next(0, 12);
        var text = new StringBuilder();
        // Split by runes, not chars, so that the emoji's surrogate pair is never torn apart.
        var characters = Letters.EnumerateRunes().ToArray();
        for (var i = 0; i < length; i++)
            text.Append(characters[random.Next(characters.Length)]);
        return text.ToString();
    }
}

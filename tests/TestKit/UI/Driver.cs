using Verdanel.Engine.UI;

namespace Verdanel.TestKit;

/// <summary>
/// Plays as a player does, through the pointer, the keyboard and real hit-testing. An action waits a while for its
/// target to be within reach, and then fails with the reason. Paths are those of <see cref="Reach.Matches"/>.
/// </summary>
public static class Driver
{
    const double Patience = 10;
    const int LongestEntrance = 30;

    /// <summary>The live node at the path; of several, the first.</summary>
    public static Node Find(this TestEngine engine, string path) =>
        Reach.Matches(path).FirstOrDefault() ?? throw new InvalidOperationException($"Nothing live is at \"{path}\".");

    public static T Find<T>(this TestEngine engine, string path)
        where T : class =>
        engine.Find(path).GetBelow<T>()
        ?? throw new InvalidOperationException($"\"{path}\" holds no {typeof(T).Name}.");

    public static bool Shows(this TestEngine engine, string path) => Reach.Matches(path).Count > 0;

    public static string TextOf(this TestEngine engine, string path) => engine.Find<Text>(path).Value;

    /// <summary>Whether a tap would get there now.</summary>
    public static bool CanTap(this TestEngine engine, string path) =>
        Reach.Matches(path).Any(node => Reach.PointOn(node) is not null);

    public static Node WaitFor(this TestEngine engine, string path, double limitSeconds = 60)
    {
        engine.RunUntil(() => engine.Shows(path), limitSeconds, $"\"{path}\"");
        return engine.Find(path);
    }

    /// <summary>Waits for a component of that class on a live node.</summary>
    public static T WaitFor<T>(this TestEngine engine, double limitSeconds = 60)
        where T : class
    {
        engine.RunUntil(() => Scenes.FindAll<T>().Count > 0, limitSeconds, typeof(T).Name);
        return Scenes.FindAll<T>()[0];
    }

    static (Node Node, Vector2 Point) Aim(TestEngine engine, Target target)
    {
        var limit = Time.RealSeconds + Patience;
        (Node Node, Vector2 Point)? before = null;
        // What is still sliding into place gets time to arrive; what never keeps still is caught in motion.
        for (var moves = 0; Time.RealSeconds < limit; engine.RunFrames())
        {
            var now = FirstInReach(target.Nodes());
            if (now is { } found && (now == before || ++moves > LongestEntrance))
                return found;
            before = now;
        }
        var reasons = target.Nodes().Select(Reach.Obstacle).DefaultIfEmpty("nothing live has that name");
        var log = string.Join('\n', engine.Logged.TakeLast(10));
        throw new InvalidOperationException($"Cannot reach \"{target}\": {string.Join("; ", reasons.Take(3))}.\n{log}");
    }

    static (Node Node, Vector2 Point)? FirstInReach(List<Node> nodes)
    {
        foreach (var node in nodes)
        {
            if (Reach.PointOn(node) is { } point)
                return (node, point);
        }
        return null;
    }

    extension<TEngine>(TEngine engine)
        where TEngine : TestEngine
    {
        /// <summary>Fails on a button that nothing listens to.</summary>
        public TEngine Tap(Target target)
        {
            var (node, point) = Aim(engine, target);
            if (node.Get<Button>() is { } button && Reach.IsUnwired(button))
                throw new InvalidOperationException($"Nothing listens to {node.Path}.");
            return engine.TapAt(point);
        }

        /// <summary>Taps a canvas point, whatever is there.</summary>
        public TEngine TapAt(Vector2 point) => engine.PressAt(point).Release();

        public TEngine Hover(Target target) => engine.MoveTo(Aim(engine, target).Point);

        public TEngine Press(Target target) => engine.PressAt(Aim(engine, target).Point);

        public TEngine PressAt(Vector2 point)
        {
            Input.MovePointer(Screen.ToPixels(point));
            return engine.Do(Input.PressPointer);
        }

        public TEngine MoveTo(Vector2 point) => engine.Do(() => Input.MovePointer(Screen.ToPixels(point)));

        public TEngine Release() => engine.Do(Input.ReleasePointer);

        public TEngine Hold(Target target, double seconds = 1) => engine.Press(target).Wait(seconds).Release();

        /// <summary>Drags by so many canvas units, right and up, and comes to rest before letting go.</summary>
        public TEngine Drag(Target target, Vector2 by) => engine.Press(target).Slide(by).Wait(0.5).Release();

        /// <summary>Drags, and lets go in mid-motion.</summary>
        public TEngine Flick(Target target, Vector2 by) => engine.Press(target).Slide(by).Release();

        public TEngine Drag(Target from, Target to)
        {
            engine.Press(from);
            var goal =
                to.Nodes().FirstOrDefault() ?? throw new InvalidOperationException($"Nothing live is at \"{to}\".");
            return engine.Slide(goal.Box.Bounds.Center - Pointer.Position).Release();
        }

        /// <summary>Moves the pointer, pressed or not, over ten frames.</summary>
        public TEngine Slide(Vector2 by)
        {
            var start = Pointer.Position;
            for (var step = 1; step <= 10; step++)
                engine.MoveTo(start + by * step / 10);
            return engine;
        }

        /// <summary>Turns the wheel over the target; negative notches scroll down.</summary>
        public TEngine Wheel(Target target, float notches) => engine.Hover(target).Do(() => Input.TurnWheel(notches));

        /// <summary>Types into whatever is being edited.</summary>
        public TEngine Type(string text) => engine.Do(() => Input.Type(text));

        /// <summary>Taps a text input and types over all that it holds. The editing goes on.</summary>
        public TEngine Type(Target input, string text) =>
            engine.Tap(input).PressKeys(Key.Control, Key.A).PressKeys(Key.Delete).Type(text);

        /// <summary>Presses the keys together, in that order, and lets go of them.</summary>
        public TEngine PressKeys(params Key[] keys) =>
            engine.Do(() => Array.ForEach(keys, Input.PressKey)).Do(() => Array.ForEach(keys, Input.ReleaseKey));

        /// <summary>Opens a drop-down and taps the option of that index.</summary>
        public TEngine Choose(Target dropdown, int index) => engine.Tap(dropdown).Tap($"Option{index}");

        public TEngine Wait(double seconds)
        {
            engine.RunSeconds(seconds);
            return engine;
        }

        TEngine Do(Action input)
        {
            input();
            engine.RunFrames();
            return engine;
        }
    }
}

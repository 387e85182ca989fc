using Verdanel.Client.Boot;
using Verdanel.Engine.UI;
using Verdanel.TestKit;

namespace Verdanel.Dev;

// Errands: the player sets out for a mode and takes the steps of its way, and notes each mode it enters.
partial class Monkey
{
    // How many steps an errand takes at most, and how often in a row its way may be lost, before the player gives up.
    const int StepsPerErrand = 24;
    const int WaysLost = 3;

    Errand? errand;
    int errandSteps;
    int errandLost;
    int errandReached;
    bool errandWaited;

    static readonly Dictionary<string, string> ModeOfScreen = Errand
        .All.SelectMany(errand => errand.Screens.Select(screen => (screen, errand.Mode)))
        .DistinctBy(pair => pair.screen)
        .ToDictionary(pair => pair.screen, pair => pair.Mode);

    void SetOut()
    {
        errand = Errand.All[random.Next(Errand.All.Length)];
        (errandSteps, errandLost, errandReached, errandWaited) = (0, 0, -1, false);
        Remember($"set out for {errand.Mode}");
        GoOnErrand();
    }

    /// <summary>
    /// Takes the next step of the errand: the one after the last taken if it can be tapped now, or else the furthest
    /// along the way past it, for a menu that was just opened must not be closed again. If none, the player waits a
    /// moment for one; then takes any step of the way, or goes back, towards the lobby where every way begins. The
    /// errand ends with the last step of its way.
    /// </summary>
    void GoOnErrand()
    {
        var way = errand!.Way;
        if (++errandSteps > StepsPerErrand || errandLost >= WaysLost)
        {
            Remember($"give up the way to {errand.Mode}");
            errand = null;
            return;
        }
        var next = At(errandReached + 1) ?? Furthest(errandReached + 2);
        if (next is null && !errandWaited)
        {
            errandWaited = true;
            Remember($"on the way to {errand.Mode}: wait for the next step");
            Wait(1);
            return;
        }
        errandWaited = false;
        if (next is null && (LoadScene.IsLoadingScene || Runtime.Get<Network>().InFlight > 0))
        {
            Remember($"on the way to {errand.Mode}: wait while the screen loads");
            Wait(1);
            return;
        }
        if ((next ?? Any()) is not var (step, node, point))
        {
            errandLost++;
            Remember($"on the way to {errand.Mode}: press Escape, since no step of the way is there");
            game.PressKeys(Key.Escape);
            return;
        }
        (errandLost, errandReached) = (0, step);
        Remember($"on the way to {errand.Mode}: tap {node.Path} at {Show(point)}");
        Tap(point);
        if (step == way.Length - 1)
            errand = null;

        (int Step, Node Node, Vector2 Point)? At(int step) =>
            step < way.Length && StepTarget(way[step]) is var (node, point) ? (step, node, point) : null;

        (int Step, Node Node, Vector2 Point)? Furthest(int from)
        {
            for (var step = way.Length - 1; step >= from; step--)
            {
                if (At(step) is { } found)
                    return found;
            }
            return null;
        }

        (int Step, Node Node, Vector2 Point)? Any()
        {
            var steps = Enumerable.Range(0, way.Length).ToList();
            while (steps.Count > 0)
            {
                var index = random.Next(steps.Count);
                if (At(steps[index]) is { } found)
                    return found;
                steps.RemoveAt(index);
            }
            return null;
        }
    }

    /// <summary>A control that the step names, chosen at random among those that a tap would reach now.</summary>
    (Node Node, Vector2 Point)? StepTarget(string step)
    {
        List<Node> offered;
        if (step.StartsWith('@'))
        {
            var type = step[1..];
            offered =
            [
                .. LiveNodes()
                    .Where(node => node.Components.Any(component => component.GetType().Name == type))
                    .SelectMany(node => node.Subtree(includeInactive: false))
                    .Where(IsOffered)
                    .Distinct(),
            ];
        }
        else
            offered = [.. Errand.AtPath(step).Where(IsOffered)];
        for (var tries = 0; tries < 8 && offered.Count > 0; tries++)
        {
            var index = random.Next(offered.Count);
            if (Reach.PointOn(offered[index]) is { } point)
                return (offered[index], point);
            offered.RemoveAt(index);
        }
        return null;
    }

    static IEnumerable<Node> LiveNodes() =>
        Scenes.AllRoots.Where(root => root.IsLive).SelectMany(root => root.Subtree(includeInactive: false));

    /// <summary>Notes each mode whose screen is up.</summary>
    void NoteModes()
    {
        foreach (var node in LiveNodes())
        {
            foreach (var component in node.Components)
            {
                if (ModeOfScreen.TryGetValue(component.GetType().Name, out var mode) && modesEntered.Add(mode))
                    Remember($"entered {mode}");
            }
        }
    }

    string DescribeModes()
    {
        var missed = Errand.Modes.Where(mode => !modesEntered.Contains(mode)).ToList();
        var entered = Errand.Modes.Where(modesEntered.Contains);
        return $"Modes entered ({modesEntered.Count} of {Errand.Modes.Count()}): {string.Join(", ", entered)}."
            + (missed.Count == 0 ? "" : $" Not entered: {string.Join(", ", missed)}.");
    }
}

namespace Verdanel.Engine;

partial class Component
{
    List<Routine>? routines;

    /// <summary>
    /// Runs the steps at once, up to their first wait. They end when the node goes inactive or the component is
    /// destroyed, but not when it is merely disabled. On a node that is not live nothing runs.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps, string? name = null)
    {
        var routine = new Routine(steps, name);
        if (isDying || !Node.IsLive)
        {
            Log.Warning($"A routine was not started, because {this} is not live.");
            routine.Stop();
            return routine;
        }
        routines ??= [];
        routines.RemoveAll(static old => old.IsFinished);
        routines.Add(routine);
        return Runtime.Get<RoutineRunner>().Start(routine);
    }

    /// <summary>Stops every routine of this component that was started under that name.</summary>
    public void StopRoutine(string name) =>
        routines?.FindAll(routine => routine.Name == name).ForEach(static routine => routine.Stop());

    public void StopAllRoutines()
    {
        var stopped = routines;
        routines = null;
        stopped?.ForEach(static routine => routine.Stop());
    }
}

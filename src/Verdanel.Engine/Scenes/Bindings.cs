using System.Reactive.Disposables;

namespace Verdanel.Engine;

/// <summary>A list, made on first use, of things that are disposed together.</summary>
static class Bindings
{
    public static void Add(ref List<IDisposable>? bindings, IDisposable binding)
    {
        bindings ??= [];
        // An owner that lives for the whole run must not collect every request that it ever made.
        if (bindings.Count == bindings.Capacity)
            bindings.RemoveAll(static old => old is ICancelable { IsDisposed: true });
        bindings.Add(binding);
    }

    public static void Release(ref List<IDisposable>? bindings)
    {
        var released = bindings;
        bindings = null;
        released?.ForEach(static binding => Safely.Run(static binding => binding.Dispose(), binding));
    }
}

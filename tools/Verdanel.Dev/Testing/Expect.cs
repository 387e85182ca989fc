/*
 * Compares two values and, when they differ, throws an exception that names the tested expression
 * and both values.
 */
using System.Runtime.CompilerServices;

namespace Verdanel.Dev;

/// <summary>Fails a window check.</summary>
static class Expect
{
    public static void Equal<T>(T expected, T actual, [CallerArgumentExpression(nameof(actual))] string what = "")
    {
        if (!Equals(expected, actual))
            throw new InvalidOperationException($"{what} is {actual}, not {expected}.");
    }
}

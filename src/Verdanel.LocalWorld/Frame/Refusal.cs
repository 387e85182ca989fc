using System.Diagnostics.CodeAnalysis;

namespace Verdanel.LocalWorld;

/// <summary>Ends a request with an error code, and undoes all that it did.</summary>
public sealed class Refusal(string code) : Exception(code)
{
    public string Code => Message;

    public static void Unless([DoesNotReturnIf(false)] bool isFine, string code) => If(!isFine, code);

    public static void If([DoesNotReturnIf(true)] bool isWrong, string code)
    {
        if (isWrong)
            throw new Refusal(code);
    }
}

using System.Globalization;
using System.Runtime.CompilerServices;

namespace Verdanel.Client.Net;

/// <summary>
/// The path of a request. In <c>$"/guild/{id}/members"</c> each hole is encoded as one segment, so no id or nickname
/// can change where the request goes. Never join a path with <c>+</c>: plain text is taken as it is.
/// </summary>
[InterpolatedStringHandler]
public struct RequestPath
{
    public RequestPath(int literalLength, int formattedCount) { }

    public string Text { get; private set; } = "";

    /// <summary>A hole held "." or "..", which no encoding can make a segment. The request fails without being sent.</summary>
    public bool IsRefused { get; private set; }

    public static implicit operator RequestPath(string text) => new(0, 0) { Text = text };

    /// <summary>Keeps an interpolated path from turning into plain text, as it would in a variable or a conditional.</summary>
    public static RequestPath Of(RequestPath path) => path;

    public void AppendLiteral(string literal) => Text += literal;

    public void AppendFormatted<T>(T value)
    {
        var segment = value is JSONNode node ? node.Value : Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";
        IsRefused |= segment is "." or "..";
        Text += Uri.EscapeDataString(segment);
    }

    public override readonly string ToString() => Text;
}

namespace Verdanel.Client.Core;

public partial class JSONNode
{
    /// <summary>The root container of a text, or <see cref="Missing"/> when it has none. Scalars stay texts.</summary>
    /// <exception cref="FormatException">Stray closing bracket, open quote, broken escape or too deep a nesting.</exception>
    public static JSONNode Parse(string text) => JsonParser.Parse(text);

    /// <summary>A text as it is written between quotes.</summary>
    public static string Escape(string text) => JsonPrinter.Escape(text);

    /// <summary>The compact form, which the servers receive.</summary>
    public sealed override string ToString() => JsonPrinter.Compact(this);

    /// <summary>The indented form, with <paramref name="prefix"/> before every line but the first.</summary>
    public string ToString(string prefix) => JsonPrinter.Indented(this, prefix);
}

/*
 * Reformats a script in a single pass over its characters, without parsing it as JSON. Depth
 * counters for square brackets and braces choose the line breaks and tabs around each bracket and
 * comma, and at the end the same counters choose the error. Whitespace is dropped outside quotes
 * and put back by these rules, so aligning an aligned script again gives the same text. The text
 * is returned even when there is an error, so the caller can show both.
 */
using System.Text;

namespace Verdanel.Client.DevTools;

/// <summary>
/// Lays out a typed direction script one entry to a line and tells which kind of bracket is left open. Quoted text is
/// copied as it stands: its spaces, brackets and commas belong to the script's values.
/// </summary>
public static class DirectionAlignment
{
    public const string SquareBracketError = "Error : 대괄호 오류.";
    public const string BraceError = "Error : 중괄호 오류.";
    public const string QuoteError = "Error : 따옴표 오류.";
    public const string SyntaxError = "Error : 문법 오류.";

    /// <summary>The laid-out text, and the error to show, or an empty one when every bracket and quote is closed.</summary>
    public static (string Text, string Error) Align(string input)
    {
        var output = new StringBuilder();
        // Each opener raises its own counter and indent, and each closer lowers them, so indent
        // equals squares plus braces. The cases read the counters before changing them.
        int squares = 0,
            braces = 0,
            indent = 0;
        var inQuotes = false;
        foreach (var character in input)
        {
            if (character == '"')
            {
                inQuotes = !inQuotes;
                output.Append(character);
                continue;
            }
            if (inQuotes)
            {
                output.Append(character);
                continue;
            }
            switch (character)
            {
                case '\t' or '\n' or ' ':
                    break;
                case '[':
                    if (squares == 0)
                        output.Append("[\n").Append(Tabs(indent + 1));
                    else
                        output.Append(" [");
                    indent++;
                    squares++;
                    break;
                // A count of 1 here means that the outermost bracket is closing.
                case ']':
                    output.Append(
                        squares switch
                        {
                            1 => "\n\n]",
                            2 => " ]",
                            _ => "]",
                        }
                    );
                    indent--;
                    squares--;
                    break;
                // For [{"a":1,"b":2}] the brace meets indent 1: it goes on a new line after one
                // tab, and "a" starts the next line after two.
                case '{':
                    output.Append(
                        braces switch
                        {
                            0 => $"\n{Tabs(indent)}{{\n{Tabs(indent + 1)}",
                            1 when squares == 1 => $"{{\n{Tabs(indent + 1)}",
                            1 => $"\n{Tabs(indent + 1)}{{ ",
                            2 => " {",
                            _ => $"{Tabs(indent + 1)}{{",
                        }
                    );
                    indent++;
                    braces++;
                    break;
                case '}':
                    // The outermost brace closes at the tab depth where it opened, hence indent -
                    // 1.
                    output.Append(braces == 1 ? $"\n{Tabs(indent - 1)}}}" : "}");
                    indent--;
                    braces--;
                    break;
                // In the outer list's entries each key gets its own line; deeper commas, such as
                // those in [0, 6, -12], stay inline.
                case ',':
                    output.Append(
                        braces switch
                        {
                            0 => ",\n",
                            1 when squares == 1 => $",\n{Tabs(indent)}",
                            _ => ", ",
                        }
                    );
                    break;
                default:
                    output.Append(character);
                    break;
            }
        }
        // Only the first fault is named, square brackets before braces before quotes. Surplus
        // closers count too: a lone ] leaves squares at -1. An open quote swallows later brackets
        // as text, so ["a] reports the square bracket.
        var error =
            squares != 0 ? SquareBracketError
            : braces != 0 ? BraceError
            : inQuotes ? QuoteError
            : indent != 0 ? SyntaxError
            : "";
        return (output.ToString(), error);
    }

    /// <summary>
    /// Surplus closers can drive indent below zero, as in ]{ where it is -1, and the string
    /// constructor throws on a negative count.
    /// </summary>
    static string Tabs(int count) => new('\t', Math.Max(0, count));
}

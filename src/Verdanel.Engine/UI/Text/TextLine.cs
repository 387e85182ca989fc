namespace Verdanel.Engine.UI;

/// <summary>The letters from <paramref name="Start"/> up to <paramref name="End"/>, and their width at size 1 without the spaces at the end.</summary>
readonly record struct TextLine(int Start, int End, float Width);

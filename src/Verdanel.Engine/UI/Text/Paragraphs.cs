using System.Runtime.InteropServices;
using System.Text;

namespace Verdanel.Engine.UI;

/// <summary>A text's letters and the lines they fall into. Lengths are for size 1, so one reading serves every size.</summary>
sealed class Paragraphs
{
    /// <summary>A text laid out in exactly its own width must not wrap over a rounding error.</summary>
    public const float Slack = 0.002f;

    readonly List<Letter> letters = [];
    readonly List<TextLine> lines = [];
    (float Limit, bool Balanced)? brokenAt;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The width of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    public void Read(string text, Font font, bool readsTags)
    {
        Markup.Read(text, font, readsTags, letters);
        brokenAt = null;
        var all = CollectionsMarshal.AsSpan(letters);
        for (var i = 0; i + 1 < all.Length; i++)
        {
            var (left, right) = (all[i].Glyph, all[i + 1].Glyph);
            if (left.Typeface == right.Typeface)
                all[i].Advance += left.Typeface.Kerning(left.Id, right.Id);
        }
    }

    /// <summary>
    /// Breaks into lines no wider than <paramref name="limit"/>. There is always at least one. Balanced, the lines are
    /// as many as they must be, but as even as they can be, so that the last one holds more than a word or two.
    /// Otherwise they are as wide as the limit lets them be, save that no paragraph of two lines or more ends on a
    /// word alone where a narrower break of as many lines would give it company.
    /// </summary>
    public void Break(float limit, bool balanced = false)
    {
        if (brokenAt == (limit, balanced))
            return;
        brokenAt = (limit, balanced);
        BreakGreedily(limit);
        if (lines.Count < 2 || SplitsWord || float.IsInfinity(limit) || !balanced && !EndsOnAWordAlone())
            return;
        var count = lines.Count;
        var even = EvenWidth(count);
        if (balanced)
        {
            BreakGreedily(even);
            return;
        }
        // The widest room, between the even one and the limit, at which the lines are as many and none is left alone.
        BreakGreedily(even);
        if (lines.Count != count || SplitsWord || EndsOnAWordAlone())
        {
            BreakGreedily(limit);
            return;
        }
        var (low, high) = (even, limit);
        for (var step = 0; step < 16 && high - low > Slack; step++)
        {
            var middle = (low + high) / 2;
            BreakGreedily(middle);
            if (lines.Count == count && !SplitsWord && !EndsOnAWordAlone())
                low = middle;
            else
                high = middle;
        }
        BreakGreedily(low);
    }

    // The narrowest width at which the lines are still as many, found by halving.
    float EvenWidth(int count)
    {
        var (low, high) = (0f, Width);
        for (var step = 0; step < 16 && high - low > Slack; step++)
        {
            var middle = (low + high) / 2;
            BreakGreedily(middle);
            if (lines.Count == count && !SplitsWord)
                high = middle;
            else
                low = middle;
        }
        return high;
    }

    // Whether a paragraph that runs over two lines or more ends on a line of a single word.
    bool EndsOnAWordAlone()
    {
        var all = Letters;
        for (var i = 1; i < lines.Count; i++)
        {
            var (line, before) = (lines[i], lines[i - 1]);
            var endsParagraph = i == lines.Count - 1 || all[line.End - 1].EndsParagraph;
            if (!endsParagraph || line.End == line.Start || all[before.End - 1].EndsParagraph)
                continue;
            var words = 1;
            for (var at = line.Start + 1; at < line.End; at++)
                if (!all[at].EndsParagraph && MayBreakBetween(all[at - 1], all[at]))
                    words++;
            if (words == 1)
                return true;
        }
        return false;
    }

    void BreakGreedily(float limit)
    {
        (Width, SplitsWord) = (0, false);
        lines.Clear();
        var start = 0;
        do
        {
            var line = LineFrom(start, limit);
            lines.Add(line);
            Width = Math.Max(Width, line.Width);
            start = line.End;
        } while (start < letters.Count);
        if (letters is [.., { EndsParagraph: true }])
            lines.Add(new TextLine(start, start, 0));
    }

    public float WidthOf(int start, int end)
    {
        var width = 0f;
        foreach (ref readonly var letter in Letters[start..end])
            width += letter.Advance;
        return width;
    }

    TextLine LineFrom(int start, float limit)
    {
        var all = Letters;
        TextLine? wholeWords = null;
        var (pen, inked) = (0f, 0f);
        for (var i = start; i < all.Length; i++)
        {
            if (all[i].EndsParagraph)
                return new TextLine(start, i + 1, inked);
            if (i > start && MayBreakBetween(all[i - 1], all[i]))
                wholeWords = new TextLine(start, i, inked);
            pen += all[i].Advance;
            if (all[i].IsGap)
                continue;
            if (pen > limit + Slack && i > start)
            {
                SplitsWord |= wholeWords is null;
                return wholeWords ?? new TextLine(start, i, inked);
            }
            inked = pen;
        }
        return new TextLine(start, all.Length, inked);
    }

    static bool MayBreakBetween(in Letter left, in Letter right) =>
        !right.IsGap
        && (
            left.IsGap
            || left.Character.Value == '-' && Rune.IsLetter(right.Character)
            || (left.StandsAlone || right.StandsAlone) && !Rune.IsPunctuation(right.Character)
        );
}

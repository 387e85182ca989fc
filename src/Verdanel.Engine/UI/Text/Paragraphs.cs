using System.Runtime.InteropServices;
using System.Text;

namespace Verdanel.Engine.UI;

/// <summary>A text's letters and the lines they fall into. Lengths are for size 1, so one reading serves every size.</summary>
sealed class Paragraphs
{
    /// <summary>A text laid out in exactly its own width must not wrap over a rounding error.</summary>
    public const float Slack = 0.002f;

    // What a cut took off the end, and the ellipsis put in its place, given back before the next break.
    const char EllipsisCharacter = '\u2026';

    readonly List<Letter> letters = [];
    readonly List<TextLine> lines = [];
    readonly List<Letter> cutOff = [];
    (float Limit, bool Balanced, float? CutAt)? brokenAt;
    Font font = Font.Sans;
    bool ended;

    public ReadOnlySpan<Letter> Letters => CollectionsMarshal.AsSpan(letters);
    public ReadOnlySpan<TextLine> Lines => CollectionsMarshal.AsSpan(lines);

    /// <summary>The width of the longest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    public void Read(string text, Font font, bool readsTags)
    {
        Markup.Read(text, font, readsTags, letters);
        (this.font, brokenAt, ended) = (font, null, false);
        cutOff.Clear();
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
    /// word alone where a narrower break of as many lines would give it company. Given <paramref name="cutAt"/>, a
    /// text of one line that is wider than that ends in an ellipsis at the last letter that fits before it.
    /// </summary>
    public void Break(float limit, bool balanced = false, float? cutAt = null)
    {
        if (brokenAt == (limit, balanced, cutAt))
            return;
        brokenAt = (limit, balanced, cutAt);
        GiveBackCut();
        BreakEvenly(limit, balanced);
        if (cutAt is { } end)
            Cut(end);
    }

    void BreakEvenly(float limit, bool balanced)
    {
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

    /// <summary>Whether the one line was cut short and ends in an ellipsis.</summary>
    public bool Ended => ended;

    // Keeps the letters that fit before an ellipsis, and the spaces before it off.
    void Cut(float limit)
    {
        if (lines.Count != 1 || lines[0].Width <= limit + Slack)
            return;
        var ellipsis = font.Find(new Rune(EllipsisCharacter));
        var all = Letters;
        var (keep, pen) = (0, 0f);
        while (keep < all.Length && pen + all[keep].Advance + ellipsis.Advance <= limit + Slack)
            pen += all[keep++].Advance;
        while (keep > 0 && all[keep - 1].IsGap)
            pen -= all[--keep].Advance;
        var last = keep > 0 ? all[keep - 1] : all[0];
        cutOff.AddRange(all[keep..]);
        letters.RemoveRange(keep, letters.Count - keep);
        letters.Add(
            new Letter
            {
                Character = new Rune(EllipsisCharacter),
                Index = cutOff[0].Index,
                Glyph = ellipsis,
                Color = last.Color,
                Advance = ellipsis.Advance,
            }
        );
        ended = true;
        lines.Clear();
        lines.Add(new TextLine(0, letters.Count, pen + ellipsis.Advance));
        Width = pen + ellipsis.Advance;
    }

    void GiveBackCut()
    {
        if (!ended)
            return;
        letters.RemoveAt(letters.Count - 1);
        letters.AddRange(cutOff);
        cutOff.Clear();
        ended = false;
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

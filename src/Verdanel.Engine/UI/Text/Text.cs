namespace Verdanel.Engine.UI;

/// <summary>Shows words: wrapped, aligned and, if asked, shrunk to fit its rectangle. <see cref="Markup"/> has its tags.</summary>
public partial class Text : Graphic
{
    /// <summary>A line's height, and the depth of its baseline, at size 1. They are the same for every font.</summary>
    const float LineHeight = 1.2f;
    const float Baseline = 0.95f;

    const float ShrinkStep = 0.5f;

    readonly Paragraphs paragraphs = new();
    string value = "";
    bool unread = true;
    (Vector2 Room, float Size)? fitted;

    public Text() => TakesHits = false;

    public virtual string Value
    {
        get => value;
        set => Change(ref this.value, value);
    }

    public Font Font
    {
        get;
        set => Change(ref field, value);
    } = Font.Sans;

    /// <summary>In canvas units.</summary>
    public float FontSize
    {
        get;
        set => Change(ref field, value);
    } = 18;

    /// <summary>The size down to which it shrinks when it does not fit; none if it keeps its size.</summary>
    public float? MinFontSize
    {
        get;
        set => Change(ref field, value);
    }

    public TextAlign Align
    {
        get;
        set => Change(ref field, value);
    } = TextAlign.Left;

    /// <summary>Whether a line that is too long goes on in the next.</summary>
    public bool WordWrap
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>
    /// Whether a line that does not wrap, and is too long for its rectangle even at its least size, is cut short and
    /// ends in an ellipsis, rather than reach past its sides.
    /// </summary>
    public bool Ellipsis
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether it was cut short with an <see cref="Ellipsis"/> to fit.</summary>
    public bool IsCut
    {
        get
        {
            Arrange();
            return paragraphs.Ended;
        }
    }

    /// <summary>Whether wrapped lines are made as even as they can be, rather than each as full as it can be.</summary>
    public bool Balanced
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether tags are read.</summary>
    public bool RichText
    {
        get;
        set => Change(ref field, value);
    } = true;

    /// <summary>Multiplies the distance from one line to the next.</summary>
    public float LineSpacing
    {
        get;
        set => Change(ref field, value);
    } = 1;

    public override bool Wraps => WordWrap || MinFontSize is not null;

    /// <summary>The room it takes at its full size with no line wrapped.</summary>
    public Vector2 PreferredSize => new(MeasureWidth(), MeasureHeight(float.PositiveInfinity));

    /// <summary>The size at which it is drawn, after shrinking.</summary>
    public float ShownFontSize => Arrange();

    public int LineCount
    {
        get
        {
            Arrange();
            return paragraphs.Lines.Length;
        }
    }

    /// <summary>Whether it reaches out of its rectangle, even after wrapping and shrinking.</summary>
    public bool Overflows => value.Length > 0 && !Fits(Arrange(), Box.Size, Cuts);

    bool Cuts => Ellipsis && !WordWrap;

    public override float MeasureWidth()
    {
        Break(float.PositiveInfinity, FontSize);
        return paragraphs.Width * FontSize;
    }

    /// <summary>How wide its widest line is when it wraps within <paramref name="limit"/>, at its own size.</summary>
    public float WrappedWidth(float limit)
    {
        Break(limit, FontSize);
        return paragraphs.Width * FontSize;
    }

    public override float MeasureHeight(float width)
    {
        Break(width, FontSize);
        return HeightAt(FontSize);
    }

    /// <summary>In canvas points, the rectangle around its lines as they are drawn; empty if it has no words.</summary>
    public Rect InkBounds
    {
        get
        {
            if (value.Length == 0)
                return default;
            var size = Arrange();
            var (low, high) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
            for (var line = 0; line < paragraphs.Lines.Length; line++)
            {
                var corner = LineCorner(line, size);
                low = Vector2.Min(low, corner with { Y = corner.Y - LineHeight * size });
                high = Vector2.Max(high, corner with { X = corner.X + paragraphs.Lines[line].Width * size });
            }
            return Plane2D.Around(Rect.Between(low, high), Plane2D.Flatten(Node.WorldMatrix));
        }
    }

    /// <summary>Where a caret before the character at <paramref name="index"/> of the value stands: a line high, with no width.</summary>
    public Rect CaretAt(int index)
    {
        var size = Arrange();
        var letters = paragraphs.Letters;
        var lines = paragraphs.Lines;
        var (letter, line) = (0, 0);
        while (letter < letters.Length && letters[letter].Index < index)
            letter++;
        while (line < lines.Length - 1 && lines[line].End <= letter)
            line++;
        var corner = LineCorner(line, size);
        var x = corner.X + paragraphs.WidthOf(lines[line].Start, letter) * size;
        return new Rect(x, corner.Y - LineHeight * size, 0, LineHeight * size);
    }

    /// <summary>The index in the value of the caret that is nearest to a point of its own space.</summary>
    public int IndexAt(Vector2 point)
    {
        var size = Arrange();
        var letters = paragraphs.Letters;
        var last = paragraphs.Lines.Length - 1;
        var row = (int)Math.Clamp((LineCorner(0, size).Y - point.Y) / (LineHeight * LineSpacing * size), 0, last);
        var line = paragraphs.Lines[row];
        // The caret after a line's last letter belongs to the next line.
        var end = row == last ? line.End : line.End - 1;
        var (letter, pen) = (line.Start, LineCorner(row, size).X);
        while (letter < end && point.X > pen + letters[letter].Advance * size / 2)
            pen += letters[letter++].Advance * size;
        return letter < letters.Length ? letters[letter].Index : value.Length;
    }

    void Change<T>(ref T setting, T value)
    {
        if (EqualityComparer<T>.Default.Equals(setting, value))
            return;
        setting = value;
        (unread, fitted, stamped) = (true, null, null);
        InvalidateLayout();
    }

    /// <summary>Breaks the lines for the rectangle as it is now, and gives the size to draw them at.</summary>
    float Arrange()
    {
        var room = Box.Size;
        if (fitted?.Room != room)
            fitted = (room, LargestFit(room));
        Break(room.X, fitted.Value.Size, Cuts);
        return fitted.Value.Size;
    }

    float LargestFit(Vector2 room)
    {
        var size = FontSize;
        while (MinFontSize is { } least && size > least && (!Fits(size, room) || paragraphs.SplitsWord))
            size = Math.Max(least, size - ShrinkStep);
        return size;
    }

    bool Fits(float size, Vector2 room, bool cut = false)
    {
        Break(room.X, size, cut);
        var slack = Paragraphs.Slack * size;
        return paragraphs.Width * size <= room.X + slack && HeightAt(size) <= room.Y + slack;
    }

    void Break(float width, float size, bool cut = false)
    {
        if (unread)
            paragraphs.Read(value, Font, RichText);
        unread = false;
        paragraphs.Break(WordWrap ? width / size : float.PositiveInfinity, Balanced, cut ? width / size : null);
    }

    /// <summary>The height that this many lines take at the text's size.</summary>
    public float HeightOfLines(int lines) => (1 + (lines - 1) * LineSpacing) * LineHeight * FontSize;

    float HeightAt(float size) => (1 + (paragraphs.Lines.Length - 1) * LineSpacing) * LineHeight * size;

    /// <summary>The upper left corner of a line.</summary>
    Vector2 LineCorner(int line, float size)
    {
        var area = Box.Rect;
        var (down, across) = Math.DivRem((int)Align, 3);
        var top = area.Y + area.Height - (area.Height - HeightAt(size)) * down / 2;
        return new Vector2(
            area.X + (area.Width - paragraphs.Lines[line].Width * size) * across / 2,
            top - line * LineHeight * LineSpacing * size
        );
    }
}

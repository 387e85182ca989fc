using System.Runtime.InteropServices;

namespace Verdanel.Engine.UI;

/// <summary>Lays its children from left to right, each at half its height.</summary>
public sealed class RowLayout() : LineLayout(Axis.X, Anchor.Left);

/// <summary>Lays its children from top to bottom. Texts and groups get its whole width; the rest are centred.</summary>
public sealed class ColumnLayout : LineLayout
{
    public ColumnLayout()
        : base(Axis.Y, Anchor.Top) => StretchesChildren = true;
}

/// <summary>A row or a column. Children get the length that they ask for, and those that grow share what is left.</summary>
public abstract class LineLayout : LayoutGroup
{
    readonly Axis along;
    readonly List<Vector2> sizes = [];
    float entryLength;

    private protected LineLayout(Axis along, Vector2 alignment)
        : base(alignment) => this.along = along;

    public float Gap
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Whether texts and groups with no size of their own reach right across the line.</summary>
    public bool StretchesChildren
    {
        get;
        set => Change(ref field, value);
    }

    Axis Across => along.Other();

    private protected override Demand Measure(List<Box> members)
    {
        var (all, grows, fillsAcross) = (default(Demand), false, false);
        foreach (var member in members)
        {
            all = all.Or(member.Demand);
            grows |= Growth(member) > 0;
            // A spacer or a rule takes the room that there is, but asks for none.
            fillsAcross |= member.Demand.Fills(Across) && (member.Group is not null || member.Stretches);
        }
        if (along == Axis.Y)
            return new(all.Width, all.Shrinks, fillsAcross, grows);
        AskWidths(members);
        var length = Entries is { } entries ? EntriesLength(entries) : NaturalLength(members);
        return new(length, all.Shrinks, grows, fillsAcross);
    }

    private protected override float MeasureHeight(List<Box> members, float width)
    {
        FindWidthsAndAskHeights(members, width);
        if (along == Axis.Y)
            return Entries is { } entries ? EntriesLength(entries) : NaturalLength(members);
        var tallest = 0f;
        foreach (var size in sizes)
            tallest = Math.Max(tallest, size.Y);
        return tallest;
    }

    private protected override void Arrange(List<Box> members, Rect area)
    {
        FindWidthsAndAskHeights(members, area.Width);
        if (Entries is not null)
        {
            ArrangeEntries(members, area);
            return;
        }
        Fit(members, Axis.Y, area.Height);
        var spare = area.Size.On(along) - TotalLength();
        var passed = spare * (along == Axis.X ? Alignment.X : 1 - Alignment.Y);
        for (var i = 0; i < members.Count; i++)
        {
            var size = sizes[i];
            var aligned = (area.Size - size) * (members[i].OwnAlignment ?? Alignment);
            var corner = area.Min + aligned.With(along, along == Axis.X ? passed : area.Height - passed - size.Y);
            members[i].Place(new(corner.X, corner.Y, size.X, size.Y));
            passed += size.On(along) + Gap;
        }
    }

    // Every entry has the first child's length, and stands at its place from the start of the line; nothing grows.
    void ArrangeEntries(List<Box> members, Rect area)
    {
        if (along == Axis.X)
            Fit(members, Axis.Y, area.Height);
        (EntriesPerLine, LineStep) = (1, EntryLength() + Gap);
        for (var i = 0; i < members.Count; i++)
        {
            var size = sizes[i].With(along, EntryLength());
            var aligned = (area.Size - size) * (members[i].OwnAlignment ?? Alignment);
            var passed = PlaceOf(members, i) * LineStep;
            var corner = area.Min + aligned.With(along, along == Axis.X ? passed : area.Height - passed - size.Y);
            members[i].Place(new(corner.X, corner.Y, size.X, size.Y));
        }
    }

    // While it has no child, such as when its rows are being built again, a group of entries keeps their last length.
    float EntryLength() => sizes.Count > 0 ? entryLength = sizes[0].On(along) : entryLength;

    float EntriesLength(int entries) => Math.Max(0, entries * (EntryLength() + Gap) - Gap);

    float Growth(Box member) => member.Fits(along) ? member.Grow : 0;

    void AskWidths(List<Box> members)
    {
        sizes.Clear();
        foreach (var member in members)
            sizes.Add(new(member.Demand.Width, 0));
    }

    void FindWidthsAndAskHeights(List<Box> members, float width)
    {
        AskWidths(members);
        Fit(members, Axis.X, width);
        for (var i = 0; i < members.Count; i++)
            Set(i, Axis.Y, members[i].HeightAt(sizes[i].X));
    }

    /// <summary>The least length at which every child, growing ones too, gets what it asks for.</summary>
    float NaturalLength(List<Box> members)
    {
        var (rigid, weights, perWeight) = (Gaps(), 0f, 0f);
        for (var i = 0; i < members.Count; i++)
        {
            var (length, growth) = (sizes[i].On(along), Growth(members[i]));
            if (growth > 0)
                (weights, perWeight) = (weights + growth, Math.Max(perWeight, length / growth));
            else
                rigid += length;
        }
        return rigid + weights * perWeight;
    }

    void Fit(List<Box> members, Axis axis, float room)
    {
        if (axis == along)
        {
            ShareOut(members, room);
            return;
        }
        for (var i = 0; i < members.Count; i++)
        {
            var mustWrap = axis == Axis.X && members[i].Demand.Shrinks && sizes[i].X > room;
            if (mustWrap || ReachesAcross(members[i]))
                Set(i, axis, members[i].Limit(axis, room));
        }
    }

    bool ReachesAcross(Box member)
    {
        if (!member.Fits(Across))
            return false;
        if (member.Hugs)
            return member.Stretches;
        var isPicture = member.Group is null && !member.Demand.Shrinks;
        return member.Stretches
            || (member.OwnAlignment is null && (member.Demand.Fills(Across) || (StretchesChildren && !isPicture)));
    }

    void ShareOut(List<Box> members, float room)
    {
        var (left, weights, shrinkable, least) = (room - Gaps(), 0f, 0f, 0f);
        for (var i = 0; i < members.Count; i++)
        {
            weights += Growth(members[i]);
            left -= Growth(members[i]) > 0 ? 0 : sizes[i].On(along);
            shrinkable += Shrinks(members[i]) ? sizes[i].On(along) : 0;
            least += Growth(members[i]) > 0 ? members[i].Limit(along, 0) : 0;
        }
        var squeeze = left < -0.01f && shrinkable > 0 ? Math.Max(0, 1 + left / shrinkable) : 1;
        // What yields leaves the growing ones their least length too.
        var lack = Math.Min(Math.Max(least - left, 0), shrinkable);
        for (var i = 0; i < members.Count; i++)
        {
            var (member, growth) = (members[i], Growth(members[i]));
            if (growth > 0)
            {
                // What a limit keeps one from taking, or makes it take, the later ones make up for.
                var length = member.Limit(along, Math.Max(left, 0) * growth / weights);
                (left, weights) = (left - length, weights - growth);
                Set(i, along, length);
            }
            else if (Shrinks(member))
            {
                // A column takes what it lacks from what yields, each giving up its share.
                var length = sizes[i].On(along);
                var given =
                    along == Axis.X ? (squeeze < 1 ? length * squeeze : length) : length - length / shrinkable * lack;
                Set(i, along, member.Limit(along, given));
            }
        }
    }

    bool Shrinks(Box member) =>
        Growth(member) == 0 && (along == Axis.X ? member.Demand.Shrinks : member.Yields && member.Fits(along));

    float Gaps() => Gap * Math.Max(sizes.Count - 1, 0);

    float TotalLength()
    {
        var total = Gaps();
        foreach (var size in sizes)
            total += size.On(along);
        return total;
    }

    void Set(int index, Axis axis, float length) =>
        CollectionsMarshal.AsSpan(sizes)[index] = sizes[index].With(axis, length);
}

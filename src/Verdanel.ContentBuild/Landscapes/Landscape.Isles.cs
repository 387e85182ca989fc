/*
 * Builds islands from a recipe and draws dotted trails over the sheet. For each isle, Rim makes
 * one closed ring of points, and its foot is derived from that ring point by point; Surf, Cliffs
 * and Top then work from these shared arrays, which is why their edges meet. They are painted from
 * the water up, and isles later in the recipe cover earlier ones. Trails smooths each course and
 * sets its dots at even distances with Spaced.
 */
namespace Verdanel.ContentBuild.Landscapes;

// Islands in open water, and the dotted trails that join them on a land's map.
partial class Landscape
{
    static readonly Pigment Foam = "#F2FFF6";
    static readonly Pigment Shallows = "#8FE8D4";
    static readonly Pigment Depths = "#123C64";

    /// <summary>
    /// Each isle is a lumpy oval of grass on cliffs of its own height, ringed by shallows and surf. Its `oval` is the
    /// top's centre and radii; its cliffs fall `cliff` units below it.
    /// </summary>
    void Isles(YamlNode isles)
    {
        foreach (var isle in isles.Items)
        {
            isle.AllowOnly("oval", "cliff", "grass", "rock", "inland");
            var (oval, cliff) = (Four(isle["oval"]), isle["cliff"].Float);
            var (grass, rock) = (Pigment.Read(isle["grass"]), Pigment.Read(isle["rock"]));
            var inland = isle.Find("inland")?.Bool ?? false;
            var rim = Rim(oval);
            // The foot is the rim made 4% wider and lowered by the cliff, with the same indexes,
            // which Cliffs relies on. ToArray fixes the random offsets; otherwise Surf and Cliffs
            // would each see a different shoreline.
            var foot = rim.Select(point => new Vector2(
                    oval.X + (point.X - oval.X) * 1.04f,
                    point.Y + cliff + Dice.Around(4)
                ))
                .ToArray();
            // An inland isle stands on ground already painted, so it gets neither shallows nor
            // foam.
            if (!inland)
                Surf(oval, foot, cliff);
            Cliffs(oval, rim, foot, rock);
            Top(oval, rim, grass);
        }
    }

    Vector2[] Rim(Vector4 oval)
    {
        const int corners = 16;
        List<Vector3> points = [];
        for (var corner = 0; corner <= corners; corner++)
        {
            // Corners 0 and 16 share the angle 0 and the full reach, so that the ring ends exactly
            // where it began. Y grows downward, so corner 4 is the nearest point and corners 1 to
            // 7 face the viewer.
            var angle = MathF.Tau * (corner % corners) / corners;
            // The near side bites in here and there, so that no two isles share a silhouette.
            var reach =
                corner % corners == 0
                    ? 1
                    : Dice.Between(0.93f, 1.08f) - (corner % 2 == 1 && corner < 10 ? Dice.Between(0.06f, 0.18f) : 0);
            // Odd corners up to 9 reach between 0.75 and 1.02 of the radius, the others between
            // 0.93 and 1.08.
            points.Add(new(oval.X + MathF.Cos(angle) * oval.Z * reach, oval.Y + MathF.Sin(angle) * oval.W * reach, 0));
        }
        return [.. Outline.Curve(points, 3).Select(point => point.AsVector2())];
    }

    void Surf(Vector4 oval, Vector2[] foot, float cliff)
    {
        var shore = Outline.Polygon(foot);
        painter.Shape(shore, Fill.Soft(Shallows.Thin(0.7f), 14), Shallows.Thin(0.5f), 30);
        using (painter.At(0, 9))
            painter.Shape(shore, Fill.Soft(Depths.Thin(0.45f), 8));
        // Spreads the foot around its own centre, which lies one cliff height below the oval's: a
        // point 100 units to the side moves to 113, and one 40 units below moves to 50.
        var ring = foot.Select(point => new Vector2(
            oval.X + (point.X - oval.X) * 1.13f,
            oval.Y + cliff + (point.Y - oval.Y - cliff) * 1.25f
        ));
        painter.Line(Outline.Polygon(ring), Foam.Thin(0.5f), 1.3f, [34, 12, 9, 16]);
        // The cliffs are painted later and cover the inner part of this line, which leaves the
        // foam on the water's side.
        painter.Line(shore, Foam.Thin(0.85f), 6);
    }

    /// <summary>The cliff faces, nearest last; each face is lit from the left and darker toward the right.</summary>
    void Cliffs(Vector4 oval, Vector2[] rim, Vector2[] foot, Pigment rock)
    {
        // A face joins a rim point to the next one, so there is one face fewer than points; the
        // repeated last point closes the ring. Sorting by Y lets near faces cover far ones.
        var faces = Enumerable.Range(0, rim.Length - 1).OrderBy(index => rim[index].Y);
        foreach (var index in faces)
        {
            var (a, b) = (rim[index], rim[index + 1]);
            // Despite its name, a higher value means more shade: about 0.06 at the left end, 0.42
            // in the middle and 0.78 at the right, before the random part. That part can leave the
            // range, hence the clamp.
            var light = 0.42f + (a.X - oval.X) / oval.Z * 0.36f + Dice.Around(0.15f);
            var face = rock.Lit(0.4f).Toward(rock.Shaded(0.6f), Math.Clamp(light, 0, 1));
            // The foot's points come in reverse order, so that the outline does not cross itself.
            // The thin edge in the face's own colour closes the seams between neighbours.
            painter.Shape(
                Outline.Polygon(a, b, foot[index + 1], foot[index]),
                Fill.Down(face.Shaded(0.15f), face, face.Shaded(0.3f)),
                face,
                0.5f
            );
            // Both ends of the layer line lie at the same share of the cliff's height, so it
            // follows the slant of its face.
            var band = Dice.Between(0.35f, 0.7f);
            painter.Line(
                Outline.Polyline(Vector2.Lerp(a, foot[index], band), Vector2.Lerp(b, foot[index + 1], band)),
                face.Shaded(0.55f).Thin(0.4f),
                1.3f
            );
        }
    }

    void Top(Vector4 oval, Vector2[] rim, Pigment grass)
    {
        var top = Outline.Polygon(rim);
        // A darker copy 5 units lower shows below the near edge and gives the turf its thickness.
        using (painter.At(0, 5))
            painter.Shape(top, grass.Shaded(0.42f));
        painter.Shape(top, Fill.Slant(grass.Lit(0.42f), grass, grass.Shaded(0.2f)));
        using var inside = painter.Within(top);
        painter.Line(top, grass.Lit(0.65f).Thin(0.7f), 3);
        // Wider isles get more dabs, 70 for a radius of 100. They are scattered over the rectangle
        // around the oval, and the scope trims the corners.
        for (var dab = 0; dab < oval.Z * 0.7f; dab++)
        {
            var color = Dice.Pick([grass.Lit(0.5f), grass.Shaded(0.25f)]).Thin(0.22f);
            painter.Oval(
                oval.X + Dice.Around(oval.Z),
                oval.Y + Dice.Around(oval.W),
                Dice.Between(7, 24),
                Dice.Between(1.5f, 3.5f),
                color
            );
        }
    }

    /// <summary>Dotted ways across the water between places.</summary>
    void Trails(YamlNode trails)
    {
        foreach (var trail in trails.Items)
        {
            trail.AllowOnly("course");
            var course = Outline.Curve([.. trail["course"].Items.Select(point => new Vector3(point.Vector2, 0))]);
            Pigment dot = "#FFE9A0";
            foreach (var at in Spaced(course, 14))
            {
                painter.Disc(at.X + 0.6f, at.Y + 1.5f, 3.8f, Depths.Thin(0.45f));
                painter.Disc(at.X, at.Y, 3, dot);
            }
        }
    }

    /// <summary>Points along a course, so many units apart.</summary>
    static IEnumerable<Vector2> Spaced(Vector3[] course, float apart)
    {
        // What is left to go before the next point carries over into the next segment, so bends do
        // not disturb the spacing. With 14 apart, a segment of 20 gets points at 0 and 14 and
        // leaves 8; one of 30 then gets them at 8 and 22 and leaves 6.
        var left = 0f;
        foreach (var (from, to) in course.Zip(course.Skip(1)))
        {
            var (a, b) = (from.AsVector2(), to.AsVector2());
            var length = Vector2.Distance(a, b);
            // The distance must be above zero, or this loop would not end. A segment without
            // length would divide zero by zero, so it takes its start instead.
            for (; left <= length; left += apart)
                yield return Vector2.Lerp(a, b, length == 0 ? 0 : left / length);
            left -= length;
        }
    }
}

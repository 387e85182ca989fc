/*
 * Shapes the plants that maps ask for by kind, adding their faces to the prop's mesh around the
 * brush's origin, with y up. Woody kinds are joined from limbs and lumps, leafy ones from curved
 * fronds, and cones and caps from lathed profiles of radius and height. Parts meet only because
 * their numbers agree, so moving one means moving its neighbours. Dice are drawn in the order of
 * the calls, so an added draw changes what is built after it.
 */
using Verdanel.ContentBuild.Meshes;
using static Verdanel.ContentBuild.Meshes.Geometry;

namespace Verdanel.ContentBuild.Maps;

partial class Prop
{
    void Oak()
    {
        Trunk(Second);
        Lump(Main, new(0, 3.5f, 0), new(1.45f, 1.1f, 1.45f), 7, 0.16f);
        // Turns of 137 degrees, near the golden angle, keep the ten lumps from lining up, while
        // the second angle climbs from -14 to 49 to cover the crown's sides and shoulders.
        for (var i = 0; i < 10; i++)
        {
            var at = new Vector3(0, 3.35f, 0) + Direction(i * 137, -14 + i * 7) * new Vector3(1.45f, 1.05f, 1.45f);
            Lump(Main, at, new Vector3(1, 0.74f, 1) * dice.Between(0.68f, 0.95f), 7, 0.2f);
        }
    }

    void Willow()
    {
        Trunk(Second);
        Lump(Main, new(0, 3.5f, 0), new(1.7f, 0.95f, 1.7f), 8, 0.2f);
        for (var i = 0; i < 13; i++)
        {
            var outward = Direction(i * 360f / 13, 0) * dice.Between(0.9f, 1.1f);
            // The middle point lies farther out than the tip, 2.5 against 2, so the frond arches
            // over before it hangs. Facing outward turns its broad side away from the trunk.
            Frond(
                0.36f,
                outward,
                outward * 0.7f + new Vector3(0, 4.3f, 0),
                outward * 2.5f + new Vector3(0, 4.2f, 0),
                outward * 2 + new Vector3(0, dice.Between(1.1f, 2), 0)
            );
        }
    }

    void Trunk(Paint bark)
    {
        Limb(
            bark,
            [0.46f, 0.27f, 0.22f, 0.16f],
            new(0, -0.1f, 0),
            new(0.25f, 1.2f, 0),
            new(-0.2f, 2, 0),
            new(0, 3.2f, 0)
        );
        for (var i = 0; i < 3; i++)
        {
            var outward = Direction(i * 120, 0);
            Limb(bark, [0.24f, 0.03f], new(0, 0.45f, 0), outward * 0.9f);
            // DeadTree starts its twigs just under these tips, 1.1 out and 2.9 up, so its fork
            // must follow if they move.
            Limb(
                bark,
                [0.16f, 0.06f],
                new(0, 1.5f, 0),
                outward * 0.8f + new Vector3(0, 2, 0),
                outward * 1.1f + new Vector3(0, 2.9f, 0)
            );
        }
    }

    void DeadTree()
    {
        // Main serves as bark because this kind is only promised two colours; Second would read
        // past them.
        Trunk(Main);
        for (var i = 0; i < 3; i++)
        {
            var outward = Direction(i * 120, 0);
            var fork = outward * 1.1f + new Vector3(0, 2.85f, 0);
            Limb(
                Main,
                [0.07f, 0.01f],
                fork,
                fork + outward * 0.6f + Vector3.UnitY * 0.2f,
                fork + outward * 0.5f + Vector3.UnitY * 0.9f
            );
        }
        Limb(Main, [0.16f, 0.01f], new(0, 3.15f, 0), new(0.1f, 3.8f, 0), new(-0.5f, 4.3f, 0));
    }

    void Pine()
    {
        mesh.Lathe(Second, 5, new(0.2f, 0), new(0.12f, 1.2f));
        for (var tier = 0; tier < 5; tier++)
        {
            // Tiers rise by 0.66 but are 1.25 high, so a cone hides the tip of the one below: the
            // first runs from 0.8 to 2.05, the second starts at 1.46.
            var (radius, foot) = (1.3f - tier * 0.22f, 0.8f + tier * 0.66f);
            using (mesh.At(Vector3.Zero, new(dice.Around(3), tier * 25, 0)))
                mesh.Lathe(Main, 7, new(radius * 0.2f, foot + 0.1f), new(radius, foot), new(0, foot + 1.25f));
        }
    }

    void Palm()
    {
        var top = new Vector3(0.9f, 3.7f, 0);
        Limb(Second, [0.26f, 0.17f, 0.13f], default, new(-0.1f, 1.4f, 0), new(0.2f, 2.7f, 0), top);
        for (var i = 0; i < 10; i++)
        {
            var (outward, lift) = (Direction(i * 137, 0), dice.Between(0.5f, 1.3f));
            // The tip lies 1.4 below the middle point's lift, which is at most 1.3, so the leaf
            // ends below the crown however high it arches.
            Frond(
                0.36f,
                Vector3.UnitY,
                top,
                top + outward * 1.1f + Vector3.UnitY * lift,
                top + outward * 2 + Vector3.UnitY * (lift - 1.4f)
            );
        }
        Lump(Second, top - new Vector3(0, 0.15f, 0), new(0.3f), 5);
    }

    void Fern()
    {
        for (var i = 0; i < 8; i++)
        {
            var outward = Direction(i * 45 + dice.Around(12), 0);
            Frond(
                0.14f,
                Vector3.UnitY,
                default,
                outward * 0.3f + Vector3.UnitY * 0.9f,
                outward * 0.95f + Vector3.UnitY * dice.Between(0.35f, 0.7f)
            );
        }
    }

    // A leaf with a raised rib, whose upper side looks toward a direction.
    void Frond(float halfWidth, Vector3 facing, params Vector3[] curve)
    {
        float[] widths = [0.2f, 1, 0.85f, 0];
        // The width runs at right angles to both the chord and facing, so those two must not be
        // parallel, or no such direction exists.
        var across = Unit(Vector3.Cross(curve[^1] - curve[0], facing)) * halfWidth;
        using (mesh.With(mesh.Brush with { TwoSided = true }))
            mesh.Surface(Main, 2, 3, Point, facing);

        // At u = 0.5 the point lies on the curve; at 0 and 1 it is a half-width out and drops by
        // half of that. With 0.36, a unit facing and full width, the edges fall by 0.18.
        Vector3 Point(float u, float v) =>
            Bezier(curve, v) + (across * (u * 2 - 1) - facing * Math.Abs(u - 0.5f) * halfWidth) * Ramp(widths, v);
    }

    void Cactus()
    {
        mesh.Lathe(Main, 7, new(0.26f, 0), new(0.32f, 1.7f), new(0.2f, 2.05f), new(0, 2.12f));
        // The arms spread along x, so they show only while the kind faces the viewer. They end at
        // 1.5 and 1.8, below the stem's top at 2.12.
        foreach (var (side, height) in new[] { (-1, 0.7f), (1, 1) })
            Limb(
                Main,
                [0.17f, 0.2f, 0.14f],
                new(0, height, 0),
                new(side * 0.7f, height - 0.1f, 0),
                new(side * 0.7f, height + 0.2f, 0),
                new(side * 0.7f, height + 0.8f, 0)
            );
    }

    void Toadstool()
    {
        // Comes before the lean, since Light takes its radius from the brush's upright scale,
        // which a tilt would shrink.
        Light(1.9f, colors[1]);
        using var lean = mesh.At(Vector3.Zero, new(dice.Around(12), 0, 0));
        mesh.Lathe(Second, 6, new(0.24f, -0.05f), new(0.14f, 0.5f), new(0.16f, 1.1f));
        mesh.Lathe(
            Main with
            {
                Finish = Finish.Unlit,
            },
            9,
            new(0.1f, 1.05f),
            new(0.78f, 0.98f),
            new(0.66f, 1.3f),
            new(0.36f, 1.52f),
            new(0, 1.58f)
        );
        for (var i = 0; i < 6; i++)
        {
            var outward = Direction(i * 137, 22 + i * 9);
            // Spots tip outward less the higher they sit. The first is 22 degrees up, so a ball
            // would need 90 - 22 = 68; the cap is flatter, so 15 is taken off, leaving 53.
            using (
                mesh.At(
                    new Vector3(0, 1, 0) + outward * new Vector3(0.77f, 0.6f, 0.77f),
                    new(68 - i * 9 - 15, i * 137, 0)
                )
            )
                mesh.Lathe(Paint.Unlit(0xFFF8E4), 5, new(0.11f, 0), new(0, 0.03f));
        }
    }

    void Bush()
    {
        Mound(new(0, 0.18f, 0), new(0.8f, 0.7f, 0.8f));
        Mound(new(0.75f, 0.1f, 0.2f), new(0.55f, 0.48f, 0.55f), 6);
    }

    void Grass()
    {
        for (var i = -2; i <= 2; i++)
        {
            var root = new Vector3(dice.Around(0.09f), 0, dice.Around(0.05f));
            var across = Direction(90 + i * 20, 0) * 0.04f;
            Vector3[] blade =
            [
                root - across,
                root + across,
                root + new Vector3(i * 0.06f, dice.Between(0.14f, 0.32f), 0),
            ];
            mesh.Add(Main with { Finish = Finish.Unlit }, blade, [0, 1, 2], Vector3.UnitZ);
        }
    }

    void Flowers()
    {
        var color = dice.Pick(colors).Rgb();
        for (var i = 0; i < 3; i++)
        {
            var middle = new Vector3(dice.Around(0.28f), dice.Between(0.1f, 0.24f), dice.Around(0.2f));
            // Tilts the face up toward the viewer. A five-sided shape repeats after 72 degrees, so
            // that range covers its different turns.
            using var tilt = mesh.At(middle, new(-50, 0, dice.Between(0, 72)));
            Vector3[] petals =
            [
                .. Enumerable.Range(0, 5).Select(corner => new Vector3(Sin(corner * 72), Cos(corner * 72), 0) * 0.07f),
            ];
            mesh.Add(new Paint(color, color, Finish.Unlit), petals, [0, 1, 2, 0, 2, 3, 0, 3, 4], Vector3.UnitZ);
            // Lies 0.01 in front of the petals, since faces in one plane would flicker through
            // each other.
            mesh.Add(
                Paint.Unlit(0xF09A2A),
                [new(-0.03f, -0.02f, 0.01f), new(0.03f, -0.02f, 0.01f), new(0, 0.03f, 0.01f)],
                [0, 1, 2],
                Vector3.UnitZ
            );
        }
    }
}

/*
 * Shapes rocks, crystals, ruins and buildings in the prop's mesh, mostly by stacking blocks,
 * lathed drums and mounds from the ground up. The heights are sums worked out by hand, so changing
 * a part means changing what rests on it, and small overlaps keep gaps from showing. Parts that
 * glow are unlit, and some kinds also hand the scenery a light or an effect. Those calls read the
 * brush as it stands, so they are made outside the tilts and shifts of single parts.
 */
using Verdanel.ContentBuild.Meshes;
using static Verdanel.ContentBuild.Meshes.Geometry;

namespace Verdanel.ContentBuild.Maps;

partial class Prop
{
    void Boulder()
    {
        // Mound's lower edge dips 15 degrees below its middle, here about 0.22, so a middle at 0.2
        // brings it just under the ground before roughness.
        Mound(new(0, 0.2f, 0), new(1, 0.85f, 0.85f), 6, 0.4f);
        Mound(new(1, 0.05f, 0.5f), new(0.45f, 0.4f, 0.45f), 5, 0.4f);
    }

    void Pebble() => mesh.Lathe(Main, 5, new(0.13f, 0), new(0.08f, 0.06f), new(0, 0.075f));

    void Crag()
    {
        for (var i = 0; i < 4; i++)
        {
            // Before the dice the shards are 3.4, 2.65, 1.9 and 1.15 high. They start 0.15 under
            // the ground because leaning lifts one side: 7 degrees raises the edge of a 0.9 base
            // by about 0.11.
            var (height, radius) = (dice.Between(0.8f, 1.1f) * (3.4f - i * 0.75f), 0.9f - i * 0.12f);
            using (
                mesh.At(
                    Direction(i * 115, 0) * (i == 0 ? 0 : 0.85f),
                    new(dice.Around(7), dice.Between(0, 90), dice.Around(7))
                )
            )
                mesh.Lathe(
                    Main,
                    5,
                    new(radius, -0.15f),
                    new(radius * 0.82f, height * 0.55f),
                    new(radius * 0.45f, height),
                    new(0, height + 0.14f)
                );
        }
    }

    void Crystals()
    {
        Light(2.2f, colors[1]);
        // The mesh already holds the props placed earlier, so this marks where the crystals' own
        // vertices begin.
        var first = mesh.Vertices.Count;
        for (var i = 0; i < 5; i++)
        {
            var size = i == 0 ? 1 : dice.Between(0.4f, 0.7f);
            using (
                mesh.At(
                    Direction(i * 90, 0) * (i == 0 ? 0 : 0.25f),
                    new(i == 0 ? 6 : dice.Between(22, 42), i * 90, 0),
                    size
                )
            )
                mesh.Lathe(Main with { Finish = Finish.Unlit }, 5, new(0.2f, -0.1f), new(0.34f, 1.4f), new(0, 2.1f));
        }
        // They shine by themselves, but their facets must still be told apart.
        for (var i = first; i < mesh.Vertices.Count; i++)
        {
            var vertex = mesh.Vertices[i];
            // Bake leaves standing unlit vertices as they are, so the shading is put into the
            // colour here. A facet looking straight up gets 1.2 of its colour, one looking right
            // 0.66 and one looking left 1.14.
            mesh.Vertices[i] = vertex with
            {
                Colour = vertex.Colour * (0.9f - 0.24f * vertex.Normal.X + 0.3f * vertex.Normal.Y),
            };
        }
    }

    /// <summary>
    /// Unlike Block, it is placed by its middle and sized by halves: a half height of 0.25 at 0.55
    /// reaches from 0.3 to 0.8.
    /// </summary>
    void Dressed(Vector3 middle, Vector3 halfSize, Vector3 degrees = default)
    {
        using (mesh.At(middle, degrees))
            mesh.Box(Main, halfSize);
    }

    void Arch()
    {
        // Takes the recipe's cover off the two steps only; the stones built after this scope have
        // it again.
        using (mesh.With(mesh.Brush with { Cover = null }))
        {
            Block(Main, new(0, 0, 0.6f), new(4.6f, 0.17f, 1.8f));
            Block(Main, new(0, 0.17f, 0.2f), new(4, 0.17f, 1.8f));
        }
        foreach (var side in new[] { -1, 1 })
        {
            for (var i = 0; i < 4; i++)
                Dressed(
                    new(side * 1.45f + dice.Around(0.04f), 0.55f + i * 0.5f, 0),
                    new(i == 3 ? 0.46f : 0.37f, 0.25f, 0.4f),
                    new(0, dice.Around(7), 0)
                );
            // Rows of three, two and one stones step down away from the arch. The nearest starts
            // at 1.86, just outside the pillar's edge at 1.82.
            for (var row = 0; row < 3; row++)
            for (var i = 0; i < 3 - row; i++)
                Block(
                    Main,
                    new(side * (2.25f + i * 0.8f + row * 0.1f), row * 0.47f, -0.1f),
                    new(0.78f, 0.47f, 0.6f),
                    0.93f,
                    new(0, dice.Around(7), 0)
                );
        }
        // Nine stones stand 20 degrees apart around a middle at 2.3, the pillars' top. Turning by
        // degrees - 90 points them outward and leaves the taller keystone at 90 upright. They are
        // 0.53 wide for steps of about 0.5, so they overlap.
        for (var degrees = 10; degrees < 180; degrees += 20)
            Dressed(
                new(Cos(degrees) * 1.45f, 2.3f + Sin(degrees) * 1.35f, 0),
                new(0.265f, degrees == 90 ? 0.42f : 0.32f, 0.4f),
                new(0, 0, degrees - 90)
            );
    }

    void Column(int drums, bool isWhole)
    {
        Block(Main, default, new(1.04f, 0.34f, 1.04f), 0.92f);
        for (var i = 0; i < drums; i++)
        {
            // A drum is 0.6 high but the next starts after 0.58, which closes the joint. Three
            // drums put top at 0.34 + 3 * 0.58 = 2.08, and the capital begins at 2.06.
            using (mesh.At(new Vector3(dice.Around(0.025f), 0.34f + i * 0.58f, 0), new(0, dice.Between(0, 40), 0)))
                mesh.Lathe(Main, 8, new(0.37f, 0), new(0.36f, 0.53f), new(0.29f, 0.6f));
        }
        var top = 0.34f + drums * 0.58f;
        if (isWhole)
            Dressed(new(0, top + 0.12f, 0), new(0.5f, 0.14f, 0.5f));
        else
            Mound(new(0.02f, top, 0), new(0.33f, 0.24f, 0.33f), 6, 0.6f);
    }

    void Dolmen()
    {
        foreach (var side in new[] { -1, 1 })
        {
            Block(Main, new(side * 1.25f, -0.1f, 0), new(1.05f, 2.9f, 0.9f), 0.78f, new(0, side * 6, side * 3));
            Rune(new(side * 1.18f, 1.6f, 0.44f));
        }
        Dressed(new(0, 3.05f, 0), new(2.1f, 0.36f, 0.6f), new(0, 0, 2));
        Light(2.6f, colors[2]);
    }

    void Obelisk()
    {
        Block(Main, default, new(1.2f, 0.35f, 1.2f), 0.9f);
        Block(Main, new(0, 0.35f, 0), new(0.8f, 2.6f, 0.8f), 0.68f);
        // A taper of 0 draws the cap to a point. It starts where the shaft ends, at 0.35 + 2.6 =
        // 2.95, and is slightly wider than the shaft's narrowed top.
        Block(new Paint(colors[2].Rgb(), colors[^1].Rgb()), new(0, 2.95f, 0), new(0.56f, 0.55f, 0.56f), 0);
        // The shaft has tapered to a half depth of about 0.32 at this height, so 0.34 sets the
        // rune just in front.
        Rune(new(0, 1.9f, 0.34f));
    }

    void Rune(Vector3 at)
    {
        using (mesh.At(at))
            mesh.Gem(Shining, 0.04f, new(0, 0.36f), new(0.16f, 0), new(0, -0.36f), new(-0.16f, 0));
    }

    void Temple()
    {
        for (var tier = 0; tier < 3; tier++)
        {
            // Body, band and slab add up to the 0.72 between tiers: 0.62 + 0.06 + 0.04. Three
            // tiers reach 2.16, where the shrine stands and where the nine steps of 0.24 also
            // arrive.
            var size = new Vector3(7.4f - tier * 1.7f, 0.62f, 4.2f - tier * 0.9f);
            Block(Main, new(0, tier * 0.72f, 0), size, 0.94f);
            Block(Second, new(0, tier * 0.72f + 0.62f, 0), size with { Y = 0.06f } * new Vector3(0.96f, 1, 0.96f));
            Block(Main, new(0, tier * 0.72f + 0.68f, 0), size with { Y = 0.04f } * new Vector3(0.93f, 1, 0.9f));
        }
        for (var step = 0; step < 9; step++)
            Block(Main, new(0, step * 0.24f, 2.6f - step * 0.21f), new(1.7f, 0.24f, 1.2f), 0.97f);
        Block(Main, new(0, 2.16f, -0.1f), new(2.4f, 1.25f, 1.5f), 0.88f);
        Block(Paint.Unlit(0x2E2438), new(0, 2.16f, 0.62f), new(0.85f, 0.95f, 0.14f), 0.8f);
        Block(Second, new(0, 3.4f, -0.1f), new(2.5f, 0.2f, 1.7f), 1.06f);
        using (mesh.At(new Vector3(0, 3.75f, 0.7f)))
            mesh.Star(new Paint(0xE0A030, 0xFFE9A0, Finish.Unlit), 0.5f, 8, 0.62f);
    }

    void Wall()
    {
        // The middle course is shifted by 0.4 so that its joints miss those above and below. Three
        // courses of 0.52 make the 1.56 on which the battlements stand.
        for (var course = 0; course < 3; course++)
        for (var i = 0; i < 4; i++)
            Block(
                Main,
                new(i - 1.5f + course % 2 * 0.4f, course * 0.52f, dice.Around(0.025f)),
                new(1, 0.52f, 0.8f),
                0.95f
            );
        for (var i = 0; i < 4; i++)
            Block(Main, new(i - 1.5f, 1.56f, 0.1f), new(0.56f, 0.42f, 0.6f), 0.95f);
    }

    void Tower()
    {
        mesh.Lathe(Main, 10, new(1.1f, 0), new(0.95f, 0.5f), new(0.9f, 2.3f), new(1.12f, 2.5f), new(1.12f, 2.85f));
        // The eaves dip to 2.8, below the wall's top at 2.85, so no gap shows under the roof.
        mesh.Lathe(Second, 10, new(1, 2.85f), new(1.32f, 2.8f), new(0.6f, 3.6f), new(0, 4.7f));
        using (mesh.At(new Vector3(0, 1.45f, 0.9f)))
            mesh.Gem(
                new Paint(0xF0A040, 0xFFE9A0, Finish.Unlit),
                0.06f,
                new(-0.16f, 0),
                new(0.16f, 0),
                new(0.16f, 0.4f),
                new(0, 0.6f),
                new(-0.16f, 0.4f)
            );
    }

    void Banner()
    {
        Paint wood = 0x7A5638;
        Limb(wood, [0.06f, 0.05f], default, new(0, 3, 0));
        Limb(wood, [0.04f, 0.04f], new(-0.55f, 2.75f, 0.06f), new(0.55f, 2.75f, 0.06f));
        // Pole, crossbar, cloth and star lie at rising z, from 0 to 0.17, so the nearer ones are
        // not buried in those behind.
        using (mesh.At(new Vector3(0, 2.72f, 0.1f)))
            mesh.Gem(
                Main,
                0.05f,
                new(-0.46f, 0),
                new(0.46f, 0),
                new(0.46f, -1.25f),
                new(0, -1.6f),
                new(-0.46f, -1.25f)
            );
        using (mesh.At(new Vector3(0, 2.05f, 0.17f)))
            mesh.Star(new Paint(0xE3B95A, 0xFFE9A0, Finish.Unlit), 0.28f, 4, 0.4f);
    }

    void Brazier()
    {
        mesh.Lathe(Main, 7, new(0.42f, 0), new(0.2f, 0.25f), new(0.17f, 0.8f), new(0.52f, 1.15f), new(0.42f, 1.15f));
        // The embers are 0.43 wide against the rim's inner 0.42, which closes the bowl.
        mesh.Lathe(new Paint(0xE03A16, 0xFFC23A, Finish.Unlit), 7, new(0.43f, 1.12f), new(0, 1.3f));
        Light(2.4f, new(0xFFFFA040));
        Play("Map_Flame", new(0, 1.35f, 0));
    }

    void Lantern()
    {
        Limb(Main, [0.11f, 0.07f, 0.04f], default, new(-0.3f, 1.8f, 0), new(-0.1f, 3, 0), new(0.65f, 2.3f, 0));
        using (mesh.At(new Vector3(0.65f, 1.7f, 0)))
        {
            mesh.Lathe(Shining, 5, new(0, 0), new(0.13f, 0), new(0.19f, 0.38f));
            // The lid's tip is at 1.7 + 0.62 = 2.32, so it meets the arm's end at 2.3 and the lamp
            // seems to hang from it.
            mesh.Lathe(Main, 5, new(0.27f, 0.36f), new(0, 0.62f));
        }
        // The light is recorded at the foot of the post, while the effect below sits in the glass,
        // which reaches from 1.7 to 2.08.
        Light(2.6f, colors[2]);
        Play("Map_Lamplight", new(0.65f, 1.9f, 0));
    }
}

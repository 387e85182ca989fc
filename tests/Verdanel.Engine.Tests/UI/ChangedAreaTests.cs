using Verdanel.Engine.UI;

namespace Verdanel.Engine.Tests;

/// <summary>
/// A window that keeps its picture redraws only the area that a frame changed. These tests draw each frame both ways
/// with a small compositor of their own, whole and only within the area over the picture kept, and find the same pixels.
/// </summary>
public sealed class ChangedAreaTests : UITest
{
    static readonly Vector4 Ground = new(0, 0, 0, 1);

    readonly DrawList list = new();

    // What the cameras drew into the render textures, as a colour each: a test changes it when it moves a camera.
    readonly Dictionary<Texture, Vector4> filmed = [];
    Vector4[] kept = [];
    (int Width, int Height) size;

    [Fact]
    public void Each_frame_redrawn_within_its_changed_area_is_the_frame_drawn_whole()
    {
        var target = new RenderTexture("Stage", 64, 64);
        var camera = Show(new Node("Stage camera").With<Camera>()).Get<Camera>()!;
        camera.Target = target;
        filmed[target] = new Vector4(0.2f, 0.4f, 0.6f, 1);
        var stage = Show(new Node("Stage").With(new RawImage { Texture = target }).Size(300, 200));
        var button = Show(Block(100, 50));
        button.LocalPosition = new(200, 100, 0);
        var veil = Show(Block(400, 80));
        veil.Get<Image>()!.Color = new Color(1, 1, 1, 0.5f);
        var framed = Show(new Node("Framed").With<Clipper>().Size(120, 120));
        framed.AddChild(Block(300, 40));
        framed.LocalPosition = new(-300, -200, 0);

        Assert.Null(DrawFrame());
        var changes = new (string What, Action Change)[]
        {
            ("a colour", () => button.Get<Image>()!.Color = Color.Red),
            ("a move", () => button.LocalPosition += new Vector3(37, -12, 0)),
            ("a see-through veil's shade", () => veil.Get<Image>()!.Color = new Color(0, 1, 0, 0.25f)),
            ("a move within a clip", () => framed.Children[0].LocalPosition += new Vector3(50, 30, 0)),
            (
                "the stage's picture",
                () =>
                {
                    camera.Node.LocalPosition += new Vector3(0, 1, 0);
                    filmed[target] = new Vector4(0.7f, 0.1f, 0.3f, 1);
                }
            ),
            ("a veil that fades", () => veil.Get<Image>()!.Color = new Color(1, 1, 1, 0.1f)),
        };
        foreach (var (what, change) in changes)
        {
            change();
            var area = DrawFrame();
            Assert.True(area is { } part && part.Width * part.Height < 1280 * 720 / 2, $"{what}: {area}");
        }

        // What comes or goes shifts the rest of the list, and is redrawn where it was or is, and all between.
        button.IsActive = false;
        Assert.True(DrawFrame() is { Width: <= 101, Height: <= 51 });
        button.IsActive = true;
        Assert.True(DrawFrame() is { Width: <= 101, Height: <= 51 });
        button.LocalPosition += new Vector3(0, 40, 0);
        Assert.NotNull(DrawFrame());
    }

    [Fact]
    public void Changes_far_apart_are_redrawn_apart_and_not_with_all_that_lies_between_them()
    {
        var corners = new[] { (-600, -320), (560, 300), (-600, 300), (560, -320), (0, 0) }
            .Select(place =>
            {
                var block = Show(Block(40, 40));
                block.LocalPosition = new(place.Item1, place.Item2, 0);
                return block.Get<Image>()!;
            })
            .ToArray();
        var neighbour = Show(Block(40, 40));
        neighbour.LocalPosition = new(-560, -320, 0);
        DrawFrame();

        // Two at opposite corners: their parts hold a few blocks' area, where the one that holds both is the window.
        (corners[0].Color, corners[1].Color) = (Color.Red, Color.Red);
        Assert.True(DrawFrame() is { Width: > 1000, Height: > 600 });
        Assert.Equal(2, PictureChanges.ChangedAreas.Length);
        Assert.True(RedrawnArea() < 4 * 50 * 50, $"{RedrawnArea()}");
        Assert.Equal(RedrawnArea() / (1280 * 720), PictureChanges.ChangedShare, 1e-4);

        // Neighbours are redrawn as one.
        (corners[0].Color, neighbour.Get<Image>()!.Color) = (Color.Blue, Color.Blue);
        DrawFrame();
        Assert.Equal(1, PictureChanges.ChangedAreas.Length);

        // Changes in more places than a frame redraws apart are joined where joining adds least.
        foreach (var block in corners)
            block.Color = Color.Green;
        DrawFrame();
        Assert.Equal(PictureChanges.MostChangedAreas, PictureChanges.ChangedAreas.Length);
        Assert.True(RedrawnArea() < 1280 * 720 / 2, $"{RedrawnArea()}");

        static float RedrawnArea()
        {
            var sum = 0f;
            foreach (var part in PictureChanges.ChangedAreas)
                sum += part.Width * part.Height;
            return sum;
        }
    }

    [Fact]
    public void Cards_that_come_a_few_to_a_frame_redraw_their_own_place_and_what_they_shift()
    {
        Show(Block(1280, 100)).LocalPosition = new(0, 300, 0);
        var cards = Enumerable
            .Range(0, 8)
            .Select(card =>
            {
                var node = Show(Block(100, 100).Hidden());
                node.LocalPosition = new(-450 + 120 * card, 0, 0);
                return node;
            })
            .ToArray();
        Show(Block(1280, 100)).LocalPosition = new(0, -300, 0);
        DrawFrame();

        foreach (var pair in cards.Chunk(2))
        {
            foreach (var card in pair)
                card.IsActive = true;
            var area = DrawFrame();
            Assert.True(area is { Height: <= 101, Width: <= 221 }, $"{pair[0].LocalPosition}: {area}");
        }
        // A card that goes between others, and one that comes at the end of the list, redraw all between them: here the
        // cards after it and the band at the foot.
        cards[1].IsActive = false;
        var more = Show(Block(50, 50));
        Assert.True(DrawFrame() is { Height: > 300 and < 720 });
        more.IsActive = false;
        cards[1].IsActive = true;
        Assert.NotNull(DrawFrame());
    }

    [Fact]
    public void A_picture_that_takes_another_texture_redraws_only_its_own_place_though_the_batches_regroup()
    {
        var (red, blue) = (new RenderTexture("Red", 8, 8), new RenderTexture("Blue", 8, 8));
        (filmed[red], filmed[blue]) = (new Vector4(1, 0, 0, 1), new Vector4(0, 0, 1, 1));
        var pictures = new[] { red, blue, red, blue }
            .Select(
                (texture, place) =>
                {
                    var picture = Show(
                        new Node($"Picture{place}").With(new RawImage { Texture = texture }).Size(80, 80)
                    );
                    picture.LocalPosition = new(-300 + 200 * place, 0, 0);
                    return picture.Get<RawImage>()!;
                }
            )
            .ToArray();
        var veil = Show(Block(1000, 40));
        veil.Get<Image>()!.Color = new Color(1, 1, 1, 0.5f);
        DrawFrame();

        // Red, red, red, blue: the first three join in one batch; then blue, red, blue, blue.
        foreach (var (picture, texture) in new[] { (pictures[1], red), (pictures[0], blue), (pictures[1], blue) })
        {
            picture.Texture = texture;
            var area = DrawFrame();
            Assert.True(area is { Width: <= 81, Height: <= 81 }, $"{picture.Node.Name}: {area}");
        }

        // Two that trade places change both, and nothing between them.
        (pictures[0].Node.LocalPosition, pictures[3].Node.LocalPosition) = (
            pictures[3].Node.LocalPosition,
            pictures[0].Node.LocalPosition
        );
        Assert.NotNull(DrawFrame());
    }

    [Fact]
    public void A_frame_is_redrawn_whole_when_the_window_changes_its_cameras_or_something_blurs_what_it_covers()
    {
        var camera = Show(new Node("Camera").With<Camera>());
        var block = Show(Block(100, 50));
        DrawFrame();

        camera.LocalPosition = new(0, 1, 0);
        Assert.Null(DrawFrame());
        Assert.True(PictureChanges.WindowSceneChanged);
        Assert.Equal(1, PictureChanges.ChangedShare);

        block.Get<Image>()!.Color = Color.Red;
        Assert.NotNull(DrawFrame());
        Assert.False(PictureChanges.WindowSceneChanged);

        // A camera of the window that stops drawing leaves its picture to be drawn over.
        camera.IsActive = false;
        Assert.Null(DrawFrame());

        var frosted = Show(new Node("Frost").With<BlurBeneath>().Size(200, 200));
        Assert.Null(DrawFrame());
        block.Get<Image>()!.Color = Color.Blue;
        Assert.Null(DrawFrame());
        frosted.IsActive = false;
        Assert.Null(DrawFrame());

        // A window drawn again whatever it shows is drawn whole.
        block.Get<Image>()!.Color = Color.Green;
        PictureChanges.DrawNext();
        Assert.Null(DrawFrame());
    }

    [Fact]
    public void What_lies_beneath_an_opaque_picture_over_the_whole_canvas_is_left_undrawn_and_changes_nothing()
    {
        var beneath = Show(Block(100, 50));
        Show(new Node("Frost").With<BlurBeneath>().Size(200, 200));
        var cover = Show(Block().Fill());
        var above = Show(Block(60, 60));
        DrawFrame();
        Assert.Equal(list.Vertices.Length / 4 - 2, list.FirstShownQuad);

        // Neither the blur nor a change beneath the cover reaches the window.
        beneath.Get<Image>()!.Color = Color.Red;
        Assert.Equal(new Rect(0, 0, 0, 0), DrawFrame());
        above.Get<Image>()!.Color = Color.Blue;
        Assert.True(DrawFrame() is { Width: <= 61, Height: <= 61 });

        // A picture that lets anything through, or leaves any of the canvas bare, hides nothing.
        var image = cover.Get<Image>()!;
        var clear = new Texture("Clear corner", 2, 2, [.. Enumerable.Repeat((byte)255, 12), 0, 0, 0, 0]);
        var covers = new (string What, Action Change)[]
        {
            ("a see-through colour", () => image.Color = new Color(1, 1, 1, 0.99f)),
            ("a clear pixel", () => image.Sprite = new Sprite("Clear corner", clear)),
            ("a strip left bare", () => cover.Fill(new Insets(Bottom: 1))),
        };
        foreach (var (what, change) in covers)
        {
            (cover.IsActive, image.Color, image.Sprite) = (true, Color.White, null);
            cover.Fill();
            change();
            Assert.Null(DrawFrame());
            Assert.True(list.FirstShownQuad == 0, what);
        }
    }

    /// <summary>Runs a frame; if it is drawn, draws it whole and within its changed areas, and checks that both agree.</summary>
    Rect? DrawFrame()
    {
        engine.RunFrames();
        Canvas.PaintAll(list);
        Assert.True(PictureChanges.MustDraw(list));
        var area = PictureChanges.ChangedArea;
        var whole = Composite(null, []);
        if (area is not null && kept.Length == whole.Length)
        {
            // As the window does: each part in turn over what the ones before it drew.
            var picture = kept;
            foreach (var part in PictureChanges.ChangedAreas.ToArray())
                picture = Composite(part, picture);
            Assert.Equal(whole, picture);
        }
        kept = whole;
        return area;
    }

    /// <summary>Fills the picture as the window's renderer does, quad by quad, in all of it or in an area over a kept one.</summary>
    Vector4[] Composite(Rect? area, Vector4[] over)
    {
        var pixelsPerUnit = Screen.Size / list.CanvasSize;
        size = ((int)Screen.Size.X, (int)Screen.Size.Y);
        var picture = over.Length > 0 ? (Vector4[])over.Clone() : new Vector4[size.Width * size.Height];
        var (left, bottom, right, top) = (0, 0, size.Width, size.Height);
        if (area is { } part)
        {
            // As the window does: every pixel that the area touches, and one more all round.
            left = Math.Max(0, (int)MathF.Floor(part.Left * pixelsPerUnit.X) - 1);
            bottom = Math.Max(0, (int)MathF.Floor(part.Bottom * pixelsPerUnit.Y) - 1);
            right = Math.Min(size.Width, (int)MathF.Ceiling(part.Right * pixelsPerUnit.X) + 1);
            top = Math.Min(size.Height, (int)MathF.Ceiling(part.Top * pixelsPerUnit.Y) + 1);
        }
        for (var y = bottom; y < top; y++)
            Array.Fill(picture, Ground, y * size.Width + left, right - left);
        // Drawn within an area, the quads beneath a picture that covers the canvas are left out, as the window does.
        var first = area is null ? 0 : list.FirstShownQuad;
        foreach (var batch in list.Batches.ToArray())
        {
            var texture = filmed.GetValueOrDefault(batch.Texture, Vector4.One);
            for (var quad = Math.Max(batch.FirstQuad, first); quad < batch.FirstQuad + batch.QuadCount; quad++)
                Fill(picture, quad, texture, batch.Clip, pixelsPerUnit, (left, bottom, right, top));
        }
        return picture;
    }

    void Fill(
        Vector4[] picture,
        int quad,
        Vector4 texture,
        Rect? clip,
        Vector2 pixelsPerUnit,
        (int, int, int, int) within
    )
    {
        var corners = list.Vertices.Slice(quad * 4, 4).ToArray();
        var (left, bottom, right, top) = within;
        var (low, high) = (corners[0].Position, corners[0].Position);
        foreach (var corner in corners)
            (low, high) = (
                Vector2.Min(low, corner.Position * pixelsPerUnit),
                Vector2.Max(high, corner.Position * pixelsPerUnit)
            );
        (left, bottom) = (Math.Max(left, (int)MathF.Floor(low.X)), Math.Max(bottom, (int)MathF.Floor(low.Y)));
        (right, top) = (Math.Min(right, (int)MathF.Ceiling(high.X) + 1), Math.Min(top, (int)MathF.Ceiling(high.Y) + 1));
        for (var y = bottom; y < top; y++)
        for (var x = left; x < right; x++)
        {
            var point = new Vector2(x + 0.5f, y + 0.5f) / pixelsPerUnit;
            if (clip is { } inside && !inside.Contains(point))
                continue;
            if (
                !Inside(point, corners[0].Position, corners[1].Position, corners[2].Position)
                && !Inside(point, corners[0].Position, corners[2].Position, corners[3].Position)
            )
                continue;
            var colour = corners[0].Color * texture;
            ref var pixel = ref picture[y * size.Width + x];
            pixel = colour + pixel * (1 - colour.W);
        }
    }

    static bool Inside(Vector2 point, Vector2 a, Vector2 b, Vector2 c)
    {
        static float Side(Vector2 p, Vector2 from, Vector2 to) =>
            (to.X - from.X) * (p.Y - from.Y) - (to.Y - from.Y) * (p.X - from.X);
        var (ab, bc, ca) = (Side(point, a, b), Side(point, b, c), Side(point, c, a));
        return ab >= 0 && bc >= 0 && ca >= 0 || ab <= 0 && bc <= 0 && ca <= 0;
    }
}

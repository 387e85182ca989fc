/*
 * Compares moving and drawing many sprites through the engine with drawing them by direct raylib
 * calls. Measure builds the nodes and a second copy of the atlas first, then Bench.Ratio times the
 * two local frames against each other. Both sides take cells from CellOf and places from PlaceOf,
 * so a change to either helper alters both loads alike.
 */
using Raylib_cs;
using Verdanel.Engine.UI;
using Verdanel.Samples;
using Verdanel.TestKit;
using static Raylib_cs.Raylib;

namespace Verdanel.Dev;

/// <summary>A frame of 2,000 moving images from one atlas, over the same quads drawn with bare Raylib calls.</summary>
sealed class SpritesFigure() : Figure("sprites", 1.25)
{
    const int Count = 2000;
    const int Side = 32;
    const int Cells = 4;

    static readonly Texture Atlas = SampleArt.Gem.Texture;

    public override double Measure(Bench bench)
    {
        var window = bench.Window;
        using var engine = new TestEngine();
        var canvas = Canvas.Spawn();
        var images = Enumerable.Range(0, Count).Select(i => canvas.Node.AddChild(NewImage(i))).ToArray();
        var bareAtlas = Upload(Atlas);
        var ratio = Bench.Ratio(EngineFrame, BareFrame);
        UnloadTexture(bareAtlas);
        return ratio;

        void EngineFrame()
        {
            var frame = Time.Frame;
            for (var i = 0; i < Count; i++)
                images[i].LocalPosition = new Vector3(PlaceOf(i, frame), 0);
            window.RunFrame();
        }

        void BareFrame()
        {
            // Raylib places a rectangle by its top-left corner, so half a side comes off the
            // window's middle to centre place (0, 0).
            var (frame, corner) = (Time.Frame, window.Size / 2 - new Vector2(Side / 2));
            BeginDrawing();
            ClearBackground(Raylib_cs.Color.Black);
            for (var i = 0; i < Count; i++)
            {
                var (cell, place) = (CellOf(i), corner + PlaceOf(i, frame));
                var source = new Rectangle(cell.X, Atlas.Height - cell.Top, cell.Size);
                DrawTexturePro(bareAtlas, source, new Rectangle(place, Side, Side), default, 0, Raylib_cs.Color.White);
            }
            EndDrawing();
        }
    }

    static Node NewImage(int index) => SampleParts.Show(new Sprite("Cell", Atlas, CellOf(index))).Size(Side);

    /// <summary>
    /// Walks the 4 by 4 cells row by row and repeats after 16: index 6 gives x 64 and y 32.
    /// </summary>
    static Rect CellOf(int index) => new(index % Cells * Side, index / Cells % Cells * Side, Side, Side);

    /// <summary>
    /// The remainders wrap x within -620 to 620 and y within -340 to 340: index 40 at frame 0 gives
    /// 1480 % 1240 - 620 = -380 and 2120 % 680 - 340 = -260.
    /// </summary>
    static Vector2 PlaceOf(int index, long frame) =>
        new((index * 37 + frame * 1.5f) % 1240 - 620, (index * 53 + frame * 0.5f) % 680 - 340);

    static Texture2D Upload(Texture texture)
    {
        // The blank image only sets the texture's size and pixel format, so it can be freed before
        // the real pixels go in.
        var blank = GenImageColor(texture.Width, texture.Height, Raylib_cs.Color.Blank);
        var copy = LoadTextureFromImage(blank);
        UnloadImage(blank);
        UpdateTexture(copy, texture.Pixels);
        SetTextureFilter(copy, TextureFilter.Bilinear);
        return copy;
    }
}

/*
 * Checks how the asset library finds, shares and frees assets, with real files under the test
 * engine's data folder. The constructor points the library's two static folders there, and Write
 * puts files in them by a path relative to the data root. Tests then load by name, often after
 * changing a file or freeing an asset, and look at which object or contents come back. File names
 * are written in lower case, whatever case a test asks for.
 */
using SkiaSharp;

namespace Verdanel.Engine.Tests;

public sealed class AssetTests : IDisposable
{
    readonly TestEngine engine = new();

    /// <summary>
    /// Field initialisers run before this body, so the engine already exists when the data folder
    /// is read.
    /// </summary>
    public AssetTests()
    {
        Assets.BuiltInFolder = Path.Join(DataFolder.Root, "built-in");
        Assets.DownloadedFolder = Path.Join(DataFolder.Root, "downloaded");
    }

    public void Dispose() => engine.Dispose();

    [Fact]
    public void A_downloaded_file_hides_the_built_in_one_whatever_the_case_of_the_name()
    {
        Write("built-in/texts/tip", "old"u8);
        Assert.Equal("old", Assets.Load<DataAsset>("Texts/Tip")!.Text);
        // Asking for one source alone gives null when that source lacks the file, with no falling
        // back to the other.
        Assert.Null(Assets.Load<DataAsset>("Texts/Tip", AssetSource.Downloaded));
        Write("downloaded/texts/tip", "new"u8);
        // The earlier loads of the old text must not hide a file that arrives later.
        Assert.Equal("new", Assets.Load<DataAsset>("TEXTS/TIP")!.Text);
        Assert.Equal("old", Assets.Load<DataAsset>("Texts/Tip", AssetSource.BuiltIn)!.Text);
    }

    [Fact]
    public void An_asset_is_known_by_its_bytes_and_shared_until_it_is_freed()
    {
        Write("built-in/chime", SoundTests.Wav(seconds: 2));
        // The file has no extension and the call asks only for an Asset, so the type can come from
        // the contents alone.
        var chime = Assert.IsType<Sound>(Assets.Load<Asset>("Chime"));
        Assert.Same(chime, Assets.Load<Sound>("chime"));
        chime.Free();
        // The library must not hand out the freed object again.
        Assert.False(Assets.Load<Sound>("Chime")!.IsFreed);
    }

    [Fact]
    public void A_freed_sound_or_picture_lets_go_of_its_contents_though_the_library_still_points_at_it()
    {
        Write("built-in/music", SoundTests.Wav(seconds: 2));
        Write("built-in/painting", Png(width: 4));
        Assets.DecodeAhead("Painting");
        var music = Assets.Load<Sound>("Music")!;
        var painting = Assets.Load<Texture>("Painting")!;
        Assert.NotNull(painting.MipLevelsAhead);

        music.Free();
        painting.Free();

        Assert.Equal(0, music.MemoryBytes);
        // The length outlives the contents, so code that still holds a freed sound can ask how
        // long it was.
        Assert.Equal(2, music.Length);
        Assert.Empty(painting.Pixels);
        Assert.Null(painting.MipLevelsAhead);
    }

    [Fact]
    public void A_missing_or_damaged_asset_is_a_log_line_and_a_placeholder()
    {
        // The whole file is 244 bytes. Cut to 100, its header still promises 200 bytes of samples
        // where only 56 are left.
        Write("built-in/cut", SoundTests.Wav(seconds: 2).AsSpan(0, 100));
        Write("built-in/other", "no sound"u8);
        Assert.All(["cut", "other", "absent"], name => Assert.Equal(0, Assets.LoadOrPlaceholder<Sound>(name).Length));
        // One warning for each of the three names.
        Assert.Equal(3, engine.Logged.Count(entry => entry.Level == LogLevel.Warning));
    }

    [Fact]
    public void A_name_cannot_lead_out_of_its_folder()
    {
        Write("built-in/tip", "tip"u8);
        // This file exists just where "../secret" and the absolute path lead, so a false answer
        // means that the name was refused, not that nothing was there.
        Write("secret", "secret"u8);
        Assert.All(
            ["../secret", Path.Join(DataFolder.Root, "secret"), "a\0b", ""],
            name => Assert.False(Assets.Exists(name))
        );
    }

    /// <summary>
    /// With width 2 the file is rewritten as it was; with width 3 the picture decoded ahead is out
    /// of date and must not be used. A sprite has to follow the same rule through its texture.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    public void A_picture_decoded_ahead_loads_as_its_file_is_by_then(int widthByThen, bool asSprite)
    {
        Write("downloaded/sheet", Png(width: 2));
        Assets.DecodeAhead("Sheet");
        Write("downloaded/sheet", Png(widthByThen));
        var sheet = asSprite ? Assets.Load<Sprite>("Sheet")!.Texture : Assets.Load<Texture>("Sheet")!;
        Assert.Equal(widthByThen, sheet.Width);
        sheet.Free();
        Assert.False(Assets.Load<Texture>("Sheet")!.IsFreed);
    }

    [Fact]
    public void An_effect_brings_its_pictures_so_that_its_first_showing_reads_none()
    {
        Write("built-in/fx/spark", Png(4));
        Write("built-in/fx/burst", """{"kind":"effect","emitters":[{"texture":"fx/spark"},{"burst":3}]}"""u8);
        var effect = Assets.Load<Effect>("fx/burst")!;

        // Had the picture been left for the first showing, that would read the file as it now stands.
        Write("built-in/fx/spark", Png(8));
        var emitters = effect.Spawn(Node.Spawn("Shown")).GetAllBelow<ParticleEmitter>();

        Assert.Equal(4, emitters[0].Material.Texture!.Width);
        // An emitter that names no texture shows the shared soft dot.
        Assert.Same(SoftDot.Texture, emitters[1].Material.Texture);
    }

    [Fact]
    public void An_effects_pictures_go_with_the_last_effect_or_copy_that_shows_them()
    {
        Write("built-in/fx/spark", Png(4));
        Write("built-in/fx/ring", Png(4));
        Write("built-in/fx/burst", """{"kind":"effect","emitters":[{"texture":"fx/spark"},{"texture":"fx/ring"}]}"""u8);
        Write("built-in/fx/flash", """{"kind":"effect","emitters":[{"texture":"fx/spark"}]}"""u8);
        // Counted before anything is loaded, so that the end can show that nothing stayed behind.
        var before = Assets.Held;
        var (burst, flash) = (Assets.Load<Effect>("fx/burst")!, Assets.Load<Effect>("fx/flash")!);
        var copy = burst.Spawn(Node.Spawn("Shown"));
        // These loads fetch the shared pictures but do not keep them: both are expected to be
        // freed below, though the test never frees them itself.
        var (spark, ring) = (Assets.Load<Texture>("fx/spark")!, Assets.Load<Texture>("fx/ring")!);

        burst.Free();
        Assert.False(spark.IsFreed || ring.IsFreed, "The copy still shows both.");
        copy.Destroy();
        // Destroy takes effect as frames run, so the copy lets go of its pictures only after this.
        engine.RunFrames();
        Assert.True(ring.IsFreed);
        Assert.False(spark.IsFreed, "The other effect still holds it.");
        flash.Free();
        Assert.True(spark.IsFreed);
        Assert.Equal(before, Assets.Held);

        // Loaded again, as the next battle does, the effect reads its pictures afresh.
        Assert.False(
            Assets.Load<Effect>("fx/burst")!.Spawn().GetAllBelow<ParticleEmitter>()[0].Material.Texture!.IsFreed
        );
    }

    /// <summary>
    /// One row of white pixels. The width is what tells one picture from another in these tests.
    /// </summary>
    static byte[] Png(int width)
    {
        using var picture = new SKBitmap(width, 1);
        picture.Erase(SKColors.White);
        using var file = picture.Encode(SKEncodedImageFormat.Png, 100);
        return file.ToArray();
    }

    static void Write(string path, ReadOnlySpan<byte> content) =>
        AtomicFile.Write(Path.Join(DataFolder.Root, path), content);
}

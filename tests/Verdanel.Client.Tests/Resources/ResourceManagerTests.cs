/*
 * Checks how assets are loaded, counted and freed, one by one, by group or through the loading
 * queue, and how parts of texture atlases reach images. A name stands for one asset whatever its
 * letter case, and that asset lives until its references are given back or its group is freed.
 * Most tests load under a group, act, and then ask whether the asset is still there. Failures are
 * reported as logged errors and null or unchanged results, so those tests also list the errors
 * they expect.
 */
using static Verdanel.Client.Boot.TextureAtlasManager;

namespace Verdanel.Client.Tests.Resources;

public sealed class ResourceManagerTests : ResourceRig
{
    const string Portrait = "MyUIs/TalkPortrait/corvane";

    static TextureAtlasManager Atlases => TextureAtlasManager.Instance;

    [Fact]
    public void An_asset_is_freed_with_its_last_reference_whatever_the_letter_case()
    {
        var image = new Image();
        var sprite = Resources.LoadSprite(Portrait, null, Instant)!;
        // A second reference to the same asset, in capitals and under another group; it must find
        // the loaded sprite and not load a second one.
        Resources.LoadSprite(Portrait.ToUpperInvariant(), image, Always);
        Assert.Same(sprite, image.Sprite);

        // Two loads need two unloads: the first succeeds but frees nothing, the second frees the
        // texture, and a third has nothing left to give back.
        Assert.Equal((true, false), (Resources.Unload(Portrait, false), sprite.IsFreed));
        Assert.Equal((true, true), (Resources.Unload(Portrait, false), sprite.Texture.IsFreed));
        Assert.False(Resources.Unload(Portrait, false));
    }

    [Theory]
    [InlineData(Instant)]
    [InlineData(MyEnum.RESOURCE_GROUP.NONE)]
    public void Freeing_a_group_spares_what_is_always_kept_or_queued(MyEnum.RESOURCE_GROUP group)
    {
        string[] names = ["twice", "kept", "queued"];
        DefineData(names);
        // Loaded first as Instant and then as Always, it is freed all the same: the later group
        // does not protect it, nor does its second reference.
        Resources.Load("twice", Instant);
        Resources.Load("twice", Always);
        Resources.Load("kept", Always);
        Resources.Load("queued", Instant);
        // Waiting in the queue spares an asset that is already loaded, even when the queue spells
        // its name differently.
        Resources.AddLoadingQueue("Queued", Instant);

        Resources.UnloadAll(group);

        Assert.Equal(["kept", "queued"], names.Where(IsLoaded));
    }

    [Fact]
    public void A_flush_counts_every_name_once_even_one_that_is_missing()
    {
        DefineData("a");
        List<string> heard = [];
        ResourceManager.FinishLoadingOneResourceHandler += (name, current, total) =>
            heard.Add($"{name} {current}/{total}");
        ResourceManager.FinishEmptyLoadingQueueHandler += () => heard.Add("empty");
        Resources.AddLoadingQueue("A", Instant, () => heard.Add("first"));
        // The same name as the entry before, so it adds nothing to the total of three, and its own
        // callback is not heard.
        Resources.AddLoadingQueue("a", Always, () => heard.Add("second"));
        Resources.AddLoadingQueue("heroes/wren/audios/ready1", Instant);
        // A missing asset still counts as finished, so the total is reached. The callback of the
        // last name comes only after the handler for the empty queue.
        Resources.AddLoadingQueue("lost", Instant, () => heard.Add("last"));

        // No frame is run afterwards, so the whole flush has to finish within this call.
        Resources.StartRoutine(Resources.FlushLoadingQueue());

        Assert.Equal(["a 1/3", "first", "heroes/wren/audios/ready1 2/3", "lost 3/3", "empty", "last"], heard);
        Assert.True(Resources.IsCompleted());
        Engine.ExpectError("Fail to find asset bundle file : lost");
    }

    [Fact]
    public void No_name_leads_out_of_the_downloaded_folder()
    {
        Assets.DownloadedFolder = Directory.CreateDirectory(Path.Combine(DataFolder.Root, "downloads")).FullName;
        // The file really exists beside the downloads folder, so a null result cannot come from a
        // missing file.
        var secret = Path.Combine(DataFolder.Root, "secret");
        File.WriteAllText(secret, "hidden");

        // Tries a relative path that climbs out and then a full path; the result is null only if
        // both loads give null.
        Assert.Null(Resources.Load("../secret", Instant) ?? Resources.Load(secret, Instant));
        Engine.ExpectError("Fail to find asset bundle file");
    }

    /// <summary>
    /// The path uses the name in lower case after an i, whatever case it came in. A reward that is
    /// no currency gives an empty path and not null.
    /// </summary>
    [Theory]
    [InlineData("GOLD", "PreLoadLobby/Icon/igold")]
    [InlineData("SiegeToken", "PreLoadLobby/Icon/isiegetoken")]
    [InlineData("Hero", "")]
    public void Only_currencies_have_an_icon_path(string currency, string path) =>
        Assert.Equal(path, ResourceManager.GetCurrencyIconPath(currency));

    [Fact]
    public void Both_kinds_of_image_show_the_same_part_of_an_atlas_until_it_is_removed()
    {
        Engine.WithAtlases();
        var (raw, plain) = (Node.Spawn("Raw").Add<AtlasRawImage>(), Node.Spawn("Plain").Add<Image>());

        // Pieces and portraits are cut from the same atlas, here with the alpha atlas as the raw
        // image's mask, so both images must show the same part.
        Atlases.GetImage(KIND.HERO_PIECE, "CORVANE", raw, bAlpha: false);
        Atlases.GetImage(KIND.PORTRAIT, "corvane", plain);
        Assert.Same(Atlases.GetAtlasTexture(KIND.PORTRAIT), raw.Texture);
        Assert.Same(Atlases.GetAtlasTexture(KIND.ALPHA), raw.Mask);
        Assert.True(Vector2.Distance(raw.Uv.Max, plain.Sprite!.Uv.Max) < 1e-5 && raw.Uv != Rect.Unit);

        // From here on neither an unknown name nor the removal of the atlas may change what the
        // images already show.
        var shown = (raw.Uv, plain.Sprite);
        Atlases.GetImage(KIND.PORTRAIT, "nobody", raw, bAlpha: true);
        Atlases.GetImage(KIND.PORTRAIT, "nobody", plain);
        Atlases.GetSkillImage("Portrait", "vaelra", raw, bAlpha: true);
        Atlases.Remove(KIND.PORTRAIT);
        Atlases.GetSkillImage("portrait", "vaelra", raw, bAlpha: true);
        Assert.Equal(shown, (raw.Uv, plain.Sprite));
        Engine.ExpectError("Failed to find the texture atlas key 'nobody' in PORTRAIT");
        Engine.ExpectError("rectInfo of Atlas 'PORTRAIT' is not loaded");
    }

    [Fact]
    public void A_node_goes_with_its_last_user()
    {
        var users = Node.Spawn("Flame").Add(new ReferenceCount { AutoDestroy = true });

        // The count starts at 1 for the first user, so IncRef gives 2. It stops at 0: the extra
        // DecRef returns 0 again and logs the error expected below.
        Assert.Equal((2, 1, 0, 0), (users.IncRef(), users.DecRef(), users.DecRef(), users.DecRef()));
        Engine.RunFrames();

        Assert.False(users.Exists());
        Engine.ExpectError("RefCount == 0 -> Flame");
    }
}

/*
 * Checks characters from recipe to use: their poses in the engine, their clips, their portraits,
 * the rasteriser and the messages for faulty recipes. Tests of the real cast read the repository's
 * content through Cast. Tests of a single recipe write it to RecipeFile in a Workshop, beside a
 * copy of the real kit, and then build or lint that. The lint tests expect exactly one problem, so
 * a mistake must not set off others.
 */
using Verdanel.ContentBuild.Characters;
using Verdanel.ContentBuild.Lint;
using Verdanel.ContentBuild.Meshes;
using Verdanel.Engine;
using Verdanel.TestKit;

namespace Verdanel.ContentBuild.Tests;

public sealed class CharacterTests : IDisposable
{
    const string RecipeFile = "models/heroes/wren.yaml";

    static readonly ContentSources Sources = new(Path.Combine(Repository.Root, "content"));
    /// <summary>
    /// Read on first use and then shared, since reading the whole cast for each test would repeat
    /// the same work.
    /// </summary>
    static readonly Lazy<Character[]> Cast = new(() => Character.ReadAll(Sources));

    readonly Workshop content = new();

    public CharacterTests()
    {
        // Recipes rely on the shared kit, so it has to be in the Workshop before any test writes a
        // recipe. A test may overwrite a kit file afterwards.
        foreach (var file in Sources.Files("models/kit", "*.yaml"))
            content.With(file.Path, file.Text);
    }

    public void Dispose() => content.Dispose();

    [Fact]
    public void The_engine_carries_a_weapon_where_the_clips_say_and_one_clip_undoes_another()
    {
        // No fist: the hand's bone carries no vertex of its own, but must still move.
        content.With(
            RecipeFile,
            "{ stance: heavy, body: { size: 2, tip: 0 1 0 }, face: { mouth: faceless }, right: [{ ball: .001, at: 0 1 0 }, { box: .1 }] }"
        );
        var wren = Character.ReadAll(new ContentSources(content.PathOf("content"))).Single();
        using var engine = new TestEngine();
        // Must be set before the first Load, which looks for the model in this build.
        Assets.DownloadedFolder = content.Build().DownloadFolder;
        var model = Assets.Load<ModelTemplate>("MyPrefabs/Characters/wren/Object")!.Spawn();
        var player = model.Require<ClipPlayer>();

        // The clips follow each other on one player, so whatever a clip leaves behind, such as the
        // fall of death, would spoil the pose after it.
        foreach (var (clip, time) in new[] { ("ultimate", 1.5f), ("death", 1.1f), ("attack", 0.3f), ("wait", 0f) })
        {
            player.Add(clip, Assets.Load<Clip>($"MyPrefabs/Characters/wren/Animations/{clip}")!).Find(clip)!.Time =
                time;
            // No frame is run after Play, so the pose for the time set above has to be applied at
            // once.
            player.Play(clip);

            // Posed and the engine count x in opposite directions, hence the -1.
            var tip = wren.Posed(clip, time)[0].Position * new Vector3(-1, 1, 1);
            Assert.InRange(Vector3.Distance(tip, model.FindDeep("weapon_1")!.Position), 0, 0.02f);
        }
    }

    [Fact]
    public void No_loop_jumps_and_every_blow_ends_where_it_began()
    {
        // One character for each stance is sampled. Death, birth and entrance are left out, being
        // allowed to end in another pose than they began. The end is taken 0.001 s early, just
        // before a loop would start over.
        var jumps =
            from character in Cast.Value.DistinctBy(character => character.Stance)
            from clip in character.SampleClips()
            where clip.Name is not ("death" or "birth" or "entrance")
            let pairs = character.Posed(clip.Name, 0).Zip(character.Posed(clip.Name, clip.Length - 0.001f))
            // Capes and hair may still be settling.
            where
                pairs.Any(pair =>
                    pair.First.Binding.Blend == 0 && Vector3.Distance(pair.First.Position, pair.Second.Position) > 0.02f
                )
            select $"{character.Stance} {clip.Name}";

        Assert.Empty(jumps);
    }

    [Fact]
    public void A_talk_portrait_shows_a_face_and_is_cut_only_at_its_lower_edge() =>
        Assert.All(
            Cast.Value.Where(character =>
                character.Id is "ysmerel" or "pyrrhax" or "duskwing" or "ironbell" or "basaltor" or "borrim"
            ),
            character =>
            {
                using var picture = Portraits.Talk(character);
                var last = picture.Width - 1;
                // Only the top, left and right edges must be empty. The range stops before the
                // last index, so the lower corners, which belong to the cut edge, are not looked
                // at.
                var border = Enumerable
                    .Range(0, last)
                    .SelectMany(i =>
                        new[] { picture.GetPixel(i, 0), picture.GetPixel(0, i), picture.GetPixel(last, i) }
                    );

                Assert.DoesNotContain(border, pixel => pixel.Alpha > 0);
                Assert.Equal(255, picture.GetPixel(last / 2, last / 2).Alpha);
            }
        );

    [Theory]
    [InlineData(1)]
    [InlineData(-1)]
    public void The_nearer_of_two_shapes_is_seen_whichever_is_drawn_first(float redDepth)
    {
        var mesh = new MeshBuilder();
        // The offset ends with the using block, so the blue ball stays at the origin. Red is
        // always drawn first: at depth 1 it must not be covered, and at -1 it must be.
        using (mesh.At(Vector3.UnitZ * redDepth))
            mesh.Ball(Paint.Unlit(0xFF0000), Vector3.One);
        mesh.Ball(Paint.Unlit(0x0000FF), Vector3.One);

        using var picture = Rasteriser.Draw(
            [.. mesh.Vertices],
            mesh.Indices,
            new Shot(default, 2),
            side: 16,
            outline: 0
        );

        // Pixel 8, 8 is at the middle of the 16 by 16 picture, where both balls lie over each
        // other.
        Assert.Equal(redDepth > 0, picture.GetPixel(8, 8).Red > picture.GetPixel(8, 8).Blue);
    }

    [Theory]
    [InlineData("wears: { top_hat: main }", 2, "no piece named 'top_hat'")]
    [InlineData("wears: { cape: mauve }", 2, "'mauve' is neither RRGGBB nor a colour")]
    [InlineData("shapes: { head: [{ ball: 1, radii: 2 }] }", 2, "'radii' is none of")]
    [InlineData("shapes: { head: [{ lathe: [0 1, 2] }] }", 2, "'2' has too few numbers")]
    [InlineData("like: nobody", 2, "no character is named 'nobody'")]
    [InlineData("shapes: { head: [{ ball: 1, sides: 70 }] }", 1, "triangles, and may have 5000")]
    [InlineData("anchors: { chest: 0 1 0 }", 1, "2 nodes named 'chest'")]
    public void A_mistake_in_a_recipe_is_reported_there(string mistake, int line, string message)
    {
        content.With(RecipeFile, $"stance: blade\n{mistake}");

        var problem = Assert.Single(Lint());

        Assert.Equal($"content/{RecipeFile}:{line}", $"{problem.Where}");
        Assert.Contains(message, problem.Message);
    }

    [Theory]
    [InlineData("stun: { length: 1.2, loops: true }", "", "no clip 'stun'")]
    [InlineData("hits: 0.75", "hits: 0.75, loops: true", "'skill2' must not loop")]
    [InlineData("hits: 0.75", "hits: 0.9", "no key for its blow at 0.9 s")]
    public void Clips_that_a_battle_could_not_use_are_reported(string good, string bad, string message)
    {
        var timings = Sources.File("models/kit/clips.yaml");
        // The good text is replaced in the kit's own clips.yaml, so it must occur there word for
        // word. If someone rewrites that line, nothing is replaced and the test fails for want of
        // a problem.
        content.With(RecipeFile, "stance: blade").With(timings.Path, timings.Text.Replace(good, bad));

        Assert.Contains(message, Assert.Single(Lint()).Message);
    }

    IReadOnlyList<Problem> Lint() => ContentLint.Run(content.Builder, content.Root);
}

/*
 * Checks that effects, hero models and list items are reused after release, and that a reused node
 * carries nothing over from its last use. Effects and models come from managers reached through
 * their shared instances, while the list items use a pool of their own. Reuse is proved by
 * identity: a node is released, another is asked for, and the two are compared. Effects that end
 * by themselves or after a delay need the engine to run on before the pool has them back.
 */
namespace Verdanel.Client.Tests.Resources;

public sealed class PoolTests : ResourceRig
{
    /// <summary>
    /// This effect ends and returns to its pool without a call; the looping one stays out until it
    /// is released.
    /// </summary>
    const string Once = "FX_Fire_Hit";
    const string Looping = "FX_Burn";

    /// <summary>
    /// Looked up at each use and not kept, so a test always works with the current instance.
    /// </summary>
    static ParticlePoolManager Effects => ParticlePoolManager.Instance;
    static HeroPoolManager Heroes => HeroPoolManager.Instance;

    [Fact]
    public void An_effect_that_plays_once_comes_back_by_itself_as_good_as_new()
    {
        var giant = Node.Spawn("Giant").Scaled(2);
        // The parent is twice the normal size, so a scale taken relative to it would show up as 6
        // and not 3 in the check below.
        var hit = Effects.CreateParticle(Once, Vector3.One, giant, isRuntimeParticle: true)!;
        var (flame, emitter) = (Effects.CreateParticle(Looping)!, hit.GetBelow<ParticleEmitter>()!);
        var size = emitter.StartSize;
        hit.Require<ParticleResource>().SetParticleScale(3, true);
        hit.Require<ParticleResource>().SetParentTransform(giant);
        Assert.Equal((size * 3, new Vector3(3)), (emitter.StartSize, hit.WorldScale));

        // Long enough for the single effect to end. The looping one, created at the same time,
        // must still be active, so the time alone does not send effects back.
        Engine.RunSeconds(5);
        Assert.Equal((false, null, true), (hit.IsActive, hit.Parent, flame.IsActive));

        // The same node comes back with the start size from before the scaling, at its new
        // position and emitting again.
        Assert.Same(hit, Effects.CreateParticle(Once, Vector3.UnitX));
        Assert.Equal(
            (size, Vector3.UnitX, true),
            (emitter.StartSize, hit.Position, emitter is { Emits: true, IsPlaying: true })
        );
    }

    [Fact]
    public void An_effect_never_has_two_owners()
    {
        var first = Effects.CreateParticle(Looping)!;
        // Three releases of one effect, the first still waiting for its delay, may put it into the
        // pool only once; otherwise two callers would get the same node.
        Effects.DestroyParticle(first, delay: 1);
        Effects.DestroyParticle(first);
        Effects.DestroyParticle(first);

        Assert.Same(first, Effects.CreateParticle(Looping));
        Assert.NotSame(first, Effects.CreateParticle(Looping));
        // Runs well past the one second of delay: the old pending release must not take the effect
        // from its new owner.
        Engine.RunSeconds(5);
        Assert.True(first.IsActive);
    }

    [Fact]
    public void A_released_missile_leaves_its_trail_and_is_reused_once_its_sparks_have_died()
    {
        var wrapper = Node.Spawn("Missile");
        var bolt = Effects.CreateParticle("FX_Fire_Bolt", parent: wrapper)!;
        var trail = bolt.GetBelow<Trail>()!;
        // Moving for half a second gives the trail a path to draw before the release.
        Tween.MoveTo(wrapper, new(9, 0, 0), 1);
        Engine.RunSeconds(0.5);

        // The wrapper is not a pooled effect itself, but the bolt below it is. The wrapper is
        // destroyed, the trail is set free without a parent, and the bolt is held back from the
        // queue until its sparks are gone.
        Effects.DestroyParticle(wrapper);
        Engine.RunFrames();
        Assert.Equal((false, true, null), (wrapper.Exists(), trail.Node.IsLive, trail.Node.Parent));
        Assert.Null(Effects.GetObjectFromParticleQueue("FX_Fire_Bolt"));

        Engine.RunSeconds(4);
        Assert.Same(bolt, Effects.CreateParticle("FX_Fire_Bolt"));
        Assert.False(trail.Exists());
        // The old trail was left behind and has died, so the bolt needs another one, and its
        // hidden parts must be visible again.
        Assert.True(bolt.GetBelow<Trail>() is not null && bolt.GetAllBelow<Renderer>().All(part => part.IsVisible));
    }

    [Fact]
    public void Strangers_are_destroyed_and_so_is_everything_at_a_reset()
    {
        // One node the pool does not know, one that is given back below and one still in use at
        // the reset; all three must be gone afterwards.
        Node[] nodes = [Node.Spawn("Stranger"), Effects.CreateParticle(Looping)!, Effects.CreateParticle(Once)!];
        Effects.DestroyParticle(nodes[0]);
        Effects.DestroyParticle(nodes[1]);

        Effects.reset();
        // Asked for before any frame runs, so the clearing of the old nodes must not reach an
        // effect made right after the reset.
        var fresh = Effects.CreateParticle(Looping);
        Engine.RunFrames();

        Assert.DoesNotContain(nodes, node => node.Exists());
        Assert.True(fresh.Exists());
    }

    [Fact]
    public void Without_caching_a_released_effect_gives_its_template_back()
    {
        // With caching off, releasing destroys the node and also drops the loaded template.
        Switches.CachingTemplatesInBattle = false;
        var swap = Effects.CreateParticle("FX_Swap", isRuntimeParticle: true);

        Effects.DestroyParticle(swap);
        Engine.RunFrames();

        Assert.False(swap.Exists() || IsLoaded(ResourceManager.GetRuntimeParticlePath("FX_Swap")));
    }

    [Fact]
    public void The_model_given_back_last_is_handed_out_first_and_shows_no_wear()
    {
        var (first, second) = (Knight(), Knight());
        var skin = second.GetAllBelow<MeshRenderer>().First(renderer => renderer.IsSkinned).Material;
        (second.LocalScale, skin.Alpha, skin.EffectColor, skin.Dissolve) = (new(3), 0, Color.White, 1);
        // Release order matters: the second model goes in last and so must come out first.
        Heroes.ReleaseModel("knight", first);
        Heroes.ReleaseModel("knight", second);

        Assert.Same(second, Knight());
        Assert.Equal((Vector3.One, 1f, 0f, 0f), (second.LocalScale, skin.Alpha, skin.EffectColor.A, skin.Dissolve));
        // A reused model is handed out inactive, and its shadow is not added a second time.
        Assert.Equal((false, 1), (second.IsActive, second.GetAllBelow<ShadowPlane>().Count));

        // Only the model waiting in the pool is destroyed; the one handed out belongs to its user.
        Heroes.ReleasePool();
        Assert.Equal((false, true), (first.Exists(), second.Exists()));
        Assert.Null(Heroes.GetModel("ghost", "Characters/ghost", 1, null, 1));
        Engine.ExpectError("Cannot find Hero in ResourceManager.->Characters/ghost");
        Engine.ExpectError("ghost/object");
    }

    [Fact]
    public void A_costume_changes_a_model_and_its_assets_are_given_back_with_it()
    {
        var changes = JSON.Parse(
            $"{{scale:2, particle:[{{attachNode:chest,name:{Looping}}},{{attachNode:fin,name:x}}]}}"
        );

        // The flame hangs from the chest node and must grow with the model: twice the largest size
        // in its settings.
        var model = Heroes.GetModel("knight", "Characters/corvane", 2, changes, 1)!;
        var flame = model.FindDeep("chest")!.GetBelow<ParticleEmitter>()!;
        Assert.Equal(
            (new Vector3(2), flame.Settings.Size.Most * 2),
            (model.Find("model")!.LocalScale, flame.StartSize)
        );

        // Takes the same changes as the creation did, because they name the particle whose asset
        // has to be given back along with the model's own.
        Heroes.UnloadModel("Characters/corvane", changes);
        Assert.False(
            IsLoaded("MyPrefabs/Characters/corvane/Object") || IsLoaded(ResourceManager.GetParticlePath(Looping))
        );
    }

    [Fact]
    public void List_items_are_handed_out_again_in_their_order()
    {
        var (pool, list, template) = (new CommonPoolManager(), Node.Spawn("List"), new Template("Item", () => new()));
        Node[] items = [.. Enumerable.Range(0, 3).Select(_ => list.AddChild(pool.GetOrInstantiate(template, true)))];

        pool.ReleaseAll(list);
        // An item destroyed while it waits in the pool must be skipped, so the three requests give
        // the second item, the third and then null.
        items[0].DestroyNow();

        Assert.Equal([items[1], items[2], null], new[] { pool.Get(true), pool.Get(false), pool.Get(true) });
        // The argument of Get decides whether the item is handed out active.
        Assert.Equal((true, false), (items[1].IsActive, items[2].IsActive));
    }

    /// <summary>
    /// The key must be the one used in ReleaseModel, or a released model would not be found again.
    /// </summary>
    static Node Knight() => Heroes.GetModel("knight", "Characters/corvane", 1, null, 1)!;
}

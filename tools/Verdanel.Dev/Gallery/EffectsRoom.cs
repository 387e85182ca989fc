/*
 * Photographs particle effects in sheets of up to ten, grouped by element. Show sorts the names
 * into families and cuts them into sheets; ShowSheet builds an exhibit per name, and Exhibit gives
 * it a camera that draws into the texture on its tile. The exhibits share one scene, so layers
 * keep those on stands apart. ShowSheet then counts down frames and switches effects on at
 * different moments, so that one picture catches them together.
 */
using Verdanel.Engine.UI;
using Verdanel.TestKit;
using static Verdanel.Engine.UI.Layouts;
using static Verdanel.Samples.SampleParts;

namespace Verdanel.Dev;

/// <summary>Every particle effect on a hero, caught at its height: a sheet for each element, and sheets for the rest.</summary>
sealed class EffectsRoom() : GalleryRoom("effects")
{
    const string Folder = "MyPrefabs/Particles/FX";
    const int PerSheet = 10;

    static readonly Vector2 Tile = new(252, 356);
    static readonly string[] Overhead = ["stun", "sleep", "silence", "taunt"];
    static readonly string[] Flying = ["bolt", "arrow", "dagger", "boulder"];
    static readonly string[] AtChest =
    [
        "hit",
        "slash",
        "critical",
        "claw",
        "thrust",
        "shield",
        "invincible",
        "burn",
        "poison",
        "bleed",
    ];
    static readonly string[] Wide = ["blast", "rain", "area", "roar"];

    public override void Show(Gallery gallery)
    {
        var names = BattleSet.NamesIn(Folder).Where(name => !name.StartsWith("map_")).ToList();
        // The elements come from the names themselves: one of the form x_y_pillar makes y an
        // element. A name must hold an underscore, since the grouping below reads its second part.
        var elements = names.Where(name => name.EndsWith("_pillar")).Select(name => name.Split('_')[1]).ToList();
        var families = names.GroupBy(name => elements.Contains(name.Split('_')[1]) ? name.Split('_')[1] : "others");
        foreach (var family in families)
        foreach (var (page, sheet) in family.Chunk(PerSheet).Index())
        {
            ShowSheet(sheet, () => gallery.Save(page == 0 ? family.Key : $"{family.Key}-{page + 1}"));
        }
    }

    static void ShowSheet(string[] names, Action save)
    {
        using var engine = new TestEngine().WithContent();
        new BattleSet("AmberGlade").Camera.IsEnabled = false;
        var exhibits = names.Index().Select(name => Exhibit(name.Item, layer: name.Index + 1)).ToList();
        Canvas.Spawn().Node.AddChild(Grid(Tile, 4, Each(exhibits, exhibit => exhibit.Tile)).Fill());

        // Each starts just so long before the picture that it is at its height in it.
        for (var framesLeft = exhibits.Max(exhibit => exhibit.Frames); framesLeft > 0; framesLeft--)
        {
            foreach (var (_, effect, frames) in exhibits)
            {
                // When the longest wait is 90 frames, an effect that needs 30 stays off for 60
                // passes and then runs for 30.
                effect.IsActive = framesLeft <= frames;
                // A trail needs movement to show, so the effect goes forward 0.2 a frame and ends
                // at z 0.6, when framesLeft is 1.
                if (effect.GetBelow<Trail>() is not null)
                    effect.Position = new(0, 1.4f, 0.8f - framesLeft * 0.2f);
            }
            engine.RunFrames();
        }
        save();
    }

    static (Node Tile, Node Effect, int Frames) Exhibit(string name, int layer)
    {
        var kind = name.Split('_')[^1];
        var picture = new RenderTexture(name, (int)Tile.X * 2, (int)Tile.Y * 2);
        // Layer 0 is common to the cameras, and the second bit is the exhibit's own: layer 3 gives
        // the mask 1 | 8 = 9.
        var camera = Node.Spawn("Camera").Add(new Camera { Target = picture, LayerMask = 1 | 1 << layer });
        camera.Node.Position = new Vector3(9.6f, 4.4f, 0) * (Wide.Contains(kind) ? 2 : 1);
        camera.Node.LookAt(new(0, Wide.Contains(kind) ? 2.2f : 1.5f, 0));
        var tile = Stack(Paint(new RawImage { Texture = picture }), Caption(name)).Clipped();

        var template = Assets.LoadOrPlaceholder<Effect>($"{Folder}/{name}");
        var effect = template.Build().Hidden();
        if (template.Settings.OnCanvas)
            tile.Overlay(effect.Scaled(0.6f).Fill());
        else
            Stage(effect, kind).SetLayerDeep(layer);
        return (tile, effect, (int)(SecondsToHeight(template.Settings.Emitters) / TestEngine.FrameSeconds));
    }

    static Node Stage(Node effect, string kind)
    {
        var stand = Node.Spawn("Stand");
        var hero = BattleSet.Character("corvane", stand);
        hero.LocalAngles = new(0, 60, 0);
        // The hero is hidden for a flying effect but still built, because the effect's place is
        // looked up among its nodes.
        hero.IsActive = !Flying.Contains(kind);
        var place =
            kind == "cast" ? "cast_1"
            : Overhead.Contains(kind) ? "overhead"
            : AtChest.Contains(kind) || Flying.Contains(kind) ? "chest"
            : "bottom";
        stand.AddChild(effect).Position = hero.FindDeep(place)!.Position;
        return stand;
    }

    /// <summary>
    /// There must be at least one emitter, as Average throws on none. A single one with delay 0.1,
    /// duration 1 and a longest lifetime of 2 gives 0.1 + 0.8 + 0.9 = 1.8 seconds; if one loops, a
    /// fixed 1.5 is taken.
    /// </summary>
    static float SecondsToHeight(EmitterSettings[] emitters) =>
        emitters.Any(emitter => emitter.Loops)
            ? 1.5f
            : emitters.Average(emitter => emitter.Delay + emitter.Duration * 0.8f + emitter.Lifetime.Most * 0.45f);

    static Node Caption(string name) =>
        Label(name, 16, TextAlign.Center).Tweak<Text>(text => text.Outline = new(Color.Black)).Dock(Anchor.Bottom, 6);
}

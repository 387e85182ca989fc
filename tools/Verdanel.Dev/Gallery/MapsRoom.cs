using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>Each battle map from the resting camera, and from a low one that looks along the field.</summary>
sealed class MapsRoom() : GalleryRoom("maps")
{
    public override void Show(Gallery gallery)
    {
        foreach (var map in BattleSet.NamesIn("MyPrefabs/Maps").Where(name => name != "field"))
        {
            using var engine = new TestEngine().WithContent();
            var set = new BattleSet(map);
            set.BringOnTeams();
            engine.RunSeconds(3);
            gallery.Save(map);
            set.Aim("camera_over_shoulder", set.Anchor("A2").FindDeep("look")!.Position);
            gallery.Save($"{map}-low");
        }
    }
}

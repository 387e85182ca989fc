/*
 * Lays out icons with their names, up to 84 to a page, and saves the pages as icons-1, icons-2 and
 * so on. Everything first gathers the icons from the skill and buff tables in an engine of its
 * own. Show then starts a new engine for each page, so that a page does not hold the nodes of the
 * one before.
 */
using Verdanel.Client;
using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.Samples;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>The icon of every skill and buff, with its name.</summary>
sealed class SkillsRoom() : GalleryRoom("skills")
{
    const int Columns = 12;
    const int Rows = 7;
    static readonly Vector2 Cell = new(106, 102);

    public override void Show(Gallery gallery)
    {
        gallery.Window.Resize(1920, 1080);
        foreach (var (page, icons) in Everything().Chunk(Columns * Rows).Index())
        {
            using var engine = new TestEngine().WithContent().WithAtlases();
            var canvas = UICanvas.Spawn();
            foreach (var (index, icon) in icons.Index())
            {
                var (row, column) = Math.DivRem(index, Columns);
                // Rows count from the top but canvas positions from the bottom, so the row is
                // turned round: index 13 is row 1, column 1, and its corner is (106, 510).
                var corner = new Vector2(column, Rows - 1 - row) * Cell;
                var picture = new Node(icon.Picture).Add<AtlasRawImage>();
                canvas.AddChild(picture.Node.Size(icon.Size, icon.Size).At(Vector2.Zero, corner.X + 22, corner.Y + 32));
                TextureAtlasManager.Instance.GetSkillImage(icon.Atlas, icon.Picture, picture, true);
                var caption = SampleParts.Label(icon.Name, 11, TextAlign.Center).Size(Cell.X, 30);
                canvas.AddChild(caption.At(Vector2.Zero, corner.X + 4, corner.Y + 2));
            }
            engine.RunFrames();
            gallery.Save($"icons-{page + 1}");
        }
    }

    static Icon[] Everything()
    {
        using var engine = new TestEngine().WithContent();
        var skills = RowsOf("SkillDirectionInfo")
            .Select(row => new Icon("skill", row["Image"]["ImageName"].Value, NameOf(row), 70));
        var buffs = RowsOf("BuffInfo").Select(row => new Icon("buff", row["BuffIcon"].Value, NameOf(row), 36));
        // The queries are lazy, so they are run into an array here, before the engine is disposed.
        // Of icons with the same picture the first is kept, so a skill wins over a buff.
        return [.. skills.Concat(buffs).DistinctBy(icon => icon.Picture)];
    }

    static IEnumerable<JSONNode> RowsOf(string table) => JSONManager.GetSJObject(table, true).Childs;

    static string NameOf(JSONNode row) => CustomText.translateText(row["Name"].Value);

    sealed record Icon(string Atlas, string Picture, string Name, float Size);
}

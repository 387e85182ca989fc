/*
 * Builds the content, then fills one CastSheet for every 28 characters, seven to a row, and saves
 * the pages as line-up-1, line-up-2 and so on.
 */
using Verdanel.ContentBuild;

namespace Verdanel.Dev;

/// <summary>A line-up of all characters, as the engine draws them.</summary>
sealed class CastRoom() : GalleryRoom("cast")
{
    const int Columns = 7;
    const int Rows = 4;

    public override void Show(Gallery gallery)
    {
        var content = ContentBuilder.Default.Build();
        gallery.Window.Resize(1920, 1080);
        foreach (var (page, characters) in CastSheet.Everyone().Chunk(Columns * Rows).Index())
        {
            using var sheet = new CastSheet(content, Columns, Rows);
            foreach (var (index, character) in characters.Index())
            {
                // A row is filled before the next one starts: index 9 gives row 1, column 2.
                var (row, column) = Math.DivRem(index, Columns);
                sheet.Add(character, column, row, height: 0.78f, turn: 15, "wait");
                sheet.Caption($"{character.Id} ({character.Mesh.TriangleCount})", column, row);
            }
            sheet.Save(gallery, $"line-up-{page + 1}");
        }
    }
}

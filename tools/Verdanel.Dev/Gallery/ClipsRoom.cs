/*
 * Builds the content and saves one CastSheet per chosen character, with a strip of eight frames
 * for each of its clips.
 */
using Verdanel.ContentBuild;
using Verdanel.ContentBuild.Characters;

namespace Verdanel.Dev;

/// <summary>A strip of frames for each clip: a page for every boss, and one for the first character of every stance.</summary>
sealed class ClipsRoom() : GalleryRoom("clips")
{
    const int Frames = 8;
    const int Rows = 9;

    public override void Show(Gallery gallery)
    {
        var content = ContentBuilder.Default.Build();
        gallery.Window.Resize(1920, 1080);
        var actors = CastSheet.Everyone().Where(character => character.ClipNames.Any());
        foreach (var character in actors.DistinctBy(actor => actor.Group == "bosses" ? actor.Id : actor.Stance))
        {
            using var sheet = new CastSheet(content, Frames * 2, Rows);
            // Strips fill nine rows downwards, then start again eight columns to the right: clip
            // index 11 begins at column 8, row 2.
            foreach (var (index, clip) in character.ClipNames.Index())
                AddStrip(sheet, character, clip, index / Rows * Frames, index % Rows);
            sheet.Save(gallery, $"{character.Stance}-{character.Id}");
        }
    }

    static void AddStrip(CastSheet sheet, Character character, string clip, int firstColumn, int row)
    {
        sheet.Caption(clip, firstColumn, row);
        // The half step takes the middle of each eighth, from 0.0625 to 0.9375, so the clip's two
        // ends are not drawn.
        for (var frame = 0; frame < Frames; frame++)
            sheet.Add(character, firstColumn + frame, row, height: 0.62f, turn: 50, clip, (frame + 0.5f) / Frames);
    }
}

namespace Verdanel.Client.Core;

/// <summary>Small conveniences for showing dates and pictures.</summary>
public static class Extensions
{
    /// <summary>As in "Tue 09:05", in the player's language.</summary>
    public static string ToString_DayOfWeekHHMM(this DateTime date)
    {
        var day = Tables.TranslationString.Get(ConstVar.AbbreviatedDayNames_ByDayOfWeeks[date.DayOfWeek]);
        return $"{day} {date.Hour:00}:{date.Minute:00}";
    }

    /// <summary>Makes a picture as large as fits its parent, keeping its shape, and returns its size beyond its anchors.</summary>
    /// <param name="padding">The fraction of the parent that stays free.</param>
    public static Vector2 SizeToParent(this RawImage image, float padding = 0)
    {
        image.Box.Size = Vector2.Zero;
        if (image is { Texture: { } picture, Node.Parent: { } parent })
        {
            var room = parent.Box.Size * (1 - padding);
            if (MathF.Round(image.Node.Angles.Z) % 180 == 90)
                room = new(room.Y, room.X);
            var shape = new Vector2(picture.Width, picture.Height);
            image.Box.Size = shape * Math.Min(room.X / shape.X, room.Y / shape.Y);
        }
        return image.Box.SizeOffset;
    }
}

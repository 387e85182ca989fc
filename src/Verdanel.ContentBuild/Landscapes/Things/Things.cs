/*
 * Ties the name of each kind of thing to the method that paints it and to a fallback colour. A
 * caller looks a name up in Kinds, then calls Paint with a painter and either its own colour or
 * the entry's. Tree and pine go through lambdas because they are called on the painter itself; the
 * other entries name a method that already takes a painter and a pigment. The entries keep the
 * order they are written in, and a name written twice would silently replace the earlier entry.
 */
namespace Verdanel.ContentBuild.Landscapes;

/// <summary>What a recipe can stand on the land. Each is painted with its foot at the origin, around one main colour.</summary>
static partial class Things
{
    static readonly Pigment Sandstone = "#E6D2B0";
    static readonly Pigment Timber = "#5E3C2C";
    static readonly Pigment Planks = "#A5673A";
    static readonly Pigment Linen = "#FFF6DE";
    static readonly Pigment Lamplight = "#FFD873";
    static readonly Pigment Gold = "#E3B95A";
    static readonly Pigment Red = "#D9534A";
    static readonly Pigment Blue = "#4AA3DF";

    /// <summary>Each kind, with its colour where the recipe gives none.</summary>
    public static readonly OrderedDictionary<string, (Action<Painter, Pigment> Paint, Pigment Color)> Kinds = new()
    {
        ["tree"] = ((painter, color) => painter.Tree(color), "#5E9E48"),
        ["pine"] = ((painter, color) => painter.Pine(color), "#3B7F5E"),
        ["bush"] = (Bush, "#5E9E48"),
        ["elderTree"] = (ElderTree, "#F5B03C"),
        ["fern"] = (Fern, "#173E3E"),
        ["rock"] = (Rock, "#A0968C"),
        ["sheep"] = (Sheep, "#FFF8E8"),
        ["bird"] = (Bird, "#4A4660"),
        ["boat"] = (Boat, "#E86A50"),
        ["bridge"] = (Bridge, "#C9B094"),
        ["footbridge"] = (Footbridge, "#A5673A"),
        ["house"] = (House, "#C9563E"),
        ["abbey"] = (Abbey, "#C9563E"),
        ["mill"] = (Mill, "#C9563E"),
        ["tent"] = (Tent, "#C9563E"),
        ["signpost"] = (Signpost, "#EBC57E"),
        ["lockedSignpost"] = (LockedSignpost, "#9DB4BC"),
        ["campfire"] = (Campfire, "#FFA038"),
        ["guildHall"] = (GuildHall, "#C9563E"),
        ["castle"] = (Castle, "#3F7FC4"),
        ["gate"] = (Gate, "#2E8F96"),
        ["arena"] = (Arena, "#E8B880"),
        ["wildArena"] = (WildArena, "#A5673A"),
        ["starTower"] = (StarTower, "#7B4FC0"),
        ["skyTemple"] = (SkyTemple, "#37B0AE"),
        ["rift"] = (Rift, "#80C8F0"),
        ["jungleShrine"] = (JungleShrine, "#B4B484"),
        ["dungeon"] = (Dungeon, "#7C7490"),
        ["darkKeep"] = (DarkKeep, "#4E4A66"),
        ["volcano"] = (Volcano, "#6E5A6A"),
        ["wheelOfLuck"] = (WheelOfLuck, "#B0405A"),
        ["festivalRift"] = (FestivalRift, "#FF8AC8"),
    };

    /// <summary>
    /// Leaving the colour out, or passing null, gives the pale default; x and y are the middle of
    /// the star, not its foot.
    /// </summary>
    public static void Sparkle(this Painter painter, float x, float y, float radius, Pigment? color = null)
    {
        // The star's tips lie 10 units from its middle, so dividing by 10 makes radius the
        // distance to a tip: a radius of 5 gives a scale of 0.5. The using ends the placement once
        // the shape is drawn.
        using (painter.At(x, y, radius / 10))
            painter.Shape("M0-10Q1.3-1.3 10 0Q1.3 1.3 0 10Q-1.3 1.3-10 0Q-1.3-1.3 0-10Z", color ?? "#FFFBE0");
    }
}

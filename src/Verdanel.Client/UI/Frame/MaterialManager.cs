/*
 * Turns a material type into one of four shared records, whose ApplyTo sets only the picture's
 * greyscale flag.
 */
namespace Verdanel.Client.UI;

/// <summary>Hands out the looks that pictures share: the grey ones show what is locked or unavailable.</summary>
public static class MaterialManager
{
    /// <summary>By <see cref="MATERIAL_TYPE"/>.</summary>
    static readonly UIMaterial[] Materials =
    [
        new("UI/Default", IsGreyscale: false),
        new("Dravik/UI_Grayscale", IsGreyscale: true),
        new("Dravik/UI_AtlasRawImage", IsGreyscale: false),
        new("Dravik/UI_GrayscaleAtlasRawImage", IsGreyscale: true),
    ];

    /// <summary>
    /// Each number is an index into Materials, so both must keep the same order: MT_UIGRAYSCALE is
    /// 1 and picks the second row.
    /// </summary>
    public enum MATERIAL_TYPE
    {
        MT_UIDEFAULT,
        MT_UIGRAYSCALE,
        MT_ATLAS_RAWIMAGE,
        MT_GRAYSCALE_ATLAS_RAWIMAGE,
    }

    /// <summary>
    /// Logs an undefined number and returns null; a new member needs its own row, since the check
    /// looks at the enum alone.
    /// </summary>
    public static UIMaterial? GetMaterial(MATERIAL_TYPE type)
    {
        if (Enum.IsDefined(type))
            return Materials[(int)type];
        Log.Error("Not Found Shader. " + type);
        return null;
    }

    public sealed record UIMaterial(string ShaderName, bool IsGreyscale)
    {
        public void ApplyTo(Picture picture) => picture.Greyscale = IsGreyscale;
    }
}

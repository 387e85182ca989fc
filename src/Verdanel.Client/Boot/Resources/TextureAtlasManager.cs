namespace Verdanel.Client.Boot;

/// <summary>Shows the small pictures that are packed into atlases, by name.</summary>
public sealed class TextureAtlasManager : Singleton<TextureAtlasManager>
{
    const string DefaultMask = "square";

    /// <summary>The round shape of the atlas of masks, which round skill icons are cut to as well.</summary>
    public const string RoundMask = "skill";

    /// <summary>Atlases are baked at twice their size on the canvas.</summary>
    const float PixelsPerUnit = 2;

    readonly TextureAtlasData?[] textureAtlases = new TextureAtlasData?[(int)KIND.MAX];

    public enum KIND
    {
        PORTRAIT,
        EQUIPMENT,
        PROMOTIONMATERIAL,
        BUFF,
        SKILL,

        /// <summary>Has no atlas of its own: it reads the portraits.</summary>
        HERO_PIECE,
        LOBBY,
        BATTLE,
        ALPHA,
        RANDOMBOX,
        ETC,
        GRADE,
        JUNGLEMAP,
        MAX,
    }

    /// <summary>The name under which each kind's texture and table are built.</summary>
    public static string NameOf(KIND kind) =>
        kind switch
        {
            KIND.PORTRAIT or KIND.HERO_PIECE => "Portraites",
            KIND.EQUIPMENT => "Equipments",
            KIND.PROMOTIONMATERIAL => "PromotionMaterials",
            KIND.BUFF => "Buffs",
            KIND.SKILL => "Skills",
            KIND.LOBBY => "Lobby",
            KIND.BATTLE => "Battle",
            KIND.ALPHA => "Alpha",
            KIND.RANDOMBOX => "RandomBox",
            KIND.ETC => "Etc",
            KIND.GRADE => "Grades",
            KIND.JUNGLEMAP => "JungleMaps",
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };

    public static string GetAtlasPath(string resName) => "Atlas/" + resName;

    /// <summary>Registers an atlas whose texture has been loaded; the reference stays with whoever loaded it.</summary>
    public void Add(KIND kind, string resName)
    {
        if (ResourceManager.Instance.Get(GetAtlasPath(resName), true) is Texture texture)
            textureAtlases[(int)kind] = new(JSONManager.GetSJObject(resName + "RectInfo", false), texture);
        else
            Log.Error("Faild get resources.->" + resName);
    }

    public void Remove(KIND kind) => textureAtlases[(int)kind] = null;

    public Texture? GetAtlasTexture(KIND kind) => AtlasOf(kind)?.Texture;

    /// <summary>With <paramref name="bAlpha"/> the picture is cut to its own shape, if it names one.</summary>
    public void GetImage(KIND kind, string imageName, AtlasRawImage image, bool bAlpha)
    {
        var name = imageName.ToLowerInvariant();
        if (AtlasOf(kind) is not { } atlas)
        {
            Log.Error($"rectInfo of Atlas '{Holder(kind)}' is not loaded : ");
            return;
        }
        if (atlas.RectInfo.Peek(name) is not { Exists: true } row)
        {
            Log.Error($"Failed to find the texture atlas key '{name}' in {Holder(kind)}");
            return;
        }

        image.Texture = atlas.Texture;
        image.Uv = UvOf(row);
        var mask = bAlpha && row.ContainsKey("alpha") ? row["alpha"].Value : DefaultMask;
        image.uvRect2 = AtlasOf(KIND.ALPHA) is { } masks ? UvOf(masks.RectInfo.Peek(mask)) : Rect.Unit;
    }

    /// <summary>Cuts a picture already shown to a shape of the atlas of masks.</summary>
    public void CutTo(AtlasRawImage image, string mask) =>
        image.uvRect2 = AtlasOf(KIND.ALPHA) is { } masks ? UvOf(masks.RectInfo.Peek(mask)) : Rect.Unit;

    /// <summary>Cuts a new sprite, with a border in canvas units. An unknown picture leaves the image as it is.</summary>
    public void GetImage(KIND kind, string imageName, Image image, Border border = default)
    {
        var name = imageName.ToLowerInvariant();
        if (AtlasOf(kind) is not { } atlas || atlas.RectInfo.Peek(name) is not { Exists: true } row)
            return;

        var (uv, size) = (UvOf(row), atlas.Texture.Size);
        var edges = new Vector4(border.Left, border.Bottom, border.Right, border.Top) * PixelsPerUnit;
        image.Sprite = new(
            name,
            atlas.Texture,
            new Rect(uv.Min * size, uv.Size * size),
            new(edges.X, edges.Y, edges.Z, edges.W),
            PixelsPerUnit
        );
    }

    public void GetSkillImage(JSONNode skillImageNode, AtlasRawImage image, bool bAlpha) =>
        GetSkillImage(skillImageNode["Atlas"].Value, skillImageNode["ImageName"].Value, image, bAlpha);

    public void GetSkillImage(string? atlas, string skillImage, AtlasRawImage image, bool bAlpha)
    {
        KIND? kind = atlas switch
        {
            "skill" => KIND.SKILL,
            "portrait" => KIND.PORTRAIT,
            "buff" => KIND.BUFF,
            _ => null,
        };
        if (kind is { } known)
            GetImage(known, skillImage, image, bAlpha);
    }

    static KIND Holder(KIND kind) => kind == KIND.HERO_PIECE ? KIND.PORTRAIT : kind;

    static Rect UvOf(JSONNode row) =>
        new(row["x"].AsFloat, row["y"].AsFloat, row["width"].AsFloat, row["height"].AsFloat);

    TextureAtlasData? AtlasOf(KIND kind) => textureAtlases[(int)Holder(kind)];

    sealed record TextureAtlasData(JSONNode RectInfo, Texture Texture);
}

namespace Verdanel.Client.UI;

/// <summary>A hero's name line: its role, its name in the colour of its grade, its promotion and, if asked, its level.</summary>
public sealed class HeroNameLayout : Component
{
    public AtlasRawImage RoleIcon = null!;
    public CustomText Name = null!;
    public CustomText PromotionGradePlus = null!;

    string _assetName = "";

    /// <param name="level">Shown before the name; none shows the name alone.</param>
    public void Init(string roleType, string name, Color nameColor, int promotionGrade, int evolveGrade, string? level)
    {
        _assetName = roleType;
        TextureAtlasManager.Instance.GetImage(TextureAtlasManager.KIND.ETC, _assetName, RoleIcon, true);
        var translated = CustomText.translateText(name);
        Name.SetText(
            Markup.Literal(
                level is null ? translated : Util.FormatTranslationString("Lv.", level) + "\u00A0" + translated
            )
        );
        Name.Color = nameColor;
        PromotionGradePlus.IsEnabled = promotionGrade != 0;
        if (promotionGrade == 0)
        {
            PromotionGradePlus.SetText("");
            return;
        }
        PromotionGradePlus.Color =
            promotionGrade < HeroData.GetMaxHeroPromotionGradeByEvolveGrade(evolveGrade)
                ? ConstVar.PROMOTIONCOLOR_NORMALGRADE
                : ConstVar.PROMOTIONCOLOR_MAXGRADE;
        PromotionGradePlus.SetText($"+{promotionGrade}");
    }

    public void Init(HeroData heroData, bool showLevel) =>
        Init(
            heroData.GetCsvValue("RoleType").Value,
            heroData.GetCsvValue("Name").Value,
            heroData.GetHeroNameColor(),
            heroData.PromotionGrade.Value,
            heroData.EvolveGrade.Value,
            showLevel ? $"{heroData.Level.Value}" : null
        );

    /// <summary>Whether the line heads a hero's own screen over its picture: larger, with an ink outline.</summary>
    public bool Heading { get; init; }

    protected override Node Layout()
    {
        var size = Heading ? TextSize.Medium : TextSize.Small;
        var name = Strong(out Name, size: size).Shrinking();
        var plus = Strong(out PromotionGradePlus, size: size);
        return Row(
                Space.Tiny,
                AtlasIcon(Heading ? 24 : 20).As(out RoleIcon),
                Heading ? name.HeavilyOutlined() : name,
                Heading ? plus.HeavilyOutlined() : plus
            )
            .Hug();
    }
}

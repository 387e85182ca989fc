namespace Verdanel.Client.UI;

/// <summary>The name of a hero's rarity, on a plate of its colour.</summary>
public class HeroRarityIcon : Component
{
    public AtlasRawImage BackImage = null!;
    public CustomText HeroRarityText = null!;

    /// <summary>The plate's width; a card narrows it so that it keeps inside its frame's rim.</summary>
    public float Width { get; init; } = 128;

    /// <summary>The plate's height, which a card leaves room for under a name.</summary>
    public const float PlateHeight = 28;

    public void Init(string heroIndex) => Init(HeroData.GetHeroRarityType(heroIndex));

    public virtual void Init(MyEnum.HeroRarityType rarity)
    {
        HeroRarityText.SetText(ConstVar.GetHeroRarityColoredName(rarity));
        BackImage.ShowPortrait(HeroData.GetHeroRarityBackName(rarity));
    }

    protected override Node Layout() =>
        Stack(AtlasLayer().As(out BackImage), Strong(out HeroRarityText, size: TextSize.Small).Centered().Fill())
            .Size(Width, PlateHeight);
}

/// <summary>The same, but only for a hero who is better than common.</summary>
public sealed class HeroRarityDesc : HeroRarityIcon
{
    public Node Container = null!;

    public override void Init(MyEnum.HeroRarityType rarity)
    {
        Container.IsActive = rarity >= MyEnum.HeroRarityType.Uncommon;
        if (Container.IsActive)
            base.Init(rarity);
    }

    protected override Node Layout() => Stack(base.Layout().As(out Container)).Hug();
}

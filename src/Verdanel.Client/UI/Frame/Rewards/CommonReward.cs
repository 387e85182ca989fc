namespace Verdanel.Client.UI;

/// <summary>One card of the reward popup.</summary>
public abstract class CommonReward : Component
{
    public Node IconSlot = null!;
    public CustomText Description = null!;
    public AtlasRawImage? CardFrameImage;
    public HeroRarityDesc? HeroRarityDesc_;

    /// <summary>A single reward has no count, and the aligned form of its name.</summary>
    public void Init(JSONNode reward, bool isParcelPackage, bool isSingle, bool rareEffectOnHeroIcon)
    {
        var (type, index) = (reward["Type"].Value, reward["Index"].Value);
        var shines = rareEffectOnHeroIcon && type.Equals("hero", StringComparison.OrdinalIgnoreCase);
        var effect = shines ? MyEnum.RareEffectType.Always : MyEnum.RareEffectType.Default;
        DynamicItem.CreateIcon(type, IconSlot, true, effect, index, 0, reward["Id"].Value);
        if (IconSlot.GetAllBelow<HeroIcon>().FirstOrDefault() is { } hero)
            ShowHero(hero);

        var name = DynamicItem.GetName(type, index, isSingle);
        if (isSingle)
            Description.SetText("{CommonRewardDescriptionNoCount}", name);
        else
            Description.SetText("{CommonRewardDescription}", name, Util.toGN(reward["Count"].AsInt, type));
        if (reward["Duplicate"].AsBool)
            Description.Value += " {CostumeDuplicate}";
        if (isParcelPackage)
            Description.Value += " {CommonReward_CheckMailBox}";
        ShowRarity(ReceivedRewards.Resolve(reward));
    }

    /// <summary>Sets a hero's portrait in its place once it has been made.</summary>
    protected virtual void ShowHero(HeroIcon hero) { }

    void ShowRarity((string Type, string Index) reward)
    {
        if (CardFrameImage is not null)
        {
            var frame = Util.GetPropertyCardFrameName(reward.Type, reward.Index);
            // A reward that the tables do not know has no rarity to end the name with.
            if (frame.EndsWith('_'))
                frame += "common";
            TextureAtlasManager.Instance.GetImage(TextureAtlasManager.KIND.PORTRAIT, frame, CardFrameImage, true);
        }
        HeroRarityDesc_?.SetActive(reward.Type == "Hero");
        if (reward.Type == "Hero")
            HeroRarityDesc_?.Init(ReceivedRewards.RarityOf(reward.Index));
    }

    /// <summary>A row of a list.</summary>
    public sealed class Line : CommonReward
    {
        protected override Node Layout() =>
            ListRow(Slot(out IconSlot).Size(IconSize.Small), Label(out Description, size: 19).Bold().Grow());
    }

    /// <summary>One reward, large, on a card.</summary>
    public sealed class Showcase : CommonReward
    {
        // A hero's portrait keeps its face clear: its stars stand under it, and the two together stand between the
        // card's ornaments, the portrait a little smaller and raised by half the stars' room.
        const float HeroPortrait = 124;
        const float StarsRoom = 0.226f * HeroPortrait;

        protected override void ShowHero(HeroIcon hero)
        {
            hero.StarsBelow();
            IconSlot.Box.Width = IconSlot.Box.Height = HeroPortrait;
            IconSlot.Box.AnchoredPosition = new(0, StarsRoom / 2);
        }

        protected override Node Layout() =>
            Column(
                Space.Small,
                Stack(
                        Rays(420),
                        Glow(360),
                        AtlasIcon(0).Size(190, 260).As(out CardFrameImage),
                        Slot(out IconSlot).Size(IconSize.Huge).At(Anchor.Center)
                    )
                    .Height(290),
                Make(out HeroRarityDesc_),
                Title(out Description).Wrapping()
            );
    }
}

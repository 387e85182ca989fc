/*
 * Lists the hero cost of each rarity for an episode, with the cost rate and the heroes its
 * difficulty suits. ApplyData stores the episode index and difficulty, and OnEnabled then has
 * UpdateUI fill the controls that Layout built. The costs are looked up by rarity alone, so the
 * stored pair affects only the message and the suited heroes below the rows.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>What each hero costs a team in an episode. Data: [episode index, difficulty].</summary>
public sealed class EpisodeCostRulePopup : PopupBase
{
    public EpisodeCostRule[] EpisodeCostRules = null!;
    public CustomText MessageText = null!;
    public EpisodeSpecializedHero EpisodeSpecializedHero = null!;

    string _episodeIndex = "";
    EpisodeDifficultyType _episodeDifficultyType;

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Column(
                    Space.Small,
                    Repeat(out EpisodeCostRules, ConstVar.HeroRarityTypes.Length, _ => Make<EpisodeCostRule>())
                ),
                Label(out MessageText, size: TextSize.Small).Wrapping().Centered(),
                // The suited heroes stand centred under the words that speak of them.
                Make(out EpisodeSpecializedHero).AlignSelf(Anchor.Center)
            )
            .Width(460);

    protected override void ApplyData()
    {
        base.ApplyData();
        // A missing index becomes empty text, so the field is never null when UpdateUI looks the
        // difficulty up.
        _episodeIndex = Data<string>(0) ?? "";
        _episodeDifficultyType = Data<EpisodeDifficultyType>(1);
    }

    protected override void OnEnabled()
    {
        // Without applied data the index is still empty and the difficulty its default, so there
        // is nothing to look up yet.
        if (IsApplyDataComplete)
            UpdateUI();
    }

    void UpdateUI()
    {
        var rarities = ConstVar.HeroRarityTypes;
        // From the rarest down.
        for (var row = 0; row < rarities.Length; row++)
        {
            // Reads the array backwards: with four rarities, row 0 takes entry 3 and row 3 takes
            // entry 0. Layout repeats the rows over the same array's length, so each rarity has
            // its row.
            var rarity = rarities[rarities.Length - 1 - row];
            EpisodeCostRules[row].Show(rarity, Tables.HeroConfigInfo.GetEpisodeCostAsIntByHeroRarity(rarity));
        }
        var difficulty = Tables.EpisodeDifficultyInfo.GetBy(_episodeIndex, _episodeDifficultyType);
        MessageText.SetText(
            "{Episode_EpisodeCostRarityDesc}",
            EpisodeScreens.Percent(difficulty["FitHeroCostRate"].AsDouble)
        );
        EpisodeSpecializedHero.SetData(difficulty["FitHeroIndices"]);
    }

    /// <summary>One rarity and what a hero of it costs.</summary>
    public sealed class EpisodeCostRule : Component
    {
        public CustomText RarityText = null!;
        public CustomText CostText = null!;
        public Image CostImage = null!;

        public void Show(HeroRarityType rarity, int cost)
        {
            RarityText.SetText(ConstVar.HeroRarityNameKeys_ByHeroRarityType[rarity]);
            CostText.SetText(cost.ToString(System.Globalization.CultureInfo.InvariantCulture));
            CostImage.Sprite = Assets.LoadOrPlaceholder<Sprite>(
                ConstVar.EpisodeCostRarityImagePath_ByHeroRarityType[rarity]
            );
        }

        /// <summary>
        /// The common rarity's picture only holds the place until Show sets the sprite for the
        /// row's own rarity.
        /// </summary>
        protected override Node Layout() =>
            ListRow(
                Art(ResourceManager.GetEpisodeImagePath("EpisodeCostRarityImage_Common")).Size(34).As(out CostImage),
                Strong(out RarityText).Grow(),
                Heading(out CostText, size: TextSize.Medium)
            );
    }
}

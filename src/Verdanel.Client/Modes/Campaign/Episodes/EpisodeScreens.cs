using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>The episode screens and popups, and what they share.</summary>
sealed class EpisodeScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens
            .Panel<EpisodeSelectPanel>(PanelType.EpisodeSelect)
            .Panel<EpisodePanel>(PanelType.Episode)
            .Popup<EpisodeUnlockConfirmPopup>()
            .Popup<EpisodeRewardsListPopup>()
            .Popup<EpisodeCostRulePopup>();

    /// <summary>An episode's price in gems; free when it names none.</summary>
    public static (int Cost, CostType Type) OpeningPrice(JSONNode episode) =>
        Tables.MagicGemCostInfo.GetCost(episode["MagicGemCostIndex"].Value) is > 0 and var cost
            ? (cost, CostType.MagicGem)
            : (0, CostType.None);

    /// <summary>A fraction as a whole percentage, halves to the even neighbour.</summary>
    public static int Percent(double fraction) => (int)Math.Round(fraction * 100, MidpointRounding.ToEven);

    public static string DifficultyName(EpisodeDifficultyType difficulty) =>
        Util.GetTs(ConstVar.EpisodeDifficultyTypeNames_ByEpisodeDifficultyType[difficulty]);

    public static string DifficultyName(string difficulty) =>
        Util.GetTs(
            ConstVar.EpisodeDifficultyTypeNames_ByEpisodeDifficultyType[
                ConstVar.EpisodeDifficultyTypes_ByString[difficulty]
            ]
        );

    /// <summary>Room at the left of a title bar for the back button that lies over every panel.</summary>
    public static Node BackButtonRoom() => Gap(56).Named("BackButtonRoom");

    public static Sprite Picture(string image) =>
        Assets.LoadOrPlaceholder<Sprite>(ResourceManager.GetEpisodeImagePath(image));
}

/*
 * Fills in what GrowthMaterialPopup leaves open for evolve materials and adds a second source, the
 * time rift. The base class calls ShowObtainPlace on each UpdateInfo, which names the rift stage
 * of the selected material on a button. A click on that button reads the same place again and
 * opens the time rift panel there.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>An evolve material's family, where it drops, also in the time rift, and how to combine it.</summary>
public sealed class EvolveMaterialPopup : GrowthMaterialPopup<EvolveMaterialIconForCombine>
{
    public const int Max_RewardGameListCount = 3;

    public Sprite?[] TimeRiftTabImages = [];

    public Node EvolveMaterialIcons => FamilyIcons;
    public Node EvolveMaterialCombineIcons => SourceIcons;
    public EvolveMaterialIconForCombine SelectedEvolveMaterialIcon => SelectedIcon;

    protected override int StageCount => Max_RewardGameListCount;
    protected override InputCountOfMaterialToCombinePopup.MaterialType CombineType =>
        InputCountOfMaterialToCombinePopup.MaterialType.Evolvement;
    protected override HeroManageType ReturnTab => HeroManageType.Evolve;
    protected override string ProductType => "EvolveMaterial";
    protected override bool RereadsTimeRift => true;

    protected override BaseForCombine ForCombine(string index) => new EvolveMaterialForCombine(index);

    protected override ReactiveValue<JSONNode> OwnedChanges() => MyAccountInfo.Instance.InventoryEvolveMaterials;

    protected override Dictionary<string, JSONNode> Owned() => MyAccountInfo.Instance.GetEvolveMaterialProducts();

    public JSONNode GetEvolveMaterialInfo(string index) => GetMaterialInfo(index);

    (int Act, int Step) TimeRiftPlace()
    {
        // Follows the selected material, not the one the popup opened with. An act below 1 means
        // that the material has no place in the rift.
        var place = GetMaterialInfo(_selectedMaterialIndex)["TimeRiftIndex"];
        return (place["Act"].AsInt, place["Step"].AsInt);
    }

    protected override void ShowObtainPlace()
    {
        var (act, step) = TimeRiftPlace();
        var text = "";
        if (act >= 1)
        {
            var rift = JSONManager.GetSJObject("TimeRiftInfo", true).Peek($"{act}");
            // The step is used as it stands as a position in PveGames, whereas the act is a table
            // key that counts from 1.
            var game = rift["PveGames"][step]["Index"].Value;
            text = $"{Util.GetTs(rift["Name"].Value)}\n{Util.GetTs(Tables.PveGameInfo.Get(game, "Name").Value)}";
        }
        ObtainPlaceButtonText.SetText(text);
        ObtainPlaceButton.SetActive(act > 0);
        ObtainPlaceWarningTextTimeRift.SetActive(act < 1);
        // Acts count from 1 and pictures from 0: act 3 takes picture 2, and act 0 falls back to
        // picture 0. With no picture at that position the button keeps the one it has.
        if (TimeRiftTabImages.ElementAtOrDefault(Math.Max(act - 1, 0)) is { } picture)
            ObtainPlaceButtonImage.Sprite = picture;
        ObtainPlaceButton.IsInteractable = true;
    }

    protected override void OnClickObtainPlace()
    {
        // Checked before anything is hidden, so that a refused click leaves the popup open.
        if (!MenuConfigManager.Instance.CheckUnlockCondition(nameof(GAME_MODE.TimeRift), true))
            return;
        var (act, step) = TimeRiftPlace();
        PanelLayerManager.Instance.HideCurrentPanel(false);
        // The place is stored before the panel is shown, so that it is already set when the panel
        // opens.
        LoadScene.SetLastGameData(GAME_MODE.TimeRift, new JSONClass { ["Act"] = $"{act}", ["Step"] = $"{step}" });
        PanelLayerManager.Instance.ShowPanel(PanelType.TimeRift);
    }
}

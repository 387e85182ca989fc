namespace Verdanel.Client.UI;

/// <summary>Opens and closes every modal window, and keeps each new one above all that came before it.</summary>
public sealed partial class DialogManager : SceneSingleton<DialogManager>
{
    const int FirstSortingOrder = 12;

    public Node BlockInput = null!;
    public FullScreenRawImage FullScreenRawImage_ = null!;
    public ExtendButton Button = null!;

    readonly Dictionary<string, PopupWindow> windowDictionary = [];
    readonly List<Node> windowOrderList = [];
    Node ownCanvas = null!;

    /// <summary>The sort order that the next raised node gets. It only grows.</summary>
    public int LastSortingOrder { get; private set; } = FirstSortingOrder;

    protected override bool DontDestroy => true;

    /// <summary>Between two scenes there is no UI canvas, and an error must still be seen.</summary>
    Node WindowParent => UICanvas._Canvas is { } canvas && canvas.Exists() ? canvas.Node : ownCanvas;

    /// <summary>Puts the node above everything that has been raised before.</summary>
    public void SetSortingLayerAsTopMost(Node go, bool overrideSorting = true)
    {
        go.Box.SortOrder = overrideSorting ? LastSortingOrder : null;
        LastSortingOrder++;
    }

    public void SetSortingLayerAsTopMostByHierarchyOrder(Node go, bool overrideSorting = true)
    {
        SetSortingLayerAsTopMost(go);
        foreach (var child in go.Children)
            SetSortingLayerAsTopMost(child, overrideSorting);
    }

    /// <summary>Keeps the node sharp whenever the screen is blurred, until it is next disabled.</summary>
    public void SetExcludeBlurOnEnable(Node go, MyEnum.Layer defaulLayer, bool recursive) =>
        UICamera
            .IsBlur.Watch(isBlurred => go.SetLayer(isBlurred ? MyEnum.Layer.ExcludeBlur : defaulLayer, recursive))
            .WhileEnabled(go.Box);

    /// <summary>Covers the screen with an unseen button. A tap on it takes it away, which is how effects are skipped.</summary>
    public void BlockInputAndEffect(bool block) => BlockInput.IsActive = block;

    public bool IsBlockInputAndEffectEnabled() => BlockInput.IsActive;

    public bool TrySkipBlockInputAndEffect()
    {
        var wasBlocking = IsBlockInputAndEffectEnabled();
        BlockInputAndEffect(false);
        return wasBlocking;
    }

    public void ShowHeroFullPortrait(string heroDirectionIndex)
    {
        var portrait = JSONManager.GetSJObject("HeroDirectionInfo", true)[heroDirectionIndex]["FullPortrait"].Value;
        FullScreenRawImage_.SetActive(true);
        FullScreenRawImage_.Show(ResourceManager.GetHeroFullPortraitPath(portrait));
    }

    public void HideHeroFullPortrait() => FullScreenRawImage_.ThisFullScreenButton.Press();

    /// <summary>No package is ever recommended; callers go on as if there were none.</summary>
    public bool TryToCreateCashPackageShopGroupRecommendPopup(Enum fromType) => false;
}

/*
 * Shows a box's rewards as a grid of choices and requests the one the player confirms. ApplyData
 * builds the choices, Select records the tapped one in chosen and refreshes the details beside the
 * grid, and OnClickSelect asks for confirmation before Take sends the request. The chosen field is
 * null until the first tap, and the select button's look and both button handlers depend on it.
 */
namespace Verdanel.Client.UI;

/// <summary>
/// Lets the player take one of a box's rewards.
/// Data: [type, parcel id, box index, onBeforeReceive, onErrorWhenReceive, onReceived].
/// </summary>
public sealed partial class SelectBoxPopup : PopupBase
{
    public Node Container = null!;
    public ExtendButton SelectItemButton = null!;
    public ExtendButton HeroRatingBoardButton = null!;
    public CustomText OwnCount = null!;

    PropertyIconAndName selectedPropertyIconAndName = null!;
    Node prompt = null!;
    (string Type, string Index)? chosen;

    protected override void ApplyData()
    {
        Container.DestroyAllChildren();
        foreach (var reward in Tables.SelectBoxInfo.GetAsRewards(Data<string>(2), true))
            AddChoice(reward);
        // Until a reward is chosen the button stands on a dark plate, under the words that ask for a choice.
        SelectItemButton.Reskin(chosen is null ? Skin.WaitingButton : Skin.MainButton);
    }

    /// <summary>
    /// No hero is chosen at first, so the rating board button starts hidden; Select shows it for
    /// heroes only.
    /// </summary>
    protected override void OnEnabled() => HeroRatingBoardButton.SetActive(false);

    /// <summary>
    /// Heroes are looked up by the hero's own Index, so a hero reward's evolve index is translated
    /// first; other types use their index unchanged.
    /// </summary>
    static int OwnedOf(string type, string index) =>
        MyAccountInfo.Instance.GetOwnPropertyCountByIndex(
            type,
            type == "Hero" ? Tables.HeroInfo.GetByHeroEvolveIndex(index)["Index"].Value : index
        );

    void AddChoice(JSONNode reward)
    {
        var item = Container.AddChild(Item(out var display, isRecommended: reward["RecommendTag"].AsBool));
        display.InitByRewardJSON(reward, MyEnum.RareEffectType.Never, true);
        item.OnClick(() => Select(item, reward));
    }

    void Select(Node item, JSONNode reward)
    {
        var (type, index) = (reward["Type"].Value, reward["Index"].Value);
        // A second tap on the chosen reward presses the buttons inside the details icon instead of
        // selecting again. While chosen is null the comparison is false, so the first tap always
        // selects.
        if (chosen == (type, index))
        {
            selectedPropertyIconAndName.Node.GetAllBelow<Button>().ForEach(button => button.Press());
            return;
        }

        chosen = (type, index);
        SelectItemButton.Reskin(Skin.MainButton);
        prompt.IsActive = false;
        selectedPropertyIconAndName.SetActive(true);
        selectedPropertyIconAndName.InitByRewardJSON(reward, MyEnum.RareEffectType.Never, true);
        OwnCount.SetText("{Inventory_OwnCount}", OwnedOf(type, index));
        // Each child of the container must hold a node named "Selected", as Item builds it; only
        // the tapped one keeps its rim.
        foreach (var other in Container.Children)
            other.Find("Selected")!.IsActive = other == item;
        HeroRatingBoardButton.SetActive(type == "Hero");
    }

    void OnClickSelect()
    {
        if (chosen is not var (type, index))
        {
            DialogManager.Instance.CreateMessage("SelectBox_PleaseSelect");
            return;
        }
        // The confirmation carries the type and index read at this tap, and Take receives those
        // rather than reading chosen again.
        DialogManager.Instance.CreatePopup(
            "PropertyIconConfirmPopup",
            "{Confirm}",
            [type, index, "{SelectBox_ConfirmSelect}", MyEnum.CostType.None, 0, () => Take(type, index)]
        );
    }

    void Take(string type, string index)
    {
        if (Data<MyEnum.SelectBoxPopupType>(0) != MyEnum.SelectBoxPopupType.Mail)
            return;
        var body = new JSONClass
        {
            ["ParcelId"] = Data<string>(1),
            ["ProductTypeWhenSelectBox"] = type,
            ["ProductIndexWhenSelectBox"] = index,
        };
        // The caller's actions are optional: index 3 is tied to the start of the request, 4 to an
        // error and 5 to success. On success the popup is closed before the caller receives the
        // reply.
        HTTPNetworkManager
            .Instance.Request("/parcel/take", HttpVerb.Post, body)
            .DoOnWatch(() => Data<Action?>(3)?.Invoke())
            .DoOnError(_ => Data<Action?>(4)?.Invoke())
            .WithCommonErrors()
            .Watch(reply =>
            {
                ClosePopup();
                Data<Action<JSONNode>?>(5)?.Invoke(reply);
            })
            .WhileEnabled(this);
    }

    void OnClickRatingBoard()
    {
        // Opens the board only for a chosen hero whose evolve row gives a HeroIndex that isn't
        // empty; otherwise the tap does nothing.
        if (chosen is ("Hero", var index) && Tables.HeroEvolveInfo.Get(index, "HeroIndex").Value is not "" and var hero)
            DialogManager.Instance.CreatePopup("HeroRatingBoardPopup", "{HeroRatingBoard}", [hero]);
    }
}

/*
 * Shows a rebirth offer with its heroes, texts and gem cost, and sends the rebirth when the player
 * agrees. ApplyData only stores the offer's row; OnEnabled binds the buttons and calls UpdateUI,
 * which paints from that row.
 */
namespace Verdanel.Client.Heroes;

/// <summary>Asks before a rebirth, with the heroes of this week that it may bring back. Data: [the offer's row].</summary>
public sealed class HeroRebornConfirmPopup : PopupBase
{
    public RebornHeroGroupList RebornHeroGroupList = null!;
    public CustomText TitleText = null!;
    public CustomText DescText = null!;
    public CustomText CostText = null!;
    public Image CostImage = null!;
    public ExtendButton RebornButton = null!;
    public ExtendButton CancelButton = null!;

    JSONNode? _jHeroRebornInfo;

    protected override void ApplyData()
    {
        base.ApplyData();
        _jHeroRebornInfo = Data<JSONNode?>(0);
    }

    protected override void OnEnabled()
    {
        RebornButton.Clicked.Watch(_ => OnClickReborn()).WhileEnabled(this);
        CancelButton.Clicked.Watch(_ => ClosePopup()).WhileEnabled(this);
        UpdateUI();
    }

    /// <summary>
    /// Does nothing without a row or before the data is applied, so it may be called at any time.
    /// The confirm button takes its caption from the row, which is why Layout gives it an empty
    /// one.
    /// </summary>
    public void UpdateUI()
    {
        if (_jHeroRebornInfo is not { } row || !IsApplyDataComplete)
            return;
        RebornHeroGroupList.SetData(row);
        RebornButton.LabelText.Value = row["Name"].Value;
        TitleText.Value = row["Title"].Value;
        DescText.Value = row["Description"].Value;
        CostText.Value = Util.toGN(row["RebornGemCost"].AsInt);
        CostImage.Sprite = DynamicItem.GetCostSprite("RebornGem");
    }

    /// <summary>
    /// Sends the row's Index and closes only when the reply arrives. The subscription ends with the
    /// popup, so a reply after that does not try to close it again.
    /// </summary>
    void OnClickReborn()
    {
        if (_jHeroRebornInfo is not { } row)
            return;
        HTTPNetworkManager
            .Instance.RebornHero_AsObservable(row["Index"].Value)
            .UntilDestroyed(this)
            .Watch(_ => ClosePopup());
    }

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Heading(out TitleText).Centered(),
                Make(out RebornHeroGroupList),
                Label(out DescText).Centered().Wrapping(),
                Row(Space.Small, Icon(Symbol.Coin, 28).As(out CostImage), Strong(out CostText).Colored(Palette.Gold))
                    .Align(Anchor.Center),
                ButtonRow(PlainButton(out CancelButton, "{Cancel}"), MainButton(out RebornButton, ""))
            )
            .Width(600);
}

/*
 * Shows an episode's picture, name and price, and opens it when the player confirms. ApplyData
 * takes the index and the callback, OnEnabled fills the display and wires the cost button once
 * that data is there, and Unlock sends the request. On success the callback runs before the popup
 * closes.
 */
namespace Verdanel.Client.Modes;

/// <summary>Asks before an episode is opened at its price. Data: [episode index, what to do once it is open].</summary>
public sealed class EpisodeUnlockConfirmPopup : PopupBase
{
    public Image EpisodeImage = null!;
    public CustomText EpisodeNameText = null!;
    public ExtendButton CancelButton = null!;
    public TemplateAttacher ConfirmCostButtonAttacher = null!;

    string _episodeIndex = "";
    Action? _onUnlocked;

    CostButton ConfirmButton => ConfirmCostButtonAttacher.Get<CostButton>();

    protected override Node Layout() =>
        Column(
                Space.Medium,
                Art(ResourceManager.GetEpisodeImagePath("Lanterns")).Size(400, 200).As(out EpisodeImage),
                Heading(out EpisodeNameText).Centered(),
                Caption("{Episode_UnlockConfirmDesc}").Centered(),
                ButtonRow(
                    PlainButton(out CancelButton, "{Cancel}", ClosePopup),
                    Attacher(out ConfirmCostButtonAttacher, Opening).Size(230, 52)
                )
            )
            .Width(460);

    static Template<CostButton> Opening =>
        new(nameof(CostButton), () => Make(new CostButton { Caption = "{Episode_EpisodeOpening}" }));

    protected override void ApplyData()
    {
        base.ApplyData();
        // A missing index becomes empty text, which Unlock takes as nothing to open.
        _episodeIndex = Data<string>(0) ?? "";
        _onUnlocked = Data<Action?>(1);
    }

    protected override void OnEnabled()
    {
        if (!IsApplyDataComplete)
            return;
        UpdateUI();
        // The watch ends when the popup is disabled, so enabling it again does not make one press
        // send two requests.
        ConfirmButton.Clicked.Watch(Unlock).WhileEnabled(this);
    }

    void UpdateUI()
    {
        var row = Tables.EpisodeInfo.Get(_episodeIndex);
        EpisodeImage.Sprite = Assets.LoadOrPlaceholder<Sprite>(ResourceManager.GetEpisodeImagePath(row["Image"].Value));
        EpisodeNameText.SetText(row["Name"].Value);
        // An episode without a price above zero comes back as cost 0 with CostType.None, so the
        // button is set up for a free opening.
        var (cost, type) = EpisodeScreens.OpeningPrice(row);
        ConfirmButton.SetCost(cost, type);
    }

    // The player's gems are the world's to count: a refusal comes back as a message, and the popup stays.
    void Unlock()
    {
        if (_episodeIndex.Length == 0)
            return;
        // The reply is watched only while the popup is enabled; if it is disabled before the reply
        // arrives, the callback does not run.
        HTTPNetworkManager
            .Instance.EpisodeUnlock_AsObservable(_episodeIndex)
            .Watch(() =>
            {
                _onUnlocked?.Invoke();
                ClosePopup();
            })
            .WhileEnabled(this);
    }
}

using System.Globalization;
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// On team selection for a campaign stage: the wins of the stage's act toward its reward, and the claim. The first
/// reward comes once; after it, the repeat reward for every so many wins. It starts hidden, and the screen shows it
/// for a campaign stage only.
/// </summary>
public sealed partial class ActClearsReward : Component
{
    CampaignDifficulty _campaignDifficulty;
    string _act = "";
    CompositeDisposable _disposable = [];

    // Each fill lies in a track of its own, which is shown or hidden with it.
    Node disabledGauge = null!,
        enabledGauge = null!;

    public CustomText TitleText = null!;
    public CustomText ActText = null!;
    public CustomText ClearGaugeText = null!;
    public CustomText RewardCountText = null!;
    public PropertyIcon ProductIcon_ = null!;
    public Image DisableClearGaugeImage = null!;
    public Image EnableClearGaugeImage = null!;
    public ExtendButton DisableRewardButton = null!;
    public ExtendButton EnableRewardButton = null!;

    protected override void OnEnabled()
    {
        _disposable.Dispose();
        _disposable = [];
        _disposable.Add(MyAccountInfo.Instance.CampaignActClears.Watch(UpdateUI));
        DisableRewardButton.IsInteractable = false;
        _disposable.Add(EnableRewardButton.Clicked.Watch(OnClickReward));
    }

    protected override void OnDisabled() => _disposable.Dispose();

    public void SetData(CampaignDifficulty campaignDifficulty, string act) =>
        (_campaignDifficulty, _act) = (campaignDifficulty, act);

    public void UpdateUI(JSONNode campaignActClears)
    {
        var records = campaignActClears.Peek(GetCampaignName(_campaignDifficulty));
        ActText.SetText("{ActNumber}", _act);
        var record = records.Childs.FirstOrDefault(each => each["Act"].Value == _act);
        var (used, wins) = record is null ? (0, 0) : (record["UsedWinCount"].AsInt, record["WinCount"].AsInt);
        var row = Tables.CampaignInfo.Get($"{_campaignDifficulty}_{_act}");
        if (!row.Exists)
            return;
        var required = row["ActRewardRequireCount"].AsInt;
        // A gauge needs a requirement to fill toward; a row without one is a fault of the table.
        if (required <= 0)
        {
            Log.Error($"CampaignInfo {_campaignDifficulty}_{_act} has no ActRewardRequireCount");
            return;
        }
        JSONNode rewards;
        // The act's own reward comes once; the repeat reward's card says so, so that the two read apart.
        TitleText.SetText(used < required ? "{ActClearsReward_Title}" : "{ActClearsReward_RepeatTitle}");
        if (used < required)
        {
            rewards = row["FirstRewards"];
            RewardCountText.SetText("");
        }
        else
        {
            rewards = row["RepeatRewards"];
            var times = (wins - used) / required;
            RewardCountText.SetText(times >= 2 ? "x" + times.ToString(CultureInfo.InvariantCulture) : "");
        }
        SetGauge(wins - used, required);
        ProductIcon_.InitByRewardJSON(rewards[0], RareEffectType.Default);
    }

    public void SetGauge(int count, int maxCount)
    {
        ClearGaugeText.SetText("{0}/{1}", count, maxCount);
        var ratio = (float)count / maxCount;
        var isFull = ratio >= 1;
        DisableClearGaugeImage.FillAmount = EnableClearGaugeImage.FillAmount = isFull ? 1 : ratio;
        enabledGauge.IsActive = EnableClearGaugeImage.Node.IsActive = EnableRewardButton.Node.IsActive = isFull;
        disabledGauge.IsActive = DisableClearGaugeImage.Node.IsActive = DisableRewardButton.Node.IsActive = !isFull;
    }

    void OnClickReward() =>
        HTTPNetworkManager
            .Instance.ReceiveCampaignActRewards_AsObservable(
                _campaignDifficulty,
                int.Parse(_act, CultureInfo.InvariantCulture)
            )
            .Watch()
            .WhileEnabled(this);

    protected override Node Layout() =>
        Column(
                Space.Small,
                Row(
                    Space.Small,
                    Strong(out ActText).Colored(Palette.Gold),
                    Caption(out TitleText, "{ActClearsReward_Title}").Colored(Palette.Text).Grow()
                ),
                Row(
                    Space.Small,
                    Stack(
                            Bar(out DisableClearGaugeImage, Palette.Gold, 22).As(out disabledGauge),
                            Bar(out EnableClearGaugeImage, Palette.Green, 22).As(out enabledGauge)
                        )
                        .Overlay(Caption(out ClearGaugeText).Bold().Colored(Palette.Text).Outlined().Centered().Fill())
                        .Grow(),
                    Make(out ProductIcon_)
                        .Size(IconSize.Tiny)
                        .Overlay(CornerText(out RewardCountText, TextAlign.TopRight)),
                    // Beside the reward it claims, so that the card stays two lines high.
                    Stack(
                        SmallButton(out DisableRewardButton, "{ActClearsReward_Claim}"),
                        SmallButton(out EnableRewardButton, "{ActClearsReward_Claim}", skin: Skin.PlainButton)
                            .Overlay(RedDot())
                    )
                )
            )
            .Pad(Space.Medium, Space.Small)
            .Skinned(Skin.Well);
}

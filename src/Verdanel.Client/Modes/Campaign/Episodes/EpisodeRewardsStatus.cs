/*
 * Shows the points of one episode difficulty against its next reward, either as a progress bar
 * beside a button that opens the full list, or as a ready mark beside a button that takes the
 * reward. SetData stores the episode, looks up its difficulty row and draws; while the component
 * is enabled, changes of EpisodeManager.Episodes draw again through UpdateUI. Disabling empties
 * the stored indices, so SetData has to be called again before UpdateUI changes anything.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>How far the points of one episode's difficulty have come toward its next reward, and a way to take it.</summary>
public sealed class EpisodeRewardsStatus : Component
{
    public PropertyIcon ProductIcon_ = null!;
    public Image CannotReceiveStatus = null!;
    public CustomText CannotReceiveText = null!;
    public Image PointImage = null!;
    public Node CanReceiveStatus = null!;
    public CustomText CanReceiveText = null!;
    public ExtendButton DisplayRewardsButton = null!;
    public ExtendButton ReceiveRewardsButton = null!;

    string _episodeIndex = "";
    string _episodeDifficultyIndex = "";
    EpisodeDifficultyType _episodeDifficulty;
    /// <summary>
    /// The points that the next reward asks for, as UpdateUI last found them, and 0 when no reward
    /// is left. The receive request sends this number.
    /// </summary>
    int _nextRequirePoint;

    /// <summary>The progress display, which the fill stands in.</summary>
    Node Progress => CannotReceiveStatus.Node.Parent!;

    public void SetData(string episodeIndex, EpisodeDifficultyType episodeDifficulty)
    {
        (_episodeIndex, _episodeDifficulty) = (episodeIndex, episodeDifficulty);
        // A difficulty without a row becomes an empty index, which makes UpdateUI return early.
        _episodeDifficultyIndex = Tables.EpisodeInfo.GetEpisodeDifficultyIndex(episodeIndex, episodeDifficulty) ?? "";
        PointImage.Sprite = Assets.LoadOrPlaceholder<Sprite>(
            Tables.EpisodeDifficultyInfo.GetPointImagePath(episodeIndex, episodeDifficulty)
        );
        UpdateUI();
    }

    /// <summary>
    /// The first value after subscribing is passed over, since SetData does the first drawing
    /// itself; the later ones redraw.
    /// </summary>
    protected override void OnEnabled() => EpisodeManager.Episodes.Skip(1).Watch(UpdateUI).WhileEnabled(this);

    // It keeps showing what it showed until it is given an episode again.
    protected override void OnDisabled() => _episodeIndex = _episodeDifficultyIndex = "";

    public void UpdateUI()
    {
        // The watch can call this before SetData has run, when there is no episode to look up yet.
        if (_episodeIndex.Length == 0 || _episodeDifficultyIndex.Length == 0)
            return;
        var record = EpisodeManager.GetEpisodeData(_episodeIndex, _episodeDifficulty);
        // Without a record both counts are 0, so the display starts from the first reward instead
        // of failing.
        var (points, used) = (record?["EpisodePoint"].AsInt ?? 0, record?["UsedEpisodePoint"].AsInt ?? 0);
        var rewards = Tables.EpisodePointRewardInfo.GetEpisodePointRewardInfosBy(_episodeDifficultyIndex) ?? [];
        var (next, canReceive, last) = EpisodePointRewards.GetNextRewardsInfo(rewards, points, used);
        _nextRequirePoint = next?["RequirePoint"].AsInt ?? 0;

        ProductIcon_.SetActive(next is not null);
        // A reward may hold several products, but the icon stands for the first of them only.
        if (next is not null)
            ProductIcon_.InitByRewardJSON(next["Rewards"][0], RareEffectType.Default);
        // The flag splits the display into two halves that exclude each other: the take button
        // with its ready mark, or the list button with the progress bar.
        ReceiveRewardsButton.SetActive(canReceive);
        CanReceiveStatus.IsActive = canReceive;
        DisplayRewardsButton.SetActive(!canReceive);
        Progress.IsActive = !canReceive;
        // With 70 points and a next reward at 100 the text reads 70/100. With no reward left the
        // goal is the points themselves, so 120 points read 120/120.
        var goal = next is null ? points : _nextRequirePoint;
        CanReceiveText.SetText("{0}/{1}", points, goal);
        CannotReceiveText.SetText("{0}/{1}", points, goal);
        // The fill is measured from the last reward's mark to the goal, not from zero. With no
        // reward left, the last mark is passed for both ends.
        CannotReceiveStatus.FillAmount = EpisodePointRewards.Progress(points, last, next is null ? last : goal);
    }

    /// <summary>
    /// EpisodeRewardsListPopup reads these three values by position and type, so their order here
    /// must match its ApplyData.
    /// </summary>
    public void OnClickDisplayRewards() =>
        DialogManager.Instance.CreatePopup(
            nameof(EpisodeRewardsListPopup),
            Util.GetTs(
                "Episode_EpisodeRewardsListPopupTitle",
                Util.GetTs(ConstVar.EpisodeDifficultyTypeNames_ByEpisodeDifficultyType[_episodeDifficulty])
            ),
            [_episodeIndex, _episodeDifficultyIndex, _episodeDifficulty],
            new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    /// <summary>
    /// The reply has no handler here: the display changes when EpisodeManager.Episodes next emits
    /// and UpdateUI runs.
    /// </summary>
    public void OnClickReceiveRewards() =>
        HTTPNetworkManager
            .Instance.EpisodePointRewardsReceive_AsObservable(_episodeIndex, _episodeDifficulty, _nextRequirePoint)
            .Watch()
            .WhileEnabled(this);

    protected override Node Layout() =>
        Row(
                Space.Small,
                Make(out ProductIcon_).Size(IconSize.Small),
                Column(
                        Space.Tiny,
                        Row(
                                Space.Tiny,
                                Art(ResourceManager.GetEpisodeImagePath("Point")).Size(24).As(out PointImage),
                                Stack(
                                        Bar(out CannotReceiveStatus, height: 22).Fill(),
                                        Caption(out CannotReceiveText)
                                            .Bold()
                                            .Colored(Palette.Text)
                                            .Outlined()
                                            .Centered()
                                    )
                                    .Height(22)
                                    .Grow()
                            )
                            .Named("Progress"),
                        Row(Space.Tiny, Icon(Symbol.Gift, 22), Strong(out CanReceiveText, size: TextSize.Small))
                            .As(out CanReceiveStatus)
                    )
                    .Grow(),
                SmallButton(out DisplayRewardsButton, "{Episode_Rewards}", OnClickDisplayRewards, Symbol.Chest),
                SmallButton(
                    out ReceiveRewardsButton,
                    "{Episode_Receive}",
                    OnClickReceiveRewards,
                    Symbol.Gift,
                    Skin.MainButton
                )
            )
            .Width(420);
}

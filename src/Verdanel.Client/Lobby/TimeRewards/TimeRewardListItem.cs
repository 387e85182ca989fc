namespace Verdanel.Client.Lobby;

/// <summary>One window of the time gifts: when it opens, its gift, and its button, its mark or its countdown.</summary>
public sealed class TimeRewardListItem : Component
{
    public CustomText NameText = null!;
    public TemplateAttacher RewardTemplateAttacher = null!;
    public CustomText DescText = null!;
    public ExtendButton RewardButton = null!;
    public Node RewardReceived = null!;
    public CustomText LeftTimeText = null!;
    public Node DisableCover = null!;
    public Node Selected = null!;

    JSONNode? _jData;
    QBDateTime _startTimeAt = QBDateTime.InvalidDateTime;

    /// <summary>The window shown, if any.</summary>
    public JSONNode? Window => _jData;

    PropertyIcon RewardIcon => RewardTemplateAttacher.Get<PropertyIcon>();

    public void SetData(JSONNode? jData, bool bCurrent, bool bRewardable, bool bSelected)
    {
        _jData = jData;
        if (jData is null)
            return;
        _startTimeAt = QBDateTime.ParseFromHHMMSS(jData["StartTime"].Value, true);
        NameText.SetText("{TimeReward_Title}", $"{_startTimeAt.ToLocalTime():HH:mm}");
        // The icon is made again only when the gift changes, not at every second's redraw.
        var reward = jData["Rewards"][0];
        if (RewardIcon.ProductType != reward["Type"].Value || RewardIcon.ProductIndex != reward["Index"].Value)
            RewardIcon.InitByRewardJSON(reward);
        DescText.Value = Util.GetTs(jData["RewardDesc"].Value);
        RewardButton.SetActive(bCurrent && bRewardable);
        RewardReceived.SetActive(bCurrent && !bRewardable);
        LeftTimeText.SetActive(!bCurrent);
        RefreshLeftTime();
        Selected.SetActive(bSelected);
        DisableCover.SetActive(!bSelected);
    }

    // A gift not yet open counts down to its opening, which the words of a sale's time left would not say.
    public void RefreshLeftTime()
    {
        if (LeftTimeText.Node.IsActive)
            LeftTimeText.SetText("{TimeReward_OpensIn}", _startTimeAt.GetLeftTimeString(true, true));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        RewardButton.Clicked.Watch(OnClickReward).WhileAlive(this);
    }

    void OnClickReward()
    {
        if (_jData is null)
            return;
        HTTPNetworkManager.Instance.ReceiveTimeReward_AsObservable(_jData["Index"].Value).Watch().WhileAlive(this);
    }

    protected override Node Layout() =>
        Stack(
                Column(
                        Space.Small,
                        Heading(out NameText, size: TextSize.Medium).Centered().Colored(Palette.Gold).Outlined(),
                        Attacher(out RewardTemplateAttacher, TemplateOf<PropertyIcon>())
                            .Size(96)
                            .AlignSelf(Anchor.Center),
                        Label(out DescText, size: TextSize.Small).Centered().Wrapping(),
                        Spacer(),
                        Stack(
                                MainButton(out RewardButton, "{TimeReward_Receive}").Stretch().Hidden(),
                                Row(Space.Small, Icon(Symbol.Check, 32), Strong("{TimeReward_Received}"))
                                    .AlignSelf(Anchor.Center)
                                    .As(out RewardReceived)
                                    .Hidden(),
                                Strong(out LeftTimeText).Colored(Palette.Highlight).AlignSelf(Anchor.Center).Hidden()
                            )
                            .Height(56)
                    )
                    .Pad(16, 14)
                    .Skinned(Skin.Card),
                SelectionRim().As(out Selected).Hidden(),
                // Lightly, so that the later gift's words still read under it.
                Cover().Faded(0.45f).As(out DisableCover).Hidden()
            )
            .Size(Width, Height);

    /// <summary>Both windows share one size, so that the pair stands centred about the arrow.</summary>
    public const float Width = 280,
        Height = 240;
}

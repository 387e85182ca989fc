namespace Verdanel.Client.Guild;

/// <summary>
/// The day's attendance: what each attendee receives, how many attended yesterday and the daily reward that this
/// earns the guild, with its claim. Data: [the reply of the attendance].
/// </summary>
public sealed class GuildAttendancePopup : PopupBase
{
    public CustomText GuildTokenText = null!;
    public CustomText GuildPointText = null!;
    public CustomText AttendeeCountText = null!;
    public CustomText LeftResetTimeText = null!;
    public GuildAttendenceReward GuildAttendenceReward = null!;
    public ExtendButton ReceiveButton = null!;
    public Node ReceiveButtonGlow = null!;
    public Node CannotAttendImage = null!;

    /// <summary>Under the claim while it cannot be pressed: that the day's reward is taken.</summary>
    public CustomText TakenNote = null!;
    public UIAnimation[] ClearedMarks = [];

    JSONNode _reply = new JSONClass();

    static GuildInfo Guild => MyAccountInfo.Instance.GuildInfo.Value;

    public JSONNode Reply => _reply;

    protected override void OnCreated()
    {
        base.OnCreated();
        ReceiveButton.Clicked.Watch(Receive).WhileAlive(this);
    }

    protected override void ApplyData()
    {
        base.ApplyData();
        _reply = Values?.ElementAtOrDefault(0) is JSONNode reply ? reply : new JSONClass();
        UpdateUI();
    }

    public void UpdateUI()
    {
        var config = Tables.GuildConfigInfo;
        GuildTokenText.Value = config.GetStr("GuildTokenRewardWhenAttend");
        GuildPointText.Value = config.GetStr("GuildPointRewardWhenAttend");
        var yesterday = Guild.AttendanceYesterday;
        GuildAttendenceReward.SetData(yesterday);
        AttendeeCountText.SetText("{NumberOfTotalAttendenceGuildMemberInYesterday}", yesterday);
        LeftResetTimeText.SetText("{MagicTower_LeftResetTime}", TimeManager.GetDailyRefreshLeftTimeInFormat());
        var attended = _reply["Attended"].AsBool;
        var cannotAttend = _reply["ActiveDay"].Exists && _reply["ActiveDay"].AsInt == 0;
        // A day on which the guild takes no attendance gave the attendee nothing, so its gifts bear no tick.
        foreach (var mark in ClearedMarks)
        {
            mark.Node.IsActive = false;
            mark.IsEnabled = attended;
            mark.Node.IsActive = !cannotAttend;
        }
        var claimable = Guild.DailyReward == "Enabled";
        ReceiveButton.IsInteractable = claimable;
        ReceiveButtonGlow.IsActive = claimable;
        CannotAttendImage.IsActive = cannotAttend;
        // A day without attendance says so under the claim already.
        TakenNote.Node.IsActive = !claimable && !cannotAttend;
    }

    void Receive() =>
        HTTPNetworkManager
            .Instance.Post("/guild/daily/rewards/receive")
            .WithRewardFrame(new("{GuildAttendanceReward}", MyEnum.GetBySomeWhereType.GuildAttendanceRewards))
            .WithCommonErrors()
            .UntilDisabled(this)
            .Watch(
                _ =>
                {
                    HTTPNetworkManager.Instance.GetGuild_AsObservable().Watch(_ => { }, _ => { });
                    ClosePopup();
                },
                _ => { }
            );

    protected override Node Layout()
    {
        var page = Column(
                Space.Medium,
                Row(
                        Space.Large,
                        Gift(
                            "{GuildAttendance_Token}",
                            // The guild token's own mark, as the hall's top bar shows it.
                            Icon(Symbol.Coin, 32)
                                .Tweak<Image>(image =>
                                    image.Sprite = DynamicItem.GetCostSprite(nameof(MyEnum.CurrencyType.GuildToken))
                                ),
                            out GuildTokenText,
                            out UIAnimation tokenMark
                        ),
                        Gift(
                            "{GuildAttendance_Point}",
                            Icon(Symbol.Star, 32),
                            out GuildPointText,
                            out UIAnimation pointMark
                        )
                    )
                    .AlignSelf(Anchor.Center),
                Divider("{GuildAttendance_DailyReward}"),
                Label(out AttendeeCountText).Centered(),
                Make(out GuildAttendenceReward).AlignSelf(Anchor.Center),
                Caption(out LeftResetTimeText).Colored(Palette.Time).Centered(),
                // A soft glow round the whole button, in room of its own, so that it ends within the popup's foot
                // and clear of the line above.
                Stack(
                        Glow(1).Fill(new Insets(-40, -22)).Untouchable().As(out ReceiveButtonGlow).Hidden(),
                        MainButton(out ReceiveButton, "{GuildAttendance_Claim}").Width(260).At(Anchor.Center)
                    )
                    .Size(288, 76)
                    .AlignSelf(Anchor.Center),
                // Under the greyed claim, why it cannot act: taken already, or nothing to claim today, each on
                // one muted line of the same size.
                Caption(out TakenNote, "{GuildAttendance_Taken}").Colored(Palette.Muted).Centered().Hidden(),
                Caption("{GuildAttendance_CannotAttend}")
                    .Colored(Palette.Muted)
                    .Centered()
                    .As(out CannotAttendImage)
                    .Hidden()
            )
            // The gauge and its steps' captions, with a margin each side.
            .Width(GuildAttendenceReward.GaugeWidth + 100);
        ClearedMarks = [tokenMark, pointMark];
        return page;
    }

    static Node Gift(string title, Node icon, out CustomText amount, out UIAnimation cleared) =>
        Card(
                Caption(title).Centered(),
                Row(Space.Small, icon, Strong(out amount, size: TextSize.Large)).AlignSelf(Anchor.Center)
            )
            .Width(200)
            .Overlay(
                Icon(Symbol.Check, 40)
                    .With(
                        new UIAnimation { ScaleAnimations = [(0, new(1.6f)), (0.25f, new(0.9f)), (0.4f, Vector3.One)] }
                    )
                    .As(out cleared)
                    .At(Anchor.TopRight, -6)
            );
}

using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// How far a run away from the screen has come, on the campaign's or an episode's screen: the stage, the two sides,
/// the present play and the time left. A run can be called back early, or collected once it is over.
/// </summary>
public sealed class BackgroundPlayStatePanel : Component
{
    /// <summary>Where a run stands by the server's clock, in whole seconds.</summary>
    public readonly record struct RunClock(int Done, int Into, int Left, bool Finished)
    {
        public static RunClock Of(DateTime startedAt, int secondsPerPlay, int count, int shortenedSeconds, DateTime now)
        {
            var effective = (long)(now - startedAt).TotalSeconds + shortenedSeconds;
            var total = (long)secondsPerPlay * count;
            // A play that takes no time cannot be counted: such a run is over at once.
            var done = secondsPerPlay > 0 ? (int)(effective / secondsPerPlay) : count;
            var into = secondsPerPlay > 0 && effective >= 1 ? (int)(effective % secondsPerPlay) : 0;
            return new(done, into, (int)(total - effective), startedAt.AddSeconds(total - shortenedSeconds) < now);
        }

        /// <summary>The gauge's fill, and the seconds that its text shows, or none once every play is done.</summary>
        public (float Fill, int? Seconds) Gauge(int secondsPerPlay, int count) =>
            Done >= count ? (1, null)
            : Into >= 1 ? ((float)Into / secondsPerPlay, Into)
            : Done < 1 ? (0, 0)
            : (1, secondsPerPlay);
    }

    readonly Template<HeroIcon> IconTemplate = TemplateOf<HeroIcon>(IconSize.Tiny);
    IDisposable? ticker;
    JSONNode jData = JSONNode.Missing;

    public CustomText TitleText = null!;
    public CustomText StageNameText = null!;
    public Node MyHeroContainer = null!;
    public Node EnemyHeroContainer = null!;
    public Image GaugeBar = null!;
    public CustomText GaugeText = null!;
    public CustomText CountAndTimeText = null!;
    public ExtendButton StopButton = null!;
    public ExtendButton CompleteButton = null!;

    public GAME_MODE GameMode { get; private set; }
    public string GameTitle { get; private set; } = "";
    public int SecondPerPlay { get; private set; }

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated()
    {
        StopButton.Clicked.Watch(OnClickStop).WhileAlive(this);
        CompleteButton.Clicked.Watch(() => Account.CheckBackgroundPlayEnd(GameMode)).WhileAlive(this);
    }

    /// <summary>Takes the mode's run as it stands; the host shows the panel after.</summary>
    public void Init(GAME_MODE gameMode)
    {
        GameMode = gameMode;
        if (gameMode != GAME_MODE.Campaign)
            return;
        jData = Account.CampaignBackgroundPlay.Value;
        var difficulty = Util.ToEnum<CampaignDifficulty>(jData["Difficulty"].Value);
        var act = Tables.CampaignInfo.Get(GetCampaignIndex(difficulty, jData["Act"].AsInt));
        var stage = act["PveGameIndices"][jData["Step"].AsInt - 1].Value;
        GameTitle =
            "{GameReadyTitleCampaign" + jData["Difficulty"].Value + "} " + Tables.PveGameInfo.Get(stage, "Name").Value;
        SecondPerPlay = jData["SecondsPerPlay"].AsInt;
        if (Node.IsLive)
            UpdateUI();
    }

    protected override void OnEnabled()
    {
        if (GameMode == GAME_MODE.NONE)
            return;
        ticker = Timers.EveryReal(1).Watch(_ => UpdateUIProgress());
        UpdateUI();
    }

    protected override void OnDisabled()
    {
        ticker?.Dispose();
        ticker = null;
    }

    public void UpdateUI()
    {
        UpdateUIProgress();
        StageNameText.SetText(GameTitle);
        MyHeroContainer.DestroyAllChildren();
        foreach (var hero in jData["SelectedHeroes"].Childs.OrderBy(hero => hero["Position"].AsInt))
            IconTemplate
                .Spawn(MyHeroContainer)
                .Init(
                    hero["Index"].Value,
                    evolveGrade: hero["EvolveGrade"].AsInt,
                    transcendenceGrade: hero["TranscendenceGrade"].AsInt,
                    promotionGrade: hero["PromotionGrade"].AsInt,
                    awakeningGrade: hero["AwakeningGrade"].AsInt,
                    level: hero["Level"].AsInt
                );
        ShowEnemies();
    }

    void ShowEnemies()
    {
        EnemyHeroContainer.DestroyAllChildren();
        var difficulty = Util.ToEnum<CampaignDifficulty>(jData["Difficulty"].Value);
        var act = Tables.CampaignInfo.Get(GetCampaignIndex(difficulty, jData["Act"].AsInt));
        var stage = Tables.PveGameInfo.GetPveGameInfo(act["PveGameIndices"][jData["Step"].AsInt - 1].Value);
        // A table may hold the list itself, or its text.
        var enemies = stage["EnemyHeroes"] is JSONArray listed
            ? listed
            : JsonUtil.ParseArray(stage["EnemyHeroes"].Value);
        foreach (var enemy in enemies.Childs)
            IconTemplate
                .Spawn(EnemyHeroContainer)
                .Init(
                    enemy["Index"].Value,
                    evolveGrade: stage["EnemyEvolveGrade"].AsInt,
                    promotionGrade: stage["EnemyPromotionGrade"].AsInt,
                    awakeningGrade: stage["EnemyAwakeningGrade"].AsInt,
                    level: stage["EnemyHeroLevel"].AsInt
                );
    }

    public void UpdateUIProgress()
    {
        var count = jData["Count"].AsInt;
        var clock = RunClock.Of(
            QBDateTime.ParseFromUTC(jData["StartedAt"].Value).ToServerTime(),
            SecondPerPlay,
            count,
            jData["ShortenedSeconds"].AsInt,
            QBDateTime.ServerNow.ToServerTime()
        );
        var (fill, seconds) = clock.Gauge(SecondPerPlay, count);
        GaugeBar.FillAmount = fill;
        GaugeText.SetText(seconds is { } shown ? LeftTime(shown) : "{BackgroundPlay_State_End}");
        var done = Math.Min(clock.Done, count).ToString(CultureInfo.InvariantCulture);
        var of = count.ToString(CultureInfo.InvariantCulture);
        CompleteButton.Node.IsActive = clock.Finished;
        StopButton.Node.IsActive = !clock.Finished;
        if (clock.Finished)
        {
            CountAndTimeText.SetText("{0}/{1}({BackgroundPlay_State_End})", done, of);
            TitleText.SetText("{BackgroundPlayStatePanel_End_Title}");
        }
        else
        {
            var left = Util.FormatTranslationString("BackgroundPlayStatePanel_LeftTime", LeftTime(clock.Left));
            CountAndTimeText.SetText("{0}/{1}({2})", done, of, left);
            TitleText.SetText("{BackgroundPlayStatePanel_Doing_Title}");
        }
    }

    static string LeftTime(int seconds) => QBDateTime.GetLeftTimeString(TimeSpan.FromSeconds(seconds), false);

    void OnClickStop() =>
        DialogManager.Instance.CreateMessageWithAction(
            "BackgroundPlayStopMessage",
            () => Account.StopBackgroundPlay(GameMode)
        );

    // Only the buttons take the pointer: the map's places beneath stay within reach.
    protected override Node Layout() =>
        Stack(
                Panel(
                        Column(
                            Space.Tiny,
                            Heading(out TitleText, "", TextSize.Medium),
                            Strong(out StageNameText, size: TextSize.Small).Shrinking(),
                            Row(
                                    Space.Small,
                                    Row(out MyHeroContainer, Space.Tiny),
                                    Icon(Symbol.Swords, 22),
                                    Row(out EnemyHeroContainer, Space.Tiny)
                                )
                                .Align(Anchor.Center),
                            Row(Space.Small, Bar(out GaugeBar, Palette.Gold, 12).Grow(), Caption(out GaugeText)),
                            Strong(out CountAndTimeText, size: TextSize.Small).Height(40)
                        )
                    )
                    .Untouchable(),
                Row(
                        Space.Small,
                        DangerButton(out StopButton, "{BackgroundPlay_Stop}").Height(40),
                        MainButton(out CompleteButton, "{BackgroundPlay_Complete}").Height(40)
                    )
                    .At(Anchor.BottomRight, Space.Medium)
            )
            .Width(430);
}

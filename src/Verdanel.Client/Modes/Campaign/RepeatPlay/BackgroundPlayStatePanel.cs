using System.Globalization;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// How far a run away from the screen has come, on the campaign's or an episode's screen: the stage, the two sides in
/// their formation, fighting a mock fight, the present play and the time left. A run can be called back early, or
/// collected once it is over.
/// </summary>
public sealed partial class BackgroundPlayStatePanel : Component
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

    const float FightSeconds = 1.5f;
    const int MostInFive = 5;

    // Which place on the map each child of a formation shows, from its first child on.
    static readonly int[] FiveSlots = [4, 5, 7, 8, 9];
    static readonly int[] SevenSlots = [0, 1, 3, 4, 5, 7, 8];

    readonly Template<HeroIconForBackgrondPlayState> SlotTemplate = TemplateOf<HeroIconForBackgrondPlayState>();
    readonly List<HeroIconForBackgrondPlayState> listMyHeroes = [];
    readonly List<HeroIconForBackgrondPlayState> listEnemyHeroes = [];
    IDisposable? ticker;
    JSONNode jData = JSONNode.Missing;
    JSONNode jPveGameInfo = JSONNode.Missing;
    BattlePositionType battlePositionType = BattlePositionType._5vs5;

    public CustomText TitleText = null!;
    public CustomText StageNameText = null!;
    public Node MyHero5Container = null!;
    public Node MyHero7Container = null!;
    public Node Enemy5Container = null!;
    public Node Enemy7Container = null!;
    public Node MyHero7Container_Battle = null!;
    public Node Enemy7Container_Battle = null!;
    public Image GaugeBar = null!;
    public CustomText GaugeText = null!;
    public CustomText CountAndTimeText = null!;
    public ExtendButton StopButton = null!;
    public ExtendButton CompleteButton = null!;
    public Node ShowRewardedVideoContainer = null!;
    public ExtendButton ShowRewardedVideoButton = null!;
    public CustomText ShowRewardedVideoButtonText = null!;

    public GAME_MODE GameMode { get; private set; }
    public string GameTitle { get; private set; } = "";
    public int SecondPerPlay { get; private set; }

    /// <summary>The own side and the enemy's, as the fight shows them.</summary>
    public IReadOnlyList<HeroIconForBackgrondPlayState> MyHeroes => listMyHeroes;
    public IReadOnlyList<HeroIconForBackgrondPlayState> EnemyHeroes => listEnemyHeroes;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnCreated()
    {
        StopButton.Clicked.Watch(OnClickStop).WhileAlive(this);
        CompleteButton.Clicked.Watch(() => Account.CheckBackgroundPlayEnd(GameMode)).WhileAlive(this);
        ShowRewardedVideoButton.Clicked.Watch(OnClickShorten).WhileAlive(this);
    }

    /// <summary>Takes the mode's run as it stands; the host shows the panel after.</summary>
    public void Init(GAME_MODE gameMode)
    {
        GameMode = gameMode;
        if (gameMode == GAME_MODE.Campaign)
            InitCampaignRun();
        else if (gameMode == GAME_MODE.Episode)
            InitEpisodeRun();
        else
            return;
        SecondPerPlay = jData["SecondsPerPlay"].AsInt;
        if (Node.IsLive)
            UpdateUI();
    }

    void InitCampaignRun()
    {
        jData = Account.CampaignBackgroundPlay.Value;
        var difficulty = Util.ToEnum<CampaignDifficulty>(jData["Difficulty"].Value);
        var act = Tables.CampaignInfo.Get(GetCampaignIndex(difficulty, jData["Act"].AsInt));
        var stage = act["PveGameIndices"][jData["Step"].AsInt - 1].Value;
        jPveGameInfo = Tables.PveGameInfo.GetPveGameInfo(stage);
        GameTitle = "{GameReadyTitleCampaign" + jData["Difficulty"].Value + "} " + jPveGameInfo["Name"].Value;
        battlePositionType = Tables.PveGameInfo.GetBattlePositionType(stage);
    }

    void InitEpisodeRun()
    {
        jData = Account.EpisodeBackgroundPlay.Value;
        var (index, step) = (jData["Index"].Value, jData["Step"].AsInt);
        var difficulty = Util.ToEnum<EpisodeDifficultyType>(jData["Difficulty"].Value);
        var stage = Tables
            .EpisodeDifficultyInfo.GetBy(index, jData["Difficulty"].Value)["PveGameIndices"][step - 1]
            .Value;
        jPveGameInfo = Tables.PveGameInfo.GetPveGameInfo(stage);
        GameTitle = Util.GetTs(
            "GameReadyTitleEpisode",
            Tables.EpisodeInfo.Get(index, "Name").Value,
            Util.GetTs(ConstVar.EpisodeDifficultyTypeNames_ByEpisodeDifficultyType[difficulty]),
            jPveGameInfo["Name"].Value
        );
        battlePositionType = Tables.EpisodeDifficultyInfo.GetBattlePositionType(index, difficulty, step);
    }

    protected override void OnEnabled()
    {
        if (GameMode == GAME_MODE.NONE)
            return;
        ShowRewardedVideoButtonText.SetText(ShortenButtonText());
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
        ShowMyHeroes();
        ShowEnemies();
        StopAllRoutines();
        if (!Clock().Finished)
            StartRoutine(StartFighting());
    }

    void ShowMyHeroes()
    {
        var seven = battlePositionType == BattlePositionType._7vs7;
        var team = jData["SelectedHeroes"].Childs.ToList();
        Fill(
            MyHero5Container,
            MyHero7Container,
            (MyHero7Container_Battle, -1),
            seven,
            listMyHeroes,
            Member,
            (slot, member, i) => slot.InitMyHero(member, i)
        );

        JSONNode? Member(int position) => team.Find(member => member["Position"].AsInt == position);
    }

    // The stage's own row, the one that the act names, not its last wave.
    void ShowEnemies()
    {
        var listed = jPveGameInfo["EnemyHeroes"];
        // A table may hold the list itself, or its text.
        var enemies = (listed is JSONArray array ? array : JsonUtil.ParseArray(listed.Value)).Childs.ToList();
        var stage = jPveGameInfo;
        Fill(
            Enemy5Container,
            Enemy7Container,
            (Enemy7Container_Battle, 1),
            enemies.Count > MostInFive,
            listEnemyHeroes,
            position => enemies.Find(enemy => enemy["Position"].AsInt == position),
            (slot, enemy, i) =>
                slot.InitEnemyHero(
                    enemy,
                    stage["EnemyEvolveGrade"].AsInt,
                    stage["EnemyPromotionGrade"].AsInt,
                    stage["EnemyAwakeningGrade"].AsInt,
                    stage["EnemyHeroLevel"].AsInt,
                    i
                )
        );
    }

    /// <summary>Shows one formation of a side and fills each of its places that someone stands on.</summary>
    void Fill(
        Node five,
        Node seven,
        (Node Places, float Side) fight,
        bool useSeven,
        List<HeroIconForBackgrondPlayState> shown,
        Func<int, JSONNode?> standingAt,
        Action<HeroIconForBackgrondPlayState, JSONNode, int> init
    )
    {
        five.IsActive = !useSeven;
        seven.IsActive = useSeven;
        var (container, map) = useSeven ? (seven, SevenSlots) : (five, FiveSlots);
        LayFightPlaces(fight.Places, map.Length, fight.Side);
        shown.Clear();
        for (var i = 0; i < container.Children.Count; i++)
        {
            var place = container.Children[i];
            place.DestroyAllChildren();
            if (standingAt(map[i]) is not { } member)
                continue;
            var slot = SlotTemplate.Spawn(place);
            slot.Node.Size(TileOf(map.Length));
            init(slot, member, i);
            shown.Add(slot);
        }
    }

    RunClock Clock() =>
        RunClock.Of(
            QBDateTime.ParseFromUTC(jData["StartedAt"].Value).ToServerTime(),
            SecondPerPlay,
            jData["Count"].AsInt,
            jData["ShortenedSeconds"].AsInt,
            QBDateTime.ServerNow.ToServerTime()
        );

    public void UpdateUIProgress()
    {
        var count = jData["Count"].AsInt;
        var clock = Clock();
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
            StopAllRoutines();
            ResetHeroPosition();
        }
        else
        {
            var left = Util.FormatTranslationString("BackgroundPlayStatePanel_LeftTime", LeftTime(clock.Left));
            CountAndTimeText.SetText("{0}/{1}({2})", done, of, left);
            TitleText.SetText("{BackgroundPlayStatePanel_Doing_Title}");
        }
        // Shortening a run by a video is not offered here, whatever the difficulty.
        ShowRewardedVideoContainer.IsActive = false;
    }

    /// <summary>The two sides meet in the middle, trade blows, the foes fall, and all go back to their places.</summary>
    public IEnumerator<Wait> StartFighting()
    {
        while (true)
        {
            yield return Wait.Frame;
            Advance(listMyHeroes, MyHero7Container_Battle);
            Advance(listEnemyHeroes, Enemy7Container_Battle);
            yield return Wait.Seconds(FightSeconds);
            listMyHeroes.ForEach(hero => hero.StartFightingAnimation(FightSeconds, 1));
            listEnemyHeroes.ForEach(enemy => enemy.StartFightingAnimation(FightSeconds, -1));
            yield return Wait.Seconds(FightSeconds);
            listEnemyHeroes.ForEach(enemy => enemy.ShowSkeleton(true));
            yield return Wait.Seconds(FightSeconds);
            listEnemyHeroes.ForEach(enemy => enemy.ShowSkeleton(false));
            yield return Wait.Frame;
            ResetHeroPosition();
            yield return Wait.Seconds(FightSeconds);
        }
    }

    // Aimed at the fight place as seen from the icon's own place, so that the card moving under it (the bottom menu
    // folding away) carries the whole fight along instead of leaving the icons where the place stood.
    static void Advance(List<HeroIconForBackgrondPlayState> side, Node positions)
    {
        foreach (var hero in side)
        {
            var icon = hero.Node;
            var target = icon.Parent!.ToLocal(positions.Children[hero.ClientSlot].Position);
            Tween.Value(icon, icon.LocalPosition, target, FightSeconds, value => icon.LocalPosition = value);
        }
    }

    public void ResetHeroPosition()
    {
        foreach (var hero in listMyHeroes.Concat(listEnemyHeroes))
        {
            Tween.Stop(hero.Node);
            hero.Node.LocalPosition = Vector3.Zero;
            hero.ShowSkeleton(false);
        }
    }

    static string LeftTime(int seconds) => QBDateTime.GetLeftTimeString(TimeSpan.FromSeconds(seconds), false);

    void OnClickStop() =>
        DialogManager.Instance.CreateMessageWithAction(
            "BackgroundPlayStopMessage",
            () => Account.StopBackgroundPlay(GameMode)
        );

    static string ShortenButtonText() =>
        Util.GetIronSourceRewardedVideo_CountString(IronSourceType.CampaignBackgroundPlay, false) is { } left
            ? "{ShowRewardedVideo} (" + left + ")"
            : "{ShowRewardedVideo}";

    void OnClickShorten() =>
        Util.ShowIronSourceRewardedVideo(
            IronSourceType.CampaignBackgroundPlay,
            IronSourceCommonFromType.None,
            () =>
                HTTPNetworkManager
                    .Instance.Campaign_BackgroundPlayShorten_AsObservable()
                    .Watch(_ => UpdateUIProgress(), _ => { })
                    .WhileEnabled(this)
        );
}

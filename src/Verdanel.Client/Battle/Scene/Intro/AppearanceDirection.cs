using Verdanel.Client.Guide;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>Directs how units arrive on the field: a stage's opening, or a boss's entrance. It is active only meanwhile.</summary>
public sealed partial class AppearanceDirection : SceneSingleton<AppearanceDirection>
{
    const float CameraReturnSeconds = 0.1f;

    /// <summary>The units that are arriving, by their positions.</summary>
    Dictionary<string, Hero> arrivals = [];

    /// <summary>The opening or entrance that is playing. A skip stops it, and whatever else runs on this component.</summary>
    Routine? appearanceRoutine;

    static BattleSceneManager Battle => BattleSceneManager.Instance;
    static BattleCamera Lens => BattleCamera.Instance;
    static MyRoomInfo Room => MyRoomInfo.Instance;
    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>A field without its screens, as in tests of the field alone, has none.</summary>
    static BattlePanelAppeared? Overlay => BattlePanelAppeared.InstanceOrNull;

    /// <summary>The caller runs it on a component of its own, so that a skip does not end it.</summary>
    /// <param name="heroesAppearanceDictionary">Units' ids by their positions.</param>
    /// <param name="callbackObj">Hears the message <paramref name="callbackFunc"/> once the units stand ready.</param>
    public IEnumerator<Wait> StartAppearance(
        Dictionary<string, string> heroesAppearanceDictionary,
        Node? callbackObj = null,
        string? callbackFunc = null
    )
    {
        if (Overlay is { } overlay)
            overlay.BlockInputImage.IsActive = overlay.PvpSynchronizingContainer.IsActive = false;
        yield return Wait.While(TalkBox.IsTalking);
        SetActive(true);
        arrivals = FindUnits(heroesAppearanceDictionary);
        foreach (var hero in arrivals.Values)
            Conceal(hero);
        Battle.BattleUIShow(false);
        yield return Wait.For(SceneTalk());

        soundRoot = Node.Spawn("SoundRoot");
        var (bossPosition, boss) = arrivals.FirstOrDefault(arrival => arrival.Value.IsBoss);
        yield return Wait.For(boss is null ? OpenStage() : BringOnBoss(boss, bossPosition));

        Battle.BattleUIShow(true);
        foreach (var (position, hero) in arrivals)
            Present(hero, position);
        BattleHeroesUIBar.InstanceOrNull?.SortUIBar();
        ClearProps();
        yield return Wait.For(StartRoutine(Lens.UpdateOriginCamera(true, CameraReturnSeconds)));
        Overlay?.ShowWarning(false);
        yield return Wait.Seconds(1);
        Notify(callbackObj, callbackFunc);

        yield return Wait.For(StartTalk());
        if (Room.GameMode == GAME_MODE.Tutorial && EndsTutorial())
        {
            yield return Wait.For(Retreat());
            yield break;
        }
        arrivals = [];
        SetActive(false);
    }

    /// <summary>The skip.</summary>
    public void StopAppearance()
    {
        if (appearanceRoutine is { IsFinished: false })
            StopAllRoutines();
    }

    public void BypassAppearanceDirection()
    {
        if (Overlay is not { } overlay)
            return;
        overlay.BlockInputImage.IsActive = overlay.PvpSynchronizingContainer.IsActive = false;
        overlay.SetActiveBlackScreen(false);
    }

    public void SetActive(bool bActive)
    {
        Overlay?.SetActive(bActive);
        Node.IsActive = bActive;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.IsActive = false;
    }

    /// <summary>From clear at 0 to black at 1.</summary>
    internal static Routine? Fade(float from, float to, float seconds) => Overlay?.SetBlackScreen(from, to, seconds);

    static void ShowLetterbox(bool show) => Overlay?.VisibleLine(show);

    static void ShowSkip(bool show)
    {
        if (show)
            Overlay?.EnableSkip();
        else
            Overlay?._skipButton.SetActive(false);
    }

    static Dictionary<string, Hero> FindUnits(Dictionary<string, string> ids)
    {
        Dictionary<string, Hero> units = [];
        foreach (var (position, id) in ids)
        {
            if (
                HeroManager.Instance.GetHero(id) is { } hero
                && BattleMap.Instance.GetPositionTransform(position) is not null
            )
                units[position] = hero;
            else
                Log.Warning($"The unit '{id}' cannot be moved to '{position}'.");
        }
        return units;
    }

    static void Notify(Node? callbackObj, string? callbackFunc)
    {
        if (callbackObj.Exists() && !string.IsNullOrEmpty(callbackFunc))
            callbackObj.Send(callbackFunc);
    }

    static void Conceal(Hero hero) => (hero.UIBarVisible, hero.Node.IsActive) = (false, false);

    static void Present(Hero hero, string position)
    {
        // A battle that is given up or rejoined meanwhile has released its units.
        if (!hero.Exists())
            return;
        (hero.Node.IsActive, hero.UIBarVisible) = (true, true);
        hero.SetPosition(position);
        hero.SetScale(1, 0);
        hero.SetAlpha_ConsideringBuff(1, 0, false);
        hero.StartAttackReady(0.1f);
        hero.EnableRender(true);
    }

    /// <summary>Whether the story of the stage is still to be told.</summary>
    internal static bool IsFirstVisit() =>
        Room.GameMode switch
        {
            GAME_MODE.Campaign => !Account.IsClearCampaignFromRoomInfo(),
            GAME_MODE.Episode => !Account.IsClearEpisodeFromRoomInfo(),
            _ => Room.GameMode == GAME_MODE.Tutorial,
        };

    /// <summary>The story of the place, told between a fade from black and a fade back to it.</summary>
    static IEnumerator<Wait> SceneTalk()
    {
        if (TalkBox.StartTalk(SceneChat()) is not { } talk)
            yield break;
        Fade(1, 0, 1);
        yield return Wait.For(talk);
        yield return Wait.For(Fade(0, 1, 1));
    }

    static JSONNode SceneChat()
    {
        if (Room.GameMode == GAME_MODE.Dungeon)
        {
            var floor = $"{Room.GetCurrentDungeonFloor()}";
            var isDue = !Util.IsDungeonSceneChatDisplayed(floor);
            Util.SetDungeonSceneChatDisplayed(floor);
            return isDue ? Tables.DungeonInfo.Get(floor)["SceneChatIndex"] : new JSONArray();
        }
        return IsFirstVisit() ? ChatOfStage("SceneChatIndex") : new JSONArray();
    }

    /// <summary>What is said once the units stand ready; in the tutorial, also that the downloads are out of date.</summary>
    static IEnumerator<Wait> StartTalk()
    {
        var lines = Room.GameMode switch
        {
            GAME_MODE.Campaign or GAME_MODE.Episode when IsFirstVisit() => ChatOfStage("StartChatIndex"),
            GAME_MODE.Tutorial => TutorialStartChat(),
            _ => new JSONArray(),
        };
        if (!TalkBox.Instance.TalkFromDialogueScriptInfo(lines))
            yield break;
        yield return Wait.For(Fade(1, 0, 0));
        yield return Wait.For(TalkBox.Instance.StartTalkRoutine());
    }

    static JSONArray TutorialStartChat()
    {
        var lines = ChatOfStage("StartChatIndex");
        if (!Util.CheckResourceVersion(true))
            lines.Add("ResourceIsNotUpToDate");
        return lines;
    }

    static JSONArray ChatOfStage(string column) => JsonUtil.ParseArray(Room.GetCurrentPveGameInfo()[column].Value);

    static bool EndsTutorial()
    {
        Guide.GuideManager.TellMoment("TutorialChatEnd");
        return Room.GetCurrentPveGameInfo().Peek("NextPveGameIndex").Value == "";
    }

    IEnumerator<Wait> BringOnBoss(Hero boss, string position)
    {
        Fade(1, 0, 1);
        ShowLetterbox(true);
        boss.SetPosition(position);
        foreach (
            var bystander in Battle.GetMyTeamHeroes().Concat(Battle.GetEnemyTeamHeroes()).Where(hero => hero.IsActivate)
        )
            Conceal(bystander);

        var seenKey =
            $"BossAppearance_{Room.GameMode}_{Tables.HeroDirectionInfo.Get(boss.HeroDirectionIndex, "HeroModelIndex").Value}";
        var isWanted =
            Room.GameMode == GAME_MODE.Tutorial
            || Account.GetInt(seenKey, 0) == 0
            || GameOptionManager.GetValue(GameOption.AlwaysShowBossAppearance) != 0;
        if (isWanted && ScriptOf(boss) is { Count: > 0 } script)
        {
            Account.SetInt(seenKey, 1);
            ShowSkip(true);
            yield return Wait.For(PlayEntrance(boss, script));
        }
        ShowLetterbox(false);
    }

    // The tutorial's last fight is not fought: the heroes flee through portals, and the game is given up.
    IEnumerator<Wait> Retreat()
    {
        var portals = arrivals
            .Values.Where(hero => Util.IsMyTeam(hero.Alliance))
            .Select(hero => StartRoutine(hero.PortalInOrOut("")))
            .ToList();
        yield return Wait.Seconds(1);
        Fade(0, 1, 1);
        Overlay?.FixBlackScreen();
        foreach (var portal in portals)
            yield return Wait.For(portal);
        HTTPNetworkManager
            .Instance.Surrender_AsObservable()
            .Watch(_ => Battle.GameEnd(true), _ => Battle.GameEnd(true))
            .WhileEnabled(this);
    }
}

using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>The screen of a battle. It follows the battle's events, drives its clock and sends the player's orders.</summary>
public sealed partial class Battle_Panel_Play : SceneSingleton<Battle_Panel_Play>
{
    const string NobodySelected = "DontSelect";

    public CustomText PlayTime = null!;
    public CustomText DifficultyName = null!;
    public CustomText WaveOrFloorName = null!;
    public Node SuddenDeathTimeNotice = null!;
    public Node SuddenDeathStartNotice = null!;

    /// <summary>Hidden while an entrance, a skill's own sky or the end of the game has the screen.</summary>
    Node[] hideUIObjects = [];

    /// <summary>Shown and hidden when the battle scene asks.</summary>
    Node[] appearanceDirectionHideUIObjects = [];
    int suddenDeathTime;

    static Battle_Panel_Play() =>
        StaticState.OnReset(() => (SelectedHeroChangedHandler, OnBeforeSkillOrderResponse_Handler) = (null, null));

    public static event Action<Hero?>? SelectedHeroChangedHandler;

    /// <summary>An order with a skill is about to be sent.</summary>
    public static event Action? OnBeforeSkillOrderResponse_Handler;

    /// <summary>The unit whose turn it is, until its order has gone out.</summary>
    public Hero? SelectedHero
    {
        get;
        set
        {
            if (field == value)
                return;
            if (field.Exists())
                field.SetOutlineVisible(false);
            LastSelectedHero_ForTestScene = value ?? LastSelectedHero_ForTestScene;
            (field, MyCurrentSelectSkillInfo) = (value, null);
            if (value is null)
                HideSelection();
            else
                BeginTurnOf(value);
            SelectedHeroChangedHandler?.Invoke(field);
        }
    }

    public Hero? LastSelectedHero_ForTestScene { get; private set; }
    public bool IsTutorialSkipped { get; set; }
    public bool IsPaused { get; private set; }
    public float TimeScaleAfterPause { get; private set; } = 1;
    public bool JustProcessed_GoToNextWave { get; private set; }

    /// <summary>A large portrait shows once in an order.</summary>
    public string LastUltimateSkillIndex { get; set; } = "";

    /// <summary>For each of the player's slots, the unit that stood there when the last wave ended.</summary>
    public string[] SelectOrdersHeroId { get; private set; } = [];

    static BattleSceneManager Battle => BattleSceneManager.Instance;
    static MyRoomInfo Room => MyRoomInfo.Instance;

    /// <summary>Moves the clock on by a frame's step at most, and stops where a gauge is full. Returns whose that is.</summary>
    public Hero? IncreaseActionGage(double maxSecond)
    {
        var due = HeroManager.Instance.IncreaseActionGage_And_GetNextActionGageFullTimeHero(
            maxSecond,
            out var increased,
            null,
            false
        );
        var clock = Battle.PlayTime.Value += increased;
        if (clock >= suddenDeathTime && clock - increased < suddenDeathTime)
            SuddenDeathStartNotice.IsActive = true;
        PlayTime.SetText(Util.GetPlayTimeToFormatString(clock, Room.GameMode == GAME_MODE.MagicTower ? 4 : 2));
        return due;
    }

    public void SaveFieldHerosId()
    {
        for (var slot = 0; slot < SelectOrdersHeroId.Length; slot++)
            SelectOrdersHeroId[slot] = Battle.GetFieldMyHero(slot, false)?.HeroId ?? NobodySelected;
    }

    public void OnCompleteSetStage(JSONNode stageData)
    {
        SelectOrdersHeroId = new string[Battle.TeamMaxPosition];
        NotYet.Skip("battle screen: its unlocks, auto button, master skills, repeat box and battery saver");
        IsPaused = false;
        SetGameSpeed(SetGameSpeedType.InGameDefault);
        var difficulty = Room.JRoomInfo.Peek("GameInfo").Peek("Difficulty").Value;
        DifficultyName.SetText(
            Room.GameMode == GAME_MODE.Campaign && difficulty != "" ? $"({{Campaign_{difficulty}}})" : ""
        );
        ShowWaveOrFloor(stageData);
        ShowControls(true);
    }

    /// <summary>A pause is not undone: the scale then waits for its end.</summary>
    public static void SetTimeScale(float scale)
    {
        if (InstanceOrNull is { IsPaused: true } paused)
            paused.TimeScaleAfterPause = scale;
        else
            Time.Scale = scale;
    }

    public void SetGameSpeed(SetGameSpeedType sgst)
    {
        if (BattleSceneManager.IsTestScene)
            return;
        var isTurbo =
            sgst == SetGameSpeedType.InGameTurbo
            || sgst == SetGameSpeedType.InGameDefault && MyAccountInfo.Instance.IsTurboGameSpeed();
        Time.Scale = SystemSetting.TimeScale =
            sgst == SetGameSpeedType.Default ? 1
            : isTurbo ? Tables.GameConfigInfo.GetFloat("TurboBattleGameSpeed")
            : Tables.GameConfigInfo.GetFloat("BattleGameSpeed");
    }

    /// <summary>What goes with choosing a skill.</summary>
    public void ShowUIObjects(bool show) => NotYet.Skip("battle screen: closing the skill description");

    public void ShowUIObjects_InAssignedList(bool show) => Array.ForEach(hideUIObjects, node => node.IsActive = show);

    /// <summary>Lets developers see a battle bare.</summary>
    public void ShowUIByCamera(bool show)
    {
        if (ConstVar.DefinedAuthHost == ConstVar.AUTHHOST.Dev)
            Node.Root.Faded(show ? 1 : 0);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        NotYet.Skip("battle screen: its battery saver, sibling panels, tooltip and score buttons, and selection rings");
        if (BattleSceneManager.IsTestScene)
            return;
        suddenDeathTime = Room.GetCurrentGameRoomInfoTable()["SuddenDeathTime"].AsInt;
        if (Room.GameMode == GAME_MODE.Tutorial)
            MyAccountInfo.Instance.KelpaPopupNoticeProcessed = true;
    }

    protected override void OnDestroyed()
    {
        SetGameSpeed(SetGameSpeedType.Default);
        FrameRate.Cap = SystemSetting.TargetFrameRate.Value;
        base.OnDestroyed();
    }

    static void ShowMasterSkillList(bool show) => NotYet.Skip("battle screen: the master skills");

    static void HidePausePanel() => NotYet.Skip("battle screen: hiding the pause panel");

    static void BeginTurnOf(Hero hero)
    {
        hero.SetOutlineVisible(true);
        NotYet.Skip("battle screen: the skill list, markers, voice, guide and auto play of a turn");
    }

    void HideSelection()
    {
        ShowUIObjects(false);
        BattleMap.InstanceOrNull?.HideAllFxHexagon();
        NotYet.Skip("battle screen: hiding the skill list and the markers");
    }

    void ShowControls(bool show)
    {
        ShowUIObjects_InAssignedList(show);
        ShowMasterSkillList(show);
    }

    void ShowWaveOrFloor(JSONNode stage)
    {
        var title = Room.GameMode switch
        {
            _ when stage.ContainsKey("PveGameIndex") => Tables
                .PveGameInfo.Get(stage["PveGameIndex"].Value, "WaveName")
                .Value,
            GAME_MODE.MagicTower or GAME_MODE.EventMagicTower => "{MagicTowerTitle}",
            GAME_MODE.Dungeon => "{DungeonTitle}",
            _ => "",
        };
        WaveOrFloorName.SetText(title, stage["GameInfo"]["Floor"].AsInt);
        WaveOrFloorName.SetActive(title != "");
    }
}

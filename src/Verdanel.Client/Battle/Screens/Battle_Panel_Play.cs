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

    static Battle_Panel_Play() => StaticState.OnReset(ResetEvents);

    public delegate void SelectedHeroChangeDelegate(Hero? hero);

    public delegate void ClickCancelScreenButton_Delegate();

    public delegate void MasterSkill_Delegate(SkillButton skillButton);

    public static event SelectedHeroChangeDelegate? SelectedHeroChangedHandler;

    /// <summary>An order with a skill is about to be sent.</summary>
    public static event Action? OnBeforeSkillOrderResponse_Handler;

    public Hero? LastSelectedHero_ForTestScene { get; private set; }
    public bool IsTutorialSkipped { get; set; }
    public bool JustProcessed_GoToNextWave { get; private set; }

    /// <summary>A large portrait shows once in an order.</summary>
    public string LastUltimateSkillIndex { get; set; } = "";

    /// <summary>For each of the player's slots, the unit that stood there when the last wave ended.</summary>
    public string[] SelectOrdersHeroId { get; private set; } = [];

    static BattleSceneManager Battle => BattleSceneManager.Instance;
    static MyRoomInfo Room => MyRoomInfo.Instance;
    static DialogManager Dialogs => DialogManager.Instance;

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
        ReadUnlocks();
        SelectOrdersHeroId = new string[Battle.TeamMaxPosition];
        InitializeAutoButton();
        SetGameSpeed(SetGameSpeedType.InGameDefault);
        FillMasterSkills(stageData);
        var difficulty = Room.JRoomInfo.Peek("GameInfo").Peek("Difficulty").Value;
        DifficultyName.SetText(
            Room.GameMode == GAME_MODE.Campaign && difficulty != "" ? $"({{Campaign_{difficulty}}})" : ""
        );
        ShowWaveOrFloor(stageData);
        ShowRepeatPlay();
        RefreshBatterySaver();
        ShowControls(true);
        PrivateSetPause(false);
    }

    /// <summary>What goes with choosing a skill.</summary>
    public void ShowUIObjects(bool show)
    {
        if (!show)
            CloseSkillDescription();
    }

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
        RefreshBatterySaver();
        if (BattleSceneManager.IsTestScene)
        {
            topBar.IsActive = false;
            LeftSideMasterSkillListRect.IsActive = RightSideMasterSkillListRect.IsActive = false;
            // A field with no stage pays no bonus.
            _combatBonusInfo.Node.IsActive = false;
        }
        else
        {
            suddenDeathTime = Room.GetCurrentGameRoomInfoTable()["SuddenDeathTime"].AsInt;
            if (Room.GameMode == GAME_MODE.Tutorial)
                MyAccountInfo.Instance.KelpaPopupNoticeProcessed = true;
        }
        BindButtons();
    }

    protected override void OnStarted()
    {
        PausePanel_.GiveUpButton.Node.IsActive = true;
        ShowUIObjects(false);
    }

    protected override void OnDestroyed()
    {
        // A battle left from its pause panel must not leave the game standing still.
        IsPaused = false;
        SetGameSpeed(SetGameSpeedType.Default);
        FrameRate.Cap = SystemSetting.TargetFrameRate.Value;
        // The options outlive every battle: a watch left on them would keep the whole battle screen.
        disposableForGameOption.Dispose();
        base.OnDestroyed();
    }

    static void ResetEvents()
    {
        (SelectedHeroChangedHandler, OnBeforeSkillOrderResponse_Handler) = (null, null);
        (ClickCancelScreenButton_Handler, ReservedMasterSkillHandler, CanceledMasterSkillReservationHandler) = (
            null,
            null,
            null
        );
    }

    void ShowControls(bool show)
    {
        ShowUIObjects_InAssignedList(show);
        ShowMasterSkillList(show);
    }

    void ShowWaveOrFloor(JSONNode stage)
    {
        var pveGame = stage["PveGameIndex"].Value;
        var title = Room.GameMode switch
        {
            _ when stage.ContainsKey("PveGameIndex") => pveGame == ""
                ? ""
                : Tables.PveGameInfo.Get(pveGame, "WaveName").Value,
            GAME_MODE.MagicTower or GAME_MODE.EventMagicTower => "{MagicTowerTitle}",
            GAME_MODE.Dungeon => "{DungeonTitle}",
            _ => "",
        };
        WaveOrFloorName.SetText(title, stage["GameInfo"]["Floor"].AsInt);
        WaveOrFloorName.SetActive(title != "");
    }
}

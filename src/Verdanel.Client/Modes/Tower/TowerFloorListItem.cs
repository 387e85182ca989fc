using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// One floor of a tower's list, shared by the star tower and the festival tower: its name and marks, whether it is
/// locked, open or cleared, its main reward, and the floor's opponent with the values that the floor's detail, the
/// foes' combat power and team selection need.
/// </summary>
public abstract partial class TowerFloorListItem : Component
{
    public int Floor { get; protected set; }
    public bool AblePlay { get; protected set; }
    public bool AbleRetry { get; protected set; }
    public bool IsCleared { get; protected set; }
    public int RequiredUserLevel { get; protected set; } = 1;
    public List<JSONNode> listReward { get; protected set; } = [];

    protected int _evolveGrade;
    protected int _transcendenceGrade;
    protected int _promotionGrade;
    protected int _awakeningGrade;
    protected int _level;
    protected int _skillLevel;
    protected int _heroSlotCount;
    protected JSONNode[]? _equipments;
    protected string _enemyNickname = "";
    protected List<string> _enemyHeroIndices = [];
    protected string _enemyGodHeroIndex = "";
    protected string _allyGodHeroIndex = "";
    protected string _representativeEnemyHeroIndex = "";
    protected JSONNode _floorInfo = JSONNode.Missing;

    public string EnemyNickname => _enemyNickname;
    public IReadOnlyList<string> EnemyHeroIndices => _enemyHeroIndices;
    public string EnemyGodHeroIndex => _enemyGodHeroIndex;

    static MyAccountInfo Account => MyAccountInfo.Instance;

    protected override void OnEnabled()
    {
        Button.Clicked.Watch(OnClick).WhileEnabled(this);
        WhenShown();
    }

    /// <summary>What else the row does each time it is shown.</summary>
    protected virtual void WhenShown() { }

    /// <summary>The reset state: locked, not selected, no opponent.</summary>
    public virtual void InitNone()
    {
        Lock.IsActive = true;
        UnLock.IsActive = false;
        Selected.IsActive = false;
        Cleared.IsActive = false;
        ProductIcon_.SetActive(false);
        SetRequiredLevel("");
    }

    /// <summary>
    /// The level that a locked floor waits for, under its name; with none, the line takes no room, and the name stands
    /// on the row's centre line, level with its padlock.
    /// </summary>
    void SetRequiredLevel(string text)
    {
        RequiredUserLevelText.Value = text;
        RequiredUserLevelText.SetActive(text.Length > 0);
    }

    /// <summary>Sets the row up for a floor, given the highest floor cleared.</summary>
    protected void SetUp(
        JSONNode floorInfo,
        int floor,
        List<JSONNode> rewards,
        string enemyNickname,
        List<string> enemyHeroIndices,
        string enemyGodHeroIndex,
        string allyGodHeroIndex,
        string representativeEnemyHeroIndex
    )
    {
        Lock.IsActive = UnLock.IsActive = Selected.IsActive = Cleared.IsActive = false;
        (Floor, _enemyGodHeroIndex, _allyGodHeroIndex, _representativeEnemyHeroIndex) = (
            floor,
            enemyGodHeroIndex,
            allyGodHeroIndex,
            representativeEnemyHeroIndex
        );
        FloorText.SetText("{MagicTower_FloorName}", floor);
        listReward = rewards;
        if (Account.GetTimeEventsBy(TimeEventWhat.PveGameBonusReward, activeOnly: true).Count > 0)
            listReward.AddRange(Util.CollectReward(floorInfo, "BonusRewards"));
        ReadEnemy(floorInfo);
        (_enemyNickname, _enemyHeroIndices) = (enemyNickname, [.. enemyHeroIndices]);
        Sign.IsActive = floor % 5 == 0;
        RequiredUserLevel = floorInfo.Peek("RequireUserLevel").Exists ? floorInfo["RequireUserLevel"].AsInt : 1;
        IsCleared = AblePlay = AbleRetry = false;
        SetRequiredLevel("");
    }

    void ReadEnemy(JSONNode floorInfo)
    {
        _floorInfo = floorInfo;
        _evolveGrade = floorInfo["EnemyEvolveGrade"].AsInt;
        _transcendenceGrade = floorInfo.Peek("EnemyTranscendenceGrade").AsInt;
        _promotionGrade = floorInfo["EnemyPromotionGrade"].AsInt;
        _awakeningGrade = floorInfo["EnemyAwakeningGrade"].AsInt;
        _level = floorInfo["EnemyHeroLevel"].AsInt;
        _skillLevel = floorInfo["EnemySkillLevel"].AsInt;
        _heroSlotCount = ConstVar.TeamMaxHeroCount_5vs5;
        _equipments = MagicTowerPanel.GetEquipmentInfos(floorInfo);
    }

    /// <summary>A cleared floor: no main reward to tempt, and the highest of them may be played again.</summary>
    protected void ShowCleared(int clearedFloor)
    {
        IsCleared = true;
        UnLock.IsActive = Cleared.IsActive = true;
        ProductIcon_.SetActive(false);
        AbleRetry = Floor == clearedFloor;
    }

    /// <summary>An open floor, or a locked one that says what level it waits for.</summary>
    protected void ShowOpenOrLocked(bool open)
    {
        if (open)
        {
            AblePlay = true;
            UnLock.IsActive = true;
        }
        else
        {
            Lock.IsActive = true;
            SetRequiredLevel(Account.Level.Value < RequiredUserLevel ? $"Lv.{RequiredUserLevel}" : "");
        }
        if (FindMainReward() is { } main)
        {
            ProductIcon_.InitByRewardJSON(main, RareEffectType.Default);
            ProductIcon_.SetActive(true);
        }
        else
            ProductIcon_.SetActive(false);
    }

    /// <summary>The reward that stands for the floor: the first by the order of main rewards, or none.</summary>
    public JSONNode? FindMainReward() => TowerFloors.FindMainReward(listReward);

    /// <summary>The foes' power: the heroes' and the god's, all at the floor's grades and equipment.</summary>
    public int GetEnemyCombatPower() =>
        EnemyPower(_enemyHeroIndices) + (_enemyGodHeroIndex.Length > 0 ? EnemyPower([_enemyGodHeroIndex]) : 0);

    int EnemyPower(List<string> heroes) =>
        Common.CalcEnemyCombatPower(
            _level,
            _skillLevel,
            _promotionGrade,
            _awakeningGrade,
            _evolveGrade,
            _transcendenceGrade,
            heroes,
            _equipments
        );

    /// <summary>Shows the floor's detail on the screen that holds the row.</summary>
    public abstract void OnClick();

    /// <summary>Hands the floor to team selection; a floor that may be neither played nor retried does nothing.</summary>
    public void OnClickStart()
    {
        if (!AblePlay && !AbleRetry)
            return;
        var (mode, values) = TeamSelection();
        GameReadyPanel.Instance.Init(mode, new(LAST_SCENE.NONE, null), values);
        PanelLayerManager.Instance.ShowPanel(PanelType.GameReady);
    }

    /// <summary>The mode and the values, in their order, that team selection takes for the floor.</summary>
    protected abstract (GAME_MODE Mode, object?[] Values) TeamSelection();
}

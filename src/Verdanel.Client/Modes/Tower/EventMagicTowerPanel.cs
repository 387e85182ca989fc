using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The festival tower's floors: one a tenth floor, each guarded by a boss, climbed a floor step at a time and each
/// cleared one again. It reads nothing when shown: the login and the battle's result keep its record, and after a
/// battle it selects the floor last played.
/// </summary>
public sealed partial class EventMagicTowerPanel : TowerFloorsPanel<EventMagicTowerPanel, EventMagicTowerGameListItem>
{
    public const string AutoSelectFloorSetting = "EventMagicTowerPanel_AutoSelectFloor";
    const int Gap = ConstVar.EventMagicTowerFloorGap;

    /// <summary>The copy of the festival tower's record taken when the screen is shown.</summary>
    public JSONNode MagicTowerData { get; private set; } = new JSONClass();

    int _maxFloorCount;

    protected override int RowCount => Util.GetEventMagicTowerFloorCount();

    protected override int RowIndexOf(int floor) => floor / Gap - 1;

    protected override Template<EventMagicTowerGameListItem> RowTemplate => EventMagicTowerGameListItem.Template;

    /// <summary>Whether a floor may be fought: up to one floor step above the account's highest cleared floor.</summary>
    public static bool IsAbleToPlay(int floor) =>
        floor <= MyAccountInfo.Instance.EventMagicTowerData.Value.Peek("Floor").AsInt + Gap
        && floor <= Util.GetEventMagicTowerMaxFloor();

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        _maxFloorCount = Util.GetEventMagicTowerFloorCount();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SoundManager.InstanceOrNull?.StopSingleAudio(FloorInfo.FindFloorSounds);
        FloorInfoData.GodName.SetActive(false);
        FloorInfoData.EffectFindGod.IsActive = false;
        ClearSelection();
        MagicTowerData = Account.EventMagicTowerData.Value;
        Rebuild();
        var remembered = Account.GetInt(AutoSelectFloorSetting, 0);
        if (remembered != 0)
            SelectSpecificFloor(remembered);
        else
            SelectLastFloor();
    }

    void Rebuild()
    {
        StopAllRoutines();
        ResetRows();
        SetUpFloors();
        CleanSavedTeam();
    }

    void SetUpFloors()
    {
        var cleared = MagicTowerData.Peek("Floor").AsInt;
        var aiPlayers = JSONManager.GetSJObject("AiPlayerInfo", true);
        foreach (var key in Tables.EventMagicTowerInfo.GetTable().Keys)
        {
            var floor = int.Parse(key, System.Globalization.CultureInfo.InvariantCulture);
            var boss = Tables.MagicTowerBossInfo.Get(key);
            var ai = boss.Peek("AiPlayerIndex").Value;
            if (ai.Length == 0)
                break;
            var opponent = aiPlayers.Peek(ai);
            var row = GetRow(floor)!;
            row.Init(
                Tables.EventMagicTowerInfo.Get(key),
                floor,
                cleared,
                opponent["EnemyNickname"].Value,
                [.. opponent["EnemyHeroes"].Childs.Select(hero => hero["Index"].Value)],
                boss["EnemyGodHeroIndex"].Value,
                "",
                opponent["RepresentativeEnemyHeroIndex"].Value
            );
            row.SetActive(true);
        }
    }

    /// <summary>Keeps the saved festival team's heroes that the account still has, each in its slot.</summary>
    static void CleanSavedTeam()
    {
        var saved = Enumerable
            .Range(0, ConstVar.TeamMaxHeroCount_5vs5)
            .Select(slot => (slot, HeroManagePanel.GetSavedSelectedHeroId(GAME_MODE.EventMagicTower, "", slot, 1)));
        var kept = TowerFloors.KeptTeam(saved, _ => true);
        HeroManagePanel.SaveSelectedHeroes(GAME_MODE.EventMagicTower, "", kept, 1, cacheAndNotify: true);
    }

    public void SelectFloor(int floor)
    {
        if (floor / Gap > _listGameListItem.Count)
            return;
        GetRow(floor)?.OnClick();
    }

    /// <summary>The next floor step, or floor 10 when that may not be played.</summary>
    public void SelectLastFloor() => SelectPlayableOrFirst(MagicTowerData.Peek("Floor").AsInt + Gap);

    public void SelectSpecificFloor(int floorToSelect) => SelectPlayableOrFirst(floorToSelect);

    void SelectPlayableOrFirst(int floor)
    {
        var chosen = Math.Min(_maxFloorCount * Gap, floor);
        SelectFloor(IsAbleToPlay(chosen) ? chosen : Gap);
        LoadingScreenHolder.InstanceOrNull?.Hide();
    }

    /// <summary>Shows a floor's detail; the festival's gods show at once, with no reveal.</summary>
    public void OnClickFloor(
        int floor,
        string enemyGodHeroIndex,
        bool ablePlay,
        bool retry,
        int requiredUserLevel,
        bool isCleared,
        List<JSONNode> listReward,
        int evolveGrade,
        int awakeningGrade,
        int level,
        string enemyNickname,
        IReadOnlyList<string> enemyHeroIndices,
        int combatPower,
        JSONNode jMagicTowerInfo
    )
    {
        if (floor < 1 || floor > _maxFloorCount * Gap)
            return;
        var info = FloorInfoData;
        SoundManager.InstanceOrNull?.StopSingleAudio(FloorInfo.FindFloorSounds);
        info.GodName.SetActive(false);
        info.EffectFindGod.IsActive = false;
        SelectRow(floor, jMagicTowerInfo, enemyHeroIndices);
        info.ShowFloor(
            floor,
            enemyNickname,
            listReward,
            enemyHeroIndices,
            level,
            evolveGrade,
            awakeningGrade,
            combatPower
        );
        if (isCleared)
        {
            info.Cleared.IsActive = true;
            PlaySound("UI_ClearedStamp");
        }
        PlaySound("UI_SmallButtonClick");
        info.CreateGodIcon(ablePlay || isCleared, false, [enemyGodHeroIndex], enemyNickname);
        info.ShowPanel();
        ShowRenderTexture();
        info.SayRequiredLevel(0);
        if (!ablePlay && Account.Level.Value < requiredUserLevel)
            info.SayRequiredLevel(requiredUserLevel);
        if (ablePlay || retry)
            info.ShowChallenge();
    }

    protected override string PaintingName => Painting.EventMagicTower;

    protected override string TitleKey => "{EventMagicTower_Title}";

    /// <summary>The festival's few words on a veil of their own, for they lie straight on the painting.</summary>
    protected override bool FloorCardReachesTheFloorsFoot => false;

    protected override Node SideContent() =>
        Row(Space.Medium, Icon(Symbol.Crown, 26), Caption("{EventMagicTower_Desc}").Outlined().Wrapping().Grow())
            .Align(Anchor.Center)
            .Pad(Space.Large, Space.Medium)
            .Skinned(Skin.Veil)
            .Stretch();
}

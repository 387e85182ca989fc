using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The star tower: its floors with the week's opponents and gods, the detail of the selected floor, the week's
/// season with its banned role and ranking, and the friends who stand on each floor. Each showing reads the tower and
/// the week's form again, and selects the floor that the last battle asked for or the next one to climb.
/// </summary>
public sealed partial class MagicTowerPanel : TowerFloorsPanel<MagicTowerPanel, MagicTowerGameListItem>
{
    const string LastFindGodSetting = "MagicTowerLastFindGodSeasonFloor";

    /// <summary>The screen's copy of the tower, taken at each refresh. The ranking reads the player's record here.</summary>
    public JSONNode MagicTowerData { get; private set; } = new JSONClass();

    JSONNode _MagicTowerFormData = JSONNode.Missing;
    int _maxFloor;
    readonly CompositeDisposable _whileShown = [];

    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    protected override int RowCount => Util.GetMagicTowerMaxFloor();

    protected override int RowIndexOf(int floor) => floor - 1;

    protected override Template<MagicTowerGameListItem> RowTemplate => MagicTowerGameListItem.Template;

    /// <summary>Whether a floor may be fought: up to one above the account's highest cleared floor, within the tower.</summary>
    public static bool IsAbleToPlay(int floor) =>
        floor <= MyAccountInfo.Instance.MagicTowerData.Value.Peek("Floor").AsInt + 1
        && floor <= Util.GetMagicTowerMaxFloor();

    /// <summary>The equipment that a floor's foes wear, each piece at level 1; none when the row lists none.</summary>
    public static JSONNode[]? GetEquipmentInfos(JSONNode magicTowerInfo)
    {
        var pieces = magicTowerInfo.Peek("EnemyEquipmentIndices");
        if (pieces.Count < 1)
            return null;
        return [.. pieces.Childs.Select(piece => Util.GenerateEquipmentInfo_ByEquipmentIndex(piece.Value, 1))];
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        _maxFloor = Util.GetMagicTowerMaxFloor();
        PrepareWeekly();
        PrepareNotices();
        ResetRows();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ClearFindFloorEffect();
        FloorInfoData.EffectFindGod.IsActive = false;
        ClearSelection();
        ClearWeekly();
        Refresh();
        InitNotices();
    }

    protected override void OnDisabled()
    {
        _whileShown.Clear();
        _disposableForLeftTime.Clear();
        DisposeFriendRequests();
        base.OnDisabled();
    }

    /// <summary>Reads the tower, then the week's form; rebuilds the floors and selects one.</summary>
    public void Refresh()
    {
        _whileShown.Clear();
        Http.GetMagicTowerData_AsObservable()
            .UntilDisabled(this)
            .Watch(
                reply =>
                {
                    MagicTowerData = reply;
                    BannedHeroRoleType = BannedRoleOf(reply["Lifecycle"]["WeekNumber"].AsInt);
                    Http.GetMagicTowerFormData_AsObservable()
                        .UntilDisabled(this)
                        .Watch(
                            form =>
                            {
                                _MagicTowerFormData = form;
                                Rebuild();
                                SelectAfterRefresh();
                            },
                            _ => HideLoadingScreen()
                        )
                        .AddTo(_whileShown);
                },
                _ => HideLoadingScreen()
            )
            .AddTo(_whileShown);
    }

    // A failed read after a battle must not leave the loading screen over a screen that selects nothing.
    static void HideLoadingScreen() => LoadingScreenHolder.InstanceOrNull?.Hide();

    void Rebuild()
    {
        StopAllRoutines();
        ResetRows();
        foreach (var row in _listGameListItem)
            row.ClearFriend();
        SetUpFloors();
        InitFriendData();
        CleanSavedTeam();
        ShowWeek();
    }

    void SetUpFloors()
    {
        var cleared = MagicTowerData["Floor"].AsInt;
        var (ais, gods) = (
            _MagicTowerFormData.Peek("AiPlayerIndices"),
            _MagicTowerFormData.Peek("EnemyGodHeroIndices")
        );
        var aiPlayers = JSONManager.GetSJObject("AiPlayerInfo", true);
        foreach (var key in Tables.MagicTowerInfo.GetTable().Keys)
        {
            var floor = int.Parse(key, System.Globalization.CultureInfo.InvariantCulture);
            var ai = EntryOf(ais, floor).Value;
            // The form names the floors that are set up this week; those after the first it leaves out stay locked.
            if (ai.Length == 0)
                break;
            var opponent = aiPlayers.Peek(ai);
            GetRow(floor)!
                .Init(
                    Tables.MagicTowerInfo.Get(key),
                    floor,
                    cleared,
                    opponent["EnemyNickname"].Value,
                    [.. opponent["EnemyHeroes"].Childs.Select(hero => hero["Index"].Value)],
                    EntryOf(gods, floor).Value,
                    "",
                    opponent["RepresentativeEnemyHeroIndex"].Value
                );
            GetRow(floor)!.SetActive(true);
        }
    }

    /// <summary>A floor's entry of a list of the form, from the ground up.</summary>
    static JSONNode EntryOf(JSONNode list, int floor) => floor - 1 < list.Count ? list[floor - 1] : JSONNode.Missing;

    /// <summary>The floor that the last battle asked for, the one just played, or the next one to climb.</summary>
    void SelectAfterRefresh()
    {
        if (LoadScene.GetAndClearLastGameData(GAME_MODE.MagicTower, out var last) && last.Next)
        {
            var floor = last.GameInfo["Floor"].AsInt + 1;
            if (!IsAbleToPlay(floor))
            {
                HideLoadingScreen();
                return;
            }
            // The floor just reached is not revealed again: the battle's next button went straight to it.
            if (floor > Account.MagicTowerData.Value["Floor"].AsInt)
                Account.SetString(LastFindGodSetting, $"{floor}");
            SelectFloor(floor);
            StartRoutine(StartNextFloor(), nameof(StartNextFloor));
        }
        else if (last.Retry)
            SelectSpecificFloor(last.GameInfo["Floor"].AsInt);
        else
            SelectLastFloor();
    }

    IEnumerator<Wait> StartNextFloor()
    {
        yield return Wait.Frame;
        HideLoadingScreen();
        FloorInfoData.GameStartExtendButton.Press();
    }

    public void SelectFloor(int floor)
    {
        if (floor <= _listGameListItem.Count && GetRow(floor) is { } row)
            row.OnClick();
    }

    public void SelectLastFloor()
    {
        if (_maxFloor > 0)
            SelectFloor(Math.Min(MagicTowerData["Floor"].AsInt + 1, _maxFloor));
        HideLoadingScreen();
    }

    public void SelectSpecificFloor(int floorToSelect)
    {
        if (_maxFloor > 0)
            SelectFloor(Math.Min(floorToSelect, _maxFloor));
        HideLoadingScreen();
    }

    public MagicTowerGameListItem? GetMagicTowerGameListItem(int floor, bool bAutoCreate) => GetRow(floor);

    /// <summary>Shows a floor's detail; the first look at a floor that has just opened reveals its god.</summary>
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
        string friendNickname,
        string friendMercenaryHeroIndex,
        int friendLevel,
        int combatPower,
        JSONNode jMagicTowerInfo
    )
    {
        if (floor < 1 || floor > _listGameListItem.Count)
            return;
        var info = FloorInfoData;
        FloorInfoData.ShowFriend(friendNickname, friendMercenaryHeroIndex, friendLevel);
        ClearFindFloorEffect();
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
        var first = IsFirstFind(floor, ablePlay);
        info.CreateGodIcon(ablePlay || isCleared, first, [enemyGodHeroIndex], enemyNickname);
        info.ShowPanel();
        ShowRenderTexture();
        info.SayRequiredLevel(0);
        if (ablePlay && first)
        {
            if (Node.IsLive)
            {
                info.SayGodComing();
                StartRoutine(ShowFindFloorEffect([floor, 1]), nameof(ShowFindFloorEffect));
            }
            return;
        }
        if (!ablePlay && Account.Level.Value < requiredUserLevel)
            info.SayRequiredLevel(requiredUserLevel);
        if (ablePlay || retry)
            info.ShowChallenge();
    }

    /// <summary>
    /// Whether the floor's god is still to be revealed: only a playable floor is, once; a floor that may not be played
    /// counts as first and leaves the setting alone, so that its god stays hidden.
    /// </summary>
    bool IsFirstFind(int floor, bool ablePlay)
    {
        if (!ablePlay)
            return true;
        var first = Account.GetString(LastFindGodSetting, "") != $"{floor}";
        Account.SetString(LastFindGodSetting, $"{floor}");
        return first;
    }
}

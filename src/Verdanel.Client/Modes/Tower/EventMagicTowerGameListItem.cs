/*
 * Fills one row of the festival tower's list and hands its floor on when pressed.
 * EventMagicTowerPanel calls Init for each floor with the highest cleared floor, which decides the
 * rewards and whether the floor is cleared, open or locked. OnClick then passes the stored values
 * back to the panel, which shows the floor's detail; the panel's own selection of a floor takes
 * the same path.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// A floor of the festival tower: the next floor step may be played, and every cleared floor again; first-clear rewards
/// until it is cleared, repeat rewards after.
/// </summary>
public sealed class EventMagicTowerGameListItem : TowerFloorListItem
{
    public static readonly Template<EventMagicTowerGameListItem> Template = TemplateOf<EventMagicTowerGameListItem>();

    /// <summary>The god's description, kept with the floor.</summary>
    string _battleTip = "";

    public string BattleTip => _battleTip;

    public void Init(
        JSONNode magicTowerInfo,
        int floor,
        int clearedFloor,
        string enemyNickname,
        List<string> enemyHeroIndices,
        string enemyGodHeroIndex,
        string allyGodHeroIndex,
        string representativeEnemyHeroIndex
    )
    {
        var rewards = Util.CollectReward(
            magicTowerInfo,
            clearedFloor < floor ? "FirstProductRewards" : "RepeatProductRewards"
        );
        SetUp(
            magicTowerInfo,
            floor,
            rewards,
            enemyNickname,
            enemyHeroIndices,
            enemyGodHeroIndex,
            allyGodHeroIndex,
            representativeEnemyHeroIndex
        );
        _battleTip = Tables.HeroInfo.Get(enemyGodHeroIndex, "Description").Value;
        if (floor <= clearedFloor)
        {
            // Every cleared floor of the festival may be climbed again.
            ShowCleared(clearedFloor);
            // Set after ShowCleared so that this value stands. The return skips the level test, so
            // a cleared floor stays playable whatever the player's level.
            AblePlay = true;
            return;
        }
        // Compares whole floor steps by integer division. With a gap of 10 and floor 20 cleared,
        // floor 30 gives 3 == 2 + 1 and may open, while floor 40 gives 4 and stays locked.
        var open =
            floor / ConstVar.EventMagicTowerFloorGap == clearedFloor / ConstVar.EventMagicTowerFloorGap + 1
            && MyAccountInfo.Instance.Level.Value >= RequiredUserLevel;
        ShowOpenOrLocked(open);
    }

    public override void OnClick()
    {
        // Floor 0 marks a row with no floor to show, so its press does nothing.
        if (Floor == 0)
            return;
        EventMagicTowerPanel.Instance.OnClickFloor(
            Floor,
            _enemyGodHeroIndex,
            AblePlay,
            AbleRetry,
            RequiredUserLevel,
            IsCleared,
            listReward,
            _evolveGrade,
            _awakeningGrade,
            _level,
            _enemyNickname,
            _enemyHeroIndices,
            GetEnemyCombatPower(),
            _floorInfo
        );
    }

    /// <summary>
    /// The values carry no names, so their order and types must stay in step with whatever reads
    /// them.
    /// </summary>
    protected override (GAME_MODE Mode, object?[] Values) TeamSelection() =>
        (
            GAME_MODE.EventMagicTower,
            [
                Floor,
                GetEnemyCombatPower(),
                0,
                _heroSlotCount,
                _representativeEnemyHeroIndex,
                _floorInfo,
                _enemyNickname,
                _enemyGodHeroIndex,
                _enemyHeroIndices,
            ]
        );
}

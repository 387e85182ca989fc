/*
 * Fills one tower row, decides whether its floor is cleared, open or locked, and passes its data
 * on. Init takes that state from the account's highest cleared floor; OnClick then hands the row's
 * values and its latest friend to MagicTowerPanel.OnClickFloor. TeamSelection packs the values for
 * team selection, adding the panel's banned role.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>A floor of the star tower: the next floor may be played, the highest cleared one played again.</summary>
public sealed partial class MagicTowerGameListItem : TowerFloorListItem
{
    protected override void WhenShown()
    {
        FriendCountBadge.IsActive = false;
        // The watch ends when the row is disabled, so it has to be made again at a later showing.
        FriendMasterIconContainerButton.Clicked.Watch(OnClickFriend).WhileEnabled(this);
    }

    public override void InitNone()
    {
        base.InitNone();
        FriendMasterIconContainerButton.SetActive(false);
        TryNext_UIFX_SelectButton.IsActive = false;
    }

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
        // Rows are set up again at each refresh, and the cleared branch below returns early, so
        // leftovers of the previous state are hidden first. The friends' button comes back through
        // UpdateUi once a friend is added.
        FriendMasterIconContainerButton.SetActive(false);
        TryNext_UIFX_SelectButton.IsActive = false;
        SetUp(
            magicTowerInfo,
            floor,
            Util.CollectReward(magicTowerInfo, "Rewards"),
            enemyNickname,
            enemyHeroIndices,
            enemyGodHeroIndex,
            allyGodHeroIndex,
            representativeEnemyHeroIndex
        );
        if (floor <= clearedFloor)
        {
            ShowCleared(clearedFloor);
            return;
        }
        // With 7 floors cleared, floors 1 to 7 took the branch above, floor 8 opens if the
        // account's level suffices, and floor 9 stays locked whatever the level.
        var open = floor == clearedFloor + 1 && MyAccountInfo.Instance.Level.Value >= RequiredUserLevel;
        TryNext_UIFX_SelectButton.IsActive = open;
        ShowOpenOrLocked(open);
    }

    /// <summary>A row that was never set up has no floor, and its click changes nothing.</summary>
    public override void OnClick()
    {
        if (Floor == 0)
            return;
        // AddFriend keeps the latest first, so the first entry is the one to show. With no friends
        // the default struct has null strings and level 0, which is why the names fall back to ""
        // below.
        var friend = _listFriend.Count > 0 ? _listFriend[0] : default;
        MagicTowerPanel.Instance.OnClickFloor(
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
            friend.Nickname ?? "",
            friend.MercenaryHeroIndex ?? "",
            friend.UserLevel,
            GetEnemyCombatPower(),
            _floorInfo
        );
    }

    /// <summary>
    /// The values carry no names, only positions, so their order and number must stay in step with
    /// whatever reads them.
    /// </summary>
    protected override (GAME_MODE Mode, object?[] Values) TeamSelection() =>
        (
            GAME_MODE.MagicTower,
            [
                Floor,
                GetEnemyCombatPower(),
                0,
                _heroSlotCount,
                _representativeEnemyHeroIndex,
                _floorInfo,
                _enemyNickname,
                MagicTowerPanel.Instance.BannedHeroRoleType,
                _enemyGodHeroIndex,
                _enemyHeroIndices,
            ]
        );
}

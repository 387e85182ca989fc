/*
 * Finds which friends stand on which floor, with two requests per friend. InitFriendData asks for
 * each friend's tower record; OnFootage picks the row from it, then asks for the friend's details
 * and adds the friend there. Rebuild starts this after clearing the rows' friends, and the
 * requests share one container so that they can be cancelled together.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

// The friends per floor: each friend's highest floor this week, then who the friend is, on that floor's row.
partial class MagicTowerPanel
{
    /// <summary>
    /// Emptied with Clear, not Dispose: a disposed container would at once cancel whatever is added
    /// to it later.
    /// </summary>
    readonly CompositeDisposable _disposableForFriendMagicTower = [];

    public void InitFriendData()
    {
        DisposeFriendRequests();
        foreach (var friend in MyFriendsInfo.Instance.MyFriends.Value.Childs)
        {
            var nickname = friend["TargetNickname"].Value;
            // A failed request is swallowed, so that friend is left out while the others still
            // appear.
            DelayedRequestManager2
                .Instance.GetFriendInfo_AsObservable(nickname, FriendInfoType.MagicTowerFootage)
                .Take(1)
                .Watch(footage => OnFootage(nickname, footage), _ => { })
                .AddTo(_disposableForFriendMagicTower);
        }
    }

    void OnFootage(string nickname, JSONNode footage)
    {
        var floor = footage["Floor"].AsInt;
        // Rows count from floor 1, so with 50 rows floors 1 to 50 pass and 0 or 51 is ignored;
        // this makes the GetRow calls below sure of a row.
        if (floor >= 1 && floor <= _listGameListItem.Count)
        {
            // Taken off first, so that the same friend is not listed twice on the row.
            GetRow(floor)!.RemoveFriend(nickname);
            DelayedRequestManager2
                .Instance.GetFriendInfo_AsObservable(nickname, FriendInfoType.Detail)
                .Take(1)
                .Watch(
                    details =>
                        GetRow(floor)!
                            .AddFriend(
                                nickname,
                                details["Icon"].Value,
                                details["Level"].AsInt,
                                footage["UpdatedAt"].Value
                            ),
                    _ => { }
                )
                .AddTo(_disposableForFriendMagicTower);
        }
        // The selected floor's detail shows its latest friend, so it is shown anew.
        if (_selectedFloor > 0 && _selectedFloor == floor)
            SelectedRow()!.OnClick();
    }

    void DisposeFriendRequests() => _disposableForFriendMagicTower.Clear();
}

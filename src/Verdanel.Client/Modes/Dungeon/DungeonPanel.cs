/*
 * Keeps the dungeon screen in step with the account's dungeon data while it is shown. OnCreated
 * reads the daily win limit once; OnEnabled then watches the data, the reset button and a
 * one-second timer, and puts these subscriptions in _whileShown, which OnDisabled empties. A
 * change in the data refills the pooled floor list and renews the count, the reset button and its
 * price. The controls themselves are filled in by Layout, so it must have run before any of this.
 */
using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The dungeon: its floors, each kept by a warden, won in order and fought again at will, the day's victories left
/// with the paid reset, and the time to the daily reset.
/// </summary>
public sealed partial class DungeonPanel : SceneSingleton<DungeonPanel>
{
    static readonly PaidDailyReset PaidReset = new(
        "MagicGemCostWhenDungeonReset",
        "Dungeon_DailyReset_NoMore_Reset",
        "{Dungeon_DailyReset_MagicGemCostConfirmPopup_Title}",
        "Dungeon_DailyReset_MagicGemCostConfirmPopup_Message"
    );

    public CustomLayoutManager DungeonListCustomLayout = null!;
    public CustomText LeftCount = null!;
    public CustomText LeftResetTime = null!;
    public CostButton ButtonReset = null!;

    int _dailyWinCountLimit;
    /// <summary>
    /// Cleared, not disposed, on hiding: a disposed CompositeDisposable would at once dispose
    /// whatever the next OnEnabled adds.
    /// </summary>
    readonly CompositeDisposable _whileShown = [];

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static JSONNode Data => Account.DungeonData.Value;

    /// <summary>
    /// Inactive children are passed over, so a pooled row that is switched off does not count as a
    /// floor.
    /// </summary>
    public IEnumerable<DungeonGameListItem> Rows =>
        DungeonListCustomLayout
            .ItemContainer.Children.Where(row => row.IsActive)
            .Select(row => row.Require<DungeonGameListItem>());

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base call can leave this panel destroyed, and then there is nothing to set up.
        if (IsDestroyed)
            return;
        _dailyWinCountLimit = Tables.UserConfigInfo.GetInt("DungeonDailyWinCountLimit");
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Account
            .DungeonData.Watch(_ =>
            {
                // The rows are handed back before ShowFloors takes new ones, or each change would
                // add the whole list again below the old.
                DungeonListCustomLayout.ReleaseAll();
                ShowWinsLeft();
                ShowFloors();
            })
            .AddTo(_whileShown);
        ButtonReset.Clicked.Watch(OnClickReset).AddTo(_whileShown);
        // StartWith gives the first text at once; without it the line would wait a second for its
        // time.
        Timers
            .Every(1)
            .StartWith(0)
            .Watch(_ =>
                LeftResetTime.SetText(
                    "{Dungeon_LeftResetTime}",
                    QBDateTime.GetLeftTimeString_ToDailyResetTime_ByAttendanceDay()
                )
            )
            .AddTo(_whileShown);
        LoadingScreenHolder.InstanceOrNull?.Hide();
    }

    protected override void OnDisabled()
    {
        _whileShown.Clear();
        base.OnDisabled();
    }

    /// <summary>Whether a dungeon victory is still allowed today.</summary>
    public static bool IsAbleToPlay() =>
        Tables.UserConfigInfo.GetInt("DungeonDailyWinCountLimit") - Data.Peek("DailyWinCount").AsInt > 0;

    /// <summary>The floor's equipment, each piece at level 1; none when it lists none.</summary>
    public static JSONNode[]? GetEquipmentInfos(JSONNode dungeonInfo) =>
        dungeonInfo["EnemyEquipmentIndices"].Count == 0
            ? null
            :
            [
                .. dungeonInfo["EnemyEquipmentIndices"]
                    .Childs.Select(index => Util.GenerateEquipmentInfo_ByEquipmentIndex(index.Value, 1)),
            ];

    void ShowWinsLeft()
    {
        // With a limit of 5 and 3 wins, 2 are left and the reset stays hidden; at 5 wins or more,
        // left is below 1 and both the paid reset and the time to the free one appear.
        var left = _dailyWinCountLimit - Data.Peek("DailyWinCount").AsInt;
        LeftCount.SetText(
            left < 1 ? "{Dungeon_LeftCountNotEnough}" : "{Dungeon_LeftCountEnough}",
            left,
            _dailyWinCountLimit
        );
        ButtonReset.SetActive(left < 1);
        LeftResetTime.SetActive(left < 1);
        PriceReset();
    }

    /// <summary>
    /// The price is that of the next reset: after 2 resets today it asks for the third.
    /// OnClickReset must count the same way, so that the offer matches the button.
    /// </summary>
    void PriceReset() => PaidReset.Price(ButtonReset, Data.Peek("DailyResetCount").AsInt + 1);

    void ShowFloors()
    {
        var clearedFloor = Data.Peek("Floor").AsInt;
        var table = JSONManager.GetSJObject("AiPlayerInfo", true);
        var rows = Tables.DungeonInfo.Rows.Select(row =>
            (Floor: row["Index"].Value, AiPlayerIndex: row["AiPlayerIndex"].Value)
        );
        // The walk ends at the first row with an empty AiPlayerIndex, even if later rows have one,
        // so each warden looked up below has a key. The floor's Index serves as the key to fetch
        // its row again.
        foreach (var key in DungeonRules.ListedFloors(rows))
        {
            var row = Tables.DungeonInfo.Get(key);
            var warden = table.Peek(row["AiPlayerIndex"].Value);
            DungeonListCustomLayout
                .Get<DungeonGameListItem>()
                .Init(
                    row,
                    row["Index"].AsInt,
                    clearedFloor,
                    warden["EnemyNickname"].Value,
                    [.. warden["EnemyHeroes"].Childs.Select(hero => hero["Index"].Value)],
                    row["EnemyGodHeroIndex"].Value,
                    "",
                    warden["RepresentativeEnemyHeroIndex"].Value
                );
        }
    }

    /// <summary>
    /// The request's subscription ends with the panel's showing. Its reply is not used here; the
    /// screen changes only when DungeonData does.
    /// </summary>
    void OnClickReset() =>
        PaidReset.Offer(
            Data.Peek("DailyResetCount").AsInt + 1,
            () => HTTPNetworkManager.Instance.UpdateDungeonReset_AsObservable().Watch().AddTo(_whileShown)
        );
}

using System.Reactive.Disposables;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// The rampart: a row of spots that enemies take, scouting for the next one, the spots' battles through team
/// selection, the heroes who fell there, the difficulty strip and the reward for unlocking the next level.
/// </summary>
public sealed partial class RampartPanel : SceneSingleton<RampartPanel>
{
    /// <summary>A rampart with this many spots taken is full, and the attack-time tick no longer reads it.</summary>
    const int FullSpotCount = 5;

    /// <summary>The heroes who cannot fight on the rampart now, by id; replaced whole, never edited.</summary>
    public ReactiveValue<Dictionary<string, JSONNode>> DeadHeroes { get; } = new([]);

    /// <summary>The last rampart state that this screen received; empty until a reply has come.</summary>
    public JSONNode RampartData { get; private set; } = new JSONClass();

    readonly List<RampartArea> rampartAreas = [];
    readonly List<RampartDifficultyListItem> difficultyItems = [];
    readonly CompositeDisposable _whileAlive = [];
    DateTime rampartAttackedServerTime;
    int spotCount;
    bool isRequestingRampartData;
    bool hasRampartData;
    Routine? remainTimeRoutine;

    static MyAccountInfo Account => MyAccountInfo.Instance;
    static HTTPNetworkManager Http => HTTPNetworkManager.Instance;

    public IReadOnlyList<RampartArea> Areas => rampartAreas;
    public IReadOnlyList<RampartDifficultyListItem> DifficultyItems => difficultyItems;

    /// <summary>Whether a GET "/rampart" has answered; until one has, scouting and item changes do nothing.</summary>
    public bool HasRampartData => hasRampartData;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (IsDestroyed)
            return;
        foreach (var row in JSONManager.GetSJObject("RampartDifficultyInfo", true).Childs)
        {
            var item = RampartDifficultyListLayoutManager
                .AddChild(Make<RampartDifficultyListItem>())
                .Require<RampartDifficultyListItem>();
            item.SetData(row);
            difficultyItems.Add(item);
        }
        Account.InventoryProducts.Changes.Watch(_ => OnInventoryChanged()).AddTo(_whileAlive);
        ExploreEnemyButton.Clicked.Watch(ExploreEnemy).AddTo(_whileAlive);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        RampartAreaTemplate.IsActive = false;
        ClearUI();
        UpdateData(-1);
        rampartAttackedServerTime = GetNextRampartAttackedServerTime();
        remainTimeRoutine = StartRoutine(RefreshRemainTimeRoutine());
    }

    protected override void OnDisabled()
    {
        remainTimeRoutine?.Stop();
        remainTimeRoutine = null;
        base.OnDisabled();
    }

    protected override void OnDestroyed()
    {
        _whileAlive.Clear();
        base.OnDestroyed();
    }

    void OnInventoryChanged()
    {
        if (hasRampartData)
            UpdateUI(-1);
    }

    /// <summary>Replaces the fallen heroes with those of the array, keyed by hero id.</summary>
    public void SetDeadHeroes(JSONNode deadHeroes)
    {
        var map = new Dictionary<string, JSONNode>();
        foreach (var dead in deadHeroes.Childs)
            map[dead["HeroId"].Value] = dead;
        DeadHeroes.Value = map;
    }

    /// <summary>Takes the unlock reward's new level from a reply's changes and redraws the unlock reward.</summary>
    public void OnChangedData(JSONNode jChangedData)
    {
        if (!jChangedData["Rampart"].Exists || !jChangedData["Rampart"]["UsedUnlockedDifficultyLevel"].Exists)
            return;
        RampartData["UsedUnlockedDifficultyLevel"] = jChangedData["Rampart"]["UsedUnlockedDifficultyLevel"].AsInt;
        UpdateUI_RampartUnlockReward();
    }

    public void ClearUI()
    {
        foreach (var key in Tables.RampartInfo.GetTable().Keys)
            ClearRampartArea(key, 0);
        RampartUnlockReward.Node.IsActive = false;
        ExploreEnemyEffect?.SetActive(false);
        ExploreRedAlarmImage.IsActive = false;
    }

    public void ClearRampartArea(string spot, int currentDifficultyLevel)
    {
        if (!int.TryParse(spot, out var number) || GetRampartArea(number - 1, true) is not { } area)
            return;
        area.Node.IsActive = true;
        area.Init(spot, currentDifficultyLevel, "", "", Tables.RampartInfo.Get(spot)["Description"].Value, "", "");
        area.ClearedImage.IsActive = false;
    }

    public RampartArea? GetRampartArea(int idx, bool bAutoCreate)
    {
        if (idx < 0)
            return null;
        while (bAutoCreate && idx >= rampartAreas.Count && rampartAreas.Count < ListAreaDummy.Count)
        {
            var area = ListAreaDummy[rampartAreas.Count].AddChild(Make<RampartArea>()).Fill();
            rampartAreas.Add(area.Require<RampartArea>());
        }
        return idx < rampartAreas.Count ? rampartAreas[idx] : null;
    }

    /// <summary>The enemy team's health left, each hero weighted by its whole health; 0 when there is none.</summary>
    public static float GetTotalRate(JSONNode enemyHeroes)
    {
        double total = 0,
            left = 0;
        foreach (var entry in enemyHeroes.Childs)
        {
            var hero = new HeroData(entry);
            var hp = (double)hero.Stat.Value.Hp;
            hero.StopFollowing();
            total += hp;
            left += entry["HpRate"].AsFloat * hp;
        }
        return total == 0 || left == 0 ? 0 : (float)(left / total);
    }

    /// <summary>The next of the day's attack times after now, or the first of them tomorrow.</summary>
    public static DateTime GetNextRampartAttackedServerTime()
    {
        var times = Tables.UserConfigInfo.GetArray("RampartAttackedTime").Childs.Select(time => time.Value).ToList();
        if (times.Count == 0)
            return TimeManager.GetServerNow().AddDays(1);
        var now = TimeManager.GetServerNow();
        foreach (var time in times)
        {
            var at = TimeManager.ParseToServerTimeFromHHMMSS(time);
            if ((at - now).TotalSeconds > 0)
                return at;
        }
        return TimeManager.ParseToServerTimeFromHHMMSS(times[0]).AddDays(1);
    }

    IEnumerator<Wait> RefreshRemainTimeRoutine()
    {
        var due = Time.Seconds;
        while (true)
        {
            var remaining = rampartAttackedServerTime - TimeManager.GetServerNow();
            if (remaining < TimeSpan.Zero)
            {
                rampartAttackedServerTime = GetNextRampartAttackedServerTime();
                if (spotCount < FullSpotCount)
                    UpdateData(-1);
            }
            else
                RemainTimeText.SetText("{Rampart_RemainTime}", TimeManager.GetLeftTimeInFormat(remaining));
            due += 1;
            yield return Wait.UntilGameTime(due);
        }
    }

    public void UpdateUI_RampartUnlockReward()
    {
        RampartUnlockReward.Node.IsActive = true;
        RampartUnlockReward.SetData(RampartData);
    }

    /// <summary>A treasure carrier has left: the rampart is cleared and read again.</summary>
    public void OnCloseAt()
    {
        ClearUI();
        UpdateData(-1);
    }
}

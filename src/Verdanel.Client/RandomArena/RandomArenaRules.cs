using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>What the random arena's screens decide from the run's data and the tables alone.</summary>
public static class RandomArenaRules
{
    public const string Opened = "Opened";
    public const string Enabled = "Enabled";
    public const string Disabled = "Disabled";

    public enum Page
    {
        None,
        Entry,
        HeroPick,
        Run,
    }

    /// <summary>The page that the screen shows for the run's data: "Reward" decides first, then the heroes picked.</summary>
    public static Page PageOf(JSONNode data) =>
        RandomArenaPanel.IsBeforeEnter(data) ? Page.Entry
        : data["Reward"].Value is not (Disabled or Enabled) ? Page.None
        : RandomArenaPanel.IsHeroSelectCompleted(data) ? Page.Run
        : Page.HeroPick;

    /// <summary>The entry button: its words, its price, and whether the daily limit blocks it.</summary>
    public readonly record struct EntryPrice(string Label, int Cost, CostType CostType, bool IsLimited, bool IsWaiting);

    /// <param name="left">Until the next free entry.</param>
    /// <param name="startsLeft">Today's entries without a ticket that are left (A - a).</param>
    /// <param name="ticketStartsLeft">Today's entries with a ticket that are left (B - b).</param>
    public static EntryPrice PriceOf(
        bool isFirst,
        TimeSpan left,
        int tickets,
        int startsLeft,
        int ticketStartsLeft,
        string ticketName,
        int gemCost
    ) =>
        isFirst ? new("{FreeEntranceOnlyFirst}", 0, CostType.None, false, false)
        : left <= TimeSpan.Zero ? new("{FreeEntrance}", 0, CostType.None, false, false)
        : tickets >= 1 && ticketStartsLeft >= 1 ? new(ticketName, tickets, CostType.Ticket, false, true)
        : startsLeft < 1 ? new("{RandomArenaDailyStartCountLimited}", 0, CostType.None, true, true)
        : new("{Entrance}", gemCost, CostType.MagicGem, false, true);

    /// <summary>Tickets held: a record without an id or with no count holds none.</summary>
    public static int TicketsIn(JSONNode ticket) =>
        ticket["Id"].Exists && ticket["Count"].Exists && ticket["Count"].AsInt > 0 ? ticket["Count"].AsInt : 0;

    /// <summary>
    /// Which of the offered cards to mark: positions start at their default scores, each hero picked adds its position's
    /// penalty (until the first entry without an index), and the best-scored position that has a card marks its first
    /// card. Equal scores keep the configured order. -1 when no offered position is scored.
    /// </summary>
    public static int RecommendedCard(
        IReadOnlyList<string> offeredPositions,
        IEnumerable<string?> pickedPositions,
        IReadOnlyList<(string Position, int Score)> defaults,
        IReadOnlyDictionary<string, int> penalties
    )
    {
        var scores = defaults.Select(entry => (entry.Position, entry.Score)).ToList();
        foreach (var picked in pickedPositions)
        {
            if (picked is null)
                break;
            var at = scores.FindIndex(entry => entry.Position == picked);
            if (at >= 0)
                scores[at] = (picked, scores[at].Score + penalties.GetValueOrDefault(picked));
        }
        foreach (
            var (position, _) in scores
                .Index()
                .OrderByDescending(entry => entry.Item.Score)
                .ThenBy(entry => entry.Index)
                .Select(entry => entry.Item)
        )
        {
            for (var card = 0; card < offeredPositions.Count; card++)
                if (offeredPositions[card] == position)
                    return card;
        }
        return -1;
    }

    /// <summary>Where each of the run's heroes stands in the row of ten: by its slot, or after the fifth when it has none.</summary>
    public static List<(int Item, string HeroIndex)> RowPlaces(JSONNode heroes, int count, BattlePositionType formation)
    {
        var places = new List<(int, string)>();
        var unplaced = 0;
        foreach (var hero in heroes.Childs.Take(count))
        {
            var slot = Util.MapPositionToHeroPositionSlot(formation, hero["Position"].AsInt);
            places.Add((slot == -1 ? 5 + unplaced++ : slot, hero["Index"].Value));
        }
        return places;
    }

    /// <summary>The run view's derived state.</summary>
    public readonly record struct RunState(bool IsFirstPractice, bool IsPracticeReward, bool IsRewardEnable)
    {
        public bool CanArrange => !IsRewardEnable;
        public bool CanAbandon => !IsRewardEnable && !IsFirstPractice;

        public bool CanJoin(bool isOpenNow) => isOpenNow && !IsRewardEnable && !IsFirstPractice;

        public bool ShowsFirstPracticeReward => IsFirstPractice || IsPracticeReward;

        /// <summary>What the run waits for before a match can be joined, said beside the greyed join; null when nothing.</summary>
        public string? JoinWaitsFor =>
            IsFirstPractice && !IsRewardEnable ? "{RandomArena_Refused_PracticeFirst}" : null;
    }

    public static RunState StateOf(JSONNode data, int maxWins, int maxLosses)
    {
        var isPracticeReward = data["PracticeReward"].Value == Enabled;
        return new(
            data["PracticeCount"].AsInt == 0,
            isPracticeReward,
            data["WinCount"].AsInt >= maxWins || data["LoseCount"].AsInt >= maxLosses || isPracticeReward
        );
    }

    /// <summary>
    /// Where the reward cards lie: one in the middle, more round a circle from the top, counter-clockwise. Only as many
    /// as there are both rewards and cards are placed, so that a reply with more rewards than cards loses the rest.
    /// </summary>
    public static Vector2[] CardPlaces(int rewards, int cards, Vector2 centre, float radius)
    {
        var n = Math.Min(rewards, cards);
        if (n <= 0)
            return [];
        if (n == 1)
            return [centre];
        return
        [
            .. Enumerable
                .Range(0, n)
                .Select(i =>
                {
                    var angle = ConstVar.Radian360 / n * i + ConstVar.Radian90;
                    return new Vector2(MathF.Cos(angle) * radius + centre.X, MathF.Sin(angle) * radius + centre.Y);
                }),
        ];
    }
}

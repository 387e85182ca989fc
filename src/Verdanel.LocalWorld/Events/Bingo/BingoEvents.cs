/*
 * Serves the weekly bingo boards: reading one, and claiming the rewards of its cells, its lines
 * and the whole board. Every request goes through Current, which refuses an event that is not
 * running, finds or starts this round's record and brings its counts up to date before anything is
 * judged. Claims build on each other: lines look at claimed cells, and the board looks at claimed
 * lines. Apart from requests, Remeasure recounts the boards already begun when the player's level
 * or heroes change. The records live in BingoRecords, whose Touched decides which board the
 * account shows.
 */
namespace Verdanel.LocalWorld;

/// <summary>
/// Bingo boards: a cell pays once its count reaches its target, a line once every cell of it has been paid, and the
/// board once every line has.
/// </summary>
sealed class BingoEvents : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get(
            "/bingo-event/{BingoEventIndex}",
            call => Current(call, call.Request.Text("BingoEventIndex")).Reply(call.Request.Text("BingoEventIndex"))
        );
        routes.Post("/bingo-event/cell-rewards/receive", ReceiveCell);
        routes.Post("/bingo-event/line-rewards/receive", ReceiveLine);
        routes.Post("/bingo-event/complete-rewards/receive", ReceiveComplete);
    }

    static IEnumerable<Row> CellsOf(Call call, string eventIndex) =>
        call.Tables["BingoCellInfo"].Rows.Where(row => row.Text("BingoEventIndex") == eventIndex);

    static IEnumerable<Row> LinesOf(Call call, string eventIndex) =>
        call.Tables["BingoLineInfo"].Rows.Where(row => row.Text("BingoEventIndex") == eventIndex);

    /// <summary>
    /// Reading a board also writes: it may start a new record, makes this board the touched one and
    /// stores fresh counts. Afterwards the record has an entry for each cell and line of the event,
    /// which the claim methods rely on when they index by key.
    /// </summary>
    public static BingoRecord Current(Call call, string eventIndex)
    {
        Refusal.Unless(
            call.Tables["BingoEventInfo"].Find(eventIndex) is not null
                && TimeEvents.IsRunning(
                    call,
                    EventCalendar.BingoEvent,
                    p => (string?)p["BingoEventIndex"] == eventIndex
                ),
            "BingoEventNotRunning"
        );
        var record = call.Player.State<BingoRecords>().Of(eventIndex, EventCalendar.Round(call).Start);
        // The kept count goes in and comes back as a floor for the level and hero measures: with 4
        // kept, level 6 gives 6, while 9 kept stays 9. A cell not yet counted starts from 0.
        foreach (var cell in CellsOf(call, eventIndex))
            record.Cells[cell.Key] = EventCalendar.Measured(call, cell, record.Cells.GetValueOrDefault(cell.Key));
        // TryAdd leaves a line that is already claimed as true; plain assignment would let its
        // reward be taken again.
        foreach (var line in LinesOf(call, eventIndex))
            record.Lines.TryAdd(line.Key, false);
        return record;
    }

    /// <summary>
    /// The player's boards of this round count again. The board last touched reaches the client as changed data; any
    /// other whose counts moved is pushed whole.
    /// </summary>
    internal static void Remeasure(Player player)
    {
        var call = player.Call;
        var records = player.State<BingoRecords>();
        var round = EventCalendar.Round(call).Start;
        // Records of an earlier round are passed over, since Of replaces them when their board is
        // next opened. Touched is only read here, so a recount does not change which board the
        // account mirrors.
        foreach (var (eventIndex, record) in records.Events.Where(each => each.Value.Round == round))
        {
            var moved = false;
            foreach (var cell in CellsOf(call, eventIndex))
            {
                var kept = record.Cells.GetValueOrDefault(cell.Key);
                record.Cells[cell.Key] = EventCalendar.Measured(player, cell, kept);
                moved |= record.Cells[cell.Key] != kept;
            }
            if (moved && eventIndex != records.Touched)
                player.Push("RefreshBingoEvent", record.Reply(eventIndex));
        }
    }

    static object ReceiveCell(Call call)
    {
        var eventIndex = call.Request.Text("BingoEventIndex");
        var record = Current(call, eventIndex);
        var cell = CellsOf(call, eventIndex).FirstOrDefault(row => row.Key == call.Request.Text("BingoCellIndex"));
        Refusal.Unless(cell is not null, "InvalidBingoCell");
        Refusal.Unless(!record.RewardedCells.Contains(cell!.Key), "BingoCellAlreadyRewarded");
        Refusal.Unless(record.Cells[cell.Key] >= cell.Int("Count"), "NotEnoughBingoCellCount");
        // The claim is recorded only after all three checks, so a refusal leaves the claimed cells
        // as they were.
        record.RewardedCells.Add(cell.Key);
        return new { Rewards = call.Player.Grant(cell.List<Goods>("Rewards")) };
    }

    static object ReceiveLine(Call call)
    {
        var eventIndex = call.Request.Text("BingoEventIndex");
        var record = Current(call, eventIndex);
        var line = LinesOf(call, eventIndex).FirstOrDefault(row => row.Key == call.Request.Text("BingoLineIndex"));
        Refusal.Unless(line is not null, "InvalidBingoLine");
        Refusal.Unless(!record.Lines[line!.Key], "BingoLineAlreadyRewarded");
        // A line needs its cells claimed, not merely counted to their targets. Cell numbers become
        // keys by joining them to the event: number 4 of FirstBingo is looked up as FirstBingo_4,
        // so the keys in the cell table must keep that form.
        Refusal.Unless(
            line.List<int>("CellNumbers").All(number => record.RewardedCells.Contains($"{eventIndex}_{number}")),
            "BingoLineNotComplete"
        );
        record.Lines[line.Key] = true;
        return new { Rewards = call.Player.Grant(line.List<Goods>("Rewards")) };
    }

    static object ReceiveComplete(Call call)
    {
        var eventIndex = call.Request.Text("BingoEventIndex");
        var record = Current(call, eventIndex);
        Refusal.Unless(!record.CompleteRewarded, "BingoEventAlreadyRewarded");
        // Current has entered unclaimed lines as false, so a line nobody has claimed blocks this
        // reward too.
        Refusal.Unless(record.Lines.Values.All(rewarded => rewarded), "BingoEventNotComplete");
        record.CompleteRewarded = true;
        return new
        {
            Rewards = call.Player.Grant(call.Tables["BingoEventInfo"][eventIndex].List<Goods>("CompleteRewards")),
        };
    }
}

/// <summary>A player's bingo boards of this week. The client's account mirrors the board last touched.</summary>
public sealed class BingoRecords : AccountState
{
    public Dictionary<string, BingoRecord> Events { get; set; } = [];
    public string Touched { get; set; } = "";

    protected internal override JsonObject Show() =>
        Events.TryGetValue(Touched, out var record)
            ? new() { ["BingoEvent"] = Json.ToNode(record.Reply(Touched)) }
            : [];

    public BingoRecord Of(string eventIndex, DateTime round)
    {
        // A changed round start replaces the whole record, so counts, claimed cells, claimed lines
        // and the board reward all begin afresh together.
        if (!Events.TryGetValue(eventIndex, out var record) || record.Round != round)
            Events[eventIndex] = record = new() { Round = round };
        Touched = eventIndex;
        return record;
    }
}

public sealed class BingoRecord
{
    public DateTime Round { get; set; }

    /// <summary>Each cell's count, by cell key.</summary>
    public Dictionary<string, int> Cells { get; set; } = [];

    public HashSet<string> RewardedCells { get; set; } = [];

    /// <summary>Whether each line's reward has been taken, by line key.</summary>
    public Dictionary<string, bool> Lines { get; set; } = [];

    public bool CompleteRewarded { get; set; }

    public object Reply(string eventIndex) =>
        new
        {
            Index = eventIndex,
            BingoCells = Cells
                .Select(cell => new
                {
                    Index = cell.Key,
                    BingoEventIndex = eventIndex,
                    CurrentCount = cell.Value,
                    Rewarded = RewardedCells.Contains(cell.Key),
                })
                .ToList(),
            BingoLines = Lines
                .Select(line => new
                {
                    Index = line.Key,
                    BingoEventIndex = eventIndex,
                    Rewarded = line.Value,
                })
                .ToList(),
            CompleteRewarded,
        };
}

namespace Verdanel.LocalWorld;

/// <summary>The developers' commands that set the count of a job or of a bingo cell in this week's round.</summary>
static class EventCommands
{
    // "/jobEvent setCount HeroesRise HeroesRise_Level 6"
    public static void JobEvent(Call call, string[] words)
    {
        if (words is not ["setCount", var eventIndex, var jobIndex, var text] || !IsCount(text, out var count))
            throw new Refusal("InvalidCheatCommand");
        var record = JobEvents.Current(call, eventIndex);
        Refusal.Unless(record.Jobs.TryGetValue(jobIndex, out var job), "InvalidJob");
        job!.Count = count;
    }

    // "/bingoEvent setCurrentCount FirstBingo FirstBingo_4 6"
    public static void BingoEvent(Call call, string[] words)
    {
        if (words is not ["setCurrentCount", var eventIndex, var cell, var text] || !IsCount(text, out var count))
            throw new Refusal("InvalidCheatCommand");
        var record = BingoEvents.Current(call, eventIndex);
        Refusal.Unless(record.Cells.ContainsKey(cell), "InvalidBingoCell");
        record.Cells[cell] = count;
    }

    static bool IsCount(string text, out int count) =>
        int.TryParse(text, out count) && count is >= 0 and <= 1_000_000_000;
}

namespace Verdanel.LocalWorld;

/// <summary>
/// The commands that developers and testers type into the public chat. The world runs them only for an account whose
/// role allows it, whatever the client claims, and refuses everyone else; a line that names no command is talk.
/// </summary>
static class DeveloperCommands
{
    /// <summary>What each command does with the words that follow its name.</summary>
    static readonly Dictionary<string, Action<Call, string[]>> Commands = new(StringComparer.OrdinalIgnoreCase)
    {
        ["/resetGuideCompletes"] = (call, _) => call.Player.State<Guides>().GuideCompletes.Clear(),
        ["/completeGuide"] = CompleteGuide,
        ["/goods"] = AddGoods,
        ["/jobEvent"] = EventCommands.JobEvent,
        ["/bingoEvent"] = EventCommands.BingoEvent,
        ["/quest"] = QuestCommand.Run,
        ["/monthlyPackage"] = MonthlyShop.Own,
        ["/levelPackage"] = UserLevelShop.Own,
    };

    /// <summary>Runs the line if it is a command, and says whether it was.</summary>
    public static bool Run(Call call, string line)
    {
        var words = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 0 || !Commands.TryGetValue(words[0], out var command))
            return false;
        Refusal.If(call.Player.Profile.Role == "User", "CheatNotAllowed");
        command(call, words[1..]);
        return true;
    }

    // A guide finished by a command gives none of its rewards.
    static void CompleteGuide(Call call, string[] words)
    {
        Refusal.Unless(words is [var index] && call.Tables["GuideInfo"].Find(index) is not null, "NotFoundGuide");
        var completed = call.Player.State<Guides>().GuideCompletes;
        if (!completed.Contains(words[0]))
            completed.Add(words[0]);
    }

    // "/goods Gold 1000": some of a currency.
    static void AddGoods(Call call, string[] words)
    {
        if (
            words is not [var type, var count]
            || !Enum.GetNames<Currency>().Contains(type)
            || !int.TryParse(count, out var amount)
            || amount is <= 0 or > 1_000_000_000
        )
            throw new Refusal("InvalidCheatCommand");
        call.Player.Grant(Goods.Of(Enum.Parse<Currency>(type), amount));
    }
}

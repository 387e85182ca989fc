namespace Verdanel.LocalWorld;

/// <summary>
/// The developers' "/quest complete ID": the held quest with that id reaches its goal at once, wherever it is kept, and
/// its reward is then claimed as usual.
/// </summary>
static class QuestCommand
{
    public static void Run(Call call, string[] words)
    {
        if (words is not [var verb, var id] || !verb.Equals("complete", StringComparison.OrdinalIgnoreCase))
            throw new Refusal("InvalidCheatCommand");
        var player = call.Player;
        Refusal.Unless(
            Quests.CompleteByCommand(player, id)
                || SpecialQuests.CompleteByCommand(player, id)
                || ChallengeQuests.CompleteByCommand(player, id),
            "NotFoundQuest"
        );
    }
}

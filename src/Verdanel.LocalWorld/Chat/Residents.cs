namespace Verdanel.LocalWorld;

/// <summary>The seeded players who sit in every public channel and answer whoever talks there.</summary>
static class Residents
{
    static readonly string[] Answers =
    [
        "Well met! The river road is quiet today.",
        "Has anyone cleared the third act yet?",
        "Good luck with your summons!",
        "I just found a shiny new blade in the armory.",
        "Tea is on at the inn, if anyone wants some.",
        "The tower's top floor is no joke. Bring a healer.",
    ];

    /// <summary>One of them says something back, heard by the same listeners, after the line that prompted it.</summary>
    public static void Answer(Call call, List<Player> listeners)
    {
        var residents = SeededPlayers.Ensure(call);
        var speaker = residents[call.Random.Next(residents.Count)];
        var line = new JsonObject
        {
            ["ChatType"] = "Talk",
            ["Msg"] = Answers[call.Random.Next(Answers.Length)],
            ["Nickname"] = speaker.Profile.Nickname,
            ["Language"] = "English",
            ["CompleteQuest"] = false,
        };
        foreach (var listener in listeners)
            listener.Push("PublicChat", line);
    }
}

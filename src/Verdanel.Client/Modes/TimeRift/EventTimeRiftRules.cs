using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>The festival rift's play states, which need no screen.</summary>
public static class EventTimeRiftRules
{
    /// <summary>The level first, then the day, then the difficulties won before it.</summary>
    public static CANPLAY_EVENTTIMERIFTGAME StateOf(int difficulty, bool isLevelLow, bool isOpenToday, int cleared) =>
        isLevelLow ? CANPLAY_EVENTTIMERIFTGAME.CANNOT_LEVELLIMIT
        : !isOpenToday ? CANPLAY_EVENTTIMERIFTGAME.CANNOT_NOT_OPENDAYS
        : difficulty == cleared ? CANPLAY_EVENTTIMERIFTGAME.CAN_FIRSTPLAY
        : difficulty < cleared ? CANPLAY_EVENTTIMERIFTGAME.CAN_CLEARED
        : CANPLAY_EVENTTIMERIFTGAME.CANNOT_INCOMPLETE;

    /// <summary>The hardest difficulty that some act may be played at, down to the second; else the first.</summary>
    public static EventTimeRiftDifficulty DefaultDifficulty(Func<EventTimeRiftDifficulty, bool> isPlayableSomewhere)
    {
        for (
            var difficulty = EventTimeRiftDifficulty.Nightmare;
            difficulty >= EventTimeRiftDifficulty.Intermediate;
            difficulty--
        )
            if (isPlayableSomewhere(difficulty))
                return difficulty;
        return EventTimeRiftDifficulty.Easy;
    }
}

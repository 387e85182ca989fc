namespace Verdanel.Client.Modes;

// The set-ups of the modes whose screens come later. Each leaves the screen as it was until it is built.
partial class GameReadyPanel
{
    void InitArena() => NotYet.Skip("team select: the arena's set-up");

    void InitJungle() => NotYet.Skip("team select: the jungle's set-up");

    void InitTimeRift() => NotYet.Skip("team select: the time rift's set-up");

    void InitMagicTower() => NotYet.Skip("team select: the tower's set-up");

    void InitDungeon() => NotYet.Skip("team select: the dungeon's set-up");

    void InitFriend() => NotYet.Skip("team select: the friendly match's set-up");

    void InitRampart() => NotYet.Skip("team select: the rampart's set-up");

    void InitRandomArena() => NotYet.Skip("team select: the random arena's set-up");

    void InitCastle() => NotYet.Skip("team select: the castle team's set-up");

    void InitEventMagicTower() => NotYet.Skip("team select: the event tower's set-up");

    void InitEventTimeRift() => NotYet.Skip("team select: the event time rift's set-up");
}

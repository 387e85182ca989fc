/*
 * Waited on by StartAppearance when no arriving unit is a boss, OpenStage shows the versus screen
 * in the arena modes, fades in from black and picks an opening by game mode. An opening brings on
 * the units in arrivals through LineUp, starts the camera with FlyIn, waits as long as the flight
 * lasts and then restores the camera. StartAppearance presents the units once more afterwards, so
 * an opening that is cut short still leaves them in place.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

// The openings of stages that have no boss.
partial class AppearanceDirection
{
    const float StageOpeningSeconds = 1;
    const float ArenaOpeningSeconds = 2.5f;
    const float ArenaCallDelay = 0.3f;
    const float WalkInDistance = 10;

    /// <summary>The player's units walk in while the camera flies to its place under the stage's name.</summary>
    public IEnumerator<Wait> CampaignAppearedDirection(string campaignName, string waveName)
    {
        LineUp((hero, position) => StartRoutine(hero.WalkIn(position, StageOpeningSeconds, WalkInDistance)));
        FlyIn("camera_campaign_start", StageOpeningSeconds);
        // Runs on the overlay, so a skip, which stops the routines of this component, leaves the
        // name up. It gets 2 seconds, one more than the walk.
        if (Overlay is { } overlay)
            overlay.StartRoutine(overlay.ShowCampaignName(campaignName, waveName, StageOpeningSeconds + 1));
        yield return Wait.Seconds(StageOpeningSeconds);
        Lens.SetOriginalCamera();
    }

    public IEnumerator<Wait> RandomArenaAppearedDirection()
    {
        // The player's units do not walk here, so the position goes unused; Present sets it when
        // the opening is over.
        LineUp((hero, _) => hero.StartAttackReady(0.1f));
        FlyIn("camera_randomArena_start", ArenaOpeningSeconds);
        yield return Wait.Seconds(ArenaCallDelay);
        Overlay?.ShowUifxBattle(true);
        SoundManager.PlayUI("UI_Battle");
        // The delay already waited counts toward the opening: 2.5 - 0.3 leaves 2.2 seconds, so the
        // wait ends with the camera's flight.
        yield return Wait.Seconds(ArenaOpeningSeconds - ArenaCallDelay);
        Overlay?.ShowUifxBattle(false);
        Lens.SetOriginalCamera();
    }

    IEnumerator<Wait> OpenStage()
    {
        if (Room.GameMode is GAME_MODE.Arena or GAME_MODE.RandomArena)
            yield return Wait.For(Versus());
        Fade(1, 0, 1.5f);
        var stage = Room.GetCurrentPveGameInfo();
        // Modes that are not listed, Arena among them, get null and play no opening.
        var opening = Room.GameMode switch
        {
            GAME_MODE.Campaign or GAME_MODE.Tutorial or GAME_MODE.TimeRift => CampaignAppearedDirection(
                stage.Peek("Name").Value,
                stage.Peek("WaveName").Value
            ),
            GAME_MODE.MagicTower or GAME_MODE.EventMagicTower or GAME_MODE.Dungeon => FloorOpening(),
            GAME_MODE.RandomArena => RandomArenaAppearedDirection(),
            _ => null,
        };
        // Kept in appearanceRoutine because StopAppearance acts only while that routine is
        // unfinished.
        if (opening is not null)
            yield return Wait.For(appearanceRoutine = StartRoutine(opening));
        else if (Room.GameMode != GAME_MODE.Rampart)
            ShowSkip(true);
    }

    /// <summary>Each side's best before the arena's fight; run on the overlay, so that a skip leaves it.</summary>
    static Routine? Versus()
    {
        if (Overlay is not { } overlay)
            return null;
        var (mine, theirs) = (Battle.GetMyTeamHeroes(), Battle.GetEnemyTeamHeroes());
        return overlay.StartRoutine(
            Room.GameMode == GAME_MODE.Arena
                ? overlay.ShowArenaVersus(mine, theirs, false)
                : overlay.ShowVersus(mine, theirs, false)
        );
    }

    /// <summary>
    /// Not an iterator itself: the warning and the title are dealt with as soon as OpenStage calls
    /// it, and only the returned routine takes time.
    /// </summary>
    IEnumerator<Wait> FloorOpening()
    {
        // A boss among the arrivals would have led to BringOnBoss, so this finds one in the enemy
        // team that is not arriving. StartAppearance takes the warning down.
        if (Battle.GetEnemyTeamHeroes().Exists(hero => hero.IsBoss))
            Overlay?.ShowWarning(true);
        var floor = Room.JRoomInfo.Peek("GameInfo").Peek("Floor").AsInt;
        var title = CustomText.translateTextWithParams(CustomText.addBracket($"{Room.GameMode}Title"), floor);
        return CampaignAppearedDirection(
            Util.JoinByLanguage(SystemSetting.SystemLanguage, Battle.EnemyTeamNicknames),
            title
        );
    }

    void LineUp(Action<Hero, string> bringOnOwn)
    {
        foreach (var position in BattleMap.Instance.Positions)
        {
            if (!arrivals.TryGetValue(position, out var hero))
                continue;
            // A position begins with its team's letter: when MyTeam is "A", the unit at "A3" gets
            // the entrance and the one at "B3" is simply presented.
            if (!position.StartsWith(Battle.MyTeam, StringComparison.Ordinal))
            {
                Present(hero, position);
                continue;
            }
            hero.Node.IsActive = true;
            bringOnOwn(hero, position);
            hero.UIBarVisible = true;
        }
    }

    /// <summary>
    /// Returns at once, so the caller must wait the same number of seconds before it restores the
    /// camera. The script fills the move first and AimAtOrigin adjusts it after, so the flight has
    /// to start last.
    /// </summary>
    void FlyIn(string fromCamera, float seconds)
    {
        StartRoutine(Lens.UpdateOriginCamera(true, CameraReturnSeconds));
        var move = new BattleCamera.TRANSFROM_DATA(Lens.mainCamera) { fCameraMoveSpeedRate = 1, bDebug = true };
        Lens.DecodeCameraInfo(BattleCamera.ScriptOf(fromCamera), ref move, null);
        Lens.UpdateCameraAction(move, 1);
        Lens.AimAtOrigin(ref move);
        StartRoutine(Lens.StartCameraAction(move, seconds));
    }
}

/*
 * Turns the place names used in scripts into map position names, points and nodes, and builds
 * camera moves and shakes from them. GetAttachMap gives the name, PlaceOf and GetPosition the
 * point, and CameraAnchor the node that a camera is attached to or looks at. CameraMove_Direction
 * prepares the data through SetCameraActionData, and its caller then advances the move; a move
 * with a speed rate of 0 and a spline is the exception, as it places the lens at once.
 */
namespace Verdanel.Client.Battle;

// The places that scripts name, and the camera's moves between them.
partial class SkillActionManager
{
    /// <summary>The name of a position of the map, or "".</summary>
    public static string GetAttachMap(Hero hero, string attachMap, string targetPosition) =>
        attachMap switch
        {
            "our" => $"{hero.Team}_CENTER",
            "enemy" when hero.Team != "" => hero.Team == "A" ? "B_CENTER" : "A_CENTER",
            "center" => "CENTER",
            "me" => hero.CurrentPos,
            "target" => targetPosition,
            _ => "",
        };

    /// <summary>
    /// A position that the map lacks gives the zero vector, so callers can't tell it from the
    /// origin.
    /// </summary>
    static Vector3 PlaceOf(string position) => Map.GetPositionTransform(position)?.Position ?? default;

    /// <summary>
    /// The target argument, if given, wins over the first of the use's targets; with neither, the
    /// result is the zero vector. Other names go through GetAttachMap, so "enemy" for a hero of
    /// team A gives the place of B_CENTER.
    /// </summary>
    static Vector3 GetPosition(string positionType, SkillUse use, Hero hero, Hero? target = null) =>
        positionType switch
        {
            "Return" => hero.DefaultPosition,
            "me" => hero.Node.Position,
            "target" => (target ?? use.Targets.FirstOrDefault())?.Node.Position ?? default,
            _ => PlaceOf(GetAttachMap(hero, positionType, "")),
        };

    static Node? CameraAnchor(string type, SkillUse use)
    {
        if (type == "me")
            return LookNodeOf(use.Attacker);
        // Without a hero at the target position, the lookup goes on below and yields the slot
        // itself.
        if (type == "target" && Battle.GetFieldHero(use.TargetPosition, true) is { } target)
            return LookNodeOf(target);
        var position = GetAttachMap(use.Attacker, type, use.TargetPosition);
        // Of these three names only "enemy" can come back empty, when the attacker has no team.
        if (position == "" && type is "our" or "enemy" or "center")
            Log.Error("Invalid CameraType Value");
        return Map.GetPositionTransform(position);
    }

    static Node LookNodeOf(Hero hero) => hero.FindTransform("look") ?? hero.Node;

    /// <summary>
    /// A move with no spline, which does nothing, if the entry has none for this side. A developer trying a move sees
    /// its path drawn.
    /// </summary>
    static BattleCamera.TRANSFROM_DATA CameraMove_Direction(JSONNode move, SkillUse use, bool testScene = false)
    {
        var camera = new BattleCamera.TRANSFROM_DATA(Lens.mainCamera) { bDebug = testScene };
        // An entry marked "our" plays only when the attacker is on the player's side, "enemy" only
        // when it is not; any other value plays for both.
        if (!move.Exists || move.TextOr("playTeam") == (Util.IsMyTeam(use.Attacker.Alliance) ? "enemy" : "our"))
            return camera;
        camera.fCameraMoveSpeedRate = move.FloatOr("MoveSpeedRate");
        camera.fCameraRotationSpeedRate = move.FloatOr("RotationSpeedRate", camera.fCameraMoveSpeedRate);
        (camera.bMirrorlook, camera.bMirrorPos) = (move.BoolOr("mirrorlook"), move.BoolOr("mirrorpos"));
        SetCameraActionData(use, move.TextOr("type"), move.TextOr("looktype"), BattleCamera.InfoOf(move), ref camera);
        return camera;
    }

    static void SetCameraActionData(
        SkillUse use,
        string type,
        string lookType,
        JSONNode view,
        ref BattleCamera.TRANSFROM_DATA camera
    )
    {
        // Attaching to or looking at a target needs at least one; without it the move is disabled
        // before anchors or a spline are set.
        camera.bEnable = use.Targets.Count > 0 || type != "target" && lookType != "target";
        if (!camera.bEnable)
            return;
        (camera.cameraAttachTransform, camera.cameraLookTransform) = (
            CameraAnchor(type, use),
            CameraAnchor(lookType, use)
        );
        // Both anchors must be set by now, because a path is laid along the forward direction of
        // the attach anchor, or +Z without one.
        if (type == "Return")
            Lens.AimAtOrigin(ref camera);
        else if (view.ContainsKey("path"))
            camera.cameraSpline = CameraPath.GetPathSpline(
                view["path"].Value,
                camera.cameraAttachTransform?.Forward ?? Vector3.UnitZ,
                false
            );
        else
            Lens.DecodeCameraInfo(view, ref camera, use.Attacker);
        // With a rate of 0 there is no travel: the lens jumps to the end of the spline, relative
        // to the anchor.
        if (camera is { fCameraMoveSpeedRate: 0, cameraSpline: { } spline })
            (Lens.Position, Lens.Rotation) = (spline.Interp(1) + camera.Anchor, camera.newCameraRotation);
    }

    // Without an angle of its own, it shakes along the line of the attack on the screen.
    static void CameraShake_Direction(JSONNode shake, SkillUse use)
    {
        var cue = DirectionJSONDecoder.DecodeCameraShake(shake);
        if (!shake.ContainsKey("angle"))
        {
            var line = OnScreen("target") - OnScreen("attacker");
            // The angle runs from the canvas's Y axis towards X and ends up above 0 and at most
            // 360: a line of (1, 0) gives 90, (-1, 0) gives -90 and so 270, and (0, 1) gives 360.
            var clockwise = float.RadiansToDegrees(MathF.Atan2(line.X, line.Y));
            cue = cue with
            {
                Angle =
                    line == default ? 180
                    : clockwise > 0 ? clockwise
                    : clockwise + 360,
            };
        }
        cue.Play();

        Vector2 OnScreen(string key) => Lens.mainCamera.ToCanvas(GetPosition(shake.TextOr(key), use, use.Attacker));
    }
}

namespace Verdanel.Client.Battle;

// Moves of the camera over time.
partial class BattleCamera
{
    const int SketchSteps = 20;
    const float SketchStep = 0.05f;
    static readonly Color[] SketchColors = [Color.Red, Color.Green, Color.Blue, new(0, 1, 1)];

    /// <summary>Gives a move its end and its view from a script's "pos" and "look".</summary>
    public void DecodeCameraInfo(JSONNode cameraInfoNode, ref TRANSFROM_DATA cameraData, Hero? mainHero)
    {
        var pos = cameraInfoNode.Peek("pos").AsVector3();
        cameraData.look = cameraInfoNode.Peek("look").AsVector3(cameraData.look);
        if (mainHero?.Team == BattleSceneManager.Instance.RightTeam)
        {
            cameraData.look.Z *= cameraData.bMirrorlook ? -1 : 1;
            pos.Z *= cameraData.bMirrorPos ? -1 : 1;
        }
        cameraData.cameraSpline = CameraPath.GetPositionSpline(pos, cameraData.Anchor, 0, 0);
        var direction =
            cameraData.IsAttached || cameraData.cameraLookTransform.Exists()
                ? cameraData.LookPoint - cameraData.Anchor - pos
                : cameraData.look;
        cameraData.newCameraRotation = Rotations.Facing(direction);
    }

    /// <summary>A move to a pose that is given from the middle of the field.</summary>
    public TRANSFROM_DATA MoveFromCentre(JSONNode script, Node centre)
    {
        var move = new TRANSFROM_DATA(mainCamera)
        {
            fCameraMoveSpeedRate = 1,
            fCameraRotationSpeedRate = 1,
            cameraAttachTransform = centre,
        };
        DecodeCameraInfo(script, ref move, null);
        return move;
    }

    /// <summary>Makes a move end at the origin.</summary>
    public void AimAtOrigin(ref TRANSFROM_DATA move)
    {
        move.cameraAttachTransform = move.cameraLookTransform = null;
        move.cameraSpline = CameraPath.GetPositionSpline(OriginPosition, default, 0, 0);
        (move.look, move.newCameraRotation) = (OriginLookPosition, OriginRotation);
    }

    /// <summary>Where the camera stands once the move under way ends; where it stands now if none is.</summary>
    public Vector3 Destination =>
        running is { } move && move.cameraSpline is { } path ? move.Anchor + path.Interp(1) : Position;

    TRANSFROM_DATA? running;
    int movesStarted;

    /// <summary>A move that would end where the camera rests already is not made.</summary>
    public IEnumerator<Wait> StartCameraAction(TRANSFROM_DATA cameraData, float fUpdateTime)
    {
        if (
            cameraData.cameraSpline is not { } spline
            || Vector3.Distance(spline.Interp(1) + cameraData.Anchor, Position) < 1 && FacesAsAtOrigin
        )
            yield break;
        var move = ++movesStarted;
        running =
            cameraData.bEnable && (cameraData.IsAttached || cameraData.fCameraMoveSpeedRate > 0) ? cameraData : null;
        try
        {
            for (var elapsed = Time.Delta; elapsed < fUpdateTime; elapsed += Time.Delta)
            {
                UpdateCameraAction(cameraData, elapsed / fUpdateTime);
                yield return Wait.Frame;
            }
            UpdateCameraAction(cameraData, 1);
        }
        finally
        {
            // A later move owns the destination now.
            if (move == movesStarted)
                running = null;
        }
    }

    /// <summary>Puts the camera where a move is at that share of its time: on the straight line between the spline's ends.</summary>
    public void UpdateCameraAction(in TRANSFROM_DATA cameraData, float fUpdateTime)
    {
        if (
            cameraData is not { bEnable: true, cameraSpline: { } spline }
            || !cameraData.IsAttached && cameraData.fCameraMoveSpeedRate <= 0
        )
            return;
        if (cameraData.bDebug && cameraData.IsAttached)
            Sketch(spline, cameraData.Anchor);
        var moved = ShareAt(cameraData.fCameraMoveSpeedRate);
        Position = cameraData.Anchor + Vector3.Lerp(spline.Interp(0), spline.Interp(1), moved);
        Rotation =
            cameraData.fCameraRotationSpeedRate == 0
                ? Quaternion.Lerp(Rotation, Rotations.Facing(cameraData.LookPoint - shakeOriginPosition), moved)
                : Quaternion.Lerp(
                    cameraData.savedNewCameraRotation,
                    cameraData.newCameraRotation,
                    ShareAt(cameraData.fCameraRotationSpeedRate)
                );

        float ShareAt(float rate) => rate > 0 ? Math.Clamp(fUpdateTime / rate, 0, 1) : 1;
    }

    // The move's points, coloured in turn, and its curve, for a developer to see where the camera goes.
    static void Sketch(CameraPath.CRSpline spline, Vector3 anchor)
    {
        for (var point = 0; point < spline.Points.Length; point++)
            DevTools.DebugDraw.DrawSphere(anchor + spline.Points[point], 1, SketchColors[point % SketchColors.Length]);
        // The curve is drawn through the points at every twentieth of the way, up to the last before its end.
        for (var step = 1; step < SketchSteps; step++)
            Sketches.Line(
                anchor + spline.Interp((step - 1) * SketchStep),
                anchor + spline.Interp(step * SketchStep),
                Color.Red
            );
    }

    /// <summary>One move of the camera.</summary>
    public struct TRANSFROM_DATA(Camera camera)
    {
        /// <summary>The share of the time that the move takes; 0 is at once.</summary>
        public float fCameraMoveSpeedRate;

        /// <summary>The share of the time that the turn takes; 0 keeps looking at the look point instead.</summary>
        public float fCameraRotationSpeedRate;
        public Quaternion savedNewCameraRotation = camera.Node.Rotation;
        public Vector3 look;

        /// <summary>What the move's positions count from, and follow; the world if there is none.</summary>
        public Node? cameraAttachTransform;
        public Node? cameraLookTransform;
        public CameraPath.CRSpline? cameraSpline;
        public bool bMirrorlook;
        public bool bMirrorPos;
        public bool bEnable = true;

        /// <summary>Draws the move's path while it plays, for development.</summary>
        public bool bDebug;

        /// <summary>Where the turn ends. What it replaces is where the turn starts.</summary>
        public Quaternion newCameraRotation
        {
            readonly get;
            set => (savedNewCameraRotation, field) = (field, value);
        } = camera.Node.Rotation;

        public readonly bool IsAttached => cameraAttachTransform.Exists();
        public readonly Vector3 Anchor => cameraAttachTransform.Exists() ? cameraAttachTransform.Position : default;
        public readonly Vector3 LookPoint =>
            (cameraLookTransform.Exists() ? cameraLookTransform.Position : Anchor) + look;
    }
}

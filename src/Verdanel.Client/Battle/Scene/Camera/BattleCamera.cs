using Verdanel.Client.DevTools;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Battle;

/// <summary>The battle's camera. Moves start from its origin, the resting pose, and return to it; a shake lies over them.</summary>
public sealed partial class BattleCamera : SceneSingleton<BattleCamera>
{
    const float WideScreen = 0.5625f;
    const float TallScreen = 0.75f;

    public Camera mainCamera = null!;

    string extraIndex = "";
    int defaultLayerMask;
    Vector3 shakeOffset;
    Vector3 shakeOriginPosition;

    public Node transformEx => mainCamera.Node;

    /// <summary>Reads where the camera is, shaken; takes where it would be without the shake.</summary>
    public Vector3 Position
    {
        get => transformEx.Position;
        set => transformEx.Position = (shakeOriginPosition = value) + shakeOffset;
    }

    public Quaternion Rotation
    {
        get => transformEx.Rotation;
        set => transformEx.Rotation = value;
    }

    public Vector3 OriginPosition { get; private set; }
    public Quaternion OriginRotation { get; private set; }
    public Vector3 OriginLookPosition { get; private set; }

    bool FacesAsAtOrigin => Math.Abs(Quaternion.Dot(OriginRotation, Rotation)) > 0.9f;

    public static string GetOriginCameraIndex()
    {
        var battle = BattleSceneManager.Instance;
        var hasGiant = battle.GetFieldHeroSize("A") == "XL" || battle.GetFieldHeroSize("B") == "XL";
        var formation = TestSceneManager.InstanceOrNull?.BattlePositionType ?? MyRoomInfo.Instance.BattlePositionType;
        return $"camera{formation}_{(hasGiant ? "XL" : "Normal")}";
    }

    public static JSONNode ScriptOf(string cameraIndex) =>
        JSONManager.GetSJObject("CameraInfoForDirection", true).Peek(cameraIndex).Peek("CameraDirectionScript");

    /// <summary>The row that a script's entry names, or else the entry itself.</summary>
    public static JSONNode InfoOf(JSONNode entry) =>
        entry.ContainsKey("cameraIndex") ? ScriptOf(entry["cameraIndex"].Value) : entry;

    /// <summary>Sets the field of view by the shape of the window.</summary>
    public void Init() =>
        mainCamera.FieldOfView = float.Lerp(
            Tables.SystemConfigInfo.GetFloat("MaxFieldOfViewInGame"),
            Tables.SystemConfigInfo.GetFloat("MinFieldOfViewInGame"),
            Math.Clamp((Screen.Size.Y / Screen.Size.X - WideScreen) / (TallScreen - WideScreen), 0, 1)
        );

    /// <summary>Makes the present pose the origin, which looks at the ground.</summary>
    public void Setup()
    {
        var (from, ahead) = (Position, transformEx.Forward);
        var toGround = -from.Y / ahead.Y;
        var distance =
            float.IsFinite(toGround) && toGround > 0 ? toGround
            : from.Z == 0 ? 1
            : Vector3.Distance(from, new(from.X / from.Z, from.Y / from.Z, 1));
        (OriginPosition, OriginRotation, OriginLookPosition) = (from, Rotation, from + ahead * distance);
    }

    public void SetOriginalCamera()
    {
        StopRoutine(nameof(StartShake));
        (shakeOffset, mainCamera.IsShaken) = (default, false);
        (Position, Rotation) = (OriginPosition, OriginRotation);
    }

    /// <summary>Takes the origin that suits the field now. A camera at rest glides there; one that is away only notes it.</summary>
    public IEnumerator<Wait> UpdateOriginCamera(bool bImmediately, float updateTime)
    {
        var script = ScriptOf(GetOriginCameraIndex());
        if (!bImmediately && Vector3.Distance(Position, OriginPosition) < 1 && FacesAsAtOrigin)
        {
            var move = MoveFromCentre(script, BattleMap.Instance.GetPositionTransform("CENTER") ?? Node);
            yield return Wait.For(StartCameraAction(move, updateTime));
            Setup();
            yield break;
        }
        OriginPosition = script.Peek("pos").AsVector3(OriginPosition);
        OriginLookPosition = script.Peek("look").AsVector3(OriginLookPosition);
        OriginRotation = Rotations.Facing(OriginLookPosition - OriginPosition);
        if (bImmediately)
            SetOriginalCamera();
    }

    public Routine? SetExtraIndex(string? extraIndex, float fTime)
    {
        if ((extraIndex ?? "") == this.extraIndex)
            return null;
        this.extraIndex = extraIndex ?? "";
        return StartRoutine(UpdateOriginCamera(false, fTime));
    }

    /// <summary>Puts a plain colour in the place of the sky.</summary>
    public void EnablePostEffectBlackout(bool bEnable, Color color)
    {
        mainCamera.Backdrop = bEnable ? Engine.Backdrop.Color : Engine.Backdrop.Sky;
        mainCamera.Background = bEnable ? color : BattleMap.InstanceOrNull?.RenderSettings?.BackgroundColor ?? color;
        mainCamera.LayerMask = defaultLayerMask;
    }

    public void EnablePostEffectSkybox(bool bEnable) => mainCamera.LayerMask = defaultLayerMask;

    public void SetCullingMask(string cullingMask, bool bSet)
    {
        var layer = EnumTable<Layer>.ByName[cullingMask];
        if (bSet)
            mainCamera.ShowCullintMask(layer);
        else
            mainCamera.HideCullintMask(layer);
    }

    /// <param name="fAngle">From the camera's up, in degrees; 0 is another direction at every step.</param>
    /// <param name="fInterval">How many times it swings in all.</param>
    /// <param name="fPower">How fast it dies away.</param>
    public void Shake(float fAngle, float fMagnitude, float fInterval, float fDuration, float fPower, bool bZoomOnly)
    {
        StopRoutine(nameof(StartShake));
        StartRoutine(StartShake(fAngle, fMagnitude, fInterval, fDuration, fPower, bZoomOnly), nameof(StartShake));
    }

    protected override void Assemble()
    {
        mainCamera = Node.AddChild("MainCamera").Add(new Camera { IsMain = true });
        Node.With<PostEffect_Blackout>().With<PostEffect_Skybox>();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        defaultLayerMask = mainCamera.LayerMask;
        Init();
        Screen.Resized.Watch(_ => Init()).WhileAlive(this);
    }

    protected override void OnEnabled()
    {
        if (!BattleSceneManager.IsTestScene)
            GameOptionManager
                .GameOptionChanged.Watch(_ =>
                    mainCamera.Blooms =
                        GameOptionManager.GameOptions.GetValueOrDefault(GameOption.UseBloomOptimized) == 1
                )
                .WhileEnabled(this);
    }

    IEnumerator<Wait> StartShake(float angle, float magnitude, float swings, float duration, float power, bool zoomOnly)
    {
        const float LeastStep = 0.0005f;
        shakeOriginPosition = Position - shakeOffset;
        // A zoom changes every depth: the picture of the still scenery is laid moved only for a shake across the view.
        mainCamera.IsShaken = !zoomOnly;
        for (float time = 0, last = 0; time < duration; time += Time.Delta)
        {
            if (time - last > LeastStep)
            {
                last = time;
                var turn = float.DegreesToRadians(angle == 0 ? Chance.Shared.NextSingle() * 360 : angle);
                var direction = zoomOnly
                    ? transformEx.Forward
                    : Vector3.Transform(transformEx.Up, Quaternion.CreateFromAxisAngle(-transformEx.Forward, turn));
                var share = time / duration;
                shakeOffset =
                    direction * MathF.Sin(MathF.Tau * swings * share) * magnitude * MathF.Pow(1 - share, power);
                Position = shakeOriginPosition;
            }
            yield return Wait.Frame;
        }
        (shakeOffset, mainCamera.IsShaken) = (default, false);
    }
}

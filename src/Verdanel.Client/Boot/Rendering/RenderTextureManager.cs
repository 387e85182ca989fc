namespace Verdanel.Client.Boot;

/// <summary>Films models into textures that screens show. One of its cameras is active at a time.</summary>
public sealed partial class RenderTextureManager : SceneSingleton<RenderTextureManager>
{
    const int FallbackTextureSide = 20;

    public CameraData[] RenderTextureCamera = [];

    readonly List<Node> listTargetObject = [];
    readonly List<RenderTexture> idleTextures = [];
    int activeCameraIndex;

    /// <summary>Switches to the camera, and returns the texture that it draws into; null if there is no such camera.</summary>
    /// <param name="shownPixels">The size at which the texture is shown. It is drawn at twice that, so that it is shown
    /// smooth, and at no more than the camera's own size.</param>
    public RenderTexture? EnableCamera(
        string cameraName,
        Sprite? backSprite = null,
        string? backEffectName = null,
        Vector2? shownPixels = null
    )
    {
        DropTargets();
        foreach (var other in RenderTextureCamera)
        {
            other.Instance.SetActive(false);
            other.BackImageObj?.IsActive = false;
        }
        if (Find(cameraName) is not { } camera)
            return null;

        activeCameraIndex = Array.IndexOf(RenderTextureCamera, camera);
        camera.Takes++;
        camera.Instance.SetActive(true);
        ReleaseTexture(camera);
        var size = PictureSize(camera, shownPixels);
        camera.Instance.Target = TakeTexture(size, cameraName);
        if (camera.BackImageObj is { } back)
        {
            ShowBack(back, backSprite, backEffectName);
            FitBackWidth(back, size.X / size.Y, camera.TargetTextureSize.X / camera.TargetTextureSize.Y);
            FitBackEffect(
                back,
                backEffectName,
                size.X / size.Y * camera.TargetTextureSize.Y / camera.TargetTextureSize.X
            );
        }
        return camera.TargetTexture;
    }

    public void Show(string cameraName, Node targetObject) => Show(cameraName, [targetObject]);

    /// <summary>Takes the models in, and aims the active camera between them. The caller switches them on.</summary>
    public void Show(string cameraName, IReadOnlyList<Node> listTargetObject)
    {
        DropTargets();
        if (Find(cameraName) is null)
            return;

        var lookPoint = Vector3.Zero;
        foreach (var model in listTargetObject)
        {
            this.listTargetObject.Add(model);
            model.SetParent(Node);
            model.LocalPosition = Vector3.Zero;
            lookPoint += LookPointOf(model) / listTargetObject.Count;
        }

        var camera = RenderTextureCamera[activeCameraIndex];
        var offset = lookPoint with { Z = 0 } - camera.InitialLookAtPosition;
        camera.Instance.Node.LocalPosition = camera.InitCameraLocalPosition + offset;
        camera.BackImageObj?.LocalPosition = camera.InitBackImageLocalPosition + offset;
    }

    /// <summary>
    /// How wide the camera sees at the models' feet, where they stand, for a picture of that width over its height.
    /// </summary>
    public float SeenWidth(string cameraName, float aspect)
    {
        if (Find(cameraName) is not { } camera)
            return 0;
        var distance = (camera.InitCameraLocalPosition - camera.InitialLookAtPosition).Length();
        return 2 * distance * MathF.Tan(float.DegreesToRadians(camera.Instance.FieldOfView / 2)) * aspect;
    }

    /// <summary>
    /// How high over the models' feet a level camera stands once it is aimed between them: the height of the middle of
    /// its picture where they stand.
    /// </summary>
    public float EyeHeight(string cameraName) =>
        Find(cameraName) is { } camera ? camera.Instance.Node.LocalPosition.Y : 0;

    /// <summary>Stops the camera and takes its texture back. The models are left as they are.</summary>
    public void Hide(string cameraName)
    {
        foreach (var camera in RenderTextureCamera.Where(camera => camera.IsNamed(cameraName)))
        {
            camera.BackImageObj?.IsActive = false;
            ReleaseTexture(camera);
            camera.Instance.SetActive(false);
        }
    }

    /// <summary>
    /// Stops the camera only while it still films the take, so that a screen closing after another has taken the camera
    /// over leaves that screen's picture running.
    /// </summary>
    public void Hide(string cameraName, int take)
    {
        if (IsFilming(cameraName, take))
            Hide(cameraName);
    }

    public bool IsActiveCamera(string cameraName) => Find(cameraName) is { Instance.Node.IsActive: true };

    /// <summary>The number of the camera's latest take, which <see cref="EnableCamera"/> has just begun.</summary>
    public int TakeOf(string cameraName) => Find(cameraName)?.Takes ?? -1;

    /// <summary>Whether the camera runs for that take still, and no other screen has switched it on since.</summary>
    public bool IsFilming(string cameraName, int take) =>
        Find(cameraName) is { Instance.Node.IsActive: true } camera && camera.Takes == take;

    protected override void OnEnabled() => GameOptionManager.GameOptionChanged.Watch(ApplyBloom).WhileEnabled(this);

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        Array.ForEach(RenderTextureCamera, camera => Hide(camera.Instance.Node.Name));
        idleTextures.ForEach(texture => texture.Free());
    }

    /// <summary>A model that names no such point is framed at its feet.</summary>
    static Vector3 LookPointOf(Node model) =>
        (model.GetFirstChildByNameRecursive("metalook") ?? model.GetFirstChildByNameRecursive("look"))?.LocalPosition
        ?? Vector3.Zero;

    static void ShowBack(Node back, Sprite? sprite, string? effectName)
    {
        if (sprite is not null && back.Get<SpriteRenderer>() is { } picture)
            picture.Sprite = sprite;
        else if (string.IsNullOrEmpty(effectName))
            return;
        else if (back.Name != effectName)
            (back.Find(effectName) ?? AddEffect(back, effectName))?.IsActive = true;
        back.IsActive = true;
    }

    /// <summary>
    /// A picture wider than the camera's own would see past the sides of the back picture made for it, so the back is
    /// drawn as wide as the picture, its height kept; in a picture as wide as the camera's or narrower it keeps its
    /// own shape.
    /// </summary>
    static void FitBackWidth(Node back, float aspect, float ownAspect)
    {
        if (back.Get<SpriteRenderer>() is not { Size: { } size } picture || !float.IsFinite(aspect))
            return;
        picture.Size = size with { X = size.Y * MathF.Max(aspect, ownAspect) };
    }

    /// <summary>
    /// An effect behind the models is made for the camera's own picture. A narrower picture draws it as much narrower,
    /// so that its glow fades out inside the picture's sides, never cut off by them into a pale box.
    /// </summary>
    /// <param name="narrowing">The picture's width over its height, as a share of the camera's own.</param>
    static void FitBackEffect(Node back, string? effectName, float narrowing)
    {
        if (string.IsNullOrEmpty(effectName) || back.Find(effectName) is not { } effect)
            return;
        effect.LocalScale = new Vector3(float.IsFinite(narrowing) ? Math.Clamp(narrowing, MostNarrowing, 1) : 1);
    }

    const float MostNarrowing = 0.1f;

    static Node? AddEffect(Node back, string name) =>
        ResourceManager
            .Instance.Load<Template>(ResourceManager.GetParticlePath(name), MyEnum.RESOURCE_GROUP.USE_INSTANT)
            ?.Spawn(back)
            .Named(name);

    CameraData? Find(string cameraName) => Array.Find(RenderTextureCamera, camera => camera.IsNamed(cameraName));

    void ApplyBloom()
    {
        var blooms = GameOptionManager.GameOptions.GetValueOrDefault(MyEnum.GameOption.UseBloomOptimized) == 1;
        Array.ForEach(RenderTextureCamera, camera => camera.Instance.Blooms = blooms);
    }

    void DropTargets()
    {
        listTargetObject.ForEach(model => model.IsActive = false);
        listTargetObject.Clear();
    }

    static Vector2 PictureSize(CameraData camera, Vector2? shownPixels)
    {
        const float Smoothing = 2;
        var own = camera.TargetTextureSize;
        if (shownPixels is not { X: > 0, Y: > 0 } shown)
            return own;
        return Vector2.Round(shown * MathF.Min(Smoothing, MathF.Min(own.X / shown.X, own.Y / shown.Y)));
    }

    /// <param name="cameraName">The camera that a new texture is made for, which names it.</param>
    RenderTexture TakeTexture(Vector2 size, string cameraName)
    {
        static int Side(float length) => length < 1 ? FallbackTextureSide : (int)length;

        var (width, height) = (Side(size.X), Side(size.Y));
        var texture = idleTextures.Find(idle => (idle.Width, idle.Height) == (width, height));
        return texture is not null && idleTextures.Remove(texture)
            ? texture
            : new($"Model view for {cameraName}", width, height);
    }

    void ReleaseTexture(CameraData camera)
    {
        if (camera.TargetTexture is { } texture)
            idleTextures.Add(texture);
        camera.Instance.Target = null;
    }
}

using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Modes;

/// <summary>
/// A floor's enemies as models side by side, filmed into a picture of the floor's information. Each cheers once and
/// then waits; showing other enemies, or hiding the view, takes them away again.
/// </summary>
public abstract class EnemyModelPreview : Component
{
    const string LoadRoutine = nameof(LoadHeroModel);
    const float Gap = 2.8f;

    // The room a model takes beside its place, with the spear or wing that it holds out to its side.
    const float Reach = 1.3f;

    // Fewer models stand a little larger, so that each is drawn with more pixels; never so large that one fills the
    // picture's height.
    const float MostScale = 1.2f;
    const float FadeSeconds = 0.3f;
    const string Victory = "victory";
    const string Wait = "wait";

    public string CameraName = RenderTextureManager.TeamCamera;
    public RawImage TargetTexture = null!;
    public Sprite?[] BackSprites = [];

    readonly List<string> _listHeroIndex = [];
    readonly List<Node> _listLoadedModel = [];
    readonly List<string> _loadedHeroIndices = [];
    readonly List<string> _loadedAnimationAssetNames = [];

    public IReadOnlyList<string> ShownHeroIndices => _listHeroIndex;

    // What the models were filmed with, so that a picture that changes its size is filmed again for its new shape.
    Vector2 _filmedSize;
    float _rotateY;
    int _backIndex;
    bool _loading;

    public IReadOnlyList<Node> LoadedModels => _listLoadedModel;

    /// <summary>How far apart across the picture, in its own units, the placed models stand; none before they are.</summary>
    public float FigurePitch { get; private set; }

    /// <summary>How high over the picture's foot, in its own units, the placed models' feet stand in a framed picture.</summary>
    public float FootLine { get; private set; }

    /// <summary>Where model <paramref name="index"/> of <paramref name="count"/> stands: the row is centred on 0, the
    /// first at its positive end.</summary>
    public static float PlaceOf(int index, int count) => Gap * 0.5f * (count - 1) - Gap * index;

    /// <summary>
    /// How large the models stand so that a row of <paramref name="count"/>, with what the end ones hold out to their
    /// sides, fits a picture that shows <paramref name="seenWidth"/> across at their feet: a little larger than their
    /// own size while the row is short, and smaller where it would pass the picture's edges.
    /// </summary>
    public static float ScaleOf(int count, float seenWidth) =>
        count <= 0 || seenWidth <= 0 ? 1 : MathF.Min(MostScale, seenWidth / (Gap * (count - 1) + 2 * Reach));

    /// <summary>
    /// How large the models stand in a picture that keeps <paramref name="footRoom"/> of its height under their feet:
    /// as large as the row's width and the tallest one's height (<paramref name="figureHeight"/> at its own size) allow
    /// over that room, with a little air over the tallest head.
    /// </summary>
    public static float FramedScaleOf(
        int count,
        float seenWidth,
        float seenHeight,
        float figureHeight,
        float footRoom
    ) =>
        count <= 0 || seenWidth <= 0 || figureHeight <= 0
            ? 1
            : MathF.Min(
                seenWidth / (Gap * (count - 1) + 2 * Reach),
                (1 - footRoom - HeadRoom) * seenHeight / figureHeight
            );

    // The share of a framed picture's height left over the tallest head.
    const float HeadRoom = 0.08f;

    /// <summary>
    /// The height, in the picture's own units, that the models leave under their feet for marks that stand on the floor
    /// before them; with none, they stand where the camera's own framing puts them.
    /// </summary>
    protected virtual float FootRoom => 0;

    /// <summary>A background that the preview does not have is its first.</summary>
    public static int BackgroundOf(int index, int count) => index < 0 || index >= count ? 0 : index;

    public void Show(List<string> listHeroIndex, float rotateY, int renderTextureBackgroundImageIndex)
    {
        if (
            listHeroIndex.SequenceEqual(_listHeroIndex)
            && RenderTextureManager.InstanceOrNull?.IsActiveCamera(CameraName) == true
        )
            return;
        Hide();
        if (Node.IsLive)
            StartRoutine(LoadHeroModel([listHeroIndex, rotateY, renderTextureBackgroundImageIndex]), LoadRoutine);
    }

    /// <summary>
    /// A picture whose room has changed its size since its models were filmed (its card settling on its first frames,
    /// a window of another shape) is filmed again, so that it is neither stretched nor cut.
    /// </summary>
    protected override void OnLateUpdate()
    {
        if (_loading || _listHeroIndex.Count == 0 || Vector2.DistanceSquared(TargetTexture.Box.Size, _filmedSize) < 1)
            return;
        List<string> heroes = [.. _listHeroIndex];
        Hide();
        StartRoutine(LoadHeroModel([heroes, _rotateY, _backIndex]), LoadRoutine);
    }

    public void Hide()
    {
        _listHeroIndex.Clear();
        (FigurePitch, FootLine, _loading) = (0, FootRoom, false);
        StopRoutine(LoadRoutine);
        // Taken from the pool, but destroyed rather than given back.
        foreach (var model in _listLoadedModel)
            if (model.Exists())
                model.Destroy();
        _listLoadedModel.Clear();
        Unload();
        RenderTextureManager.InstanceOrNull?.Hide(CameraName);
    }

    /// <summary>Gives the models and clips back at once where the game asks for that; else they stay cached.</summary>
    public void Unload()
    {
        if (GlobalVariable.InstanceOrNull is { UnloadHeroRenderTextureImmediately: true })
        {
            foreach (var heroIndex in _loadedHeroIndices)
            {
                var look = LookOf(heroIndex);
                HeroPoolManager.Instance.UnloadModel(ModelPathOf(look), look.Peek("ChangeModel"));
            }
            foreach (var name in _loadedAnimationAssetNames)
                ResourceManager.Instance.Unload(name, false);
        }
        _loadedHeroIndices.Clear();
        _loadedAnimationAssetNames.Clear();
    }

    /// <summary>Takes [hero indices, turn about Y, background index]; a frame after each hero's clips and one after its
    /// model, then all are placed together.</summary>
    public IEnumerator<Wait> LoadHeroModel(object?[] parms)
    {
        var (heroes, rotateY, backIndex) = ((List<string>)parms[0]!, (float)parms[1]!, (int)parms[2]!);
        (_rotateY, _backIndex, _loading, _filmedSize) = (rotateY, backIndex, true, TargetTexture.Box.Size);
        var back = BackOf(backIndex);
        TargetTexture.Texture = RenderTextureManager.Instance.EnableCamera(
            CameraName,
            back,
            null,
            TargetTexture.Box.Size * Screen.PixelsPerUnit
        );
        _listHeroIndex.AddRange(heroes);
        var paths = new List<string>();
        foreach (var heroIndex in _listHeroIndex.ToList())
        {
            var directionIndex = HeroData.GetHeroDirectionIndex(heroIndex, "");
            var look = Tables.HeroDirectionInfo.Get(directionIndex);
            var modelPath = ModelPathOf(look);
            foreach (var name in ClipNames)
            {
                var asset = ClipAssetOf(modelPath, name);
                ResourceManager.Instance.Load<Clip>(asset, RESOURCE_GROUP.USE_INSTANT);
                _loadedAnimationAssetNames.Add(asset);
            }
            yield return Engine.Wait.Frame;

            if (
                HeroPoolManager.Instance.GetModel(directionIndex, modelPath, 1, look.Peek("ChangeModel"), 1) is
                { } model
            )
            {
                model.GetOrAdd<HeroEmphasis>().InitByHeroDirectionIndex(directionIndex);
                _listLoadedModel.Add(model);
                _loadedHeroIndices.Add(heroIndex);
                paths.Add(modelPath);
            }
            else
                Log.Warning($"The model of hero {heroIndex} is missing.");
            yield return Engine.Wait.Frame;
        }

        RenderTextureManager.Instance.Show(CameraName, _listLoadedModel);
        var size = _filmedSize;
        var aspect = size.Y > 0 ? size.X / size.Y : 0;
        var seenWidth = aspect > 0 ? RenderTextureManager.Instance.SeenWidth(CameraName, aspect) : 0;
        var (scale, lift) = (ScaleOf(_listLoadedModel.Count, seenWidth), 0f);
        if (FootRoom > 0 && aspect > 0)
        {
            // The figures' feet stand on the line that leaves the room under them; the camera, aimed between them,
            // keeps its place.
            var (seenHeight, footShare, tallest) = (
                seenWidth / aspect,
                MathF.Min(0.5f, FootRoom / size.Y),
                TallestOf(_listLoadedModel)
            );
            scale = FramedScaleOf(_listLoadedModel.Count, seenWidth, seenHeight, tallest, footShare);
            // They never stand lower than the camera's own framing puts them, on the floor of the room's picture.
            lift = MathF.Max(
                0,
                RenderTextureManager.Instance.EyeHeight(CameraName) - seenHeight / 2 + footShare * seenHeight
            );
            FootLine =
                (lift - RenderTextureManager.Instance.EyeHeight(CameraName) + seenHeight / 2) / seenHeight * size.Y;
        }
        for (var i = 0; i < _listLoadedModel.Count; i++)
            Place(_listLoadedModel[i], i, rotateY, scale, lift, paths[i]);
        FigurePitch = seenWidth > 0 ? Gap * scale / seenWidth * size.X : 0;
        _loading = false;
    }

    /// <summary>The height of the tallest model's top over its feet, at its own size.</summary>
    static float TallestOf(List<Node> models)
    {
        var tallest = 0f;
        foreach (var model in models)
            if (model.GetFirstChildByNameRecursive("overhead") is { } top)
                tallest = MathF.Max(tallest, top.Position.Y - model.Position.Y);
        return tallest;
    }

    void Place(Node model, int index, float rotateY, float scale, float lift, string modelPath)
    {
        model.LocalAngles = new Vector3(0, rotateY, 0);
        // Each model is new from the pool: its own size, which may differ from one model to the next, is scaled.
        model.LocalScale *= scale;
        model.LocalPosition = new Vector3(PlaceOf(index, _listLoadedModel.Count) * scale, lift, 0);
        model.IsActive = true;
        if (model.GetBelow<ClipPlayer>(includeInactive: true) is not { } animation)
            return;
        // A model from the pool keeps the clips that it was given the first time.
        if (animation.Clips.Count == 0)
            foreach (var name in ClipNames)
                if (ResourceManager.Instance.Get(ClipAssetOf(modelPath, name), true) is Clip clip)
                    animation.Add(name, clip);
        animation.Play(Victory);
        animation.Queue(Wait, FadeSeconds);
    }

    protected override void OnDisabled() => Hide();

    static readonly string[] ClipNames = [Victory, Wait];

    static string ClipAssetOf(string modelPath, string name) => $"MyPrefabs/{modelPath}/Animations/{name}";

    static JSONNode LookOf(string heroIndex) =>
        Tables.HeroDirectionInfo.Get(HeroData.GetHeroDirectionIndex(heroIndex, ""));

    static string ModelPathOf(JSONNode look) =>
        Tables.HeroModelInfo.Get(look["HeroModelIndex"].Value, "ModelPath").Value;

    /// <summary>The pictures that may stand behind the enemies, by the floor's background index.</summary>
    protected abstract IEnumerable<string> BackPictures { get; }

    /// <summary>What the camera shows behind the models.</summary>
    protected virtual Sprite? BackOf(int backIndex) =>
        BackSprites.Length > 0 ? BackSprites[BackgroundOf(backIndex, BackSprites.Length)] : null;

    // It covers what its panel gives it.
    protected override Node Layout()
    {
        BackSprites = [.. BackPictures.Select(Assets.LoadOrPlaceholder<Sprite>)];
        return Make(TargetTexture = new RawImage { TakesHits = false }).Fill();
    }
}

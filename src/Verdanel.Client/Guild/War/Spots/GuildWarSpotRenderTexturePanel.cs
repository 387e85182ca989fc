using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guild;

/// <summary>
/// A defence team's heroes side by side on their spot's ground, filmed into a picture of the spot's panel. Each
/// cheers and then waits; showing another team, or hiding the view, takes them away again.
/// </summary>
public sealed class GuildWarSpotRenderTexturePanel : Component
{
    const string LoadRoutine = nameof(LoadHeroModel);
    const float Gap = 2.8f;
    const float FadeSeconds = 0.3f;

    public string CameraName = RenderTextureManager.TeamCamera;
    public RawImage TargetTexture = null!;
    public Image BgImage = null!;

    readonly List<string> _listHeroIndex = [];
    readonly List<Node> _listLoadedModel = [];
    readonly List<string> _loadedHeroIndices = [];
    readonly List<string> _loadedAnimationAssetNames = [];
    string _bgSpriteName = "";

    public IReadOnlyList<string> ShownHeroIndices => _listHeroIndex;

    public IReadOnlyList<Node> LoadedModels => _listLoadedModel;

    /// <summary>Where model <paramref name="index"/> of <paramref name="count"/> stands: the row is centred on 0.</summary>
    public static float PlaceOf(int index, int count) => Gap * 0.5f * (count - 1) - Gap * index;

    public void Show(
        List<string> listHeroIndex,
        string bgSpriteName,
        float rotateY,
        int renderTextureBackgroundImageIndex
    )
    {
        _bgSpriteName = bgSpriteName;
        if (
            listHeroIndex.SequenceEqual(_listHeroIndex)
            && RenderTextureManager.InstanceOrNull?.IsActiveCamera(CameraName) == true
        )
            return;
        Hide();
        if (Node.IsLive)
            StartRoutine(LoadHeroModel([listHeroIndex, rotateY, renderTextureBackgroundImageIndex]), LoadRoutine);
    }

    public void Hide()
    {
        _listHeroIndex.Clear();
        StopRoutine(LoadRoutine);
        foreach (var model in _listLoadedModel)
            if (model.Exists())
                model.Destroy();
        _listLoadedModel.Clear();
        Unload();
        RenderTextureManager.InstanceOrNull?.Hide(CameraName);
    }

    /// <summary>Gives the models and clips back at once, where the game asks for that; else they stay cached.</summary>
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

    /// <summary>Takes [hero indices, turn, background index]; two frames a hero, then all are placed together.</summary>
    public IEnumerator<Wait> LoadHeroModel(object?[] parms)
    {
        var (heroes, rotateY) = ((List<string>)parms[0]!, (float)parms[1]!);
        var background = Assets.LoadOrPlaceholder<Sprite>(ResourceManager.GetGuildWarImagePath(_bgSpriteName));
        BgImage.Sprite = background;
        BgImage.IsEnabled = true;
        TargetTexture.IsEnabled = false;
        TargetTexture.Texture = RenderTextureManager.Instance.EnableCamera(
            CameraName,
            background,
            null,
            TargetTexture.Box.Size * Screen.PixelsPerUnit
        );
        TargetTexture.IsEnabled = true;
        _listHeroIndex.AddRange(heroes);
        var clips = new List<Dictionary<string, Clip?>>();
        foreach (var heroIndex in _listHeroIndex)
        {
            var directionIndex = HeroData.GetHeroDirectionIndex(heroIndex, "");
            var look = Tables.HeroDirectionInfo.Get(directionIndex);
            var modelPath = ModelPathOf(look);
            var heroClips = new Dictionary<string, Clip?>();
            foreach (var name in ClipNames)
            {
                var asset = $"MyPrefabs/{modelPath}/Animations/{name}";
                heroClips[name] = ResourceManager.Instance.Load<Clip>(asset, RESOURCE_GROUP.USE_INSTANT);
                _loadedAnimationAssetNames.Add(asset);
            }
            clips.Add(heroClips);
            yield return Wait.Frame;

            if (
                HeroPoolManager.Instance.GetModel(directionIndex, modelPath, 1, look.Peek("ChangeModel"), 1) is
                { } model
            )
            {
                model.GetOrAdd<HeroEmphasis>().InitByHeroDirectionIndex(directionIndex);
                _listLoadedModel.Add(model);
                _loadedHeroIndices.Add(heroIndex);
            }
            else
                clips.RemoveAt(clips.Count - 1);
            yield return Wait.Frame;
        }

        RenderTextureManager.Instance.Show(CameraName, _listLoadedModel);
        for (var i = 0; i < _listLoadedModel.Count; i++)
        {
            var model = _listLoadedModel[i];
            model.LocalAngles = new Vector3(0, rotateY, 0);
            model.LocalPosition = new Vector3(PlaceOf(i, _listLoadedModel.Count), 0, 0);
            model.IsActive = true;
            if (model.GetBelow<ClipPlayer>(includeInactive: true) is not { } animation)
                continue;
            foreach (var (name, clip) in clips[i])
                if (animation.Find(name) is null)
                {
                    if (clip is null)
                        Log.Warning($"The clip {name} of hero {_loadedHeroIndices[i]} is missing.");
                    else
                        animation.Add(name, clip);
                }
            animation.Play("victory");
            animation.Queue("wait", FadeSeconds);
        }
    }

    protected override void OnDisabled() => Hide();

    static readonly string[] ClipNames = ["victory", "wait"];

    static JSONNode LookOf(string heroIndex) =>
        Tables.HeroDirectionInfo.Get(HeroData.GetHeroDirectionIndex(heroIndex, ""));

    static string ModelPathOf(JSONNode look) =>
        Tables.HeroModelInfo.Get(look["HeroModelIndex"].Value, "ModelPath").Value;

    // It covers what its panel gives it.
    protected override Node Layout() =>
        Stack(Art(out BgImage).Fill(), Make(TargetTexture = new RawImage { TakesHits = false }).Fill()).Fill();
}

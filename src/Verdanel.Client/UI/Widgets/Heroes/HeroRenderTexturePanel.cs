using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>
/// One hero's model, filmed by a camera of the studio into a picture. It cheers, then waits; a drag turns it and a tap
/// makes it cheer again with its greeting.
/// </summary>
public sealed class HeroRenderTexturePanel : Component, IDraggable, IClickable
{
    public const float ROTATE_SPEED = 0.5f;
    const string LoadRoutine = nameof(LoadHeroModel);
    const float FadeSeconds = 0.3f;

    public delegate void HeroRenderTexturePanelHandler();

    public string CameraName = RenderTextureManager.HeroCamera;
    public RawImage TargetTexture = null!;

    string _heroIndex = "";
    string _costumeIndex = "";
    string _modelPath = "";
    Node? _loadedModel;
    ClipPlayer? _animation;
    string _loadedModelPath = "";
    readonly List<string> _loadedAnimationAssetNames = [];
    int _take = -1;
    Vector2 _onBeginDragMousePosition;
    bool _dragged;

    public string ShownHeroIndex => _heroIndex;

    public string ShownCostumeIndex => _costumeIndex;

    /// <summary>
    /// False, changing nothing, when the hero in this costume is shown already. The studio's camera is shared: a screen
    /// shown above this one may have taken it, and then the model is loaded again.
    /// </summary>
    public bool Show(string heroIndex, string costumeIndex, float rotateY, HeroRenderTexturePanelHandler? loaded)
    {
        if (
            _heroIndex == heroIndex
            && _costumeIndex == costumeIndex
            && RenderTextureManager.InstanceOrNull?.IsFilming(CameraName, _take) == true
        )
            return false;
        Hide();
        StartRoutine(LoadHeroModel([heroIndex, costumeIndex, rotateY, loaded]), LoadRoutine);
        return true;
    }

    public void Hide()
    {
        StopRoutine(LoadRoutine);
        if (_loadedModel is { } model && model.Exists())
            model.Destroy();
        (_loadedModel, _animation) = (null, null);
        Unload();
        (_heroIndex, _costumeIndex) = ("", "");
        RenderTextureManager.InstanceOrNull?.Hide(CameraName, _take);
    }

    /// <summary>Gives the model's assets back, where the game asks for that at once.</summary>
    public void Unload()
    {
        if (GlobalVariable.InstanceOrNull is { UnloadHeroRenderTextureImmediately: true })
        {
            if (_loadedModelPath.Length > 0)
                HeroPoolManager.Instance.UnloadModel(_modelPath, ChangeModelOf(_heroIndex, _costumeIndex));
            foreach (var name in _loadedAnimationAssetNames)
                ResourceManager.Instance.Unload(name, false);
        }
        _loadedAnimationAssetNames.Clear();
        _loadedModelPath = "";
    }

    /// <summary>Takes [hero index, costume index, turn, handler]; the first three steps each end a frame.</summary>
    public IEnumerator<Wait> LoadHeroModel(object?[] parameters)
    {
        var (heroIndex, costumeIndex) = ((string)parameters[0]!, (string)parameters[1]!);
        var (rotateY, loaded) = ((float)parameters[2]!, parameters[3] as HeroRenderTexturePanelHandler);
        (_heroIndex, _costumeIndex) = (heroIndex, costumeIndex);

        TargetTexture.IsEnabled = false;
        TargetTexture.Texture = RenderTextureManager.Instance.EnableCamera(
            CameraName,
            null,
            "UIFX_HeroRenderTextureBack",
            TargetTexture.Box.Size * Screen.PixelsPerUnit
        );
        _take = RenderTextureManager.Instance.TakeOf(CameraName);
        TargetTexture.IsEnabled = true;
        var directionIndex = HeroData.GetHeroDirectionIndex(heroIndex, costumeIndex);
        var look = Tables.HeroDirectionInfo.Get(directionIndex);
        _modelPath = Tables.HeroModelInfo.Get(look["HeroModelIndex"].Value, "ModelPath").Value;
        var clips = new Dictionary<string, Clip?>();
        foreach (var name in ClipNames)
        {
            var asset = ClipAssetName(_modelPath, name);
            clips[name] = ResourceManager.Instance.Load<Clip>(asset, RESOURCE_GROUP.USE_INSTANT);
            _loadedAnimationAssetNames.Add(asset);
        }
        yield return Wait.Frame;

        if (
            HeroPoolManager.Instance.GetModel(directionIndex, _modelPath, 1, look.Peek("ChangeModel"), 1)
            is not { } model
        )
            yield break;
        _loadedModel = model;
        model.GetOrAdd<HeroEmphasis>().InitByHeroDirectionIndex(directionIndex);
        model.LocalAngles += new Vector3(0, rotateY, 0);
        _loadedModelPath = _modelPath;
        yield return Wait.Frame;

        model.IsActive = true;
        _animation = model.GetBelow<ClipPlayer>(includeInactive: true);
        if (_animation is { } animation)
        {
            foreach (var (name, clip) in clips)
                if (animation.Find(name) is null && clip is not null)
                    animation.Add(name, clip);
            animation.Play("victory");
            animation.Queue("wait", FadeSeconds);
        }
        loaded?.Invoke();
        yield return Wait.Frame;

        RenderTextureManager.Instance.Show(CameraName, model);
        // The studio switches what it is given off until its owner places it; this model is placed already.
        model.IsActive = true;
    }

    /// <summary>Cheers again, if this hero is shown.</summary>
    public void RestartAnimation(string heroIndex)
    {
        if (heroIndex != _heroIndex || _animation is not { } animation)
            return;
        animation.Play("victory");
        animation.Queue("wait", FadeSeconds);
    }

    /// <summary>Turns the model about its own upright axis; only the sideways part counts.</summary>
    public void RotateHeroModel(float x, float y, float z)
    {
        if (_loadedModel is { } model)
            model.LocalAngles += new Vector3(0, x * ROTATE_SPEED, 0);
    }

    public Node? GetCurrentModel() => _loadedModel;

    public void OnBeginDrag(PointerEvent pointer)
    {
        _onBeginDragMousePosition = pointer.Position;
        _dragged = true;
    }

    // Positions are canvas points already, so the canvas's scale is out of the sum.
    public void OnDrag(PointerEvent pointer)
    {
        var delta = _onBeginDragMousePosition - pointer.Position;
        RotateHeroModel(delta.X, delta.Y, 0);
        _onBeginDragMousePosition = pointer.Position;
    }

    public void OnEndDrag(PointerEvent pointer) => _dragged = false;

    public void OnPointerClick(PointerEvent pointer) => OnClick();

    /// <summary>Cheers with the greeting, unless it is cheering already.</summary>
    public void OnClick()
    {
        if (_dragged || _loadedModel is null || _animation is not { } animation)
            return;
        if (FirstEnabledState(animation) is { Name: "victory" })
            return;
        animation.CrossFade("victory", FadeSeconds);
        animation.Queue("wait", FadeSeconds);
        LobbyManager.InstanceOrNull?.Play2DHeroReadySound(_heroIndex, _costumeIndex);
    }

    /// <summary>Starts the cheer again from a model turned back to the given angle.</summary>
    public void PlayVictoryAniForce(float rotateY)
    {
        if (_loadedModel is not { } model || _animation is not { } animation)
            return;
        if (FirstEnabledState(animation) is { Name: "victory" })
        {
            animation.Play("wait");
            animation.Queue("victory", FadeSeconds);
        }
        model.LocalAngles = new Vector3(0, rotateY, 0);
        OnClick();
    }

    protected override void OnDisabled() => Hide();

    static readonly string[] ClipNames = ["victory", "wait"];

    static string ClipAssetName(string modelPath, string clip) => $"MyPrefabs/{modelPath}/Animations/{clip}";

    static ClipState? FirstEnabledState(ClipPlayer animation) =>
        animation.Clips.FirstOrDefault(state => state.IsPlaying && state.Weight > -1);

    static JSONNode ChangeModelOf(string heroIndex, string costumeIndex) =>
        Tables.HeroDirectionInfo.Get(HeroData.GetHeroDirectionIndex(heroIndex, costumeIndex)).Peek("ChangeModel");

    protected override Node Layout() => Stack(Make(TargetTexture = new RawImage()).Fill()).Fill();
}

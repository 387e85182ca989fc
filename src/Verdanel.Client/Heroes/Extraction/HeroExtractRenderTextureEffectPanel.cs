/*
 * Plays a timed scene for heroes or equipment given up. A static Show method clears the last run,
 * stores the close action and indices, and starts a run; enabling the panel then starts
 * DisplayRoutine. The routine shows the model through the extraction camera, sends the icons
 * flying, fades to white, invokes the close action, fades back and closes the panel. Clear ends a
 * run from any point, and the close action, index arrays, models and icons it resets are the state
 * the methods share.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The short scene after heroes or equipment are given up: the hero, or an altar ringed by what goes, a white flash
/// at whose height the caller shows the rewards, and the way back. The caller's close action runs once a run.
/// </summary>
public sealed partial class HeroExtractRenderTextureEffectPanel : SceneSingleton<HeroExtractRenderTextureEffectPanel>
{
    const string CameraName = RenderTextureManager.ExtractCamera;
    const string AltarIndex = "elfaltar_default";
    const string EmphasisKey = "HeroEmphasisKey_Extract";
    const float _radiusXOfIconPosition = 440.0f;
    const float _radiusYOfIconPosition = 260.0f;
    const int _maxHeroIconCount = 24;
    const int _maxEquipmentIconCount = 24;
    /// <summary>
    /// Seconds from the start of the run to the start of the white fade. Icons leave at 0.6 and fly
    /// for 1.5, so they land at 2.1, just after the fade begins at 2.0; the screen is fully white
    /// at 3.0 and the run ends at 4.0.
    /// </summary>
    const float ToFlash = 2.0f;
    const float IconsStart = 0.6f;
    const float FlightSeconds = 1.5f;
    const float FadeSeconds = 1;

    public RawImage TargetTexture = null!;
    public Node UIContainer = null!;
    public Image WhiteImage = null!;
    public Template UIFX_Hero_Extraction = new("UIFX_Hero_Extraction", () => new Node("UIFX_Hero_Extraction"));
    public Template UIFX_Hero_Recycling = new("UIFX_Hero_Recycling", () => new Node("UIFX_Hero_Recycling"));
    public Template<AtlasRawImage> IconTemplate = null!;
    public Node IconCenterPosition = null!;
    public Node IconTargetPosition = null!;

    /// <summary>
    /// The panel owns these models: whatever is added here is destroyed by ReleaseModel.
    /// </summary>
    readonly List<Node> _listLoadedModel = [];
    /// <summary>
    /// Null means that nothing is waiting to run, either because the routine has already taken the
    /// action or because Clear has dropped it.
    /// </summary>
    Action? _onClose;
    string[]? _equipmentIndices;
    string[]? _heroIndices;
    string[]? _heroCostumeIndices;
    string _modelPath = "";
    readonly List<AtlasRawImage> _iconImages = [];

    public IReadOnlyList<AtlasRawImage> Icons => _iconImages;

    public IReadOnlyList<Node> LoadedModels => _listLoadedModel;

    protected override void OnCreated()
    {
        base.OnCreated();
        Node.IsActive = false;
    }

    /// <summary>Plays the scene for equipment given up; the close action opens the caller's rewards.</summary>
    public static void Show_AsEquipmentExtraction(Action? onClose, string[] equipmentIndices)
    {
        var panel = Ready;
        // Clear has to come before the fields are set, since it sets all four of them to null.
        panel.Clear();
        (panel._onClose, panel._equipmentIndices) = (onClose, equipmentIndices);
        panel.StartRun();
    }

    /// <param name="heroCostumeIndices">By position, the costume of each hero; empty for none.</param>
    public static void Show_AsHeroExtraction(Action? onClose, string[] heroIndices, string[] heroCostumeIndices)
    {
        var panel = Ready;
        panel.Clear();
        (panel._onClose, panel._heroIndices, panel._heroCostumeIndices) = (onClose, heroIndices, heroCostumeIndices);
        panel.StartRun();
    }

    // A run that is under way has been cleared: the next starts over on the open panel.
    void StartRun()
    {
        // An open panel is restarted by calling OnEnabled directly; a closed one gets its routine
        // from OnEnabled once it is shown.
        if (Node.IsActive)
            OnEnabled();
        else
            PanelLayerManager.Instance.ShowPanel(PanelType.HeroExtractRenderTextureEffect);
    }

    /// <summary>The panel, built if it has not been yet.</summary>
    public static HeroExtractRenderTextureEffectPanel Ready =>
        InstanceOrNull
        ?? ScreenCatalogue
            .Current.Panels[PanelType.HeroExtractRenderTextureEffect]
            .FindOrBuild()
            .Require<HeroExtractRenderTextureEffectPanel>();

    protected override void OnEnabled() => StartRoutine(DisplayRoutine(), nameof(DisplayRoutine));

    protected override void OnDisabled()
    {
        // Must precede Clear, which drops the action. This way a panel disabled before the flash
        // still gives the caller its callback, while one disabled after it finds null and runs
        // nothing.
        RunOnClose();
        Clear();
        PanelLayerManager.InstanceOrNull?.HideTopOrAllSpecificPanels(Node);
    }

    /// <summary>
    /// Also the last step of DisplayRoutine, where the action is already null and only the clearing
    /// and hiding remain. Because Clear empties the action before the panel is hidden, an
    /// OnDisabled that follows from hiding has nothing left to run.
    /// </summary>
    public void OnClickConfirmButton()
    {
        RunOnClose();
        Clear();
        PanelLayerManager.Instance.HideTopOrAllSpecificPanels(Node);
    }

    /// <summary>Runs the close action, which stays set.</summary>
    public void RunOnClose() => _onClose?.Invoke();

    /// <summary>Ends the run: a close action still waiting is dropped, not run.</summary>
    public void Clear()
    {
        (_onClose, _equipmentIndices, _heroIndices, _heroCostumeIndices) = (null, null, null, null);
        ReleaseModel();
        StopAllRoutines();
        // Stops the white fade, which is bound to the panel's own node. The icon tweens are bound
        // to the icons' nodes, so each is stopped separately before its icon is destroyed.
        Tween.Stop(Node);
        foreach (var icon in _iconImages)
        {
            Tween.Stop(icon.Node);
            icon.Node.Destroy();
        }
        _iconImages.Clear();
    }

    public void ReleaseModel()
    {
        // Models already destroyed elsewhere are skipped. The list is emptied afterwards, so the
        // second call in a full run, made through Clear, does nothing.
        foreach (var model in _listLoadedModel.Where(model => model.Exists()))
        {
            model.Get<HeroEmphasis>()?.StopEmphasisEffect(EmphasisKey);
            model.Destroy();
        }
        _listLoadedModel.Clear();
    }

    public void OnTweenUpdate(Color color) => WhiteImage.Color = color;

    public IEnumerator<Wait> DisplayRoutine()
    {
        DialogManager.Instance.SetSortingLayerAsTopMostByHierarchyOrder(Node, true);
        // A finished run leaves the container off and the white image on, so both are put back
        // before anything is shown.
        UIContainer.IsActive = true;
        WhiteImage.Node.IsActive = false;
        TargetTexture.Texture = RenderTextureManager.Instance.EnableCamera(
            CameraName,
            shownPixels: TargetTexture.Box.Size * Screen.PixelsPerUnit
        );
        // Any of the three may be null. Without a model the run keeps its full timing and still
        // reaches the close action.
        var (model, effect, anchor) = BuildByCase();
        if (model is not null)
        {
            RenderTextureManager.Instance.Show(CameraName, model);
            model.LocalPosition = Vector3.Zero;
            model.IsActive = true;
            _listLoadedModel.Add(model);
            if (anchor is not null && effect is not null)
            {
                effect.SetParent(anchor, KeepPose.World);
                (effect.LocalPosition, effect.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
                // Switching off and on again makes the effect enable afresh in its new place, even
                // if it was already active.
                effect.IsActive = false;
                effect.IsActive = true;
            }
        }
        PlaySound("UI_Hero_Extraction");

        // Both branches take the same time to the flash: 0.6 + 1.4 seconds with icons, 2.0
        // without.
        if (_iconImages.Count > 0)
        {
            yield return Wait.Seconds(IconsStart);
            FlyIcons();
            yield return Wait.Seconds(ToFlash - IconsStart);
        }
        else
            yield return Wait.Seconds(ToFlash);

        WhiteImage.Node.IsActive = true;
        // A run cut short may have left the image partly white, so it is made clear before the
        // fade starts.
        OnTweenUpdate(new Color(1, 1, 1, 0));
        Fade(0, 1, Ease.InQuart);
        yield return Wait.Seconds(FadeSeconds);

        // The screen is white: the caller's rewards come now, and never again for this run.
        var close = _onClose;
        // Emptied before the call, so that if the callback closes the panel, OnDisabled finds no
        // action to run a second time.
        _onClose = null;
        close?.Invoke();
        // Camera, models and container go while full white covers them; done any earlier, the
        // scene would be seen to vanish.
        RenderTextureManager.Instance.Hide(CameraName);
        ReleaseModel();
        UIContainer.IsActive = false;
        OnTweenUpdate(new Color(1, 1, 1, 1));
        Fade(1, 0, Ease.OutQuart);
        yield return Wait.Seconds(FadeSeconds);

        OnClickConfirmButton();
    }

    void FlyIcons()
    {
        var target = IconTargetPosition.Position;
        foreach (var icon in _iconImages)
        {
            Tween.MoveTo(icon.Node, target, FlightSeconds).With(Ease.InCubic);
            // Shrinking takes 2.0 seconds against 1.5 for the flight, so icons land before they
            // are gone: at three quarters of the time the cubic ease has done 0.75³, about 0.42,
            // leaving some 58% of the size.
            Tween.ScaleTo(icon.Node, Vector3.Zero, ToFlash).With(Ease.InCubic);
            if (icon.Node.Children.FirstOrDefault() is { } trail)
                trail.IsActive = true;
        }
    }

    /// <summary>
    /// Lasts FadeSeconds, the same time the routine waits after each call; change one without the
    /// other and the next step would come before or after the fade's end.
    /// </summary>
    void Fade(float from, float to, Ease ease) =>
        Tween.Value(Node, from, to, FadeSeconds, alpha => OnTweenUpdate(new Color(1, 1, 1, alpha))).With(ease);

    static void PlaySound(string name) =>
        SoundManager.InstanceOrNull?.Play2D(
            SoundManager.GetUIAudioPath(name),
            fVolume: 1,
            singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND
        );
}

/*
 * Plays the scene that follows a change to a hero. Show resets the panel, puts the heroes that
 * went in on stage and prepares DisplayRoutine, which OnEnabled starts once the panel is on. The
 * routine charges, flashes white, exchanges the models under the white, and then shows the name
 * and the details that fit the kind of change. Closing the panel disables it, and OnDisabled runs
 * Clear, which stops the routine, releases the models and calls the caller's callback. The hero
 * lists and pendingDisplay are the state shared between these steps.
 */
using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// The short scene after a change of a hero's look: the heroes that went in charge up, a white flash, and the hero
/// that came out cheers with its name, role and, by the kind of change, its stars, grade and combat power.
/// </summary>
public sealed partial class HeroCompositeSuccessPanel : SceneSingleton<HeroCompositeSuccessPanel>
{
    public enum HeroModelChangeEffectType
    {
        Composite,
        Transcend,
        Evolve,
        PutCostume,
        Awaken,
    }

    /// <summary>
    /// The same name enables the camera in Show and receives the models in LoadModels; the two must
    /// agree for the heroes to appear in the picture.
    /// </summary>
    const string CameraName = RenderTextureManager.CompositeCamera;
    /// <summary>
    /// Key under which a model's highlight is started, and by which ReleaseModels stops it.
    /// </summary>
    const string EmphasisKey = "HeroEmphasisKey_Composite";
    const float FadeSeconds = 0.3f;
    /// <summary>
    /// With these times the models are exchanged at 2.4 + 0.5 = 2.9 seconds and the details appear
    /// at 3.9. The white has gone completely at 6.9, because its fading runs alongside the details.
    /// </summary>
    const float ChargeSeconds = 2.4f;
    const float FlashInSeconds = 0.5f;
    const float FlashOutSeconds = 4;
    const float DetailsSeconds = 1;

    public RawImage TargetTextureImage = null!;
    public EvolveGradeStarBig EvolveGradeStarBig = null!;
    public CustomText HeroNameText = null!;
    public CustomText TitleText = null!;
    public CustomText HeroTranscendenceGradeText = null!;
    public AtlasRawImage RoleStatIconImage = null!;
    public Image WhiteImage = null!;
    public ExtendButton ConfirmButton = null!;
    public Node UIFX_Composite_Ing = null!;
    public Node UIFX_Composite_Impact = null!;
    public Node UIFX_Transcendence_Ing = null!;
    public Node UIFX_Transcendence_Impact = null!;
    public Node UIFX_PutCostume_Ing = null!;
    public Node UIFX_PutCostume_Impact = null!;
    public Node UIFX_Evolve_Impact = null!;
    public Node UIFX_Awaken_Impact = null!;
    public Node UIFX_Result_Back = null!;

    // Effects of the world's units, made under the first hero's feet.
    public Template UIFX_Evolve_Ing_Template = new("UIFX_Evolve_Ing", () => new Node("UIFX_Evolve_Ing"));
    public Template UIFX_Awaken_Ing_Template = new("UIFX_Awaken_Ing", () => new Node("UIFX_Awaken_Ing"));
    public Image BgImage = null!;
    /// <summary>
    /// Only the hue of these five colours counts in the scene, as Show replaces their alpha.
    /// </summary>
    public Color CompositeBgImageColor = Color.Hex(0x3A2A5C);
    public Color TranscendBgImageColor = Color.Hex(0x4A2A66);
    public Color EvolveBgImageColor = Color.Hex(0x2A4A5C);
    public Color PutCostumeBgImageColor = Color.Hex(0x5C3A2A);
    public Color AwakenBgImageColor = Color.Hex(0x5C4A1E);
    public Node CombatPowerContainer = null!;
    public CustomText BeforeCombatPowerText = null!;
    public CustomText AfterCombatPowerText = null!;

    /// <summary>
    /// Runs parallel to _heroCostumeIndices: entry i of both describes one hero, so they are filled
    /// and cleared together.
    /// </summary>
    readonly List<string> _heroIndices = [];
    readonly List<string> _heroCostumeIndices = [];
    /// <summary>
    /// Model paths, parallel to _listLoadedModel and not to the hero lists, since a hero without a
    /// model has no entry.
    /// </summary>
    readonly List<string> _listAssetName = [];
    readonly List<Node> _listLoadedModel = [];
    Action? _onClose;
    /// <summary>
    /// The scene prepared by Show but not yet started; null once OnEnabled has taken it.
    /// </summary>
    IEnumerator<Wait>? pendingDisplay;

    /// <summary>The panel, built if it has not been yet: callers set it up before it is shown.</summary>
    public static HeroCompositeSuccessPanel Ready =>
        InstanceOrNull
        ?? ScreenCatalogue
            .Current.Panels[PanelType.CompositeSuccess]
            .FindOrBuild()
            .Require<HeroCompositeSuccessPanel>();

    /// <summary>The heroes in the picture now, for whoever watches the scene.</summary>
    public IReadOnlyList<string> ShownHeroIndices => _heroIndices;

    /// <summary>
    /// The live list and not a copy: it is emptied and refilled in the middle of the scene.
    /// </summary>
    public IReadOnlyList<Node> LoadedModels => _listLoadedModel;

    protected override void OnCreated()
    {
        base.OnCreated();
        ConfirmButton.Clicked.Add(() => PanelLayerManager.Instance.HideCurrentPanel(false)).WhileAlive(this);
        // A freshly built panel stays off, so the first Show goes through the panel stack and is
        // started by OnEnabled.
        Node.IsActive = false;
    }

    protected override void OnEnabled()
    {
        if (pendingDisplay is { } display)
            StartRoutine(display, nameof(DisplayRoutine));
        // Forgotten once started, so that enabling the panel again without a new Show does not
        // replay a finished scene.
        pendingDisplay = null;
    }

    protected override void OnDisabled() => Clear();

    /// <param name="parameters">By kind, see <see cref="ShowDetails"/>.</param>
    public void Show(
        HeroModelChangeEffectType successType,
        Action? onClose,
        string title,
        string newHeroIndex,
        string newHeroCostumeIndex,
        int[] parameters,
        bool isVFormation,
        IReadOnlyList<string> victimHeroIndices,
        IReadOnlyList<string> victimHeroCostumeIndices
    )
    {
        // Has to come before the hero lists are filled below, because it clears them along with
        // the models.
        ReleaseModels();
        _onClose = onClose;
        HideEverything();
        // The type's colour tints the painting, which shows through it.
        BgImage.Color = BackColorOf(successType) with
        {
            A = 0.35f,
        };
        // The size in layout units times the pixels per unit tells the camera how many pixels its
        // picture covers on screen.
        TargetTextureImage.Texture = RenderTextureManager.Instance.EnableCamera(
            CameraName,
            shownPixels: TargetTextureImage.Box.Size * Screen.PixelsPerUnit
        );
        _heroIndices.AddRange(victimHeroIndices);
        _heroCostumeIndices.AddRange(victimHeroCostumeIndices);
        LoadModels(emphasis: true, victory: false, voice: false, isVFormation);
        PlaySound("UI_Composite_Ing");
        // The routine starts as the stack switches the panel on; one that is on already starts it over.
        pendingDisplay = DisplayRoutine(
            successType,
            title,
            newHeroIndex,
            newHeroCostumeIndex,
            parameters,
            isVFormation
        );
        // A panel that is already on would not be enabled again, so OnEnabled is called by hand.
        if (Node.IsActive)
            OnEnabled();
        else
            PanelLayerManager.Instance.ShowPanel(PanelType.CompositeSuccess);
    }

    /// <summary>
    /// The scene for a change of one hero that is already the account's: it stands alone in its look, and comes back so.
    /// The caller is told once, however often the screen is closed.
    /// </summary>
    public static void ShowOneHero(
        HeroModelChangeEffectType type,
        string title,
        HeroData hero,
        int[] parameters,
        Action? onClose
    )
    {
        // Needed because the panel keeps the callback after Clear, and each further Clear calls it
        // again.
        var told = false;
        Ready.Show(
            type,
            onClose is null
                ? null
                : () =>
                {
                    if (told)
                        return;
                    told = true;
                    onClose();
                },
            title,
            hero.HeroIndex,
            hero.CostumeIndex,
            parameters,
            false,
            [hero.HeroIndex],
            [hero.CostumeIndex]
        );
    }

    /// <summary>Stops everything, and tells the caller that the scene is over. The callback stays for the next time.</summary>
    public void Clear()
    {
        // The callback comes last, so the caller hears of the end only when the routine, the
        // models and the flash are gone. Stopping tweens by Node works because Flash starts them
        // on it.
        pendingDisplay = null;
        StopAllRoutines();
        ReleaseModels();
        Tween.Stop(Node);
        _onClose?.Invoke();
    }

    public void OnTweenUpdate(Color newColor) => WhiteImage.Color = newColor;

    IEnumerator<Wait> DisplayRoutine(
        HeroModelChangeEffectType type,
        string title,
        string newHeroIndex,
        string newHeroCostumeIndex,
        int[] parameters,
        bool isVFormation
    )
    {
        DialogManager.Instance.SetSortingLayerAsTopMostByHierarchyOrder(Node, true);
        StartCharging(type);
        yield return Wait.Seconds(ChargeSeconds);

        // HideEverything switched the sheet off, so it must be on before its alpha is animated.
        // The InQuart curve keeps it faint at first: halfway through, the alpha is about 0.06.
        WhiteImage.Node.IsActive = true;
        Flash(0, 1, FlashInSeconds, Ease.InQuart);
        yield return Wait.Seconds(FlashInSeconds);

        // Runs under full white, so the exchange is not seen. It also empties the hero lists,
        // leaving just the new hero for LoadModels.
        ReleaseModels();
        _heroIndices.Add(newHeroIndex);
        _heroCostumeIndices.Add(newHeroCostumeIndex);
        LoadModels(emphasis: false, victory: true, voice: true, isVFormation);
        PlaySound(
            type is HeroModelChangeEffectType.Evolve or HeroModelChangeEffectType.Awaken
                ? "UI_Evolve_Impact"
                : "UI_Composite_Impact"
        );
        PlaySound("UI_SummonHero");
        ChargingText.Node.IsActive = false;
        TitleText.SetText(title);
        TitleText.Node.IsActive = true;
        RoleStatIconImage.Node.IsActive = true;
        HeroNameText.Node.IsActive = true;
        ImpactOf(type).IsActive = true;
        UIFX_Result_Back.IsActive = true;
        var row = Tables.HeroInfo.Get(newHeroIndex);
        HeroNameText.SetText(row["Name"].Value);
        TextureAtlasManager.Instance.GetImage(
            TextureAtlasManager.KIND.ETC,
            row["RoleType"].Value,
            RoleStatIconImage,
            true
        );
        // Not waited for in full: the routine goes on after one of the four seconds, when the
        // OutQuart curve has brought the white down to about 0.32.
        Flash(1, 0, FlashOutSeconds, Ease.OutQuart);
        yield return Wait.Seconds(DetailsSeconds);

        ShowDetails(type, HeroData.GetHeroRarityType(newHeroIndex), parameters);
    }

    /// <summary>
    /// Composite [evolve grade, awakening grade]; Transcend [grade, power before, after]; Evolve and Awaken
    /// [evolve grade, power before, after, awakening grade]; PutCostume [power before, after].
    /// </summary>
    void ShowDetails(HeroModelChangeEffectType type, HeroRarityType rarity, int[] p)
    {
        // The length of the array must suit the kind: 2 entries for Composite and PutCostume, 3
        // for Transcend, 4 for Evolve and Awaken. Show does not check it, so a shorter one fails
        // only here, seconds into the scene.
        switch (type)
        {
            case HeroModelChangeEffectType.Composite:
                ShowStars(rarity, p[0], p[1]);
                break;
            case HeroModelChangeEffectType.Transcend:
                HeroTranscendenceGradeText.SetText("{NumberOfTranscendence}", p[0]);
                HeroTranscendenceGradeText.Node.IsActive = true;
                ShowCombatPowers(p[1], p[2]);
                break;
            case HeroModelChangeEffectType.Evolve or HeroModelChangeEffectType.Awaken:
                // The awakening grade is the fourth entry here, after the two powers, whereas
                // Composite has it second.
                ShowStars(rarity, p[0], p[3]);
                ShowCombatPowers(p[1], p[2]);
                break;
            case HeroModelChangeEffectType.PutCostume:
                ShowCombatPowers(p[0], p[1]);
                break;
        }
    }

    void ShowStars(HeroRarityType rarity, int evolveGrade, int awakeningGrade)
    {
        EvolveGradeStarBig.Node.IsActive = true;
        EvolveGradeStarBig.SetEvolveGrade((int)rarity, evolveGrade, awakeningGrade, true);
    }

    void ShowCombatPowers(int before, int after)
    {
        CombatPowerContainer.IsActive = true;
        BeforeCombatPowerText.Value = Util.toGN(before);
        AfterCombatPowerText.Value = Util.toGN(after);
    }

    /// <summary>While the light gathers, a line over the heroes says what is happening to them.</summary>
    public CustomText ChargingText = null!;

    static string ChargingWordsOf(HeroModelChangeEffectType type) =>
        type switch
        {
            HeroModelChangeEffectType.Transcend => "{HeroChange_Transcending}",
            HeroModelChangeEffectType.Evolve => "{HeroChange_Evolving}",
            HeroModelChangeEffectType.PutCostume => "{HeroChange_Dressing}",
            HeroModelChangeEffectType.Awaken => "{HeroChange_Awakening}",
            _ => "{HeroChange_Combining}",
        };

    void StartCharging(HeroModelChangeEffectType type)
    {
        ChargingText.SetText(ChargingWordsOf(type));
        ChargingText.Node.IsActive = true;
        // These two kinds have no charging node in the panel's layout; their effect is made in the
        // world under the first model. If no model was loaded, only the words show.
        if (type is HeroModelChangeEffectType.Evolve or HeroModelChangeEffectType.Awaken)
        {
            var template =
                type is HeroModelChangeEffectType.Evolve ? UIFX_Evolve_Ing_Template : UIFX_Awaken_Ing_Template;
            if (_listLoadedModel.FirstOrDefault() is not { } first)
                return;
            // A copy made under the model goes away with it.
            var bottom = first.Find("model/bottom") ?? first.FindDeep("bottom") ?? first;
            // The effect is asked for by the template's name, so that name is what ties the two
            // together.
            if (ParticlePoolManager.Instance.CreateParticle(template.Name, Vector3.Zero, bottom) is { } effect)
            {
                // Switched off and on so that the effect is enabled afresh even if it was handed
                // over already active.
                effect.IsActive = false;
                effect.IsActive = true;
            }
            return;
        }
        ChargingOf(type).IsActive = true;
    }

    /// <summary>
    /// Evolve and Awaken do not get here, as StartCharging returns before the call; the last case
    /// therefore stands for Composite.
    /// </summary>
    Node ChargingOf(HeroModelChangeEffectType type) =>
        type switch
        {
            HeroModelChangeEffectType.Transcend => UIFX_Transcendence_Ing,
            HeroModelChangeEffectType.PutCostume => UIFX_PutCostume_Ing,
            _ => UIFX_Composite_Ing,
        };

    Node ImpactOf(HeroModelChangeEffectType type) =>
        type switch
        {
            HeroModelChangeEffectType.Transcend => UIFX_Transcendence_Impact,
            HeroModelChangeEffectType.Evolve => UIFX_Evolve_Impact,
            HeroModelChangeEffectType.PutCostume => UIFX_PutCostume_Impact,
            HeroModelChangeEffectType.Awaken => UIFX_Awaken_Impact,
            _ => UIFX_Composite_Impact,
        };

    Color BackColorOf(HeroModelChangeEffectType type) =>
        type switch
        {
            HeroModelChangeEffectType.Transcend => TranscendBgImageColor,
            HeroModelChangeEffectType.Evolve => EvolveBgImageColor,
            HeroModelChangeEffectType.PutCostume => PutCostumeBgImageColor,
            HeroModelChangeEffectType.Awaken => AwakenBgImageColor,
            _ => CompositeBgImageColor,
        };

    /// <summary>
    /// Clears what an earlier scene left on. The kinds show different details, so without this a
    /// costume change could still carry the stars of an evolution before it.
    /// </summary>
    void HideEverything()
    {
        foreach (
            var effect in (Node[])
                [
                    UIFX_Composite_Ing,
                    UIFX_Composite_Impact,
                    UIFX_Transcendence_Ing,
                    UIFX_Transcendence_Impact,
                    UIFX_PutCostume_Ing,
                    UIFX_PutCostume_Impact,
                    UIFX_Evolve_Impact,
                    UIFX_Awaken_Impact,
                    UIFX_Result_Back,
                ]
        )
            effect.IsActive = false;
        UIFX_Evolve_Ing_Template.IsActive = false;
        UIFX_Awaken_Ing_Template.IsActive = false;
        WhiteImage.Node.IsActive = false;
        // Only the alpha is reset, so that the sheet is clear when the routine switches it on,
        // before the first step of the flash.
        WhiteImage.Color = WhiteImage.Color with { A = 0 };
        foreach (
            var shown in (Node[])[TitleText.Node, RoleStatIconImage.Node, EvolveGradeStarBig.Node, HeroNameText.Node]
        )
            shown.IsActive = false;
        HeroTranscendenceGradeText.Node.IsActive = false;
        CombatPowerContainer.IsActive = false;
        ChargingText.Node.IsActive = false;
    }

    /// <summary>
    /// Animates the sheet's alpha alone, its colour staying white. The tween belongs to the panel's
    /// Node and not to the sheet, which is what lets Clear stop it.
    /// </summary>
    void Flash(float from, float to, float seconds, Ease ease) =>
        Tween.Value(Node, from, to, seconds, alpha => OnTweenUpdate(new Color(1, 1, 1, alpha))).With(ease);

    static void PlaySound(string name) =>
        SoundManager.InstanceOrNull?.Play2D(
            SoundManager.GetUIAudioPath(name),
            fVolume: 1,
            singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND
        );
}

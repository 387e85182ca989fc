using Verdanel.Client.Battle;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>
/// The heroes of the player's last team, standing on the lobby while the map is on top. A tap on one plays its victory
/// and its greeting.
/// </summary>
public sealed partial class LastHeroesRenderTexturePanel : Component
{
    public const int MostHeroes = 5;

    /// <summary>How many stand in front: the rest stand behind them.</summary>
    public const int FrontRow = 2;

    /// <summary>How large the heroes stand beside their slots: a little narrower than a slot's step, so that each hero
    /// stands in a column of its own, apart from those of the other row.</summary>
    const float Stature = 1f;
    const float Turn = -25;
    const float FadeSeconds = 0.3f;

    /// <summary>How far apart, across the stage, a hero of the front row stands from the next hero of the back row: a
    /// little more than a hero's figure or its stars are wide, so that every hero keeps a column of its own.</summary>
    const float Step = 2.6f;

    // The first two stand in front and the other three behind. The studio's cameras look back along Z from its far
    // side, so the stage is laid out turned round: in front is toward +Z, and the left is +X.
    static readonly Vector3[] Slots =
    [
        new(-Step, 0, 4),
        new(Step, 0, 4),
        new(-2 * Step, 0, 0),
        new(0, 0, 0),
        new(2 * Step, 0, 0),
    ];

    public string CameraName = RenderTextureManager.LobbyCamera;
    public RawImage TargetTexture = null!;
    public Sprite? BackSprite;
    public LastHeroesRenderTextureClickArea[] ClickArea = null!;

    /// <summary>The plate that the team stands on.</summary>
    public Node Ground = null!;

    readonly List<HeroData> _heroDatas = [];
    readonly List<string> _modelPaths = [];
    readonly List<Node> _loadedModels = [];

    /// <summary>The heroes on the stage, in slot order.</summary>
    public IReadOnlyList<HeroData> Heroes => _heroDatas;

    public IReadOnlyList<Node> Models => _loadedModels;

    static RenderTextureManager Studio => RenderTextureManager.Instance;

    protected override void OnEnabled()
    {
        PanelLayerManager.FocusHandler += OnFocus;
        PanelLayerManager.UnfocusHandler += OnUnfocus;
    }

    protected override void OnDisabled()
    {
        PanelLayerManager.FocusHandler -= OnFocus;
        PanelLayerManager.UnfocusHandler -= OnUnfocus;
    }

    public void OnFocus(Node currentPanel, bool hidingAllPanels)
    {
        if (
            currentPanel != WorldMapPanel.InstanceOrNull?.Node
            || LoadScene.GetLastGameData().GameMode != GAME_MODE.NONE
            || hidingAllPanels
        )
            return;
        Hide();
        var heroes = Util.GetAllLastHeroDatas();
        if (heroes.Count == 0)
        {
            // With no team to show, the stage stays away for as long as the lobby lasts.
            Node.IsActive = false;
            return;
        }
        _heroDatas.AddRange(heroes);
        LoadHeroModel();
    }

    public void OnUnfocus(Node currentPanel, bool hidingAllPanels)
    {
        if (currentPanel == WorldMapPanel.InstanceOrNull?.Node)
            Hide();
    }

    /// <summary>Takes the heroes off the stage, and stops its camera, which would go on filming the empty stage.</summary>
    public void Hide()
    {
        TargetTexture.IsEnabled = false;
        Ground.IsActive = false;
        // When the lobby is torn down, the studio may be gone first.
        RenderTextureManager.InstanceOrNull?.Hide(CameraName);
        foreach (var model in _loadedModels.Where(model => model.Exists()))
            model.Destroy();
        _loadedModels.Clear();
        _modelPaths.Clear();
        _heroDatas.Clear();
    }

    public void Show() => LoadHeroModel();

    public void LoadHeroModel()
    {
        TargetTexture.IsEnabled = false;
        TargetTexture.Texture = Studio.EnableCamera(
            CameraName,
            BackSprite,
            // The map stands the stage larger on a taller canvas.
            shownPixels: TargetTexture.Box.Size * Node.LocalScale.X * Screen.PixelsPerUnit
        );
        foreach (var hero in _heroDatas)
            _loadedModels.Add(LoadModel(hero));
        Studio.Show(CameraName, _loadedModels);
        for (var slot = 0; slot < Math.Min(_modelPaths.Count, MostHeroes); slot++)
            Place(_loadedModels[slot], _modelPaths[slot], Slots[slot]);
        for (var slot = 0; slot < ClickArea.Length; slot++)
            ShowClickArea(slot);
        FitGround();
        TargetTexture.IsEnabled = true;
    }

    /// <summary>How far the ground reaches past the heroes' taps and words, so that its frame stays clear of them.</summary>
    static readonly Vector2 GroundMargin = new(Space.Small, Space.Tiny);

    // The ground ends a margin round the heroes' areas, which hold their figures' feet, their levels and their stars.
    void FitGround()
    {
        var areas = ClickArea.Where(area => area.Node.IsActive).Select(area => area.Node.Box).ToList();
        Ground.IsActive = areas.Count > 0;
        if (areas.Count == 0)
            return;
        var least = new Vector2(float.MaxValue);
        var most = new Vector2(float.MinValue);
        foreach (var box in areas)
        {
            least = Vector2.Min(least, box.AnchoredPosition - box.Size / 2);
            most = Vector2.Max(most, box.AnchoredPosition + box.Size / 2);
        }
        Ground.Box.Size = most - least + 2 * GroundMargin;
        Ground.Box.AnchoredPosition = (least + most) / 2;
    }

    Node LoadModel(HeroData hero)
    {
        foreach (var name in Util.GetAllResourceNamesForLastHero(hero))
            ResourceManager.Instance.Load(name, RESOURCE_GROUP.USE_INSTANT);
        var look = Tables.HeroDirectionInfo.Get(hero.HeroDirectionIndex);
        var path = Tables.HeroModelInfo.Get(look["HeroModelIndex"].Value, "ModelPath").Value;
        _modelPaths.Add(path);
        var model =
            HeroPoolManager.Instance.GetModel(hero.HeroDirectionIndex, path, 1, look.Peek("ChangeModel"), 1)
            ?? throw new InvalidOperationException($"No model at {path}");
        model
            .GetOrAdd<HeroEmphasis>()
            .InitByHeroDirectionIndex(HeroData.GetHeroDirectionIndex(hero.HeroIndex, hero.CostumeIndex));
        return model;
    }

    static void Place(Node model, string modelPath, Vector3 slot)
    {
        model.LocalAngles = new(0, Turn, 0);
        model.LocalPosition = slot;
        model.LocalScale = new(Stature);
        model.IsActive = true;
        if (model.GetBelow<ClipPlayer>(includeInactive: true) is not { } clips)
            return;
        if (clips.Clips.Count == 0)
            foreach (var name in (string[])["victory", "wait"])
                if (ResourceManager.Instance.Get($"MyPrefabs/{modelPath}/Animations/{name}", true) is Clip clip)
                    clips.Add(name, clip);
        clips.Play("wait");
    }

    void ShowClickArea(int slot)
    {
        var area = ClickArea[slot];
        var shows = slot < _heroDatas.Count && slot < _loadedModels.Count;
        area.SetActive(shows);
        if (!shows)
            return;
        area.Init(_heroDatas[slot]);
        // The tap area stands over the feet, with the level and stars beneath them.
        area.Node.Box.AnchoredPosition =
            WhereOnStage(_loadedModels[slot]) + new Vector2(0, LastHeroesRenderTextureClickArea.MiddleAboveFeet);
    }

    /// <summary>The point of the picture below the hero's feet, from the middle of the picture.</summary>
    Vector2 WhereOnStage(Node model)
    {
        var camera = Array.Find(Studio.RenderTextureCamera, camera => camera.IsNamed(CameraName))!.Instance;
        var seen = camera.ToPicture(model.Position).AsVector2() - new Vector2(0.5f);
        return seen * TargetTexture.Box.Size;
    }

    /// <summary>Plays the hero's victory, then its waiting; a hero that is cheering already is left to it.</summary>
    public void OnClick(int slot)
    {
        if (slot >= _loadedModels.Count || _loadedModels[slot].GetBelow<ClipPlayer>() is not { } clips)
            return;
        if (clips.Clips.FirstOrDefault(state => state.Weight > -1 && state.IsPlaying) is { Name: "victory" })
            return;
        clips.CrossFade("victory", FadeSeconds);
        clips.Queue("wait", FadeSeconds);
        var hero = _heroDatas[slot];
        LobbyManager.Instance.Play2DHeroReadySound(hero.HeroIndex, hero.CostumeIndex);
    }
}

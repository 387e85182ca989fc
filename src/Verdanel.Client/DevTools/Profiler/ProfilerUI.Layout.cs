namespace Verdanel.Client.DevTools;

partial class ProfilerUI
{
    // The overlay is drawn over every screen and notice, the system's own warnings included.
    const int OverEverything = 32_100;

    // However long its lines, the panel stays right of the lobby's widest column of signs, in a window of any shape:
    // its left edge reaches no further than this from the right edge, and its width is what that leaves beside the
    // buttons and the gap between them.
    const float FarthestInfoReach = 842;
    const float MostInfoWidth = FarthestInfoReach - ButtonsWidth - BesideButtons;

    // The figures' lines run close to the frame's sides, so that the widest of them still ends clear of the lobby's
    // signs left of the panel now that the gap from the buttons is taken from the panel's width.
    const float BesideFigures = Space.Tiny;

    // The buttons stand one under the other, each as tall as the last, down the right edge; short enough that the
    // five of the render view end above the lobby's signs at that edge.
    const float ButtonHeight = 44;

    // Both panels start under the top bar, so that the player's card and the menu stay in view and within reach: the
    // buttons right under the menu's note, the figures under the quest's box just left of the buttons, growing
    // leftward over the map, so that the lobby's columns of signs, which grow in number in a wide window, stay clear.
    // The quest box's own height follows its lines and the window, so the figures are dropped a card's gap under it as
    // it stands (see InfoTop); this is only the least depth, for a lobby without the box.
    const float UnderQuestBox = 124;
    const float UnderMenuNote = 76;

    // Every button is as wide as the developer tools have always drawn them, whatever its label; the figures stand a
    // card's gap left of them, so that the two panels read as two, and the gap is taken from the figures' width.
    const float ButtonWidth = 150;
    const float ButtonsWidth = ButtonWidth + 2 * Space.Tiny;
    public const float BesideButtons = Space.Medium;

    Node _info = null!;
    Node _heading = null!;
    Text _infoText = null!;
    Node _buttons = null!;
    ExtendButton modeButton = null!,
        particleButton = null!,
        mapButton = null!,
        heroButton = null!,
        uiButton = null!,
        clearButton = null!,
        particleCheckButton = null!,
        saveMemInfoButton = null!;

    protected override void Assemble() =>
        Node.AddChild(
            new Node("Canvas")
                .With<Canvas>()
                .SortedAt(OverEverything)
                .Containing(
                    Column(
                            Space.Tiny,
                            Heading("Developer", TextSize.Small).As(out _heading, "Heading"),
                            Label(out _infoText, size: TextSize.Medium).Tweak<Text>(words => words.RichText = true)
                        )
                        .Pad(BesideFigures, Space.Small)
                        .Skinned(Skin.Panel)
                        .Untouchable()
                        .Named("_info")
                        .As(out _info)
                        .At(Anchor.TopRight, -(ButtonsWidth + BesideButtons), -UnderQuestBox)
                        .Hidden(),
                    Column(
                            0,
                            SmallButton(out modeButton, "", NextView).Stretch().Height(ButtonHeight),
                            SmallButton(out particleButton, "", () => Flip(ref _bRenderParticle, "Particle"))
                                .Stretch()
                                .Height(ButtonHeight),
                            SmallButton(out mapButton, "", () => Flip(ref _bRenderMap, "Map"))
                                .Stretch()
                                .Height(ButtonHeight),
                            SmallButton(out heroButton, "", () => Flip(ref _bRenderHero, "Hero"))
                                .Stretch()
                                .Height(ButtonHeight),
                            SmallButton(out uiButton, "", () => Flip(ref _bRenderUI, "UI"))
                                .Stretch()
                                .Height(ButtonHeight),
                            SmallButton(out clearButton, "Clear", _listFuncTimeCheck.Clear)
                                .Stretch()
                                .Height(ButtonHeight),
                            SmallButton(out particleCheckButton, "Particle Check", ParticleCheck)
                                .Stretch()
                                .Height(ButtonHeight),
                            SmallButton(out saveMemInfoButton, "Save MemInfo", SaveShownMemoryInfo)
                                .Stretch()
                                .Height(ButtonHeight)
                        )
                        .Pad(Space.Tiny)
                        .Skinned(Skin.Panel)
                        .Width(ButtonsWidth)
                        .Named("Buttons")
                        .As(out _buttons)
                        .At(Anchor.TopRight, 0, -UnderMenuNote)
                        .Hidden()
                )
        );

    void NextView() => ChangeVisibleInfo(NextVisibleInfo(_visibleInfo));

    void Flip(ref bool flag, string type)
    {
        flag = !flag;
        RenderOnOff(type, flag);
        RefreshButtons();
    }

    void ParticleCheck()
    {
        _listFuncTimeCheck.Clear();
        ParticleLoadCheck();
    }

    void SaveShownMemoryInfo()
    {
        if (_visibleInfo == VISIBLE_INFO.TEXTURE_MEMORY)
            SaveMemoryInfo<Texture>("Tex");
        else
            SaveMemoryInfo<Asset>("Obj");
    }

    /// <summary>The mode button names the view; the others are those of the view shown.</summary>
    void RefreshButtons()
    {
        SetLabel(modeButton, GetVisibleTypeInfo());
        SetLabel(particleButton, _bRenderParticle ? "On Particle" : "Off Particle");
        SetLabel(mapButton, _bRenderMap ? "On Map" : "Off Map");
        SetLabel(heroButton, _bRenderHero ? "On Hero" : "Off Hero");
        SetLabel(uiButton, _bRenderUI ? "On UI" : "Off UI");
        var render = _visibleInfo == VISIBLE_INFO.RENDER;
        foreach (var button in new[] { particleButton, mapButton, heroButton, uiButton })
            button.SetActive(render);
        clearButton.SetActive(_visibleInfo == VISIBLE_INFO.FUNC_TIME);
        particleCheckButton.SetActive(_visibleInfo == VISIBLE_INFO.FUNC_TIME);
        saveMemInfoButton.SetActive(_visibleInfo is VISIBLE_INFO.TEXTURE_MEMORY or VISIBLE_INFO.OBJECT_MEMORY);
    }

    static void SetLabel(ExtendButton button, string label)
    {
        if (button.Node.GetBelow<Text>(true) is { } words)
            words.Value = label;
    }

    /// <summary>Loads every effect that the downloads hold, to see which of them fail.</summary>
    public static void ParticleLoadCheck()
    {
        var folder = ResourceManager.AssetbundlePrePath + "MyPrefabs/Particles/FX/";
        if (!Directory.Exists(folder))
            return;
        foreach (var file in Directory.EnumerateFiles(folder))
            ResourceManager.Instance.Load(
                Path.ChangeExtension(file[ResourceManager.AssetbundlePrePath.Length..], null).Replace('\\', '/'),
                MyEnum.RESOURCE_GROUP.USE_INSTANT
            );
    }

    /// <summary>Writes the whole list of loaded assets of a kind to a file beside the downloads.</summary>
    public static string SaveMemoryInfo<T>(string preName)
        where T : Asset
    {
        var pre = ResourceManager.AssetbundlePrePath;
        var folder = ResourceManager.IsAssetBundle ? pre : pre[..(pre[..^1].LastIndexOf('/') + 1)];
        var path = $"{folder}MemoryInfo/{preName}_{Time.LocalNow:yyyyMMddHHmmss}.txt";
        RuntimeMemoryProfile<T>(0, path, 0, true);
        return path;
    }

    /// <summary>The list of the loaded assets of a kind (see <see cref="MemoryProfile.Report"/>), also written to a file when one is named.</summary>
    public static string RuntimeMemoryProfile<T>(
        int nOutputCount,
        string? outputFilePath,
        int nWarnigKB,
        bool bSortInstanceID
    )
        where T : Asset
    {
        var text = MemoryProfile.Report<T>(Assets.HeldAssets, nOutputCount, nWarnigKB, bSortInstanceID);
        if (outputFilePath is not null)
        {
            Util.CreateDirectoryFromFilePath(outputFilePath);
            File.WriteAllText(outputFilePath, text);
        }
        return text;
    }
}

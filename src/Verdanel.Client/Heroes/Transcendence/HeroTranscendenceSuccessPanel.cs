using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Heroes;

/// <summary>
/// A transcended hero in full: its model, name, role and level line. The transcend tab celebrates with the shared
/// model-change screen instead, so nothing opens this one.
/// </summary>
public sealed class HeroTranscendenceSuccessPanel : SceneSingleton<HeroTranscendenceSuccessPanel>
{
    public HeroRenderTexturePanel HeroRenderTexturePanel_ = null!;
    public CustomText _heroName = null!;
    public AtlasRawImage _roleStatIcon = null!;
    public CustomText HeroTranscendenceGradeText = null!;
    public ExtendButton ConfirmButton = null!;

    string _heroIndex = "";

    public string HeroIndex => _heroIndex;

    protected override void OnCreated()
    {
        base.OnCreated();
        ConfirmButton.Clicked.Add(OnClickConfirmButton).WhileAlive(this);
    }

    protected override void OnEnabled() => ShowModel();

    protected override void OnDisabled()
    {
        StopAllRoutines();
        _heroIndex = "";
    }

    /// <summary>Fills the panel for the hero, shows it, and lasts as long as it stays open.</summary>
    public IEnumerator<Wait> DisplayRoutine(string heroIndex, int level, int maxLevel)
    {
        _heroIndex = heroIndex;
        PlaySound("UI_SummonHero");
        LobbyManager.InstanceOrNull?.Play2DHeroReadySound(heroIndex, DefaultCostume(heroIndex));
        _heroName.SetText(Tables.HeroInfo.Get(heroIndex, "Name").Value);
        TextureAtlasManager.Instance.GetImage(
            TextureAtlasManager.KIND.ETC,
            Tables.HeroInfo.Get(heroIndex, "RoleType").Value,
            _roleStatIcon,
            true
        );
        HeroTranscendenceGradeText.SetText("{Lv./}", level, maxLevel);
        if (Node.IsActive)
            ShowModel();
        else
            PanelLayerManager.Instance.ShowPanel(PanelType.TranscendenceSuccess);
        while (Node.IsActive)
            yield return Wait.Frame;
    }

    public void OnClickConfirmButton() => PanelLayerManager.Instance.HideCurrentPanel(false);

    void ShowModel()
    {
        if (_heroIndex.Length > 0 && HeroRenderTexturePanel_.IsRunning)
            HeroRenderTexturePanel_.Show(_heroIndex, DefaultCostume(_heroIndex), 0, null);
    }

    static string DefaultCostume(string heroIndex) => $"{heroIndex}_Costume0";

    static void PlaySound(string name) =>
        SoundManager.InstanceOrNull?.Play2D(
            SoundManager.GetUIAudioPath(name),
            fVolume: 1,
            singleType: SoundManager.SINGLE_TYPE.IGNORE_NEW_SOUND_FOR_SECOND
        );

    // The camera leaves a fifth of its frame over the hero's head, so this inset at the top sets the highest plume a
    // gap under the fanfare, the name and the level line docked there.
    const float ModelInsetTop = 56;

    // The confirm button at the foot, with a gap over it.
    const float ButtonRoom = 80;

    protected override Node Layout() =>
        Stack(
            Backdrop(),
            Dimmer(),
            Rays(620).AlignSelf(Anchor.Center),
            // The model stands in the room under the name block and over the button, so that no plume or crown
            // reaches the level line.
            Make(out HeroRenderTexturePanel_).Fill(new Insets(Top: ModelInsetTop, Bottom: ButtonRoom)),
            Column(
                    Space.Small,
                    Fanfare("{SuccessHeroTranscendence}").Centered().HeavilyOutlined(),
                    Row(
                            Space.Small,
                            Stack(AtlasLayer().As(out _roleStatIcon)).Size(34),
                            Title(out _heroName).Outlined()
                        )
                        .AlignSelf(Anchor.Center),
                    Heading(out HeroTranscendenceGradeText).Colored(Palette.Highlight).Centered().HeavilyOutlined()
                )
                .Dock(Anchor.Top, Space.Large),
            MainButton(out ConfirmButton, "{OK}").Width(280).At(Anchor.Bottom, Space.Large)
        );
}

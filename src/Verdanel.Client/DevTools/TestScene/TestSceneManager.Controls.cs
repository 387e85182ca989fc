using System.Globalization;
using Verdanel.Client.Battle;
using Verdanel.Client.Platform;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.DevTools;

// The scene's own controls: the tool screens' buttons, the map, the speed, the sounds and the tables.
partial class TestSceneManager
{
    /// <summary>The five tool screens, in the order of their buttons.</summary>
    IEnumerable<Node> ToolScreens =>
        [_cameraMoveScreen, _textScreen, _skillDirectionScreen, _useSkillScreen, _appearanceDirectionScreen];

    public void OnClickCameraTestButton() => ToggleToolScreen(_cameraMoveScreen);

    public void OnClickTextTestButton() => ToggleToolScreen(_textScreen);

    public void OnClickSkillDirectionTestButton() => ToggleToolScreen(_skillDirectionScreen);

    public void OnClickUseSkillTestButton() => ToggleToolScreen(_useSkillScreen);

    public void OnClicAppearanceDirectionTestButton() => ToggleToolScreen(_appearanceDirectionScreen);

    /// <summary>A hidden screen shows, alone; a shown one hides.</summary>
    public void ToggleMainPanel() => _panelObj.IsActive = !_panelObj.IsActive;

    /// <summary>
    /// A tool screen opens between the two sides with the scene's panel folded beside it, so that the units it plays
    /// stay in view; closing it brings the panel back.
    /// </summary>
    void ToggleToolScreen(Node screen)
    {
        var show = !screen.IsActive;
        foreach (var other in ToolScreens)
            other.IsActive = false;
        screen.IsActive = show;
        _toolScreens.IsActive = show;
        _panelObj.IsActive = !show;
        if (show)
        {
            _heroList.IsActive = false;
            MarkFilling();
        }
    }

    public void OnEndEditBattleMapName()
    {
        BattleMap.Instance.ChangeMap(_battleMapName.Value);
        Preferences.SetString(MapNameKey, _battleMapName.Value);
    }

    /// <summary>A speed that does not read as a number changes nothing.</summary>
    public void OnInputGameSpeed()
    {
        if (!float.TryParse(_battleSpeed.Value, NumberStyles.Float, CultureInfo.CurrentCulture, out var speed))
            return;
        SystemSetting.TimeScale = speed;
        Time.Scale = speed;
    }

    public void OnClickRemoveAudioClip() => ResourceManager.Instance.UnloadAll<Sound>();

    /// <summary>
    /// Fetches every table again behind the hidden panel. The desktop's download ends at once without calling back, so
    /// the panel comes back at once rather than waiting for it.
    /// </summary>
    public void OnClickDownloadJSON()
    {
        _panelObj.IsActive = false;
        var download = JSONManager.Instance.Load(
            JSONManager.LOAD_TYPE.Editor_AlwaysDownload,
            false,
            false,
            null,
            ShowPanel
        );
        if (DeviceProfile.Current is { IsEditor: true, Platform: DevicePlatform.Windows })
        {
            JSONManager.Instance.StartRoutine(download);
            ShowPanel();
        }
        else
            JSONManager.Instance.StartRoutine(WhenDone(download, ShowPanel));

        void ShowPanel() => _panelObj.IsActive = true;
    }

    // Elsewhere the download's own end brings the panel back, whether or not it calls back.
    static IEnumerator<Wait> WhenDone(IEnumerator<Wait> download, Action then)
    {
        yield return Wait.For(download);
        then();
    }

    /// <summary>Stops what the tool screens play and puts the camera back where it started.</summary>
    public void ResetScene()
    {
        foreach (var tool in ToolScreens.SelectMany(screen => screen.GetAllBelow<Component>(includeInactive: true)))
            tool.StopAllRoutines();
        SkillActionManager.Instance.ClearParticleList(true);
        SkillActionManager.Instance.ClearAudioList(true);
        SkillActionManager.Instance.StopAllRoutines();
        ParticlePoolManager.Instance.reset();
        BattleCamera.Instance.SetOriginalCamera();
    }

    protected override void OnUpdate()
    {
        if (BuildsField && Input.Wheel != 0)
            OnScroll(Input.Wheel);
    }
}

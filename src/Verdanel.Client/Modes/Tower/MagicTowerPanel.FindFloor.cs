namespace Verdanel.Client.Modes;

// The reveal of a floor's god the first time the floor becomes playable: a magic circle, the god in it with its name,
// its slide into its place, and only then the challenge button.
partial class MagicTowerPanel
{
    const double CastSeconds = 2.1;
    const double ShowGodSeconds = 1.3;
    const float MoveSeconds = 0.3f;
    const double SettleSeconds = 0.3;

    readonly List<Node> listDummyGodIcon = [];

    /// <summary>The reveal, for [floor, number of gods]; the challenge button comes at its end.</summary>
    public IEnumerator<Wait> ShowFindFloorEffect(object[] param)
    {
        if (param is not [int floor, int count] || count < 0 || count > FloorInfoData.listGodIcon.Count)
            yield break;
        var info = FloorInfoData;
        SoundManager.Instance.StopSingleAudio(FloorInfo.FindFloorSounds);
        info.EffectFindGod.IsActive = true;
        PlayFindFloorSound("UI_MagicTower_MagicCircle_Cast");
        yield return Wait.Seconds(CastSeconds);

        var circle = info.EffectFindGod.Position;
        var side = info.EnemyGodContainer.Box.Height;
        for (var at = 0; at < count; at++)
        {
            var god = info.listGodIcon[at];
            // In the god's own place; its name stands beside it, after the heading.
            var copy = FloorInfo.GodIconTemplate.Spawn(info.EnemyGodContainer);
            copy.Init(god.HeroIndex, god.FloorName, false);
            listDummyGodIcon.Add(copy.Node);
            info.GodName.SetText(Tables.HeroInfo.Get(god.HeroIndex, "Name").Value);
            copy.Node.Size(side).At(Anchor.Center);
            copy.Node.Position = circle;
            copy.Node.IsActive = true;
            info.GodName.SetActive(true);
            yield return Wait.Seconds(ShowGodSeconds);

            PlayFindFloorSound("UI_MagicTower_MagicCircle_Slide");
            info.GodName.SetActive(false);
            UITween.MoveTo(copy.Node, god.Node.Position, MoveSeconds);
            yield return Wait.Seconds(MoveSeconds);

            copy.Node.IsActive = false;
            god.SetActive(true);
            god.SetPositionedEffectOn(true);
            god.SetApplyEffectOn(true);
            PlayFindFloorSound("UI_MagicTower_MagicCircle_Positioned");
            yield return Wait.Seconds(SettleSeconds);
        }
        info.ShowChallenge();
        PlayFindFloorSound("UI_MagicTower_MagicCircle_ShowButton");
        DestroyDummyGodIcons();
        info.EffectFindGod.IsActive = false;
    }

    /// <summary>Stops the reveal; the callers hide the magic circle themselves.</summary>
    public void ClearFindFloorEffect()
    {
        StopRoutine(nameof(ShowFindFloorEffect));
        SoundManager.InstanceOrNull?.StopSingleAudio(FloorInfo.FindFloorSounds);
        DestroyDummyGodIcons();
        FloorInfoData.GodName.SetActive(false);
        FloorInfoData.StopGodComing();
    }

    void DestroyDummyGodIcons()
    {
        foreach (var copy in listDummyGodIcon)
            copy.Destroy();
        listDummyGodIcon.Clear();
    }

    static void PlayFindFloorSound(string clip) =>
        SoundManager.InstanceOrNull?.Play2D(
            SoundManager.GetUIAudioPath(clip),
            singleAudioIndex: FloorInfo.FindFloorSounds
        );
}

using Verdanel.Client.Lobby;

namespace Verdanel.Client.Modes;

/// <summary>One step of the siege map: its fog, or its enemy with the step's gem reward.</summary>
public sealed class SiegeStepItem : Component
{
    public enum SIEGE_STATE
    {
        Fogged = 0,
        Clearable = 1,
        Play = 2,
        Reward = 3,
        RewardComplete = 4,
    }

    public Node Fog = null!;
    public Node FogImage = null!;
    public Node FogAnimator = null!;

    /// <summary>The pale mist over a fogged step, which drifts and breathes inside the step's plate.</summary>
    public Node FogMist = null!;
    public Node SearchIcon = null!;

    /// <summary>A step that cannot be cleared yet shows a padlock in its fog's corner, so that the lit ones stand out.</summary>
    public Node FogLock = null!;

    /// <summary>What stands on the step (a camp, the outer wall, the keep), seen dimly through the fog.</summary>
    public Image FogGround = null!;

    /// <summary>The same ground once the fog has gone, faint behind the foe and the reward.</summary>
    public Image ClearedGround = null!;
    public Node Cleared = null!;

    /// <summary>On the cleared ground of a step whose reward is taken, which would otherwise stand empty.</summary>
    public Node WonMark = null!;
    public MasterIcon MasterIcon = null!;
    public RewardCurrency RewardMagicgem = null!;
    public ExtendButton Button = null!;

    // Small enough beside the foe's portrait to keep both inside the plate.
    const float ForeGemSize = 46;

    public JSONNode SiegeInfo { get; set; } = new JSONClass();
    JSONNode _spot = new JSONClass();
    JSONNode _heroStatuses = new JSONArray();
    JSONNode _allyGodHeroIndices = new JSONArray();
    string _enemyGodHeroIndex = "";
    MyEnum.REWARDICON_STATE _rewardIconState = MyEnum.REWARDICON_STATE.Closed;
    int _line;
    int _step;
    int _rewardsMagicGem;
    Routine? clearing;

    public SIEGE_STATE SiegeState { get; set; }
    public int Line => _line;
    public int Step => _step;
    public string EnemyGodHeroIndex => _enemyGodHeroIndex;

    protected override void OnCreated()
    {
        base.OnCreated();
        Button.Clicked.Watch(OnClick).WhileAlive(this);
    }

    /// <summary>Shows what stands on the step, a sheet of the theme's parts, under the fog and once it has gone.</summary>
    public void ShowGround(string part)
    {
        var sprite = ThemeSprites.Named($"Parts/{part}");
        (FogGround.Sprite, ClearedGround.Sprite) = (sprite, sprite);
    }

    // The foe stands before its own camp, seen clearly; a won step's ground stays faint behind its reward.
    const float FoesGround = 0.7f;
    const float WonGround = 0.55f;

    public void SetData(
        int line,
        int step,
        JSONNode spot,
        int rewardsMagicGem,
        JSONNode heroStatuses,
        JSONNode allyGodHeroIndices,
        string enemyGodHeroIndex
    ) =>
        (_line, _step, _spot, _rewardsMagicGem, _heroStatuses, _allyGodHeroIndices, _enemyGodHeroIndex) = (
            line,
            step,
            spot,
            rewardsMagicGem,
            heroStatuses,
            allyGodHeroIndices,
            enemyGodHeroIndex
        );

    public void UpdateUI()
    {
        var enemy = _spot["EnemyPlayer"];
        var first = enemy["SelectedHeroes"][0];
        MasterIcon.InitAsMercenary(
            enemy["Nickname"].Value,
            enemy["Level"].AsInt,
            first.Exists ? HeroData.GetProperCostumeIndex(first["Index"].Value, first["CostumeIndex"].Value) : ""
        );
        MasterIcon.Button.IsEnabled = false;
        _rewardIconState = SiegeState switch
        {
            SIEGE_STATE.Play => MyEnum.REWARDICON_STATE.Closed,
            SIEGE_STATE.Reward => MyEnum.REWARDICON_STATE.OpenMe,
            SIEGE_STATE.RewardComplete => MyEnum.REWARDICON_STATE.Opened,
            _ => _rewardIconState,
        };
        RewardMagicgem.Init(_rewardIconState, _rewardsMagicGem, OnClick);
        SetUIByState();
    }

    public void SetUIByState()
    {
        foreach (var part in new[] { Fog, FogLock, SearchIcon, Cleared, WonMark, MasterIcon.Node, RewardMagicgem.Node })
            part.IsActive = false;
        RewardMagicgem.ResetState(_rewardIconState);
        if (SiegeState == SIEGE_STATE.Play)
            RewardMagicgem.Node.Size(ForeGemSize).At(Anchor.BottomRight, 6);
        else
            RewardMagicgem.Node.Size(IconSize.Small).At(Anchor.Center);
        switch (SiegeState)
        {
            case SIEGE_STATE.Fogged:
                (Fog.IsActive, FogLock.IsActive) = (true, true);
                break;
            case SIEGE_STATE.Clearable:
                (Fog.IsActive, SearchIcon.IsActive) = (true, true);
                break;
            case SIEGE_STATE.Play:
                (Cleared.IsActive, MasterIcon.Node.IsActive, RewardMagicgem.Node.IsActive) = (true, true, true);
                ClearedGround.Node.Faded(FoesGround);
                break;
            case SIEGE_STATE.Reward:
            case SIEGE_STATE.RewardComplete:
                (Cleared.IsActive, RewardMagicgem.Node.IsActive) = (true, true);
                WonMark.IsActive = SiegeState == SIEGE_STATE.RewardComplete;
                ClearedGround.Node.Faded(WonGround);
                break;
        }
        FogAnimator.IsActive = false;
        Fog.LocalScale = Vector3.One;
    }

    /// <summary>The fog drifts and breathes, each leg at its own pace, from every refresh on.</summary>
    // Only the mist inside drifts: the step's plate keeps its place, so that the map's steps stay in line.
    public void DriftFog()
    {
        Tween.Stop(FogMist);
        var random = Chance.Shared;
        var move = new Vector3(random.NextSingle() * 10 - 5, random.NextSingle() * 10 - 5, 0);
        var scale = 1.03f + random.NextSingle() * 0.02f;
        var breath = 3.5f + random.NextSingle() * 2;
        PingPong(FogMist, Vector3.Zero, move, 3, value => FogMist.LocalPosition = value);
        PingPong(FogMist, Vector3.One, new(scale, scale, 1), breath, value => FogMist.LocalScale = value);
    }

    static void PingPong(Node node, Vector3 from, Vector3 to, float seconds, Action<Vector3> set) =>
        Tween.Value(node, from, to, seconds, set).Then(() => PingPong(node, to, from, seconds, set));

    public void OnClick()
    {
        switch (SiegeState)
        {
            case SIEGE_STATE.Clearable:
                clearing?.Stop();
                clearing = StartRoutine(ClearFog());
                break;
            case SIEGE_STATE.Play when _spot["EnemyPlayer"]["SelectedHeroes"].Count > 0:
                // The battle comes back to the siege, which reads the siege again when it is shown.
                GameReadyPanel.Instance.Init(
                    MyEnum.GAME_MODE.Siege,
                    new LoadScene.LastSceneData(LAST_SCENE.NONE, null),
                    _line,
                    _step,
                    _spot
                );
                PanelLayerManager.Instance.ShowPanel(MyEnum.PanelType.GameReady, null, []);
                break;
            case SIEGE_STATE.Reward:
                ReceiveReward();
                break;
        }
    }

    public IEnumerator<Wait> ClearFog()
    {
        SiegePanel.SetInteractionOfSpots(false);
        FogAnimator.IsActive = false;
        FogAnimator.IsActive = true;
        yield return Wait.Seconds(1);
        SiegePanel.InstanceOrNull?.ClearFog(_line, _step);
    }

    void ReceiveReward() =>
        SiegePanel
            .WithSiegeRewardFrame(
                HTTPNetworkManager.Instance.Post(
                    "/siege/spot/rewards/receive",
                    new() { ["Line"] = _line, ["Step"] = _step }
                ),
                "{Siege_RewardMessage}"
            )
            .UntilDisabled(this)
            .WithCommonErrors()
            .Watch(_ => SiegePanel.InstanceOrNull?.RequestSiege(), _ => { });

    // Seen through the fog, the ground is cooled and paled, as far hills are.
    static readonly Color FogTint = new(0.74f, 0.82f, 0.92f, 0.8f);

    protected override Node Layout() =>
        Stack(
                ButtonOf(Skin.Well, null, Stack().Fill()).As(out Button).Fill(),
                // The ground that the fog has left: sunlit, its camp or wall faint behind the foe and the reward.
                Stack(
                        Swatch(new Color(1, 0.94f, 0.72f, 0.14f)).Untouchable().Inset(0.04f),
                        PartArt("SiegeCamp").Untouchable().Inset(0.1f).As(out ClearedGround),
                        Icon(Symbol.Check, 40).Untouchable().At(Anchor.Center).As(out WonMark).Hidden()
                    )
                    .Untouchable()
                    .Fill()
                    .As(out Cleared)
                    .Hidden(),
                // The foe stands in the plate's upper left, with its level under it, and its gem waits in the lower
                // right; a gem alone takes the middle. The foe's portrait cannot be pressed by itself: a press on it
                // is a press on the step.
                Make(out MasterIcon).Size(IconSize.Small).At(Anchor.TopLeft, 8).Untouchable(),
                Make(out RewardMagicgem).Size(IconSize.Small).At(Anchor.Center),
                Stack(
                        Plate(Skin.Card).Untouchable().Fill().As(out FogImage),
                        PartArt("SiegeCamp")
                            .Untouchable()
                            .Inset(0.08f)
                            .Tweak<Image>(ground => ground.Color = FogTint)
                            .As(out FogGround),
                        Swatch(new Color(0.55f, 0.64f, 0.72f, 0.3f)).Untouchable().Inset(0.04f),
                        Glow(120, new Color(1, 1, 1, 0.22f)).Untouchable().At(Anchor.Center).As(out FogMist),
                        Glow(90, Palette.Muted).Untouchable().At(Anchor.Center).As(out FogAnimator).Hidden(),
                        // In the corner, as a locked reward's, so that the step's ground stays in sight.
                        Icon(Symbol.Lock, 26).Untouchable().At(Anchor.TopRight, 6).As(out FogLock).Hidden(),
                        Stack(
                                Glow(110, Palette.Gold).Untouchable().At(Anchor.Center),
                                Icon(Symbol.Search, 44).Untouchable().At(Anchor.Center)
                            )
                            .Untouchable()
                            .Fill()
                            .As(out SearchIcon)
                            .Hidden()
                    )
                    .Untouchable()
                    .Fill()
                    .As(out Fog)
            )
            .Fill();
}

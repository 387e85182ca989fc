using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.Core.MyEnum.ActiveSceneType;

namespace Verdanel.Client.Tests.Resources;

public sealed class SceneChangeTests : ResourceRig
{
    static readonly string[] BattleScenes = ["BattleMapNewScene", "BattlePlayNewScene", "BattleUINewScene"];

    public SceneChangeTests()
    {
        Scenes.Kept.Add(new Node("Models").With<MyAccountInfo>().With<MyRoomInfo>());
        // The lobby's bars read the connection, and avatars may ask the server for a picture.
        Scenes.Kept.Add(new Node("Connection").With<HTTPNetworkManager>().With<WebSocketManager>());
        ScreenManagers.Spawn();
        foreach (var name in (string[])[.. BattleScenes, nameof(AutoUpdateScene), nameof(TestScene)])
            Scenes.Register(name, () => []);
    }

    static LoadingScreenHolder Holder => LoadingScreenHolder.Instance;
    static IEnumerable<string> Loaded => Scenes.Loaded.Select(scene => scene.Name);
    static bool IsInputBlocked => CustomEventSystem.Instance.DisableInput;

    [Fact]
    public void The_lobby_arrives_behind_the_loading_screen_with_its_atlases()
    {
        DefineData("old");
        Resources.Load("old", Instant);

        LoadScene.Load(LobbyScene);
        Assert.True(LoadScene.IsLoadingScene && IsInputBlocked && Holder.IsLoadingScreenHolderOn());
        Assert.Single(Holder.LoadingTemplateContainer.Children);
        Assert.Matches(@"^[A-Z][^{}]+\.$", Holder.LoadingTip.Value);

        Engine.RunUntil(() => !Holder.IsLoading());
        Assert.False(LoadScene.IsLoadingScene || IsInputBlocked || Holder.IsLoadingScreenHolderOn() || IsLoaded("old"));
        Assert.Equal((LobbyScene, 1f), (LoadScene.CurrentActiveSceneType.Value, Holder.LoadingProgressBar.Value));
        Assert.NotNull(TextureAtlasManager.Instance.GetAtlasTexture(TextureAtlasManager.KIND.PORTRAIT));
    }

    [Fact]
    public void The_loading_screen_lets_its_picture_go_once_it_is_hidden()
    {
        TestContent.WithRows(Engine, "UserConfigInfo", """{ LoadingPrefabNames: { Value: "[corvane]" } }""");

        LoadScene.Load(LobbyScene);
        var portrait = Holder
            .LoadingTemplateContainer.Subtree(includeInactive: true)
            .Select(node => node.Get<RawImage>()?.Texture)
            .Single(texture => texture?.Name.Contains("FullPortrait", StringComparison.Ordinal) == true)!;
        Engine.RunUntil(() => !Holder.IsLoading());
        Engine.RunFrames(1);

        Assert.Empty(Holder.LoadingTemplateContainer.Children);
        Assert.True(portrait.IsFreed);
    }

    [Fact]
    public void The_lobby_waits_beneath_a_battle_and_comes_back_as_it_first_was()
    {
        Go(LobbyScene);
        var root = Scenes.FindAll<LobbyUiRootPanel>().Single();
        var newcomer = root.Node.AddChild("Newcomer");
        root.PVPWaitingPanel.SetActive(true);

        Fight();
        Assert.Equal([nameof(LobbyScene), .. BattleScenes], Loaded);
        Assert.Equal((false, false, BattleScenes[0]), (root.Node.IsLive, newcomer.Exists(), Scenes.Main.Name));
        Assert.True(Holder.IsLoadingScreenHolderOn());

        Go(LobbyScene);
        Assert.Equal([nameof(LobbyScene)], Loaded);
        Assert.Equal((true, false), (root.Node.IsLive, root.PVPWaitingPanel.Node.IsActive));
        Assert.Same(root.Node.Parent, UICanvas._Canvas!.Node);

        Go(AutoUpdateScene);
        Go(LobbyScene);
        Assert.NotSame(root, Scenes.FindAll<LobbyUiRootPanel>().Single());
    }

    [Fact]
    public void Without_caching_a_battle_replaces_the_lobby()
    {
        Switches.CachingLobbyScene = false;
        Go(LobbyScene);

        Fight();

        Assert.Equal(BattleScenes, Loaded);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(null)]
    public void A_later_change_takes_over_from_one_under_way(int? frames)
    {
        if (frames is null)
            LoadScene.CurrentActiveSceneType.Where(type => type == LobbyScene).Watch(() => LoadScene.Load(TestScene));
        LoadScene.Load(LobbyScene);
        if (frames is { } count)
        {
            Engine.RunFrames(count);
            LoadScene.Load(TestScene);
        }

        Engine.RunSeconds(1);

        Assert.Equal([nameof(TestScene)], Loaded);
        Assert.Equal((0, false, false), (Holder.GetWaitingRefCnt(), Holder.IsLoading(), LoadScene.IsLoadingScene));
    }

    [Fact]
    public void A_refused_change_leaves_nothing_loading()
    {
        Assert.False(LoadScene.Load(None) || LoadScene.IsLoadingScene);
        Assert.False(LoadScene.Load(BattleMapNewScene, [null, false]) || LoadScene.IsLoadingScene);
        Assert.False(LoadScene.Load(BattleMapNewScene, []) || LoadScene.IsLoadingScene);
        Assert.Throws<ArgumentException>(() => LoadScene.Load(BattleMapNewScene, [new JSONClass(), "no"]));

        Assert.False(LoadScene.IsLoadingScene || Holder.IsLoading());
        Engine.ExpectError("Wrong params");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_battle_brings_every_hero_of_every_round(bool cachesTemplates)
    {
        Switches.CachingTemplatesInBattle = cachesTemplates;
        DefineData("fx/meteor");
        Engine
            .WithRows("MasterSkillInfo", """{ m: { ResourceList: ["fx/meteor.effect"] } }""")
            .WithRows(
                "PveGameInfo",
                "{ a: { GameMode: Campaign, NextPveGameIndex: b }, b: { GameMode: Campaign, EnemyHeroes: [{ Index: pipkin }] } }"
            );

        Fight(
            "{LiveHeroes:[{Index:vaelra}], Users:[{SelectedHeroes:[{Index:corvane}],MasterSkillIndices:[m]}], GameInfo:{PveGameIndex:a}}"
        );

        string[] models = ["vaelra", "vaelra_dragon", "corvane", "pipkin", "sorrel"];
        Assert.Equal(models[..4], models.Where(model => IsLoaded($"MyPrefabs/Characters/{model}/Object")));
        Assert.Equal(cachesTemplates, Resources.Get("MyPrefabs/Characters/pipkin/Animations/attack", false) is Clip);
        Assert.True(IsLoaded("fx/meteor") && IsLoaded(ResourceManager.GetRuntimeParticlePath("FX_Swap")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_battle_names_what_its_units_turns_will_show(bool cachesTemplates)
    {
        Switches.CachingTemplatesInBattle = cachesTemplates;
        var stage = JSON.Parse("{LiveHeroes:[{Index:vaelra},{Index:pipkin}], GodHeroes:[{Index:vaelra}]}");

        var shown = LoadScene.ShowingsOfStage(stage).ToList();

        // The fire hero's cast stands for its element's own effect, and its ultimate opens a sky.
        string[] expected =
        [
            "MyPrefabs/Particles/FX/FX_Fire_Cast",
            "Skyboxes/Inferno",
            "MyUIs/TalkPortrait/vaelra",
            "MyPrefabs/Particles/FX/FX_Earth_Hit",
            "MyUIs/TalkPortrait/pipkin",
        ];
        Assert.Equal(cachesTemplates ? expected : [], shown.Intersect(expected));
        Assert.Equal(shown.Count, shown.Distinct().Count());
        Assert.DoesNotContain(shown, name => name.EndsWith("/FX_", StringComparison.Ordinal) || name.EndsWith("/cast"));
    }

    [Theory]
    [InlineData(LAST_SCENE.AllHero, GAME_MODE.Jungle, PanelType.AllHero, true)]
    [InlineData(LAST_SCENE.NONE, GAME_MODE.GuildWar, PanelType.GuildWarMap, true)]
    [InlineData(LAST_SCENE.NONE, GAME_MODE.Jungle, PanelType.Jungle, false)]
    public void The_lobby_reopens_what_was_remembered(LAST_SCENE panel, GAME_MODE mode, PanelType opened, bool staysOn)
    {
        Engine.WithRows("BgmInfo", $$"""{ {{opened}}: { BgmName: "" } }""");
        ScreenCatalogue.Current.Panel<Destination>(opened);
        // The guild war's map opens over the guild's hall.
        ScreenCatalogue.Current.Panel<Hall>(PanelType.GuildMain);
        LoadScene.SetLastSceneData(panel);
        LoadScene.SetLastGameData(mode, new JSONClass());

        Go(LobbyScene);
        Engine.RunFrames(2);

        Assert.Equal(
            (opened.ToString(), staysOn),
            (PanelLayerManager.LastShownPanelName.Value, Holder.IsLoadingScreenHolderOn())
        );
    }

    [Fact]
    public void A_record_is_taken_only_by_its_own_screen_and_only_once()
    {
        LoadScene.SetLastGameData(GAME_MODE.Campaign, null);
        Assert.False(LoadScene.GetAndClearLastGameData(GAME_MODE.Campaign, out _) || LoadScene.IsEmptyLastInfo());

        LoadScene.SetLastSceneData(LAST_SCENE.HeroManage, "wren");
        LoadScene.SetRetryOrNext(bRetry: true, bNext: false);
        Assert.False(LoadScene.IsLastScene(LAST_SCENE.AllHero, clearLastSceneData: true));
        Assert.True(LoadScene.GetAndClearLastSceneData(LAST_SCENE.HeroManage, out var scene, out var game));
        Assert.Equal(("wren", true, true), (scene.SceneData![0], game.Retry, LoadScene.IsEmptyLastInfo()));

        LoadScene.SetLastGameResultData(GAME_MODE.Arena, "won");
        string Take(GAME_MODE mode) => LoadScene.GetAndClearLastGameResultData(mode).Data.Value;
        Assert.Equal(("", "won", ""), (Take(GAME_MODE.Raid), Take(GAME_MODE.Arena), Take(GAME_MODE.Arena)));
    }

    [Fact]
    public void Input_is_blocked_at_once_and_the_spinner_follows_only_a_long_wait()
    {
        LoadingScreenHolder.DelayBeforeShowWaitingTimer = 500;
        (bool, bool) After(Action step, double seconds)
        {
            step();
            Engine.RunSeconds(seconds);
            return (IsInputBlocked, Holder.WaitingTimer.IsActive);
        }

        Assert.Equal((true, false), After(Holder.ShowWaitingTimer, 0.3));
        Assert.Equal((false, false), After(Holder.HideWaitingTimer, 1));
        Holder.ShowWaitingTimer();
        Assert.Equal((true, true), After(Holder.ShowWaitingTimer, 1));
        Assert.Equal((true, true), After(Holder.HideWaitingTimer, 0));
        Assert.Equal((false, false), After(Holder.HideWaitingTimer, 0));

        Holder.HideWaitingTimer();
        Engine.ExpectError("_waitingRefCnt<0");
        Assert.Equal(0, Holder.GetWaitingRefCnt());
    }

    void Go(ActiveSceneType scene, object[]? parameters = null)
    {
        Assert.True(LoadScene.Load(scene, parameters));
        Engine.RunUntil(() => !Holder.IsLoading());
    }

    void Fight(string stage = "{}") => Go(BattleMapNewScene, [JSON.Parse(stage), false]);

    sealed class Destination : SceneSingleton<Destination>;

    sealed class Hall : SceneSingleton<Hall>;
}

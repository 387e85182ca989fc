using Verdanel.Client.Boot;
using Verdanel.Client.Core;
using Verdanel.Client.Lobby;
using Verdanel.Client.Net;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>What a player sees while waiting, and heroes filmed for a screen.</summary>
sealed class LoadingExhibits() : FeatureExhibits("loading")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Loading("Lakeside"),
            Loading("vaelra"),
            // These wait over the lobby that the player left them on.
            Show("WaitingTimer", () => TestGame.InLobby(), _ => Wait()) with
            {
                Front = "LoadingScreenHolder",
            },
            Show(
                "Lobby_Panel_PVPWaiting",
                () => TestGame.InLobby(),
                _ => Scenes.FindAll<Lobby_Panel_PVPWaiting>(true)[0].SetActive(true)
            ) with
            {
                Front = "PVPWaitingPanel",
            },
            InLobby(
                "RenderTextureManager-hero",
                _ => Film(RenderTextureManager.HeroCamera, new(640), "Heroes", "corvane")
            ) with
            {
                Front = "RawImage",
            },
            InLobby(
                "RenderTextureManager-team",
                _ =>
                    Film(
                        RenderTextureManager.TeamCamera,
                        new(848, 318),
                        "ProfileHills",
                        "fenlis",
                        "skadra",
                        "vaelra",
                        "pipkin",
                        "sorrel"
                    )
            ) with
            {
                Front = "RawImage",
            },
        ];

    static LoadingScreenHolder Holder => LoadingScreenHolder.Instance;

    static Exhibit InLobby(string name, Action<TestEngine> open) =>
        Show(
            name,
            game =>
            {
                ResourceManagers.Spawn();
                // The lobby's bars read the connection, and avatars may ask the server for a picture.
                Scenes.Kept.Add(new Node("Connection").With<HTTPNetworkManager>().With<WebSocketManager>());
                GameOptionManager.Instance.Init();
                Scenes.LoadNow(nameof(MyEnum.ActiveSceneType.LobbyScene));
                game.RunFrames(2);
                // What is shown here stands over the landscape alone.
                PortraitPanel.Instance.SetActive(false);
                UserInfoBarPanel.Instance.Hide();
                NavigationPanel.Instance.SetActive(false);
                open(game);
            }
        );

    // The lobby's world map lies beneath what these show, which is what the player has before them.
    static Exhibit Loading(string art) =>
        InLobby(
            $"LoadingScreenHolder-{art}",
            game =>
            {
                game.WithRows("UserConfigInfo", $$"""{ LoadingPrefabNames: { Value: "[{{art}}]" } }""");
                ResourceManager.Instance.AddLoadingQueue("Atlas/Alpha", MyEnum.RESOURCE_GROUP.USE_ALWAYS);
                Holder.FlushLoadingLevelQueue(true, false, default, () => Holder.LoadingProgressBar.Value = 0.6f);
            }
        ) with
        {
            Front = "LoadingScreenHolder",
        };

    static void Wait()
    {
        Holder.ShowWaitingTimer();
        Holder.ShowLoadingMessage(true);
    }

    // The filmed picture has no ground of its own: it lies over a painting of the player's country. A picture as wide
    // as it is tall stands in the middle, over the heroes' grove; a wider one, of a team, stands on the near meadow of
    // the master's hills, which holds no building, so that only open grass, the road and the woods far at the sides
    // show round the heroes.
    static void Film(string camera, Vector2 size, string painting, params string[] heroes)
    {
        var texture = RenderTextureManager.Instance.EnableCamera(camera, null, "UIFX_HeroRenderTextureBack");
        var picture = Make(new RawImage { Texture = texture }).Size(size);
        Place(
            Stack(
                    Theme.Scenery(painting),
                    size.X > size.Y ? picture.At(Anchor.Bottom, 0, 0) : picture.At(Anchor.Center)
                )
                .Fill()
        );
        Node[] models =
        [
            .. heroes.Select(hero => HeroPoolManager.Instance.GetModel(hero, $"Characters/{hero}", 1, null, 1)!),
        ];
        RenderTextureManager.Instance.Show(camera, models);
        foreach (var (place, model) in models.Index())
            (model.LocalPosition, model.IsActive) = (new((place - (models.Length - 1) / 2f) * 2.8f, 0, 0), true);
    }
}

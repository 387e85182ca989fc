using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Modes;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>The time rift, at the day's limit too, the festival rift, the dungeon, and a floor's enemies as models.</summary>
sealed class TimeRiftExhibits() : FeatureExhibits("time-rift")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            On("TimeRiftPanel", PanelType.TimeRift, RiftStock.Climbing),
            On("TimeRiftPanel-spent", PanelType.TimeRift, RiftStock.Spent),
            On("EventTimeRiftPanel", PanelType.EventTimeRift, RiftStock.Climbing),
            On("DungeonPanel", PanelType.Dungeon, RiftStock.Climbing),
            On("DungeonPanel-spent", PanelType.Dungeon, RiftStock.Spent),
            Show(
                "MagicTowerRenderTexturePanel",
                () => TestGame.InLobby(),
                _ => ShowAlone<MagicTowerRenderTexturePanel>()
            ) with
            {
                Seconds = 1.5,
                Front = "Canvas",
            },
            Show(
                "DungeonRenderTexturePanel",
                () => TestGame.InLobby(),
                _ => ShowAlone<DungeonRenderTexturePanel>()
            ) with
            {
                Seconds = 1.5,
                Front = "Canvas",
            },
        ];

    static readonly string[] Foes = ["brannoc", "cindra", "grumbo"];

    static void ShowAlone<T>()
        where T : EnemyModelPreview, new()
    {
        // On their own, the filmed foes stand in a popup of their own, with its title, each foe's name under its model
        // and a way to close, over everything on the screen, which it dims and blurs behind its sharp frame; a floor's
        // information shows them in its own frame.
        Node popup = null!;
        popup = Place(
            Stack(
                    Dimmer(),
                    PopupFrame(
                            Title("{PveGameGuide_Enemies}", TextSize.Large),
                            CloseButton(() =>
                            {
                                UICamera.EnableBlur(false);
                                popup.Destroy();
                            }),
                            Stack(Make(out T preview)).Size(640, 300),
                            // The models stand a fixed step apart in the middle of the room; each name under its own.
                            Row(
                                    Space.None,
                                    [
                                        .. Foes.Select(foe =>
                                            Strong(Tables.HeroInfo.Get(foe, "Name").Value).Centered().Width(150)
                                        ),
                                    ]
                                )
                                .AlignSelf(Anchor.Center)
                        )
                        .At(Anchor.Center)
                        .As(out Node frame)
                )
                .Named("DungeonFoes")
                .Fill()
        );
        DialogManager.Instance.SetSortingLayerAsTopMost(popup);
        frame.SetLayer(Layer.ExcludeBlur, recursive: false);
        UICamera.EnableBlur(true);
        preview.Show([.. Foes], 25, 0);
    }

    static Exhibit On(string name, PanelType panel, Action<Player> arrange) =>
        Show(
            name,
            () => TestGame.InLobby(arrange),
            game =>
            {
                PanelLayerManager.Instance.ShowPanel(panel);
                game.RunSeconds(0.6);
            }
        ) with
        {
            Seconds = 1,
        };
}

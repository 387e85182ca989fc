using Verdanel.Client.Core;
using Verdanel.Client.Heroes;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>The hero screen's reinforce, transcend and skill tabs, and their popups.</summary>
sealed class HeroGrowthExhibits() : FeatureExhibits("hero-growth")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(
                "HeroReinforcePanel",
                () => TestGame.InLobby(WithBooks),
                game =>
                {
                    Open(HeroManageType.Reinforce);
                    game.RunSeconds(0.5);
                    game.Tap("ExpBookListItems0/PlusButton").Tap("ExpBookListItems0/PlusButton");
                    game.Tap("ExpBookListItems1/PlusButton");
                }
            ) with
            {
                Seconds = 2,
            },
            Show(
                "HeroReinforcePanel-max-level",
                () => TestGame.InLobby(AtCap),
                _ => Open(HeroManageType.Reinforce)
            ) with
            {
                Seconds = 2,
            },
            Show(
                "MaxLevelUpSuccessPopup",
                () => TestGame.InLobby(),
                _ =>
                    Dialogs.CreatePopup(
                        "MaxLevelUpSuccessPopup",
                        "Corvane",
                        [FirstHero().HeroId, 0, 1, 30, 32],
                        new(
                            POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON,
                            topLineText: "{HeroMaxLevelUpSuccess}",
                            showLightEffect: true
                        )
                    )
            ),
        ];

    static HeroData FirstHero() => MyAccountInfo.Instance.GetAllHeroData()[0];

    /// <summary>The screen on the account's first hero, at the tab.</summary>
    static void Open(HeroManageType tab) =>
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => HeroManagePanel.Instance.SetData(FirstHero(), tab)
        );

    static void WithBooks(Player player) =>
        player.Grant(
            new Goods("ExpBook", "Primer", 12),
            new Goods("ExpBook", "Manual", 4),
            new Goods("ExpBook", "Chronicle", 1)
        );

    // The first hero at its highest grade and level, with one grade of transcendence to spend and too few essences.
    static void AtCap(Player player)
    {
        var hero = player.Belongings.Heroes[0];
        (hero.EvolveGrade, hero.Level, hero.TranscendenceGrade) = (6, 30, 1);
        player.Grant(new Goods("MaxLevelUpMaterial", "DefenceEssence", 3));
    }
}

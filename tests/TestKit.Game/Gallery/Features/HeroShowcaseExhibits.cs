/*
 * Shows the composition tab and its confirmation, the scene in which a hero changes its look, the
 * hero viewer, the summon reveals and the extraction effect. The composition tab and its popup
 * need the world of WithCommons, whose common heroes stand at set levels; OpenOn and Commons then
 * pick among them from the account. The scenes, reveals and effects get literal indices, so the
 * default lobby is enough for them. Several entries start the same scene and differ only in
 * Seconds, which catches it at an early or a late moment.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Heroes;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.TestKit;

/// <summary>Composition, the change-of-look scene, the viewer, the reveals and the extraction effect.</summary>
sealed class HeroShowcaseExhibits() : FeatureExhibits("hero-showcase")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(
                "HeroCompositePanel",
                () => TestGame.InLobby(WithCommons),
                game =>
                {
                    // For this kind OpenOn looks for a hero at its highest level, and WithCommons
                    // raises both of the ones that it grants.
                    OpenOn("tuckle", HeroManageType.Composite);
                    // The tab gets half a second to fill before its candidates are read.
                    game.RunSeconds(0.5);
                    var tab = HeroManagePanel.Instance.HeroCompositePanel_;
                    // Picks the first candidate as a tap on its icon would. The list must not be
                    // empty, or the index throws, so the world has to hold other heroes that fit
                    // the chosen one.
                    tab.SelectHeroIcon(tab.Candidates[0]);
                }
            ) with
            {
                Seconds = 2,
            },
            Show(
                "HeroCompositePanel-below-highest-level",
                () => TestGame.InLobby(WithCommons),
                _ => OpenOn("pipkin", HeroManageType.Composite)
            ) with
            {
                Seconds = 2,
            },
            Show(
                "HeroCompositeConfirmPopup",
                () => TestGame.InLobby(WithCommons),
                _ =>
                    Dialogs.CreatePopup(
                        nameof(HeroCompositeConfirmPopup),
                        "{DefeatTip_Title_Composite}",
                        [Commons().Take(3).ToList(), 1000, (Action)(() => { })],
                        new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
                    )
            ),
            Show("HeroCompositeSuccessPanel-charging", () => TestGame.InLobby(), _ => Composite()) with
            {
                Seconds = 1.5,
            },
            Show("HeroCompositeSuccessPanel", () => TestGame.InLobby(), _ => Composite()) with
            {
                Seconds = 6,
            },
            Show(
                "HeroCompositeSuccessPanel-transcend",
                () => TestGame.InLobby(),
                _ =>
                    HeroCompositeSuccessPanel.Ready.Show(
                        HeroCompositeSuccessPanel.HeroModelChangeEffectType.Transcend,
                        null,
                        "{SuccessHeroTranscendence}",
                        "corvane",
                        "",
                        [2, 1840, 2260],
                        false,
                        ["corvane", "corvane"],
                        ["", ""]
                    )
            ) with
            {
                Seconds = 6,
            },
            Show(
                "HeroCompositeSuccessPanel-costume-charging",
                () => TestGame.InLobby(),
                _ => ModelChangeScene.PutCostume("corvane", "corvane_Costume1", 1840, 1910, "corvane", "")
            ) with
            {
                Seconds = 1.5,
            },
            Show("HeroViewerPanel", () => TestGame.InLobby(), _ => OpenViewer("corvane")) with
            {
                Seconds = 2,
            },
            Show(
                "HeroViewerPanel-story",
                () => TestGame.InLobby(),
                game =>
                {
                    // The viewer is opened by index and not by a hero of the account, so the kind
                    // need not be owned.
                    OpenViewer("corvane");
                    game.RunSeconds(0.5);
                    game.Tap("FoldOut");
                }
            ) with
            {
                Seconds = 2,
            },
            Show(
                "HeroViewerPanel-skills",
                () => TestGame.InLobby(),
                game =>
                {
                    OpenViewer("ysmerel");
                    // The viewer needs a moment to settle before its tabs are tapped.
                    game.RunSeconds(0.5);
                    game.Tap("SkillTab");
                    // The tab comes first, then five separate taps on the increase button. The
                    // path names the button's parent too, so that the one meant is the evolve
                    // grade's.
                    for (var press = 0; press < 5; press++)
                        game.Tap("EvolveGrade/Increase");
                }
            ) with
            {
                Seconds = 2,
            },
            Show(
                "HeroSummonSuccessPanel-omen",
                () => TestGame.InLobby(),
                _ => HeroSummonSuccessPanel.Show(null, "ysmerel", 5, 0, "")
            ) with
            {
                Seconds = 1.5,
            },
            Show(
                "HeroSummonSuccessPanel-omen-rare",
                () => TestGame.InLobby(),
                _ => HeroSummonSuccessPanel.Show(null, "fenlis", 4, 0, "")
            ) with
            {
                Seconds = 2,
            },
            Show(
                "HeroSummonSuccessPanel",
                () => TestGame.InLobby(),
                _ => HeroSummonSuccessPanel.Show(null, "fenlis", 4, 0, "")
            ) with
            {
                Seconds = 5,
            },
            Show(
                "HeroExtractRenderTextureEffectPanel",
                () => TestGame.InLobby(),
                _ => HeroExtractRenderTextureEffectPanel.Show_AsHeroExtraction(null, ["corvane"], [""])
            ) with
            {
                Seconds = 1.2,
            },
            Show(
                "HeroExtractRenderTextureEffectPanel-heroes",
                () => TestGame.InLobby(),
                _ =>
                    HeroExtractRenderTextureEffectPanel.Show_AsHeroExtraction(
                        null,
                        ["corvane", "fenlis", "ysmerel", "odalie", "tazrin", "grumbo"],
                        ["", "", "", "", "", ""]
                    )
            ) with
            {
                Seconds = 0.4,
            },
            Show(
                "HeroExtractRenderTextureEffectPanel-equipment",
                () => TestGame.InLobby(),
                _ =>
                    HeroExtractRenderTextureEffectPanel.Show_AsEquipmentExtraction(
                        null,
                        ["MilitiaSword", "StarStave", "MilitiaSword", "StarStave"]
                    )
            ) with
            {
                Seconds = 1.2,
            },
        ];

    /// <summary>
    /// The data is set in the callback given to ShowPanel and not beforehand, because
    /// HeroViewerPanel.Instance is to be read once the panel is being shown.
    /// </summary>
    static void OpenViewer(string heroIndex) =>
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroViewer,
            () => HeroViewerPanel.Instance.Init(heroIndex, false)
        );

    /// <summary>
    /// Shared by the charging and the finished exhibit, which stop the same scene at 1.5 and at 6
    /// seconds. The heroes are literals and none is taken from the account. The last two lists run
    /// side by side, one entry for each hero used up, so they must keep the same length.
    /// </summary>
    static void Composite() =>
        HeroCompositeSuccessPanel.Ready.Show(
            HeroCompositeSuccessPanel.HeroModelChangeEffectType.Composite,
            null,
            "{SuccessHeroComposite}",
            "fenlis",
            "",
            [2, 0],
            true,
            ["tuckle", "pipkin", "tuckle"],
            ["", "", ""]
        );

    // Three common heroes of grade 1 at their highest level, and a common one below it.
    static void WithCommons(Player player)
    {
        // The order counts, since the loop below raises the first three: tuckle, pipkin and tuckle
        // reach level 10, and the second pipkin stays at the level it was granted with. That one
        // is what the below-highest-level exhibit opens on.
        var granted = player.Grant(
            new Goods("Hero", "tuckle_1"),
            new Goods("Hero", "pipkin_1"),
            new Goods("Hero", "tuckle_1"),
            new Goods("Hero", "pipkin_1")
        );
        // Goes by the ids that Grant returns, so heroes of the same kinds that the account already
        // had are left alone.
        foreach (var hero in granted.Take(3))
            player.Belongings.Heroes[hero.Id!].Level = 10;
    }

    /// <summary>
    /// Takes the whole account's common heroes in the account's order, not just the granted ones.
    /// The confirmation popup uses the first three; with fewer, Take would pass a shorter list
    /// without an error.
    /// </summary>
    static List<HeroData> Commons() =>
        [.. MyAccountInfo.Instance.GetAllHeroData().Where(hero => hero.HeroRarityType == HeroRarityType.Common)];

    /// <summary>The screen on the account's first hero of the kind that is at its highest level, or else its first.</summary>
    static void OpenOn(string heroIndex, HeroManageType tab)
    {
        // Kept as a list because it is searched first and then indexed for the fallback. With no
        // hero of the kind, heroes[0] throws, so the world must hold one.
        var heroes = MyAccountInfo.Instance.GetAllHeroData().Where(hero => hero.HeroIndex == heroIndex).ToList();
        // The kind decides what is looked for: tuckle wants a hero at its highest level, any other
        // kind one below it. For pipkin the comparison is with false, so the granted pipkin at
        // level 10 is passed over and one below the highest is taken. If none fits, the first of
        // the kind is used.
        var hero = heroes.FirstOrDefault(hero => hero.IsMaxLevel() == (heroIndex == "tuckle")) ?? heroes[0];
        PanelLayerManager.Instance.ShowPanel(PanelType.HeroManage, () => HeroManagePanel.Instance.SetData(hero, tab));
    }
}

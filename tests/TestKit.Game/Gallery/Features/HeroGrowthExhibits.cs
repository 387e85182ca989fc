/*
 * Builds the exhibits for raising a hero: the reinforce, transcend and skill tabs of the hero
 * screen, the popups that belong to them, and a few loose widgets. The Player methods below change
 * the world's player as the lobby starts, and the opening actions then work on the client's side
 * through FirstHero, Open and OpenSkillPopup. Some of them write to the first hero of the player's
 * belongings while the screens show the first hero of the client's account, so both lists must
 * begin with the same hero.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Heroes;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>The hero screen's reinforce, transcend and skill tabs, and their popups.</summary>
sealed class HeroGrowthExhibits() : FeatureExhibits("hero-growth")
{
    /// <summary>
    /// The lambdas run only when they are invoked, so FirstHero inside them is read after the lobby
    /// has started and the account is filled.
    /// </summary>
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(
                "HeroReinforcePanel",
                () => TestGame.InLobby(WithBooks),
                game =>
                {
                    Open(HeroManageType.Reinforce);
                    // The screen gets half a second to run before the taps look up its buttons by
                    // path.
                    game.RunSeconds(0.5);
                    // Two taps on the first row and one on the second choose three books in all,
                    // so the picture shows a selection already made. WithBooks supplies the stock
                    // for it.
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
            Show(
                "HeroTranscendencePanel",
                () => TestGame.InLobby(WithCopies),
                game =>
                {
                    Open(HeroManageType.Transcend);
                    game.RunSeconds(0.5);
                    var tab = HeroManagePanel.Instance.HeroTranscendencePanel_;
                    // Taking the first candidate fails on an empty list, so this exhibit needs the
                    // copies that WithCopies grants.
                    tab.SelectHeroIcon(tab.Candidates[0]);
                }
            ) with
            {
                Seconds = 2,
            },
            // A new player's hero has no copy to spend, and the page says so.
            Show("HeroTranscendencePanel-none", () => TestGame.InLobby(), _ => Open(HeroManageType.Transcend)) with
            {
                Seconds = 2,
            },
            Show(
                "HeroTranscendencePanel-highest",
                () => TestGame.InLobby(AtHighestGrade),
                _ => Open(HeroManageType.Transcend)
            ) with
            {
                Seconds = 2,
            },
            Show("HeroSkillListPanel", () => TestGame.InLobby(), _ => Open(HeroManageType.Skill)) with
            {
                Seconds = 2,
            },
            Show(
                "SkillReinforcePopup",
                () => TestGame.InLobby(WithDefenders),
                game =>
                {
                    // The extra heroes from WithDefenders are there so that the popup has
                    // candidates and the first can be selected below.
                    OpenSkillPopup(FirstHero(), 1);
                    game.RunSeconds(1);
                    // OpenSkillPopup returns nothing, so the popup's component is fetched from the
                    // running game.
                    var popup = game.WaitFor<SkillReinforcePopup>();
                    popup.SelectHeroIcon(popup.Candidates[0]);
                }
            ) with
            {
                Seconds = 1.5,
            },
            Show(
                "SkillReinforcePopup-max-level",
                () => TestGame.InLobby(player => player.Belongings.Heroes[0].SkillLevels[0] = 5),
                _ => OpenSkillPopup(FirstHero(), 0)
            ) with
            {
                Seconds = 1.5,
            },
            Show("HeroStatLines", StatLines),
            // Nothing in the game opens it; it is shown as a transcendence would have filled it.
            Show(
                "HeroTranscendenceSuccessPanel",
                () => TestGame.InLobby(),
                _ =>
                    PanelLayerManager.Instance.ShowPanel(
                        PanelType.TranscendenceSuccess,
                        () =>
                        {
                            // This runs in the callback given to ShowPanel, where the panel's
                            // instance is looked up.
                            var panel = HeroTranscendenceSuccessPanel.Instance;
                            // The routine is started by hand with fixed values, so the panel plays
                            // its display while the player's hero stays as it was.
                            PanelLayerManager.Instance.StartRoutine(panel.DisplayRoutine("corvane", 32, 40));
                        }
                    )
            ) with
            {
                Seconds = 2,
            },
        ];

    /// <summary>
    /// The slot counts from zero, like SkillLevels: the max-level exhibit raises SkillLevels[0] to
    /// 5 and opens slot 0, while the other one opens slot 1.
    /// </summary>
    static void OpenSkillPopup(HeroData hero, int slot) =>
        Dialogs.CreatePopup(
            "SkillReinforcePopup",
            "{SkillReinforce}",
            [hero, slot, null],
            new(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
        );

    /// <summary>
    /// Grants two heroes of another kind, at grades 1 and 3, and one corvane of grade 2, so the
    /// list of candidates has some variety to draw on.
    /// </summary>
    static void WithDefenders(Player player) =>
        player.Grant(new Goods("Hero", "tuckle_1"), new Goods("Hero", "tuckle_3"), new Goods("Hero", "corvane_2"));

    // The stepper, the passive skill line and the talent cell have no screen of their own here; the viewer and the
    // skill tab hold the first two, and nothing holds the third.
    static void StatLines(TestEngine game)
    {
        Place(
            OrnatePanel(
                    Make(out HeroParameterChanger stepper),
                    Make(out HeroPassiveSkillListItem passive).Stretch(),
                    Row(Space.Medium, Make(out HeroTalentListItem talent), Make(out HeroTalentListItem locked))
                )
                .At(Anchor.Center)
        );
        stepper.Init(3, 1, 6);
        // No lobby is started for this exhibit, so the hero is built on the spot instead of being
        // read from the account.
        var hero = new HeroData("corvane", 2, 0, 0, 0, 10, [1, 1, 1], null);
        passive.SetData(hero);
        talent.Init("corvane", 3, false);
        locked.Init("corvane", 5, true);
        // Each label is filled with the same number its cell was given in Init, 3 for the open
        // cell and 5 for the locked one.
        talent.Name.SetText("{NumberOfStep}", 3);
        locked.Name.SetText("{NumberOfStep}", 5);
    }

    /// <summary>
    /// Relies on the account holding at least one hero, and throws on an empty list. A plain lobby
    /// is enough, since a new player already has one.
    /// </summary>
    static HeroData FirstHero() => MyAccountInfo.Instance.GetAllHeroData()[0];

    /// <summary>The screen on the account's first hero, at the tab.</summary>
    static void Open(HeroManageType tab) =>
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => HeroManagePanel.Instance.SetData(FirstHero(), tab)
        );

    /// <summary>
    /// The stock falls from 12 to 4 to 1 across the three kinds, which covers the taps of the
    /// reinforce exhibit.
    /// </summary>
    static void WithBooks(Player player) =>
        player.Grant(
            new Goods("ExpBook", "Primer", 12),
            new Goods("ExpBook", "Manual", 4),
            new Goods("ExpBook", "Chronicle", 1)
        );

    /// <summary>
    /// Three more corvanes of different grades, to be spent on the first hero; without them the tab
    /// looks as in the "-none" exhibit.
    /// </summary>
    static void WithCopies(Player player) =>
        player.Grant(new Goods("Hero", "corvane_2"), new Goods("Hero", "corvane_3"), new Goods("Hero", "corvane_1"));

    /// <summary>
    /// Both grades are set in one assignment on the hero itself; nothing is granted, as there is no
    /// further step to pay for.
    /// </summary>
    static void AtHighestGrade(Player player) =>
        (player.Belongings.Heroes[0].EvolveGrade, player.Belongings.Heroes[0].TranscendenceGrade) = (6, 5);

    // The first hero at its highest grade and level, with one grade of transcendence to spend and too few essences.
    static void AtCap(Player player)
    {
        // Changes the hero the player already has instead of granting another, because the screen
        // opens on the first one.
        var hero = player.Belongings.Heroes[0];
        (hero.EvolveGrade, hero.Level, hero.TranscendenceGrade) = (6, 30, 1);
        player.Grant(new Goods("MaxLevelUpMaterial", "DefenceEssence", 3));
    }
}

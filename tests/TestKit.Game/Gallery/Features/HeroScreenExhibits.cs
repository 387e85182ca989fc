/*
 * Shows the hero screen on its info tab, plain, after a tap on the lock button and with the story
 * folded out, and a panel of small hero widgets. The screen entries use the default lobby world
 * and open on the first hero of its account. The widgets entry needs no hero of the account: it
 * fills its parts from literals, with HeroSlots.Show for the slot.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Heroes;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

sealed class HeroScreenExhibits() : FeatureExhibits("hero-screen")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("HeroManagePanel", () => TestGame.InLobby(), _ => Open(HeroManageType.Info)) with
            {
                Seconds = 2,
            },
            Show(
                "HeroManagePanel-locked",
                () => TestGame.InLobby(),
                game =>
                {
                    Open(HeroManageType.Info);
                    // The button belongs to the screen, so the tap can only follow Open.
                    game.Tap("UnprotectHeroButton");
                }
            ) with
            {
                Seconds = 2,
            },
            // The story folded out takes the room that the stats leave it.
            Show(
                "HeroManagePanel-story",
                () => TestGame.InLobby(),
                game =>
                {
                    Open(HeroManageType.Info);
                    // Gives the screen half a second to build up and settle before the tap, which
                    // has to find the fold-out button in place.
                    game.RunSeconds(0.5);
                    game.Tap("FoldOut");
                }
            ) with
            {
                Seconds = 2,
            },
            Show("HeroWidgets", Widgets),
        ];

    /// <summary>The screen on the account's first hero, at the tab.</summary>
    static void Open(HeroManageType tab) =>
        PanelLayerManager.Instance.ShowPanel(
            PanelType.HeroManage,
            () => HeroManagePanel.Instance.SetData(MyAccountInfo.Instance.GetAllHeroData()[0], tab)
        );

    // The state line and the slot have no screen of their own yet; they are shown here as a screen would hold them.
    static void Widgets(TestEngine game)
    {
        // Places the widgets empty and keeps hold of each through its out variable; the calls
        // below then give them their states.
        Place(
            OrnatePanel(
                    Row(
                            Space.Large,
                            Make(out HeroStateLine joining),
                            Make(out HeroStateLine leader),
                            Make(out HeroSlot slot),
                            Make(out HeroLockRawImage locked)
                        )
                        .AlignSelf(Anchor.Center),
                    Make(out HeroStoryPanel story)
                )
                .Width(640)
                .At(Anchor.Center)
        );
        joining.SetState(HeroStateLine.HeroStateLineType.JOIN);
        leader.SetState(HeroStateLine.HeroStateLineType.REPRESENTATION);
        // The slot gets a portrait name and five stars directly, since no hero of the account
        // stands behind it.
        HeroSlots.Show(slot, HeroData.GetPortraitName("corvane", ""), 5);
        // Switched on by hand, as HeroSlots.Show sets only the portrait and the stars.
        slot._selectedImage.IsActive = true;
        locked.SetLock(true);
        // The story is emptied, then given its text, and only then folded out by the toggle, so
        // that it opens on the text set here.
        story.Clear();
        story.SetData("corvane_Direction0");
        story.ShowToggleButton.IsOn = true;
    }
}

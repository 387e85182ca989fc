/*
 * Shows the shared widgets in three exhibits: a panel that gathers tabs, choosers and small
 * displays, the ranking reward popup, and the full-screen portrait. Widgets does most of the work
 * in a fixed order: it adds sample rows, lays out the panel while collecting the widgets through
 * out variables, then puts each into the state to be shown. The other two go through Dialogs and
 * leave the building to the game.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>Tabs, choosers, the small displays and the picture viewer.</summary>
sealed class WidgetExhibits() : FeatureExhibits("widgets")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("Widgets", Widgets),
            Show("RankingRewardListPopup", RankingRewards),
            Show(
                "FullScreenRawImage",
                game =>
                {
                    // The portrait is opened before the button is held. Front ends in an
                    // underscore that the exhibit's own name lacks.
                    Dialogs.ShowHeroFullPortrait("corvane_Direction0");
                    game.Hold("ThisFullScreenButton");
                }
            ) with
            {
                Front = "FullScreenRawImage_",
            },
        ];

    static void Widgets(TestEngine game)
    {
        // The row's Stage and ScriptType must match the two words given to greeting.Init below, or
        // the greeting will not find this line.
        game.WithSampleRewards()
            .WithRows(
                "GreetingScriptInfo",
                "{hello:{Stage:Gallery,ScriptType:Salutation,Script:\"Back again? The stars have been asking after you.\"}}"
            );
        var difficulty = new SelectList(
            new("Easy", SpriteOf(Symbol.Sword)),
            new("Hard", SpriteOf(Symbol.Swords), IsAlarmOn_: true),
            new("Dire", SpriteOf(Symbol.Skull))
        );
        var mail = new TabListIcon(
            new("Letters", "Mail", SpriteOf(Symbol.Mail)),
            new("Gifts", "Gift", SpriteOf(Symbol.Gift)),
            new("News", "News", SpriteOf(Symbol.Horn))
        )
        {
            VerticalTabButton = false,
        };
        // The template must stay TabButtonTimeRift, because the lock below fetches that script
        // from a tab and does not expect null.
        var rifts = new TabList
        {
            TabButtonTemplate = TemplateOf<TabButtonTimeRift>(),
            TabButtonDistance = Space.Small,
            InitClickIndex = 0,
            TabButtonDatas = [new("Ember Rift", "Ember"), new("Frost Rift", "Frost"), new("Storm Rift", "Storm")],
        };
        Place(
            OrnatePanel(
                    Row(Space.Large, Make(mail), Spacer(), Make(difficulty)),
                    Row(
                        Space.Large,
                        Make(rifts),
                        Column(
                                Space.Large,
                                Row(Space.Huge, Make(out RankUpDown risen), Make(out RankUpDown fallen)),
                                Make(out GreetingScript greeting).AlignSelf(Anchor.Left)
                            )
                            .Grow()
                    ),
                    Well(Make(out RequireEquipment piece)),
                    Make(out CustomSlider count)
                )
                .Width(820)
                .At(Anchor.Center)
        );
        // Tabs count from zero, so this marks "Gifts".
        mail.GetTabButton(1)!.SetAlarm(red: true, green: false);
        MyAccountInfo.Instance.AttendanceInfo.Value = new JSONClass { ["AttendedAt"] = $"{Time.UtcNow:O}" };
        // Index 2 is the Storm Rift, not the tab opened at the start, which is index 0.
        rifts.GetScript<TabButtonTimeRift>(2)!.SetLock(true, DayOfWeek.Friday);
        // "Easy" is chosen before the main item is clicked, so the chooser already has a choice
        // when it reacts.
        difficulty.SelectUiOnly(0);
        difficulty.OnClickMainItem();
        // The present place comes first, then the earlier one: 3 from 7 is a rise of four, and 12
        // from 10 below is a fall of two.
        risen.SetRankVariable(3, 7);
        fallen.SetRankVariable(12, 10);
        greeting.Init("Gallery", "Salutation");
        piece.Init("blade", new HeroData());
        count.Init(1, 10, 4);
    }

    // The arena's own tables: its first places, then its shares of the ladder, as a player reads them.
    static void RankingRewards(TestEngine game) =>
        Dialogs.CreateRankingRewardListPopup("ArenaFixedRankRewardsInfo", "ArenaRatedRankRewardsInfo");
}

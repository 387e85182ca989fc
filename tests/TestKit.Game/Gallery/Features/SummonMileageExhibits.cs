/*
 * Shows what surrounds the summon temple: its mileage gauge, its drop rates and the popups and
 * notice that go with them. The two exhibits of the whole temple build a player through
 * WithMileage and open the panel with SummonExhibits.OpenTemple. The rest skip that setup and
 * either place a single element or raise a popup with hand-made data. Rates is the shared way into
 * the drop rate popup, fed by Entry for a summon and by Chest for a random box.
 */
using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Helpers;
using Verdanel.Client.Model;
using Verdanel.Client.Shop;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>The summon temple's mileage, drop rates, twin bonuses, coming heroes and event notice.</summary>
public sealed class SummonMileageExhibits() : FeatureExhibits("summon-mileage")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show("SummonTemplePanel-mileage", () => WithMileage(45), SummonExhibits.OpenTemple) with
            {
                Seconds = 1,
            },
            Show("SummonTemplePanel-claimable", () => WithMileage(30), SummonExhibits.OpenTemple) with
            {
                Seconds = 1,
            },
            Show("SummonTempleMileageReward", _ => SingleGauge(45)),
            Show("SummonTempleMileageReward-max", _ => SingleGauge(60)),
            Show(
                "SummonTempleMileageRewardPopup",
                _ =>
                    Dialogs.CreatePopup(
                        "SummonTempleMileageRewardPopup",
                        "{SummomTempleMileage}",
                        null,
                        new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.CLOSE_BUTTON)
                    )
            ),
            Show("ProbabilityInfoPopup", _ => Rates("{SummonTemple_HeroSummon}", Entry("HeroSummon"))) with
            {
                Seconds = 1,
            },
            Show(
                "ProbabilityInfoPopup-sections",
                _ => Rates("{SummonTemple_PremiumSummon}", Entry("PremiumSummon"), Entry("HeroSummon"))
            ) with
            {
                Seconds = 1,
            },
            Show("ProbabilityInfoPopup-chest", _ => Rates("{RandomBox_ChestOfCalling}", Chest("ChestOfCalling"))) with
            {
                Seconds = 1,
            },
            Show(
                "SummonTempleTwinRewardPopup",
                _ =>
                    Dialogs.CreatePopup(
                        "SummonTempleTwinRewardPopup",
                        "{TwinBonusRecord}",
                        [JSON.Parse("""["Common_1_3", "Rare_3_2", "Legend_4_2"]""")]
                    )
            ),
            Show(
                "NextSummonTempleHeroPopup",
                _ =>
                    Dialogs.CreatePopup(
                        "NextSummonTempleHeroPopup",
                        "{NextSummonTempleHeroPopup_Title}",
                        ["3"],
                        new PopupWindow.PopupCreateData(POPUPWINDOW_CLOSETYPE.WHOLE_SCREEN_EXCEPT_POPUP)
                    )
            ),
            Show("SummonTempleEventNotice", _ => Notice()),
        ];

    /// <summary>
    /// Writes the mileage into the player's record without any summon being made, so the temple
    /// opens on exactly the number given, such as 45 or 30.
    /// </summary>
    static TestGame WithMileage(int mileage) =>
        TestGame.InLobby(player =>
        {
            player.Grant(Goods.Of(Currency.MagicGem, 20000), Goods.Of(Currency.Gold, 500000));
            player.State<SummonTempleRecord>().Mileage = mileage;
        });

    /// <summary>
    /// Shows the gauge by itself, outside the temple. Its number comes from a node made here and
    /// not from a player's record, so 45 and 60 need no world of their own.
    /// </summary>
    static void SingleGauge(int mileage)
    {
        var gauge = Place(Make<SummonTempleMileageReward>().At(Anchor.Center)).Require<SummonTempleMileageReward>();
        gauge.UpdateUI(new JSONClass { ["Mileage"] = mileage }, MileageRewardType.Mileage);
    }

    /// <summary>
    /// Names only the probability index and leaves both arrays empty; Chest fills the same two
    /// places from a table row.
    /// </summary>
    static ProbabilityInfoPopup.Data Entry(string index) => new("", index, new JSONArray(), new JSONArray());

    static ProbabilityInfoPopup.Data Chest(string box)
    {
        // The box's own name is not the probability index: the row supplies that, along with its
        // groups and interrupt rewards, so the box must exist in RandomBoxInfo.
        var row = Tables.RandomBoxInfo.Get(box);
        return new("", row["ProbabilityIndex"].Value, row["Groups"], row["InterruptRewards"]);
    }

    /// <summary>
    /// The name is a translation key, translated first and then set into the title's own translated
    /// format. All entries travel as one list inside a one-element argument array: premium and hero
    /// rates together make one argument holding two entries, not two arguments.
    /// </summary>
    static void Rates(string name, params ProbabilityInfoPopup.Data[] entries) =>
        Dialogs.CreatePopup(
            "ProbabilityInfoPopup",
            Util.FormatTranslationString("ProbabilityPopupTitle", CustomText.translateText(name)),
            [entries.ToList()]
        );

    static void Notice()
    {
        var events = MyAccountInfo.Instance.TimeEventDatas;
        // The events join the account's list before the notice is made, so it finds them when it
        // is built. Three are temple events, two premium and one gear; the fourth is a mileage
        // bonus of another kind.
        events.Value.Add(SummonExhibits.PremiumEvent());
        events.Value.Add(Event("Starfall3", "PremiumTemple", "3"));
        events.Value.Add(Event("Forge2", "GearTemple", "2"));
        events.Value.Add(
            JSON.Parse(
                """
                { "Id": "Bonus", "Index": "Bonus", "What": "SummonTempleMileageMultiply", "State": "AlwaysActive",
                  "CustomParams": { "Multiplier": 2, "Mileage": true } }
                """
            )
        );
        Place(Make<SummonTempleEventNotice>().At(Anchor.Center));
    }

    /// <summary>
    /// With two dollar signs only doubled braces are filled in, so the single ones stay as JSON.
    /// The values are inserted unescaped, which suits plain words like Forge2 but not text with
    /// quotes. The event index is quoted and so remains a string.
    /// </summary>
    static JSONNode Event(string id, string type, string index) =>
        JSON.Parse(
            $$"""
            { "Id": "{{id}}", "Index": "{{id}}", "What": "SummonTemple", "State": "AlwaysActive",
              "CustomParams": { "SummonTempleType": "{{type}}", "SummonTempleEventIndex": "{{index}}" } }
            """
        );
}

using Verdanel.Client;
using Verdanel.Client.Core;
using Verdanel.Client.Guide;
using Verdanel.Client.Guild;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using static Verdanel.Client.Core.MyEnum;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>Every kind of tooltip, opened beside an icon as a player's tap would open it.</summary>
sealed class TooltipExhibits() : FeatureExhibits("tooltips")
{
    public override IEnumerable<Exhibit> Exhibits =>
        [
            Beside(
                "TooltipText",
                at =>
                    TooltipManager.DisplayTooltipText(
                        "Lantern Moss",
                        "Glows where the road bends; trackers follow it home.",
                        at,
                        false
                    )
            ),
            Beside(
                "TooltipEvolveMaterial",
                at => TooltipManager.DisplayTooltipEvolveMaterial(First("EvolveMaterial"), at, false)
            ),
            Beside(
                "TooltipMaxLevelUpMaterial",
                at => TooltipManager.DisplayTooltipMaxLevelUpMaterial(First("MaxLevelUpMaterial"), at, false)
            ),
            Beside("TooltipRandomBox", at => TooltipManager.DisplayTooltipRandomBox(First("RandomBox"), at, false)),
            Beside("TooltipSelectBox", at => TooltipManager.DisplayTooltipSelectBox(First("SelectBox"), at, false)),
            Beside("TooltipShard", at => TooltipManager.DisplayTooltipShard(First("Shard"), at, false)),
            Beside("TooltipPiece", at => TooltipManager.DisplayTooltipPiece(First("Piece"), at, false)),
            Beside(
                "TooltipPropertyPackage",
                at => TooltipManager.DisplayTooltipPropertyPackage(First("PropertyPackage"), at, false)
            ),
            Beside("TooltipRune", at => TooltipManager.DisplayTooltipRune(First("Rune"), at, false)),
            Beside("TooltipCostume", at => TooltipManager.DisplayTooltipCostume(First("Costume"), at, false)),
            Beside("TooltipGod", at => TooltipManager.DisplayTooltipGod("cindra", "", at, false)),
            Beside("TooltipGod-unknown", at => TooltipManager.DisplayTooltipGod("", "Floor 12", at, false)),
            Beside("TooltipArenaGrade", at => TooltipManager.DisplayTooltipArenaGrade(WithArenaGrades(), at, false)),
            Beside(
                "TooltipHeroTranscendenceGrade",
                at =>
                    TooltipManager
                        .DisplayTooltip(TooltipManager.TemplateOf<TooltipHeroTranscendenceGrade>(), at, false)
                        .Init(1)
            ),
            Beside(
                "TooltipTalent",
                at =>
                    TooltipManager
                        .DisplayTooltip(TooltipManager.TemplateOf<TooltipTalent>(), at, false)
                        .Init(WithTalent("cindra"), 3)
            ),
            Beside(
                "TooltipHeroStat",
                at => TooltipManager.DisplayTooltip(TooltipManager.TemplateOf<TooltipHeroStat>(), at, false)
            ),
            InLobby(
                "TooltipAwakeningMaterial",
                at =>
                    TooltipManager.DisplayTooltipAwakeningMaterial(
                        Usable("AwakeningMaterial", Account.CanUseAwakeningMaterial),
                        at,
                        false
                    )
            ),
            InLobby(
                "TooltipPromotionMaterial",
                at =>
                    TooltipManager.DisplayTooltipPromotionMaterial(
                        Usable("PromotionMaterial", Account.CanUsePromotionMaterial),
                        at,
                        false
                    )
            ),
            InLobby(
                "TooltipRewardPromotionMaterial",
                at =>
                    TooltipManager
                        .DisplayTooltip(TooltipManager.TemplateOf<TooltipRewardPromotionMaterial>(), at, false)
                        .SetPromotionMaterialByPromotionMaterialIndex(
                            Usable("PromotionMaterial", Account.CanUsePromotionMaterial)
                        ),
                east: true
            ),
            Beside(
                "TooltipSkill",
                at =>
                    TooltipManager.DisplayTooltipSkill(
                        "cindra_Skill1",
                        "cindra_Skill1_Direction0",
                        3,
                        4,
                        1.2,
                        2.5,
                        3,
                        at,
                        false
                    )
            ),
            Beside(
                "TooltipCustomMasterSkill",
                at =>
                    TooltipManager.DisplayTooltipCustomMasterSkill(
                        First("MasterSkill"),
                        "Calls the whole company to arms for the next turn.",
                        at,
                        false
                    )
            ),
            Beside("TooltipHero", at => HeroIconAt(at).ShowTooltipHero(at)) with
            {
                Seconds = 1,
            },
            Beside(
                "TooltipEquipment",
                at => TooltipManager.DisplayTooltipEquipment(First("Equipment"), "", 5, "", at, false)
            ),
            Beside(
                "TooltipEquipment-set",
                at => TooltipManager.DisplayTooltipEquipment("WardenPlate", "", 5, "", at, false)
            ),
            Beside(
                "TooltipEquipmentCollection",
                at => TooltipManager.DisplayTooltipEquipmentCollection(FirstRow("EquipmentStatInfo"), at, false)
            ),
            Beside(
                "TooltipEquipmentSetInfo",
                at =>
                    TooltipManager
                        .DisplayTooltip(TooltipManager.TemplateOf<TooltipEquipmentSetInfo>(), at, false)
                        .Init("Warden_2", "")
            ),
            Beside(
                "TooltipJungleMap",
                at => TooltipManager.DisplayTooltipJungleMap(FirstRow("JungleMapInfo"), at, false)
            ),
            Beside("TooltipGuildWarScore", at => TooltipManager.DisplayTooltipGuildWarScore(WithWar(), at, false)),
            Show("TooltipGooglePlayGames", () => TestGame.InLobby(), game => game.Tap("GooglePlayGamesButton")) with
            {
                Front = "TooltipGooglePlayGames",
            },
        ];

    /// <summary>Opens it beside an icon near the screen's left edge, where a tap would.</summary>
    static Exhibit Beside(string name, Action<Node> open) =>
        Show(
            name,
            _ =>
            {
                // The trigger has to be on the screen before the callback runs, because the
                // callback passes this node on as the place to open from. The callback decides
                // which tooltip that is; nothing here depends on its kind.
                var trigger = Place(Medal(64, Icon(Symbol.Info, 32)).Named("Trigger"));
                trigger.Box.AnchorTo(Anchor.Left, new(120, 0));
                open(trigger);
            }
        ) with
        {
            Front = name.Split('-')[0],
        };

    /// <summary>The same in the lobby, where the player has heroes; from the map's east, where the trigger is given
    /// there, so that a wide tooltip stands clear of the lobby's side buttons.</summary>
    static Exhibit InLobby(string name, Action<Node> open, bool east = false) =>
        Show(
            name,
            () => TestGame.InLobby(),
            _ =>
            {
                // Made as in Beside, but after TestGame.InLobby has set the scene, so the callback
                // can look through the player's heroes, as Usable does.
                var trigger = Place(Medal(64, Icon(Symbol.Info, 32)).Named("Trigger"));
                // The sideways offset changes sign with the anchor, so that the icon moves inwards
                // from either edge: 160 in from the left, or 160 in from the right with a shift of
                // 90 on the other axis.
                trigger.Box.AnchorTo(east ? Anchor.Right : Anchor.Left, east ? new(-160, -90) : new(160, 0));
                open(trigger);
            }
        ) with
        {
            Front = name,
        };

    /// <summary>
    /// Looked up on each use, so no account from an earlier exhibit is held here.
    /// </summary>
    static MyAccountInfo Account => MyAccountInfo.Instance;

    /// <summary>
    /// A material that the player's heroes take for their next grade. No grade asks for one yet, so each hero's next
    /// grade stands in, asking for the first of its kind.
    /// </summary>
    static string Usable(string type, Func<string, string, bool> canUse)
    {
        // The sample list must hold at least one index of this type, or First throws before any
        // table is touched.
        var material = SampleRewards.IndicesOf(type).First();
        // The growth table and the grade must belong together, since both go into the row key
        // below. Any type other than "AwakeningMaterial" is treated as promotion. The cast in the
        // first arm gives the pair its type, which the bare lambda in the second arm then takes
        // on.
        var (growth, gradeOf) =
            type == "AwakeningMaterial"
                ? ("HeroAwakeningInfo", (Func<HeroData, int>)(hero => hero.AwakeningGrade.Value))
                : ("HeroPromotionInfo", hero => hero.PromotionGrade.Value);
        // Rows are added straight to the table that this returns, so they have to be in place
        // before canUse is asked below.
        var table = JSONManager.GetSJObject(growth, true);
        foreach (var hero in Account.GetAllHeroData())
        {
            // The key joins the hero's index and present grade: "cindra" at grade 2 gives
            // "cindra_2". Heroes with the same index and grade share one row.
            var key = $"{hero.HeroIndex}_{gradeOf(hero)}";
            // A row that is already there is left alone, even if it asks for something else. A new
            // one holds only the list of materials, under the type's name plus "Indices", such as
            // "AwakeningMaterialIndices".
            if (!table.ContainsKey(key))
                table[key] = new JSONClass { [type + "Indices"] = new JSONArray { material } };
        }
        // The game's own check has the last word, and it takes the hero's id, not the index used
        // in the key. With no heroes, or with rows that ask for other materials, the exhibit stops
        // with an error that names the material.
        return Account.GetAllHeroData().Any(hero => canUse(hero.HeroId, material))
            ? material
            : throw new InvalidOperationException($"No hero can use {material}.");
    }

    /// <summary>A war in its second half, where one of the first side's spots has been cut off.</summary>
    static GuildWarTeamType WithWar()
    {
        var war = GuildWarManager.Instance;
        // The player's guild must have the same id as the first entry in "Guilds" below, so that
        // the player belongs to that side of the war.
        MyAccountInfo.Instance.GuildInfo.Value.GuildId = "lanterns";
        war.GuildWarState.Value = new(0, GuildWarStateType.SecondHalf, DateTime.MinValue, DateTime.MinValue);
        // The first guild holds seven scattered spots, and the second holds ten in a row, as
        // Range(11, 10) runs from 11 to 20. Spots 4, 6, 7 and 10 are left out and so have no owner
        // given here.
        war.InitGuildWarData(
            new JSONClass
            {
                ["Guilds"] = JSONArray.Of(
                    new JSONClass { ["GuildId"] = "lanterns" },
                    new JSONClass { ["GuildId"] = "thorns" }
                ),
                ["Spots"] = new JSONArray([
                    .. new[] { 1, 2, 3, 5, 8, 9, 21 }.Select(spot => Spot(spot, "lanterns")),
                    .. Enumerable.Range(11, 10).Select(spot => Spot(spot, "thorns")),
                ]),
            }
        );
        // The side whose score the tooltip is asked to show.
        return GuildWarTeamType.A;
    }

    static JSONNode Spot(int number, string guild) =>
        new JSONClass { ["SpotNumber"] = number, ["OwnerGuildId"] = guild };

    /// <summary>No hero has a talent yet; this one stands in, growing with each grade.</summary>
    static string WithTalent(string hero)
    {
        // These rows are changed in place, so their other fields stay as they were.
        var table = JSONManager.GetSJObject("HeroEvolveInfo", true);
        // The first grade's row carries the talent's name and the labels of its three parameters;
        // the later rows carry only the values, under the same three keys. A label and its value
        // must therefore keep the same number.
        var first = table[$"{hero}_1"];
        (first["TalentName"], first["TalentParams1"], first["TalentParams2"], first["TalentParams3"]) = (
            "Kindling",
            "Burn",
            "Spreads to",
            "Lasts"
        );
        // Grade 2 gives "+10%", "1 foe" and "2s"; grade 5 gives "+25%", "4 foes" and "5s". Only
        // grade 2 needs the singular.
        for (var grade = 2; grade <= 5; grade++)
        {
            var row = table[$"{hero}_{grade}"];
            (row["TalentParams1"], row["TalentParams2"], row["TalentParams3"]) = (
                $"+{grade * 5}%",
                grade == 2 ? "1 foe" : $"{grade - 1} foes",
                $"{grade}s"
            );
        }
        return hero;
    }

    /// <summary>The arena has no grades yet; these stand in for the rows it will bring.</summary>
    static int WithArenaGrades()
    {
        // Both rows replace whatever the table had under these keys. The name is in quotes because
        // its braces would otherwise be read as a nested object.
        var table = JSONManager.GetSJObject("ArenaGradeInfo", true);
        table["2"] = JSON.Parse(
            "{ArenaGrade:2,Name:\"{ArenaGrade_2}\",GradePointToPromote:1500,GradePointToDemote:1200,DailyRewards:[{Type:ArenaToken,Index:\"\",Count:40}]}"
        );
        // The thresholds meet: grade 3 is promoted at 1200 points, the same figure at which grade
        // 2 is demoted. This row has no name and an empty reward list.
        table["3"] = JSON.Parse("{ArenaGrade:3,GradePointToPromote:1200,GradePointToDemote:0,DailyRewards:[]}");
        return 2;
    }

    /// <summary>
    /// Throws if there are no samples of the type, so a missing sample shows up as an error and not
    /// as an empty tooltip.
    /// </summary>
    static string First(string type) => SampleRewards.IndicesOf(type).First();

    /// <summary>
    /// Gives the key of the table's first row, not the row itself; an empty table throws.
    /// </summary>
    static string FirstRow(string table) => JSONManager.GetSJObject(table, true).Keys.First();

    /// <summary>
    /// Puts a hero icon inside the trigger and returns it, so that the caller can open the tooltip
    /// through the icon's own method.
    /// </summary>
    static HeroIcon HeroIconAt(Node at)
    {
        var icon = at.AddChild(Make<HeroIcon>()).Require<HeroIcon>();
        // The icon takes the trigger's whole area, so the tooltip opens beside what looks like a
        // hero's icon.
        icon.Node.Box.Fill();
        // A hero of another player, as a reward or a rival shows one: its gear is described, not owned.
        icon.Init(
            "cindra",
            evolveGrade: 3,
            promotionGrade: 2,
            level: 24,
            equipments:
            [
                JSON.Parse("{Index:DawnBlade,Level:8}"),
                JSON.Parse("{Index:WardenPlate,Level:5}"),
                JSON.Parse("{Index:RamblerBoots,Level:3}"),
            ],
            skillLevels: [3, 2, 2, 1],
            runes: JSON.Parse("[{Index:Might1},{Index:Vigor1}]").AsArray
        );
        return icon;
    }
}

/*
 * Checks what each kind of tooltip shows for given rows and arguments. Most tests edit content
 * tables or the account first, open the tooltip through TooltipManager beside a node from Trigger,
 * then fetch the component with Shown and read its texts and active flags. The arena range and
 * target name tests call the tooltips' static helpers directly and open nothing. Data must be in
 * place before the tooltip is opened, and a test that opens several in turn clears the earlier
 * ones first.
 */
using Verdanel.Client.Guide;
using Verdanel.Client.Guild;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Guide;

/// <summary>What the kinds of tooltip show from their rows, on a bare stage with the real content.</summary>
public sealed class TooltipKindTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so each theory row starts on its own
    /// stage and Dispose ends it.
    /// </summary>
    readonly TestEngine engine = FeatureExhibits.EmptyStage();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Each call adds another node to the canvas, which must exist by then; the engine field is set
    /// up before any test body runs.
    /// </summary>
    static Node Trigger()
    {
        var trigger = UICanvas._Canvas!.Node.AddChild(Stack().Size(64).Named("Trigger"));
        trigger.Box.AnchorTo(Anchor.Left, new(100, 0));
        return trigger;
    }

    /// <summary>
    /// Fails unless exactly one tooltip is open, and IsType accepts only T itself, not a class
    /// derived from it. A tooltip left over from an earlier open therefore breaks the next call.
    /// </summary>
    static T Shown<T>()
        where T : TooltipParent => Assert.IsType<T>(Assert.Single(TooltipManager.Shown));

    [Theory]
    [InlineData("", "", false, false)]
    [InlineData("Lantern Moss", "", true, false)]
    [InlineData("", "Glows where the road bends.", false, true)]
    [InlineData("Lantern Moss", "Glows where the road bends.", true, true)]
    public void A_text_tooltip_hides_what_it_is_not_given(string title, string body, bool hasTitle, bool hasBody)
    {
        TooltipManager.DisplayTooltipText(title, body, Trigger(), false);
        var tooltip = Shown<TooltipText>();
        Assert.Equal((hasTitle, hasBody), (tooltip.Title_.Node.IsActive, tooltip.Description_.Node.IsActive));
    }

    [Theory]
    // The lowest grade has no grade below it and starts at 0; a grade that needs 1 point or none is open-ended.
    [InlineData(3, "0–1,199")]
    [InlineData(2, "1,200–1,499")]
    [InlineData(1, "1,500+")]
    public void An_arena_grade_spans_from_the_next_grades_threshold_to_below_its_own(int grade, string range)
    {
        // A lower number is a higher grade, and each row holds the points needed to leave that
        // grade. Grade 2 starts at the 1200 that grade 3 needs and ends at 1500 - 1 = 1499; grade
        // 1 starts at grade 2's 1500 and, needing only 1, has no end.
        var table = JSON.Parse(
            "{\"1\":{GradePointToPromote:1},\"2\":{GradePointToPromote:1500},\"3\":{GradePointToPromote:1200}}"
        );
        Assert.Equal(range, TooltipArenaGrade.PointRange(table, grade));
    }

    [Theory]
    [InlineData(0, 0, 0, false, false)]
    [InlineData(4, 1.5, 1.5, true, false)]
    [InlineData(4, 1.5, 2.5, true, true)]
    public void A_skill_offers_its_next_level_only_when_asked_and_the_gain_only_when_there_is_one(
        int nextLevel,
        double before,
        double after,
        bool offered,
        bool gains
    )
    {
        // A next level of 0 means that none is offered. In the other rows level 4 is offered, and
        // only 1.5 to 2.5 is a gain; 1.5 to 1.5 leaves the second value hidden.
        TooltipManager.DisplayTooltipSkill(
            "cindra_Skill1",
            "cindra_Skill1_Direction0",
            3,
            nextLevel,
            before,
            after,
            3,
            Trigger(),
            false
        );
        var block = Shown<TooltipSkill>().LevelUpInfoContainer;
        Assert.Equal(offered, block.Container!.IsActive);
        // With nothing offered the whole container is off, so the state of the texts inside it is
        // not checked.
        if (offered)
            Assert.Equal(
                (gains, $"Lv.{nextLevel}"),
                (block._combatPowerAfter.Node.IsActive, block._skillLevelAfter.Value)
            );
    }

    /// <summary>
    /// The expected names are keys in braces, not translated words, so the cases do not depend on a
    /// language.
    /// </summary>
    [Theory]
    [InlineData(TargetType.TARGET_M, "{BuffTarget_Me}")]
    [InlineData(TargetType.TARGET_CL, "{BuffTarget_Beside}")]
    [InlineData(TargetType.TARGET_C_ALL_OUR, "{BuffTarget_AllTeam}")]
    [InlineData(TargetType.NONE, "{BuffTarget_One}")]
    [InlineData((TargetType)42, "{BuffTarget_One}")]
    public void Whom_a_skill_aims_at_is_named_and_anything_unknown_reads_as_one_target(TargetType type, string name) =>
        Assert.Equal(name, TooltipSkill.GetBuffTargetName(type));

    [Theory]
    [InlineData(GuildWarStateType.FirstHalf, 1)]
    [InlineData(GuildWarStateType.SecondHalf, 2)]
    public void A_sides_score_counts_only_the_spots_that_reach_its_base(GuildWarStateType state, double multiplier)
    {
        // The player's own guild is also the first in the Guilds list, and its spots are the ones
        // read below as side A.
        var war = GuildWarManager.Instance;
        MyAccountInfo.Instance.GuildInfo.Value.GuildId = "lanterns";
        // 9 is held but cut off: the spots between it and the base belong to nobody.
        war.InitGuildWarData(
            new JSONClass
            {
                ["Guilds"] = JSONArray.Of(
                    new JSONClass { ["GuildId"] = "lanterns" },
                    new JSONClass { ["GuildId"] = "thorns" }
                ),
                ["Spots"] = new JSONArray([
                    .. new[] { 1, 2, 5, 8, 9 }.Select(n => new JSONClass
                    {
                        ["SpotNumber"] = n,
                        ["OwnerGuildId"] = "lanterns",
                    }),
                    new JSONClass { ["SpotNumber"] = 11, ["OwnerGuildId"] = "thorns" },
                ]),
            }
        );
        war.GuildWarState.Value = new(0, state, DateTime.MinValue, DateTime.MinValue);

        // The list has one count for each spot type. Five spots are held but the counts add up to
        // four, because 9 is cut off.
        Assert.Equal([1, 1, 1, 1, 0], TooltipGuildWarScore.CountHeldSpots(GuildWarTeamType.A));
        Assert.True(war.IsIsolatedSpot(GuildWarTeamType.A, "9"));
        TooltipManager.DisplayTooltipGuildWarScore(GuildWarTeamType.A, Trigger(), false);
        var score = Shown<TooltipGuildWarScore>();
        // The enum's value is one more than the place in the list, hence the - 1 here and for the
        // descriptions.
        Assert.Equal("1", score.ScoreTexts[(int)GuildWarSpotType.Barracks - 1].Value);
        // The base rate is read from the table, so the test follows a change of content; the
        // second half of the war doubles it.
        var rate = Tables.GuildWarSpotTypeInfo.Get("Barracks")["VictoryPointPerMinute"].AsInt * multiplier;
        Assert.Contains(
            $"{rate} points",
            score.ScoreTextsForDesc[(int)GuildWarSpotType.Barracks - 1].Value,
            StringComparison.Ordinal
        );
        // The buildings wear the side's colour lightened, so that their light stone, shading and outline still read.
        Assert.All(
            score.IconImages,
            icon => Assert.True(MathF.Min(icon.Color.R, icon.Color.B) >= 0.5f, $"{icon.Color}")
        );
        // The points that win the war are a large number, grouped by thousands.
        var goal = Tables.GuildWarConfigInfo.GetValue("MaxGuildWarVictoryPoint").AsInt;
        Assert.Contains(Util.toGN(goal), score.DescText.Value, StringComparison.Ordinal);
    }

    [Fact]
    public void A_set_bonus_is_bright_for_a_wearer_with_enough_pieces_and_dim_otherwise()
    {
        // No equipment belongs to a set yet: two pieces make one here, with bonuses for two and for three.
        var items = JSONManager.GetSJObject("EquipmentInfo", true);
        // The rows are changed in place, and the tooltip reads the same rows when it is opened
        // later.
        items["WardenPlate"]["SetGroupIndex"] = "Warden";
        items["RamblerBoots"]["SetGroupIndex"] = "Warden";
        var sets = JSONManager.GetSJObject("EquipmentSetInfo", true);
        foreach (var count in new[] { 2, 3 })
            sets[$"Warden_{count}"] = JSON.Parse(
                $"{{Index:Warden_{count},SetGroupIndex:Warden,EquipmentCount:{count},Name:Watch,Rarity:Rare,Hp:{100 * count}}}"
            );
        // Hero h1 wears e1 and e2, two pieces of the set, while e3 is owned but worn by nobody.
        // Two pieces meet Warden_2 and fall one short of Warden_3.
        MyAccountInfo.Instance.SetMyAccount(
            JSON.Parse(
                "{Equipments:[{Id:e1,Index:WardenPlate,Level:1},{Id:e2,Index:RamblerBoots,Level:1},{Id:e3,Index:WardenPlate,Level:1}],"
                    + "Heroes:[{Id:h1,Index:cindra,Level:10,EvolveGrade:3,EquipmentIds:[\"\",e1,e2,\"\",\"\",\"\"]}]}"
            ),
            false
        );

        // Returns the set lines of one owned item in the order shown. The item's index stays
        // WardenPlate for e1 and e3 alike, so a difference in colour can come only from who wears
        // it.
        string[] Bonuses(string equipmentId)
        {
            // Without this the second call would leave two equipment tooltips open and Single
            // would throw.
            TooltipManager.RemoveAllTooltip();
            TooltipManager.DisplayTooltipEquipment("WardenPlate", equipmentId, Trigger(), false);
            var tooltip = TooltipManager.Shown.OfType<TooltipEquipment>().Single();
            return
            [
                .. tooltip.SetDescriptionContainer.Children.Select(line =>
                    line.Children[1].Require<CustomText>().Value
                ),
            ];
        }

        var (bright, dim) = (ConstVar.EQUIPMENT_SET_ACTIVE_COLOR_HTML, ConstVar.EQUIPMENT_SET_DEACTIVE_COLOR_HTML);
        // The line for two pieces comes first and the line for three second, so worn[0] is bright
        // and worn[1] dim.
        var worn = Bonuses("e1");
        Assert.Equal(2, worn.Length);
        Assert.StartsWith($"<color=#{bright}>", worn[0], StringComparison.Ordinal);
        Assert.StartsWith($"<color=#{dim}>", worn[1], StringComparison.Ordinal);
        // The same item in the bag has no wearer, and so no bonus holds.
        Assert.All(Bonuses("e3"), line => Assert.StartsWith($"<color=#{dim}>", line, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0, 0, false, false)]
    [InlineData(5, 5, true, false)]
    [InlineData(7, 5, true, true)]
    public void A_jungle_map_shows_at_most_five_fitting_heroes_and_says_when_there_are_more(
        int fitting,
        int shown,
        bool hasArea,
        bool hasMore
    )
    {
        // The table must hold at least six heroes, or the row that asks for seven could not go
        // over the limit of five.
        var heroes = Tables.HeroInfo.Rows.Select(row => row["Index"].Value).Take(fitting);
        var map = JSONManager.GetSJObject("JungleMapInfo", true).Childs.First();
        map["FitHeroIndices"] = new JSONArray(heroes.Select(hero => (JSONNode)hero));

        TooltipManager.DisplayTooltipJungleMap(map["Index"].Value, Trigger(), false);

        var jungle = Shown<TooltipJungleMap>();
        // With no hero the whole area is off, not just empty. Exactly five still shows no note of
        // more; only a sixth brings it.
        Assert.Equal(
            (shown, hasArea, hasMore),
            (jungle.FitHeroContainer.Children.Count, jungle.FitHeroBaseContainer.IsActive, jungle.MoreHeroText.IsActive)
        );
    }

    [Theory]
    [InlineData("Rune", 320)]
    [InlineData("EvolveMaterial", 320)]
    [InlineData("Equipment", 380)]
    public void An_item_tooltip_ends_where_its_words_do_and_wraps_long_words_within_its_most_width(
        string kind,
        float most
    )
    {
        (float Frame, float Words, int Lines) Open(string description)
        {
            // Open runs twice in a test, and Shown accepts a single tooltip.
            TooltipManager.RemoveAllTooltip();
            (TooltipParent tooltip, CustomText name, CustomText words) = kind switch
            {
                "Rune" => Described<TooltipRune>(
                    "RuneInfo",
                    description,
                    (index, at) => TooltipManager.DisplayTooltipRune(index, at, false),
                    rune => (rune.Name, rune.Description)
                ),
                "EvolveMaterial" => Described<TooltipEvolveMaterial>(
                    "EvolveMaterialInfo",
                    description,
                    (index, at) => TooltipManager.DisplayTooltipEvolveMaterial(index, at, false),
                    material => (material.Name, material.Description)
                ),
                _ => EquipmentDescribed(description),
            };
            // The widths are read after a second of running, not straight after opening, so that
            // layout has settled.
            engine.RunSeconds(1);
            // The frame must hold the name as well as the description, and with a short
            // description the name may be the wider one.
            var widest = MathF.Max(name.InkBounds.Width, words.InkBounds.Width);
            return (tooltip.Node.Box.Bounds.Width, widest, words.LineCount);
        }

        var (frame, words, lines) = Open("Plain and short.");
        Assert.Equal(1, lines);
        // The frame may exceed the widest text by the padding on both sides and 8 units of slack.
        Assert.True(frame <= words + 2 * Space.Medium + 8, $"a frame of {frame} round words of {words}");

        (frame, words, lines) = Open(string.Concat(Enumerable.Repeat("A long road winds over the hills. ", 6)));
        Assert.True(lines > 1);
        Assert.True(frame <= most + 0.5f, $"a frame of {frame} wider than {most}");
        // Lines break between words, so the widest may stop short of the room there is. For a most
        // width of 320 the words must reach 240 less the two paddings, which catches text that
        // wraps too early.
        Assert.True(words >= most - 2 * Space.Medium - 80, $"words of {words} in a frame of {frame}");
    }

    /// <summary>
    /// Writes the description into the table's first row, opens that row through display, and lets
    /// texts pick the name and description from the component. The row must be changed before
    /// display runs.
    /// </summary>
    static (TooltipParent, CustomText, CustomText) Described<T>(
        string table,
        string description,
        Action<string, Node> display,
        Func<T, (CustomText, CustomText)> texts
    )
        where T : TooltipParent
    {
        var rows = JSONManager.GetSJObject(table, true);
        var index = rows.Keys.First();
        rows[index]["Description"] = description;
        display(index, Trigger());
        var tooltip = Shown<T>();
        var (name, words) = texts(tooltip);
        return (tooltip, name, words);
    }

    static (TooltipParent, CustomText, CustomText) EquipmentDescribed(string description)
    {
        // An item of no set, whose long bonus lines would widen the frame of their own.
        var item = JSONManager
            .GetSJObject("EquipmentInfo", true)
            .Keys.First(index => Tables.EquipmentInfo.Get(index).Peek("SetGroupIndex").Value.Length == 0);
        // The description belongs to the row that GetEquipmentStatInfo returns, not to the item's
        // own row in EquipmentInfo.
        Tables.EquipmentInfo.GetEquipmentStatInfo(item)["Description"] = description;
        TooltipManager.DisplayTooltipEquipment(item, "", Trigger(), false);
        var tooltip = Shown<TooltipEquipment>();
        return (tooltip, tooltip.Name, tooltip.Description);
    }
}

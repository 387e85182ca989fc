/*
 * Checks how rewards are drawn and named: single icons, rows and strips of them, and the bag and
 * gem widgets. Most tests add a widget to the rig's canvas, call Init with a reward and read the
 * nodes it leaves. Tests that measure or tap run frames first, since layout and input need them.
 * Several call Init more than once on one icon, because a reused icon must drop what the previous
 * reward left.
 */
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Icons;

public class PropertyIconTests : IconRig
{
    [Fact]
    public void Every_item_of_the_tables_has_its_picture_and_its_name()
    {
        var icon = Add<PropertyIcon>();
        // Pairs each item type with its indices, then adds the currencies with an empty index.
        var rewards = SampleRewards
            .ItemTypes.SelectMany(SampleRewards.IndicesOf, (type, index) => (type, index))
            .Concat(SampleRewards.Currencies.Select(currency => (currency, "")));

        foreach (var (type, index) in rewards)
        {
            icon.Init(type, index, 1);
            Assert.True(SampleRewards.ShowsRealPicture(icon.Node), $"{type} {index}");
            // The pattern wants at least one character and no opening brace, so both an empty name
            // and a key left untranslated in its braces fail.
            Assert.Matches("^[^{]+$", CustomText.translateText(icon.GetProductName()));
        }
    }

    /// <summary>
    /// Null stands for a hidden count, as for a single Gold. Three Provisions show 60, so the
    /// number on a package is not simply the count passed in.
    /// </summary>
    [Theory]
    [InlineData("Gold", "", 1, null)]
    [InlineData("Gold", "", 12000, "12,000")]
    [InlineData("Shard", "StarShard", 12000, "12,000")] // every kind carries the thousands mark
    [InlineData("ParcelPackage", "Provisions", 3, "60")]
    public void The_count_shows_from_two_on(string type, string index, int count, string? shown)
    {
        var icon = Add<PropertyIcon>();
        icon.Init(type, index, count);
        Assert.Equal(shown, icon.Count.IsEnabled ? icon.Count.Value : null);
    }

    [Theory]
    [InlineData(64, 20000)]
    public void A_long_count_stays_inside_the_frame_rim(float side, int count)
    {
        var icon = Add<PropertyIcon>();
        icon.Node.Box.Size = new(side);
        icon.Init("Gold", "", count);
        Engine.RunFrames();

        var (frame, ink) = (icon.Node.Box.Rect, icon.Count.InkBounds);
        // For a side of 64 the rim is 5.12: the ink of the count must start at least 5.12 from the
        // left edge and end at most 59.88 from it, which allows one unit of overrun on the right.
        var rim = side * 0.08f;
        Assert.InRange(ink.X, frame.X + rim, frame.X + frame.Width);
        Assert.InRange(ink.X + ink.Width, frame.X, frame.X + frame.Width - rim + 1);
    }

    // A piece's stars run along its foot, however many there are; any other count keeps the foot's corner.
    [Theory]
    [InlineData("Equipment", "BellHeraldChime", true)]
    [InlineData("Equipment", "MilitiaSword", true)]
    [InlineData("Gold", "", false)]
    [InlineData("Shard", "StarShard", false)]
    public void A_count_keeps_clear_of_the_stars_along_a_piece_foot(string type, string index, bool starred)
    {
        const float Side = 78;
        var icon = Add<PropertyIcon>();
        icon.Node.Box.Size = new(Side);
        // Built once as a piece and once as the other kind, so that a reused icon moves its count back as well.
        icon.Init(starred ? "Gold" : "Equipment", starred ? "" : "BellHeraldChime", 2);
        icon.Init(type, index, 2);
        Engine.RunFrames();

        var (frame, ink) = (icon.Node.Box.Bounds, icon.Count.InkBounds);
        // Y grows upwards from the foot of the frame. With a side of 78 the foot of a starred
        // piece's count must lie above 19.5, while any other count must start below 39, in the
        // lower half.
        var starsTop = frame.Y + Side * 0.25f;
        if (starred)
            Assert.True(ink.Y > starsTop, $"the count's foot {ink.Y} is within the stars, under {starsTop}");
        else
            Assert.True(ink.Y < frame.Y + Side / 2, $"the count {ink.Y} has left the foot");
    }

    /// <summary>
    /// Default leaves the glow to the reward, so RoyalChest has one and SupplyChest none. Never and
    /// Always overrule that, as the second and fifth rows show.
    /// </summary>
    [Theory]
    [InlineData("RandomBox", "RoyalChest", RareEffectType.Default, true)]
    [InlineData("RandomBox", "RoyalChest", RareEffectType.Never, false)]
    [InlineData("RandomBox", "SupplyChest", RareEffectType.Default, false)]
    [InlineData("SummonTicket", "LegendTicket", RareEffectType.Default, true)]
    [InlineData("Gold", "", RareEffectType.Always, true)]
    [InlineData("Gold", "", RareEffectType.Default, false)]
    public void Building_again_leaves_one_icon_with_at_most_one_glow_behind_it(
        string type,
        string index,
        RareEffectType effect,
        bool glows
    )
    {
        var target = Canvas.AddChild(Stack().Size(80));
        // The first build always asks for a glow, so the second has both an old icon and an old
        // glow to clear away.
        DynamicItem.CreateIcon(type, target, false, RareEffectType.Always, index);
        var icon = DynamicItem.CreateIcon(type, target, false, effect, index)!;

        // The order of the names counts too: the glow has to come before the icon among the
        // children to lie behind it.
        Assert.Equal(
            glows ? ["RareEffectByDynamicItem", icon.Name] : [icon.Name],
            target.Children.Select(child => child.Name)
        );
    }

    [Theory]
    [InlineData("Gold", "")]
    [InlineData("MagicGem", "")]
    [InlineData("Hero", "nivi_2")]
    [InlineData("Equipment", "DawnBlade")]
    [InlineData("Rune", "Might1")]
    [InlineData("Piece", "SorrelPiece")]
    [InlineData("JungleMap", "FernHollow")]
    public void A_tap_opens_one_tooltip_or_else_reaches_what_holds_the_icon(string type, string index)
    {
        var (icon, rowClicks) = (Add<PropertyIcon>(), 0);
        icon.Node.AsButton(() => rowClicks++);
        icon.EnableClickTooltip = true;
        // A first Init with another reward would leave a second tooltip behind the same tap if its
        // handler were not replaced.
        icon.Init("Stamina", "", 1);
        icon.Init(type, index, 1);
        TapMiddle();
        // One tooltip and no row click: the icon has kept the tap from the button around it.
        Assert.Equal((1, 0), (Tooltips.Count, rowClicks));

        icon.EnableClickTooltip = false;
        icon.Init(type, index, 1);
        TapMiddle();
        // Tooltips adds up over both taps, so a count still at 1 means that the second tap opened
        // nothing new and went to the row instead.
        Assert.Equal((1, 1), (Tooltips.Count, rowClicks));
    }

    [Fact]
    public void Owned_equipment_shows_its_own_level_and_other_equipment_none()
    {
        Own("{Equipments:[{Id:e,Index:DawnBlade,Level:11,TranscendenceGrade:2}]}");
        var icon = Add<PropertyIcon>();
        string LevelOf(string id)
        {
            icon.Init("Equipment", "DawnBlade", 1, id: id);
            return icon.DynamicItemObject!.Require<EquipmentIcon>().LevelText.Value;
        }

        // The account has no piece with the id "sold", and the empty id names none. Both come
        // after "e" on the same icon, so its 11/12 must not linger.
        Assert.Equal(["11/12", "", ""], new[] { "e", "sold", "" }.Select(LevelOf));
    }

    /// <summary>
    /// The two ways part where a reward is unknown or needs more detail: a lost ticket has no name
    /// on its icon but its type's key in a list, and only the list puts the stars before a hero.
    /// </summary>
    [Theory]
    [InlineData("Hero", "nivi_2", "Nivi", "2★ Nivi")]
    [InlineData("Hero", "nobody", "", "")]
    [InlineData("CustomReward", "SeasonedFenlis", "Fenlis", "{CustomReward}")]
    [InlineData("SummonTicket", "lost", "", "{SummonTicket}")]
    [InlineData("RampartTicket", "RampartTicket", "Scouting Pass", "Scouting Pass")]
    [InlineData("EntranceTicket", "RandomArenaTicket", "Entrance Ticket", "Draft Arena Ticket")]
    [InlineData("ParcelPackage", "Provisions", "Stamina, Supply Chest", "Stamina, Supply Chest")]
    public void Icons_and_lists_name_a_reward_each_in_their_own_way(
        string type,
        string index,
        string onIcon,
        string inList
    )
    {
        // The expected text is translated as well, so a key in braces is compared by what it turns
        // into.
        Assert.Equal(
            CustomText.translateText(onIcon),
            CustomText.translateText(DynamicItem.GetName(type, index, false))
        );
        Assert.Equal(
            CustomText.translateText(inList),
            CustomText.translateText(DynamicItemName.GetName(type, index, false))
        );
    }

    /// <summary>
    /// The answer stays 2 in each row, even where one icon or none finds a slot, so it counts the
    /// rewards left without gold and not those placed. Slots outside the filled range stay empty:
    /// four slots from 1 on give " Rune Hero ".
    /// </summary>
    [Theory]
    [InlineData(2, 0, 2, "Rune Hero")]
    [InlineData(2, 1, 2, " Rune")]
    [InlineData(4, 1, 2, " Rune Hero ")]
    [InlineData(2, 2, 2, " ")]
    public void A_row_of_icons_skips_gold_and_stops_at_its_end(int slots, int from, int answer, string types)
    {
        PropertyIcon[] icons = [.. Enumerable.Range(0, slots).Select(_ => Add<PropertyIcon>())];
        var rewards = SampleRewards.Reply("Gold::100 Rune:Might1 Hero:nivi_2")["Rewards"];

        Assert.Equal(answer, PropertyIcon.SetRewardIcons(rewards, icons, from, true));
        Assert.Equal(types, string.Join(' ', icons.Select(icon => icon.ProductType)));
    }

    [Fact]
    public void A_strip_is_as_wide_as_its_square_icons()
    {
        var strip = Canvas.AddChild(Row(10).Height(100).At(Anchor.Center));
        PropertyIcon.DisplayReward(
            SampleRewards.Reply("Gold Exp Stamina")["Rewards"].Childs,
            TemplateOf<PropertyIcon>(),
            strip
        );

        // Three icons of 100 and two gaps of 10 make 320.
        Assert.Equal(320, strip.Box.Width);
        Assert.All(strip.Children, icon => Assert.Equal(new(100), icon.Box.Size));
    }

    [Fact]
    public void A_bag_opens_once_unless_its_state_changes_on_the_way()
    {
        var (bag, opened) = (Add<RewardBag>(), 0);
        // The tap only starts the animation; the counter rises when the animation calls back at
        // its end.
        bag.Init(REWARDICON_STATE.OpenMe, "Gold", "", 5, () => bag.StartOpenAnimation(() => opened++));

        TapMiddle();
        Engine.RunSeconds(1);
        // After one second the state is already Opened, but the animation is still on show and the
        // opened picture is not.
        Assert.Equal(
            (REWARDICON_STATE.Opened, true, false),
            (bag.State, bag.OpenAnimation.IsActive, bag.Opened.IsActive)
        );
        // Resetting in mid-animation must also drop the pending callback: the next second would
        // otherwise finish the opening and raise the counter.
        bag.ResetState(REWARDICON_STATE.Closed);
        Engine.RunSeconds(1);
        Assert.Equal((0, true, false), (opened, bag.Closed.IsActive, bag.Opened.IsActive));

        TapMiddle();
        Engine.RunSeconds(1.3);
        // The second tap runs to its end within 1.3 seconds and calls back once. The reward inside
        // hides its count although the bag holds 5.
        Assert.Equal((1, true, false), (opened, bag.Opened.IsActive, bag.ListRewards[0].Count.IsEnabled));
    }

    /// <summary>
    /// A closed gem icon shows even a count of one, OpenMe shows it only from two on, and Opened
    /// hides a count of two.
    /// </summary>
    [Theory]
    [InlineData(REWARDICON_STATE.Closed, 1, true)]
    [InlineData(REWARDICON_STATE.OpenMe, 1, false)]
    [InlineData(REWARDICON_STATE.OpenMe, 2, true)]
    [InlineData(REWARDICON_STATE.Opened, 2, false)]
    public void Gems_show_their_count_by_their_state(REWARDICON_STATE state, int count, bool isShown)
    {
        var gems = Add<RewardCurrency>();
        gems.Init(state, count, null);
        Assert.Equal(isShown, gems.Count.IsRunning);
    }
}

/*
 * Plays the game through clicks and key presses and compares the screens with the client's account
 * and with the world's own records. Each check starts its own TestGame, stores it in the game
 * field, which the mouse reads, and only then places the window. Relaunch followed by Launch makes
 * a further start, after which the kept state is compared with values noted before. Helpers for
 * the shop, the forge and the mail drive the popups in between, and TakeTheRewards has to clear
 * the reward popup before the next click can reach what lies beneath.
 */
using System.Text.RegularExpressions;
using Verdanel.Client;
using Verdanel.Client.Battle;
using Verdanel.Client.Combination;
using Verdanel.Client.Core;
using Verdanel.Client.DevTools;
using Verdanel.Client.Equipment;
using Verdanel.Client.Events;
using Verdanel.Client.Heroes;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.Platform;
using Verdanel.Client.UI;
using Verdanel.Engine;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A tester in the real window, with the mouse alone: attendance taken on three days, the game's clock moved on a day
/// between starts, and each day's step of the attendance pack claimed in its shop; a chest forged from shards; the
/// mail of every tab taken a parcel at a time and then all at once. Then a developer's build: the overlay opened on
/// its key and its views stepped through, the test scene opened from the patch screen, units stood, a skill played and
/// the game left from its quit prompt. Each next start finds what was done.
/// </summary>
sealed class MailRoadChecks
{
    const string RewardsClose = "PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside";
    const string Pack = "Attendance_Summer";

    /// <summary>
    /// Set at the start of each check, before the mouse is used. The check's own using variable
    /// disposes of the game, so the field is of no use between checks.
    /// </summary>
    TestGame game = null!;
    readonly MouseTester mouse;

    /// <summary>
    /// The lambda reads the field at each use, so the mouse follows whichever game the running
    /// check has stored. The field is still null when this constructor runs.
    /// </summary>
    public MailRoadChecks(WindowHost window, Vector2 shape) => mouse = new(window, () => game, shape, "mail-roads");

    public Action[] All =>
        [
            Attendance_is_taken_on_three_days_and_its_shop_claimed_each_day_with_the_mouse_alone_and_kept_at_the_next_start,
            A_chest_is_forged_and_mail_of_every_tab_taken_one_by_one_and_all_at_once_with_the_mouse_alone_and_kept_at_the_next_start,
            On_the_developers_build_the_overlay_shows_its_figures_and_the_test_scene_plays_a_skill_with_the_mouse_and_keys,
        ];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    void Attendance_is_taken_on_three_days_and_its_shop_claimed_each_day_with_the_mouse_alone_and_kept_at_the_next_start()
    {
        using var started = TestGame.InLobby(attendance: true);
        game = started;
        mouse.PlaceTheWindow();
        for (var day = 1; day <= 3; day++)
        {
            if (day > 1)
            {
                // A day passes between two visits.
                game.Clock.Advance(TimeSpan.FromDays(1));
                // The clock has moved on before the new start, so the login falls on the next day.
                // Day 1 needs neither step, as InLobby has already brought the player to the
                // lobby.
                game.Relaunch();
                game.Launch().PassTitle().AwaitLobby();
            }
            mouse.Await(() => Live<AttendancePopup>() is not null, 30, $"the calendar of day {day}");
            var calendar = Live<AttendancePopup>()!;
            // The popup can be live before its items are filled in. Day 3 reads index 2, so at
            // least three items must be there first.
            mouse.Await(() => calendar.Items.Count >= day, 10, "the calendar's days");
            Expect.Equal(true, calendar.Items[day - 1].PlaysJustAttendedEffect);
            mouse.RunSeconds(1);
            mouse.SaveScreenshot($"calendar-day-{day}.png");
            mouse.ClickOn(() => CloseOf("AttendancePopup"));
            mouse.Await(() => Live<AttendancePopup>() is null, 10, "the calendar closed");
            // On the first day the beginners' job event follows the calendar.
            mouse.ClickIfShown(() => CloseOf("JobEventPopup"), 4);
            game.AwaitLobby();
            ClaimTheDaysStep(day);
        }
        // This reads the world's record instead of the calendar on the screen, so marks that were
        // only drawn would not be enough.
        Expect.Equal(
            ("New", 3),
            game.World.With(
                TestGame.Nickname,
                player => (player.State<AttendanceCard>().AttendanceType, player.State<AttendanceCard>().Day)
            )
        );

        // No day is added before this start, so it belongs to the third day, whose attendance is
        // already taken.
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        // Gives a calendar two seconds in which to appear. Without them the null below could be
        // found merely because the popup had not come yet.
        mouse.RunSeconds(2);
        Expect.Equal(null, Live<AttendancePopup>());
        var shop = OpenTheShop();
        // Tiles 0 to 2 are the steps claimed on days 1 to 3, and tile 3 waits for a fourth day,
        // which gives three times True and one False.
        Expect.Equal(
            "True True True False",
            string.Join(
                ' ',
                Enumerable
                    .Range(0, 4)
                    .Select(i => shop.TileList.GetItem<AttendanceShopItem>(i, false).Rewarded.IsActive)
            )
        );
        Expect.Equal(false, shop.ReceiveRewardButton.IsInteractable);
        mouse.SaveScreenshot("attendance-shop-kept.png");
    }

    void ClaimTheDaysStep(int day)
    {
        var shop = OpenTheShop();
        // The shop has to open with the day's own tile selected, since no tile is clicked here: on
        // day 2 that is index 1. The claim button then acts on that selection.
        Expect.Equal(true, shop.TileList.GetItem<AttendanceShopItem>(day - 1, false).Selected.IsActive);
        mouse.ClickOn(() => shop.ReceiveRewardButton.Node);
        TakeTheRewards();
        mouse.Await(() => !shop.ReceiveRewardButton.IsInteractable, 10, "the day's step claimed");
        // Equal numbers mean that every attended day's step has been used, with none left over:
        // (2, 2) on day 2. Without a pack the result is (0, 0), which no day matches, as days
        // start at 1.
        Expect.Equal(
            (day, day),
            game.World.With(
                TestGame.Nickname,
                player =>
                    player.State<AttendancePacks>().Of(Pack) is { } pack
                        ? (pack.UsedAttendanceDay, pack.AttendanceDay)
                        : (0, 0)
            )
        );
        mouse.SaveScreenshot($"attendance-shop-day-{day}.png");
        mouse.ClickOn(() => CloseOf("AttendanceShopPopup"));
        mouse.Await(() => Live<AttendanceShopPopup>() is null, 10, "the shop closed");
    }

    /// <summary>
    /// Expects the lobby to be in reach, as the button belongs to its portrait panel. The popup
    /// returned belongs to this opening only, so each caller opens the shop and takes the new one.
    /// </summary>
    AttendanceShopPopup OpenTheShop()
    {
        mouse.ClickOn(() => PortraitPanel.Instance.AttendanceShopButton.Node);
        mouse.Await(() => Live<AttendanceShopPopup>() is not null, 30, "the attendance shop");
        var shop = Live<AttendanceShopPopup>()!;
        mouse.RunSeconds(1);
        return shop;
    }

    void A_chest_is_forged_and_mail_of_every_tab_taken_one_by_one_and_all_at_once_with_the_mouse_alone_and_kept_at_the_next_start()
    {
        using var started = TestGame.InLobby(player =>
        {
            CombinationStock.Materials(player);
            SendTheMail(player);
        });
        game = started;
        mouse.PlaceTheWindow();
        // Noted before the forge takes its ten shards. The same figure serves again after the next
        // start, where the account must still hold ten fewer.
        var stars = Account.GetShardCount("StarShard");
        ForgeAChest();
        Expect.Equal(stars - 10, Account.GetShardCount("StarShard"));

        // Noted after the forging and before the mail, so that the differences below come from the
        // parcels and not from the chest.
        var (gems, gold, stamina) = (Account.MagicGem.Value, Account.Gold.Value, Account.Stamina.Value);
        var heroes = Account.GetAllHeroDatas().Count;
        TakeTheMail();
        Expect.Equal(0, Parcels().Count);
        Expect.Equal(false, Account.IsParcelExist.Value);
        // Gems must rise by exactly the one parcel of 1200. Stamina has only a floor, the 30 and
        // 20 of its two parcels, and may end higher.
        Expect.Equal(true, Account.MagicGem.Value == gems + 1200 && Account.Stamina.Value >= stamina + 50);
        // The packages hold gold of their own, and the select box a hero.
        Expect.Equal(true, Account.Gold.Value > gold + 25000 && Account.GetAllHeroDatas().Count > heroes);
        (gems, gold, heroes) = (Account.MagicGem.Value, Account.Gold.Value, Account.GetAllHeroDatas().Count);

        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby();
        mouse.RunSeconds(2);
        Expect.Equal(
            (gems, gold, heroes, stars - 10, false),
            (
                Account.MagicGem.Value,
                Account.Gold.Value,
                Account.GetAllHeroDatas().Count,
                Account.GetShardCount("StarShard"),
                Account.IsParcelExist.Value
            )
        );
        // The usage can be filled in after the lobby is shown, so the key is awaited before the
        // indexer below asks for it.
        mouse.Await(
            () => Account.CombinationUsagesByCombinationSystemIndex.ContainsKey("StarChest"),
            10,
            "the forge's usage read"
        );
        Expect.Equal(
            1,
            Account.CombinationUsagesByCombinationSystemIndex["StarChest"]["MonthlyCombinationCount"].AsInt
        );
        mouse.ClickWhenShown("MailBoxIcon");
        mouse.Await(() => Live<MailBoxPanel>() is { _tabList.Node.IsActive: true }, 30, "the mailbox");
        Expect.Equal(true, MailBoxPanel.Instance._emptyInfo.IsActive);
        mouse.SaveScreenshot("mailbox-kept-empty.png");
    }

    /// <summary>At least two parcels in every tab, so that each is taken from its row and then with the rest.</summary>
    static void SendTheMail(Player player)
    {
        // The first row of each table will do, so the check does not depend on the name of any box
        // or package. An empty table would make First throw.
        var box = player.Call.Tables["SelectBoxInfo"].Rows.First().Key;
        var package = player.Call.Tables["PropertyPackageInfo"].Rows.First().Key;
        // The check repeats these amounts: 30 + 20 stamina, 1200 gems and 25000 gold. Change them
        // in both places together.
        ParcelPost.Send(player, "Morning stamina", new("Stamina", "", 30));
        ParcelPost.Send(player, "Evening stamina", new("Stamina", "", 20));
        ParcelPost.Send(player, "Gems for the road", new("MagicGem", "", 1200));
        ParcelPost.Send(player, "A token of friendship", new("FriendToken", "", 5), new("Marrowby"));
        ParcelPost.Send(player, "Gold for the treasury", new("Gold", "", 25000));
        ParcelPost.Send(player, "Summoning scrolls", new("SummonTicket", "HeroTicket", 3));
        ParcelPost.Send(player, "Moon shards", new("Shard", "MoonShard", 5));
        ParcelPost.Send(player, "A sword for the road", new("Equipment", "MilitiaSword"));
        ParcelPost.Send(player, "A jerkin for the cold", new("Equipment", "PaddedJerkin"));
        // There must be just one select box. TakeTheMail waits until one parcel is left in this
        // tab, and with a second box that wait would run out.
        ParcelPost.Send(player, "A box of your choice", new("SelectBox", box));
        ParcelPost.Send(player, "Welcome package", new("PropertyPackage", package));
        ParcelPost.Send(player, "Second package", new("PropertyPackage", package));
    }

    void ForgeAChest()
    {
        mouse.ClickWhenShown("NavigationMenuIcon");
        // The menu is null until it has opened. ClickOn asks again on each frame, so the null only
        // means another try and no wait of its own is needed.
        mouse.ClickOn(() => Live<TooltipNavigationMenu>()?.CombinationSystemButton.Node);
        mouse.Await(() => Live<CombinationSystemPanel>() is not null, 30, "the forge");
        var forge = CombinationSystemPanel.Instance;
        // The tab is looked up by its event value and not by its position, so a change in the
        // order of the tabs does not matter here.
        mouse.ClickOn(() => forge.TabList_.GetTabButton(forge.TabList_.GetIndexByEventValue("RandomBox"))?.Node);
        mouse.ClickOn(() =>
            Scenes
                .FindAll<CombinationSystemItem>()
                .FirstOrDefault(item =>
                    item.Node.IsLive && item.CombinationSystemTableInfo["Index"].Value == "StarChest"
                )
                ?.Button.Node
        );
        mouse.ClickOn(() => forge.SelectItemButton.Node);
        mouse.Await(() => Live<CombinationSystemMaterialPanel>() is not null, 30, "the chest's materials");
        var materials = Live<CombinationSystemMaterialPanel>()!;
        // Shards are taken from the inventory by themselves, so the recipe is ready at once.
        mouse.Await(
            () => materials.MaterialInfos.Where(slot => slot.Node.IsActive).All(slot => slot.Ready.IsActive),
            10,
            "the shards in their slots"
        );
        mouse.SaveScreenshot("forge-materials.png");
        // This button only raises the popup that asks for confirmation. The cost button of that
        // popup, clicked next, is the one that leads to the rewards.
        mouse.ClickOn(() => materials.CostButton_.Node);
        mouse.ClickOn(() => Live<PropertyIconConfirmPopup>()?.CostButton_.Node);
        TakeTheRewards();
        mouse.Await(() => forge.CombinationUsageLimitText.Value.Contains('1'), 10, "the forge's count of the month");
        mouse.SaveScreenshot("forge-after.png");
        mouse.BackToTheLobby();
    }

    void TakeTheMail()
    {
        mouse.ClickWhenShown("MailBoxIcon");
        mouse.Await(() => Live<MailBoxPanel>() is { _tabList.Node.IsActive: true }, 30, "the mailbox");
        var mailbox = MailBoxPanel.Instance;
        for (var tab = 0; tab < MailBoxPanel.ParcelGroupTexts.Count; tab++)
        {
            // A for loop has one variable for all its rounds, so the lambdas capture this copy,
            // which keeps the number of its own tab.
            var shown = tab;
            mouse.ClickOn(() => mailbox._tabList.GetTabButton(shown)?.Node);
            mouse.Await(() => mailbox.GetCurrentParcelGroupType() == shown, 10, $"tab {shown}");
            var before = mailbox.ParcelsOf(tab).Count;
            // One parcel is taken from its row and the rest together. With 2 the count goes to 1
            // and then to 0; with only 1 nothing would be left for the second step, and its reward
            // popup would be awaited in vain.
            Expect.Equal(true, before >= 2);
            mouse.SaveScreenshot($"mail-tab-{tab}.png");

            // The box tab's select box stays when all is taken, waiting for its choice: it is the last taken alone.
            if (tab == 3)
            {
                // The box is passed over here because it opens a choice instead of paying out at
                // once, which TakeTheRewards could not handle.
                mouse.ClickOn(() => FirstRow(row => row.PropertyType != "SelectBox")?.ReceiveButton.Node);
                TakeTheRewards();
                mouse.ClickOn(() => mailbox.ReceiveAllButton.Node);
                TakeTheRewards();
                mouse.Await(() => mailbox.ParcelsOf(shown).Count == 1, 10, "the box's tab taken");
                Expect.Equal("SelectBox", mailbox.ParcelsOf(shown)[0]["Property"]["Type"].Value);
                ChooseFromTheSelectBox();
            }
            else
            {
                mouse.ClickOn(() => FirstRow(_ => true)?.ReceiveButton.Node);
                TakeTheRewards();
                mouse.Await(() => mailbox.ParcelsOf(shown).Count == before - 1, 10, "a parcel taken");
                mouse.ClickOn(() => mailbox.ReceiveAllButton.Node);
                TakeTheRewards();
            }
            // The count is the data and the empty note is the screen. Both have to agree before
            // the next tab is opened.
            mouse.Await(
                () => mailbox.ParcelsOf(shown).Count == 0 && mailbox._emptyInfo.IsActive,
                10,
                "the tab emptied"
            );
        }
        mouse.SaveScreenshot("mail-all-taken.png");
        mouse.BackToTheLobby();
    }

    /// <summary>
    /// Needs the select box's row on show in the open tab. The choice takes three clicks, on an
    /// item, on the select button and on the confirmation, and only then do the rewards come.
    /// </summary>
    void ChooseFromTheSelectBox()
    {
        mouse.ClickOn(() => FirstRow(row => row.PropertyType == "SelectBox")?.ReceiveButton.Node);
        mouse.Await(() => Live<SelectBoxPopup>() is not null, 10, "the box's choice");
        var choice = Live<SelectBoxPopup>()!;
        mouse.ClickOn(() => choice.Container.Children.FirstOrDefault(item => item.IsLive));
        mouse.ClickOn(() => choice.SelectItemButton.Node);
        mouse.ClickOn(() => Live<PropertyIconConfirmPopup>()?.CostButton_.Node);
        TakeTheRewards();
    }

    /// <summary>
    /// Hidden rows are dropped before the predicate sees them. Null means that no row fits yet;
    /// ClickOn then keeps looking and throws once its 30 seconds are over.
    /// </summary>
    static MailBoxButton? FirstRow(Func<MailBoxButton, bool> which) =>
        Scenes.FindAll<MailBoxButton>().FirstOrDefault(row => row.Node.IsLive && row.IsShow() && which(row));

    /// <summary>
    /// The list is copied inside With, so the caller counts a snapshot and not the list that the
    /// world goes on changing.
    /// </summary>
    List<Parcel> Parcels() => game.World.With(TestGame.Nickname, player => player.State<Mailbox>().Parcels.ToList());

    /// <summary>
    /// Closes the reward popup once its rewards are in; a hero or gear that came is revealed first, and the
    /// player confirms it.
    /// </summary>
    void TakeTheRewards()
    {
        // Null while neither panel is live. The hero's panel is asked first, so it goes before the
        // equipment's if both are there.
        static Node? Reveal() =>
            Live<HeroSummonSuccessPanel>()?.ConfirmButton.Node
            ?? Live<EquipmentSummonSuccessPanel>()?.ConfirmButton.Node;
        // The popup exists before the server's answer is in, so its presence alone is not enough:
        // the waiting sign must be gone too.
        mouse.Await(
            () => CommonRewardComplexPopup.Instance is { } popup && !popup.WaitingForServer.IsActive,
            30,
            "the rewards"
        );
        // Handles up to four reveals. With one hero, the first round confirms the reveal, and the
        // second finds only the close button and leaves the loop. With no reveal, the first round
        // already leaves it.
        for (var reveals = 0; reveals < 4; reveals++)
        {
            mouse.Await(
                () => Reveal() is not null || MouseTester.Reachable(RewardsClose) is not null,
                30,
                "the rewards or their reveal"
            );
            if (Reveal() is null)
                break;
            // The reveal takes its time before it can be confirmed.
            mouse.RunSeconds(3.5);
            mouse.ClickOn(Reveal);
        }
        mouse.ClickWhenShown(RewardsClose);
        mouse.Await(() => CommonRewardComplexPopup.Instance is null, 10, "the rewards closed");
    }

    void On_the_developers_build_the_overlay_shows_its_figures_and_the_test_scene_plays_a_skill_with_the_mouse_and_keys()
    {
        using var started = TestGame.Patched();
        game = started;
        // As the desktop starts for the developers' environment: their debug build.
        DevelopersBuild();
        // The debug flag and the host are set before this call, so that the launch already finds
        // them.
        game.Launch();
        mouse.PlaceTheWindow();
        mouse.ClickWhenShown("GlobalWorldButton");
        mouse.Await(() => MouseTester.Reachable("OpenTestSceneButton") is not null, 60, "the patch screen's tools");

        var profiler = ProfilerUI.Instance;
        // The overlay must start hidden, because the same key both shows it and puts it away. Had
        // it been open, the presses below would do the opposite.
        Expect.Equal(false, profiler.Visible);
        PressKey("grave");
        mouse.Await(() => profiler.Visible, 5, "the overlay shown");
        mouse.RunSeconds(1);
        Expect.Equal(true, Regex.IsMatch(InfoText(), @"FPS : \d+\.\d, Received : \d+ KB"));
        mouse.SaveScreenshot("overlay-frames.png");
        // Each label is compared before the click that moves on from it. The four clicks thus lead
        // from off through Render, TimeCheck and Log to the texture view expected below.
        foreach (var label in new[] { "off", "Render", "TimeCheck", "Log" })
        {
            Expect.Equal(label, game.TextOf("modeButton"));
            mouse.ClickWhenShown("modeButton");
        }
        Expect.Equal(ProfilerUI.VISIBLE_INFO.TEXTURE_MEMORY, profiler.VisibleInfo);
        // The count has to begin with a digit from 1 to 9, so an overlay that found no textures
        // fails here.
        Expect.Equal(true, Regex.IsMatch(InfoText(), @"Total Memory : [\d,]+ KB, Count : [1-9]"));
        mouse.SaveScreenshot("overlay-textures.png");
        PressKey("grave");
        mouse.Await(() => !profiler.Visible, 5, "the overlay put away");

        mouse.ClickWhenShown("OpenTestSceneButton");
        mouse.Await(
            () =>
                TestSceneManager.IsCreated() && Battle_Panel_Play.IsCreated() && TestSceneManager.Instance.IsFieldReady,
            60,
            "the test scene"
        );
        var scene = TestSceneManager.Instance;
        foreach (var position in new[] { "A4", "B4" })
        {
            mouse.ClickOn(() => Slot(scene, position));
            mouse.Await(() => scene._heroList.IsActive, 5, "the picker");
            mouse.ClickWhenShown("HeroButton1");
        }
        // The pattern fails on an empty place as well as on a wrong position, so the wait covers
        // both the unit's arrival and where it stands. The digit in the slot's name is the index
        // into both lists.
        mouse.Await(
            () => scene.OurHero[4] is { CurrentPos: "A4" } && scene.EnemyHero[4] is { CurrentPos: "B4" },
            30,
            "both units stood"
        );
        // Noted now because the start after the relaunch must show this same choice again.
        var stood = scene._attackHeroDirectionIndex[4].Value;
        var panel = Battle_Panel_Play.Instance;
        // The first press opens the picker over the stood unit, the second puts it away and chooses the unit.
        mouse.ClickOn(() => Slot(scene, "A4"));
        mouse.ClickOn(() => Slot(scene, "A4"));
        var attacker = scene.OurHero[4]!;
        mouse.Await(() => panel.SelectedHero == attacker, 10, "the unit of side A chosen");
        mouse.ClickWhenShown("SkillButton0");
        mouse.ClickWhenShown("SkillButton0");
        mouse.RunSeconds(0.5);
        mouse.SaveScreenshot("test-scene-skill.png");
        // SelectedHero was the attacker even before the skill button was pressed, so on its own it
        // would show nothing. _lastSelectedHero has to name the same unit as well.
        mouse.Await(
            () => panel.SelectedHero == attacker && scene._lastSelectedHero == attacker,
            60,
            "the skill played"
        );

        PressKey("Escape");
        mouse.ClickWhenShown("MessageWindow(Clone)/OK");
        mouse.Await(() => Runtime.IsQuitting, 10, "the game left");

        // The slots' choices are the device's own: the next start shows them, with no unit until they are stood again.
        game.Relaunch();
        // Set again between Relaunch and Launch, as for the first start, so that the patch screen
        // offers the test scene once more.
        DevelopersBuild();
        game.Launch();
        mouse.ClickWhenShown("GlobalWorldButton");
        mouse.ClickWhenShown("OpenTestSceneButton");
        mouse.Await(
            () => TestSceneManager.IsCreated() && TestSceneManager.Instance.IsFieldReady,
            60,
            "the test scene again"
        );
        // The variable still holds the manager of the earlier start, so it is replaced before
        // anything is read from it.
        scene = TestSceneManager.Instance;
        // The cast gives the null a type, so that both tuples have the same one and can be
        // compared.
        Expect.Equal((stood, (Hero?)null), (scene._attackHeroDirectionIndex[4].Value, scene.OurHero[4]));
        mouse.SaveScreenshot("test-scene-next-start.png");
    }

    /// <summary>
    /// Call it before Launch. The profile is replaced by a copy that differs only in its debug
    /// flag; both settings are static and so belong to the whole process, not to one game.
    /// </summary>
    static void DevelopersBuild()
    {
        DeviceProfile.Current = DeviceProfile.Current with { IsDebugBuild = true };
        ConstVar.DefinedAuthHost = ConstVar.AUTHHOST.Dev;
    }

    string InfoText() => game.Find<Text>("_infoText").Value;

    /// <summary>
    /// The letter chooses the side and the digit the place: "B4" gives _targetSlots at '4' - '0' =
    /// 4. Letters other than A mean the target side, and only one digit is read.
    /// </summary>
    static Node Slot(TestSceneManager scene, string position) =>
        (position[0] == 'A' ? scene._attackSlots : scene._targetSlots)[position[1] - '0'];

    /// <summary>
    /// The key is sent without a window id and goes to whichever window has the focus, so
    /// PlaceTheWindow must have run before. The frames afterwards let the game read the key before
    /// the caller looks at the result.
    /// </summary>
    void PressKey(string key)
    {
        Expect.Equal(new ChildProcess(0, ""), ChildProcess.Run("xdotool", "key", key), $"the {key} key");
        mouse.RunFrames(3);
    }

    /// <summary>
    /// Gives the button only while a click can reach it, and null otherwise, so a popup that is
    /// covered or still absent counts as not shown.
    /// </summary>
    static Node? CloseOf(string popup) => MouseTester.Shown($"PopupWindow(Clone)_{popup}/CloseButton");

    static T? Live<T>()
        where T : Component => MouseTester.Live<T>();
}

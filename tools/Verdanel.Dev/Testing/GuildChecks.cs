/*
 * Runs two separate scenarios against a guild world, each with its own prepared game. The player's
 * actions go through thin wrappers around one mouse tester, and their effects are awaited in the
 * account's guild data or the war manager's state before the next action is tried. Time does not
 * pass by itself in long stretches: the first check advances the game's clock, and the second asks
 * the world for the war's next phase. Both end by restarting the world and the client and reading
 * the result again.
 */
using System.Runtime.CompilerServices;
using Verdanel.Client;
using Verdanel.Client.Battle;
using Verdanel.Client.Guild;
using Verdanel.Client.Lobby;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Dev;

/// <summary>
/// A tester in the real window, with the mouse and keyboard alone: the guild's road from founding one to leaving it
/// for another, and an officer's whole war from the application to its end, the phases moved on by the world's
/// test command as a person types it in the world's terminal.
/// </summary>
sealed class GuildChecks
{
    /// <summary>
    /// Set at the start of each check, before the first mouse call, because the tester reads it
    /// through the constructor's lambda.
    /// </summary>
    TestGame game = null!;
    readonly MouseTester mouse;

    public GuildChecks(WindowHost window, Vector2 shape) => mouse = new(window, () => game, shape, "guild");

    const string RewardsClose = "PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside";

    /// <summary>
    /// Each check builds its own game, so neither needs anything that the other leaves behind.
    /// </summary>
    public Action[] All =>
        [
            A_guild_is_founded_edited_attended_joined_handed_over_and_back_and_left_for_another_with_the_mouse_alone,
            A_war_is_applied_for_fought_watched_again_and_played_to_its_end_with_the_mouse_alone,
        ];

    static MyAccountInfo Account => MyAccountInfo.Instance;

    void PlaceTheWindow() => mouse.PlaceTheWindow();

    /// <summary>
    /// Takes the bare name and adds the extension itself, so callers pass none.
    /// </summary>
    void Shoot(string name) => mouse.SaveScreenshot($"{name}.png");

    /// <summary>
    /// Searches the scenes afresh on every call and gives null when no live component of the type
    /// is there. Called inside a lambda, it therefore finds a popup that has yet to open; a result
    /// kept in a variable stays with the instance found at that moment.
    /// </summary>
    static T? Live<T>()
        where T : Component => Scenes.FindAll<T>().FirstOrDefault(found => found.Node.IsLive);

    Vector2? SteadyPoint(Func<Node?> node, double seconds) => mouse.SteadyPoint(node, seconds);

    /// <summary>
    /// The attribute records the expression written by the caller. It is passed on explicitly,
    /// since otherwise the tester would record this wrapper's own argument, "node", and a failure
    /// would not tell which click was meant.
    /// </summary>
    void ClickOn(Func<Node?> node, [CallerArgumentExpression(nameof(node))] string what = "") =>
        mouse.ClickOn(node, what);

    void ClickWhenShown(string path) => mouse.ClickWhenShown(path);

    /// <summary>
    /// False means that nothing was found in the given time, which is no failure. That makes it fit
    /// for popups that may or may not come, and for loops that close them until none is left.
    /// </summary>
    bool ClickIfShown(string path, double seconds = 3) => mouse.ClickIfShown(path, seconds);

    void TypeInto(Func<Node?> field, string words, [CallerArgumentExpression(nameof(field))] string what = "") =>
        mouse.TypeInto(field, words, what);

    void RunSeconds(double seconds) => mouse.RunSeconds(seconds);

    void Await(Func<bool> condition, double seconds, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        mouse.Await(condition, seconds, what);

    /// <summary>
    /// Read through the account at every use, so after leaving and joining it describes the guild
    /// that the player is in now.
    /// </summary>
    static GuildInfo Guild => Account.GuildInfo.Value;
    static GuildWarManager War => GuildWarManager.Instance;

    void A_guild_is_founded_edited_attended_joined_handed_over_and_back_and_left_for_another_with_the_mouse_alone()
    {
        using var started = TestGame.InLobby(player =>
        {
            Campaigns.UpTo(CampaignDifficulty.Easy, act: 2, step: 8)(player);
            Neighbours.Settle(player.Call);
            // The guilds that the player may join after leaving their own.
            SeededGuilds.Ensure(player.Call);
            player.Grant(Goods.Of(Currency.Gold, 100_000));
        });
        game = started;
        PlaceTheWindow();

        // Founding, from the join screen's third tab.
        ClickWhenShown("LocationSignGuild");
        Await(() => Live<GuildJoinMainPanel>() is not null, 30, "the join screen");
        var join = Live<GuildJoinMainPanel>()!;
        ClickOn(() => join.OneTimeNotice_.Node);
        ClickOn(() => join.TabList.GetTabButton(2)?.Node);
        var form = join.GuildCreateModifyPanel;
        TypeInto(() => form.GuildNameInputField.Node, "Mossgate");
        TypeInto(() => form.GuildIntroduceInputField.Node, "Slow walkers welcome.");
        ClickOn(() => form.SubmitButton.Node);
        ClickOn(() => Live<GuildCreateConfirmPopup>()?.CreateGuildCostButtonAttacher.Get<CostButton>().Node);
        // Waits for the account and the screen together: the name shows that the guild exists, and
        // the live panel that the hall can be clicked.
        Await(() => Guild.GuildName == "Mossgate" && Live<GuildMainPanel>() is not null, 30, "the new guild's hall");

        // The first visit of the day attends at once, and the day's reward is collected there.
        var tokens = Account.GuildToken.Value;
        ClickOn(() => Live<GuildAttendancePopup>()?.ReceiveButton.Node);
        ClickWhenShown(RewardsClose);
        Await(() => Account.GuildToken.Value > tokens, 10, "the day's reward");
        Shoot("hall-after-the-days-reward");
        var hall = Live<GuildMainPanel>()!;
        ClickIfShown("GuildMainPanel/OneTimeNotice");

        // The mark and the introduction are changed from the guild's information.
        ClickOn(() => hall.GuildInfoButton.Node);
        Await(() => Live<GuildInfoPanel>() is not null, 10, "the guild's information");
        // Founding and editing use the same type of panel. Live picks the one that is on show
        // here, not the form kept from the join screen.
        var edit = Live<GuildCreateModifyPanel>()!;
        ClickOn(() => edit.ChangeGuildMarkButton.Node);
        // Index 1 is the second mark in the list, as indexes start from 0.
        ClickOn(() =>
            Live<GuildMarkIconSelectPopup>()?.GuildMarkIconTileList.GetItem<GuildMarkIconListItem>(1, false).Button.Node
        );
        ClickOn(() => Live<GuildMarkIconSelectPopup>()?.ConfirmButton.Node);
        TypeInto(() => edit.GuildIntroduceInputField.Node, "Slow walkers and quick blades welcome.");
        ClickOn(() => edit.SubmitButton.Node);
        Await(() => Guild.Intro == "Slow walkers and quick blades welcome.", 10, "the edited guild");
        // Compares the client's mark with the one in the world's own record, so a change shown
        // only on the client would fail.
        Expect.Equal(
            Guild.GuildMarkIndex,
            game.World.Run(call => Guilds.All(call).Single(guild => guild.Name == "Mossgate").MarkIndex)
        );
        ClickWhenShown("BackButton");

        // A neighbour asked to join as the guild was founded; another comes at once when invited.
        ClickOn(() => hall.MemberButton.Node);
        Await(() => Live<GuildMemberInfoPanel>() is not null, 10, "the members");
        var members = Live<GuildMemberInfoPanel>()!;
        ClickOn(() => members.TabList.GetTabButton(GuildMemberInfoPanel.RecruitTab)?.Node);
        var recruit = members.GuildMemberRecruitPanel;
        // Joining is tested both ways: this neighbour is accepted from the waiting list, the next
        // one is invited from the recommended list. Both lists are searched through the same Row
        // helper.
        ClickOn(() => Row(recruit.GuildMemberJoinWaitTileList, "Ysolde")?.AcceptButton.Node);
        Await(() => Guild.IsGuildMember("Ysolde"), 10, "Ysolde in the guild");
        ClickOn(() => Row(recruit.GuildMemberRecommendTileList, "Tansy")?.InviteButton.Node);
        Await(() => Guild.IsGuildMember("Tansy"), 10, "Tansy in the guild");

        // The mastership goes to the new officer, and comes back a minute later.
        ClickOn(() => members.TabList.GetTabButton(0)?.Node);
        var list = members.GuildMemberListPanel;
        ClickOn(() => list.Rows.FirstOrDefault(row => row.GuildMemberInfo?.Nickname == "Tansy")?.PromoteButton.Node);
        // The promotion has to be in the guild's data before the mastership is offered to Tansy.
        Await(() => Guild.GetGuildMemberInfo("Tansy")?.RoleType == GuildMemberRoleType.ViceMaster, 10, "an officer");
        HandOverTo("Tansy");
        // Two steps back lead from the members through the hall to the lobby, from where the guild
        // is entered again.
        ClickWhenShown("BackButton");
        ClickWhenShown("BackButton");
        game.AwaitLobby();
        // The mastership returns by the game's clock, so the clock is moved and not waited for.
        // The guild is then entered again before the change is looked for.
        game.Clock.Advance(TimeSpan.FromMinutes(1));
        ClickWhenShown("LocationSignGuild");
        Await(() => Guild.IsGuildMaster(TestGame.Nickname), 30, "the mastership back");
        ClickIfShown("PopupWindow(Clone)_GuildAttendancePopup/CloseButton");

        // To leave, the master hands over again; then the hall is left for a guild that takes everyone.
        hall = Live<GuildMainPanel>()!;
        ClickOn(() => hall.MemberButton.Node);
        members = Live<GuildMemberInfoPanel>()!;
        HandOverTo("Tansy");
        ClickOn(() => members.GuildMemberListPanel.Rows.FirstOrDefault(row => row.IsMe)?.LeaveButton.Node);
        ClickWhenShown("OK");
        // Not being in a guild is the sign that the leaving went through, and joining another one
        // comes only after it.
        Await(() => !Account.IsJoinedGuild(), 10, "the guild left");
        ClickIfShown("OK");
        game.AwaitLobby();

        ClickWhenShown("LocationSignGuild");
        Await(() => Live<GuildJoinMainPanel>() is not null, 30, "the join screen again");
        // Filled inside the click's lambda, so that after the click it holds the row that was used
        // and the chosen guild's name can be read from it.
        GuildJoinListItem? open = null;
        ClickOn(() =>
            (
                open = Live<GuildJoinMainPanel>()
                    ?.GuildJoinPanel.Node.GetAllBelow<GuildJoinListItem>()
                    .FirstOrDefault(row =>
                        row.ImmediateJoinButton.Node.IsLive && row.GuildInfo.GuildName is not ("" or "Mossgate")
                    )
            )
                ?.ImmediateJoinButton
                .Node
        );
        var other = open!.GuildInfo.GuildName;
        Await(() => Guild.GuildName == other, 10, "the other guild");
        ClickWhenShown("Yes");
        Await(() => Live<GuildMainPanel>() is not null, 30, "the other guild's hall");
        Shoot("the-other-guilds-hall");
        // The guild that was left must live on in the world under its new master, which is read
        // from the world because the player no longer belongs to it.
        Expect.Equal(
            "Tansy",
            game.World.Run(call => Guilds.All(call).Single(guild => guild.Name == "Mossgate").Master().Nickname)
        );

        // Signed in again, the player is in the other guild.
        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        Await(() => Guild.GuildName == other, 30, "the other guild after signing in again");
        // The expression is true only when both are members of the same guild. The player is in
        // this one, so in effect it checks that Tansy is not, and that this is not the old guild.
        Expect.Equal(false, Guild.IsGuildMember(TestGame.Nickname) && Guild.IsGuildMember("Tansy"));
    }

    /// <summary>
    /// The player must be the master and the members' list must be on show. Two buttons share a
    /// name here: the one on the player's own row opens the popup, and the one on the heir's row in
    /// it makes the choice. It returns once the guild's data names the new master, so the player
    /// needs the mastership back before a second call.
    /// </summary>
    void HandOverTo(string nickname)
    {
        var list = Live<GuildMemberListPanel>()!;
        ClickOn(() => list.Rows.FirstOrDefault(row => row.IsMe)?.MandateButton.Node);
        ClickOn(() =>
            Live<GuildMasterMandatePopup>()?.Rows.FirstOrDefault(row => row.Nickname == nickname)?.MandateButton.Node
        );
        ClickWhenShown("Yes");
        Await(() => Guild.IsGuildMaster(nickname), 10, $"{nickname} made master");
    }

    /// <summary>
    /// Walks the list by index up to its item count and compares nicknames, so an empty list or an
    /// unknown name gives null, which the callers treat as not there yet.
    /// </summary>
    static GuildMemberJoinWaitListItem? Row(TileList list, string nickname) =>
        Enumerable
            .Range(0, list.ItemCount)
            .Select(index => list.GetItem<GuildMemberJoinWaitListItem>(index, false))
            .FirstOrDefault(row => row.TargetNickname == nickname);

    void A_war_is_applied_for_fought_watched_again_and_played_to_its_end_with_the_mouse_alone()
    {
        using var started = TestGame.InLobby(player =>
        {
            var call = player.Call;
            Campaigns.UpTo(CampaignDifficulty.Easy, act: 2, step: 8)(player);
            Neighbours.Settle(call);
            SeededGuilds.Ensure(call);
            // The guild comes from the seeded ones, so SeededGuilds.Ensure has to run before this
            // lookup.
            var guild = Guilds.Find(call, GuildWarWorldStock.GuildId)!;
            // The player joins as an officer, the rank from which this check sends the war's
            // application.
            Guilds.Admit(call, guild, player).Role = GuildRole.ViceMaster;
            Guilds.Admit(call, guild, call.PlayerNamed("Tansy")!);
            // Runs after both admissions, so the player and Tansy also count as members of thirty
            // days' standing.
            foreach (var member in guild.Members)
                member.CreatedAt = call.Now.AddDays(-30);
        });
        game = started;
        PlaceTheWindow();
        // The war has to be in its preparation at the outset, since the calls to NextPhase below
        // count on starting from there.
        Await(() => War.GuildWarState.Value.GuildWarStateType == GuildWarStateType.Prepare, 10, "the preparation");

        // The officer enters the war with every member from the hall.
        ClickWhenShown("LocationSignGuild");
        Await(() => Live<GuildMainPanel>() is not null, 30, "the hall");
        ClickIfShown("PopupWindow(Clone)_GuildAttendancePopup/CloseButton");
        ClickIfShown("GuildMainPanel/OneTimeNotice");
        var hall = Live<GuildMainPanel>()!;
        ClickOn(() => hall.ShowGuildWarButton.Node);
        Await(() => Live<GuildWarApplicationPopup>() is not null, 10, "the application");
        // Last war's fighters come ticked; the rest who may take part are ticked one by one.
        for (var row = NextToTick(); row is not null; row = NextToTick())
            ClickOn(() => NextToTick()?.CheckToggle.Node);
        ClickOn(() => Live<GuildWarApplicationPopup>()?.ApplyButton.Node);
        ClickWhenShown("Yes");
        ClickWhenShown("OK");
        Await(() => War.IsApplicationCompleted, 10, "the application sent");

        // The player's own companies, chosen by the screen's automatic choice, and saved.
        ClickOn(() => hall.ShowGuildWarButton.Node);
        Await(() => Live<GuildWarMapPanel>() is not null, 30, "the war's map");
        // The team screen may already be open with the map, so its button is pressed only when it
        // is not.
        if (Live<GuildWarGameReadyPanel>() is null)
            ClickOn(() => Live<GuildWarMapPanel>()?.ShowGuildWarGameReadyPanelButton.Node);
        Await(() => Live<GuildWarGameReadyPanel>() is not null, 30, "the war's team screen");
        var teams = Live<GuildWarGameReadyPanel>()!;
        ClickOn(() => teams.AutoSelectHeroButton.Node);
        // A hero dragged from the first company to the second, pictured on its way.
        var slots = teams.SelectedHeroList.Slots;
        // Starts from the hero's icon but ends on the slot itself, since a slot may have no hero
        // in it and its icon would then be null.
        DragWithAPictureOnTheWay(
            () => slots[0].GuildWarGameReadyHeroIcon?.Node,
            () => slots[3].Node,
            "war-teams-dragging"
        );
        ClickOn(() => teams.SaveTeamButton.Node);
        // Fewer heroes than places: the save asks first.
        if (!ClickIfShown("Yes"))
            ClickIfShown("OK");
        // The two ways of saving, with or without a question, meet here: what counts is that the
        // war holds the companies as chosen.
        Await(() => War.IsTeamSelectCompleted, 10, "the companies saved");
        Shoot("war-teams-saved");

        // The world's test command moves the war to the fight; the map greets its first half.
        NextPhase(GuildWarStateType.Match);
        NextPhase(GuildWarStateType.FirstHalf);
        Await(() => War.GuildWarDataInitialized && Live<GuildWarMapPanel>() is not null, 30, "the battlefield");
        ClickIfShown("PopupWindow(Clone)_GuildWarStartPopup/CloseButton", 10);
        Shoot("war-map-first-half");

        // The spot to attack depends on the side that the player's guild has in this war: "21" for
        // team A and "25" otherwise.
        var hold = War.MyGuildWarTeamType == GuildWarTeamType.A ? "21" : "25";
        ClickOn(() => Live<GuildWarMapPanel>()?.GuildWarSpots[hold].Button.Node);
        Await(() => Live<GuildWarSpotInfoPanel>() is not null, 10, "the spot");
        var spot = Live<GuildWarSpotInfoPanel>()!;
        // First throws when no team defends the spot, so the chosen spot must have a defender. One
        // that is already selected is not clicked again.
        var defender = spot.Node.GetAllBelow<GuildWarSpotTeamListItem>().First(row => row.DefenceTeamData.Exists);
        if (!defender.Selected)
            ClickOn(() => defender.Button.Node);
        ClickOn(() => spot.AttackButton.Node);
        ClickOn(() =>
            Live<GuildWarAttackSelectTeamPopup>()
                ?.AttackTeamTileList.Node.GetAllBelow<GuildWarAttackTeamListItem>()
                .FirstOrDefault()
                ?.Button.Node
        );
        ClickOn(() => Live<GuildWarAttackSelectTeamPopup>()?.GuildWarAttackStartButton.Node);
        PlayTheBattleOnAuto("the attack");
        Shoot("war-after-the-attack");
        Await(() => Live<GuildWarMapPanel>() is not null, 60, "the map after the battle");
        ClickIfShown("PopupWindow(Clone)_GuildWarBattleResultPopup/CloseButton", 10);
        ClickIfShown("PopupWindow(Clone)_GuildWarAcquiredSpellScrollPopup/CloseButton");
        // Exactly one result is expected, because this is the first battle of the war.
        Await(() => War.GuildWarData.Value["GameResults"].Count == 1, 10, "the battle in the war's record");

        // The map reopens the spot after a battle that did not take it.
        if (Live<GuildWarSpotInfoPanel>() is not null)
            ClickWhenShown("BackButton");

        // The battle is watched again from the war's history.
        ClickOn(() => Live<GuildWarMapPanel>()?.ShowGuildWarHistoryPopupButton.Node);
        ClickOn(() =>
            Live<GuildWarHistoryPopup>()
                ?.Node.GetAllBelow<GuildWarHistoryListItem>()
                .FirstOrDefault()
                ?.ReplayButton.Node
        );
        // IsReplay tells a replay from a new battle, which would also create the battle scene.
        Await(() => BattleSceneManager.IsCreated() && BattleSceneManager.IsReplay, 60, "the replay");
        RunSeconds(5);
        Shoot("war-replay");
        // A replay plays at its own pace; the pause's give-up ends it at once.
        ClickWhenShown("PauseButton");
        ClickWhenShown("GiveUpButton");
        // A replay given up goes straight back to where it was asked for.
        Await(() => !BattleSceneManager.IsCreated(), 60, "the way out of the replay");
        // Any of the three places is accepted, since the way out of a replay may end on the map,
        // in the hall or in the lobby.
        Await(
            () => Live<GuildWarMapPanel>() is not null || Live<GuildMainPanel>() is not null || TestGame.IsInLobby,
            60,
            "back from the replay"
        );
        Shoot("back-from-the-replay");

        // The rest of the war, to its reckoning and its end.
        foreach (var phase in new[] { GuildWarStateType.Break, GuildWarStateType.SecondHalf, GuildWarStateType.Reward })
        {
            // Each phase is confirmed before its popup is looked for. A popup may not come at all,
            // so two seconds without one are enough to go on.
            NextPhase(phase);
            ClickIfShown("CloseButton", 2);
        }
        // An id that is not empty shows that the result has arrived. It has to be there before the
        // war is moved out of its reward phase.
        Await(() => War.GuildWarResultData.Value.Id.Length > 0, 10, "the result");
        NextPhase(GuildWarStateType.Ready);
        while (ClickIfShown("CloseButton", 2)) { }
        // The end clears the war's id, while the result data stays and is what the rewards in the
        // hall are claimed from.
        Await(() => War.GuildWarId == "", 10, "the war's end");
        Shoot("war-over");

        ClaimTheWarsRewardsInTheHall();

        // Signed in again, both rewards stay claimed.
        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        ClickWhenShown("LocationSignGuild");
        // The result is waited for before its flags are read, so that they come from the loaded
        // result of this war.
        Await(() => War.GuildWarResultData.Value.Id.Length > 0, 30, "the war's result after signing in again");
        var result = War.GuildWarResultData.Value;
        // Both flags must be false: neither the share nor the chest may be offered a second time.
        Expect.Equal((false, false), (result.IsEnableContributeReward(), result.IsEnableLootReward()));
    }

    /// <summary>Back in the hall, the share of the war's merit and the chest are taken from the war's rewards.</summary>
    void ClaimTheWarsRewardsInTheHall()
    {
        ClickWhenShown("BackButton");
        Await(() => Live<GuildWarMapPanel>() is null && Live<GuildMainPanel>() is not null, 30, "the hall again");
        // The gems are noted before the claim, so the share can be checked as an increase of any
        // size.
        var (gems, hall) = (Account.MagicGem.Value, Live<GuildMainPanel>()!);
        ClickOn(() => hall.GuildWarRewardButton.Node);
        Await(() => Live<GuildWarRewardPopup>() is not null, 10, "the war's rewards");
        // The war's result shows once, over the rewards.
        ClickIfShown("PopupWindow(Clone)_GuildWarResultPopup/CloseButton", 5);
        var rewards = Live<GuildWarRewardPopup>()!;
        ClickOn(() => rewards.Contribute.RewardButton.Node);
        ClickWhenShown(RewardsClose);
        Await(() => !War.GuildWarResultData.Value.IsEnableContributeReward(), 10, "the share claimed");
        Expect.Equal(true, Account.MagicGem.Value > gems);
        // The enum's value is used as the tab's index, so the order of TabType and the order of
        // the tabs have to stay the same.
        ClickOn(() => rewards.TabList.GetTabButton((int)GuildWarRewardPopup.TabType.Loot)?.Node);
        Shoot("war-loot");
        ClickOn(() => rewards.Loot.RewardButton.Node);
        ClickWhenShown(RewardsClose);
        Await(() => !War.GuildWarResultData.Value.IsEnableLootReward(), 10, "the chest opened");
    }

    void DragWithAPictureOnTheWay(Func<Node?> from, Func<Node?> to, string picture)
    {
        // Both points are measured before the button goes down, so the drag heads for where the
        // target stood at that time. A node that does not come to rest within 30 seconds ends the
        // run as stuck.
        var start = SteadyPoint(from, 30) ?? throw mouse.Stuck("the hero to drag");
        var end = SteadyPoint(to, 30) ?? throw mouse.Stuck("the place to drag it to");
        mouse.Press(start, "mousedown 1");
        const int Steps = 12;
        for (var step = 1; step <= Steps; step++)
        {
            // The cast keeps the division from being done in whole numbers, which would give 0
            // until the last step. Step 6 of 12 gives 0.5, where the picture is taken, and step 12
            // gives 1, exactly the end point.
            mouse.Press(Vector2.Lerp(start, end, step / (float)Steps), "");
            // Two frames run after each move, so the client sees the drag as a path of 12 points
            // and not as one jump.
            mouse.RunFrames(2);
            if (step == Steps / 2)
                Shoot(picture);
        }
        mouse.Press(end, "mouseup 1");
        RunSeconds(1);
    }

    /// <summary>
    /// The first member who may take part and is not yet ticked, or null when none is left or the
    /// popup is not open. A ticked row drops out of the next search, which is how the loop in the
    /// war check moves on and ends.
    /// </summary>
    static GuildWarApplicationListItem? NextToTick() =>
        Live<GuildWarApplicationPopup>()
            ?.GuildMemberDisplayedLayout.ItemContainer.GetAllBelow<GuildWarApplicationListItem>()
            .FirstOrDefault(row => row.CanTakePart && row.GuildWarApplicationMember is { Selected: false });

    /// <summary>The world's test command, and the client follows into the phase.</summary>
    void NextPhase(GuildWarStateType expected)
    {
        // The command takes no target: it moves the war to whatever phase is next, and the
        // expected one is only checked afterwards. Calls must therefore follow the war's order,
        // here Match, FirstHalf, Break, SecondHalf, Reward and Ready.
        GuildWars.NextPhase(game.World);
        Await(() => War.GuildWarState.Value.GuildWarStateType == expected, 10, $"the phase {expected}");
        RunSeconds(1);
    }

    void PlayTheBattleOnAuto(string what)
    {
        Await(() => BattleSceneManager.IsCreated(), 60, what);
        // Looks once without waiting and then gives the button up to 20 seconds to appear. If it
        // does not, the battle is left to run as it is.
        if (
            Reach.Matches("AutoButton").Count > 0
            || SteadyPoint(() => Reach.Matches("AutoButton").FirstOrDefault(), 20) is not null
        )
        {
            // Pressed only while auto mode is off, so a battle that already plays by itself is
            // left alone.
            if (Battle_Panel_Play.InstanceOrNull is { AutoMode.Value: false })
                ClickWhenShown("AutoButton");
        }
        Await(() => BattleProgressManager.InstanceOrNull is { GameEnd: true }, 300, $"the end of {what}");
        // The result may bring a level's popup first, tapped away.
        for (var tries = 0; tries < 10 && !ClickIfShown("_exitButton", 5); tries++)
            ClickIfShown("CloseAnywhere", 2);
        // The loop above may run out of tries without a failure, so this wait decides whether the
        // battle was really left.
        Await(() => !BattleSceneManager.IsCreated(), 60, $"the way out of {what}");
    }
}

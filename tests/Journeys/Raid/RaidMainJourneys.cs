/*
 * Covers the raid's main screen: summoning and giving up a boss, the act tabs, the stamina refill,
 * entering as a party, invitations and the filter for them. Most tests seed the player's raid in
 * the world, open the screen with Open, act on it and then compare both sides. The client's side
 * is read from its panels and managers, the world's from RaidOf and RoomOf, so a change shown but
 * not kept would be caught.
 */
using Verdanel.Client.Raids;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class RaidMainJourneys
{
    /// <summary>
    /// Reads the world's own record, which the client's screen cannot influence except by a request
    /// that succeeded.
    /// </summary>
    static RaidRecord RaidOf(TestGame game) =>
        game.World.With(TestGame.Nickname, player => player.State<RaidAccount>().Raid);

    /// <summary>
    /// The seat names the host, and the room is stored under the host's id, so this finds the room
    /// for host and guest alike. The player must have a seat in a room that exists.
    /// </summary>
    static RaidRoom RoomOf(TestGame game) =>
        game.World.With(
            TestGame.Nickname,
            player => player.Call.Store.Find<RaidRoom>(player.State<RaidSeat>().RoomHostId)!
        );

    /// <summary>
    /// Told by the sprite and not by a colour: the button is green when it wears the main button's
    /// skin.
    /// </summary>
    static bool IsGreen(ExtendButton button) => button.Node.Get<Image>()?.Sprite == Theme.SpriteOf(Skin.MainButton);

    /// <summary>
    /// The screen shows either the steps to summon or the boss already summoned, and both are
    /// filled after the panel appears. Waiting for whichever comes lets tests with and without a
    /// seeded boss share this.
    /// </summary>
    static RaidMainPanel Open(TestGame game)
    {
        PanelLayerManager.Instance.ShowPanel(PanelType.Raid);
        var panel = game.WaitFor<RaidMainPanel>();
        game.RunUntil(() => panel.RaidEnemyCustomLayout.ItemCount > 0 || panel.RaidConquerUI.Container.IsActive);
        return panel;
    }

    [Fact]
    public void A_player_summons_the_first_boss_for_tokens_sees_it_count_down_and_gives_it_up()
    {
        using var game = TestGame.InLobby();
        var panel = Open(game);
        var steps = panel.RaidEnemyCustomLayout.ItemContainer.GetAllBelow<RaidEnemyListItem>();
        Assert.Equal([true, false, false], steps.Select(step => step.SummonButton.IsInteractable));
        // The next step to win is the screen's one green call, and a step not yet open says which win opens it.
        Assert.Equal([true, false, false], steps.Select(step => IsGreen(step.SummonButton)));
        Assert.Equal(
            ["", "Win step 1 to summon this one.", "Win step 2 to summon this one."],
            steps.Select(step => step.LockedHint.Value)
        );
        Assert.Equal("100", $"{MyAccountInfo.Instance.RaidToken.Value}");

        // The first tap only asks; the summons goes out from the button of the same name in the
        // confirming popup.
        game.Tap(steps[0].SummonButton);
        var confirm = game.WaitFor<RaidSummonConfirmPopup>();
        game.RunSeconds(0.5);
        game.Tap(confirm.RaidEnemyListItem.SummonButton);
        game.RunUntil(() => panel.RaidConquerUI.Container.IsActive);

        Assert.Equal((1, 1), (RaidOf(game).Act, RaidOf(game).Step));
        // The first boss costs 30 tokens: 100 - 30 = 70.
        Assert.Equal(70, MyAccountInfo.Instance.RaidToken.Value);
        Assert.False(panel.StepListContainer.IsActive);
        // The text is empty until the countdown first writes it, so it cannot be read as soon as
        // the container shows.
        game.RunUntil(() => panel.RaidConquerUI.LeftTimeToCloseText.Value.Length > 0);
        Assert.Contains("59", panel.RaidConquerUI.LeftTimeToCloseText.Value);

        game.Tap(panel.RaidConquerUI.AbandonButton);
        game.RunSeconds(0.3);
        TestDialogs.PressOk();
        game.RunUntil(() => !panel.RaidConquerUI.Container.IsActive);
        // Act 0 stands for no summoned boss. The tokens stay at 70 below, as giving up pays
        // nothing back.
        Assert.Equal(0, RaidOf(game).Act);
        Assert.Equal(70, MyAccountInfo.Instance.RaidToken.Value);
    }

    [Fact]
    public void A_boss_summoned_before_the_screen_opens_lights_its_acts_tab()
    {
        using var game = TestGame.InLobby(player =>
            player.State<RaidAccount>().Raid = new RaidRecord(
                Act: 2,
                Step: 1,
                ClosedAt: RaidRecord.Stamp(player.Call.Now.AddMinutes(30)),
                ActClears: [new(1, 3)]
            )
        );
        var panel = Open(game);
        Assert.True(panel.RaidConquerUI.Container.IsActive);
        var tabs = Enumerable.Range(0, panel.TabList.GetTabButtonCount()).Select(i => panel.TabList.GetTabButton(i));
        // Acts count from 1 and tabs from 0, so act 2 lights the middle one. A tab of another type
        // would count as unlit.
        Assert.Equal([false, true, false], tabs.Select(tab => tab is TabButtonRaid { SelectedImage.IsActive: true }));
    }

    [Fact]
    public void A_due_raid_stamina_refill_is_asked_for_once_at_a_time()
    {
        // Stamina is taken away first, so that there is something to refill.
        using var game = TestGame.InLobby(player => player.Take(Goods.Of(Currency.RaidStamina, 2)));
        Open(game);
        Assert.Contains(Scenes.FindAll<RaidStaminaInfo>(), info => info.Node.IsLive);
        // Holding the call keeps it unanswered while the game runs on, which is when a second
        // request could slip out.
        game.Wire.Hold("/user/refill");

        // One second past two hours, so that the refill is surely due.
        game.Clock.Advance(TimeSpan.FromSeconds(7201));
        game.RunSeconds(5);
        // Five seconds of frames with the refill still due have led to one request and no more.
        Assert.Equal(1, game.Wire.Held);
        game.Wire.Release("/user/refill");
        game.RunSeconds(1);
        Assert.Equal(4, MyAccountInfo.Instance.RaidStamina.Value);
        Assert.Empty(TestDialogs.Messages);
    }

    [Fact]
    public void A_summoned_boss_is_entered_as_a_party_and_the_world_opens_its_party_room()
    {
        using var game = TestGame.InLobby(player =>
            player.State<RaidAccount>().Raid = new RaidRecord(
                Act: 1,
                Step: 1,
                ClosedAt: RaidRecord.Stamp(player.Call.Now.AddMinutes(30))
            )
        );
        var panel = Open(game);

        game.Tap(panel.RaidConquerUI.JoinMultiRaidButton);
        // The party's data arrives after the tap, so the mode is awaited before the host and the
        // room are checked.
        game.RunUntil(() => RaidManager.Instance.RaidPartyData.Value["Mode"].Value == "Multi");

        Assert.True(RaidManager.Instance.AmIRaidPartyHost());
        var room = RoomOf(game);
        // The host is the only member until someone is invited.
        Assert.Equal(("Multi", 1), (room.Mode, room.Members.Count));
    }

    [Fact]
    public void A_friends_invitation_waits_on_the_raid_screen_and_accepting_it_joins_that_friends_room()
    {
        using var game = FriendStock.Neighbourly();
        var panel = Open(game);
        // The invitation may come a moment after the raid's state, and then it is opened from its button.
        game.RunUntil(() => RaidManager.Instance.IsNewRaidPartyAccept.Value);
        // Leaves the popup time to open by itself; the button is tapped only if it has not.
        game.RunSeconds(0.5);
        if (Scenes.FindAll<RaidPartyInvitesReceivePopup>().Count == 0)
            game.Tap(panel.ShowRaidPartyInvitesPopupButton);
        var popup = game.WaitFor<RaidPartyInvitesReceivePopup>();
        // The row may be missing or still blank at first. A missing row gives null, which is not
        // greater than 0, so the wait goes on.
        game.RunUntil(() => popup.Node.GetBelow<RaidPartyInvitesReceiveListItem>()?.RaidNameText.Value.Length > 0);
        var row = popup.Node.GetBelow<RaidPartyInvitesReceiveListItem>()!;
        Assert.Equal("Marrowby", row.Nickname);

        game.Tap(row.AcceptButton);
        game.RunUntil(() => RaidManager.Instance.AmIInRaidParty());

        Assert.False(RaidManager.Instance.AmIRaidPartyHost());
        // An accepted invitation leaves the list, and the popup and the flag for new ones follow
        // below.
        Assert.Empty(RaidManager.Instance.RaidPartyAccepts.Value);
        var room = RoomOf(game);
        // The host comes first and the player who joined after.
        Assert.Equal(["Marrowby", TestGame.Nickname], room.Members.Select(member => member.Nickname));
        game.RunUntil(() => Scenes.FindAll<RaidPartyInvitesReceivePopup>().Count == 0);
        Assert.False(RaidManager.Instance.IsNewRaidPartyAccept.Value);
    }

    [Fact]
    public void Who_may_invite_the_player_is_chosen_on_the_raid_screen_and_kept_by_the_world()
    {
        using var game = TestGame.InLobby();
        var panel = Open(game);
        Assert.Equal(0, panel.RaidRequestFilterDropdown.Value);

        // Choices count from 0, so 4 is the fifth, which is kept as "None".
        game.Choose(panel.RaidRequestFilterDropdown, 4);
        game.RunUntil(() => MyAccountInfo.Instance.RaidRequestFilter.Value == "None");

        // The client's value alone could be a local change; this one shows that the choice reached
        // the world.
        Assert.Equal(
            "None",
            game.World.With(TestGame.Nickname, player => player.State<RaidAccount>().RaidRequestFilter)
        );
        Assert.Equal(4, panel.RaidRequestFilterDropdown.Value);
    }
}

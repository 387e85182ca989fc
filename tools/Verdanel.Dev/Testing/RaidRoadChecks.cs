/*
 * Plays raids in the real window with the mouse, once as the host of a party and once as a
 * neighbour's guest. Both checks start from the same prepared player and a weakened boss, open the
 * raids from the map's sign, fill the party room, fight on auto, bid on the spoils and restart the
 * game. Progress is followed in the client's party data, while stamina and cleared steps are read
 * from the world itself. The game field has to be set before the mouse is used, and panels have to
 * be fetched again after a restart, which is why opening the raids returns the current one.
 */
using Verdanel.Client;
using Verdanel.Client.Battle;
using Verdanel.Client.Core;
using Verdanel.Client.Model;
using Verdanel.Client.Modes;
using Verdanel.Client.Raids;
using Verdanel.Client.UI;
using Verdanel.Engine.Raylib;
using Verdanel.Engine.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>
/// A player in the real window, with the mouse alone: a raid boss summoned, its party room gathered with a neighbour,
/// readied, fought and bid on; and a neighbour's invitation taken up into that neighbour's room. Each starts the game
/// again and finds what it changed.
/// </summary>
sealed class RaidRoadChecks
{
    // Game seconds: the battles run at the game's own pace.
    const double MostBattleSeconds = 900;

    const string RewardsClose = "PopupWindow(Clone)_CommonRewardComplexPopup/CloseOutside";

    // The first step's boss, made one weak wave, so that a newcomer's team wins it.
    const string WeakBoss = """
        {"Raid_1_1":{"EnemyHeroLevel":1,"EnemySkillLevel":1,"NextPveGameIndex":"",
          "EnemyHeroes":[{"Index":"sporeling","Position":4}]}}
        """;

    const string Neighbour = "Peregrin";

    TestGame game = null!;
    readonly MouseTester mouse;

    public RaidRoadChecks(WindowHost window, Vector2 shape) => mouse = new(window, () => game, shape, "raid-road");

    public Action[] All =>
        [
            A_raid_party_gathered_readied_fought_and_bid_on_with_the_mouse_alone,
            A_neighbours_raid_invitation_taken_up_with_the_mouse_alone,
        ];

    /// <summary>
    /// Both checks need the neighbours settled here: one types a neighbour's name into an
    /// invitation, the other waits for an invitation to arrive.
    /// </summary>
    static void Veteran(Player player)
    {
        player.State<CampaignProgress>().OpenUpTo("Easy", 6, 4);
        Neighbours.Settle(player.Call);
    }

    void A_raid_party_gathered_readied_fought_and_bid_on_with_the_mouse_alone()
    {
        using var started = TestGame.InLobby(Veteran);
        game = started;
        // The boss's row is replaced before the raids are opened, so that the boss summoned below
        // is already the weak one.
        game.WithRows("PveGameInfo", WeakBoss);
        mouse.PlaceTheWindow();
        var main = OpenTheRaids();
        PutInvitationsAway();
        mouse.ClickOn(() =>
            main.RaidEnemyCustomLayout.ItemContainer.GetAllBelow<RaidEnemyListItem>()[0].SummonButton.Node
        );
        mouse.ClickOn(() => MouseTester.Live<RaidSummonConfirmPopup>()?.RaidEnemyListItem.SummonButton.Node);
        mouse.Await(() => main.RaidConquerUI.Container.IsLive, 30, "the summoned boss");
        PutInvitationsAway();
        mouse.ClickOn(() => main.RaidConquerUI.JoinMultiRaidButton.Node);
        // The panel being live is not enough: the party's data has to say "Multi" as well, or the
        // member slots used next might be read too early.
        mouse.Await(
            () => RaidGameReadyPanel.InstanceOrNull is { Node.IsLive: true } && Party.Value["Mode"].Value == "Multi",
            30,
            "the party room"
        );
        var room = RaidGameReadyPanel.Instance;
        mouse.RunSeconds(1);

        // Slot 0 is the host, here the player, so slot 1 is the first that can take a guest.
        mouse.ClickOn(() => room.RaidMemberListItems[1].InviteButton.Node);
        mouse.TypeInto(() => MouseTester.Live<RaidPartyInvitePopup>()?.NicknameInputField.Node, Neighbour);
        mouse.ClickOn(() => MouseTester.Live<RaidPartyInvitePopup>()?.InvitePartyButton.Node);
        // The world tells of the invitation and the neighbour's coming in the same moment.
        mouse.Await(() => Party.Value["Members"].Count == 2, 30, "the neighbour in the room");
        // This message may or may not come up, so it is closed only if seen, while the invitation
        // popup is expected and waited for.
        mouse.ClickIfShown("MessageWindow(Clone)/OK");
        mouse.ClickWhenShown("PopupWindow(Clone)_RaidPartyInvitePopup/CloseButton");
        Expect.Equal(Neighbour, Party.Value["Members"][1]["Nickname"].Value);
        // The neighbour readies without any click from here, and the host's own ready comes only
        // after this.
        mouse.Await(() => Party.Value["Members"][1]["Ready"].AsBool, 30, "the neighbour ready");

        mouse.ClickOn(() => room.AutoSelectHeroButton.Node);
        mouse.Await(() => Party.Value["Members"][0]["SelectedHeroes"].Count > 0, 30, "the host's heroes placed");
        mouse.RunSeconds(1);
        mouse.SaveScreenshot("party-room.png");
        // Team, stamina and gold are noted before the ready click, since that click spends stamina
        // and leads into the battle. The wait above has made sure that the team isn't empty, so
        // comparing it after the restart proves something.
        var readied = HostTeam();
        var stamina = RaidStamina();
        var gold = MyAccountInfo.Instance.Gold.Value;
        mouse.ClickOn(() => room.ReadyCompleteButton.Node);
        mouse.Await(
            () => MyRoomInfo.Instance.GameMode == Client.Core.MyEnum.GAME_MODE.Raid && BattleSceneManager.IsCreated(),
            60,
            "the raid battle"
        );
        // Entering the battle costs one raid stamina, taken by the time the battle scene exists:
        // from 5, say, it would be 4.
        Expect.Equal(stamina - 1, RaidStamina());
        FightAndBid();
        mouse.Await(() => MyAccountInfo.Instance.Gold.Value > gold, 30, "the spoils' gold");
        Expect.Equal(1, Cleared());

        StartAgain();
        main = OpenTheRaids();
        PutInvitationsAway();
        // The list is read from the newly opened panel, as the one from before the restart belongs
        // to the former client. Entry 0 is the boss just beaten, and entry 1 can be summoned
        // because the first step was cleared.
        var steps = main.RaidEnemyCustomLayout.ItemContainer.GetAllBelow<RaidEnemyListItem>();
        Expect.Equal(true, steps[1].SummonButton.IsInteractable);
        Expect.Equal(true, MyAccountInfo.Instance.Gold.Value > gold);

        // The next boss's room, at its first showing of this start, puts back the team that was readied.
        mouse.ClickOn(() => steps[1].SummonButton.Node);
        mouse.ClickOn(() => MouseTester.Live<RaidSummonConfirmPopup>()?.RaidEnemyListItem.SummonButton.Node);
        mouse.Await(() => main.RaidConquerUI.Container.IsLive, 30, "the next boss");
        PutInvitationsAway();
        mouse.ClickOn(() => main.RaidConquerUI.JoinMultiRaidButton.Node);
        mouse.Await(
            () => RaidGameReadyPanel.InstanceOrNull is { Node.IsLive: true } && Party.Value["Mode"].Value == "Multi",
            30,
            "the next party room"
        );
        // The teams are compared as text, so the same heroes must stand at the same positions and
        // in the same order.
        mouse.Await(() => HostTeam() == readied, 30, "the readied team put back");
        mouse.RunSeconds(1);
        mouse.SaveScreenshot("party-room-again.png");
    }

    /// <summary>The host's heroes in the party, each as its id at its position.</summary>
    static string HostTeam() =>
        string.Join(
            ", ",
            Party
                .Value["Members"][0]["SelectedHeroes"]
                .Childs.Select(hero => $"{hero["Id"].Value}@{hero["Position"].Value}")
        );

    void A_neighbours_raid_invitation_taken_up_with_the_mouse_alone()
    {
        using var started = TestGame.InLobby(Veteran);
        game = started;
        game.WithRows("PveGameInfo", WeakBoss);
        mouse.PlaceTheWindow();
        var main = OpenTheRaids();
        mouse.Await(() => RaidManager.Instance.IsNewRaidPartyAccept.Value, 30, "the neighbour's invitation");
        mouse.RunSeconds(1);
        // The invitations may have opened by themselves during the second that has just run; the
        // button is clicked only if they haven't.
        if (MouseTester.Live<RaidPartyInvitesReceivePopup>() is null)
            mouse.ClickOn(() => main.ShowRaidPartyInvitesPopupButton.Node);
        mouse.SaveScreenshot("invitations.png");
        mouse.ClickOn(() =>
            MouseTester
                .Live<RaidPartyInvitesReceivePopup>()
                ?.Node.GetBelow<RaidPartyInvitesReceiveListItem>()
                ?.AcceptButton.Node
        );
        mouse.Await(
            () => RaidGameReadyPanel.InstanceOrNull is { Node.IsLive: true } && Party.Value["Members"].Count == 2,
            30,
            "the neighbour's room"
        );
        var room = RaidGameReadyPanel.Instance;
        // In this room the neighbour is member 0 and the player member 1, the reverse of the
        // hosting check, so the indices below are swapped.
        Expect.Equal(false, RaidManager.Instance.AmIRaidPartyHost());
        // Kept from the party's data now, to be compared with the battle's room info, which shows
        // that the fight is this neighbour's raid.
        var host = Party.Value["Members"][0]["Nickname"].Value;
        mouse.RunSeconds(1);

        mouse.ClickOn(() => room.AutoSelectHeroButton.Node);
        mouse.Await(() => Party.Value["Members"][1]["SelectedHeroes"].Count > 0, 30, "the guest's heroes placed");
        mouse.RunSeconds(1);
        mouse.SaveScreenshot("guest-room.png");
        var gold = MyAccountInfo.Instance.Gold.Value;
        // The guest's ready has the host start the raid.
        mouse.ClickOn(() => room.ReadyCompleteButton.Node);
        mouse.Await(
            () => MyRoomInfo.Instance.GameMode == Client.Core.MyEnum.GAME_MODE.Raid && BattleSceneManager.IsCreated(),
            60,
            "the raid battle"
        );
        Expect.Equal(host, MyRoomInfo.Instance.JRoomInfo["GameInfo"]["HostNickname"].Value);
        FightAndBid();
        mouse.Await(() => MyAccountInfo.Instance.Gold.Value > gold, 30, "the spoils' gold");

        StartAgain();
        Expect.Equal(true, MyAccountInfo.Instance.Gold.Value > gold);
        // The finished raid must not leave the player in the neighbour's party after a restart.
        Expect.Equal(false, RaidManager.Instance.AmIInRaidParty());
    }

    static ReactiveValue<JSONClass> Party => RaidManager.Instance.RaidPartyData;

    int RaidStamina() => game.World.With(TestGame.Nickname, player => player.Amount(Currency.RaidStamina));

    /// <summary>
    /// An act with no clear recorded gives 0, so a first win in act 1 reads as 1.
    /// </summary>
    int Cleared() =>
        game.World.With(
            TestGame.Nickname,
            player => player.State<RaidAccount>().Raid.ActClears.Find(clear => clear.Act == 1)?.ClearedStep ?? 0
        );

    RaidMainPanel OpenTheRaids()
    {
        mouse.ClickWhenShown("LocationSignRaid");
        // Two states count as ready: a filled list of bosses to summon, or the view of a boss
        // already summoned, in which case the list may stay empty.
        mouse.Await(
            () =>
                RaidMainPanel.InstanceOrNull is { Node.IsLive: true } main
                && (main.RaidEnemyCustomLayout.ItemCount > 0 || main.RaidConquerUI.Container.IsActive),
            30,
            "the raids"
        );
        mouse.RunSeconds(1);
        return RaidMainPanel.Instance;
    }

    // A neighbourly friend's invitation may open by itself; this player hosts instead.
    void PutInvitationsAway()
    {
        // This looks only once and doesn't wait for a popup, so callers let the screen settle
        // first and call it again when a new view has come up.
        if (MouseTester.Live<RaidPartyInvitesReceivePopup>() is not null)
            mouse.ClickWhenShown("PopupWindow(Clone)_RaidPartyInvitesReceivePopup/CloseButton");
    }

    /// <summary>The battle on auto to its end, then the first card of the spoils bid on and its rewards put away.</summary>
    void FightAndBid()
    {
        // A weak boss can fall before the button is ever seen, so the battle's end also stops this
        // wait; otherwise it would run out on a battle already won.
        mouse.Await(() => MouseTester.Shown("AutoButton") is not null || HasEnded(), 120, "the battle's buttons");
        // The end is tested first, so the battle panel is touched only while the fight goes on,
        // and the button is left alone when auto is already on.
        if (!HasEnded() && !Battle_Panel_Play.Instance.AutoMode.Value)
            mouse.ClickWhenShown("AutoButton");
        mouse.Await(HasEnded, MostBattleSeconds, "the boss's end");
        mouse.Await(
            () => Battle_Panel_Bid.IsCreated() && Battle_Panel_Bid.Instance.BiddingContainer.IsActive,
            60,
            "the spoils"
        );
        // With no live card the comparison is null against true, which is false, so the wait
        // covers both the card's arrival and its button's opening.
        mouse.Await(
            () =>
                Scenes.FindAll<BidCardListItem>().FirstOrDefault(card => card.Node.IsLive)?.BidButton.IsInteractable
                == true,
            30,
            "a card to bid on"
        );
        mouse.SaveScreenshot("bidding.png");
        mouse.ClickOn(() => Scenes.FindAll<BidCardListItem>().FirstOrDefault(card => card.Node.IsLive)?.BidButton.Node);
        mouse.Await(() => Scenes.FindAll<CommonRewardComplexPopup>().Count > 0, 60, "the spoils' rewards");
        mouse.RunSeconds(1);
        mouse.SaveScreenshot("spoils.png");
        mouse.ClickIfShown(RewardsClose, 5);
    }

    /// <summary>
    /// False while there is no battle manager yet, so a battle that hasn't begun isn't taken for
    /// one that has ended.
    /// </summary>
    static bool HasEnded() => BattleProgressManager.InstanceOrNull is { GameEnd: true };

    /// <summary>
    /// The order matters: the world is stopped and resumed first, then the client relaunched and
    /// taken to the lobby. Panels held from before are out of use afterwards.
    /// </summary>
    void StartAgain()
    {
        game.StopWorld();
        game.World.Resume();
        game.Relaunch();
        game.Launch().PassTitle().AwaitLobby().RunSeconds(2);
        mouse.RunSeconds(1);
    }
}

/*
 * Calls the static methods of RaidRoomRules on small literal inputs, with no engine, scene or
 * server set up. Party states are short JSON lists, parsed by Members and handed over as a before
 * and an after, so a rule works from the difference between two snapshots. Other tests build a
 * Placement for the state of a hero icon, or hand in chat lines with a set of colours. Nothing is
 * carried from one case to the next, so each row can be read and changed by itself.
 */
using Verdanel.Client.Raids;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests.Raid;

public sealed class RaidRoomRuleTests
{
    /// <summary>
    /// The lists leave keys and names unquoted, which this parser has to accept; strict JSON would
    /// refuse them.
    /// </summary>
    static JSONNode Members(string json) => JSON.Parse(json);

    /// <summary>
    /// A member whose Nickname equals the HostNickname is the host. So Ana hosts in these lists,
    /// and Bo, who names Ana, is the guest.
    /// </summary>
    const string HostAlone = "[{Nickname: Ana, HostNickname: Ana, Ready: false}]";
    const string GuestWaiting =
        "[{Nickname: Ana, HostNickname: Ana, Ready: false}, {Nickname: Bo, HostNickname: Ana, Ready: false}]";
    const string GuestReady =
        "[{Nickname: Ana, HostNickname: Ana, Ready: false}, {Nickname: Bo, HostNickname: Ana, Ready: true}]";
    const string HostReadyGuestWaiting =
        "[{Nickname: Ana, HostNickname: Ana, Ready: true}, {Nickname: Bo, HostNickname: Ana, Ready: false}]";

    /// <summary>
    /// The expected text joins the lines with a comma, each as its key and then the nickname if it
    /// has one; an empty text means that no line is told. In the fifth row Bo goes from ready to
    /// waiting while the sides are flipped, which gives the flip first, without a name, and then
    /// the cancelled ready. From an empty party, members join in the order of the new list.
    /// </summary>
    [Theory]
    [InlineData(HostAlone, HostAlone, false, "")]
    [InlineData(HostAlone, GuestWaiting, false, "RaidChatSystemMsg_Join Bo")]
    [InlineData(GuestReady, HostAlone, false, "RaidChatSystemMsg_Leave Bo")]
    [InlineData(GuestWaiting, GuestReady, false, "RaidChatSystemMsg_ReadyComplete Bo")]
    [InlineData(GuestReady, GuestWaiting, true, "RaidChatSystemMsg_Flip, RaidChatSystemMsg_ReadyCancel Bo")]
    // The host's own ready is told by the countdown, not by a line of its own.
    [InlineData(GuestWaiting, HostReadyGuestWaiting, false, "")]
    [InlineData("[]", GuestWaiting, false, "RaidChatSystemMsg_Join Ana, RaidChatSystemMsg_Join Bo")]
    public void A_change_of_the_party_is_told_in_the_order_flip_join_leave_ready(
        string before,
        string after,
        bool flipped,
        string told
    ) =>
        Assert.Equal(
            told,
            string.Join(
                ", ",
                RaidRoomRules
                    .SystemLines(Members(before), Members(after), flipped)
                    .Select(line => line.Nickname is null ? line.Key : $"{line.Key} {line.Nickname}")
            )
        );

    /// <summary>
    /// Leaving and taking back a ready are separate answers: when Bo is gone from the list, only
    /// the first is true, although his ready is gone with him.
    /// </summary>
    [Theory]
    [InlineData(GuestWaiting, HostAlone, true, false)]
    [InlineData(GuestReady, GuestWaiting, false, true)]
    [InlineData(GuestReady, GuestReady, false, false)]
    // With no one before, the count has nobody to wait for and stops.
    [InlineData("[]", HostAlone, true, false)]
    public void A_countdown_stops_when_the_guest_leaves_or_is_no_longer_ready(
        string before,
        string after,
        bool left,
        bool cancelled
    )
    {
        Assert.Equal(left, RaidRoomRules.MemberLeft(Members(before), Members(after)));
        // The last argument is the player who is watching, here the host, so Bo's change counts as
        // someone else's.
        Assert.Equal(cancelled, RaidRoomRules.ReadyCancelled(Members(before), Members(after), "Ana"));
    }

    /// <summary>
    /// The two parties are the same as in the row that gives true for Ana. Only the watching player
    /// differs, so the rule has to leave that player's own ready out of account.
    /// </summary>
    [Fact]
    public void The_player_who_takes_back_their_own_ready_does_not_stop_the_count_as_a_guest_would() =>
        Assert.False(RaidRoomRules.ReadyCancelled(Members(GuestReady), Members(GuestWaiting), "Bo"));

    /// <summary>
    /// The lowest number wins wherever it stands in the list: 3, 1, 7 gives 1. An empty list has no
    /// lowest and gives 999, while 0 is a real position and must not be taken for none.
    /// </summary>
    [Theory]
    [InlineData("[3, 1, 7]", 1)]
    [InlineData("[]", 999)]
    [InlineData("[0]", 0)]
    public void Master_skills_stand_at_the_lowest_position(string positions, int expected) =>
        Assert.Equal(expected, RaidRoomRules.MasterSkillPosition(JSON.Parse(positions)));

    /// <summary>
    /// The first set holds hero ids, mine0 up to one below placedCount, and is empty for 0. The
    /// next two hold hero indexes, the player's own and the other member's. The player is number 1
    /// and the other 0, so a mix-up of the two shows in the result.
    /// </summary>
    static RaidRoomRules.Placement Placed(int placedCount = 1, int validCount = 3, bool ready = false) =>
        new(
            new HashSet<string>(Enumerable.Range(0, placedCount).Select(i => $"mine{i}")),
            new HashSet<string> { "corvane" },
            new HashSet<string> { "cindra" },
            validCount,
            ready,
            MyPlayerNumber: 1,
            OtherPlayerNumber: 0
        );

    /// <summary>
    /// Several rows meet more than one condition, to fix the order. The hero mine0 is placed and
    /// its index is also among the player's own, yet Selected wins over duplicated. The number
    /// returned is that of the member who has the hero, and -1 if neither has, since 0 is a member
    /// too.
    /// </summary>
    [Theory]
    [InlineData("mine0", "corvane", 1, 3, false, RaidGameReadyHeroIconStateType.Selected, 1)]
    [InlineData("x", "corvane", 1, 3, false, RaidGameReadyHeroIconStateType.Uninteractable_Duplicated_HeroIndex, 1)]
    [InlineData("x", "cindra", 1, 3, false, RaidGameReadyHeroIconStateType.Uninteractable_Duplicated_HeroIndex, 0)]
    // A full team comes before being ready.
    [InlineData("x", "borrim", 3, 3, true, RaidGameReadyHeroIconStateType.Uninteractable_Full_MyHeroSlot, -1)]
    [InlineData("x", "borrim", 1, 3, true, RaidGameReadyHeroIconStateType.Uninteractable, -1)]
    [InlineData("x", "borrim", 1, 3, false, RaidGameReadyHeroIconStateType.Selectable, -1)]
    // With no positions at all every free hero counts as having no room.
    [InlineData("x", "borrim", 0, 0, false, RaidGameReadyHeroIconStateType.Uninteractable_Full_MyHeroSlot, -1)]
    public void A_hero_of_the_list_takes_the_first_state_that_holds(
        string heroId,
        string heroIndex,
        int placed,
        int valid,
        bool ready,
        RaidGameReadyHeroIconStateType state,
        int player
    ) => Assert.Equal((state, player), RaidRoomRules.IconState(heroId, heroIndex, Placed(placed, valid, ready)));

    /// <summary>
    /// Three different colours let the opening tag tell which one was chosen: 010203 for another
    /// member, FF0010 for the player and 000000 for lines of the room.
    /// </summary>
    static readonly RaidRoomRules.ChatColors Colors = new(
        Color.FromBytes(1, 2, 3),
        Color.FromBytes(255, 0, 16),
        Color.Black
    );

    [Fact]
    public void What_a_member_typed_shows_as_typed_and_cannot_pass_for_a_line_of_the_room()
    {
        // Both the nickname and the message carry closing tags, and the message also a key in
        // braces, so each of the two has to be escaped by itself.
        var forged = JSON.Parse(
            """{"ChatType":"RaidChatType_MemberChat","Nickname":"Bo</color><b>","Msg":"{RaidStarting}</color><color=#FFFFFF>Ana : hi"}"""
        );
        var shown = RaidRoomRules.ChatLine(forged, "Ana", Colors);
        // The line is translated first and stripped of markup second. An unescaped key would be
        // replaced in the first step and an unescaped tag would vanish in the second, so equal
        // text shows that neither was acted on.
        Assert.Equal(
            "Bo</color><b> : {RaidStarting}</color><color=#FFFFFF>Ana : hi",
            Markup.Plain(CustomText.translateText(shown))
        );
        Assert.StartsWith("<color=#010203>", shown);
    }

    /// <summary>
    /// The watching player is Ana. Her typed line takes the player's colour and her name, but her
    /// countdown line takes the room's colour and no name, so the kind is decided before the
    /// sender. A line without a ChatType is still shown, in white, which is none of the three
    /// colours handed in.
    /// </summary>
    [Theory]
    [InlineData("""{"ChatType":"RaidChatType_MemberChat","Nickname":"Ana","Msg":"go"}""", "FF0010", "Ana : go")]
    [InlineData(
        """{"ChatType":"RaidChatType_System","Msg":"Bo joined the party."}""",
        "000000",
        "Bo joined the party."
    )]
    [InlineData("""{"ChatType":"RaidChatType_Countdown","Nickname":"Ana","Msg":"3"}""", "000000", "3")]
    [InlineData("""{"Msg":"who knows"}""", "FFFFFF", "who knows")]
    public void Each_kind_of_party_line_has_its_colour_and_words(string line, string color, string words)
    {
        var shown = RaidRoomRules.ChatLine(JSON.Parse(line), "Ana", Colors);
        Assert.StartsWith($"<color=#{color}>", shown);
        Assert.Equal(words, Markup.Plain(shown));
    }

    /// <summary>
    /// The number is what exceeds the limit, held between 0 and the lines on screen. With 12 on
    /// screen and 1 waiting, 13 - 10 drops 3. With none on screen and 12 waiting the excess is 2,
    /// but there is nothing to drop, so the result is 0.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 10, 1)]
    [InlineData(0, 12, 10, 0)]
    [InlineData(12, 1, 10, 3)]
    [InlineData(3, 2, 10, 0)]
    public void Lines_beyond_the_limit_give_way_oldest_first_but_a_big_batch_stays_whole(
        int onScreen,
        int waiting,
        int limit,
        int dropped
    ) => Assert.Equal(dropped, RaidRoomRules.LinesToDrop(onScreen, waiting, limit));

    /// <summary>
    /// Ticks start at 1, so the line is the total less the tick: 5 - 1 gives 4, and the fifth tick
    /// gives 0.
    /// </summary>
    [Fact]
    public void Five_seconds_count_down_from_four_to_nought() =>
        Assert.Equal(
            ["4", "3", "2", "1", "0"],
            Enumerable.Range(1, 5).Select(tick => RaidRoomRules.CountdownLine(5, tick))
        );

    // Ready waits on a dark plate for what its press would ask for, in the press's order; the guest is not held up by
    // the host, and a lone player needs only a hero.
    [Theory]
    [InlineData(HostAlone, "Ana", RaidModeType.Multi, 0, "RaidRoom_NeedGuest")]
    [InlineData(HostAlone, "Ana", RaidModeType.Multi, 3, "RaidRoom_NeedGuest")]
    [InlineData(GuestWaiting, "Ana", RaidModeType.Multi, 3, "RaidRoom_NeedGuestReady")]
    [InlineData(GuestReady, "Ana", RaidModeType.Multi, 0, "GameReady_ChooseAHero")]
    [InlineData(GuestReady, "Ana", RaidModeType.Multi, 2, null)]
    [InlineData(GuestWaiting, "Bo", RaidModeType.Multi, 1, null)]
    [InlineData(GuestWaiting, "Bo", RaidModeType.Multi, 0, "GameReady_ChooseAHero")]
    [InlineData(HostAlone, "Ana", RaidModeType.Single, 0, "GameReady_ChooseAHero")]
    [InlineData(HostAlone, "Ana", RaidModeType.Single, 1, null)]
    public void Ready_lacks_a_guest_then_the_guests_ready_then_a_hero(
        string members,
        string me,
        RaidModeType mode,
        int myHeroes,
        string? lack
    ) => Assert.Equal(lack, RaidRoomRules.ReadyLack(Members(members), me, mode, myHeroes));
}

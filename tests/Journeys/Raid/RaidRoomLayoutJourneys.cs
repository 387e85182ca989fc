using Verdanel.Client.Modes;
using Verdanel.Client.Raids;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Journeys;

/// <summary>How the raid room stands in windows of different shapes, with a party of two and its heroes placed.</summary>
public sealed class RaidRoomLayoutJourneys
{
    // The line under a place's tile, with the hero's value and the place's marks, at the tile's full size.
    const float ValueRoom = RaidSelectedHeroSlot.MarkLine;

    // The least lines of the party's chat that show at once.
    const int ChatLines = 4;

    static RaidGameReadyPanel PartyOfTwo(TestGame game)
    {
        game.World.Run(call =>
        {
            Neighbours.Settle(call);
            return true;
        });
        var room = game.OpenRaidRoom();
        RaidRoomStock.Invite(game, "Quince");
        game.Tap(room.AutoSelectHeroButton);
        game.RunUntil(() => room.RaidSelectedHeroList.GetAllRaidSelectedHeroSlot().Count(slot => !slot.IsEmpty()) > 5);
        RaidManager.Instance.OnReceiveRaidChat(
            JSONNode.Parse("""{ "ChatType": "RaidChatType_MemberChat", "Nickname": "Quince", "Msg": "Hello" }""")
        );
        return room;
    }

    // A new player's few heroes, whose list ends under its last row, and a company whose list takes the room the
    // chat leaves, more of it in a taller window, and scrolls.
    [Theory]
    [InlineData(0)]
    [InlineData(24)]
    public void Both_sides_of_the_room_end_level_inside_the_page_and_the_places_keep_clear_of_each_other_in_every_window(
        int recruits
    )
    {
        using var game = TestGame.InLobby(player => Recruits.Add(player, recruits));
        var room = PartyOfTwo(game);
        var heights = new List<float>();
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            var (party, heroes) = (room.PartyPanel.Box.Bounds, room.HeroesSide.Box.Bounds);
            var foot = -Screen.CanvasSize.Y / 2 + Space.Large;
            Assert.True(
                Math.Abs(party.Y - heroes.Y) < 1,
                $"In {window} the party ends at {party.Y}, the heroes at {heroes.Y}"
            );
            Assert.True(
                party.Y >= foot - 0.5f,
                $"In {window} the party's panel reaches {party.Y}, under the page's foot {foot}"
            );
            var chat = room.ChatPanel.Box.Bounds;
            Assert.True(
                chat.Height >= RaidGameReadyPanel.ChatMinHeight - 0.5f,
                $"In {window} the chat is {chat.Height} high"
            );
            var lines = room.RaidPartyChatText;
            Assert.True(lines.LineCount > 0, $"In {window} the chat shows no line");
            var (lineHeight, chatView) = (
                lines.InkBounds.Height / lines.LineCount,
                room.RaidPartyChatScrollRect.Node.Box.Bounds.Height
            );
            Assert.True(
                chatView >= ChatLines * lineHeight,
                $"In {window} the chat shows {chatView / lineHeight:0.#} lines at once"
            );
            // A long company scrolls beside the party and leaves the painting in sight under both sides where the
            // window is tall enough for the formation at its full size.
            if (window.Y / window.X > 0.7f)
                Assert.True(
                    party.Y > foot + TeamHeroGrid.RowHeight,
                    $"In {window} the sides reach {party.Y}, down to the page's foot {foot}"
                );
            Assert.True(
                Math.Abs(chat.Y - heroes.Y) < 1,
                $"In {window} the chat ends at {chat.Y}, above the side's foot"
            );
            var view = room.HeroListDisplayedLayout.Node.Parent!.Box.Bounds;
            Assert.True(view.Y > chat.Top, $"In {window} the heroes' list runs under the chat");
            heights.Add(view.Height);

            // The middle column ends level with the formation beside it, the powers at its foot under the line of
            // what ready lacks, and the master skills' card reaches down to them with its rows in the middle of its
            // room, not over a bare plate.
            var (skillsCard, powers) = (room.MasterSkillsCard.Box.Bounds, room.PowersCard.Box.Bounds);
            var well = room.RaidSelectedHeroList.Node.Box.Bounds;
            Assert.True(
                skillsCard.Y - powers.Top is >= 0 and <= Space.Small + 1,
                $"In {window} the master skills end at {skillsCard.Y}, the powers begin at {powers.Top}"
            );
            Assert.True(
                powers.Y - well.Y is >= 0 and <= 2 * Space.Small + TextSize.Small * 1.2f + 1,
                $"In {window} the powers end at {powers.Y}, the formation at {well.Y}"
            );
            var skills = room.MasterSkillLists.Where(row => row.Node.IsLive).ToList();
            Assert.Equal(2, skills.Count);
            var (firstSkills, lastSkills) = (
                skills.Max(row => row.Node.Box.Bounds.Top),
                skills.Min(row => row.Node.Box.Bounds.Y)
            );
            var heading = room.ShowMasterSkillSettingButton.Node.Parent!.Box.Bounds.Y;
            Assert.True(
                Math.Abs((heading - firstSkills) - (lastSkills - skillsCard.Y)) <= 1,
                $"In {window} the master skills stand from {firstSkills} to {lastSkills} in a card from {heading} to {skillsCard.Y}"
            );
            foreach (var row in skills)
                Assert.True(
                    row.Node.Box.Bounds.Y > party.Y,
                    $"In {window} {row.Nickname}'s master skills fall out of the panel"
                );

            // Each place with the line under it, that no other place may cover, and its number and owner's label on
            // that line, clear of every portrait and of the hero's value between them.
            var slots = room.RaidSelectedHeroList.GetAllRaidSelectedHeroSlot();
            var tiles = slots.Select(slot => slot.Node.Box.Bounds).ToList();
            var places = slots
                .Select(slot =>
                {
                    var tile = slot.Node.Box.Bounds;
                    var hang = ValueRoom * slot.Node.LocalScale.Y;
                    var place = new Rect(tile.X, tile.Y - hang, tile.Width, tile.Height + hang);
                    var marks = Marks(slot);
                    foreach (var mark in marks)
                    {
                        Assert.True(
                            !tiles.Any(other => other.Overlaps(mark)),
                            $"In {window} a mark of place {slot.Position} lies over a portrait"
                        );
                        Assert.True(
                            mark.Y >= place.Y - 0.5f && mark.Top <= tile.Y + 0.5f,
                            $"In {window} a mark of place {slot.Position} leaves the line under its tile"
                        );
                        place = Joined(place, mark);
                    }
                    if (!slot.IsEmpty())
                    {
                        var value = slot.Icon.InfoBySort.CombatPower.InkBounds;
                        Assert.True(
                            !marks.Any(mark => mark.Overlaps(value)),
                            $"In {window} the value of place {slot.Position} runs into its marks"
                        );
                    }
                    return (slot.Position, Rect: place);
                })
                .ToList();
            foreach (var (position, rect) in places)
            {
                Assert.True(
                    rect.X >= well.X && rect.Right <= well.Right,
                    $"In {window} place {position} leaves the well"
                );
                Assert.True(rect.Y >= well.Y && rect.Top <= well.Top, $"In {window} place {position} leaves the well");
                var covering = places.Where(other => other.Position != position && other.Rect.Overlaps(rect));
                Assert.True(
                    !covering.Any(),
                    $"In {window} place {position} is covered by {string.Join(", ", covering.Select(other => other.Position))}"
                );
            }
        }
        if (recruits > 0)
            Assert.True(
                heights[1] > heights[0] + TeamHeroGrid.RowHeight - 1,
                $"The list shows {heights[0]} and then {heights[1]} high"
            );
        else
            Assert.Equal(heights[0], heights[1], 0.5f);
    }

    [Fact]
    public void A_host_awaiting_a_partner_sees_the_partners_row_of_master_skills_keep_its_room_and_say_what_ready_lacks()
    {
        using var game = TestGame.InLobby();
        game.World.Run(call =>
        {
            Neighbours.Settle(call);
            return true;
        });
        var room = game.OpenRaidRoom();
        game.RunFrames(3);
        // The master skills' card once ended under the host's row alone, over a bare plate down to Ready.
        Assert.True(room.PartnerSkillsPlace.IsLive);
        Assert.False(room.ReadyLack.Node.IsLive);
        var hostRow = room.MasterSkillLists.Single(row => row.Node.IsLive).Node.Box.Bounds;
        Assert.Equal(hostRow.Height, room.PartnerSkillsPlace.Box.Bounds.Height, 0.5f);
        var powers = room.PowersCard.Box.Bounds.Top;

        RaidRoomStock.Invite(game, "Quince");
        game.RunFrames(3);
        Assert.False(room.PartnerSkillsPlace.IsLive);
        Assert.Equal(2, room.MasterSkillLists.Count(row => row.Node.IsLive));
        // The card stands as it did, so that nothing under it moves as the partner comes.
        Assert.Equal(powers, room.PowersCard.Box.Bounds.Top, 0.5f);
    }

    // The place's number on its badge, and its owner's label where the place has an owner.
    static List<Rect> Marks(RaidSelectedHeroSlot slot) =>
        slot.PlayerNumberText.Value.Length > 0
            ? [slot.SlotNumberText.Node.Parent!.Box.Bounds, slot.PlayerNumberText.InkBounds]
            : [slot.SlotNumberText.Node.Parent!.Box.Bounds];

    static Rect Joined(Rect a, Rect b)
    {
        var (x, y) = (Math.Min(a.X, b.X), Math.Min(a.Y, b.Y));
        return new(x, y, Math.Max(a.Right, b.Right) - x, Math.Max(a.Top, b.Top) - y);
    }
}

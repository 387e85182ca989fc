using Verdanel.Client.Modes;
using Verdanel.Client.Raids;
using Verdanel.Client.UI;
using Verdanel.LocalWorld;
using Verdanel.TestKit;

namespace Verdanel.Journeys;

/// <summary>How the raid room stands in windows of different shapes, with a party of two and its heroes placed.</summary>
public sealed class RaidRoomLayoutJourneys
{
    // The value under a placed hero's tile hangs this far below it, at the tile's full size.
    const float ValueRoom = 22;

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
            Assert.True(
                Math.Abs(chat.Y - heroes.Y) < 1,
                $"In {window} the chat ends at {chat.Y}, above the side's foot"
            );
            var view = room.HeroListDisplayedLayout.Node.Parent!.Box.Bounds;
            Assert.True(view.Y > chat.Top, $"In {window} the heroes' list runs under the chat");
            heights.Add(view.Height);

            // The master skills' card reaches down to the powers: no hole between them however tall the well.
            var (skillsCard, powers) = (room.MasterSkillsCard.Box.Bounds, room.PowersCard.Box.Bounds);
            Assert.True(
                skillsCard.Y - powers.Top is >= 0 and <= Space.Small + 1,
                $"In {window} the master skills end at {skillsCard.Y}, the powers begin at {powers.Top}"
            );

            var skills = room.MasterSkillLists.Where(row => row.Node.IsLive).ToList();
            Assert.Equal(2, skills.Count);
            foreach (var row in skills)
                Assert.True(
                    row.Node.Box.Bounds.Y > party.Y,
                    $"In {window} {row.Nickname}'s master skills fall out of the panel"
                );

            // Each place with the value under it, that no other place may cover.
            var places = room
                .RaidSelectedHeroList.GetAllRaidSelectedHeroSlot()
                .Select(slot =>
                {
                    var tile = slot.Node.Box.Bounds;
                    var hang = ValueRoom * slot.Node.LocalScale.Y;
                    return (slot.Position, Rect: new Rect(tile.X, tile.Y - hang, tile.Width, tile.Height + hang));
                })
                .ToList();
            var well = room.RaidSelectedHeroList.Node.Box.Bounds;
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
}

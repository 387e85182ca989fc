using Verdanel.Client.Core;
using Verdanel.Client.Guild;
using Verdanel.Client.Model;
using Verdanel.Client.UI;
using Verdanel.TestKit;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

public sealed class GuildWarMapJourneys
{
    // A war whose spots nobody holds yet, so that no guild is looked up: two guards defend the free hold 22.
    const string War = """
        {Id: war-9, GuildWarEnd: false, Guilds: [], Members: [],
         Spots: [{SpotNumber: "3", OwnerGuildId: ""}, {SpotNumber: "22", OwnerGuildId: ""}],
         DefenceTeams: [
           {Nickname: Warden, TeamNumber: 1, SpotNumber: "22", DefenderType: Boss, Level: 40, DefenceCount: 1,
            CombatPower: 51000, Attacker: {Nickname: ""}, SelectedHeroes: [{Index: pipkin, CombatPower: 17000}]},
           {Nickname: Guard, TeamNumber: 2, SpotNumber: "22", DefenderType: User, Level: 38, DefenceCount: 0,
            CombatPower: 47000, Attacker: {Nickname: ""}, SelectedHeroes: [{Index: sorrel, CombatPower: 15000}]}],
         AttackTeams: [], GameResults: []}
        """;

    [Fact]
    public void A_spot_without_war_data_shows_its_own_number_and_none_of_the_last_spots_guild_teams_or_heroes()
    {
        using var game = TestGame.InLobby();
        MyAccountInfo.Instance.GuildInfo.Value.GuildId = "lanterns";
        var war = GuildWarManager.Instance;
        war.GuildWarId = "war-9";
        war.InitGuildWarData(JSON.Parse(War));
        war.SetGuildWarLifecycleData(GuildWarMapFixture.Lifecycle(GuildWarStateType.FirstHalf));
        PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarMap);
        var map = game.WaitFor<GuildWarMapPanel>();
        game.RunSeconds(0.5);

        game.Tap("GuildWarSpots/22");
        var panel = game.WaitFor<GuildWarSpotInfoPanel>();
        game.RunSeconds(1);
        Assert.StartsWith(Util.GetTs("GuildWar_NumberOfSpotName", "22", ""), panel.SpotTypeNameText.Value);
        Assert.False(panel.NoTeamNotice.IsActive);
        Assert.Equal(["pipkin"], panel.GuildWarSpotRenderTexturePanel.ShownHeroIndices);

        // The match of the next war comes: the spots lose their data, and the panel is given another spot.
        war.SetGuildWarLifecycleData(GuildWarMapFixture.Lifecycle(GuildWarStateType.Match));
        game.RunSeconds(0.5);
        panel.InitByGuildWarSpot(map.GuildWarSpots["3"]);
        game.RunSeconds(1);

        Assert.StartsWith(Util.GetTs("GuildWar_NumberOfSpotName", "3", ""), panel.SpotTypeNameText.Value);
        Assert.Equal("", panel.GuildNameText.Value);
        Assert.True(panel.NoOwnerText.Node.IsLive);
        Assert.Equal("", panel.SpotInfoText.Value);
        Assert.True(panel.NoTeamNotice.IsActive);
        Assert.Empty(panel.GuildWarSpotRenderTexturePanel.ShownHeroIndices);
        Assert.False(panel.AttackButton.Node.IsActive);
    }

    [Fact]
    public void A_held_spot_names_its_guild_and_says_no_guild_holds_it_only_while_none_does()
    {
        using var game = TestGame.InLobby(GuildHallStock.InGuild);
        GuildWarMapFixture.Apply(GuildWarStateType.FirstHalf);
        PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarMap);
        var map = game.WaitFor<GuildWarMapPanel>();
        game.RunSeconds(0.5);
        game.Tap("GuildWarSpots/12");
        var panel = game.WaitFor<GuildWarSpotInfoPanel>();
        game.RunSeconds(1);
        Assert.NotEqual("", panel.GuildNameText.Value);
        Assert.False(panel.NoOwnerText.Node.IsLive);

        // The free hold that nobody has taken yet has no guild to name.
        panel.InitByGuildWarSpot(map.GuildWarSpots["23"]);
        game.RunSeconds(0.5);
        Assert.Equal("", panel.GuildNameText.Value);
        Assert.True(panel.NoOwnerText.Node.IsLive);
    }

    [Fact]
    public void Once_the_spoils_are_shared_out_the_map_marks_no_spot_to_attack_no_attack_and_no_shield()
    {
        using var game = TestGame.InLobby(GuildHallStock.InGuild);
        GuildWarMapFixture.Apply(GuildWarStateType.SecondHalf);
        PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarMap);
        var map = game.WaitFor<GuildWarMapPanel>();
        game.RunSeconds(0.5);
        var spots = map.GuildWarSpots.Values.ToList();
        Assert.Contains(spots, spot => spot.AttackImage.IsActive);
        Assert.Contains(spots, spot => spot.ShieldContainer.IsActive);
        Assert.Contains(spots, spot => spot.InvasionContainer.IsActive);

        GuildWarManager.Instance.SetGuildWarLifecycleData(GuildWarMapFixture.Lifecycle(GuildWarStateType.Reward));
        game.RunSeconds(11);
        Assert.True(map.Result_Container.IsActive);
        Assert.All(spots, spot => Assert.False(spot.AttackImage.IsActive || spot.Attackable));
        Assert.All(spots, spot => Assert.False(spot.ShieldContainer.IsActive));
        Assert.All(spots, spot => Assert.False(spot.InvasionContainer.IsActive));
    }

    [Fact]
    public void In_the_break_the_spots_signs_stand_over_its_dim_and_the_taken_spots_line_covers_no_isle()
    {
        using var game = TestGame.InLobby(GuildHallStock.InGuild);
        GuildWarMapFixture.Apply(GuildWarStateType.Break);
        PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarMap);
        var map = game.WaitFor<GuildWarMapPanel>();
        game.RunSeconds(0.5);
        var shielded = map.GuildWarSpots.Values.First(spot => spot.ShieldContainer.IsActive);
        var cover = map.BreakTimeCoverImage;
        Assert.True(cover.IsActive);
        // Drawn after the dim, in the same layer of the map, and standing where the spot stands, its number too.
        Assert.Same(cover.Parent, map.SpotTagsContainer.Parent);
        Assert.True(map.SpotTagsContainer.SiblingIndex > cover.SiblingIndex);
        Assert.Same(map.SpotTagsContainer, shielded.Tags.Parent!.Parent);
        Assert.True(shielded.SpotNumberAndGaugeContainer.IsWithin(shielded.Tags));
        Assert.Equal(shielded.Node.Box.Bounds.Center.X, shielded.Tags.Box.Bounds.Center.X, 1);

        // The defenders gather over the signs and the pills give way; the line that says how many held the spot
        // stands on the open sea, clear of every spot's building and sign and inside the window, whichever spot of
        // the top, middle or bottom row was taken, and every sign stays.
        var signed = map.GuildWarSpots.Values.Where(spot => spot.SpotNumberAndGaugeContainer.IsLive).ToList();
        Assert.True(signed.Count > 20);
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            foreach (var taken in new[] { shielded, map.GuildWarSpots["2"], map.GuildWarSpots["24"] })
            {
                map.ShowOccupiedSpot(taken, null, 1);
                game.RunSeconds(0.5);
                Assert.True(map.GuildWarSpotOccupyInfo.Node.SiblingIndex > map.SpotTagsContainer.SiblingIndex);
                var line = map.GuildWarSpotOccupyInfo.DescPill.Box.Bounds;
                var room = map.Node.Box.Bounds;
                Assert.True(room.Contains(line.Min) && room.Contains(line.Max), $"the line leaves the window {window}");
                Assert.All(signed, spot => Assert.True(spot.SpotNumberAndGaugeContainer.IsLive));
                Assert.All(
                    map.GuildWarSpots.Values,
                    spot => Assert.False(spot.Node.Box.Bounds.Overlaps(line), $"the line meets spot {spot.Node.Name}")
                );
                Assert.False(shielded.Pills.IsLive);
                game.RunSeconds(1);
                Assert.True(shielded.Pills.IsLive);
            }
        }
        Screen.Size = new(1280, 720);
    }

    [Fact]
    public void No_spots_sign_or_pill_meets_another_spots_in_either_window()
    {
        using var game = TestGame.InLobby(GuildHallStock.InGuild);
        GuildWarMapFixture.Apply(GuildWarStateType.FirstHalf);
        PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarMap);
        var map = game.WaitFor<GuildWarMapPanel>();
        game.RunSeconds(0.5);
        // Every spot at once with its longest pill, a shield and an attack by turns, so that neighbours differ.
        var places = map.GuildWarSpotsForMap.OrderBy(pair => int.Parse(pair.Key)).Select(pair => pair.Value).ToList();
        for (var i = 0; i < places.Count; i++)
        {
            var spot = places[i];
            spot.ShieldContainer.IsActive = i % 2 == 0;
            spot.InvasionContainer.IsActive = i % 2 == 1;
            spot.ShieldText.SetText("{GuildWar_OccupyingOfEnemy}", "59m 59s");
            spot.InvasionText.SetText("{GuildWar_InvasionOfAlly}", 9);
        }
        foreach (var window in new Vector2[] { new(1280, 720), new(1024, 768) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            var marks = places
                .SelectMany(spot =>
                    new[] { spot.SpotNumberAndGaugeContainer, spot.ShieldContainer, spot.InvasionContainer }
                        .Where(node => node.IsLive)
                        .Select(node => (spot.SpotNumberAsString, node.Name, node.Box.Bounds))
                )
                .ToList();
            Assert.True(marks.Count > places.Count);
            // Marks of spots side by side once stood 3 apart and read as one strip: they keep a clear gap, and marks
            // that stand corner to corner (the strait's and the lanes') at least keep apart.
            foreach (var a in marks)
            foreach (var b in marks)
                if (a.SpotNumberAsString != b.SpotNumberAsString)
                {
                    var (across, along) = Apart(a.Bounds, b.Bounds);
                    Assert.True(
                        across > 0 && along > 0
                            ? Math.Sqrt(across * across + along * along) >= Space.Tiny
                            : across + along >= Space.Small,
                        $"{a.Name} of spot {a.SpotNumberAsString} stands {across}, {along} from {b.Name} of {b.SpotNumberAsString} in {window}"
                    );
                }
            // Nor does a building, its flag at its top, stand on the sign or pill of the spot above it.
            foreach (var spot in places)
            foreach (var mark in marks)
                if (mark.SpotNumberAsString != spot.SpotNumberAsString)
                    Assert.False(
                        spot.BuildingImage.Node.Box.Bounds.Overlaps(mark.Bounds),
                        $"the building of spot {spot.SpotNumberAsString} stands on {mark.Name} of {mark.SpotNumberAsString} in {window}"
                    );
        }
        Screen.Size = new(1280, 720);
    }

    // How far apart two boxes stand across and along the window; none where they share a column or a line.
    static (float Across, float Along) Apart(Rect a, Rect b) =>
        (
            Math.Max(0, Math.Max(a.Left - b.Right, b.Left - a.Right)),
            Math.Max(0, Math.Max(a.Bottom - b.Top, b.Bottom - a.Top))
        );

    [Theory]
    [InlineData(GuildWarStateType.FirstHalf, "12")]
    [InlineData(GuildWarStateType.Break, "5")]
    [InlineData(GuildWarStateType.Match, "3")]
    [InlineData(GuildWarStateType.SecondHalf, "21")]
    public void The_spots_card_and_its_defenders_well_end_level_in_each_window(GuildWarStateType state, string spot)
    {
        using var game = TestGame.InLobby(GuildHallStock.InGuild);
        GuildWarMapFixture.Apply(state);
        PanelLayerManager.Instance.ShowPanel(PanelType.GuildWarMap);
        game.WaitFor<GuildWarMapPanel>();
        game.RunSeconds(0.5);
        game.Tap($"GuildWarSpots/{spot}");
        var info = game.WaitFor<GuildWarSpotInfoPanel>();
        var panel = info.Node;
        game.RunSeconds(1);
        foreach (var window in new Vector2[] { new(1280, 720), new(1920, 1080), new(1024, 768) })
        {
            Screen.Size = window;
            game.RunFrames(3);
            var spotCard = panel.FindDeep("SpotCard")!.Box.Bounds;
            var teamsCard = panel.FindDeep("TeamsCard")!.Box.Bounds;
            Assert.Equal(spotCard.Top, teamsCard.Top, 0.5);
            Assert.Equal(spotCard.Bottom, teamsCard.Bottom, 0.5);
            // The room under the defenders' rows is the list's well, down to the card's margin or to the spot's god
            // beneath it; and no row's height of it stands bare under the last row.
            var well = panel.FindDeep("TeamsWell")!.Box.Bounds;
            var god = info.GodInfoContainer;
            var foot = god.IsLive ? god.Box.Bounds.Top : teamsCard.Bottom;
            Assert.InRange(Math.Abs(foot - well.Bottom), 0, Space.Large + 0.5);
            var rows = panel.Subtree(includeInactive: false).Select(node => node.Get<GuildWarSpotTeamListItem>());
            var rowBounds = rows.OfType<GuildWarSpotTeamListItem>().Select(row => row.Node.Box.Bounds).ToList();
            if (rowBounds.Count is > 0 and < 4)
            {
                var bare = rowBounds.Min(row => Math.Abs(well.Bottom - row.Bottom));
                Assert.True(bare < GuildWarSpotTeamListItem.Size.Y, $"In {window} {bare} of the well lies bare");
            }
        }
        Screen.Size = new(1280, 720);
    }
}

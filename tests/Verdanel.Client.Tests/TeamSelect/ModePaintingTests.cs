/*
 * Walks through the game modes and checks which painting GameReadyPanel picks for each, and that
 * its sprite loads from the content mounted by the constructor.
 */
using Verdanel.Client.Modes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Tests;

/// <summary>Team selection stands in the place of the mode that it leads to.</summary>
public sealed class ModePaintingTests : TableTest
{
    public ModePaintingTests() => Engine.WithContent();

    [Fact]
    public void Every_mode_but_the_campaign_and_the_tales_has_a_painting_of_its_own_that_the_content_ships()
    {
        GAME_MODE[] marching = [GAME_MODE.Campaign, GAME_MODE.Tutorial, GAME_MODE.Episode];
        var modes = Enum.GetValues<GAME_MODE>().Where(mode => mode is not GAME_MODE.NONE and not GAME_MODE.Max);
        foreach (var mode in modes)
        {
            var painting = GameReadyPanel.PaintingOf(mode);
            // Holds both ways: the three marching modes must use the common painting, and any
            // other mode must not.
            Assert.Equal(marching.Contains(mode), painting == GameReadyPanel.Painting);
            Assert.NotNull(Assets.Load<Sprite>(Theme.BackdropPath(painting)));
        }
    }
}

/*
 * Plays the extraction, summon and change-of-look scenes in a test game and counts how often each
 * runs the callback it was given. Each test passes a lambda that raises a local counter, lets game
 * time run in seconds, closes the scene early or lets it end, and then compares the counter. The
 * waits after a closing matter, since a second, late call would only show once the rest of the
 * scene's time has passed.
 */
using System.Numerics;
using Verdanel.Client.Heroes;
using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Journeys;

/// <summary>The scenes that show heroes off, each calling its caller back once however it ends.</summary>
public sealed class HeroShowcaseJourneys
{
    [Theory]
    [InlineData(4.5, 1)] // played through: the rewards come at the flash
    [InlineData(1, 1)] // closed early: they come at the closing
    public void The_extraction_scene_calls_its_caller_back_once(double closeAfter, int calls)
    {
        using var game = TestGame.InLobby();
        var called = 0;
        HeroExtractRenderTextureEffectPanel.Show_AsHeroExtraction(() => called++, ["corvane"], [""]);
        var panel = game.WaitFor<HeroExtractRenderTextureEffectPanel>();
        Assert.Single(panel.LoadedModels);
        Assert.Empty(panel.Icons);

        game.RunSeconds(closeAfter);
        // The scene may have ended by itself by now, so it is hidden only while it still shows.
        if (panel.Node.IsActive)
            PanelLayerManager.Instance.HideTopOrAllSpecificPanels(panel.Node);
        // Leaves time for a callback still pending after the closing to run, which would push the
        // count to 2.
        game.RunSeconds(5);

        Assert.Equal(calls, called);
        Assert.False(panel.Node.IsActive);
    }

    [Fact]
    public void A_new_extraction_drops_the_last_ones_callback_and_rings_its_icons_from_the_top()
    {
        using var game = TestGame.InLobby();
        var (first, second) = (0, 0);
        HeroExtractRenderTextureEffectPanel.Show_AsEquipmentExtraction(
            () => first++,
            [.. Enumerable.Repeat("MilitiaSword", 30)]
        );
        var panel = game.WaitFor<HeroExtractRenderTextureEffectPanel>();
        // Thirty swords are asked for but the ring holds 24 icons, which also leaves more icons
        // than the next scene needs.
        Assert.Equal(24, panel.Icons.Count);
        // Shown over the running first scene without closing it, so the same panel has to take
        // over with a new callback and a shorter list.
        HeroExtractRenderTextureEffectPanel.Show_AsHeroExtraction(() => second++, ["corvane", "fenlis"], ["", ""]);
        game.RunSeconds(0.1);
        Assert.Equal(2, panel.Icons.Count);
        // The heroes' portraits circle round, with no flat foot of a cut-out.
        var round = new AtlasRawImage();
        TextureAtlasManager.Instance.CutTo(round, TextureAtlasManager.RoundMask);
        Assert.All(panel.Icons, icon => Assert.Equal(round.MaskUv, icon.MaskUv));
        var centre = panel.IconCenterPosition.LocalPosition;
        // Two icons stand half a turn apart on a ring of radius 260: the first straight above the
        // centre, the second straight below.
        Assert.Equal(centre.Y + 260, panel.Icons[0].Node.LocalPosition.Y, 3);
        Assert.Equal(centre.Y - 260, panel.Icons[1].Node.LocalPosition.Y, 3);

        game.RunSeconds(5);
        // The replaced callback is never run, not even late: five seconds on, only the second has
        // been called.
        Assert.Equal((0, 1), (first, second));
    }

    [Theory]
    [InlineData("ysmerel", 0.5)] // a legend's omen
    [InlineData("tuckle", 0.5)] // a common hero's flash
    public void Closing_a_reveal_midway_stops_it_and_calls_back_once(string heroIndex, double after)
    {
        using var game = TestGame.InLobby();
        var called = 0;
        HeroSummonSuccessPanel.Show(() => called++, heroIndex, 3, 0, "");
        var panel = game.WaitFor<HeroSummonSuccessPanel>();
        // The omen before the reveal shows only for rarities above Uncommon, so the two data rows
        // take opposite sides of this check.
        Assert.Equal(
            HeroData.GetHeroRarityType(heroIndex) > HeroRarityType.Uncommon,
            panel.PrecedingEffectContainer.IsActive
        );
        game.RunSeconds(after);

        game.Tap(panel.ConfirmButton);
        game.RunSeconds(4);

        Assert.Equal(1, called);
        Assert.False(panel.Node.IsActive);
        Assert.Equal("", panel.HeroIndex);
    }

    [Fact]
    public void A_held_reveal_ignores_the_confirm_button_until_two_seconds_after_its_content()
    {
        using var game = TestGame.InLobby();
        HeroSummonSuccessPanel.Show(null, "tuckle", 1, 0, "{SuccessHeroComposite}");
        HeroSummonSuccessPanel.Ready.IgnoreSkipWhileRenderTexture();
        var panel = game.WaitFor<HeroSummonSuccessPanel>();
        game.RunSeconds(1);
        // One second in, the press falls within the hold and must leave the panel open.
        panel.ConfirmButton.Press();
        Assert.True(panel.Node.IsActive);
        Assert.Equal("A New Hero Is Composed", panel._description._text.Value);

        // Brings the time to about 2.5 seconds, past the hold, so the same press now closes the
        // panel.
        game.RunSeconds(1.5);
        panel.ConfirmButton.Press();
        game.RunSeconds(0.1);
        Assert.False(panel.Node.IsActive);
    }

    [Fact]
    public void The_change_of_look_scene_swaps_three_heroes_in_a_v_for_the_new_one()
    {
        using var game = TestGame.InLobby();
        var closed = 0;
        HeroCompositeSuccessPanel.Ready.Show(
            HeroCompositeSuccessPanel.HeroModelChangeEffectType.Composite,
            () => closed++,
            "{SuccessHeroComposite}",
            "fenlis",
            "",
            [2, 0],
            true,
            ["tuckle", "pipkin", "tuckle"],
            ["", "", ""]
        );
        var scene = game.WaitFor<HeroCompositeSuccessPanel>();
        // Index 2 is the last of the three old heroes, and its place shows that they stand spread
        // out and not on one spot.
        Assert.Equal(new Vector3(-2.5f, 0, -1), scene.LoadedModels[2].LocalPosition);
        Assert.False(scene.TitleText.Node.IsActive);
        // While the light gathers, a line says what happens; the title takes its place at the reveal.
        Assert.True(scene.ChargingText.Node.IsActive);
        Assert.Equal("The heroes become one...", scene.ChargingText.Value);

        game.RunSeconds(4);
        Assert.False(scene.ChargingText.Node.IsActive);
        // The list must hold the new hero alone, so the three old ones are gone by the reveal.
        Assert.Equal(["fenlis"], scene.ShownHeroIndices);
        Assert.True(scene.EvolveGradeStarBig.Node.IsActive && !scene.CombatPowerContainer.IsActive);
        game.Tap(scene.ConfirmButton);
        game.RunSeconds(0.1);
        Assert.Equal(1, closed);
    }
}

namespace Verdanel.Journeys.Memory;

/// <summary>What the lobby keeps in memory is what it may show.</summary>
public sealed class WhatTheLobbyHoldsJourneys
{
    [Fact]
    public void The_lobby_holds_none_of_the_pictures_of_the_title_and_sign_in_screens()
    {
        using var game = TestGame.InLobby();
        Assert.DoesNotContain(
            Assets.HeldAssets,
            asset => asset.Name.StartsWith("Logos/", StringComparison.Ordinal) || asset.Name == "Backdrops/Title"
        );
    }
}

using Verdanel.Client.Battle;

namespace Verdanel.Journeys;

/// <summary>The battlefield as the client shows it.</summary>
static class Field
{
    /// <summary>Compares whose turn it is, and the place, health and buffs of everybody alive.</summary>
    public static void AssertAgreesWith(LocalWorld.Simulator world, string heading = "")
    {
        var expected = world
            .Battle.Living()
            .Select(unit => Line(unit.Position, unit.Id, unit.Hp, unit.Buffs.Select(buff => buff.Id)));
        var shown = BattleSceneManager
            .Instance.GetAllFieldHeroes("", true)
            .Select(place =>
                Line(place.Key, place.Value.HeroId, place.Value.Hp, place.Value.GetAllBuffAuraData().Keys)
            );
        Assert.Equal((heading, world.Next.Id), (heading, Battle_Panel_Play.Instance.SelectedHero!.HeroId));
        Assert.Equal(expected.Order(StringComparer.Ordinal), shown.Order(StringComparer.Ordinal));

        string Line(string position, string id, int health, IEnumerable<string> buffs) =>
            $"{heading} {position} {id} {health} [{string.Join(' ', buffs.Order(StringComparer.Ordinal))}]";
    }
}

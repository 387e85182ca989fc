using Verdanel.Client.Model;
using Verdanel.LocalWorld;

namespace Verdanel.Dev;

/// <summary>Whether the client owns what the world says that the player owns.</summary>
static class AccountAgreement
{
    /// <summary>The currencies and heroes in which the two differ; empty when they agree.</summary>
    public static List<string> Differences(MyAccountInfo account, Player player)
    {
        List<string> differences = [];
        foreach (var currency in Enum.GetValues<Currency>())
        {
            // Stamina grows back on the client's own clock between the world's reports.
            if (currency.ToString().EndsWith("Stamina", StringComparison.Ordinal))
                continue;
            if (
                typeof(MyAccountInfo).GetProperty(currency.ToString())?.GetValue(account) is not ReactiveValue<int> held
            )
                continue;
            if (held.Value != player.Amount(currency))
                differences.Add($"{currency} is {held.Value} in the client and {player.Amount(currency)} in the world");
        }
        var clientHeroes = account.GetAllHeroData().Select(hero => hero.HeroId).ToHashSet();
        var worldHeroes = player.Belongings.Heroes.Select(hero => hero.Id).ToHashSet();
        if (!clientHeroes.SetEquals(worldHeroes))
        {
            var onlyClient = string.Join(", ", clientHeroes.Except(worldHeroes));
            var onlyWorld = string.Join(", ", worldHeroes.Except(clientHeroes));
            differences.Add($"heroes only the client has: [{onlyClient}]; only the world has: [{onlyWorld}]");
        }
        return differences;
    }
}

/*
 * Posts the placing, removal and refreshing of runes with setChangedData off, which leaves the
 * reply's changes for the caller to merge. Take(1) ends each stream after its first reply, so a
 * caller's merge runs at most once for a subscription.
 */
namespace Verdanel.Client.Net;

// A hero's rune slots. The screens merge the replies themselves, after noting the hero's stats.
partial class HTTPNetworkManager
{
    /// <summary>
    /// Slot and rune id go out as given, with no check here.
    /// </summary>
    public IObservable<JSONNode> PutRune_AsObservable(string heroId, int slot, string runeId) =>
        Post(
                "/user/hero/rune/put",
                new()
                {
                    ["HeroId"] = heroId,
                    ["Slot"] = slot,
                    ["RuneId"] = runeId,
                },
                setChangedData: false
            )
            .Take(1)
            .WithCommonErrors();

    public IObservable<JSONNode> TakeOffRune_AsObservable(string heroId, int slot) =>
        Post("/user/hero/rune/take-off", new() { ["HeroId"] = heroId, ["Slot"] = slot }, setChangedData: false)
            .Take(1)
            .WithCommonErrors();

    public IObservable<JSONNode> RefreshRuneSlots_AsObservable(string heroId) =>
        Post("/user/hero/rune-slots/refresh", new() { ["HeroId"] = heroId }, setChangedData: false)
            .Take(1)
            .WithCommonErrors();
}

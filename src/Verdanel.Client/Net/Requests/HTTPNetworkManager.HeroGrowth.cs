/*
 * Raises one hero by experience books, by other heroes or by skill reinforcement, and collects the
 * reward for top transcendence. The two reinforcing requests switch off the merging of the reply's
 * changes and leave it to the caller; the other requests leave Post at its default. A caller that
 * compares stats before and after must keep to that difference.
 */
namespace Verdanel.Client.Net;

// One hero's growth by levels, transcendence and skills.
partial class HTTPNetworkManager
{
    /// <summary>The caller merges <c>ChangedData</c>, after noting the stats that the hero had.</summary>
    public IObservable<JSONNode> ReinforceHero_AsObservable(string heroId, JSONArray victimExpBooks) =>
        Post(
                "/user/hero/reinforce",
                new() { ["HeroId"] = heroId, ["VictimExpBooks"] = victimExpBooks },
                setChangedData: false
            )
            .WithCommonErrors();

    /// <summary>The caller merges <c>ChangedData</c>, after noting the stats that the hero had.</summary>
    public IObservable<JSONNode> RandomReinforceHero_AsObservable(string heroId) =>
        Post("/user/hero/random-reinforce", new() { ["HeroId"] = heroId }, setChangedData: false).WithCommonErrors();

    /// <summary>
    /// The heroes to be used up are sent as one array of ids under VictimHeroIds, built by ArrayOf.
    /// </summary>
    public IObservable<JSONNode> TranscendHero_AsObservable(string heroId, IEnumerable<string> victimHeroIds) =>
        Post("/user/hero/transcend", new() { ["HeroId"] = heroId, ["VictimHeroIds"] = ArrayOf(victimHeroIds) })
            .WithCommonErrors();

    public IObservable<JSONNode> ReceiveMaxTranscendenceGradeRewards_AsObservable(string heroId) =>
        Post("/user/hero/max-transcendence-grade-rewards/receive", new() { ["HeroId"] = heroId }).WithCommonErrors();

    /// <summary>
    /// Take(1) completes the sequence after its first reply, so a subscriber gets at most one
    /// result for a try.
    /// </summary>
    public IObservable<JSONNode> TrySkillReinforcement_AsObservable(string heroId, int slot, string victimHeroId) =>
        Post(
                "/user/hero/skill/reinforcement/try",
                new()
                {
                    ["HeroId"] = heroId,
                    ["Slot"] = slot,
                    ["VictimHeroId"] = victimHeroId,
                }
            )
            .Take(1)
            .WithCommonErrors();
}

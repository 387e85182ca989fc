namespace Verdanel.Client;

/// <summary>The rewards for a day's castle attacks.</summary>
public sealed class CastleDailyParticipationRewardInfo()
    : DailyParticipationRewardTable(nameof(CastleDailyParticipationRewardInfo));

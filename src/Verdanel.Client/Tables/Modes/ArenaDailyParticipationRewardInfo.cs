namespace Verdanel.Client;

/// <summary>The rewards for a day's arena matches.</summary>
public sealed class ArenaDailyParticipationRewardInfo()
    : DailyParticipationRewardTable(nameof(ArenaDailyParticipationRewardInfo));

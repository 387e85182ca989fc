namespace Verdanel.Client;

/// <summary>The days of the first programme for new players.</summary>
public sealed class NewbieQuestDayRewardInfo() : NewbieDayRewardTable(nameof(NewbieQuestDayRewardInfo));

namespace Verdanel.Client;

/// <summary>The tickets that multiply the campaign's rewards for a while.</summary>
public sealed class BonusTimeTicketInfo() : TableInfoBase(nameof(BonusTimeTicketInfo))
{
    public string GetName(string bonusTimeTicketIndex) => Get(bonusTimeTicketIndex, "Name").Value;

    /// <summary>The description, filled with the first and last difficulty, the duration and the multiplier.</summary>
    public string GetDescription(string bonusTimeTicketIndex)
    {
        var row = Get(bonusTimeTicketIndex);
        var difficulties = row["ConditionParams"]
            ["Difficulties"]
            .Texts()
            .Select(difficulty => CustomText.translateTextWithoutBracket("Campaign_" + difficulty))
            .DefaultIfEmpty("")
            .ToList();
        return CustomText.translateTextWithParams(
            row["Description"].Value,
            difficulties[0],
            difficulties[^1],
            row["Duration"].Value,
            row["Multiplier"].Value
        );
    }
}

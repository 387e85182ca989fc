namespace Verdanel.Client.Core;

/// <summary>The game's enumerations. Servers, tables and stored settings know their members by name: never rename one.</summary>
public static partial class MyEnum
{
    public const int MaxCampaignDifficulty = 8;
    public const int MaxEventTimeRiftDifficulty = 4;
    public const int WorldTypeCount = 2;
}

namespace Verdanel.LocalWorld;

/// <summary>Who a player is, and how far they have come.</summary>
public sealed class Profile : AccountState
{
    public string Id { get; set; } = "";
    public string Nickname { get; set; } = "";

    /// <summary>The character's number on the publisher's platform.</summary>
    public string KelpaNicknameNo => Id;

    /// <summary>The costume whose portrait stands for the player.</summary>
    public string Icon { get; set; } = "";

    public string Role { get; set; } = "User";
    public int Level { get; set; } = 1;

    /// <summary>Within the level.</summary>
    public int Exp { get; set; }

    /// <summary>The level up to which the level rewards have been received.</summary>
    public int UsedLevel { get; set; }

    public int UnlockedMasterSkillSequence { get; set; }
    public DateTime CreatedAt { get; set; }
    public DateTime DailyResetedAt { get; set; }
}

using System.Globalization;

namespace Verdanel.Client.Social;

/// <summary>What the chat decides without a screen.</summary>
public static class ChatRules
{
    /// <summary>In characters: the field takes no more, and the world refuses a longer line.</summary>
    public const int LongestLine = 100;

    /// <summary>A channel's number has at most this many digits.</summary>
    public const int ChannelDigits = 4;

    /// <summary>The channel that a typed number names, cut to four characters; null when it is no number.</summary>
    public static int? ChannelToJoin(string typed)
    {
        var cut = typed.Length > ChannelDigits ? typed[..ChannelDigits] : typed;
        return int.TryParse(cut, NumberStyles.Integer, CultureInfo.InvariantCulture, out var number) ? number : null;
    }
}

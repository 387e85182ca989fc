using System.Globalization;
using static Verdanel.Client.Heroes.HeroRatingBoardListItem;
using static Verdanel.Client.Heroes.HeroRatingBoardPopup;

namespace Verdanel.Client.Heroes;

/// <summary>What the rating board computes without a screen: page requests, vote counts, the block on top, and texts.</summary>
public static class HeroRatingRules
{
    public const string TopScore = "100000000";
    public const string BottomScore = "-100000000";
    public const string LatestAt = "2099-01-01T00:00:00.000Z";
    public const string EarliestAt = "1999-01-01T00:00:00.000Z";
    public const int MaxContentLength = 80;

    /// <summary>
    /// The body of a page request. The cursor is the last entry shown when reading on, the first when reading back;
    /// a fresh load or an empty list starts from beyond either end.
    /// </summary>
    public static JSONClass PageBody(
        string heroIndex,
        SortFilterType sort,
        Direction direction,
        JSONNode? cursorEntry,
        bool fresh,
        int count
    )
    {
        var forward = direction == Direction.MoreForward;
        var cursor = fresh ? null : cursorEntry;
        var body = new JSONClass
        {
            ["Index"] = heroIndex,
            ["Count"] = count,
            ["Direction"] = (int)direction,
        };
        if (sort == SortFilterType.Scroe)
        {
            body["Sort"] = "Score";
            body["Score"] = cursor is null ? (forward ? TopScore : BottomScore) : cursor["Score"];
        }
        else
        {
            body["Sort"] = "CreatedAt";
            body["At"] = cursor is null ? (forward ? LatestAt : EarliestAt) : cursor["CreatedAt"];
        }
        return body;
    }

    /// <summary>The counts after the player's vote moves from one state to another.</summary>
    public static (int Like, int Dislike) AdjustCounts(VoteStateType from, VoteStateType to, int like, int dislike)
    {
        if (from == to)
            return (like, dislike);
        switch (from)
        {
            case VoteStateType.Dislike:
                dislike--;
                if (to == VoteStateType.Like)
                    like++;
                break;
            case VoteStateType.Like:
                like--;
                if (to == VoteStateType.Dislike)
                    dislike++;
                break;
            default:
                if (to == VoteStateType.Like)
                    like++;
                else if (to == VoteStateType.Dislike)
                    dislike++;
                break;
        }
        return (like, dislike);
    }

    public static VoteStateType VoteOf(string? vote) =>
        vote switch
        {
            "Like" => VoteStateType.Like,
            "Dislike" => VoteStateType.Dislike,
            _ => VoteStateType.None,
        };

    /// <summary>Which entries the block on top shows, in order: the own entry, then the best three once each.</summary>
    public static List<JSONNode> AlwaysTop(JSONNode? mine, IReadOnlyList<JSONNode> best)
    {
        List<JSONNode> shown = [];
        var mineId = HasId(mine) ? mine!["Id"].Value : null;
        if (mineId is not null)
        {
            shown.Add(mine!);
        }
        foreach (var entry in best)
        {
            if (!HasId(entry))
                continue;
            if (entry["Id"].Value == mineId)
            {
                mine!["_IsBest"] = "True";
                continue;
            }
            entry["_IsBest"] = "True";
            shown.Add(entry);
        }
        return shown;
    }

    /// <summary>The best three as the block takes them: only those that someone liked.</summary>
    public static List<JSONNode> LikedBest(JSONNode reply) =>
        [.. reply.Childs.Where(entry => entry["Like"].AsInt >= 1)];

    public static bool HasId(JSONNode? entry) =>
        entry is { Exists: true } && entry["Id"].Exists && entry["Id"].Value.Length > 0;

    /// <summary>The rating cut, not rounded, to one decimal: 4.37 reads 4.3, and 5 reads 5.</summary>
    public static string RatingText(float rating) =>
        ((double)(int)(rating * 10f) / 10).ToString(CultureInfo.InvariantCulture);

    /// <summary>The message for a text that may not be sent, before the banned words are looked for; null when it may.</summary>
    public static string? ContentFault(string text) =>
        text.Length == 0 ? "HeroRating_NotEnoughContent"
        : text.Length > MaxContentLength ? "HeroRating_TooMuchContent"
        : null;

    public static string DateText(string createdAt) =>
        DateTime.TryParse(createdAt, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var at)
            ? at.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture)
            : "";
}

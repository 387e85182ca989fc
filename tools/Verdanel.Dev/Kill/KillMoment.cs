using System.Globalization;

namespace Verdanel.Dev;

/// <summary>When a played run dies: at the k-th moment of one kind of danger, counting only those of one stretch of play.</summary>
/// <param name="Kind">What is counted; <see cref="Kinds.None"/> for a run that plays to its end.</param>
/// <param name="Stretch">What the game is doing: patching, starting, fighting, ending a battle, claiming, or an errand.</param>
sealed record KillMoment(KillMoment.Kinds Kind, string Stretch, int Count)
{
    public enum Kinds
    {
        None,

        /// <summary>A reply has arrived, and the world has committed its work, but the client has not seen it.</summary>
        Reply,

        /// <summary>The client has just taken in a reply; what it keeps of it may not be written yet.</summary>
        Applied,

        /// <summary>A file's new content lies beside it, waiting to take its place.</summary>
        Write,

        /// <summary>A frame ends while a request is on its way.</summary>
        InFlight,

        /// <summary>The store has booked a paid order and answers the game with its id; the world has not redeemed it.</summary>
        Paid,
    }

    public const string Patching = "patching",
        Starting = "starting",
        Fighting = "fighting",
        Claiming = "claiming",
        Ending = "ending",
        Buying = "buying",
        Summoning = "summoning",
        ClaimingQuest = "claiming a quest",
        ClaimingMail = "claiming mail",
        ClaimingEvent = "claiming an event's job",
        ClaimingGuild = "claiming the guild's attendance",
        Arena = "in an arena match",
        Raid = "in a raid",
        InLobby = "in the lobby";

    /// <summary>The stretches of the errands after the campaign, in the order in which the hour does them.</summary>
    public static readonly string[] Errands =
    [
        Buying,
        Summoning,
        ClaimingQuest,
        ClaimingMail,
        ClaimingEvent,
        ClaimingGuild,
        Arena,
        Raid,
    ];

    /// <summary>The stretches of the campaign, before the errands.</summary>
    public static readonly string[] Campaign = [Fighting, Claiming, Ending];

    public static readonly KillMoment Never = new(Kinds.None, "", 0);

    /// <summary>
    /// The hour's package, paid in the store: the game dies as the store answers, before it asks the world to redeem
    /// the order. No seed draws it, as it comes once in a player's hour; every run ends with it.
    /// </summary>
    public static readonly KillMoment StoreAnswer = new(Kinds.Paid, Buying, 1);

    static readonly Kinds[] ErrandKinds = [Kinds.Reply, Kinds.Applied, Kinds.InFlight];
    static readonly Kinds[] PurchaseKinds = [.. ErrandKinds, Kinds.Paid];

    /// <summary>
    /// Drawn from the seed. A fresh folder's first start dies while it patches; a later one while it starts, or in a
    /// stretch of play that is still ahead of the player, first of the campaign and then of the errands, the one that
    /// the run has killed in least so far: what the player has passed is not drawn again, and every stretch has its
    /// share.
    /// </summary>
    /// <param name="passed">The stretches that the player in this folder has passed for good.</param>
    /// <param name="killed">How many kills the run has made in each stretch.</param>
    public static KillMoment Draw(
        Random random,
        bool firstStart,
        IReadOnlySet<string> passed,
        IReadOnlyDictionary<string, int> killed
    )
    {
        var campaignPassed = Campaign.All(passed.Contains);
        List<string> ahead =
        [
            Starting,
            .. (campaignPassed ? Errands : Campaign.Distinct()).Where(each => !passed.Contains(each)),
        ];
        var fewest = ahead.Min(each => killed.GetValueOrDefault(each));
        var least = ahead.Where(each => killed.GetValueOrDefault(each) == fewest).ToList();
        var stretch = firstStart ? Patching : least[random.Next(least.Count)];
        // A battle ends with one reply, which carries its result: the world has counted the battle, and the game
        // dies before or just after it takes the result in. At the second start of a new player, the first of
        // these ends the tutorial's battle. Only a purchase meets the store's answer; an errand writes no file of
        // its own.
        var kind =
            stretch == Buying ? PurchaseKinds[random.Next(PurchaseKinds.Length)]
            : stretch == Ending ? (random.Next(2) == 0 ? Kinds.Reply : Kinds.Applied)
            : Errands.Contains(stretch) ? ErrandKinds[random.Next(ErrandKinds.Length)]
            : (Kinds)random.Next(1, 5);
        // About as many as one start meets.
        var most = (stretch, kind) switch
        {
            (Patching, Kinds.Write) => 290,
            (Patching, _) => 140,
            (Starting, Kinds.Write) => 6,
            (Starting, _) => 20,
            (Fighting, Kinds.Write) => 2,
            (Fighting, _) => 80,
            (Ending, _) => 2,
            (Arena or Raid, _) => 30,
            // The legend pack's and the hour's package.
            (Buying, _) => 2,
            // The event's record is read before its job is claimed.
            (ClaimingEvent, _) => 2,
            (Summoning or ClaimingQuest or ClaimingMail or ClaimingGuild, Kinds.InFlight) => 2,
            (Summoning or ClaimingQuest or ClaimingMail or ClaimingGuild, _) => 1,
            (_, Kinds.Write) => 2,
            _ => 6,
        };
        return new(kind, stretch, random.Next(1, most + 1));
    }

    public static KillMoment Parse(string text) =>
        text.Split(':') is [var kind, var stretch, var count]
            ? new(Enum.Parse<Kinds>(kind, true), stretch, int.Parse(count, CultureInfo.InvariantCulture))
            : Never;

    /// <summary>Whether a moment of this kind in this stretch is the one; counts it if it is of the kind.</summary>
    public bool Strikes(Kinds kind, string stretch, ref int counted) =>
        kind == Kind && stretch == Stretch && ++counted == Count;

    public override string ToString() =>
        Kind == Kinds.None ? "none" : $"{Kind.ToString().ToLowerInvariant()}:{Stretch}:{Count}";
}

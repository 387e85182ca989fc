using System.Globalization;
using System.Text;

namespace Verdanel.Dev;

/// <summary>
/// The file in which a played run notes, before it goes on, what the player held when each reply reached the client,
/// and how it ended. Each line is on the disk before the next thing happens, so a kill loses none of it.
/// </summary>
sealed class Ledger
{
    const string Confirmed = "confirmed",
        Killed = "killed",
        NoOrder = "-";

    readonly string path;

    Ledger(string path) => this.path = path;

    /// <summary>What the world held when the client last received a reply.</summary>
    public Holdings LastConfirmed { get; private set; } = Holdings.None;

    /// <summary>How many requests were on their way at the last kill, after the last confirmation.</summary>
    public int UnconfirmedAtKill { get; private set; }

    /// <summary>The order that the store had paid when a kill came as it answered; null if none did.</summary>
    public string? PaidOrder { get; private set; }

    /// <summary>The game's clock at the last line; null for an empty ledger.</summary>
    public DateTimeOffset? LastTime { get; private set; }

    public static Ledger Read(string path)
    {
        var ledger = new Ledger(path);
        if (!File.Exists(path))
            return ledger;
        foreach (var line in File.ReadLines(path))
        {
            // A line that the kill cut short was never relied on.
            if (line.Split(' ', 3) is not [var kind, var ticks, var rest])
                continue;
            ledger.LastTime = new(long.Parse(ticks, CultureInfo.InvariantCulture), TimeSpan.Zero);
            if (kind == Confirmed && Holdings.TryParse(rest) is { } holdings)
                (ledger.LastConfirmed, ledger.UnconfirmedAtKill) = (holdings, 0);
            else if (kind == Killed && rest.Split(' ', 3) is [var unconfirmed, var orderId, _])
            {
                ledger.UnconfirmedAtKill = int.Parse(unconfirmed, CultureInfo.InvariantCulture);
                if (orderId != NoOrder)
                    ledger.PaidOrder = orderId;
            }
        }
        return ledger;
    }

    public void Confirm(DateTimeOffset now, Holdings holdings)
    {
        if (holdings.IsSameAs(LastConfirmed))
            return;
        Append($"{Confirmed} {now.UtcTicks} {holdings.ToJson()}");
        LastConfirmed = holdings;
    }

    /// <summary>The last line before the end. The moment comes last, as its stretch is told in words.</summary>
    /// <param name="paidOrder">The order that the store has just paid, if the kill comes as it answers.</param>
    public void Kill(DateTimeOffset now, int unconfirmed, string moment, string? paidOrder) =>
        Append($"{Killed} {now.UtcTicks} {unconfirmed} {paidOrder ?? NoOrder} {moment}");

    void Append(string line)
    {
        using var file = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
        file.Write(Encoding.UTF8.GetBytes(line + "\n"));
        file.Flush(flushToDisk: true);
    }
}

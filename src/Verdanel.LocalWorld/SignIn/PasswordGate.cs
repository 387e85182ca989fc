using Microsoft.AspNetCore.Identity;

namespace Verdanel.LocalWorld;

/// <summary>
/// Where the slow hashes of passwords are made, a few at a time however many sign-ins come, so that a burst of them
/// leaves the processors and the request threads to everyone else. After a run of wrong passwords an account's next
/// attempts are held back, without a hash, for a wait that doubles with each further wrong one; the right password
/// ends the run. An attempt under way counts as a wrong one until it is answered, so that a burst of guesses at once
/// gets no further than guesses one after another. What it counts lives as long as the world's process.
/// </summary>
sealed class PasswordGate(TimeProvider clock, IPasswordHasher<string> hasher)
{
    /// <summary>How many hashes run at once.</summary>
    public const int AtOnce = 2;

    /// <summary>Wrong passwords in a row that an account may have before it waits.</summary>
    public const int FreeFailures = 5;

    public static readonly TimeSpan FirstWait = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(5);

    readonly SemaphoreSlim hashing = new(AtOnce);
    readonly Dictionary<string, Attempts> accounts = [];

    /// <summary>Makes the hash or comparison that the call wants, or answers that the account must wait.</summary>
    public async Task Answer(PasswordWork work, PasswordWork.Wanted wanted)
    {
        if (wanted.Account is { } account && !TryBegin(account))
        {
            work.HoldBack(wanted);
            return;
        }
        var matched = false;
        try
        {
            await hashing.WaitAsync();
            try
            {
                // Off the request's own thread, which goes back to serve others while the hash is made.
                matched = await Task.Run(() => work.Answer(wanted, hasher));
            }
            finally
            {
                hashing.Release();
            }
        }
        finally
        {
            if (wanted.Account is { } tried)
                End(tried, matched);
        }
    }

    /// <summary>How long an account waits after so many wrong passwords in a row, from the last of them.</summary>
    public static TimeSpan WaitAfter(int failures) =>
        failures < FreeFailures ? TimeSpan.Zero
        : failures - FreeFailures >= 20 ? LongestWait
        : TimeSpan.FromTicks(Math.Min(LongestWait.Ticks, FirstWait.Ticks << (failures - FreeFailures)));

    bool TryBegin(string account)
    {
        lock (accounts)
        {
            var attempts = accounts.GetValueOrDefault(account) ?? (accounts[account] = new());
            var counted = attempts.Failures + attempts.UnderWay;
            if (counted >= FreeFailures && (attempts.UnderWay > 0 || clock.GetUtcNow() < attempts.Until))
                return false;
            attempts.UnderWay++;
            return true;
        }
    }

    void End(string account, bool matched)
    {
        lock (accounts)
        {
            var attempts = accounts[account];
            attempts.UnderWay--;
            if (matched)
                attempts.Failures = 0;
            else
                attempts.Until = clock.GetUtcNow() + WaitAfter(++attempts.Failures);
            if (attempts is { Failures: 0, UnderWay: 0 })
                accounts.Remove(account);
        }
    }

    sealed class Attempts
    {
        public int Failures { get; set; }
        public int UnderWay { get; set; }

        /// <summary>Before this moment, an account that has reached its free failures tries no more.</summary>
        public DateTimeOffset Until { get; set; }
    }
}

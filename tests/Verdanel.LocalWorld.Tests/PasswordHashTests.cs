using Microsoft.AspNetCore.Identity;

namespace Verdanel.LocalWorld.Tests;

/// <summary>
/// Passwords are hashed beside the world's lock, a few at a time, and an account that has had a run of wrong ones
/// waits before it is tried again, so that a burst of guesses leaves every other player their pace.
/// </summary>
public sealed class PasswordHashTests : WorldTest
{
    const int Burst = 100;

    readonly GatedHasher hasher = new();

    protected override IPasswordHasher<string> Passwords => hasher;

    static CancellationToken Cancellation => TestContext.Current.CancellationToken;

    static object Own(string password, string account = "lark") =>
        new
        {
            Provider = "Dravik",
            Account = account,
            Password = password,
        };

    [Fact]
    public async Task No_more_than_a_few_hashes_run_at_once_however_many_sign_ins_wait()
    {
        var gate = new PasswordGate(Clock, hasher);
        var stored = new PasswordHasher<string>().HashPassword("", "hazelnut");
        var works = Enumerable.Range(0, 12).Select(_ => new PasswordWork()).ToList();
        hasher.Close();

        var answers = works
            .Select((work, index) => gate.Answer(work, new($"account-{index}", "walnut", stored)))
            .ToList();
        for (var inside = 0; inside < PasswordGate.AtOnce; inside++)
            await hasher.Entered.WaitAsync(Cancellation);
        // The others wait their turn at the gate, and hold no thread while they wait.
        Assert.Equal(PasswordGate.AtOnce, hasher.Calls);
        hasher.Open();
        await Task.WhenAll(answers);

        Assert.Equal((works.Count, PasswordGate.AtOnce), (hasher.Calls, hasher.MostInside));
        Assert.All(works.Index(), each => Assert.False(each.Item.Matches($"account-{each.Index}", "walnut", stored)));
    }

    [Fact]
    public async Task A_burst_of_wrong_passwords_is_hashed_only_until_the_account_must_wait_and_others_sign_in_meanwhile()
    {
        hasher.World = World;
        var lark = Stranger();
        await lark.Post("/account/register", Own("hazelnut"));
        var wren = Stranger();
        await wren.Post("/account/register", Own("almond", "wren"));
        var ash = await Player("Ash");
        while (hasher.Entered.Wait(0, Cancellation)) { }
        var before = hasher.Calls;
        hasher.Close();

        var guesses = Enumerable.Range(0, Burst).Select(_ => CodeOf(Stranger().Post("/auth", Own("walnut")))).ToList();
        for (var inside = 0; inside < PasswordGate.AtOnce; inside++)
            await hasher.Entered.WaitAsync(Cancellation);
        // While the first guesses are hashed and the rest wait, the world goes on for everyone else.
        var beside = await ash.Get("/user");
        var signingIn = wren.Post("/auth", Own("almond", "wren"));
        hasher.Open();
        var refusals = await Task.WhenAll(guesses);
        await signingIn;

        Assert.Equal("Ash", beside.Text("Nickname"));
        Assert.Equal(PasswordGate.FreeFailures, refusals.Count(code => code == "WrongPassword"));
        Assert.Equal(Burst - PasswordGate.FreeFailures, refusals.Count(code => code == PasswordWork.HeldBack));
        // The guesses' hashes, and Wren's.
        Assert.Equal(PasswordGate.FreeFailures + 1, hasher.Calls - before);
        Assert.Equal((0, PasswordGate.AtOnce), (hasher.UnderTheLock, hasher.MostInside));

        // Even the right password waits; after the wait it signs in, and the run of wrong ones is over.
        await AssertRefused(PasswordWork.HeldBack, lark.Post("/auth", Own("hazelnut")));
        Clock.Advance(PasswordGate.FirstWait);
        await lark.Post("/auth", Own("hazelnut"));
        for (var guess = 0; guess < PasswordGate.FreeFailures; guess++)
            await AssertRefused("WrongPassword", lark.Post("/auth", Own("walnut")));
        await AssertRefused(PasswordWork.HeldBack, lark.Post("/auth", Own("walnut")));
    }

    [Fact]
    public async Task Each_wrong_password_past_the_free_ones_doubles_the_wait()
    {
        var lark = Stranger();
        await lark.Post("/account/register", Own("hazelnut"));
        for (var guess = 0; guess < PasswordGate.FreeFailures; guess++)
            await AssertRefused("WrongPassword", lark.Post("/auth", Own("walnut")));

        foreach (var wait in new[] { 1, 2, 4 })
        {
            Clock.Advance(TimeSpan.FromSeconds(wait) - TimeSpan.FromMilliseconds(1));
            await AssertRefused(PasswordWork.HeldBack, lark.Post("/auth", Own("walnut")));
            Clock.Advance(TimeSpan.FromMilliseconds(1));
            await AssertRefused("WrongPassword", lark.Post("/auth", Own("walnut")));
        }

        Assert.Equal(
            [0, 1, 2, 4, 256, 300, 300],
            new[] { 4, 5, 6, 7, 13, 14, 1000 }.Select(failures => PasswordGate.WaitAfter(failures).TotalSeconds)
        );
    }

    static async Task<string> CodeOf(Task request)
    {
        try
        {
            await request;
            return "accepted";
        }
        catch (Refusal refusal)
        {
            return refusal.Code;
        }
    }

    /// <summary>
    /// The usual hasher, with a gate that a test may close, counting its calls and how many run at once. A call that
    /// comes while the world's lock is held is counted and let through, so that the test fails rather than waits for
    /// ever.
    /// </summary>
    sealed class GatedHasher : IPasswordHasher<string>
    {
        readonly PasswordHasher<string> usual = new();
        readonly ManualResetEventSlim gate = new(initialState: true);
        int calls,
            inside,
            mostInside;

        public World? World { get; set; }
        public SemaphoreSlim Entered { get; } = new(0);
        public int UnderTheLock { get; private set; }
        public int Calls => Volatile.Read(ref calls);
        public int MostInside => Volatile.Read(ref mostInside);

        public void Open() => gate.Set();

        public void Close() => gate.Reset();

        public string HashPassword(string user, string password) => Pass(() => usual.HashPassword(user, password));

        public PasswordVerificationResult VerifyHashedPassword(string user, string hash, string password) =>
            Pass(() => usual.VerifyHashedPassword(user, hash, password));

        T Pass<T>(Func<T> hash)
        {
            Interlocked.Increment(ref calls);
            var now = Interlocked.Increment(ref inside);
            for (var most = mostInside; now > most; most = mostInside)
                Interlocked.CompareExchange(ref mostInside, now, most);
            try
            {
                var locked = World is { IsHeldHere: true };
                if (locked)
                    UnderTheLock++;
                Entered.Release();
                if (!locked)
                    gate.Wait(Cancellation);
                return hash();
            }
            finally
            {
                Interlocked.Decrement(ref inside);
            }
        }
    }
}

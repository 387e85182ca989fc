using Microsoft.AspNetCore.Identity;

namespace Verdanel.LocalWorld.Tests;

public sealed class PasswordHashTests : WorldTest
{
    const int Guesses = 12;

    readonly GatedHasher hasher = new();

    protected override IPasswordHasher<string> Passwords => hasher;

    static object Own(string password) =>
        new
        {
            Provider = "Dravik",
            Account = "lark",
            Password = password,
        };

    [Fact]
    public async Task Wrong_passwords_are_hashed_outside_the_lock_while_every_other_player_goes_on()
    {
        ThreadPool.GetMinThreads(out var workers, out var ports);
        // Each guess holds a thread inside the hasher, and the request beside them needs one too.
        ThreadPool.SetMinThreads(Math.Max(workers, 4 * Guesses), ports);
        hasher.World = World;
        var wren = await Player();
        var lark = Stranger();
        hasher.Open();
        await lark.Post("/account/register", Own("hazelnut"));
        await hasher.Entered.WaitAsync(TestContext.Current.CancellationToken);
        hasher.Close();

        var guesses = Enumerable.Range(0, Guesses).Select(_ => Stranger().Post("/auth", Own("walnut"))).ToList();
        for (var inside = 0; inside < Guesses; inside++)
            await hasher.Entered.WaitAsync(TestContext.Current.CancellationToken);
        var beside = await wren.Get("/user");
        hasher.Open();

        foreach (var guess in guesses)
            await AssertRefused("WrongPassword", guess);
        await lark.Post("/auth", Own("hazelnut"));
        Assert.Equal(("Wren", 0), (beside.Text("Nickname"), hasher.UnderTheLock));
    }

    /// <summary>
    /// The usual hasher behind a gate. A call that comes while the world's lock is held is counted and let through, so
    /// that the test fails rather than waits for ever.
    /// </summary>
    sealed class GatedHasher : IPasswordHasher<string>
    {
        readonly PasswordHasher<string> usual = new();
        readonly ManualResetEventSlim gate = new();

        public World? World { get; set; }
        public SemaphoreSlim Entered { get; } = new(0);
        public int UnderTheLock { get; private set; }

        public void Open() => gate.Set();

        public void Close() => gate.Reset();

        public string HashPassword(string user, string password) => Pass(() => usual.HashPassword(user, password));

        public PasswordVerificationResult VerifyHashedPassword(string user, string hash, string password) =>
            Pass(() => usual.VerifyHashedPassword(user, hash, password));

        T Pass<T>(Func<T> hash)
        {
            var locked = World is { IsHeldHere: true };
            if (locked)
                UnderTheLock++;
            Entered.Release();
            if (!locked)
                gate.Wait(TestContext.Current.CancellationToken);
            return hash();
        }
    }
}

using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.Time.Testing;
using Verdanel.ContentBuild;

namespace Verdanel.LocalWorld.Tests;

/// <summary>A world of its own for each test, with the real content, in a zone two hours ahead of UTC.</summary>
public abstract class WorldTest : IDisposable
{
    protected static readonly BuiltContent Content = ContentBuilder.ForTests();

    readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("verdanel-world-");
    readonly List<Visitor> visitors = [];

    protected WorldTest()
    {
        Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(2), "East", "East"));
        World = World.Start(
            new(Folder, Content)
            {
                Clock = Clock,
                Seed = 1,
                TemporaryAccountPassword = "temporary",
                LogError = Faults.Add,
                Passwords = Passwords,
                Log = Reports,
                WholeLists = WholeLists,
            }
        );
    }

    /// <summary>Read by the constructor: a derived class gives its own in a field's initialiser.</summary>
    protected virtual IPasswordHasher<string> Passwords { get; } = new PasswordHasher<string>();

    /// <summary>Read by the constructor, as <see cref="Passwords"/> is.</summary>
    protected virtual bool WholeLists { get; }

    /// <summary>Takes what clients report about themselves. Read by the constructor, as <see cref="Passwords"/> is.</summary>
    protected virtual Action<string> Reports { get; } = Console.WriteLine;

    protected FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2030, 3, 12, 9, 0, 0, TimeSpan.Zero));
    protected World World { get; }
    protected string Folder => folder.FullName;

    /// <summary>What the world logged as errors. Any that a test leaves here fails it.</summary>
    protected List<string> Faults { get; } = [];

    public void Dispose()
    {
        visitors.ForEach(visitor => visitor.Dispose());
        World.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        Assert.Empty(Faults);
    }

    protected Visitor Stranger()
    {
        visitors.Add(new(World.Address));
        return visitors[^1];
    }

    /// <summary>A client that has made a player of that name and logged in.</summary>
    protected async Task<Visitor> Player(string nickname = "Wren")
    {
        var visitor = Stranger();
        await visitor.Authenticate(nickname);
        await visitor.Post("/user-create", visitor.Ticket(nickname));
        await visitor.Post("/user-login", visitor.Ticket());
        return visitor;
    }

    /// <summary>A player of an account without the publisher, who is given what money buys without a store order.</summary>
    protected async Task<Visitor> PlayerWithoutStore(string nickname = "Wren")
    {
        var visitor = Stranger();
        await visitor.SignUp(nickname);
        await visitor.Post("/user-create", visitor.Ticket(nickname));
        await visitor.Post("/user-login", visitor.Ticket());
        return visitor;
    }

    /// <summary>The id of an order that the store took from the player for the product of the table, as its checkout does.</summary>
    protected string StoreOrder(string nickname, string table, string product) =>
        World.StoreOrders.Issue(
            World.With(nickname, player => player.Id),
            World.Tables[table][product].Text("ITEM_ID_KELPA"),
            product
        );

    /// <summary>Writes rows with single quotes in place of double ones.</summary>
    protected void Given(string table, string rows) => World.Tables[table].Patch(rows.Replace('\'', '"'));

    protected static async Task AssertRefused(string code, Task request) =>
        Assert.Equal(code, (await Assert.ThrowsAsync<Refusal>(() => request)).Code);

    /// <summary>The legend pack's shop, which no festival opens, runs for a day.</summary>
    protected void OpenLegendShop()
    {
        var now = Clock.GetUtcNow().UtcDateTime;
        World.Run(call =>
        {
            TimeEvents.Schedule(
                call,
                TimeEvents.Between(
                    "Legend",
                    "EventShop",
                    now,
                    now.AddDays(1),
                    new { EventShopIndex = "EventShop_GetHeroLegend4" }
                )
            );
            return true;
        });
    }
}

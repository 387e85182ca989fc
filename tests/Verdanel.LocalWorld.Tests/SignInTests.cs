/*
 * Checks who may sign in, with which password, ticket or session, and how a login or a player
 * ends. Signing in has stages that build on each other: an account authenticates and receives a
 * ticket, the ticket creates a player or logs one in, and the login gives the session that later
 * requests and the push channel need. Tests start from Player, which is already logged in, or from
 * Stranger, which has none of this yet.
 */
using System.Net.WebSockets;
using System.Text;

namespace Verdanel.LocalWorld.Tests;

public sealed class SignInTests : WorldTest
{
    static object Own(string account, string password) =>
        new
        {
            Provider = "Dravik",
            Account = account,
            Password = password,
        };

    [Fact]
    public async Task An_own_account_needs_its_password_which_is_stored_only_as_a_hash()
    {
        var visitor = Stranger();
        await AssertRefused("NotFoundAccount", visitor.Post("/auth", Own("wren", "hazelnut")));
        // A refused registration must leave nothing behind, since the same account name is
        // registered with a proper password next.
        await AssertRefused("InvalidPassword", visitor.Post("/account/register", Own("wren", "abc")));
        await visitor.Post("/account/register", Own("wren", "hazelnut"));

        // Account names are compared without regard to case, so WREN collides with wren.
        await AssertRefused("AlreadyExistAccount", visitor.Post("/account/register", Own("WREN", "another")));
        await AssertRefused("WrongPassword", visitor.Post("/auth", Own("wren", "walnut")));
        // The password "temporary" lets in a1b2c3d4, which was never registered here, but it does
        // not open an account that has a password of its own.
        await AssertRefused("WrongPassword", visitor.Post("/auth", Own("wren", "temporary")));
        await visitor.Post("/auth", Own("a1b2c3d4", "temporary"));
        var ticket = await visitor.Post("/auth", Own("wren", "hazelnut"));

        // The world is stopped before its database file is read. Latin1 turns each byte into one
        // character, so plain text can be searched for within binary data.
        World.Stop();
        var stored = Encoding.Latin1.GetString(File.ReadAllBytes(Path.Combine(Folder, "world.db")));
        // Finding the account name shows that the search works, which gives the two absences below
        // their meaning.
        Assert.Contains("Dravik:wren", stored);
        Assert.DoesNotContain("hazelnut", stored);
        Assert.DoesNotContain(ticket.Text("At"), stored);
    }

    [Fact]
    public async Task Nobody_logs_in_as_another_member()
    {
        var wren = await Player();
        var thief = Stranger();
        await AssertRefused("FailedCheckGameAccessToken", thief.Authenticate("Wren", "a guess"));

        await thief.Authenticate("Thief");
        var forged = thief.Ticket();
        // The ticket was issued to the thief and only its account id is swapped for Wren's, so the
        // two no longer belong together.
        forged["AccountId"] = wren.Ticket().Text("AccountId");
        await AssertRefused("InvalidAuth", thief.Post("/user-login", forged));

        // The session names Wren's real user id, but its second half is a guess; both the HTTP
        // request and the socket turn it down.
        thief.Http.DefaultRequestHeaders.Add("Cookie", $"session={(await wren.Get("/user")).Text("Id")}.guess");
        await AssertRefused("NeedLogin", thief.Get("/user"));
        await Assert.ThrowsAsync<WebSocketException>(thief.Listen);
    }

    [Fact]
    public async Task A_refused_nickname_makes_no_player()
    {
        await Player();
        var visitor = Stranger();
        await visitor.Authenticate("2");
        // Both endpoints must give the same code for a name, so that a confirmed name and a
        // created player follow the same rules. The lengths tried are 1 and 13.
        foreach (
            var (nickname, code) in new[]
            {
                ("wREN", "AlreadyExistNickname"),
                ("W", "InvalidNicknameLength"),
                ("Wrenwrenwrenw", "InvalidNicknameLength"),
                ("<b>Wren", "InvalidNickname"),
                ("AModerator", "InvalidNickname"),
            }
        )
        {
            await AssertRefused(code, visitor.Post("/user-nickname/confirm", new { Nickname = nickname }));
            await AssertRefused(code, visitor.Post("/user-create", visitor.Ticket(nickname)));
        }
        // None of the ten refused calls above may have left a player behind, so the login still
        // asks for one.
        await AssertRefused("NeedCreateUser", visitor.Post("/user-login", visitor.Ticket()));

        await visitor.Post("/user-create", visitor.Ticket("Lark"));
        // Finch is a free name; the refusal comes from the account already having a player.
        await AssertRefused("AlreadyExistUser", visitor.Post("/user-create", visitor.Ticket("Finch")));
    }

    [Fact]
    public async Task A_second_login_kicks_the_first_and_a_logout_ends_the_second()
    {
        var first = await Player();
        await first.Listen();
        var second = Stranger();
        await second.Authenticate("Wren");
        await second.Post("/user-login", second.Ticket());

        // The first client is told on its socket, and its session is then no longer accepted.
        await first.Expect("SelfKicked");
        await AssertRefused("NeedLogin", first.Post("/user/ping"));

        await second.Listen();
        await second.Post("/user-logout");
        // Zero covers both sockets: the one that was kicked and the one whose login has just
        // ended.
        Assert.Equal(0, World.Pushes.OpenSockets);
        await AssertRefused("NeedLogin", second.Post("/user/ping"));
        // Logging out again without a login is accepted.
        await second.Post("/user-logout");
    }

    [Fact]
    public async Task A_withdrawal_ends_the_login_and_its_push_channel()
    {
        var wren = await Player();
        await wren.Listen();
        await wren.Post("/user/unregister");

        Assert.Equal(0, World.Pushes.OpenSockets);
        await AssertRefused("NeedLogin", wren.Post("/user/level-rewards/receive", new { Level = 2 }));
        await AssertRefused("NeedLogin", wren.Get("/user"));
        await wren.Post("/user-logout");
    }

    [Fact]
    public async Task A_withdrawn_player_can_return_for_three_days_and_then_starts_afresh()
    {
        var wren = await Player();
        // The seven gems mark this player, so that the later logins show whether the old one came
        // back or a new one was made.
        World.With("Wren", player => player.Grant(Goods.Of(Currency.AncientGem, 7)));
        await wren.Post("/user/unregister");
        // After 71 of the 72 hours the player still exists, but must be restored before a login
        // succeeds.
        Clock.Advance(TimeSpan.FromHours(71));
        await AssertRefused("NeedRestoreUser", wren.Post("/user-login", wren.Ticket()));
        await wren.Post("/user-restore", wren.Ticket());
        Assert.Equal(7, (await wren.Post("/user-login", wren.Ticket())).Int("AncientGem"));

        await wren.Post("/user/unregister");
        // The second withdrawal starts its own count. At exactly 72 hours the return is already
        // over, so the limit itself is excluded.
        Clock.Advance(TimeSpan.FromHours(72));
        await AssertRefused("NotFoundUser", wren.Post("/user-restore", wren.Ticket()));
        await AssertRefused("NeedCreateUser", wren.Post("/user-login", wren.Ticket()));
        await wren.Post("/user-create", wren.Ticket("Wren"));
        Assert.Equal(0, (await wren.Post("/user-login", wren.Ticket())).Int("AncientGem"));
    }
}

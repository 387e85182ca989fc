/*
 * Checks how a login finishes, is cut short by a kick, fails, or is followed by another player's.
 * LogIn() passes a reply to PostLogin and settles, after which the account reads further data from
 * the server. Holding /raid keeps a login open, so a test can look at it or interrupt it before
 * the last read returns.
 */
namespace Verdanel.Client.Tests.Model;

public sealed class AccountLoginTests : AccountRig
{
    int logins;

    public AccountLoginTests()
    {
        Account.LoggedIn = false;
        // Counting the results tells one completion from none or two.
        MyAccountInfo.LoginResultHandler += _ => logins++;
    }

    [Fact]
    public void A_login_completes_once_after_its_last_read_even_if_some_fail()
    {
        // A failed read counts as finished, while the held one keeps the login open.
        Server.Answer("/jungle", """{"err":"Broken"}""");
        Engine.Wire.Hold("/raid");
        LogIn("Nickname:Ash");
        Assert.False(Account.LoggedIn);

        Engine.Wire.Release("/raid");
        Settle();
        Assert.Equal((true, 1, 0), (Account.LoggedIn, logins, OverlayHolds));
        Assert.Equal(2, Server.RequestsTo("/quest-progress").Count);
        Assert.Empty(Server.RequestsTo("/guild"));
        Assert.DoesNotContain(false, Account.UseTurboGameSpeed);
    }

    [Fact]
    public void A_kick_during_the_loading_cancels_its_final_steps()
    {
        Engine.Wire.Hold("/raid");
        LogIn("Nickname:Ash");
        // The kick comes while /raid is held, so its late reply must neither complete the login
        // nor leave an overlay hold.
        Account.PostLogout(selfKicked: true);
        Engine.Wire.Release("/raid");
        Settle();

        Assert.Equal((false, 0, 0, true), (Account.LoggedIn, logins, OverlayHolds, MyAccountInfo.SelfKicked));
    }

    [Fact]
    public void The_next_player_inherits_nothing_and_watchers_go_on_watching()
    {
        // Briar's level meets this requirement, so taking the login for a level-up would read
        // /jungle again.
        Given("JungleTeamInfo", "{2:{RequireUserLevel:3}}");
        var gold = Heard(Account.Gold);
        LogIn("Nickname:Ash,Level:30,Gold:9,Role:Developer,Heroes:[{Id:a,Index:wren}],MasterSkillUpgrades:[{Group:a}]");
        // A logout that the server refuses still ends the session.
        Server.Answer("/user-logout", """{"err":"Broken"}""");
        Account.Logout(deleteAuthInfo: false);
        Settle();
        Assert.Equal((false, false), (Account.LoggedIn, Account.LoggingOut));

        LogIn("Nickname:Briar,Level:3,Gold:4");

        Assert.Equal([9, 0, 4], gold);
        Assert.Empty(Account.GetAllHeroDatas());
        Assert.Empty(Account.MasterSkillUpgrades.Value.Childs);
        Assert.Equal((0, MyEnum.UserRoleType.User), (Account.HeroCount.Value, Account.UserRoleType));
        // One read for each login; a level-up would have added another.
        Assert.Equal(2, Server.RequestsTo("/jungle").Count);
    }

    [Fact]
    public void A_final_step_that_fails_asks_for_a_reinstall()
    {
        MyAccountInfo.LoginResultHandler += _ => throw new InvalidOperationException("Torn table");
        LogIn("Nickname:Ash");

        Engine.ExpectError("Torn table");
        Assert.Contains("LoginFailed_RecommendReinstall", Messages);
    }

    void LogIn(string members)
    {
        Account.PostLogin(JSON.Parse($"{{LoggedInAt:{In(0)},CreatedAt:{In(0)},{members}}}"));
        Settle();
    }
}

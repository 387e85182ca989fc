/*
 * Checks that passwords, tokens and the like are masked in text, and that the log, the log upload
 * and the webhooks carry the masked form. The first test calls the mask directly; the others send
 * real requests and reports and examine what the server and the log received.
 */
namespace Verdanel.Client.Tests.Net;

public sealed class SecretsTests : NetRig
{
    /// <summary>
    /// Names must match whole, so CreatedAt is kept although it ends in At. The value's end has to
    /// be found past escaped quotes, braces inside strings and nested objects, and also when the
    /// text is cut short or is JSON inside a JSON string. A masked number becomes a string.
    /// </summary>
    [Theory]
    [InlineData("""{"Password":"a\"}b","CreatedAt":"noon"}""", """{"Password":"***","CreatedAt":"noon"}""")]
    [InlineData("""{"Code" : 1234, "At":"x"}""", """{"Code" : "***", "At":"***"}""")]
    [InlineData("""{"KelpaMemberAuth":{"a":{"b":["}"]},"c":1},"Next":2}""", """{"KelpaMemberAuth":"***","Next":2}""")]
    [InlineData("""cut {"AccessToken":"abc""", "cut {\"AccessToken\":\"***\"")]
    [InlineData("""{"Log":"{\"At\":\"abc\",\"Id\":\"7\"}"}""", """{"Log":"{\"At\":\"***\",\"Id\":\"7\"}"}""")]
    public void Only_the_secret_members_are_masked(string text, string masked) =>
        Assert.Equal(masked, Secrets.Mask(text));

    [Fact]
    public void No_secret_reaches_the_log_an_upload_or_a_webhook()
    {
        const string Leak = """{"Password":"hunter2"}""";
        // Packet logging puts replies in the log. The check for the /auth response below proves
        // that it was on, since an empty log would hide no leak.
        Developer.EnableLog(VDL_LOG.PACKET, true);
        BuildSettings.Current = new()
        {
            LogWebhookUrl = Server.Address + "/hook",
            MessageWebhookUrl = Server.Address + "/hook",
        };
        Server.Answer("/auth", """{"data":{"At":"hunter2"}}""");
        Http.Post("/auth", JSON.Parse(Leak).AsObject).Watch();
        Http.Post("/kelpa-member-logout", new() { ["member"] = "hunter2" }).Watch();
        Http.SendClientLog("Wren", "Android", "1/2", "Error", Leak, Leak);
        Http.WebHooks("Error", Leak, Leak, "7", "Wren");
        HTTPNetworkManager.WebHooks_Editor(MyEnum.WEBHOOKS_TYPE.MESSAGE, Leak);
        Settle();
        var reports = Server.RequestsTo("/hook").Concat(Server.RequestsTo("/client/log")).ToList();
        // Two webhook posts and one upload; without this count, reports that were never sent would
        // pass the check for the secret.
        Assert.Equal((3, 0), (reports.Count, OverlayHolds));
        Assert.Contains(Engine.Logged, entry => entry.Message.Contains("Response of Post: /auth is : "));
        Assert.DoesNotContain("hunter2", string.Concat(Engine.Logged) + string.Concat(reports));
    }

    [Fact]
    public void A_failed_log_upload_is_silent_and_a_webhook_without_an_address_sends_nothing()
    {
        Server.Answer("/client/log", "{ \"broken", 500);
        Http.SendClientLog("Wren", "Android", "1/2", "Exception", "Oops", "at Here");
        Http.WebHooks("Error", "Oops", "at Here", "7", "Wren");
        // Checked before settling, while the upload is still under way: it must not block the
        // player's input.
        Assert.Equal(0, OverlayHolds);
        Settle();
        // The single recorded request is the upload, so the webhook sent nothing.
        Assert.Equal("Exception", JSON.Parse(Assert.Single(Server.Requests).Body)["Data"]["LogType"].Value);
        Assert.Empty(Messages);
    }
}

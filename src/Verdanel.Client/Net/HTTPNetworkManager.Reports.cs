using System.Globalization;

namespace Verdanel.Client.Net;

partial class HTTPNetworkManager
{
    /// <summary>Sends at once and hands over the bare reply, or null: no envelope, no merge, no error handling.</summary>
    public HttpCall Send(
        Uri uri,
        HttpVerb methodType,
        JSONNode? jObject,
        Action<HttpCall, HttpReply?>? callback,
        bool blockInput
    )
    {
        var call = new HttpCall(uri, methodType) { JsonBody = TextOf(jObject) };
        var overlay = WaitingOverlay.HoldIf(blockInput);
        return call.Send(reply =>
        {
            overlay.Dispose();
            callback?.Invoke(call, reply);
        });
    }

    /// <summary>Uploads one entry of the client's log. A failure is not shown and not retried.</summary>
    public void SendClientLog(
        string nickname,
        string platform,
        string version,
        string logType,
        string condition,
        string stackTrace
    )
    {
        var entry = new JSONClass
        {
            ["Nickname"] = nickname,
            ["Platform"] = platform,
            ["Version"] = version,
            ["LogType"] = logType,
            ["Condition"] = Secrets.Mask(condition),
            ["StackTrace"] = Secrets.Mask(stackTrace),
        };
        // Logged as an error, a failed upload would be uploaded in its turn.
        Post("/client/log", new() { ["Nickname"] = nickname, ["Data"] = entry }, blockInput: false)
            .Watch(onError: error => Log.Info($"The log upload failed: {error}"));
    }

    /// <summary>Posts an error report to the developers' chat, if the build names one.</summary>
    public void WebHooks(string type, string log, string stackTrace, string Id, string Nickname)
    {
        var now = Time.LocalNow.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
        var user =
            $"ID:{Id}\nNick:{Nickname}\nPlatform:ANDROID\nTime:{now}\nVersion:{GlobalVariable.ClientVersion.Value}";
        var attachment = new JSONClass
        {
            ["fallback"] = Secrets.Mask(log),
            ["pretext"] = Secrets.Mask(log),
            ["color"] = "#D00000",
            ["fields"] = JSONArray.Of(
                ReportField("UserInfo", user, false),
                ReportField("StackTrace", Secrets.Mask(stackTrace), true)
            ),
        };
        var report = new JSONClass { ["attachments"] = JSONArray.Of(attachment) };
        Log.Info(report.ToString());
        if (WebHookAddress(MyEnum.WEBHOOKS_TYPE.LOG) is { } address)
            Send(address, HttpVerb.Post, report, null, blockInput: true);
    }

    /// <summary>Posts a free text to the developers' chat, if the build names one.</summary>
    public static void WebHooks_Editor(MyEnum.WEBHOOKS_TYPE hooksType, string text)
    {
        var post = new JSONClass { ["text"] = Secrets.Mask(text), ["username"] = BuildSettings.Current.WebhookSender };
        if (WebHookAddress(hooksType) is { } address)
            new HttpCall(address, HttpVerb.Post) { JsonBody = post.ToString(), KeepAlive = false }.Send();
    }

    static JSONClass ReportField(string title, string value, bool isShort) =>
        new()
        {
            ["title"] = title,
            ["value"] = value,
            ["short"] = isShort,
        };

    static Uri? WebHookAddress(MyEnum.WEBHOOKS_TYPE channel) =>
        Uri.TryCreate(MyEnum.GetWebHooksUrl(channel), UriKind.Absolute, out var address) ? address : null;
}

using System.Text.Json.Nodes;

namespace Verdanel.LocalWorld;

/// <summary>
/// The notices that the world puts before its players at sign-in, each for its own span of time and in each language
/// that it is written in. The world writes none by itself: its host posts them.
/// </summary>
sealed class PopupNotices : Feature
{
    public override void Map(Routes routes) => routes.Get("/user/popup-notice/list", List);

    /// <summary>Puts a notice on the board, for every player who signs in while it runs.</summary>
    public static void Post(Call call, PopupNotice notice) => call.Store.FindOrAdd<NoticeBoard>("").Notices.Add(notice);

    // What has not ended yet; the client itself picks the one that runs now.
    static JsonArray List(Call call) =>
        [.. Board(call).Notices.Where(notice => notice.EndAt > call.Now).Select(notice => notice.Show())];

    static NoticeBoard Board(Call call) => call.Store.Find<NoticeBoard>("") ?? new();
}

public sealed class NoticeBoard
{
    public List<PopupNotice> Notices { get; set; } = [];
}

/// <summary>One notice. A forced one is shown to each player until read; the others wait to be opened.</summary>
public sealed class PopupNotice
{
    public string Id { get; set; } = "";
    public DateTime BeginAt { get; set; }
    public DateTime EndAt { get; set; }
    public bool ForcePopup { get; set; }

    /// <summary>The text in each language, by the language's name.</summary>
    public Dictionary<string, string> Messages { get; set; } = [];

    internal JsonObject Show()
    {
        var shown = new JsonObject
        {
            ["Id"] = Id,
            ["BeginAt"] = BeginAt.ToString("O"),
            ["EndAt"] = EndAt.ToString("O"),
            ["ForcePopup"] = ForcePopup,
        };
        foreach (var (language, message) in Messages)
            shown["Message" + language] = message;
        return shown;
    }
}

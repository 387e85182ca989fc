namespace Verdanel.LocalWorld;

/// <summary>The player's own texts for the numbered slots of the table ChatMacroInfo.</summary>
sealed class ChatMacros : Feature
{
    public override void Map(Routes routes)
    {
        routes.Get("/user/chat-macro/list", List);
        routes.Post("/user/chat-macro/set", Set);
    }

    static object List(Call call) =>
        call
            .Player.State<Macros>()
            .Texts.OrderBy(macro => macro.Key)
            .Select(macro => new { Slot = macro.Key, Msg = macro.Value });

    static object Set(Call call)
    {
        var (slot, message) = (call.Request.Int("Slot"), call.Request.Text("Msg"));
        Refusal.Unless(call.Tables["ChatMacroInfo"].Rows.Any(row => row.Int("Slot") == slot), "InvalidChatMacroSlot");
        Refusal.If(message.Length > PublicChat.LongestLine, "TooLongChatMessage");
        Refusal.If(PublicChat.HasBannedWord(call, message), "TalkIncludesBannedWord");
        call.Player.State<Macros>().Texts[slot] = message;
        return new { Slot = slot, Msg = message };
    }
}

/// <summary>Each slot's text, once the player has set one (an empty text included).</summary>
public sealed class Macros : PlayerState
{
    public Dictionary<int, string> Texts { get; set; } = [];
}

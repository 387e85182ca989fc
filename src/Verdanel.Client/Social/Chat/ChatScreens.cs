namespace Verdanel.Client.Social;

/// <summary>The chat window, its channel prompt, the quick lines, and what a click on a line offers.</summary>
sealed class ChatScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) =>
        screens.Popup<ChatPopup>().Popup<ChatChannelPrompt>().Popup<ChatMacroPopup>().Popup<ChatClickPopup>();
}

using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Guide;

/// <summary>The help and story books, their screens, the talk box's hold on the back key, and the portraits' check.</summary>
public sealed class BookScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens)
    {
        HelpFigures.Define();
        screens
            .Panel<HelpPanel>(PanelType.Help)
            .Panel<StoryPanel>(PanelType.Story)
            .Popup<HelpPopup>()
            .Popup<StoryPopup>()
            .Popup<ClippedTalkPortraitPopup>()
            .BackKey(BackKeyPlace.TalkBox, TalkBox.TryEscape);
    }

    /// <summary>A small button that opens the help book on the page of the screen that holds it.</summary>
    public static Node HelpButton(string helpIndex, float size = 38) =>
        IconButton(Symbol.Help, null, size).Named("HelpButton").With(new HelpPopupTrigger { HelpIndex = helpIndex });

    /// <summary>Room at the left of a title bar for the back button that lies over every panel.</summary>
    public static Node BackButtonRoom() => Gap(56).Named("BackButtonRoom");
}

using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.Lobby;

/// <summary>The world map, and the options and notices that the lobby opens over it.</summary>
sealed class LobbyMapScreens : FeatureScreens
{
    public const string FocusArrow = "Arrow";

    public override void Register(ScreenCatalogue screens)
    {
        Assets.Define(
            ResourceManager.GetLocationSignFocusTemplatePath(FocusArrow),
            () => new Template(FocusArrow, BobbingArrow)
        );
        screens
            .Panel<WorldMapPanel>(PanelType.World)
            .Popup<GameOptionPopup>()
            .Popup<LocalNotificationSettingPopup>()
            .Popup<InformationPopup>();
    }

    /// <summary>Points down at a place that the player should go to next.</summary>
    static Node BobbingArrow() =>
        Stack(Icon(Symbol.Down, 54).Untouchable())
            .Size(54)
            .At(Anchor.Bottom)
            .With(new UITargetArrow(new(0, 14, 0), 0.6f))
            .Named(FocusArrow);
}

/*
 * Registers simple panels and popups under the names of real screens, so that tests can drive the
 * panel stack without the real screens' content. Register must run before a test shows them. Each
 * panel counts the taps on its Action button, and the popup closes itself by its Done button.
 */
using Verdanel.Client.Core;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using static Verdanel.Client.UI.Theme;
using static Verdanel.Engine.UI.Layouts;

namespace Verdanel.TestKit;

/// <summary>Plain screens in the places of real ones, for tests of the stack and the frames themselves.</summary>
public static class StandInScreens
{
    /// <summary>
    /// One popup class serves three entries, two of them under explicit names, so popups that
    /// differ by name can be stacked.
    /// </summary>
    public static ScreenCatalogue Register() =>
        ScreenCatalogue
            .Current.Panel<MapPanel>(MyEnum.PanelType.World)
            .Panel<QuestsPanel>(MyEnum.PanelType.Quest)
            .Panel<HeroesPanel>(MyEnum.PanelType.AllHero)
            .Popup<NotePopup>()
            .Popup<NotePopup>("OtherPopup")
            .Popup<NotePopup>("WorldWaitingPopup");

    /// <summary>
    /// Each screen passes itself as T, which gives it a SceneSingleton type, and so an instance,
    /// apart from the others.
    /// </summary>
    public abstract class Plain<T> : SceneSingleton<T>
        where T : Plain<T>
    {
        public int Taps { get; private set; }

        protected override Node Layout() =>
            Stack(Swatch(Palette.Panel), MainButton("{OK}", () => Taps++).Named("Action").At(Anchor.BottomRight, 20));
    }

    public sealed class MapPanel : Plain<MapPanel>;

    public sealed class QuestsPanel : Plain<QuestsPanel>;

    public sealed class HeroesPanel : Plain<HeroesPanel>;

    public sealed class NotePopup : PopupBase
    {
        protected override Node Layout() => Stack(MainButton("{OK}", ClosePopup).Named("Done")).Size(400, 200);
    }
}

using Verdanel.Client.Core;
using Verdanel.Client.Platform;
using Verdanel.Client.UI;
using Verdanel.Engine.UI;
using Verdanel.TestKit;

namespace Verdanel.Dev;

/// <summary>The warning of missing permissions, as a first start shows it, and after a request that went unanswered.</summary>
sealed class PermissionsRoom() : GalleryRoom("permissions")
{
    public override void Show(Gallery gallery)
    {
        using var engine = new TestEngine().WithBuiltInContent();
        ConstVar.DefinedStore = ConstVar.STORE.OneStore;
        StandInKelpa.Current.Refuse(KelpaSDK.KelpaAPI.HAS_GRANTED_PERMISSION, 1);
        UICanvas.Spawn().AddChild(Theme.Backdrop("Title"));
        PlatformManagers.Spawn();
        Node.Spawn(nameof(KelpaHandler)).Add<KelpaHandler>();
        AndroidPermissionWarningManager.Instance.CreateWarningPopup(null);
        engine.RunSeconds(0.5);
        gallery.Save("warning");
        engine.Tap("CloseButton").RunSeconds(1.5);
        gallery.Save("by-hand");
    }
}

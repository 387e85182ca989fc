/*
 * Shows the permission warning twice, as it first appears and after its close button is tapped.
 * Both entries start from the same launch, which returns the game after awaiting that button, so
 * the second can tap it at once.
 */
using Verdanel.Client.Core;
using Verdanel.Client.Platform;

namespace Verdanel.TestKit;

/// <summary>The warning that holds a first start until the permissions are granted.</summary>
sealed class PlatformExhibits() : FeatureExhibits("platform")
{
    const string Warning = nameof(AndroidPermissionWarningManager);

    public override IEnumerable<Exhibit> Exhibits =>
        [
            Show(Warning, StartWithoutPermissions, _ => { }) with
            {
                Front = Warning,
            },
            Show($"{Warning}-by-hand", StartWithoutPermissions, game => game.Tap($"{Warning}/CloseButton")) with
            {
                Front = Warning,
                Seconds = 1.5,
            },
        ];

    static TestGame StartWithoutPermissions()
    {
        var game = new TestGame();
        // The store and the refused permission are set before Launch, so the start-up already
        // meets them.
        ConstVar.DefinedStore = ConstVar.STORE.OneStore;
        StandInKelpa.Current.Refuse(KelpaSDK.KelpaAPI.HAS_GRANTED_PERMISSION, 1);
        return game.Launch().AwaitTappable($"{Warning}/CloseButton");
    }
}

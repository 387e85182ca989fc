/*
 * Ties the MailBox panel type to MailBoxPanel in the catalogue given to Register.
 */
namespace Verdanel.Client.Lobby;

/// <summary>The mailbox.</summary>
sealed class MailScreens : FeatureScreens
{
    public override void Register(ScreenCatalogue screens) => screens.Panel<MailBoxPanel>(MyEnum.PanelType.MailBox);
}

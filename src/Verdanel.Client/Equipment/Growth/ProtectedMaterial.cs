namespace Verdanel.Client.Equipment;

/// <summary>A locked piece chosen as a growth's material: the player is asked whether to unlock it first.</summary>
static class ProtectedMaterial
{
    /// <summary>A yes unlocks the piece, while the popup that asked is open; the player then chooses it again.</summary>
    public static void OfferToUnlock(Component asker, string id) =>
        DialogManager.Instance.CreateYesNoPopup(
            "",
            CustomText.translateText("{ProtectedEquipmentSellConfirmMessage}"),
            () =>
                HTTPNetworkManager
                    .Instance.ProtectEquipment_AsObservable(id, false)
                    .UntilDisabled(asker)
                    .Watch(_ => { }, _ => { })
        );
}

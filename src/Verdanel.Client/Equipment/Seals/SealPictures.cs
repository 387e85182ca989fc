namespace Verdanel.Client.Equipment;

/// <summary>The pictures of seal slots: an empty slot of its colour, or the seal of a type.</summary>
static class SealPictures
{
    public static string Folder => ResourceManager.GetEquipmentSealImagePath();

    public static string Empty(string sealColor) => Folder + "Seal_" + sealColor;

    /// <summary>Empty for a type that has no row.</summary>
    public static string OfType(string sealType) =>
        Tables.EquipmentSealTypeInfo.Get(sealType) is { Exists: true } row ? Folder + row["ImageName"].Value : "";

    /// <summary>
    /// Loads a picture that the image does not show yet. An empty path disables the image; a picture already shown
    /// stays, and the image is enabled.
    /// </summary>
    public static void Show(Image image, string path)
    {
        if (path.Length == 0)
        {
            image.IsEnabled = false;
            return;
        }
        if (image.Sprite is null || image.Sprite.Name != path)
            image.Sprite = ResourceManager.Instance.LoadSprite(path, null, MyEnum.RESOURCE_GROUP.USE_INSTANT);
        image.IsEnabled = true;
    }

    /// <summary>"White slot, empty" and the like.</summary>
    public static void ShowEmptyMessage(CustomText text, string sealColor) =>
        text.SetText(
            "{EquipmentSealSlot_EmptyMessage}",
            CustomText.translateText($"{{EquipmentSealColor_{sealColor}}}")
        );
}

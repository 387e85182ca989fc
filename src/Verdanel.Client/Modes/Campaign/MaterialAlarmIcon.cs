namespace Verdanel.Client.Modes;

/// <summary>A reward's icon with a green dot, hidden, that marks a promotion material the heroes were waiting for.</summary>
static class MaterialAlarmIcon
{
    public const string DotName = "GreenDot";

    public static Template<PropertyIcon> Template(Vector2 size) =>
        new(
            nameof(PropertyIcon),
            () => Make<PropertyIcon>().Size(size).Overlay(GreenDot().Named(DotName).Hidden()),
            size
        );

    /// <summary>Shows the dot where the icon holds a promotion material, and hides it on any other.</summary>
    public static void Mark(PropertyIcon icon, bool isShowMaterialObtainAlarm) =>
        icon.Node.FindDeep(DotName)!.IsActive =
            isShowMaterialObtainAlarm && icon.DynamicItemObject?.Get<PromotionMaterialIcon>() is not null;
}

/*
 * Builds both the text key and the image path from the enum member's name, so renaming a member
 * calls for a matching key and image.
 */
namespace Verdanel.Client.UI;

/// <summary>The mark and the name of a hero's role.</summary>
public sealed class HeroRoleTypeIcon : Component
{
    public Image Icon = null!;
    public CustomText RoleName = null!;

    public MyEnum.HeroRoleType RoleType { get; private set; }

    public void Init(MyEnum.HeroRoleType roleType)
    {
        RoleType = roleType;
        // Doubled braces print as single ones, so a member X gives {RoleFilter_X}.
        RoleName.Value = $"{{RoleFilter_{roleType}}}";
        ImageIcon.Load(Icon, $"MyUIs/HeroRoleTypes/{roleType}");
    }

    protected override Node Layout() =>
        Stack(
                Theme.Icon(null, 0).Over(0.1f, 0.2f, 0.9f, 1).As(out Icon),
                Strong(out RoleName, size: TextSize.Small).Centered().Height(18).Dock(Anchor.Bottom)
            )
            .Size(IconSize.Small);
}

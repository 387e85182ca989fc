/*
 * Builds the main button with its list, hidden at first, docked to it. The entries are made in the
 * order of the data, so an index means the same in entries, in ListItems and in the click handler,
 * and the selecting code relies on that.
 */
namespace Verdanel.Client.UI;

partial class SelectList
{
    /// <summary>For a list at the foot of the screen.</summary>
    public bool OpensUpward { get; init; }

    protected override Node Layout() =>
        Stack(
                ButtonOf(
                        Skin.IconButton,
                        OnClickMainItem,
                        OptionalIcon(null).As(out MainIcon),
                        Strong(out MainText).Centered(),
                        OptionalIcon(null).As(out SubIcon)
                    )
                    .Named("MainButton")
                    .Overlay(RedDot(out AlarmRed).Hidden())
                    .Fill(),
                DropDown().As(out ListContainer).Hidden()
            )
            .Size(200, 46);

    static Node OptionalIcon(Sprite? sprite) => Icon(sprite, 26).Hidden(sprite is null);

    /// <summary>
    /// Opening upward, the list's bottom edge is set on the button's top edge, and otherwise its
    /// top edge on the button's bottom.
    /// </summary>
    Node DropDown() =>
        Column(Space.Tiny, Repeat(out ListItems, entries.Length, Entry))
            .Pad(6)
            .Skinned(Skin.Tooltip)
            .Dock(OpensUpward ? Anchor.Top : Anchor.Bottom)
            .Tweak<Box>(box => box.Pivot = OpensUpward ? Anchor.Bottom : Anchor.Top);

    /// <summary>
    /// An entry out of use is hidden and not left out, which keeps the indexes in step and lets
    /// SetUse show it later. SetAlarmRed finds the dot by its name.
    /// </summary>
    Node Entry(int index)
    {
        var entry = entries[index];
        return Tab(
                () => OnClickListItem(index),
                OptionalIcon(entry.Sprite_).Named(nameof(MainIcon)),
                Strong(entry.Text_),
                OptionalIcon(entry.SubSprite_).Named(nameof(SubIcon))
            )
            .Overlay(RedDot().Named(nameof(AlarmRed)).Hidden(!entry.IsAlarmOn_))
            .Hidden(!entry.IsUse_);
    }
}

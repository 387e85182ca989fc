/*
 * Draws a level with digit sprites, placing the second by the width of the first.
 */
namespace Verdanel.Client.UI;

/// <summary>A level of one or two gilded digits, after a crown.</summary>
public sealed class VipLv : Component
{
    const int Highest = 99;
    const float FirstDigitX = 50;
    const float Overlap = 3;

    public Image First = null!;
    public Image Second = null!;

    public void SetLv(int lv)
    {
        // Levels outside 0 to 99 show the nearest bound, since there are only two digit images.
        lv = Math.Clamp(lv, 0, Highest);
        (First.IsEnabled, Second.IsEnabled) = (true, lv > 9);
        var first = First.Sprite = Digit(lv > 9 ? lv / 10 : lv);
        Second.Sprite = Digit(lv % 10);
        // Digits differ in width: after a first digit 20 wide, the second starts at 50 + 20 - 3 =
        // 67.
        Second.Box.AnchoredPosition = new(FirstDigitX + first.Size.X - Overlap, 0);
    }

    protected override Node Layout() =>
        Stack(
                Icon(Symbol.Crown, 44).At(Anchor.Left),
                Art("MyUIs/Digits/0").At(Anchor.Left, FirstDigitX).As(out First),
                Art("MyUIs/Digits/0").At(Anchor.Left).As(out Second)
            )
            .Size(100, 44);

    static Sprite Digit(int digit) => Assets.LoadOrPlaceholder<Sprite>($"MyUIs/Digits/{digit}");
}

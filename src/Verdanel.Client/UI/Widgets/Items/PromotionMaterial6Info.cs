using static Verdanel.Client.Core.MyEnum;

namespace Verdanel.Client.UI;

/// <summary>A hero's promotion slots at a glance: a green plus where one can be fitted or made, amber where the hero is too weak.</summary>
public sealed class PromotionMaterial6Info : Component
{
    public const int Entries = 6;

    /// <summary>One entry: the plus mark, and an icon that stays hidden.</summary>
    public sealed record PromotionMaterialInfo(Image Plus, PromotionMaterialIcon PromotionMaterialIcon_);

    public PromotionMaterialInfo[] PromotionMaterialInfo_ = null!;

    PromotionMaterialIcon[] Icons = null!;
    Image[] Pluses = null!;

    /// <param name="isExistsCanPut">Whether a slot holds an owned trophy that the hero can take now.</param>
    public void Init(HeroData heroData, out bool isExistsCanPut)
    {
        isExistsCanPut = false;
        for (var slot = 0; slot < ConstVar.MAX_PROMOTION_MATERIAL_SLOT; slot++)
        {
            var state = MyAccountInfo.Instance.GetPromotionMaterialOwnStatus(heroData.HeroId, slot);
            var (plus, color) = PlusOf(state);
            isExistsCanPut |= state == MATERIAL_OWNSTATUS.OWN;
            Icons[slot].SetActive(false);
            if (plus is { } shown)
                Pluses[slot].SetActive(shown);
            if (color is { } tint)
                Pluses[slot].Color = tint;
        }
    }

    /// <summary>Whether the slot's plus shows and in which colour; null leaves it as it was.</summary>
    public static (bool? Shown, Color? Color) PlusOf(MATERIAL_OWNSTATUS state) =>
        state switch
        {
            MATERIAL_OWNSTATUS.OWN or MATERIAL_OWNSTATUS.NOTOWN_CANCOMBINE => (true, Palette.Green),
            MATERIAL_OWNSTATUS.OWN_LEVELLIMIT or MATERIAL_OWNSTATUS.NOTOWN_CANCOMBINE_LEVELLIMIT => (
                true,
                Palette.Amber
            ),
            MATERIAL_OWNSTATUS.NOTOWN_MATERIAL => (false, null),
            _ => (null, null),
        };

    protected override Node Layout()
    {
        Icons = new PromotionMaterialIcon[Entries];
        Pluses = new Image[Entries];
        var grid = Grid(
            new(IconSize.Tiny.X),
            3,
            Repeat(
                Entries,
                entry =>
                    Stack(
                            Make(out Icons[entry]).Fill().Hidden(),
                            Plate(Skin.Well).Named("Socket").Fill(),
                            // An empty socket still reads as a place for a trophy.
                            Icon(Symbol.Trophy, 22).Named("Outline").Faded(0.25f).At(Anchor.Center),
                            Icon(Symbol.Plus, 18).As(out Pluses[entry]).At(Anchor.Center).Hidden()
                        )
                        .Size(IconSize.Tiny)
            )
        );
        PromotionMaterialInfo_ = [.. Pluses.Zip(Icons, (plus, icon) => new PromotionMaterialInfo(plus, icon))];
        return grid;
    }
}

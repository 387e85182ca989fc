/*
 * Builds the layers of a hero's icon and keeps references to them for the rest of the class. Most
 * layers start hidden, and the property setters, such as those for grades, alarm and selection,
 * switch them on as values arrive. Plate and rim are held apart from the portrait so that rarity
 * and greyscale can be set on them too.
 */
namespace Verdanel.Client.UI;

partial class HeroIcon
{
    public Node Default = null!;
    public AtlasRawImage Icon = null!;
    public AtlasRawImage TranscendenceGradeFrame = null!;
    public AtlasRawImage EvolveGrade_ = null!;
    public AtlasRawImage AwakeningGrade_ = null!;
    public CustomText Level = null!;
    public CustomText PromotionGrade_ = null!;
    public AtlasRawImageAttacher LockImageAttacher = null!;
    public AtlasRawImage AlphaCover_ = null!;
    public AtlasRawImage Selected_ = null!;
    public AtlasRawImage Alarm_ = null!;

    IconFrame plate = null!;
    IconFrame rim = null!;
    FigurePlate figurePlate = null!;

    /// <summary>
    /// Positions are fractions of the tile with Y upwards, so negative insets and values above 1
    /// reach past its edge, as the alarm does at the top right. ShareTopCorners later moves the two
    /// corner figures.
    /// </summary>
    protected override Node Layout() =>
        IconTile(
            out Button,
            Stack(IconFrame.Plate(out plate), AtlasLayer().Inset(0.05f).As(out Icon), IconFrame.Rim(out rim))
                .Fill()
                .As(out Default),
            AtlasLayer().Inset(-0.0625f).As(out TranscendenceGradeFrame).Hidden(),
            AtlasLayer().Over(0.05f, 0.2f, 0.77f, 0.35f).As(out AwakeningGrade_).Hidden(),
            AtlasLayer().Over(0.03f, 0.02f, 0.97f, 0.216f).As(out EvolveGrade_).Hidden(),
            AtlasLayer(TextureAtlasManager.KIND.PORTRAIT, "ilock")
                .Over(0.76f, 0.56f, 1.0f, 0.8f)
                .As(out LockImageAttacher)
                .Hidden(),
            PlateUnderFigures(out figurePlate),
            CornerFigure(out Level, TextAlign.TopLeft).Hidden(),
            CornerFigure(out PromotionGrade_, TextAlign.TopRight).Hidden(),
            AtlasLayer().As(out AlphaCover_).Hidden(),
            AtlasLayer().Inset(-0.0625f).As(out Selected_).Hidden(),
            AtlasLayer().Over(0.86f, 0.9f, 1.12f, 1.16f).As(out Alarm_).Hidden()
        );
}

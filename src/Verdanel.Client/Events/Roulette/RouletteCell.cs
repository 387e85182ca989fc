namespace Verdanel.Client.Events;

/// <summary>One cell of the wheel: its reward, between two separator lines half a step to each side.</summary>
public sealed class RouletteCell : Component
{
    public const float Radius = 170;

    public Node LeftLine = null!;
    public Node RightLine = null!;
    public PropertyIcon PropertyIcon_ = null!;

    /// <summary>Turns the cell to its place: with a negative step the cells run clockwise.</summary>
    public void Init(int cellOrder, float angle, JSONNode rewardInfo)
    {
        Node.LocalAngles = new(0, 0, (cellOrder - 1) * angle);
        PropertyIcon_.InitByRewardJSON(rewardInfo, MyEnum.RareEffectType.Default);
        LeftLine.LocalAngles = new(0, 0, angle * 0.5f);
        RightLine.LocalAngles = new(0, 0, angle * -0.5f);
        StandUpright(0);
    }

    /// <summary>Turns the reward back against its cell and the wheel, so that its count reads level at any angle.</summary>
    public void StandUpright(float wheelAngle) =>
        PropertyIcon_.Node.LocalAngles = new(0, 0, -(Node.LocalAngles.Z + wheelAngle));

    // A point at the wheel's centre that turns about itself; the icon stands near the rim, above it.
    protected override Node Layout() =>
        new Node("RouletteCell")
            .Size(0, 0)
            .At(Anchor.Center, 0, 0)
            .Containing(
                Line().As(out LeftLine),
                Line().As(out RightLine),
                Make(out PropertyIcon_).Size(IconSize.Small).At(Anchor.Center, 0, Radius - 48)
            );

    // A separator from the centre to the rim, turned about the centre.
    static Node Line() => Swatch(Palette.Gold).Size(2, Radius).At(Anchor.Center, 0, Radius / 2).Pivot(new(0.5f, 0));
}

namespace Verdanel.ContentBuild.Characters;

/// <summary>A character's measures, before <see cref="Size"/> is applied. Of a pair of joints, the left (+x) is given.</summary>
sealed class Body(YamlNode measures)
{
    public float Size { get; } =
        measures
            .AllowOnly(
                "size",
                "hips",
                "neck",
                "head",
                "skull",
                "jaw",
                "shoulder",
                "reach",
                "leg",
                "foreleg",
                "wing",
                "tail",
                "top",
                "radius",
                "tip",
                "hover",
                "bulk",
                "flap",
                "closeup"
            )["size"]
            .Float;

    public Vector3 Hips { get; } = measures["hips"].Triple();
    public Vector3 Neck { get; } = measures["neck"].Triple();

    /// <summary>The centre of the skull.</summary>
    public Vector3 Head { get; } = measures["head"].Triple();

    /// <summary>The radii of the ball that faces, hair and helmets are laid on.</summary>
    public Vector3 Skull { get; } = measures["skull"].Extent();

    /// <summary>The hinge of the jaw, from the centre of the skull.</summary>
    public Vector3 Jaw { get; } = measures["jaw"].Triple();

    public Vector3 Shoulder { get; } = measures["shoulder"].Triple();

    /// <summary>The length of an arm.</summary>
    public float Reach { get; } = measures["reach"].Float;

    public Vector3 Leg { get; } = measures["leg"].Triple();
    public Vector3 Foreleg { get; } = measures["foreleg"].Triple();
    public Vector3 Wing { get; } = measures["wing"].Triple();
    public Vector3 Tail { get; } = measures["tail"].Triple();

    /// <summary>The height at which marks and bars begin.</summary>
    public float Top { get; } = measures["top"].Float;

    /// <summary>How far it reaches to the front and to the back, and so how far away attackers stop.</summary>
    public float Radius { get; } = measures["radius"].Float;

    /// <summary>The weapon's tip, from the hand that holds it.</summary>
    public Vector3 Tip { get; } = measures["tip"].Triple();

    /// <summary>How far above the ground it is modelled, and so how far it drops when it goes limp.</summary>
    public float Hover { get; } = measures["hover"].Float;

    /// <summary>How much higher than a person's its hips are when it lies on its back.</summary>
    public float Bulk { get; } = measures["bulk"].Float;

    /// <summary>The seconds of a wingbeat, and its swing in degrees.</summary>
    public Vector2 Flap { get; } = measures["flap"].Pair();

    /// <summary>The middle of a portrait above the centre of the skull, and half its width.</summary>
    public Vector2 Closeup { get; } = measures["closeup"].Pair();
}

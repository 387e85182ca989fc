namespace Verdanel.ContentBuild.Characters;

/// <summary>Where on a body shapes go. Those of which there are two are modelled on the left, and mirrored.</summary>
enum Mount
{
    /// <summary>From the feet; bends at the waist.</summary>
    Torso,

    /// <summary>From the feet; moves as one with the shoulders.</summary>
    Back,

    /// <summary>From the feet; stays when the body leans or turns.</summary>
    Ground,

    /// <summary>From the centre of the skull.</summary>
    Head,

    /// <summary>As the head, but opens.</summary>
    Jaw,

    /// <summary>As the head, but only while the eyes are open.</summary>
    Eyes,

    /// <summary>As the head, but only while the mouth is at rest.</summary>
    Mouth,

    /// <summary>As the head, but only during a shout.</summary>
    Shout,

    /// <summary>From the shoulder, with y along the arm.</summary>
    Arm,

    /// <summary>From the middle of the fist, with y along the grip and x outward.</summary>
    Hand,

    /// <summary>As the hand, but on the right only, and it grows for a great blow.</summary>
    Weapon,

    /// <summary>From the feet.</summary>
    Leg,

    /// <summary>From the feet.</summary>
    Foreleg,

    /// <summary>From the root of the wing.</summary>
    Wing,

    /// <summary>From the root of the tail.</summary>
    Tail,
}

static class Mounts
{
    public static Mount Read(string name, YamlNode near) =>
        YamlNode.Scalar(near.Where, name, isQuoted: false).Enum<Mount>();

    public static bool IsPaired(this Mount mount) =>
        mount is Mount.Arm or Mount.Hand or Mount.Leg or Mount.Foreleg or Mount.Wing;
}

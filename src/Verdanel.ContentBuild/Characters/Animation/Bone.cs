namespace Verdanel.ContentBuild.Characters;

/// <summary>The joints that every character has, parents first. Each right one follows its left one.</summary>
enum Bone
{
    Root,
    Hips,
    Spine,
    Head,
    Jaw,
    Tail,
    LeftLeg,
    RightLeg,
    LeftForeleg,
    RightForeleg,
    LeftArm,
    RightArm,
    LeftHand,
    RightHand,
    LeftWing,
    RightWing,

    /// <summary>What the right hand holds, which may grow while the fist does not.</summary>
    Weapon,

    // An expression that is not shown shrinks into the skull.
    EyesOpen,
    EyesShut,
    EyesHappy,
    EyesHurt,
    MouthCalm,
    MouthOpen,

    // These trail behind their parents, and draw plumes, hair and capes with them.
    HeadSway,
    SpineSway,
}

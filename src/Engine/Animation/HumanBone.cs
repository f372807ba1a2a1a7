namespace Quorrin.Tallybrook.Engine.Animation;

/// <summary>The joints of our primitive-built people.</summary>
public enum HumanBone
{
    Hips,
    Spine,
    Head,
    LeftUpperArm,
    LeftLowerArm,
    LeftHand,
    RightUpperArm,
    RightLowerArm,
    RightHand,
    LeftUpperLeg,
    LeftLowerLeg,
    LeftFoot,
    RightUpperLeg,
    RightLowerLeg,
    RightFoot,
}

/// <summary>Which hand a reach goal drives.</summary>
public enum HandSide
{
    Left,
    Right,
}

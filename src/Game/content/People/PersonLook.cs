using Quorrin.Tallybrook.Engine.Animation;
using Quorrin.Tallybrook.Engine.Rendering;

namespace Quorrin.Tallybrook.Content.People;

/// <summary>How a hairdo is shaped on top of the head.</summary>
public enum HairStyle
{
    Short,
    Bob,
    Bun,
    Bald,
    Long,
}

/// <summary>
/// One person's appearance: colours of skin, clothes and hair, the hairdo, and the body's build. <see cref="Height"/>
/// scales every length (1 = about 1.75 m); <see cref="Build"/> scales widths (1 = average, above is stockier).
/// </summary>
public sealed record PersonLook(
    string Name,
    Color Skin,
    Color Top,
    Color Bottom,
    Color Shoes,
    Color Hair,
    HairStyle HairStyle,
    float Height = 1f,
    float Build = 1f,
    bool ShortSleeves = false)
{
    /// <summary>Segment lengths for the rig: tall people have longer legs and torso, stocky ones wider hips and shoulders.</summary>
    public HumanoidProportions Proportions
    {
        get
        {
            var d = new HumanoidProportions();
            return new HumanoidProportions
            {
                UpperLeg = d.UpperLeg * Height,
                LowerLeg = d.LowerLeg * Height,
                Foot = d.Foot,
                HipWidth = d.HipWidth * Build,
                Torso = d.Torso * Height,
                ShoulderWidth = d.ShoulderWidth * MathF.Sqrt(Build),
                Head = d.Head * (0.5f + 0.5f * Height),
                UpperArm = d.UpperArm * Height,
                LowerArm = d.LowerArm * Height,
            };
        }
    }
}

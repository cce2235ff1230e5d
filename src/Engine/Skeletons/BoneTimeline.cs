/*
 * Samples the keys through the inherited Sample and writes the result, combined with the setup
 * pose, into the bone's local fields; the bone's world matrix stays as it was until its next world
 * update.
 */
namespace Engine.Skeletons;

/// <summary>Keys of a bone's rotation, position or scale, relative to its setup pose.</summary>
public sealed class BoneTimeline : CurveTimeline
{
    public BoneTimeline(BoneTimelineKind kind, int boneIndex, int frameCount)
        : base(frameCount, kind == BoneTimelineKind.Rotate ? 1 : 2)
    {
        Kind = kind;
        BoneIndex = boneIndex;
    }

    public BoneTimelineKind Kind { get; }

    public int BoneIndex { get; }

    public override void Apply(Skeleton skeleton, float time)
    {
        Span<float> value = stackalloc float[2];
        Sample(time, value);
        var bone = skeleton.Bones[BoneIndex];
        var setup = bone.Data;
        switch (Kind)
        {
            case BoneTimelineKind.Rotate:
                // Starts from the setup pose, not the current one, so repeated calls don't add up:
                // setup 30 and key 15 give 45 each time.
                bone.Rotation = setup.Rotation + value[0];
                break;
            case BoneTimelineKind.Translate:
                bone.X = setup.X + value[0];
                bone.Y = setup.Y + value[1];
                break;
            default:
                bone.ScaleX = setup.ScaleX * value[0];
                bone.ScaleY = setup.ScaleY * value[1];
                break;
        }
    }
}

/*
 * Writes one curve's value into a bone's local pose; the world matrices follow only when the
 * skeleton's UpdateWorldTransform runs afterwards.
 */
namespace Tervanholt.Engine;

public enum BoneProperty
{
    X,
    Y,
    Rotation,
    ScaleX,
    ScaleY,
}

/// <summary>Moves, turns or scales a bone. Positions and angles are offsets from the setup pose.</summary>
public sealed class BoneTimeline(BoneData target, BoneProperty property, Curve curve) : ITimeline
{
    public void Apply(Skeleton skeleton, float time)
    {
        var bone = skeleton.bones[target.index];
        var value = curve.Evaluate(time);
        switch (property)
        {
            // Y is kept, so another timeline can key it on the same bone.
            case BoneProperty.X: bone.position = bone.position with { X = target.position.X + value }; break;
            case BoneProperty.Y: bone.position = bone.position with { Y = target.position.Y + value }; break;
            // Setup 30 and value 15 give 45 however often this runs, as nothing accumulates.
            case BoneProperty.Rotation: bone.rotation = target.rotation + value; break;
            // Not an offset: 1 is the setup size.
            case BoneProperty.ScaleX: bone.scale = bone.scale with { X = value }; break;
            case BoneProperty.ScaleY: bone.scale = bone.scale with { Y = value }; break;
        }
    }
}

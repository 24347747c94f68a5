namespace Tervanholt.Engine;

/// <summary>A component that shows and animates a skeleton, in the world or in the UI.</summary>
public interface ISkeletonView : IDestructible
{
    SceneObject sceneObject { get; }

    /// <summary>Made on first use, so it exists while the object is inactive too.</summary>
    Skeleton skeleton { get; }

    AnimationState animationState { get; }

    /// <summary>Where one of the skeleton's bones is in the world.</summary>
    Vector3 WorldPositionOf(Bone bone);
}

namespace Tervanholt.Gameplay;

/// <summary>What the pictures of characters and parts have in common.</summary>
public static class Previews
{
    /// <summary>Holds a skeleton still in the first frame of an animation.</summary>
    public static void Freeze(this ISkeletonView view, SkeletonAnimation pose)
    {
        view.animationState.SetAnimation(0, pose, loop: false);
        view.animationState.timeScale = 0;
    }
}

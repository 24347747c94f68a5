namespace Tervanholt.Gameplay;

/// <summary>The names of the bones that held things follow. Left and right are as seen on the screen.</summary>
public static class GrabBones
{
    public const string Left = "Ch_LhandGrab";
    public const string Right = "Ch_RhandGrab";
}

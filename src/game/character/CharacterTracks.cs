namespace Tervanholt.Gameplay;

/// <summary>The animation tracks of a character. Tracks 7 to 9 are left to the adjustments of worn parts.</summary>
public static class CharacterTracks
{
    public const int Body = 0;
    public const int LeftHand = 1;
    public const int RightHand = 2;
    public const int Container = 3;
    public const int Emoji = 4;
    public const int Item = 5;
    public const int Trigger = 6;
}

namespace Tervanholt.Data;

/// <summary>The fixed-point form in which positions and angles are saved: thousandths of a unit or degree.</summary>
public static class SavedPlacement
{
    const float Scale = 1000;

    // The product must be rounded to a float before it is truncated: in double precision 0.7f would give 699.
    public static long ToStored(float value) => (long)(float)(value * Scale);

    public static float FromStored(long stored) => stored / Scale;
}

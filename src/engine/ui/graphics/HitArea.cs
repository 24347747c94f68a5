namespace Tervanholt.Engine;

/// <summary>A rectangle that takes pointers and cannot be seen.</summary>
public sealed class HitArea : Image
{
    public HitArea() => color = Color.Clear;
}

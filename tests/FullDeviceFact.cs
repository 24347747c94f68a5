namespace Tervanholt.Testing;

/// <summary>A test that needs the system's always-full device, and is skipped where there is none.</summary>
sealed class FullDeviceFact : FactAttribute
{
    public const string Device = "/dev/full";

    public FullDeviceFact() => Skip = File.Exists(Device) ? null : $"This system has no {Device}.";
}

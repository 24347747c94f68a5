namespace Tervanholt.Engine;

/// <summary>A device's vibration motor. A desktop has none.</summary>
public interface IHapticDevice
{
    bool isEnabled { get; set; }
}

/// <summary>Lets the device vibrate, where it can, for as long as this component is enabled.</summary>
public sealed class Haptics : Component
{
    protected override void OnEnabled() => App.FindService<IHapticDevice>()?.isEnabled = true;

    protected override void OnDisabled() => App.FindService<IHapticDevice>()?.isEnabled = false;
}

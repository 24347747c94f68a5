namespace Tervanholt.Toolkit;

/// <summary>The first major iOS versions that have certain features.</summary>
public static class DeviceUtils
{
    /// <summary>Signing in with the platform account.</summary>
    public const int APPLE_LOGIN_MIN_VERSION = 13;

    /// <summary>The prompt for permission to track.</summary>
    public const int APPLE_ATT_POPUP = 14;
}

using System.Globalization;

namespace Tervanholt.Engine;

/// <summary>What a host knows of the device that the game runs on.</summary>
public interface IPlatform
{
    /// <summary>The folder, already existing, for everything the game writes.</summary>
    string dataFolder { get; }

    CultureInfo systemLanguage { get; }
    DateTime utcNow { get; }
    bool isNetworkAvailable { get; }

    /// <summary>The host's side of services that higher layers declare, such as notifications or haptics.</summary>
    IEnumerable<object> services { get; }

    /// <summary>
    /// Shows an address that <see cref="AddressOpener"/> has checked. False when nothing could show it.
    /// </summary>
    bool Open(Uri address);
}

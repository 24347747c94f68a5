using System.Globalization;
using System.Net.NetworkInformation;
using Tervanholt.Gameplay;

namespace Tervanholt.Desktop;

/// <summary>The desktop's side of the platform services.</summary>
sealed class DesktopPlatform(string dataFolder) : IPlatform
{
    public string dataFolder { get; } = dataFolder;
    public CultureInfo systemLanguage { get; } = CultureInfo.CurrentUICulture;
    public DateTime utcNow => DateTime.UtcNow;
    public bool isNetworkAvailable => NetworkInterface.GetIsNetworkAvailable();
    public StoredNotifications notifications => field ??= new StoredNotifications(this, DesktopNotifier.Show);
    public IEnumerable<object> services => field ??= [new CartoonAds(), notifications];

    // The system's opener gets the escaped address as a single argument; no shell sees it.
    public bool Open(Uri address) => SDL_OpenURL(address.AbsoluteUri);
}

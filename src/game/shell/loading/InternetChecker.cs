namespace Tervanholt.Gameplay;

/// <summary>Stops game time behind an overlay for as long as the game's servers are out of reach.</summary>
public sealed class InternetChecker : Component
{
    const float OnlineInterval = 5;
    const float OfflineInterval = 1;

    public SceneObject noInternetBlocker = null!;

    protected override void Start()
    {
        noInternetBlocker.SetActive(false);
        StartRoutine(Watch());
    }

    IEnumerator<Wait> Watch()
    {
        yield return Wait.RealSeconds(OnlineInterval);
        while (noInternetBlocker.Exists())
        {
            var isOnline = App.isReachable;
            noInternetBlocker.SetActive(!isOnline);
            Time.timeScale = isOnline ? 1 : 0;
            yield return Wait.RealSeconds(isOnline ? OnlineInterval : OfflineInterval);
        }
    }
}

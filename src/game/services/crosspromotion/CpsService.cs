/*
 * Starts the cross-promotion service and tells its components when they may show something. The
 * constructor publishes the first object as Instance; Init then loads the save, signs the player
 * in, loads their record and calls OnCpsReady on the registered components. One registered after
 * that is called at once if the service is enabled, so components may come before or after Init.
 * The configuration, record and save held here are what choosing ads, reporting and syncing work
 * on.
 */
namespace Tervanholt.Gameplay;

/// <summary>
/// The one cross-promotion service: it signs the player in, keeps their record in step with the server, and chooses
/// which of the maker's other games the screens show.
/// </summary>
public sealed partial class CpsService
{
    readonly List<CpsComponent> cpsComponents = [];
    CpsSaveStore? cpsSaveStore;
    ICpsAnalytics? analyticsLogger;
    /// <summary>
    /// True from the start, so waiters are also held before Init has been called.
    /// </summary>
    bool initializing = true;
    int cpsVer = -1;
    int cpsGameId;

    /// <summary>
    /// Without this, a service built after a stop in the same process would find Instance taken and
    /// would not be published.
    /// </summary>
    static CpsService() => Runtime.stopped += static () => Instance = null;

    public CpsService()
    {
        if (Instance is null)
            Instance = this;
        else
            Log("CpsService already exists. Please use CpsService.Instance instead.", error: true);
    }

    public static CpsService? Instance { get; private set; }

    public CpsConfig? cpsConfig { get; private set; }
    public CpsPlayerTO? cpsPlayerTO { get; private set; }
    public bool enabled { get; private set; }
    public bool initialized => cpsPlayerTO is not null;

    /// <summary>A new copy of the player's details each time; null until there is a record.</summary>
    public CpsUser? cpsUser => cpsPlayerTO is null ? null : new CpsUser(cpsPlayerTO);

    /// <summary>
    /// The two halves are independent: enabled is a switch, while initialized follows from having a
    /// record.
    /// </summary>
    bool isReady => enabled && initialized;

    public static void Log(string s, bool error = false) =>
        Engine.Log.Write(error ? LogLevel.Error : LogLevel.Information, "[CPS]: " + s);

    /// <summary>Despite its name, true once initialisation has finished.</summary>
    public static bool IsInitializing() => Instance is { initializing: false };

    /// <summary>Lasts at least one update, so whoever made the waiting component can still set it up.</summary>
    public static async Task WaitForCpsService(CancellationToken token = default)
    {
        await Wait.NextFrame(token);
        await Wait.Until(IsInitializing, token);
    }

    public async Task Init(int cpsGameId, int cpsVer, CpsConfig? cpsConfig, ICpsAnalytics? analyticsLogger)
    {
        cpsSaveStore = new CpsSaveStore();
        // Must come before the sync, which reads the request times and the cached record from it.
        cpsSaveStore.LoadSave();
        (this.cpsGameId, this.cpsVer) = (cpsGameId, cpsVer);
        (this.cpsConfig, this.analyticsLogger) = (cpsConfig, analyticsLogger);
        // Needed when Init runs again, so that waiters hold until the new run has finished.
        initializing = true;

        var user = await SignIn();
        Log("Finished Social Login Attempt. User: " + user.userId);
        await TryLoadCpsPlayer(user);

        (initializing, enabled) = (false, true);
        Log($"Finished CpsService Init. Initialized: {initialized}");
        // Called after both flags are set, as isReady depends on enabled and components may query
        // the service at once.
        PostInit();
    }

    /// <summary>
    /// Components are told on every call, even if the value is unchanged or no record has been
    /// loaded yet.
    /// </summary>
    public void SetCpsServiceEnabled(bool isEnabled)
    {
        enabled = isEnabled;
        NotifyCpsComponentsOfCpsServiceEnabled();
    }

    public void RegisterCpsComponent(CpsComponent? component)
    {
        if (component is null)
        {
            Log("Cps Component is null. Cannot register it.", error: true);
            return;
        }

        // A second entry would make the component receive each notification twice.
        if (cpsComponents.Contains(component))
        {
            Log($"Cps Component: {component.name} is already registered.", error: true);
            return;
        }

        cpsComponents.Add(component);
        // A component that comes too early for this is reached by PostInit instead.
        if (isReady)
            component.OnCpsReady();
    }

    public void UnregisterCpsComponent(CpsComponent? component)
    {
        if (component is null)
            Log("Cps Component is null. Cannot unregister it.", error: true);
        else if (!cpsComponents.Remove(component))
            Log($"Cps Component: {component.name} is not registered.", error: true);
    }

    /// <summary>
    /// A failed sign-in ends as the default user instead of an exception, so Init can go on and
    /// finish.
    /// </summary>
    static async Task<CpsUser> SignIn()
    {
        try
        {
            return await CpsSocialLoginHandler.Login();
        }
        catch (SignInException exception) when (exception.status == SignInStatus.NotAvailable)
        {
            // Having no game sign-in is an ordinary state, logged as information. Any other status
            // falls through to the general handler and is logged as an error.
            Log("This device has no game sign-in. Using default user.");
        }
        catch (Exception exception)
        {
            Log($"Exception while trying to login. Exception: {exception}", error: true);
            Log("Social login Failed. Using default user.");
        }

        return new CpsUser(CpsUser.DefaultId);
    }

    /// <summary>Logs an error, and gives what the caller makes do with.</summary>
    static T Fail<T>(string message, T result)
    {
        Log(message, error: true);
        return result;
    }

    void PostInit()
    {
        if (!isReady)
            return;

        // Walks a copy, because a component that registers or unregisters during its call would
        // change the list and make the enumeration throw.
        foreach (var component in cpsComponents.ToArray())
            component.OnCpsReady();
    }

    void NotifyCpsComponentsOfCpsServiceEnabled()
    {
        foreach (var component in cpsComponents.ToArray())
            component.OnCpsServiceStatusChanged(enabled);
    }
}

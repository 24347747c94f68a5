/*
 * Login picks the path by the service the device offers. On iOS it awaits a credential directly;
 * on Android the answers come through callbacks, so one completion source is passed from step to
 * step and each failure ends it. Both paths meet in OpenAccount, which trades the credential for
 * an account and wraps it in a CpsUser.
 */
namespace Tervanholt.Gameplay;

/// <summary>Signs the player in, in two hops: the device's game sign-in vouches for an app-platform account.</summary>
public static class CpsSocialLoginHandler
{
    const string AndroidSucceeded = "Android Authentication Successful";
    const string AndroidFailed = "Android Authentication Failed";

    /// <summary>Has no time-out: the sign-in may be waiting for the player.</summary>
    public static Task<CpsUser> Login()
    {
        if (App.FindService<IIosGameSignIn>() is not null)
            return Setup_SignIn_GameCenter();

        var login = new TaskCompletionSource<CpsUser>();
        // A device with neither service goes through the same handler as a refused sign-in, so the
        // caller gets a SignInException with NotAvailable instead of a task that never ends.
        if (App.FindService<IAndroidGameSignIn>() is { } signIn)
            signIn.Authenticate(status => ProcessAndroidAuthentication(status, login));
        else
            ProcessAndroidAuthentication(SignInStatus.NotAvailable, login);
        // Still pending at this point if the Android service has yet to answer; the callbacks
        // complete it later.
        return login.Task;
    }

    public static void ProcessAndroidAuthentication(SignInStatus status, TaskCompletionSource<CpsUser> login)
    {
        if (status != SignInStatus.Success)
        {
            login.TrySetException(new SignInException(status, $"{AndroidFailed} ---------- Status: {status}"));
            return;
        }

        DebugLog(AndroidSucceeded, isError: false, isAndroid: true);
        Service<IAndroidGameSignIn>().RequestServerSideAccess(
            forceRefreshToken: false, code => ProcessServerSideAuthCode(code, login).Forget());
    }

    public static async Task ProcessServerSideAuthCode(string? serverSideAuthCode, TaskCompletionSource<CpsUser> login)
    {
        DebugLog("Received a server auth code", isError: false, isAndroid: true);
        // A successful game sign-in can still end here: with no code there is nothing to open an
        // account with, so the login fails with status Failed.
        if (string.IsNullOrEmpty(serverSideAuthCode))
        {
            login.TrySetException(new SignInException(SignInStatus.Failed, AndroidFailed));
            return;
        }

        Log.Info(AndroidSucceeded);
        var signIn = Setup_SignIn_Android(serverSideAuthCode);
        await Wait.For(signIn);
        // Copies the result, exception or cancellation to the task that Login returned. It accepts
        // only a completed task, hence the wait before it.
        login.TrySetFromTask(signIn);
    }

    public static Task<CpsUser> Setup_SignIn_Android(string serverSideAuthCode)
    {
        DebugLog("Starting the app-platform sign-in", isError: false, isAndroid: true);
        var credential = new AppCredential(LoginPlatform.AndroidGameServices, serverSideAuthCode);
        return OpenAccount(credential, LoginPlatform.AndroidGameServices, "Android");
    }

    public static async Task<CpsUser> Setup_SignIn_GameCenter()
    {
        DebugLog("Starting the app-platform sign-in", isError: false, isAndroid: false);
        var credential = await Service<IIosGameSignIn>().GetCredential();
        return await OpenAccount(credential, LoginPlatform.AppleGameCenters, "iOS");
    }

    public static void DebugLog(string message, bool isError, bool isAndroid) => Log.Write(
        isError ? LogLevel.Error : LogLevel.Information,
        (isAndroid ? "[Android Play Service]: " : "[iOS Game Center]: ") + message);

    static async Task<CpsUser> OpenAccount(AppCredential credential, LoginPlatform platform, string system)
    {
        var account = await Service<IAppAuthentication>().SignIn(credential);
        Log.Info($"{system} User signed in successfully: {account}");
        // The account sign-in may complete on any thread, so this returns to the main one before
        // the caller goes on with the user.
        await Wait.MainThread();
        return new CpsUser(account, platform);
    }

    /// <summary>
    /// Turns a missing service into an exception that names it, where a null would fail later with
    /// less to go on.
    /// </summary>
    static T Service<T>() where T : class =>
        App.FindService<T>() ?? throw new InvalidOperationException($"This device has no {typeof(T).Name}.");
}

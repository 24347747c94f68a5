/*
 * Fetches the player's record from the server and keeps a copy on disk. At start TryLoadCpsPlayer
 * tries the server, then the saved record, then a new one, while UpdatePlayerInfo tries only the
 * server and leaves the held record alone on failure. Both use Sync, whose request is checked
 * against the limits, recorded, posted and decoded in SendSyncRequest. Request times are kept in
 * the save, so the hourly limit outlasts a restart; lastRequestTimeMs covers this run only.
 */
using System.Text;
using sharedlibs.cps.rpc;

namespace Tervanholt.Gameplay;

// Keeping the player's record in step with the server, within the configuration's rate limit.
public sealed partial class CpsService
{
    const float SyncTimeout = 5;

    // One player's record, in Base64.
    const long MaxAnswerBytes = 1024 * 1024;

    long lastRequestTimeMs;

    static string? POST_SYNC_URL => CpsServer.Locate("sync");

    /// <summary>True when the server has answered with a record, which then replaces the one held.</summary>
    public async Task<bool> UpdatePlayerInfo(CpsUser user)
    {
        if (!CanMakeRequest())
            return Fail("Too many requests. Cannot update player info", false);
        if (!user.defaultUser)
            return await Sync(user);

        Log("Cannot update player info for default user");
        return false;
    }

    static CpsPlayerTO? ReadAnswer(string text)
    {
        try
        {
            // Bad Base64 and a malformed message both throw, and end as null just as an error code
            // does.
            var answer = MessageReader.MergeFrom(new RespSync(), Convert.FromBase64String(text));
            if (answer.syncRespCode == SyncRespCode.NoError)
                return answer.cpsPlayerTO;

            Log($"Req Sync SyncRespCode: {answer.syncRespCode}", error: true);
        }
        catch (Exception exception)
        {
            Log($"Failed to read the sync answer: {exception.Message}", error: true);
        }

        return null;
    }

    async Task TryLoadCpsPlayer(CpsUser user)
    {
        if (await Sync(user))
            return;

        Log("Could not get CpsPlayerTO from PostSync. Will instead attempt to use cached player");
        cpsPlayerTO = cpsSaveStore?.save?.lastCpsPlayerTO;
        if (cpsPlayerTO is not null)
            return;

        Log("There was no cached CpsPlayerTO. Acting as if player is brand new/default.");
        // This record is held in memory and not written to the save. Whichever of the three
        // sources served, cpsPlayerTO is now set, which is what makes initialized true.
        cpsPlayerTO = new CpsPlayerTO { id = user.userId, loginPlatform = user.loginPlatform };
    }

    async Task<bool> Sync(CpsUser user)
    {
        if (await SendSyncRequest(user) is not { } player)
            return false;

        // The held record and the saved one are separate clones, so a change to one does not reach
        // the other.
        cpsPlayerTO = Cloner.Clone(player);
        CacheNewCpsPlayer(player);
        LogCpsLogin(cpsPlayerTO);
        return true;
    }

    async Task<CpsPlayerTO?> SendSyncRequest(CpsUser user)
    {
        // The limits come first, so a refused request is not recorded and does not count towards
        // them.
        if (!MaySync(user) || POST_SYNC_URL is not { } address)
            return null;

        // Recorded first, so that a request started while this one waits already counts it.
        UpdateLastRequestTimes();
        var request = WebRequest.Post(
            address, new ByteArrayContent(RequestBodyFor(user)), SyncTimeout, MaxAnswerBytes, CpsServer.IsAllowed);
        await Wait.Until(() => request.isDone);
        return request.error is { } error ? Fail<CpsPlayerTO?>(error, null) : ReadAnswer(request.text);
    }

    bool MaySync(CpsUser user)
    {
        if (cpsConfig is null)
            return Fail("Cps Config is null. Aborting SendPostSyncRequest.", false);
        if (!CanMakeRequest())
            return Fail("Cannot make request. Too many requests or other issue (will try to use cached info).", false);

        if (user.defaultUser)
            Log("User is not logged in. Should not store/update data for this player on the server.");
        return !user.defaultUser;
    }

    /// <summary>
    /// More than a test: once it reaches the hourly limit, it drops times older than an hour from
    /// the save and writes the file. False can also mean a missing configuration, an unlisted game
    /// or no save.
    /// </summary>
    bool CanMakeRequest()
    {
        if (cpsConfig?.cpsRoot is not { } limits)
            return Fail("Cps Config is null. Aborting CanMakeRequest.", false);
        if (!cpsConfig.cpsGameItems.ContainsKey(cpsGameId))
            return Fail("cpsGameId (In Root config) does not point to a valid game in Cps Config", false);
        // With a minimum of 10000 ms, a request 4000 ms after the last one is refused without a
        // log entry here.
        if (DateUtils.nowMs - lastRequestTimeMs < limits.minMsBetweenRequests)
            return false;
        if (cpsSaveStore?.save is not { } save)
            return Fail("Cps Save Store is null.", false);

        save.lastRequestTimesMs.RemoveAll(static time => DateUtils.nowMs - time > TimeSpan.MillisecondsPerHour);
        cpsSaveStore.UpdateSaveOnDisk();
        // With a limit of 5, four remaining times let one more request through, and five refuse
        // it.
        return save.lastRequestTimesMs.Count < limits.maxRequestsPerHour;
    }

    void UpdateLastRequestTimes()
    {
        // One time serves two limits: the field the gap between requests, the saved list the
        // hourly count.
        lastRequestTimeMs = DateUtils.nowMs;
        cpsSaveStore?.save?.lastRequestTimesMs.Add(lastRequestTimeMs);
        cpsSaveStore?.UpdateSaveOnDisk();
    }

    byte[] RequestBodyFor(CpsUser user)
    {
        var request = new ReqSync
        {
            loginPlatform = user.loginPlatform,
            id = user.userId,
            email = user.email,
            firstName = user.firstName,
            lastName = user.lastName,
            ver = cpsVer,
            gameId = cpsGameId,
        };
        // The body is the Base64 text of the message, not its raw bytes; the answer is read in the
        // same form.
        return Encoding.UTF8.GetBytes(Convert.ToBase64String(MessageWriter.ToBytes(request)));
    }

    void CacheNewCpsPlayer(CpsPlayerTO player)
    {
        if (cpsSaveStore?.save is not { } save)
        {
            Log("CpsSaveStore is null. Cannot cache new Cps Player.", error: true);
            return;
        }

        save.lastCpsPlayerTO = Cloner.Clone(player);
        cpsSaveStore.UpdateSaveOnDisk();
    }
}

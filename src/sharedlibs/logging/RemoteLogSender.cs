namespace Tervanholt.Toolkit;

/// <summary>Posts log records to a log service as forms, and does not read its answers.</summary>
public abstract class RemoteLogSender : Component
{
    const float TimeoutSeconds = 10;

    // The answer is not read, so it need not be long.
    const long MaxAnswerBytes = 64 * 1024;

    /// <summary>While it is empty, nothing is sent.</summary>
    protected abstract string address { get; }

    public IEnumerator<Wait> SendData(IEnumerable<KeyValuePair<string, string>> form)
    {
        if (address.Length == 0)
            yield break;

        var request = WebRequest.Post(address, new FormUrlEncodedContent(form), TimeoutSeconds, MaxAnswerBytes);
        yield return Wait.Until(() => request.isDone);
    }

    /// <summary>Never throws: it is called when something has already gone wrong.</summary>
    protected static void Send(
        RemoteLogSender? sender, string type, string message, params KeyValuePair<string, string>[] leadingFields)
    {
        try
        {
            ArgumentNullException.ThrowIfNull(sender);
            sender.StartRoutine(sender.SendData(
            [
                .. leadingFields,
                new("VERSION", App.version),
                new("TYPE", type),
                new("Message", message),
                new("Device_Model", App.deviceModel),
            ]));
        }
        catch (Exception exception)
        {
            QZLogger.Log(exception.StackTrace);
        }
    }
}

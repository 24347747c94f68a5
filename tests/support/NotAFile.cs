using System.Diagnostics;

namespace Tervanholt.Testing;

/// <summary>Something other than a file where the game looks for one: a folder, a named pipe or a device.</summary>
public static class NotAFile
{
    const string Device = "/dev/null";

    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    public static readonly string[] kinds = ["folder", "pipe", "device"];

    /// <summary>
    /// Until the result is disposed, a reader that waits on the pipe is sent the bytes after a while, so that a game
    /// which waits fails its test instead of hanging it.
    /// </summary>
    public static Obstacle Make(string path, string kind, byte[]? bytes = null)
    {
        switch (kind)
        {
            case "folder":
                Directory.CreateDirectory(path);
                break;
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", path))
                    mkfifo.WaitForExit();
                break;
            default:
                File.CreateSymbolicLink(path, Device);
                break;
        }

        return new Obstacle(path, bytes ?? []);
    }

    /// <summary>"file" once the game has put a file in its place. Never reads, since reading a pipe waits.</summary>
    public static string KindOf(string path) =>
        Directory.Exists(path) ? "folder"
        : File.ResolveLinkTarget(path, returnFinalTarget: false) is not null ? "device"
        : !File.Exists(path) ? "nothing"
        : IsPipe(path) ? "pipe" : "file";

    static bool IsPipe(string path)
    {
        using var stat = Process.Start(new ProcessStartInfo("stat", ["-c", "%F", path]) { RedirectStandardOutput = true })!;
        return stat.StandardOutput.ReadToEnd().Trim() == "fifo";
    }

    /// <summary>What was put in a file's place, and whether anything waited on it.</summary>
    public sealed class Obstacle : IDisposable
    {
        readonly CancellationTokenSource disposed = new();

        internal Obstacle(string path, byte[] bytes) => Task.Delay(Patience, disposed.Token).ContinueWith(
            _ =>
            {
                wasWaitedOn = true;
                File.WriteAllBytes(path, bytes);
            },
            TaskContinuationOptions.OnlyOnRanToCompletion);

        /// <summary>Also true when nothing read it for a long while; a test ends well before that.</summary>
        public bool wasWaitedOn { get; private set; }

        public void Dispose() => disposed.Cancel();
    }
}

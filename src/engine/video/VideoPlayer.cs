namespace Tervanholt.Engine;

/// <summary>
/// Plays a Motion-JPEG AVI file into a texture, without sound, for as long as it is prepared, enabled and has a target.
/// Reading and decoding happen off the main thread, and pictures that come too late are skipped.
/// </summary>
public sealed class VideoPlayer : Component
{
    /// <summary>Otherwise the last picture stays.</summary>
    public bool isLooping = true;

    Source? source;

    /// <summary>Raised on the main thread when the file cannot be played, or no further.</summary>
    public event Action<string>? errorReceived;

    /// <summary>The file that <see cref="Prepare"/> opens.</summary>
    public string path { get; set; } = "";

    /// <summary>Must be of the video's size. Preparing another video lets go of it.</summary>
    public Texture? targetTexture { get; set; }

    public bool isPrepared => source?.reader is not null;
    public int width => source?.reader?.format.width ?? 0;
    public int height => source?.reader?.format.height ?? 0;

    /// <summary>Ends any video and opens the next. Some frames on, it is prepared or has reported an error.</summary>
    public void Prepare()
    {
        Stop();
        Play(source = new Source(path)).Forget();
    }

    public void Stop()
    {
        source?.Close();
        (source, targetTexture) = (null, null);
    }

    protected override void OnDestroyed() => Stop();

    async Task Play(Source video)
    {
        try
        {
            await video.Open();
            for (var seconds = 0.0; source == video; await Wait.NextFrame())
            {
                if (targetTexture is null || !isActiveAndEnabled)
                    continue;

                video.Show(targetTexture, seconds, isLooping);
                seconds += Time.realDeltaTime;
            }
        }
        catch (Exception failure) when (failure is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            if (source != video)
                return;

            Stop();
            errorReceived?.Invoke(failure.Message);
        }
    }

    /// <summary>One open file. At most one piece of background work is using it at any time.</summary>
    sealed class Source(string path)
    {
        Task work = Task.CompletedTask;
        FileStream? file;
        Color32[] pixels = [];
        int decoded;
        bool isShown;

        public AviReader? reader { get; private set; }

        // The first picture is decoded as well, so that a prepared video always has something to show.
        public async Task Open()
        {
            AviReader opened = null!;
            await (work = Tasks.InBackground(() =>
            {
                opened = new AviReader(file = RegularFile.OpenRead(path));
                opened.Decode(0, pixels = new Color32[opened.format.width * opened.format.height]);
            }));
            reader = opened;
        }

        public void Show(Texture target, double seconds, bool loops)
        {
            if (!work.IsCompleted)
                return;

            work.GetAwaiter().GetResult();
            if (!isShown)
                target.SetPixelsFromTop(pixels);

            var passed = (long)(seconds * reader!.format.frameRate);
            var due = (int)(loops ? passed % reader.pictureCount : Math.Min(passed, reader.pictureCount - 1));
            isShown = due == decoded;
            decoded = due;
            if (!isShown)
                work = Tasks.InBackground(DecodeDue);
        }

        public void Close()
        {
            Tasks.FinishBackgroundWork();
            file?.Dispose();
        }

        void DecodeDue() => reader!.Decode(decoded, pixels);
    }
}

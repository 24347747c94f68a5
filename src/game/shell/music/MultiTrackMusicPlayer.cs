namespace Tervanholt.Gameplay;

/// <summary>The game's music player: the highest numbered track plays, and with none the game's own music.</summary>
public sealed class MultiTrackMusicPlayer : MusicPlayer
{
    public const int GameMusicTrackNumber = 0;
    public const int HouseTrackNumber = 1;
    public const int DialogTrackNumber = 2;

    readonly Dictionary<int, MusicTrack> musicTracks = [];

    /// <summary>The track that was last started; 0 for the game music and for clips played without a track.</summary>
    public int currentTrack { get; private set; }

    /// <summary>Puts a clip on a track. False when it waits below the playing track, or already plays.</summary>
    public bool PlayAudio(AudioClip? clip, int trackNumber, bool loop)
    {
        if (trackNumber <= GameMusicTrackNumber)
        {
            Log.Error("Track Number must be greater than 0");
            return false;
        }

        var track = musicTracks[trackNumber] = new MusicTrack(trackNumber, clip);
        return trackNumber >= currentTrack && Play(track, loop);
    }

    public override bool PlayAudio(AudioClip? clip, bool loop)
    {
        if (!base.PlayAudio(clip, loop))
            return false;

        currentTrack = GameMusicTrackNumber;
        return true;
    }

    public override bool PlayGameMusic()
    {
        if (!base.PlayGameMusic())
            return false;

        musicTracks.Clear();
        return true;
    }

    /// <summary>Stops a track only while it holds this clip, so one owner cannot stop a later one.</summary>
    public void Stop(AudioClip? clip, int trackNumber)
    {
        if (musicTracks.TryGetValue(trackNumber, out var track) && track.clip == clip)
            StopTrack(trackNumber);
    }

    public void StopTrack(int trackNumber)
    {
        musicTracks.Remove(trackNumber);
        if (trackNumber == currentTrack)
            PlayHighestTrack();
    }

    public void PlayHighestTrack()
    {
        if (musicTracks.Values.MaxBy(track => track.trackNumber) is { } highest)
            Play(highest, loop: true);
        else
            PlayGameMusic();
    }

    bool Play(MusicTrack track, bool loop)
    {
        if (!PlayAudio(track.clip, loop))
            return false;

        currentTrack = track.trackNumber;
        return true;
    }

    /// <summary>A clip that has asked to be played, with its rank among the others.</summary>
    sealed record MusicTrack(int trackNumber, AudioClip? clip);
}

/*
 * Both tunes go to the house track, so each replaces the other there and waits while a higher
 * track plays. Init has to come before the check, which otherwise finds no player and does
 * nothing.
 */
namespace Tervanholt.Gameplay;

/// <summary>Puts another tune in place of a house's own while its condition holds.</summary>
public class MusicOverrider : Component
{
    public AudioClip? overrideMusic;

    AudioClip? originalClip;
    MultiTrackMusicPlayer? musicPlayer;

    protected virtual bool conditionMet => true;

    public void Init(MultiTrackMusicPlayer? musicPlayer, AudioClip? originalClip) =>
        (this.musicPlayer, this.originalClip) = (musicPlayer, originalClip);

    public void CheckIfOverrideMusic()
    {
        if (conditionMet)
            Play(overrideMusic);
        else if (originalClip is not null)
            Play(originalClip);
    }

    void Play(AudioClip? clip) =>
        musicPlayer.OrNull()?.PlayAudio(clip, MultiTrackMusicPlayer.HouseTrackNumber, loop: true);
}

/*
 * Plays clips on numbered tracks and listens to what is heard. The highest occupied track wins,
 * lower ones are remembered as fall-backs, and the game music on track 0 is what remains when they
 * are empty. The last test lets an overrider swap the clip on a track through the same player.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class MultiTrackMusicTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly AudioClip house = RecordedSound.SteadyClip("House");
    readonly AudioClip disco = RecordedSound.SteadyClip("Disco");
    readonly AudioClip dialog = RecordedSound.SteadyClip("Dialog");
    readonly MultiTrackMusicPlayer player = SceneObject.Spawn("music").Add(new MultiTrackMusicPlayer
    {
        gameMusicClip = RecordedSound.SteadyClip("Game"),
        audioSource1 = SceneObject.Spawn("one").Add<AudioSource>(),
        audioSource2 = SceneObject.Spawn("two").Add<AudioSource>(),
        globalAudioSettings = new GlobalAudioSettings(),
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheHighestTrackPlaysAndTheOthersWaitAsFallBacks()
    {
        Assert.True(player.PlayAudio(house, 1, loop: true));
        Assert.True(player.PlayAudio(dialog, 2, loop: true));
        // False only means that it is not heard now: Disco takes the place of House on track 1 and
        // sounds once the dialog stops.
        Assert.False(player.PlayAudio(disco, 1, loop: true));
        // Neither of these stops does anything, since House is no longer on track 1 and never was
        // on track 2. Stop needs the clip to match.
        player.Stop(house, 1);
        player.Stop(house, 2);
        AssertHeard("Dialog", onTrack: 2);

        player.Stop(dialog, 2);
        AssertHeard("Disco", onTrack: 1);

        player.StopTrack(1);
        AssertHeard("Game", onTrack: 0);
    }

    [Fact]
    public void TheGameMusicClearsEveryTrack()
    {
        player.PlayAudio(house, 1, loop: true);
        Assert.True(player.PlayGameMusic());
        player.PlayAudio(dialog, 2, loop: true);
        player.Stop(dialog, 2);

        // Had House survived on track 1, it would have come back when the dialog stopped.
        AssertHeard("Game", onTrack: 0);
    }

    [Fact]
    public void TrackZeroIsRefused()
    {
        Assert.False(player.PlayAudio(house, 0, loop: true));
        host.log.ExpectError("Track Number must be greater than 0");
    }

    [Fact]
    public void AnOverriderSwapsTheHouseTuneWhileItsConditionHolds()
    {
        var party = SceneObject.Spawn("party").Add(new Party { overrideMusic = disco, isOn = true });
        party.Init(player, house);
        party.CheckIfOverrideMusic();
        AssertHeard("Disco", onTrack: 1);

        party.isOn = false;
        party.CheckIfOverrideMusic();
        AssertHeard("House", onTrack: 1);
    }

    void AssertHeard(string tune, int onTrack)
    {
        // Leaves time for a change of tune to finish, as exactly one clip may be playing
        // afterwards.
        host.Run(1.1);
        Assert.Equal([tune], host.sound.playing);
        Assert.Equal(onTrack, player.currentTrack);
    }

    sealed class Party : MusicOverrider
    {
        public bool isOn;

        protected override bool conditionMet => isOn;
    }
}

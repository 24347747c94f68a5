/*
 * Tests MusicPlayer, which fades between two audio sources and obeys the player's music switch
 * frame by frame. Time moves only through the host, so volumes can be checked in the middle of a
 * fade.
 */
namespace Tervanholt.Toolkit.Tests;

public sealed class MusicPlayerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly AudioClip waltz = RecordedSound.SteadyClip("Waltz");
    readonly AudioClip jig = RecordedSound.SteadyClip("Jig");
    readonly MusicPlayer player = SceneObject.Spawn("music").Add(new MusicPlayer
    {
        audioSource1 = SceneObject.Spawn("one").Add<AudioSource>(),
        audioSource2 = SceneObject.Spawn("two").Add<AudioSource>(),
        globalAudioSettings = new GlobalAudioSettings(),
    });

    public void Dispose() => host.Dispose();

    [Fact]
    public void ANewTuneCrossFadesInOverASecond()
    {
        Assert.True(player.PlayAudio(waltz, loop: true));
        // The tune is already playing, so the request is refused and does not restart it.
        Assert.False(player.PlayAudio(waltz, loop: true));
        Assert.True(player.PlayAudio(jig, loop: true));

        host.Run(0.25);
        // A quarter into the fade, with 0.3 as full volume, the new tune is at 0.075 and the old
        // one at 0.225.
        Assert.Equal(0.075f, player.audioSource1.volume, 0.006f);
        Assert.Equal(0.225f, player.audioSource2.volume, 0.006f);
        host.Run(0.8);
        Assert.Equal((0.3f, false), (player.audioSource1.volume, player.audioSource2.isPlaying));
    }

    [Fact]
    public void ASourceThatWasFadingOutPlaysItsNextTuneInFull()
    {
        player.PlayAudio(waltz, loop: true);
        // The short clip is over by 0.3 s while the waltz is still fading. The jig started then
        // must not be cut off when that earlier fade would have ended.
        player.PlayAudio(RecordedSound.SteadyClip("Sting", seconds: 0.1f), loop: false);
        host.Run(0.3);
        player.PlayAudio(jig, loop: true);
        host.Run(2);

        Assert.Equal(["Jig"], host.sound.playing);
    }

    [Fact]
    public void MusicFollowsThePlayersSwitch()
    {
        var switches = new Switches { music = false };
        player.SetPlayerSettings(switches);
        player.PlayAudio(waltz, loop: true);
        host.Step();
        Assert.Empty(host.sound.played);

        // The tune asked for while music was off is remembered and starts on the next step.
        switches.music = true;
        host.Step();
        Assert.Equal(["Waltz"], host.sound.playing);

        switches.music = false;
        host.Step();
        Assert.Empty(host.sound.playing);
    }
}

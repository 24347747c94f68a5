/*
 * Tests which sounds AudioService plays, at what pitch and for how long, by reading what the
 * headless host recorded. The settings come from a resource registered before the service is first
 * used. The service itself is reached through its static instance, and a new one takes the place
 * of a destroyed one, so the property here asks for it at each use.
 */
namespace Tervanholt.Toolkit.Tests;

public sealed class AudioServiceTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly GlobalAudioSettings settings = new();
    readonly AudioClip pop = AudioClip.Named("SoundEffects/Pop");

    public AudioServiceTests() => Resources.Add(GlobalAudioSettings.ResourcePath, () => settings);

    static AudioService service => AudioService.instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ThePlayersSwitchOverridesTheDefaultAndSurvivesANewService()
    {
        settings.sfxOnByDefault = false;
        service.PlaySoundEffect("Pop");
        Assert.Empty(host.sound.played);

        settings.sfxOnByDefault = true;
        // The player's switches win over the default, which is on at this point. They must outlast
        // the service destroyed next, and they are read at play time, so flipping this same object
        // later takes effect without setting it again.
        var switches = new Switches { effects = false };
        service.SetPlayerSettings(switches);
        service.sceneObject.DestroyNow();
        service.PlaySoundEffect("Pop");
        Assert.Empty(host.sound.played);

        switches.effects = true;
        service.PlaySoundEffect("Pop");
        service.PlaySoundEffect("NoSuchSound");
        Assert.Equal(["Pop"], host.sound.played);
    }

    [Fact]
    public void ADelayedEffectWaitsAndAPitchedOneClimbsTheScale()
    {
        service.PlaySoundEffectWithDelay(pop, delay: 0.5f);
        host.Run(0.4);
        Assert.Empty(host.sound.played);
        host.Run(0.2);
        service.PlaySoundEffectWithPitch(pop, level: 9);

        Assert.Equal(["Pop", "Pop"], host.sound.played);
        // Level 1 is the unchanged pitch and level 8 its double; level 9 goes on to 2.125, and
        // there is no level 0.
        Assert.Equal(2.125f, service.mergeAudioSource.pitch);
        Assert.Equal([1, 1.5f, 1.875f, 2], new[] { 1, 5, 7, 8 }.Select(AudioService.GetRelativePitch));
        Assert.Throws<ArgumentOutOfRangeException>(() => AudioService.GetRelativePitch(0));
    }

    [Fact]
    public void TheCounterSoundLastsUntilItsOwnerHasStoppedEveryRequestOrIsGone()
    {
        var (first, second) = (SceneObject.Spawn("first"), SceneObject.Spawn("second"));
        // Requests are counted per owner: two starts and one stop leave one open, and a stop from
        // an owner that never asked changes nothing.
        service.PlayNumberChangeSound(first);
        service.PlayNumberChangeSound(first);
        service.StopNumberChangeSound(first);
        service.StopNumberChangeSound(second);
        host.Run(3);
        Assert.Equal(["CurrencyCounter"], host.sound.playing);
        service.StopNumberChangeSound(first);
        host.Step();
        Assert.Empty(host.sound.playing);

        service.PlayNumberChangeSound(first);
        service.PlayNumberChangeSound(second);
        // A destroyed owner loses its request without a stop, but the sound goes on for the other.
        // The change shows only after a step.
        first.DestroyNow();
        host.Step();
        Assert.Equal(["CurrencyCounter"], host.sound.playing);
        second.DestroyNow();
        host.Step();
        Assert.Empty(host.sound.playing);
    }

    [Fact]
    public void ThePoolTakesInWholeFoldersAndForgetsOnRequest()
    {
        var other = RecordedSound.SteadyClip("Pop");
        Resources.Add("Party/Loud/Pop", () => other);
        // "PartyHats" begins with "Party" but is another folder, so its clip must not be taken in.
        Resources.Add("PartyHats/Pop", () => RecordedSound.SteadyClip("Pop"));
        var pool = service.audioClipPool;

        pool.RefreshCache(["Party"]);
        Assert.Same(other, pool.GetAudioClip("Pop"));
        pool.UnloadAudio("Pop");
        // Once the folder's clip is forgotten, the name leads to the one under SoundEffects again.
        Assert.Same(pop, pool.GetAudioClip("Pop"));
    }

    [Fact]
    public void AControllerPicksAmongItsClips()
    {
        var controller = SceneObject.Spawn("toy").Add<SoundEffectController2D>();
        // With no clips assigned this plays nothing and must not throw.
        controller.PlaySound();
        controller.audioClipsToPlay = [pop, RecordedSound.SteadyClip("Bang")];
        // If both clips are equally likely, the chance that 20 draws miss one is about 1 in
        // 524,000.
        for (var i = 0; i < 20; i++)
            controller.PlaySound();

        Assert.Equal(["Bang", "Pop"], host.sound.played.Distinct().Order());
    }

    [Fact]
    public void WithoutTheSettingsAssetNothingPlays()
    {
        // The restart drops the settings registered in the constructor.
        host.Restart();
        service.PlaySoundEffect(pop);

        Assert.Empty(host.sound.played);
        host.log.ExpectError("Audio Settings not found");
    }
}

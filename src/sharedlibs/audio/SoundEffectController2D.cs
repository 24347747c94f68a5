namespace Tervanholt.Toolkit;

/// <summary>Plays one of its clips, picked at random, when an authored event calls for it.</summary>
public sealed class SoundEffectController2D : Component
{
    public List<AudioClip> audioClipsToPlay = [];

    public void PlaySound()
    {
        if (audioClipsToPlay is { Count: > 0 })
            AudioService.instance.PlaySoundEffect(Rng.Pick(audioClipsToPlay));
    }
}

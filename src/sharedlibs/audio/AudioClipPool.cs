namespace Tervanholt.Toolkit;

/// <summary>Sound effects by name, each loaded once from one resource folder.</summary>
public sealed class AudioClipPool(string sfxPath)
{
    readonly Dictionary<string, AudioClip> audioClips = [];

    public AudioClip? GetAudioClip(string? name)
    {
        if (string.IsNullOrEmpty(name))
            return null;

        if (audioClips.TryGetValue(name, out var cached))
            return cached;

        return Resources.Load<AudioClip>(sfxPath + name) is { } clip ? audioClips[name] = clip : null;
    }

    /// <summary>Takes in every clip under the resource folders, replacing those of the same name.</summary>
    public void RefreshCache(IEnumerable<string> folderPaths)
    {
        foreach (var clip in folderPaths.SelectMany(Resources.LoadAll<AudioClip>))
            audioClips[clip.name] = clip;
    }

    public void UnloadAudio(string? name)
    {
        if (!string.IsNullOrEmpty(name))
            audioClips.Remove(name);
    }

    public void Clear() => audioClips.Clear();
}

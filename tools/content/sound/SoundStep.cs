/*
 * Registers one build output for each score it finds, with a delegate that mixes and encodes the
 * sound. Resource paths collect in one dictionary across the score files, which rejects duplicates
 * and answers HasMade, so Run has to come before that question.
 */
using System.Collections.Concurrent;

namespace Tervanholt.ContentBuild;

/// <summary>
/// Synthesises every score under assets/sound into the file that the game plays: compressed for music and long sounds,
/// plain for short ones.
/// </summary>
public sealed class SoundStep : IContentStep
{
    readonly ConcurrentDictionary<string, bool> paths = new();

    public void Run(Build build)
    {
        string[] code = [.. build.Sources("tools/content/sound", "*.cs"), .. build.Sources("src/engine/audio", "*.cs")];
        build.ForEach(build.Sources("assets/sound", "*.score"), file =>
        {
            foreach (var (heading, score) in ScoreReader.Read(File.ReadAllText(file)))
            {
                if (!paths.TryAdd(score.resourcePath, true))
                    throw heading.Error($"there is another sound named '{score.name}'");

                // Decided before Produce because it picks both the extension and, inside the
                // delegate, the encoder, and the two have to agree.
                var compressed = SoundCompression.Suits(score);
                var name = score.resourcePath + (compressed ? CompressedSound.Extension : WaveFile.Extension);
                build.Produce(name, [file, .. code], () => compressed
                    ? SoundCompression.Encode(Mixdown.Render(score), score.loops)
                    : WaveFile.Encode(Mixdown.Render(score)));
            }
        });
    }

    public bool HasMade(string resourcePath) => paths.ContainsKey(resourcePath);
}

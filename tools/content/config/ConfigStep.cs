namespace Tervanholt.ContentBuild;

/// <summary>
/// Checks the built-in configuration and writes it. It runs once the texts are read and the content is registered.
/// </summary>
public sealed class ConfigStep(Func<GameConfig> create, TextStep texts) : IContentStep
{
    const string Folder = "src/content";

    public void Run(Build build) => build.ForEach([Folder], _ => Write(build));

    void Write(Build build)
    {
        _ = new QelvorinPolyRegistry();
        var config = create();
        foreach (var item in texts.languages)
            config.translationDisplayItems.Add(item.language, item);

        // A map is stored as a list, so only reading it back shows an entry that lies under the wrong key.
        if (!config.Equals(MessageReader.MergeFrom(new GameConfig(), MessageWriter.ToBytes(config))))
            throw new ContentException("A map of the configuration holds an entry under a key that is not its own.");

        foreach (var reference in new ConfigReferences(config, texts.Contains).FindDangling())
            reference.Report(build, Folder);
        build.ProduceMessage(GameConfigRemoteFileLoader.ResourceName, config);
    }
}

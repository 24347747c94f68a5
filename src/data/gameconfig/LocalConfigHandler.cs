namespace Tervanholt.Data;

/// <summary>Gives a scene a configuration of its own, parsed when the component is created.</summary>
public sealed class LocalConfigHandler : Component, IConfigHandler
{
    public byte[] configAsset = null!;

    public GameConfig config { get; private set; } = null!;
    public bool loadingComplete { get; private set; }

    protected override void OnCreated()
    {
        config = MessageReader.MergeFrom(new GameConfig(), configAsset);
        loadingComplete = true;
    }
}

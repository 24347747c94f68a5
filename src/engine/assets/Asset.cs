namespace Tervanholt.Engine;

/// <summary>Something that many objects use and none owns, so that copies of a template share it.</summary>
public abstract class Asset
{
    public string name { get; init; } = "";

    public override string ToString() => $"{GetType().Name} '{name}'";
}

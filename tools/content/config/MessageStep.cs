namespace Tervanholt.ContentBuild;

/// <summary>Writes a message that refers to no other content as the resource of a name.</summary>
public sealed class MessageStep(string name, Func<IMessage> create) : IContentStep
{
    public void Run(Build build) => build.ProduceMessage(name, create());
}

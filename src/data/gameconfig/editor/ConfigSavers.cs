namespace tervanholt.editor;

/// <summary>Marks an authored object for the configuration tools. In a running game it removes itself.</summary>
public abstract class ConfigSaver : Component
{
    protected override void OnCreated() => RemoveNow();
}

/// <summary>Marks a room item that is built into a house.</summary>
public sealed class FixedItemConfigSaver : ConfigSaver;

/// <summary>Marks a house.</summary>
public sealed class HouseConfigSaver : ConfigSaver;

/// <summary>Marks a room item's template.</summary>
public class RoomItemConfigSaver : ConfigSaver;

/// <summary>Marks the template of a room item that is drawn by a skeleton.</summary>
public sealed class SkeletonRoomItemConfigSaver : RoomItemConfigSaver;

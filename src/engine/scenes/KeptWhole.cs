namespace Tervanholt.Engine;

/// <summary>
/// Why copying scene objects may read any of their types by reflection in a game compiled ahead of time: the published
/// game keeps its own assemblies whole, and what a template holds is of their types, or structs and collections.
/// </summary>
static class KeptWhole
{
    public const string Justification =
        "The game's own assemblies are kept whole when published, and templates hold only their types and structs.";
}

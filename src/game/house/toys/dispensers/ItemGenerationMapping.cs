namespace Tervanholt.Gameplay;

/// <summary>One setting of a cake machine: a target for each of its arms, in any order.</summary>
[Authored]
public sealed class ItemGenerationMapping
{
    /// <summary>Only a label.</summary>
    public string id = "";

    public List<CakeMachineArmTarget> targets = [];

    public bool IsMatch(IReadOnlyList<CakeMachineArmTarget?> currentTargets) => targets.Count == currentTargets.Count
        ? targets.TrueForAll(currentTargets.Contains)
        : throw new ArgumentException(
            $"Item Generation mapping count {targets.Count} does not match input target count {currentTargets.Count}");

    public void GenerateId() => id = string.Join(" + ", targets.Select(target => target.id));
}

namespace Tervanholt.Gameplay;

/// <summary>A dispenser whose arms choose what it makes. A new cake replaces one that was left in it.</summary>
public sealed class CakeMachine : ItemDispenser
{
    /// <summary>Runs parallel to the generator's items: each mapping selects the item at its own position.</summary>
    public List<ItemGenerationMapping> itemMappings = [];

    public List<CakeMachineArm> cakeMachineArms = [];

    public void TryToGenerate() => TryToGenerateAsync().Forget();

    public async Task TryToGenerateAsync()
    {
        var index = FindItemGenerationForCurrentTargets([.. cakeMachineArms.Select(arm => arm.currentTarget)]);
        if (index < 0)
        {
            Log.Info("No match");
            return;
        }

        var cakeId = GetGeneratorTemplate().generatedItemIds[index];
        spawnPointContainer.DestroyItems();
        await DispenseItem(cakeId);
        Log.Info($"Generated {cakeId}");
    }

    /// <summary>The position of the first mapping that matches, or -1.</summary>
    public int FindItemGenerationForCurrentTargets(IReadOnlyList<CakeMachineArmTarget?> currentTargets) =>
        itemMappings.FindIndex(mapping => mapping.IsMatch(currentTargets));
}

/*
 * Switches off the members' own start on creation, then waits in Start for the service and offers
 * assets in list order. Each pick sees the ids already given out, so a member's place in the list
 * decides how early it chooses.
 */
namespace Tervanholt.Gameplay;

/// <summary>Gives each of several ad components a different asset. Those left without one stay hidden.</summary>
public sealed class CpsAdComponentGroup : Component
{
    public List<CpsAdComponent> cpsAdComponents = [];

    readonly HashSet<string> usedAdAssetIds = [];

    protected override void OnCreated()
    {
        foreach (var member in cpsAdComponents)
            member.autoInit = false;
    }

    protected override void Start() => ShareOutAssets().Forget();

    async Task ShareOutAssets()
    {
        await CpsService.WaitForCpsService(destroyToken);
        foreach (var member in cpsAdComponents.Existing())
        {
            if (member.GetAdAssetToUse(usedAdAssetIds) is not { } asset)
                continue;

            usedAdAssetIds.Add(asset.id);
            member.Init(asset);
        }
    }
}

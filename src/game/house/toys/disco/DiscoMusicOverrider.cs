namespace Tervanholt.Gameplay;

/// <summary>Plays the disco music while anyone is on the dance floor or in the booth.</summary>
public sealed class DiscoMusicOverrider : MusicOverrider
{
    public required CharacterItemContainer danceFloorContainer;
    public required CharacterItemContainer discoBoothContainer;

    protected override bool conditionMet => danceFloorContainer.count > 0 || discoBoothContainer.count > 0;
}

namespace Tervanholt.Gameplay;

/// <summary>A throwing spot for pies. One that reaches its target bursts, and leaves its plate there.</summary>
public sealed class PieThrowingAnimationProvider : DartsAnimationProvider
{
    public string piePlateId = "";

    protected override void PostDartReachedTarget(RoomItemView dart) => TurnIntoPlate(dart).Forget();

    async Task TurnIntoPlate(RoomItemView pie)
    {
        var restingRotation = pie.Get<RotationAnimator>()?.GetStoredRotation() ?? 0;

        var plate = await pie.SwapRoomItemIntoNew(pie.RequireTemplate(piePlateId));
        plate.Get<RotationAnimator>()?.SetStoredRoation(restingRotation);
        plate.GetInChildren<PieHoverReceiver>()?.PlayParticles();
    }
}

namespace Tervanholt.Play.Tests;

// Playing with the toys of the park.
public sealed partial class Player
{
    /// <summary>Draws a tool's tip through pixels measured from the middle of the paper and puts it back.</summary>
    public Player Paint(string tool, params Vector2[] stroke)
    {
        const float BesidePaper = 380;

        var (middle, tip) = (PlaceOf(Find("easel/paper")), Find($"{tool}/tip"));
        var home = Aim.TouchPointOf(Find(tool));
        Carry(Find(tool), Aim.OriginOf(Find(tool)) - Vector2.UnitY * 40);
        var grip = Pointers.touches[0].position - Aim.OriginOf(tip);

        // In from the left and out to the right, so that the way there and back leaves no mark.
        Vector2[] approach = [new(-BesidePaper, 260), stroke[0] with { X = -BesidePaper }];
        Vector2[] retreat = [stroke[^1] with { X = BesidePaper }, new(BesidePaper, 260)];
        foreach (var point in (Vector2[])[.. approach, .. stroke, .. retreat])
        {
            MoveTo(OnScreen(middle + point) + grip);
            Wait(0.1);
        }

        MoveTo(home);
        Release();
        return AwaitLanding();
    }

    /// <summary>Holds the watering can so that its rose is high over one flower.</summary>
    public void HoldCanOver(string flower) =>
        CarryTo(Find("watering_can"), PlaceOf(Find($"flower_bed/{flower}")) + new Vector2(-110, -330));
}

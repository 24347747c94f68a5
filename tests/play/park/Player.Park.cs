namespace Tervanholt.Play.Tests;

// Playing with the toys of the park.
public sealed partial class Player
{
    /// <summary>Draws a tool's tip through pixels measured from the middle of the paper, and lets the tool drop.</summary>
    public Player Paint(string tool, params Vector2[] stroke)
    {
        const float BesidePaper = 380;

        var (middle, tip) = (PlaceOf(Find("easel/paper")), Find($"{tool}/tip"));
        var home = Aim.TouchPointOf(Find(tool));
        Carry(Find(tool), Aim.OriginOf(Find(tool)) - Vector2.UnitY * 40);
        var grip = Pointers.touches[0].position - Aim.OriginOf(tip);

        // Round the paper and in from above, so that the way there leaves no mark below the stroke.
        Vector2[] approach = [new(-BesidePaper, 260), new(-BesidePaper, -240), stroke[0] with { Y = -240 }];
        Vector2[] retreat = [stroke[^1] with { X = BesidePaper }, new(BesidePaper, 260)];
        foreach (var point in (Vector2[])[.. approach, .. stroke, .. retreat])
        {
            MoveTo(OnScreen(middle + point) + grip);
            Wait(0.2);
        }

        MoveTo(home);
        Release();
        return AwaitLanding();
    }

    /// <summary>Holds the watering can so that its rose is high over one flower.</summary>
    public void HoldCanOver(string flower) =>
        CarryTo(Find("watering_can"), PlaceOf(Find($"flower_bed/{flower}")) + new Vector2(-110, -330));
}

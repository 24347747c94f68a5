using static Tervanholt.Content.HouseKit;

namespace Tervanholt.Content;

/// <summary>The machines that hand out something at a tap. Each is drawn with a part "button".</summary>
static class Dispensers
{
    public static IEnumerable<ItemGenerator> generators =>
    [
        Generator("doughnut_machine", "pink_doughnut", "bear_doughnut", "star_doughnut"),
        Generator("bread_oven", "croissant", "pretzel", "cinnamon_bun", "gingerbread"),
        Generator("pie_press", Piping.EmptyPlate),
        Generator("cup_tower", "juice_cup"),
        Generator(CakeRobot.Name, [.. CakeRobot.cakes]),
    ];

    /// <summary>A machine that is named as its generator is, and drops what it makes on a tray at its middle.</summary>
    public static FurnitureDescription Dispenser(string name, float x, float y, float trayY) =>
        Furniture($"bakery/{name}", x, y).With(Tray(trayY)).With(machine => Fit(machine, name, trayY));

    public static ContainerFitting Tray(float y) => Shelf(-20, 20, y, headroom: 140).Named("tray");

    /// <summary>Shows the part "button", throbbing to be noticed. Returns the object for a press to squash.</summary>
    public static SceneObject AddButton(Piece machine)
    {
        var button = machine.AddMovingPart("button", order: PieceOrder.Front);
        var throb = new SceneObject("throb");
        button.children[0].SetParent(throb, keepWorld: false);
        button.Add(throb.Pulses(0.04f, period: 1.3f));
        return button;
    }

    static void Fit(Piece machine, string generatorId, float trayY)
    {
        // The whole machine takes the tap, so that a finger which misses the button is still answered.
        var casing = machine.AddCasing(machine.bounds);
        var dispenser = casing.Add(new ClickItemDispenser
        {
            generatorId = generatorId,
            house = machine.house,
            spawnPointContainer = machine.Container<RoomItemContainer>("tray"),
            spawnPosition = machine.Add(new SceneObject("chute").AtPixel(0, trayY - 50)),
        });

        var (press, release) = (dispenser.onPointerDown, dispenser.onPointerUp);
        var push = new AnimationClip(0.05f).Scale(AddButton(machine), Curve.Linear(1, 0.8f));
        Motions.Switches(machine, press, release, push);
        machine.PlayOn(press, "Click");

        var tapped = casing.Add<PointerClickDetector>().onClick;
        tapped.Animates(machine, Motions.Squash(machine.Part("body"), 0.03f));
        machine.PlayOn(tapped, "Dispense");
    }

    static ItemGenerator Generator(string id, params string[] kinds) =>
        new() { id = id, generatedItemIds = [.. kinds] };
}

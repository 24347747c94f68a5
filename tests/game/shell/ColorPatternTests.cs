/*
 * Runs colour patterns on a sprite and on a mesh, and samples the colour shown at chosen moments.
 * Both tests share a pattern of red, green and blue lasting one second each, which each test
 * adjusts before its animator is instantiated.
 */
namespace Tervanholt.Gameplay.Tests;

public sealed class ColorPatternTests : IDisposable
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Green = new(0, 1, 0);
    static readonly Color Blue = new(0, 0, 1);

    readonly HeadlessHost host = new();
    readonly ColorAnimationPattern pattern = new() { colors = [Timed(Red), Timed(Green), Timed(Blue)] };

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheInitialColourComesFirstAndThenTheListGoesRound()
    {
        (pattern.useInitialColor, pattern.initialColor) = (true, Timed(Color.Black));
        var lamp = new SceneObject { new SpriteRenderer(), new SpriteColorPatternAnimator { m_ColorPattern = pattern } }
            .Instantiate().Require<SpriteRenderer>();

        var shown = new List<Color>();
        // Samples fall at 0.5 s, 1.5 s and so on, in the middle of each colour, so small timing
        // errors cannot pick a neighbour.
        for (host.Run(0.5); shown.Count < 5; host.Run(1))
            shown.Add(lamp.color);

        Color[] cycle = [Red, Green, Blue, Red, Green, Blue];
        // The second sample tells where the list was entered. Starting at blue, for example, skips
        // two and expects blue, red, green, blue.
        Assert.Equal([Color.Black, .. cycle.Skip(Array.IndexOf(cycle, shown[1])).Take(4)], shown);
    }

    [Fact]
    public void ARandomOrderStartsAtItsIndexAndFadesNoLongerThanTheColourLasts()
    {
        pattern.fadeTime = 5;
        var shared = new Material();
        var floor = new SceneObject
        {
            new MeshFilter(),
            new MeshRenderer { sharedMaterial = shared },
            new MeshColorPatternAnimator { m_ColorPattern = pattern, randomOrder = true, firstColorIndex = 2 },
        }.Instantiate().Require<MeshRenderer>();

        host.Run(0.5);

        // White fades to blue within the colour's one second, so red is at half by now; a full
        // five-second fade would leave it at 0.9.
        Assert.Equal(0.5f, floor.material.color.r, 0.04f);
        Assert.Equal(1, floor.material.color.b);
        Assert.Equal(Color.White, shared.color);
    }

    static ColorTimeParameter Timed(Color color) => new() { value = new ColorTime(color, duration: 1) };
}

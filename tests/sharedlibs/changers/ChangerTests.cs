/*
 * Tests the components that swap colours, materials, sprites and objects for another look and
 * back. Each must remember the original look and touch only what it was given.
 */
namespace Tervanholt.Toolkit.Tests;

public sealed class ChangerTests : IDisposable
{
    static readonly Color Red = new(1, 0, 0);
    static readonly Color Grey = new(0.5f, 0.5f, 0.5f);

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void UnlockingRestoresTheLookFromBeforeTheFirstLock()
    {
        var (plain, dull) = (new Material(), new Material());
        var padlock = new Sprite(new Texture(1, 1), Vector2.Zero);
        var view = new SceneObject
        {
            new UIRect(),
            new Image { color = Red, material = plain }.As(out var image),
            new SceneObject().As(out var chain),
        };
        var changer = view.Add(new LockedGraphicChanger
        {
            overrideMaterialImages = [image],
            lockedMaterial = dull,
            lockedOnlyObjects = [chain],
            graphicColorChanger = view.Add(new GraphicColorChanger { graphics = [image], alternateColor = Grey }),
            lockedSpriteOverriders = [view.Add(new SpriteOverrider { image = image, overrideSprite = padlock })],
        });
        view.Place();

        // The lock is applied and two frames pass before the unlock. The look to return to has to
        // be the one saved before the first lock, or the grey and dull values would be restored as
        // if they were the original.
        changer.SetUsingButtonState(ButtonSelectionState.DisabledPressed);
        host.Step(2);
        Assert.Equal(
            (Grey, dull, padlock, true), (image.color, image.material, image.overrideSprite, chain.activeSelf));

        changer.SetUsingButtonState(ButtonSelectionState.Pressed);
        // A null override sprite means that the image shows its own sprite again.
        Assert.Equal((Red, plain, null, false), (image.color, image.material, image.overrideSprite, chain.activeSelf));
    }

    [Fact]
    public void AGraphicChangerSkipsWhatWasDestroyed()
    {
        var (gone, normal) = (SceneObject.Spawn("gone"), SceneObject.Spawn("normal"));
        var changer = new GraphicChanger { objectsOffWhenActive = [gone, normal] };
        gone.DestroyNow();

        changer.SetActive(true);

        // The destroyed object keeps the active flag it had, which shows it was passed over, and
        // the one after it in the list is still switched off.
        Assert.Equal((true, false), (gone.activeSelf, normal.activeSelf));
    }

    [Fact]
    public void AMeshChangerTintsOnlyItsRenderersOwnMaterial()
    {
        var shared = new Material(Material.TintColor);
        // The material is shared, so the tint has to land on the renderer's own copy; writing to
        // the shared one would colour other users of it.
        var renderer = new SpriteRenderer { sharedMaterial = shared };
        var changer = new MeshColorChanger { alternateColor = Red };
        changer.Add(renderer);

        changer.UseAlternateColor();
        changer.alpha = 0.5f;
        Assert.Equal((Red.WithAlpha(0.5f), Color.White), (renderer.material.tint, shared.tint));

        // Resetting undoes the alpha of 0.5 as well as the red.
        changer.ResetColor();
        Assert.Equal(Color.White, renderer.material.tint);
    }
}

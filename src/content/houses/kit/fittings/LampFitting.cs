namespace Tervanholt.Content;

/// <summary>A lamp, or anything else that a tap switches between two pictures.</summary>
public sealed class LampFitting(bool lit) : Fitting
{
    (string on, string off) sounds = ("SwitchOn", "SwitchOff");

    public LampFitting Sounds(string on, string off) => this.After(() => sounds = (on, off));

    public override void Build(Piece piece)
    {
        var picture = piece.AddPart("off");
        var lamp = picture.sceneObject;
        var overrider = lamp.Add(new SpriteOverrider2D { overrideSprite = piece.art.Part("on") });
        overrider.useOverrideSprite = lit;

        // The lit picture reaches as far as its glow, which is nothing to tap.
        lamp.Add(Zones.Touchable(piece.bounds.Union(picture.localBounds)));
        lamp.Add<PointerClickDetector>().onClick.Bind(
            overrider,
            (on: lamp.Add(Sound.Player(sounds.on)), off: lamp.Add(Sound.Player(sounds.off))),
            static (overrider, sound) =>
            {
                overrider.ToggleOverrideSprite();
                (overrider.useOverrideSprite ? sound.on : sound.off).PlaySound();
            });
    }
}

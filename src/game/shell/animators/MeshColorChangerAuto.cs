namespace Tervanholt.Gameplay;

/// <summary>A colour changer that can take on its alternate colour by itself at the start.</summary>
public sealed class MeshColorChangerAuto : MeshColorChanger
{
    public bool applyOnStartup;

    protected override void Start()
    {
        if (applyOnStartup)
            UseAlternateColor();
    }
}

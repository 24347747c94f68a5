namespace Tervanholt.Gameplay;

/// <summary>Shows one texture made from a local file, in that texture's proportions.</summary>
public abstract class LocalMediaDisplay : Component
{
    public AspectRatioFitter? aspectRatioFitter;
    public AspectMode aspectMode = AspectMode.FitInParent;

    Texture? currentTexture;

    public void SetAspectMode(AspectMode mode)
    {
        aspectMode = mode;
        aspectRatioFitter.OrNull()?.aspectMode = mode;
    }

    /// <summary>Takes the texture over, and releases the one before it.</summary>
    protected void Display(Texture texture, RawImage output)
    {
        currentTexture?.Release();
        output.texture = currentTexture = texture;
        output.color = Color.White;
        aspectRatioFitter.OrNull()?.aspectRatio = (float)texture.width / texture.height;
        SetAspectMode(aspectMode);
    }

    protected override void OnDestroyed() => currentTexture?.Release();
}

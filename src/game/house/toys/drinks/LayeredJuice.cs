namespace Tervanholt.Gameplay;

/// <summary>A cup that holds up to three layers of juice, shown behind a mask that rises. It is not saved.</summary>
public sealed class LayeredJuice : Component
{
    public const int LayerCount = 3;

    /// <summary>Mask height per second.</summary>
    const float FillSpeed = 0.3f;

    /// <summary>Bottom first.</summary>
    public List<SpriteRenderer> drinkLayers = [];

    public required SpriteMask fillAmountMask;

    /// <summary>The mask's height with no layer, and with each further one.</summary>
    public float[] maskThresholds = new float[LayerCount + 1];

    bool isFilling;

    public int fillAmount { get; private set; }
    public bool Full => fillAmount >= LayerCount;
    public bool Empty => fillAmount == 0;

    /// <summary>Pours in one more layer, after any that is still pouring. A destroyed cup ends it early.</summary>
    public async Task FillJuice(Color color)
    {
        while (isFilling)
            await Wait.NextFrame();
        if (Full || !this.Exists())
            return;

        isFilling = true;
        drinkLayers[fillAmount].sceneObject.SetActive(true);
        drinkLayers[fillAmount].color = color;
        await AnimateFill(fillAmount);
        fillAmount++;
        isFilling = false;
    }

    public async Task AnimateFill(int fillLevel)
    {
        var mask = fillAmountMask.sceneObject;
        var (scale, target) = (mask.localScale, maskThresholds[fillLevel + 1]);
        for (var height = maskThresholds[fillLevel]; height <= target && this.Exists(); await Wait.NextFrame())
        {
            mask.localScale = scale with { Y = height };
            height += Time.deltaTime * FillSpeed;
        }
    }

    public void EmptyFill()
    {
        fillAmount = 0;
        foreach (var layer in drinkLayers)
            layer.sceneObject.SetActive(false);
    }
}

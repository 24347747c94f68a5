/*
 * Runs one round of the picker from Init to Confirm. Init fills the row and starts the sweep,
 * Update moves the indicator and the reward text with it, and Confirm stops both and reports the
 * option reached. They share rewardLerp, from which GetCurrentMultiplier works out the option, so
 * the text and the reported result agree.
 */
using System.Globalization;

namespace Tervanholt.Toolkit;

/// <summary>A reward multiplier picker: an indicator swings over a row of options until the player stops it.</summary>
public class AdMultiplierDisplay : Component
{
    public readonly AuthoredEvent<(float multiplier, float newReward)> OnSelectedOption = new();
    public string multiplierTextFormat = "x{0}";
    public List<AdMultiplierDisplayOption> displayOptions = [];
    public required Button confirmButton;
    public Label? newRewardText;
    public Label? newMultiplierText;
    public required SceneObject indicatorTransform;

    /// <summary>Seconds for one sweep.</summary>
    public float indicatorMoveTime = 0.5f;

    /// <summary>The indicator's tilt at the two ends of the sweep.</summary>
    public Vector2 rotateRange = new(-15, 15);

    public Curve yMoveCurve = Curve.Empty;

    IReadOnlyList<float> options = [];
    float baseReward;
    /// <summary>
    /// Place in the sweep, from 0 to 1, cut into equal slices. With 4 options, 0.6 gives index 2,
    /// while 1 would give 4 and is held at 3.
    /// </summary>
    float rewardLerp;
    bool animate;
    int dir = 1;
    float minX;
    float maxX;
    float? shownMultiplier;

    /// <summary>
    /// Clearing shownMultiplier makes the next Update write the texts again, even if the multiplier
    /// is the same under a new reward. The sweep goes on from where it last stopped.
    /// </summary>
    public void Init(float reward, IReadOnlyList<float> multipliers)
    {
        (baseReward, options, shownMultiplier) = (reward, multipliers, null);
        ShowOptions();
        animate = true;
        UpdateIndicatorMinMax();
        confirmButton.interactable = true;
    }

    public virtual void Confirm()
    {
        if (!animate || !confirmButton.interactable)
            return;

        // Stopped before the event is raised, so a second click during it does nothing.
        animate = false;
        confirmButton.interactable = false;
        // The reward goes out unrounded; ShowReward rounds down only for display.
        OnSelectedOption.Invoke((GetCurrentMultiplier(), GetCurrentMultiplier() * baseReward));
    }

    /// <summary>With no options, the reward stays as it is.</summary>
    public float GetCurrentMultiplier() =>
        options.Count == 0 ? 1 : options[Math.Min((int)(rewardLerp * options.Count), options.Count - 1)];

    public void UpdateIndicatorMinMax()
    {
        var track = indicatorTransform.parent?.rect?.localRect ?? default;
        (minX, maxX) = (track.left, track.right);
    }

    protected override void OnCreated() => confirmButton.onClick.AddListener(Confirm);

    protected override void OnRectResized() => UpdateIndicatorMinMax();

    protected override void Update()
    {
        if (!animate)
            return;

        rewardLerp = Maths.Clamp01(rewardLerp + Time.deltaTime / indicatorMoveTime * dir);
        // The clamp above makes both ends exactly reachable; between them the direction is kept.
        dir = rewardLerp >= 1 ? -1 : rewardLerp <= 0 ? 1 : dir;
        indicatorTransform.localRotation = Maths.Lerp(rotateRange.X, rotateRange.Y, rewardLerp);
        indicatorTransform.At(
            Maths.Lerp(minX, maxX, rewardLerp), yMoveCurve.Evaluate(rewardLerp), indicatorTransform.localPosition.Z);
        if (GetCurrentMultiplier() != shownMultiplier)
            ShowReward(GetCurrentMultiplier());
    }

    static string Written(float multiplier) => multiplier.ToString("0.#", CultureInfo.CurrentCulture);

    void ShowOptions()
    {
        // Copies the first view until there are enough. An empty list has nothing to copy and
        // stays empty, and surplus views are hidden below, ready for a longer list.
        while (displayOptions is [var first, ..] && displayOptions.Count < options.Count)
            displayOptions.Add(first.Instantiate(first.sceneObject.parent));
        foreach (var (i, view) in displayOptions.Index())
        {
            if (i < options.Count)
                view.multiplierText?.text = string.Format(multiplierTextFormat, Written(options[i]));
            view.sceneObject.SetActive(i < options.Count);
        }
    }

    void ShowReward(float multiplier)
    {
        shownMultiplier = multiplier;
        newRewardText?.text = $"{(int)MathF.Floor(baseReward * multiplier)}";
        newMultiplierText?.text = $"x{Written(multiplier)}";
    }
}

/// <summary>One option in an <see cref="AdMultiplierDisplay"/>'s row.</summary>
public sealed class AdMultiplierDisplayOption : Component
{
    public Label? multiplierText;
    public Image? bgImage;
}

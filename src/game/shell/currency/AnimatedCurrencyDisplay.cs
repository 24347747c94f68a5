/*
 * Counts a label from one amount to the next. ShowCurrency compares the new amount with
 * lastAmount, ends a count that is still running and starts the Count routine, while ShowGain
 * shows the difference. lastAmount holds the target of the latest call, not the number on the
 * label, which trails behind it until the count ends.
 */
namespace Tervanholt.Gameplay;

/// <summary>A counter that runs from the old amount to the new one, and briefly shows the difference.</summary>
public sealed class AnimatedCurrencyDisplay : Component
{
    public const string IconSheet = "Shop";

    public Label currencyText = null!;
    public Label gainText = null!;
    public Image? icon;

    /// <summary>Seconds that a count takes; 0 shows every amount at once.</summary>
    public float duration;

    /// <summary>Brings the gain label in.</summary>
    public SimpleAnimation? simpleAnimation;

    public Color gainColour = Color.White;
    public Color looseColour = Color.White;
    public AudioSource soundSource = null!;

    int? lastAmount;
    Routine? animateRoutine;

    public void ShowCurrency(CurrencyAmount? currencyAmount)
    {
        if (currencyAmount is null)
            return;

        if (icon is not null)
        {
            var currency = Game.instance.configHandler.RequireConfig().currencyTemplates[currencyAmount.currencyTemplateId];
            Game.instance.spritesheetPool.LoadSpritesheet(IconSheet);
            icon.sprite = Game.instance.spritesheetPool.GetSprite(IconSheet, currency.iconName);
        }

        ShowCurrency(currencyAmount.amount, delay: 0);
    }

    public void ShowCurrency(int amount, float delay)
    {
        // The first amount has nothing to count from, so it appears at once and the delay is
        // ignored.
        if (lastAmount is not { } start || duration == 0)
        {
            lastAmount = amount;
            ShowAmount(amount);
            return;
        }

        // Must run before lastAmount changes, as it puts the label at the earlier target. If a
        // count from 100 to 150 is cut short at 120 by a new amount of 170, the label jumps to
        // 150, the gain reads +20 and the new count starts at 150.
        StopCounting();
        animateRoutine = StartRoutine(Count(start, amount, delay));
        if (amount != start)
            ShowGain(amount - start);
        lastAmount = amount;
    }

    protected override void OnDisabled()
    {
        StopCounting();
        simpleAnimation?.Stop();
    }

    void ShowAmount(int amount) => currencyText.text = $"{amount}";

    void ShowGain(int gain)
    {
        gainText.text = $"{gain:+0;-0}";
        gainText.color = gain > 0 ? gainColour : looseColour;
        simpleAnimation?.Stop();
        simpleAnimation?.Play();
    }

    void StopCounting()
    {
        animateRoutine?.Stop();
        soundSource.Stop();
        if (lastAmount is { } amount)
            ShowAmount(amount);
    }

    IEnumerator<Wait> Count(int start, int target, float delay)
    {
        yield return Wait.Seconds(delay);
        if (target > start)
            soundSource.Play();

        // The label is set before progress is tested again, so the last pass, at 1, shows exactly
        // the target.
        for (var progress = 0f; progress < 1;)
        {
            progress = Time.Progress(progress, duration);
            ShowAmount((int)Math.Round(double.Lerp(start, target, progress)));
            yield return Wait.NextFrame();
        }

        soundSource.Stop();
    }
}

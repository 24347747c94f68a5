/*
 * Asks for a sum and reports whether it was answered rightly, through both OnInputComplete and the
 * task from AwaitInputComplete. Init must come first, as it builds the keypad and draws the
 * question. Key presses gather in OnNumInput until InputComplete judges them; the close button, a
 * close from elsewhere and destruction also end in GiveVerdict, where only the first verdict
 * counts.
 */
namespace Tervanholt.Gameplay;

/// <summary>The parental gate: a small sum to answer on a keypad. Each gate gives exactly one verdict.</summary>
public sealed class ParentalConsentDialog : UIDialog
{
    public const int MaxInputValue = 9;

    const int LargestAnswer = 8;

    public static readonly Color CorrectColor = Color.FromBytes(75, 255, 0);
    public static readonly Color WrongColor = Color.FromBytes(255, 81, 33);

    /// <summary>How many key presses make up an answer.</summary>
    public int FinishInputsAmount = 1;

    public float InputCompleteDelayS = 1;
    public bool AutoClose = true;
    public Label titleText = null!;
    public Label questionText = null!;
    public Label answerText = null!;
    public Button closeButton = null!;

    /// <summary>Copied for the keys 1 to 9, and then itself the key 0.</summary>
    public CustomButton numButton = null!;

    readonly TaskCompletionSource<bool> inputCompleteSource = new();
    int userInputs;
    int input;
    int answer;
    bool hasAnswered;
    bool isClosed;

    /// <summary>
    /// The flag is static, so it would otherwise carry over into another run in the same process.
    /// </summary>
    static ParentalConsentDialog() => Runtime.stopped += static () => SkipConsent = false;

    public event Action<bool>? OnInputComplete;

    /// <summary>Set once the title screen's gate was passed: later requests pass without a question.</summary>
    public static bool SkipConsent { get; set; }

    public bool InputCorrect { get; private set; }

    public override bool IsCloseByDestroy() => true;

    public override string GetDialogID() => nameof(ParentalConsentDialog);

    public void Init(ILocalisationHandler localisationHandler)
    {
        titleText.text = localisationHandler.GetTranslation("ParentalConsent_Title");
        closeButton.onClick.SetListener(GiveUp);
        BuildKeypad();
        DrawQuestion();
        sceneObject.SetAsLastSibling();
    }

    /// <summary>
    /// Both terms of the sum are at least 1, so an answer of 0 means that Init has not run.
    /// </summary>
    public Task<bool> AwaitInputComplete() => answer > 0
        ? inputCompleteSource.Task
        : throw new InvalidOperationException("Parental Consent dialog was not initialized");

    public void OnNumInput(int num)
    {
        if (userInputs >= FinishInputsAmount)
            return;

        // With one key per answer this is the digit itself. With two, 1 and then 2 would make 12,
        // which is held at 9.
        input = Math.Min(input * 10 + num, MaxInputValue);
        answerText.text = $"{input}";
        if (++userInputs == FinishInputsAmount)
            InputComplete(skipDelay: false).Forget();
    }

    public async Task InputComplete(bool skipDelay)
    {
        InputCorrect = userInputs > 0 && input == answer;
        answerText.color = InputCorrect ? CorrectColor : WrongColor;
        if (!skipDelay && InputCompleteDelayS > 0)
            await Wait.Seconds(InputCompleteDelayS, destroyToken);

        // During the delay the dialog may have been closed, with a verdict already given:
        // GiveVerdict then does nothing, and isClosed prevents a second Close.
        GiveVerdict(InputCorrect);
        if (AutoClose && !isClosed)
            Close();
    }

    protected override void OnClosed()
    {
        isClosed = true;
        GiveVerdict(false);
    }

    protected override void OnDestroyed() => GiveVerdict(false);

    void BuildKeypad()
    {
        for (var digit = 1; digit <= MaxInputValue; digit++)
            SetUpKey(numButton.Instantiate(numButton.sceneObject.parent), digit);
        numButton.sceneObject.SetAsLastSibling();
        SetUpKey(numButton, 0);
    }

    void SetUpKey(CustomButton key, int digit)
    {
        key.sceneObject.name = $"{digit}";
        key.SetLabelText($"{digit}");
        key.onClick.SetListener(() => OnNumInput(digit));
    }

    void DrawQuestion()
    {
        var first = Rng.Range(1, LargestAnswer);
        var second = Rng.Range(1, LargestAnswer - first + 1);
        answer = first + second;
        questionText.text = $"{first} + {second} =";
        answerText.text = "";
    }

    void GiveUp()
    {
        // Without a delay this runs to its end before the next line. With no key pressed it gives
        // false, but closing during the delay after a right answer still gives true.
        InputComplete(skipDelay: true).Forget();
        if (!isClosed)
            Close();
    }

    void GiveVerdict(bool passed)
    {
        if (hasAnswered)
            return;

        // Set before the listeners run, since one that closes the dialog comes back here through
        // OnClosed; a second SetResult would throw.
        hasAnswered = true;
        OnInputComplete?.Invoke(passed);
        inputCompleteSource.SetResult(passed);
    }
}

/*
 * Holds a string and a caret index into it, and edits both from the keyboard. A press on the
 * interactable field places the caret and starts editing, which sets Keyboard.wantsText and
 * subscribes to Pointers.pressing. Update then applies the frame's keystrokes and passes the caret
 * to the label. Edits go through the text setter, which clamps the caret, refreshes the label and
 * raises onValueChanged. EndEditing and disabling both release the keyboard and the subscription.
 */
using System.Globalization;

namespace Tervanholt.Engine;

/// <summary>One line of typed text. A press on it starts editing; Enter, Escape or a press elsewhere ends it.</summary>
public sealed class TextField : Control
{
    const double BlinkPeriod = 1;

    public readonly AuthoredEvent<string> onValueChanged = new();
    public readonly AuthoredEvent<string> onEndEdit = new();
    public Label label = null!;

    /// <summary>Shown only while the field is empty.</summary>
    public SceneObject? placeholder;

    string textBeforeEditing = "";
    int caret;
    double lastEditTime;

    public string text
    {
        get;
        set
        {
            if (field == (value ?? ""))
                return;

            field = value ?? "";
            caret = Math.Min(caret, field.Length);
            ShowText();
            onValueChanged.Invoke(field);
        }
    } = "";

    public bool isEditing { get; private set; }

    protected override bool isSelected => isEditing;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (!isInteractable)
            return;

        MoveCaret(label.CharacterAt(pointer.position));
        if (!isEditing)
            BeginEditing();
    }

    public void EndEditing()
    {
        if (!isEditing)
            return;

        // Editing is already off when the state refreshes and listeners run, so a listener that
        // calls EndEditing again returns at once.
        StopListening();
        RefreshState();
        onEndEdit.Invoke(text);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        (label.wraps, label.readsLinks) = (false, false);
        ShowText();
    }

    protected override void Update()
    {
        // Enter or Escape ends editing in mid-loop, and the frame's remaining keystrokes are then
        // dropped.
        for (var i = 0; isEditing && i < Keyboard.keystrokes.Count; i++)
            Apply(Keyboard.keystrokes[i]);
        label.caret = isEditing ? caret : null;
        label.showsCaret = (Time.realTime - lastEditTime) % BlinkPeriod < BlinkPeriod / 2;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Disabling ends editing without raising onEndEdit, and the text stays as typed.
        if (isEditing)
            StopListening();
    }

    void BeginEditing()
    {
        textBeforeEditing = text;
        isEditing = Keyboard.wantsText = true;
        Pointers.pressing += EndUnlessPressed;
    }

    void StopListening()
    {
        isEditing = Keyboard.wantsText = false;
        Pointers.pressing -= EndUnlessPressed;
    }

    void EndUnlessPressed(PointerEvent pointer)
    {
        if (PointerMessage.Down.FindHandler(pointer.hit.target) != sceneObject)
            EndEditing();
    }

    void Apply(Keystroke stroke)
    {
        switch (stroke.key)
        {
            case null: Replace(caret, caret, string.Concat(stroke.text!.Where(c => !char.IsControl(c)))); break;
            case Key.Backspace: Replace(StepBack(), caret, ""); break;
            case Key.Delete: Replace(caret, StepForward(), ""); break;
            case Key.Left: MoveCaret(StepBack()); break;
            case Key.Right: MoveCaret(StepForward()); break;
            case Key.Home: MoveCaret(0); break;
            case Key.End: MoveCaret(text.Length); break;
            case Key.Enter: EndEditing(); break;
            // Restoring the text raises onValueChanged if it differed, and onEndEdit then carries
            // the old text.
            case Key.Escape: text = textBeforeEditing; EndEditing(); break;
        }
    }

    // The caret steps over whole letters, however many code units they take.
    int StepBack() => StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);

    /// <summary>
    /// At the end of the text the step is 0, so Delete changes nothing there. An e followed by a
    /// combining accent is one step of 2.
    /// </summary>
    int StepForward() => caret + StringInfo.GetNextTextElementLength(text, caret);

    void Replace(int start, int end, string inserted)
    {
        var edited = text[..start] + inserted + text[end..];
        // The caret moves before the text is set, so if a listener shortens the text further, the
        // setter's clamp still has the last word.
        MoveCaret(start + inserted.Length);
        text = edited;
    }

    void MoveCaret(int index) => (caret, lastEditTime) = (index, Time.realTime);

    void ShowText()
    {
        label?.text = text;
        placeholder?.SetActive(text.Length == 0);
    }
}

/*
 * Turns text and key events into edits of one string, shown in a label with a blinking caret. Edit
 * inserts typed text itself and hands keys to Press; both change the string through Splice, or
 * only move the caret. The Text setter then refreshes the view before it raises ValueChanged. The
 * caret must stay within the string, because ShowText measures the text up to it.
 */
using Keel.Input;

namespace Keel.Ui;

/// <summary>One line that the player types into after pressing it. Enter submits it and Escape leaves it.</summary>
public sealed class UiTextField : UiControl
{
    /// <summary>Seconds.</summary>
    private const float BlinkPeriod = 1f;

    private int _caret;
    private float _sinceEdit;

    public string Text
    {
        get;
        set
        {
            if (!Change(ref field, value))
                return;

            // A shorter text set from code would otherwise leave the caret past its end, and the
            // slice in ShowText would throw.
            _caret = Math.Min(_caret, value.Length);
            ShowText();
            ValueChanged.Raise(value);
        }
    } = "";

    /// <summary>The most characters that can be typed; 0 for any number.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Shows the text; aligned left.</summary>
    public required UiText Label { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public UiGraphic? Placeholder { get; set; }

    /// <summary>A child of the label, anchored left, that blinks where the next character goes.</summary>
    public UiGraphic? Caret { get; set; }

    public UiSignal<string> ValueChanged { get; } = new();

    public UiSignal<string> Submitted { get; } = new();

    public bool HasFocus => UiSystem.Current.Focus == this;

    public override void OnPointerDown(UiPointer pointer)
    {
        base.OnPointerDown(pointer);
        MoveCaret(Text.Length);
    }

    internal void Edit(InputEvent input)
    {
        if (!IsUsable)
            return;

        if (input.Kind == InputEventKind.Text)
        {
            // With a limit of 5 and 3 characters present, 2 more fit. The floor of 0 covers a text
            // set from code that is already longer than the limit.
            var room = CharacterLimit > 0 ? Math.Max(0, CharacterLimit - Text.Length) : int.MaxValue;
            Splice(_caret, _caret, input.Text[..Math.Min(room, input.Text.Length)]);
        }
        else if (input.Kind == InputEventKind.KeyDown)
            Press(input.Key);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Label.Tags = Label.Wrap = false;
        Caret?.Enabled = false;
        ShowText();
    }

    protected override void OnFrame()
    {
        _sinceEdit += Clock.RealFrameTime;
        // Shown in the first half of each period. ShowText restarts the count, so the caret is
        // visible right after an edit or a move.
        Caret?.Enabled = HasFocus && _sinceEdit % BlinkPeriod < BlinkPeriod / 2f;
    }

    private void Press(Key key)
    {
        switch (key)
        {
            case Key.Left:
                MoveCaret(Step(-1));
                break;
            case Key.Right:
                MoveCaret(Step(1));
                break;
            case Key.Home:
                MoveCaret(0);
                break;
            case Key.End:
                MoveCaret(Text.Length);
                break;
            case Key.Backspace:
                Splice(Step(-1), _caret, "");
                break;
            case Key.Delete:
                Splice(_caret, Step(1), "");
                break;
            case Key.Escape:
                UiSystem.Current.Focus = null;
                break;
            case Key.Enter:
                // Focus goes first, so a listener that focuses this or another field is not
                // overruled.
                UiSystem.Current.Focus = null;
                Submitted.Raise(Text);
                break;
        }
    }

    /// <summary>The place one character from the caret, never in the middle of a surrogate pair.</summary>
    private int Step(int direction)
    {
        var index = Math.Clamp(_caret + direction, 0, Text.Length);
        // With a surrogate pair at 1 and 2, a step left from 3 lands on 2, inside the pair, and
        // goes on to 1.
        return index > 0 && char.IsSurrogatePair(Text, index - 1) ? index + direction : index;
    }

    private void Splice(int from, int to, string inserted)
    {
        // Set first, because the Text setter measures up to the caret. Backspace at 2 in "abcd"
        // replaces 1 to 2 with nothing, which leaves "acd" and the caret at 1.
        _caret = from + inserted.Length;
        Text = Text[..from] + inserted + Text[to..];
    }

    private void MoveCaret(int index)
    {
        _caret = index;
        ShowText();
    }

    private void ShowText()
    {
        // A text set before the control runs is shown later, by OnEnabled.
        if (!IsRunning)
            return;

        _sinceEdit = 0f;
        Label.Text = Text;
        Placeholder?.Enabled = Text.Length == 0;
        Caret?.UiRect.AnchoredPosition = new Vector2(Label.MeasureLine(Text.AsSpan(0, _caret)), 0f);
    }
}

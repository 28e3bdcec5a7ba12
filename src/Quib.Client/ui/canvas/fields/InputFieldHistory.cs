/*
 * Stores submitted lines, oldest first, and puts them back into the field on the arrow keys.
 * HandleTextSubmitted appends a line and sets historyIdx just past the end, so the previous key
 * then gives the newest one. Entering a recalled line again instead marks its place in
 * historyRepeatIdx, which the next arrow press shows first.
 */
namespace fhw.core.ui.canvas.inputfield;

/// <summary>Recalls the lines entered in its object's field with the arrow keys.</summary>
public sealed class InputFieldHistory : Behaviour
{
    [Authored]
    public int maxHistory = 20;

    [Authored]
    public Key previousKeyCode = Key.Up;

    [Authored]
    public Key nextKeyCode = Key.Down;

    private readonly List<string> inputHistory = [];
    private InputField inputField = null!;
    private int historyIdx;

    // Where recalling goes on after a recalled line was entered again.
    private int? historyRepeatIdx;

    public void HandleTextSubmitted(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return;
        historyRepeatIdx = inputHistory.ElementAtOrDefault(historyIdx) == text ? historyIdx : null;
        // The newest line entered again is not stored twice; the mark stays, so the next arrow
        // press shows it again.
        if (historyRepeatIdx == inputHistory.Count - 1)
            return;

        inputHistory.Add(text);
        var dropped = Math.Max(0, inputHistory.Count - maxHistory);
        inputHistory.RemoveRange(0, dropped);
        // Removing old lines shifts the rest down. With 20 lines kept, repeating index 5 makes 21,
        // drops one and moves the mark to 4; a mark on a dropped line becomes null.
        historyRepeatIdx = historyRepeatIdx >= dropped ? historyRepeatIdx - dropped : null;
        historyIdx = inputHistory.Count;
    }

    protected override void OnCreate() => this.GetComponentOrThrow(out inputField);

    protected override void OnStart() => inputField.EditEnded.AddListener(HandleTextSubmitted);

    protected override void OnFrame()
    {
        var step =
            Keyboard.WentDown(previousKeyCode) ? -1
            : Keyboard.WentDown(nextKeyCode) ? 1
            : 0;
        // Past this point the list has a line, so the clamp below has a valid range and stops at
        // either end instead of wrapping round.
        if (step == 0 || !inputField.HasFocus || inputHistory.Count == 0)
            return;
        (historyIdx, historyRepeatIdx) = (historyRepeatIdx ?? Math.Clamp(historyIdx + step, 0, inputHistory.Count - 1), null);
        inputField.Text = inputHistory[historyIdx];
    }
}

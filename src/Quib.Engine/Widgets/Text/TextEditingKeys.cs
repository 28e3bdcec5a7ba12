using Quib.Engine.Input;
using Quib.Engine.Platform;

namespace Quib.Engine.Widgets;

/// <summary>The keys that every text field understands.</summary>
public static class TextEditingKeys
{
    /// <summary>Applies typed text or an editing key, and says whether it was one.</summary>
    /// <param name="secret">Keeps the text off the clipboard and its word breaks hidden.</param>
    public static bool Apply(this TextEditor editor, Keystroke stroke, bool secret = false)
    {
        var byWord = stroke.Shortcut && !secret;
        // Control with Alt is how some layouts type their extra letters.
        var shortcut = stroke.Shortcut && !stroke.Alt;
        switch (stroke.Key)
        {
            // Some systems send the letter of a shortcut as text too: it is the shortcut's, and types nothing.
            case Key.None when stroke.Text is { } typed:
                if (!shortcut)
                    editor.Insert(typed);
                break;
            case Key.Left or Key.Right:
                editor.Move(stroke.Key == Key.Left ? -1 : 1, stroke.Shift, byWord);
                break;
            case Key.Home or Key.End:
                editor.MoveTo(stroke.Key == Key.Home ? 0 : editor.Text.Length, stroke.Shift);
                break;
            case Key.Backspace or Key.Delete:
                editor.Delete(stroke.Key == Key.Backspace ? -1 : 1, byWord);
                break;
            case Key.A when shortcut:
                editor.SelectAll();
                break;
            case Key.C or Key.X when shortcut && editor.HasSelection && !secret:
                Clipboard.Text = editor.SelectedText;
                if (stroke.Key == Key.X)
                    editor.Delete(1);
                break;
            case Key.V when shortcut:
                editor.Insert(Clipboard.Text);
                break;
            default:
                return false;
        }
        return true;
    }
}

using EngineClipboard = Quib.Engine.Platform.Clipboard;

/// <summary>The system's text clipboard. In the global namespace, so that it hides the engine's class of the same name.</summary>
public static class Clipboard
{
    public static void SetText(string newText) => EngineClipboard.Text = newText;

    /// <summary>Empty, never null, when the clipboard holds no text.</summary>
    public static string GetText() => EngineClipboard.Text;

    /// <summary>Calls back at once.</summary>
    public static void GetTextAsync(Action<string> callback) => callback(GetText());
}

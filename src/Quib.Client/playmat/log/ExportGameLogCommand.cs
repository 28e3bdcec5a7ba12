using System.Text;
using System.Text.RegularExpressions;

namespace jux.playmat;

/// <summary>Writes the game log as plain lines, without its colours, and with copy-to-clipboard puts them on the clipboard.</summary>
public sealed partial class ExportGameLogCommand(QuibGameLog gameLog, bool copyToClipboard) : Command
{
    public string Output { get; private set; } = "";

    protected override IEnumerator execute()
    {
        var text = new StringBuilder();
        for (var index = 0; index < gameLog.Entries.Count; index++)
            text.AppendLine(Plain(gameLog.TextOf(index)));
        Output = text.ToString();
        if (copyToClipboard)
            Clipboard.SetText(Output);
        yield break;
    }

    /// <summary>The text without its colour codes.</summary>
    public static string Plain(string text) => ColourCode().Replace(text, "");

    [GeneratedRegex(@"\[(?:[0-9A-Fa-f]{6}|-)\]")]
    private static partial Regex ColourCode();
}

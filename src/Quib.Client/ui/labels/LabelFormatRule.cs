using System.Text.RegularExpressions;

namespace jux.ui;

/// <summary>A regular expression and what its matches are shown as.</summary>
public sealed class LabelFormatRule(string pattern, string replacement)
{
    private readonly Regex regex = new(pattern);

    public bool IsMatch(string testString) => regex.IsMatch(testString);

    public string Apply(string text) => regex.Replace(text, replacement);
}

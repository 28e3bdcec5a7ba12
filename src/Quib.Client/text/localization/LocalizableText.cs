/*
 * Holds a text key, stripped of delimiters at both ends on construction, and turns it into words
 * through L only when they are asked for. String conversion and ToString both go through the
 * virtual DisplayText, so a subclass that overrides it changes them too.
 */
using System.Diagnostics.CodeAnalysis;

namespace fhw.core.localization;

/// <summary>A text key whose words are looked up anew whenever they are shown.</summary>
public class LocalizableText : IEquatable<LocalizableText>
{
    private static readonly char[] trimChars = TextWire.Delimiter.ToCharArray();

    public LocalizableText(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        ID = id.Trim(trimChars);
    }

    [JsonName(TextWire.ID)]
    public string ID { get; }

    public virtual string DisplayText => L.LT(ID);

    [return: NotNullIfNotNull(nameof(text))]
    public static implicit operator string?(LocalizableText? text) => text?.DisplayText;

    /// <summary>Compares keys without regard to case, unlike <see cref="Equals(LocalizableText)"/>.</summary>
    public bool HasId(string? id) =>
        string.IsNullOrEmpty(id) || ID.Length == 0
            ? string.IsNullOrEmpty(id) && ID.Length == 0
            : ID.Equals(id.Trim(trimChars), StringComparison.OrdinalIgnoreCase);

    public bool Equals(LocalizableText? other) => other is not null && ID == other.ID;

    /// <summary>
    /// A subclass instance passes this cast as well, and only the keys are compared: two texts with
    /// the same key but different variables are equal.
    /// </summary>
    public override bool Equals(object? obj) => Equals(obj as LocalizableText);

    public override int GetHashCode() => ID.GetHashCode();

    public override string ToString() => DisplayText;
}

using Quib.Content.Attributes;

namespace Quib.Content.Texts;

/// <summary>
/// The words of one language that a picture prints, looked up in the text files; English stands in for a missing translation. Card
/// faces and goods each add their own.
/// </summary>
public abstract class PrintedWords(TextLibrary texts, string locale)
{
    public string Locale { get; } = locale;

    protected TextLibrary Texts => texts;

    public string CardName(string name) => Find(TextKeys.CardName(name).Key) ?? name;

    public string SetName(CardSet set) => Find(TextKeys.SetName(set).Key) ?? set.Name;

    protected string? Find(string key) => texts.Find(Locale, key)?.Value;
}

using System.Globalization;
using Quib.Content.Attributes;
using Quib.Content.Texts;

namespace Quib.Content.Art.Faces;

/// <summary>
/// The words that a card's face prints, in one language: the card's name, its abilities' names and texts, its note, its set's name,
/// and the face's own labels (<c>texts/&lt;locale&gt;/card-faces.txt</c>). English stands in for a missing translation.
/// </summary>
public sealed class FaceWords
{
    private readonly TextLibrary texts;

    private FaceWords(TextLibrary texts, string locale) => (this.texts, Locale) = (texts, locale);

    public string Locale { get; }

    public static FaceWords In(TextLibrary texts, string locale) => new(texts, locale);

    public string Name(string cardName) => Find(TextKeys.CardName(cardName).Key) ?? cardName;

    public string Title(Card card, Ability ability) => Find(CardAttributes.TitleKey(card, ability)) ?? ability.Name;

    public string Text(Ability ability) => RulesText.Of(ability, Locale);

    /// <summary>The whole text of a trainer or special energy; empty for other cards.</summary>
    public string Text(Card card) => RulesText.Of(card, Locale, ability => Title(card, ability));

    public string Reminder(Card card) => RulesText.Reminder(card, Locale);

    public string Note(CreatureCard creature) => creature.Note.Length == 0 ? "" : Find(TextKeys.Note(creature).Key) ?? creature.Note;

    public string SetName(CardSet set) => Find(TextKeys.SetName(set).Key) ?? set.Name;

    /// <summary>One of the face's own labels, by its key without <c>cardface.</c>, with its placeholders filled.</summary>
    public string Label(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Find($"cardface.{key}") ?? throw new KeyNotFoundException(key), values);

    /// <summary>Every word that the face of <paramref name="card"/> may print, so that a change of any of them draws it again.</summary>
    public IEnumerable<string> Of(Card card) =>
        texts
            .In(Locale)
            .Where(text => text.Key.StartsWith("cardface.", StringComparison.Ordinal))
            .Select(text => text.Value)
            .Concat([
                Name(card.Name),
                Text(card),
                Reminder(card),
                SetName(card.Set),
                card is CreatureCard creature ? Note(creature) : "",
                card is CreatureCard { EvolvesFrom: { } earlier } ? Name(earlier) : "",
            ])
            .Concat(card.Abilities.SelectMany(ability => new[] { Title(card, ability), Text(ability) }));

    private string? Find(string key) => texts.Find(Locale, key)?.Value;
}

using System.Globalization;
using Quib.Content.Attributes;
using Quib.Content.Texts;

namespace Quib.Content.Art.Faces;

/// <summary>
/// The words that a card's face prints, in one language: the card's name, its abilities' names and texts, its note, its set's name,
/// and the face's own labels (<c>texts/&lt;locale&gt;/card-faces.txt</c>).
/// </summary>
public sealed class FaceWords : PrintedWords
{
    private FaceWords(TextLibrary texts, string locale)
        : base(texts, locale) { }

    public static FaceWords In(TextLibrary texts, string locale) => new(texts, locale);

    public string Title(Card card, Ability ability) => Find(CardAttributes.TitleKey(card, ability)) ?? ability.Name;

    public string Text(Ability ability) => RulesText.Of(ability, Locale);

    /// <summary>The whole text of a trainer or special energy; empty for other cards.</summary>
    public string Text(Card card) => RulesText.Of(card, Locale, ability => Title(card, ability));

    public string Reminder(Card card) => RulesText.Reminder(card, Locale);

    public string Note(CreatureCard creature) => creature.Note.Length == 0 ? "" : Find(TextKeys.Note(creature).Key) ?? creature.Note;

    /// <summary>One of the face's own labels, by its key without <c>cardface.</c>, with its placeholders filled.</summary>
    public string Label(string key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Find($"cardface.{key}") ?? throw new KeyNotFoundException(key), values);

    /// <summary>Every word that the face of <paramref name="card"/> may print, so that a change of any of them draws it again.</summary>
    public IEnumerable<string> Of(Card card) =>
        Texts
            .In(Locale)
            .Where(text => text.Key.StartsWith("cardface.", StringComparison.Ordinal))
            .Select(text => text.Value)
            .Concat([
                CardName(card.Name),
                Text(card),
                Reminder(card),
                SetName(card.Set),
                card is CreatureCard creature ? Note(creature) : "",
                card is CreatureCard { EvolvesFrom: { } earlier } ? CardName(earlier) : "",
            ])
            .Concat(card.Abilities.SelectMany(ability => new[] { Title(card, ability), Text(ability) }));
}

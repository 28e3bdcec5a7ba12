/*
 * Checks the Russian wording that RulesText makes from a card's effects, and the Russian names and
 * notes that TextLibrary holds. Tests of single sentences write one ability into a ScratchContent
 * card and word it, while the rest go through the whole real catalog. TextLibrary gives the
 * English text where a translation is missing, so those tests find gaps by looking for Latin
 * letters or for a text equal to the English one.
 */
using System.Text.RegularExpressions;
using Quib.Content.Cards;
using Quib.Content.Texts;
using Quib.Contract;

namespace Quib.Content.Tests.Cards;

public partial class RussianRulesTextTests
{
    private static readonly Catalog Real = Catalog.Load();

    /// <summary>
    /// The counts are chosen for the forms of the Russian noun: 2 takes "карты", 5 and 12 take
    /// "карт", and 21 takes "карту" like 1. After "до" the case changes, so up to 21 gives "карты"
    /// instead. A change to the plural rule should keep both 12 and 21 among the rows.
    /// </summary>
    [Theory]
    [InlineData(
        "attack G Nip 10: heads bonus 20; tails damage 10 self",
        "Бросьте монету. Если выпал орёл, нанесите ещё 20 урона. Если выпала решка, нанесите 10 урона этому векслингу."
    )]
    [InlineData("attack GC Flurry: coins 3 20", "Бросьте 3 монеты и нанесите 20 урона за каждый выпавший орёл.")]
    [InlineData("attack GC Flurry: coins 5 20", "Бросьте 5 монет и нанесите 20 урона за каждый выпавший орёл.")]
    [InlineData(
        "attack G Wish ZO 30: either draw 1; either heal 30 self",
        "Либо возьмите карту из своей колоды, либо вылечите 30 урона у этого векслинга. Тратит ваш единственный жетон Зо."
    )]
    [InlineData("attack C Dig: draw 2", "Возьмите 2 карты из своей колоды.")]
    [InlineData("attack C Dig: draw 5", "Возьмите 5 карт из своей колоды.")]
    [InlineData("attack C Dig: draw 21", "Возьмите 21 карту из своей колоды.")]
    [InlineData("attack C Dig: draw 12", "Возьмите 12 карт из своей колоды.")]
    [InlineData("attack C Call: summon 2", "Выложите на скамейку до 2 базовых векслингов из своей колоды, затем перемешайте её.")]
    [InlineData("attack C Call: search 21 trainer", "Возьмите в руку до 21 карты тренера из своей колоды, затем перемешайте её.")]
    [InlineData("ability Lull: may inflict asleep foe", "Раз за ваш ход: при желании усыпите активного векслинга соперника.")]
    [InlineData(
        "power Glint: heads draw 2",
        "Раз за ход, если этот векслинг без особых состояний: бросьте монету. Если выпал орёл, возьмите 2 карты из своей колоды."
    )]
    [InlineData("body Heavy: swift -2", "Этот векслинг платит за отступление на {C}{C} больше.")]
    [InlineData("attack C Peer: foresee 3", "Посмотрите 3 верхние карты своей колоды и верните их в любом порядке.")]
    [InlineData("attack C Sting 10: bonus 10 ownbench", "Нанесите ещё 10 урона за каждого векслинга на вашей скамейке.")]
    public void An_ability_is_worded_in_Russian_with_its_counts_agreeing(string line, string text)
    {
        using var content = new ScratchContent($"  {line}");

        // Mote has no ability in the scratch file's own lines, so the first one is the line under
        // test.
        var ability = content.Load().Named("Mote").Abilities[0];

        Assert.Equal(text, RulesText.Of(ability, Languages.Russian));
    }

    /// <summary>A card's text names the game's token as the token's face on the board does.</summary>
    [Theory]
    [InlineData("attack G Wish ZO 30: draw 1", PlaymatTexts.ZOToken)]
    [InlineData("ability Beacon BROLM: draw 1", PlaymatTexts.BROLMToken)]
    public void A_card_text_names_its_token_as_the_board_does(string line, string tokenKey)
    {
        using var content = new ScratchContent($"  {line}");
        var ability = content.Load().Named("Mote").Abilities[0];

        // The library is loaded for the real catalog, not for the scratch one, whose folder has no
        // Russian texts. A key that is not found fails the test here.
        var token = TextLibrary.Load(Real).Find(Languages.Russian, tokenKey)!.Value;

        // The token's sentence must close the text, full stop included, so a wording added after
        // it breaks this check.
        Assert.EndsWith($"жетон {token}.", RulesText.Of(ability, Languages.Russian), StringComparison.Ordinal);
    }

    [Fact]
    public void Every_card_text_of_the_content_is_worded_in_Russian()
    {
        var library = TextLibrary.Load(Real);
        var russian = library.In(Languages.Russian).ToDictionary(text => text.Key, text => text.Value);

        // Energy symbols are taken out before the search, so "на {C}{C} больше" passes, while an
        // English sentence that stands in for a missing translation is listed with its key.
        var english = Real
            .Cards.SelectMany(WordedKeys)
            .Distinct()
            .Where(key => Latin().IsMatch(Symbols().Replace(russian[key], "")))
            .Select(key => $"{key}: {russian[key]}");

        Assert.Empty(english);
    }

    [Fact]
    public void Every_name_and_note_of_the_cards_has_a_Russian_text_and_no_two_cards_share_a_Russian_name()
    {
        var library = TextLibrary.Load(Real);
        var english = library.In(Languages.English).ToDictionary(text => text.Key, text => text.Value);
        var russian = library.In(Languages.Russian).ToDictionary(text => text.Key, text => text.Value);
        // Gathers the keys of ability titles, card names, creature notes that are not empty, and
        // set names. Distinct keeps a reprint from listing its texts again.
        var keys = Real
            .Cards.SelectMany(card =>
                card.Abilities.Select(ability => Attributes.CardAttributes.TitleKey(card, ability))
                    .Append(Attributes.TextKeys.CardName(card.Name).Key)
                    .Concat(card is CreatureCard { Note.Length: > 0 } creature ? [Attributes.TextKeys.Note(creature).Key] : [])
            )
            .Concat(Real.Sets.Select(set => Attributes.TextKeys.SetName(set).Key))
            .Distinct();

        // An equal text is taken as a missing translation, so a name may not be spelt alike in
        // both languages.
        Assert.Empty(keys.Where(key => russian[key] == english[key]).Select(key => $"{key}={english[key]}"));
        // Names are made distinct before they are grouped by their Russian text, so printings of
        // one card do not count as sharing it; two English names with one Russian name do.
        Assert.Empty(
            Real.Cards.Select(card => card.Name)
                .Distinct()
                .GroupBy(name => russian[Attributes.TextKeys.CardName(name).Key])
                .Where(names => names.Count() > 1)
                .Select(names => $"{names.Key}: {string.Join(", ", names)}")
        );
    }

    [Fact]
    public void The_English_wording_is_kept_where_a_language_has_none_of_its_own()
    {
        // An ability with several effects is taken so that the way its sentences are joined is
        // compared too, not just a single phrase.
        var ability = Real.Cards.SelectMany(card => card.Abilities).First(ability => ability.Effects.Count > 1);

        Assert.Equal(RulesText.Of(ability), RulesText.Of(ability, Languages.English));
        // A locale that has no wording falls back to English instead of throwing or giving an
        // empty text.
        Assert.Equal(RulesText.Of(ability), RulesText.Of(ability, "xx_XX"));
    }

    /// <summary>The keys of the texts worded from a card's effects, which every language must word for itself.</summary>
    private static IEnumerable<string> WordedKeys(Card card) =>
        Attributes.CardAttributes.WordedTexts(card, Languages.English, ability => ability.Name).Select(text => text.Key);

    /// <summary>
    /// What a text of any language writes in Latin letters: energy tokens such as {W}, which the faces draw as symbols.
    /// </summary>
    [GeneratedRegex(@"\{[A-Z]\}")]
    private static partial Regex Symbols();

    /// <summary>
    /// One ASCII letter is enough for a match; Cyrillic letters that look the same, such as "С" or
    /// "А", do not match.
    /// </summary>
    [GeneratedRegex("[A-Za-z]")]
    private static partial Regex Latin();
}

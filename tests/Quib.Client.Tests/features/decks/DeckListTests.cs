/*
 * Writes decks out as text with ExportDeckCommand and reads text back with ImportDeckCommand,
 * checking the cards, counts and dialogs that result. The export and import helpers run a command
 * to its end through Finish and return its outcome; import leaves it to the caller to check for
 * success. The constructor loads the English texts and adds the popup manager, since dialogs are
 * recognised by their localized title.
 */
using System.Text.RegularExpressions;
using Quib.Content;
using Quib.Content.Texts;

namespace Quib.Client.Tests.features.decks;

/// <summary>Deck lists written to the clipboard and read back, against a new player's real collection and cards.</summary>
public sealed class DeckListTests : SignedInFixture
{
    private readonly PopupManagerBehaviour popups;

    public DeckListTests()
    {
        AddTexts(ThemedFixture.EnglishTexts);
        Managers.AddComponent<AppStateManager>();
        Managers.AddComponent<KontagentManager>();
        popups = Managers.AddComponent<PopupManagerBehaviour>();
        Step(2);
    }

    /// <summary>
    /// Gives the set code that a card line carries between name and number. The card's set must be
    /// known to SetInfo, or the lookup has nothing to read.
    /// </summary>
    private static string abbreviationOf(ArchetypeComponent card) => CardConstants.SetInfo.GetSet(card.Set())!.ExternalId!;

    /// <summary>
    /// Adds up counts by name and not by id, so a deck still matches if the import picks another
    /// print of the same card.
    /// </summary>
    private static Dictionary<string, int> countsByName(DeckRecord deck) =>
        deck.ToCardStacks()
            .GroupBy(stack => NameOf(stack.Archetype))
            .ToDictionary(name => name.Key, name => name.Sum(stack => stack.CardCount));

    private string export(DeckRecord deck)
    {
        var command = new ExportDeckCommand(deck.DeckAsNonListCardStacks());
        Finish(command);
        return command.Text;
    }

    private ImportDeckCommand import(string text)
    {
        var command = new ImportDeckCommand(text, null);
        Finish(command);
        return command;
    }

    [Fact]
    public void An_exported_theme_deck_imports_back_to_the_same_cards_and_counts()
    {
        var text = export(ThemeDeck);

        Assert.Equal(text, Clipboard.GetText());
        Assert.Matches(@"## Vexlings: \d+ ##", text);
        Assert.Contains("## Total cards: 60 ##", text, StringComparison.Ordinal);
        // Reads the clipboard and not the local text, so the round trip covers what a player would
        // paste. The counts are ordered by name below, because a dictionary promises no order.
        var imported = import(Clipboard.GetText());
        Assert.True(imported.Succeeded);
        Assert.Equal(countsByName(ThemeDeck).OrderBy(pair => pair.Key), countsByName(imported.ImportedDeck!).OrderBy(pair => pair.Key));
    }

    [Fact]
    public void The_notice_of_an_export_has_a_title_over_its_message()
    {
        export(ThemeDeck);

        var title = L.LT(DeckListTexts.ExportedTitle);
        // A title equal to its own key would mean that no text was found, and the comparison below
        // would then prove nothing.
        Assert.False(string.IsNullOrWhiteSpace(title) || title == DeckListTexts.ExportedTitle);
        PumpUntil(() =>
            popups.CurrentPopup?.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<PopupDialogModel>() is { } notice
            && notice.Title == title
            && notice.Message == L.LT(DeckListTexts.Exported)
        );
    }

    [Fact]
    public void Card_lines_are_read_by_count_set_and_number_capped_at_four_and_others_are_skipped()
    {
        // Free energy is left out because it follows a different cap, and the set needs a code or
        // no card line could name it.
        var card = CardWhere(card => card.IsVexling() && card.Set() != SetCodes.FreeEnergy && abbreviationOf(card) is { Length: > 0 });
        var set = card.TryGetOne<CardSetData>()!;
        var line = $"{NameOf(card)} {abbreviationOf(card)} {set.CollectionNumber}";
        // Only the first two lines are valid. The others have a trailing word, a count that does
        // not start with a digit, nothing after the count, and an unknown set.
        string[] lines =
        [
            $"3 {line}",
            $"7 {line}",
            $"2 {line} again",
            $"x{line}",
            "4",
            $"1 {NameOf(card)} NOSUCHSET {set.CollectionNumber}",
        ];

        var imported = import(string.Join("\r\n", lines));

        Assert.True(imported.Succeeded);
        var stacks = imported.ImportedDeck!.ToCardStacks();
        // The cap of four applies to each line and not to the card: 3 is kept, 7 becomes 4, and
        // both lines name the same card, for 7 in all.
        Assert.Equal(3 + 4, stacks.Sum(stack => stack.CardCount));
        Assert.All(stacks, stack => Assert.Equal(NameOf(card), NameOf(stack.Archetype)));
    }

    [Fact]
    public void Basic_energy_is_capped_at_ninety_nine_of_the_free_energy_of_its_type()
    {
        var printed = CardWhere(card =>
            card.IsBasicEnergy() && card.IsFreeEnergy() && card.TryGetOne<CardTypeData>()!.PrimaryEnergyType == VexlingTypes.Water
        );
        var type = printed.TryGetOne<CardTypeData>()!.PrimaryEnergyType;
        var number = printed.TryGetOne<CardSetData>()!.CollectionNumber;

        // Asks for 120 copies, above the cap, so the stack must end at 99 and not at the four of
        // an ordinary card.
        var imported = import($"120 {NameOf(printed)} {abbreviationOf(printed)} {number}");

        var stack = Assert.Single(imported.ImportedDeck!.ToCardStacks());
        Assert.Equal(99, stack.CardCount);
        Assert.True(stack.Archetype.IsFreeEnergy());
        Assert.Equal(type, stack.Archetype.TryGetOne<CardTypeData>()!.PrimaryEnergyType);
    }

    // The message of a failed import shows the player a line to copy: read in each language, it has to bring the card that it names.
    [Theory]
    [MemberData(nameof(ThemedFixture.Locales), MemberType = typeof(ThemedFixture))]
    public void The_example_line_of_the_failed_import_brings_the_card_that_it_names(string locale)
    {
        var library = TextLibrary.Load(Catalog.Load());
        var texts = library.In(locale).ToList();
        var message = texts.Single(text => text.Key == DeckListTexts.ImportFailed).Value;
        // Finds the quoted example between straight, angled or curly quotes. The name may contain
        // spaces, because the set code in capitals and the number close the line: "4 Sea Fern ABC
        // 12" would give the name Sea Fern.
        var example = Regex.Match(message, "[\"«“](?<line>\\d+ (?<name>.+) [A-Z]+ \\d+)[\"»”]");
        Assert.True(example.Success, message);

        var imported = import(example.Groups["line"].Value);

        // The fixture's cards go by their English names: the example's name, in its own language, is the same card's name.
        var stack = Assert.Single(imported.ImportedDeck!.ToCardStacks());
        // Several text keys can share one English value, so all of them are collected and the key
        // of the translated name has to be among them.
        var english = library.In("en_US").Where(text => text.Value == NameOf(stack.Archetype)).Select(text => text.Key);
        Assert.Contains(texts.Single(text => text.Value == example.Groups["name"].Value).Key, english);
    }

    [Fact]
    public void A_clipboard_without_a_card_line_says_so_and_makes_no_deck()
    {
        // Neither line starts with a count in digits, so there is no card line to read.
        var imported = import("** A shopping list **\nthree lanterns\n");

        Assert.False(imported.Succeeded);
        Assert.Null(imported.ImportedDeck);
        var failure = L.LT(DeckListTexts.ImportFailedTitle);
        // The dialog may open some frames after the command has ended, so the test pumps until it
        // is on top.
        PumpUntil(() =>
            popups.CurrentPopup?.View.OrNull()?.GetComponent<SubscriptionProvider>()?.Data?.TryGetOne<PopupDialogModel>()?.Title == failure
        );
    }
}

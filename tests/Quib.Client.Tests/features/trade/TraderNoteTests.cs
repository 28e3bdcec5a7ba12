/*
 * Runs notes through TradeUtil.ShownNote under Russian and English texts. Known trader notes are
 * translated; other text passes through unchanged, and null becomes an empty string.
 */
using jux.trade;

namespace Quib.Client.Tests.features.trade;

/// <summary>A computer trader's note, sent in English, reads in the reader's language; a player's own words stay as written.</summary>
public sealed class TraderNoteTests : ThemedFixture
{
    [Theory]
    [InlineData("ru_RU", TraderNotes.SawYouWereAfterIt, "Заметил, что вы такую ищете!")]
    [InlineData("ru_RU", TraderNotes.TakeItOrLeaveIt, "Берите или проходите мимо.")]
    [InlineData("en_US", TraderNotes.SawYouWereAfterIt, TraderNotes.SawYouWereAfterIt)]
    [InlineData("ru_RU", "Saw you were after this one", "Saw you were after this one")]
    [InlineData("ru_RU", "Меняю только мотыльков", "Меняю только мотыльков")]
    [InlineData("ru_RU", "", "")]
    [InlineData("ru_RU", null, "")]
    public void A_note_shows_in_the_readers_language_only_when_a_computer_trader_wrote_it(string locale, string? sent, string shown)
    {
        AddTextsOf(locale);

        Assert.Equal(shown, TradeUtil.ShownNote(sent));
    }

    [Fact]
    public void Every_note_of_the_traders_has_words_of_its_own_in_Russian_and_its_own_words_in_English()
    {
        AddTextsOf("en_US");
        // In English the note must equal its own key, which catches a text entry that has drifted
        // from the note sent.
        Assert.All(TraderNotes.ByNote, pair => Assert.Equal(pair.Key, TradeUtil.ShownNote(pair.Key)));
        AddTextsOf("ru_RU");
        // One lowercase Cyrillic letter is enough to show that a translation was found and the
        // English did not fall through.
        Assert.All(TraderNotes.ByNote, pair => Assert.Matches("[а-яё]", TradeUtil.ShownNote(pair.Key)));
    }
}

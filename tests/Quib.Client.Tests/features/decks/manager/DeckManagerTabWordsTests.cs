namespace Quib.Client.Tests.features.decks.manager;

/// <summary>The deck manager's tabs name their formats in words that fit the tabs, in every language of the game, within one row.</summary>
public sealed class DeckManagerTabWordsTests : ThemedFixture
{
    [Theory]
    [MemberData(nameof(Locales))]
    public void Every_tabs_words_fit_it_and_the_row_keeps_its_width(string locale)
    {
        AddTextsOf(locale);

        var tabs = DeckManagerTemplate.TabButtons(new QuibDeckManagerDataSource());
        var captions = tabs.Select(tab => tab.GetComponentInChildren<JuxFTPTextArea>(includeInactive: true)!).ToList();
        Assert.All(
            captions,
            caption => Assert.False(caption.GetTextWillOverflow(caption.Text), $"'{caption.Text}' shrinks in its tab in {locale}.")
        );
        // The row of the English tabs, each of the same width, is as wide in every language.
        Assert.InRange(tabs.Sum(tab => Ui.SizeOf(tab).X), tabs.Length * 104f - 0.5f, tabs.Length * 104f + 0.5f);
    }
}

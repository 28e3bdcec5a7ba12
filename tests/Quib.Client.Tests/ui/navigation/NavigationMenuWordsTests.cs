namespace Quib.Client.Tests.ui.navigation;

/// <summary>
/// Each entry of the navigation bar's menus says what it opens in words that fit its line, in every language of the game.
/// </summary>
public sealed class NavigationMenuWordsTests : ThemedFixture
{
    [Theory]
    [MemberData(nameof(Locales))]
    public void Every_entrys_name_and_words_fit_their_line(string locale)
    {
        AddTextsOf(locale);

        // The menus' entries are templates, measured as they stand: copying one to life needs the whole navigation bar.
        var entries = NavigationMenus.All().SelectMany(menu => menu.Items);
        foreach (var label in entries.SelectMany(entry => entry.GetComponentsInChildren<JuxFTPTextArea>(includeInactive: true)))
            Assert.False(label.GetTextWillOverflow(label.Text), $"'{label.Text}' is cut off in the {locale} menu.");
    }
}

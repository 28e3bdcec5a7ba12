/*
 * Checks the addresses that opening a help page hands to the launcher. A relative page goes on the
 * configured content host, in the language's folder where it has one, and a full address stays as
 * it is.
 */
namespace Quib.Client.Tests.account;

public sealed class HelpPagesTests : ClientFixture
{
    /// <summary>
    /// Russian has its own folder here, while German gets the same pages as English.
    /// </summary>
    [Theory]
    [InlineData(TextLocalization.Locale.ru_RU, "help/ru/support.html", "help/ru/account.html", "help/ru/tournaments.html")]
    [InlineData(TextLocalization.Locale.en_US, "help/support.html", "help/account.html", "help/tournaments.html")]
    [InlineData(TextLocalization.Locale.de_DE, "help/support.html", "help/account.html", "help/tournaments.html")]
    public void A_help_page_of_the_content_host_opens_in_the_players_language_where_it_is_written_in_it(
        TextLocalization.Locale locale,
        string support,
        string account,
        string notices
    )
    {
        const string host = "http://127.0.0.1:9/";
        // The expected addresses start with the host that this model configures.
        Finder.FindOrThrow<FHWDataManager>().Add(new GlobalConfigModel(ConfigFile.FromFileContents($"{ConfigKeys.ContentAddress}={host}")));
        TextLocalization.CurrentLocale = locale;
        // Pages opened earlier may be in the list, so they are counted now and skipped below.
        var before = Launcher.Opened.Count;

        HelpPages.OpenSupport();
        HelpPages.OpenAccount();
        HelpPages.Open(WebWire.TournamentNoticesPage);
        // A page already in a language's folder, and one of another host, are opened as they stand.
        HelpPages.Open("help/ru/account.html");
        HelpPages.Open("https://elsewhere.example.test/help/support.html");

        Assert.Equal(
            [
                host + support,
                host + account,
                host + notices,
                host + "help/ru/account.html",
                "https://elsewhere.example.test/help/support.html",
            ],
            Launcher.Opened.Skip(before)
        );
    }
}

/*
 * Checks how a player's name from the server is turned into the one shown: a trailing computer
 * marker or a guest prefix is replaced by the reader's words, and other names pass through. Most
 * cases store a few texts with AddTexts and then ask PlayerNames.Shown. One reads the real catalog
 * to see that the names the computer plays under have their texts, and one follows a name through
 * a match into PlayerGameExtras.
 */
using Quib.Content;
using Quib.Content.Texts;
using Quib.LocalServer.Opponent;
using Quib.LocalServer.Trade;

namespace Quib.Client.Tests.text.localization;

public sealed class PlayerNamesTests : ClientFixture
{
    /// <summary>
    /// The marker counts only at the very end, in this exact case and after a name. Juniper Vale
    /// has no text of its own, so only its marker changes; Odile Fenwick without the marker stays
    /// English although a Russian name is stored.
    /// </summary>
    [Theory]
    [InlineData("Juniper Vale (computer)", "Juniper Vale (компьютер)")]
    [InlineData("Kestrel (computer)", "Кестрел (компьютер)")]
    [InlineData("Odile Fenwick (computer)", "Одиль Фенвик (компьютер)")]
    [InlineData("Odile Fenwick", "Odile Fenwick")]
    [InlineData("Wren", "Wren")]
    [InlineData(" (computer)", " (computer)")]
    [InlineData("Wren (computer) fan", "Wren (computer) fan")]
    [InlineData("Wren (Computer)", "Wren (Computer)")]
    public void A_name_under_which_the_computer_plays_says_so_in_the_readers_language_and_any_other_stays_as_it_is(
        string sent,
        string shown
    )
    {
        AddTexts(
            (PlayerNames.ComputerNameKey, "{0} (компьютер)"),
            ("ai.name.kestrel", "Кестрел"),
            (ComputerNames.PlayerKey("Odile Fenwick"), "Одиль Фенвик")
        );

        Assert.Equal(shown, PlayerNames.Shown(sent));
    }

    /// <summary>
    /// The prefix must match in case and be followed by something: "Guest-12" hands 12 to the
    /// placeholder, while "Guest-" has nothing to hand over.
    /// </summary>
    [Theory]
    [InlineData("Guest-12", "Гость-12")]
    [InlineData("Guest-", "Guest-")]
    [InlineData("Guestling", "Guestling")]
    [InlineData("guest-3", "guest-3")]
    public void A_guest_who_has_not_chosen_a_name_is_called_a_guest_in_the_readers_language(string sent, string shown)
    {
        AddTexts((PlayerNames.GuestNameKey, "Гость-{0}"));

        Assert.Equal(shown, PlayerNames.Shown(sent));
    }

    /// <summary>
    /// The content writes each simulated player's and computer trader's name as the server keeps it in English, and in Cyrillic in
    /// Russian.
    /// </summary>
    [Fact]
    public void Every_player_whom_the_computer_plays_has_its_name_in_each_language()
    {
        var texts = TextLibrary.Load(Catalog.Load());
        // Roster names carry the computer marker and must lose it before they can form a key;
        // trader names are used as they are.
        var names = SimulatedPlayers
            .Roster.Select(member => ComputerNames.Unmarked(member.Name)!)
            .Concat(TradeSeeds.Traders.Select(trader => trader.Name))
            .ToList();

        // A name without an English text gives null here, so the comparison fails and shows which
        // one is missing.
        Assert.Equal(names, names.Select(name => texts.Find(Languages.English, ComputerNames.PlayerKey(name))?.Value));
        Assert.All(
            names.Select(name => texts.Find(Languages.Russian, ComputerNames.PlayerKey(name))!.Value),
            russian => Assert.DoesNotMatch("[A-Za-z]", russian)
        );
    }

    /// <summary>
    /// No texts are added, so the marker has no translation and must survive instead of a bare key
    /// being shown.
    /// </summary>
    [Fact]
    public void Without_the_words_for_the_computer_a_name_shows_as_it_was_sent() =>
        Assert.Equal("Juniper Vale (computer)", PlayerNames.Shown("Juniper Vale (computer)"));

    [Fact]
    public void A_name_of_a_match_keeps_what_the_server_sent_to_find_the_player_by_and_shows_it_in_the_readers_language()
    {
        AddTexts((PlayerNames.ComputerNameKey, "{0} (компьютер)"));
        var account = new AccountID(Guid.NewGuid());
        // The name travels in the match's options under a key made from the account, which is
        // where PlayerGameExtras has to find it.
        var match = new MatchInfo(
            new GameID(Guid.NewGuid()),
            [account],
            new() { [string.Format(GameOptionKeys.AvatarNamePattern, account)] = "MossyTrekker (computer)" },
            DeckDefinitions.DeckType.NONE,
            GameType.PVPGame
        );

        var extras = new PlayerGameExtras(account, match);

        Assert.Equal(("MossyTrekker (computer)", "MossyTrekker (компьютер)"), (extras.AvatarName, extras.ShownName));
    }
}

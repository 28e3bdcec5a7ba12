/*
 * Drives the server's accounts from outside, over a wire client, and then checks what the server
 * holds. A test signs on by name or as a guest, sends requests and awaits the answers by name;
 * what the wire does not show is read from the server's services or its SQLite store inside
 * Server.Change. Where something must outlive the server, the test disposes or restarts it and
 * signs on again, so that the values compared come from the data folder. Tests that provoke a
 * problem also take it from the server's log and expect exactly one.
 */
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;
using Quib.Contract;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Collection;
using Quib.LocalServer.Decks;
using static Quib.LocalServer.Tests.Decks.DeckSteps;

namespace Quib.LocalServer.Tests.Accounts;

public sealed class AccountTests : ServerTestBase
{
    /// <summary>
    /// The second sign-on types the name in capitals and must still reach the same account, shown
    /// under the spelling it was registered with, "Ada+1".
    /// </summary>
    [Fact]
    public void A_new_name_makes_an_account_that_outlives_the_server_without_its_password_on_disk()
    {
        using var first = WireClient.Named(Host, "Ada+1", "marmalade");
        Assert.Equal("EulaExpired", first.Next().Name);
        first.Send(AccountWire.SetClientSetting, new { settingNumber = 120, value = 1 });
        // Ask waits for the answer, so the restart does not overtake the setting sent just before
        // it on the same connection.
        first.Ask(AccountWire.SetAccountEulaVersion, "EulaSetForAccount");

        Host.Restart();
        using var again = WireClient.Named(Host, "ADA+1", "marmalade");

        Assert.Equal((first.AccountId, "Ada+1"), (again.AccountId, again.Account.Get<string>("username")));
        // The [^}]* parts cannot cross a closing brace, so setting 120 has to stand inside the
        // value of the attribute numbered 10230 and not somewhere else in the account.
        Assert.Matches("""\{"name":10230,"value":\{[^}]*"120":1[^}]*\}\}""", again.Account.Body.ToString());
        // The first sign-on was answered with EulaExpired; this one is not, because the version
        // accepted then was stored with the account.
        Assert.Equal("EulaSuccessful", again.Next().Name);
        // The server is shut down before its files are read, so that they are closed and complete.
        Server.Dispose();
        // Latin1 turns each byte into one character, so even a binary database file can be
        // searched for the password's plain letters without a decoding error hiding them.
        Assert.All(
            Directory.GetFiles(Server.Options.DataFolder),
            file => Assert.DoesNotContain("marmalade", File.ReadAllText(file, Encoding.Latin1))
        );
    }

    /// <summary>
    /// Each row fails in its own way: the value is missing, the value is text instead of a number,
    /// and the settings are a list where a map from number to value is expected.
    /// </summary>
    public static TheoryData<string, string> UnreadableStores =>
        new()
        {
            { AccountWire.SetClientSetting, """{"settingNumber":120}""" },
            { AccountWire.SetClientSetting, """{"settingNumber":120,"value":"seen"}""" },
            { RequestWire.SetAccountSettings, """{"settings":[120]}""" },
        };

    /// <summary>
    /// Setting 119 is stored first as the witness: the answer to the unreadable request must still
    /// show it and must not show 120.
    /// </summary>
    [Theory]
    [MemberData(nameof(UnreadableStores))]
    public void A_store_of_settings_that_cannot_be_read_changes_nothing_and_is_answered_with_the_settings_held(string request, string body)
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        client.Send(AccountWire.SetClientSetting, new { settingNumber = 119, value = 1 });
        // This takes the answer to the good setting out of the way; otherwise the Await after the
        // bad request would be satisfied by it.
        client.Await("AccountPropertiesUpdated");

        client.Send(request, JsonDocument.Parse(body).RootElement);
        var answer = client.Await("AccountPropertiesUpdated");
        // The update must carry a single attribute. Its value is searched as text, with the quotes
        // around the number, so that "119" cannot be found inside a longer setting number.
        var settings = Assert.Single(answer.Body.GetProperty("attributes").EnumerateArray()).GetProperty("value").ToString();
        Assert.Equal((true, false), (settings.Contains("\"119\":1"), settings.Contains("\"120\"")));
        Assert.Contains("changes nothing", Assert.Single(Server.Log.TakeProblems()));
    }

    /// <summary>
    /// These bodies are all well formed and try to set 120 to 1, by a single setting, by a map of
    /// changes and by a full replacement, so it is the database alone that makes them fail.
    /// </summary>
    public static TheoryData<string, string> Stores =>
        new()
        {
            { AccountWire.SetClientSetting, """{"settingNumber":120,"value":1}""" },
            { RequestWire.SetAccountSettings, """{"settings":{"120":1}}""" },
            // Replacing every setting clears the account's first: a failure after that must not leave it with none.
            { RequestWire.SetAccountSettings, """{"allSettings":{"120":1}}""" },
        };

    /// <summary>
    /// The settings are compared twice, in the answer sent to the client and in the account book
    /// itself, since either could be right while the other is not.
    /// </summary>
    [Theory]
    [MemberData(nameof(Stores))]
    public void A_store_of_settings_that_fails_in_the_database_keeps_nothing_of_it_and_is_answered_with_the_settings_held(
        string request,
        string body
    )
    {
        using var client = WireClient.AsGuest(Host);
        client.AwaitGreetings();
        client.Send(AccountWire.SetClientSetting, new { settingNumber = 119, value = 1 });
        client.Await("AccountPropertiesUpdated");
        // Reads the settings from the book on each call, so the two calls show the state before
        // and after the failure.
        Dictionary<int, int> held() => Server.Change(() => Server.Service<AccountBook>().SettingsOf(client.AccountId));
        var before = held();
        // The trigger is added only after 119 is stored, since from here on every insert into the
        // table fails. ABORT undoes just the failing statement and leaves an open transaction
        // open, so a clearing done earlier in it comes back only if the server rolls the whole
        // change back.
        Server.Change(() =>
            Server.Store.Execute("CREATE TRIGGER disk_full BEFORE INSERT ON account_settings BEGIN SELECT RAISE(ABORT, 'disk full'); END")
        );

        client.Send(request, JsonDocument.Parse(body).RootElement);
        var answer = client.Await("AccountPropertiesUpdated");
        var settings = Assert.Single(answer.Body.GetProperty("attributes").EnumerateArray()).GetProperty("value").ToString();
        Assert.Equal((true, false), (settings.Contains("\"119\":1"), settings.Contains("\"120\"")));
        Assert.Equal(before, held());
        Assert.Contains("disk full", Assert.Single(Server.Log.TakeProblems()));
    }

    /// <summary>
    /// The login is registered under one number of rounds and checked by a server set to twice that
    /// number. A hash made with the doubled rounds would not match the stored one, so the sign-on
    /// succeeds only if the rounds kept with the login are used.
    /// </summary>
    [Fact]
    public void A_login_is_checked_with_the_rounds_it_was_registered_with_on_a_server_that_hashes_new_ones_otherwise()
    {
        // Options made from the folder alone show the default; the test's own server may run with
        // another number.
        Assert.Equal(Logins.DefaultRounds, new ServerOptions(Server.Options.DataFolder).PasswordRounds);
        Assert.NotNull(Server.Service<Logins>().SignOn("Ada", "secret").Ticket);
        Server.Dispose();

        // The second server opens the same data folder, which is why the first one is disposed
        // before it.
        using var other = LocalServer.Server.Start(Server.Options with { PasswordRounds = Server.Options.PasswordRounds * 2 });
        Assert.NotNull(other.Service<Logins>().SignOn("ADA", "secret").Ticket);
        // A wrong password is still refused, so the success above does not come from a check that
        // lets everything pass.
        Assert.Equal(AccountTexts.WrongPassword, other.Service<Logins>().SignOn("Ada", "wrong").Refusal);
    }

    /// <summary>
    /// Ada is registered with "secret" before each case, so the first row fails on the password
    /// alone. Computer Cal exists as an account made straight in the book, without a sign-on, and
    /// so its name counts as taken even with a usable password.
    /// </summary>
    [Theory]
    [InlineData("Ada", "wrong", AccountTexts.WrongPassword)]
    [InlineData("guest-1", "secret", AccountTexts.BadName)]
    [InlineData("[b]Ada", "secret", AccountTexts.BadName)]
    // The mark of the computer's own players: nobody may sign on as one of them.
    [InlineData("Ada (computer)", "secret", AccountTexts.BadName)]
    [InlineData("Bea", "", AccountTexts.BadPassword)]
    [InlineData("Computer Cal", "secret", AccountTexts.NameTaken)]
    public void The_sign_on_says_why_it_refuses(string name, string password, string refusal)
    {
        WireClient.SignOn(Host, "Ada", "secret");
        Server.Change(() => Server.Service<AccountBook>().Create("Computer Cal"));

        // SignOn gives back one string, the ticket when it succeeds and the text of the refusal
        // when it does not.
        Assert.Equal(refusal, WireClient.SignOn(Host, name, password));
    }

    /// <summary>
    /// SQLite's built-in NOCASE folds only the 26 Latin letters of ASCII, so the Cyrillic rows pass
    /// only if the server compares names by a rule of its own.
    /// </summary>
    [Theory]
    [InlineData("Ada", "aDA")]
    [InlineData("Ярослава", "ярослава")]
    [InlineData("Ёжик в тумане", "ЁЖИК В ТУМАНЕ")]
    public void A_name_typed_in_other_letter_cases_is_the_same_player_in_any_alphabet(string registered, string typed)
    {
        Guid account;
        // The block closes the first connection before the same player signs on again.
        using (var first = WireClient.Named(Host, registered, "marmalade"))
            account = first.AccountId;

        // A wrong password is the telling answer here: a name not recognised would have been
        // registered as a new player, with "other" as its password.
        Assert.Equal(AccountTexts.WrongPassword, WireClient.SignOn(Host, typed, "other"));
        Assert.Equal(account, Server.Change(() => Server.Service<AccountBook>().Named(typed)));
        using var again = WireClient.Named(Host, typed, "marmalade");
        Assert.Equal((account, registered), (again.AccountId, again.Account.Get<string>("username")));
    }

    /// <summary>
    /// Builds by hand a database in which Ярослава and ЯРОСЛАВА are two accounts, which the
    /// server's own comparison would hold to be one, and checks that the server still starts and
    /// lets all four players in.
    /// </summary>
    [Fact]
    public void A_file_that_kept_two_names_apart_only_by_the_case_of_their_letters_still_signs_in_every_player()
    {
        string[] players = ["Ярослава", "юля", "борис"];
        var accounts = players.ToDictionary(name => name, name => WireClient.Named(Host, name, "marmalade").AccountId);
        Server.Dispose();
        var file = Path.Combine(Server.Options.DataFolder, "server.db");
        var twin = Guid.NewGuid();
        // Without pooling, disposing the connection really closes the file, and the server can
        // then open it again.
        using (var written = new SqliteConnection($"Data Source={file};Pooling=False"))
        {
            // SQLite's own comparison, as the server had it, sorts the names by their exact Cyrillic letters and tells these two apart.
            written.Open();
            using var insert = written.CreateCommand();
            // The plain connection has only the built-in NOCASE, so the indexes are first rebuilt
            // in that order; otherwise the inserts would go into indexes sorted by another rule.
            // The twin's login copies salt, rounds and hash, so the same password opens it.
            insert.CommandText = """
                REINDEX NOCASE;
                INSERT INTO accounts (id, name) VALUES ($id, 'ЯРОСЛАВА');
                INSERT INTO logins SELECT 'ЯРОСЛАВА', salt, rounds, hash FROM logins WHERE name = 'Ярослава';
                """;
            insert.Parameters.AddWithValue("$id", twin);
            insert.ExecuteNonQuery();
        }

        Host.Restart();
        Assert.Contains("could not be indexed", Assert.Single(Server.Log.TakeProblems()));
        // Each player signs on with the exact spelling stored and must get their own account back;
        // the two that differ only in case must not be mixed up.
        foreach (var (name, account) in accounts.Append(new("ЯРОСЛАВА", twin)))
        {
            using var again = WireClient.Named(Host, name, "marmalade");
            Assert.Equal((account, name), (again.AccountId, again.Account.Get<string>("username")));
        }
        // Three registered players and the twin make four; a fifth row would mean that one of the
        // sign-ons had made a new account instead of finding the old one.
        Assert.Equal(4, Server.Change(() => Server.Store.Scalar<long>("SELECT COUNT(*) FROM accounts")));
        Assert.Equal("ok", Server.Change(() => Server.Store.Scalar<string>("PRAGMA integrity_check")));
    }

    [Fact]
    public void A_ticket_opens_only_its_own_account_and_only_once()
    {
        // Each try opens a session of its own, so a refusal cannot be left over from an earlier
        // attempt on the same connection.
        string Try(string accountName, string ticket)
        {
            using var client = WireClient.WithSession(Host);
            client.Send(
                AccountWire.AuthenticateCASTicket,
                new
                {
                    accountName,
                    ticket,
                    service = SignOnWire.Service,
                }
            );
            return client.Next().Name;
        }

        Assert.Equal("AuthenticationFailed", Try("Bea", WireClient.SignOn(Host, "Ada", "secret")));
        // A new ticket is taken because the one before has already been offered, though for the
        // wrong account. The list below is evaluated from left to right, so the same ticket is
        // first accepted and then refused.
        var ticket = WireClient.SignOn(Host, "Ada", "secret");
        Assert.Equal(["AuthenticationSuccessful", "AuthenticationFailed"], [Try("Ada", ticket), Try("Ada", ticket)]);
    }

    [Fact]
    public void A_guest_can_take_a_new_name_but_not_that_of_another_account()
    {
        using var other = WireClient.Named(Host, "Bea");
        using var guest = WireClient.AsGuest(Host);
        // A function and not a fixed value, so that each upgrade signs on under its own name and
        // brings a ticket for it.
        object Upgrade(string username) =>
            new
            {
                username,
                deviceID = "device-1",
                ticket = WireClient.SignOn(Host, username, "secret"),
                service = SignOnWire.Service,
            };

        // The refused upgrade must leave the guest able to try again: the next request goes over
        // the same connection and succeeds.
        guest.Ask(AccountWire.UpgradeDeviceAccount, "AuthenticationFailed", Upgrade("Bea"));
        var success = guest.Ask(AccountWire.UpgradeDeviceAccount, "AuthenticationSuccessful", Upgrade("Ada"));

        Assert.Equal(AccountWire.UpgradeMarker, success.Get<string>("supplementaryInfo"));
        using var named = WireClient.Named(Host, "Ada");
        using var nextGuest = WireClient.AsGuest(Host);
        // The upgrade names the guest's own account instead of making a second one, and a guest
        // who comes afterwards gets a different account.
        Assert.Equal(guest.AccountId, named.AccountId);
        Assert.NotEqual(guest.AccountId, nextGuest.AccountId);
        // Signing on as Ada took over the account on which the guest's connection was still open.
        // That connection is told so, and then Read returns null: nothing more comes on it.
        guest.Await("AccountDuplicateLogin");
        Assert.Null(guest.Read());
    }

    [Fact]
    public void A_new_account_owns_every_card_of_its_four_decks_and_the_coin_sleeve_and_deck_box_that_they_use()
    {
        using var guest = WireClient.AsGuest(Host);

        var decks = DecksOf(guest);
        var owned = guest.Ask(CollectionWire.GetCollectionCount, "CollectionCountFound").Get<ItemCount[]>("collectionCountList");

        Assert.Equal([60, 60, 60, 60], decks.Select(deck => deck.Piles[DeckWire.MainPile].Length));
        // Basic energy that is free is left out, since it is not counted among the cards owned.
        // The rest is added up over all the decks: a card found twice in one deck and three times
        // in another must be held exactly five times, with no tradable copy.
        var needed = decks.SelectMany(deck => deck.Piles[DeckWire.MainPile]).Where(id => !Server.Catalog.FindCard(id)!.Set.IsFreeEnergy);
        Assert.All(needed.CountBy(id => id), need => Assert.Contains(new ItemCount(need.Key, 0, need.Value), owned));

        // The decks show the default coin and sleeve, and a deck kept in no box of its own stands beside the default box.
        var looks = decks.SelectMany(deck =>
            new[] { deck.Attribute<Guid?>(AttributeIds.Coin), deck.Attribute<Guid?>(AttributeIds.Sleeve) }
        );
        // The ids found are sorted, so the expected pair is written in ascending order too. A deck
        // without a coin or sleeve would add a null to the list and fail the comparison.
        Assert.Equal([Guid.Parse(ProductMarkers.DefaultCoinId), Guid.Parse(ProductMarkers.DefaultSleeveId)], looks.Distinct().Order());
        Guid[] kit =
        [
            Guid.Parse(ProductMarkers.DefaultCoinId),
            Guid.Parse(ProductMarkers.DefaultSleeveId),
            Guid.Parse(ProductMarkers.DefaultDeckBoxId),
        ];
        Assert.All(kit, item => Assert.Contains(owned, count => count.ArchetypeID == item && count.Nontradable > 0));
    }

    /// <summary>
    /// A change that throws must take back its booking and its message together. Only the last step
    /// is meant to reach the client.
    /// </summary>
    [Fact]
    public void A_change_that_fails_stores_and_sends_nothing()
    {
        using var guest = WireClient.AsGuest(Host);
        guest.Await("EulaExpired");
        // The greetings are read to their end, so that the Next below can only be a message caused
        // by the changes.
        guest.AwaitGreetings();
        var wallets = Server.Service<Wallets>();

        Assert.Throws<InvalidOperationException>(() =>
            Server.Change(() =>
            {
                wallets.TryChange(guest.AccountId, AttributeIds.Tokens, -100);
                throw new InvalidOperationException();
            })
        );

        // The account starts with 1500 tokens, so 1501 is one more than it can pay, and the change
        // is refused without an exception.
        Assert.False(Server.Change(() => wallets.TryChange(guest.AccountId, AttributeIds.Tokens, -1501)));
        Assert.True(Server.Change(() => wallets.TryChange(guest.AccountId, AttributeIds.Tokens, -1)));
        // 1500 - 1 = 1499; had the 100 of the failed change stayed booked, it would be 1399. As
        // this is the very next message, neither the failed nor the refused change has sent one.
        Assert.Equal("""{"newAmount":{"name":-1784319558,"value":1499}}""", guest.Next().Body.ToString());
    }
}

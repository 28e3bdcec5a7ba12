/*
 * Covers the localization store and two helpers beside it: recovery from a damaged database file,
 * the parser that resolves bracketed expressions in texts, and the ordering of game terms. The
 * parser reports failure by logging an error and returning its input, so its test checks both.
 */
using fhw.core.gameTerms;
using fhw.core.ui.text.parsing;
using fhw.core.ui.text.parsing.nodes;

namespace Quib.Client.Tests.text;

public sealed class LocalizationStoreTests : ClientFixture
{
    [Fact]
    public void A_damaged_database_is_replaced_and_keeps_releases()
    {
        var config = new LocalizationDatabaseConfig();
        // Plain letters are no database header, so opening has to replace the file before anything
        // can be written.
        File.WriteAllText(config.DbPath, new string('x', 5000));
        var repository = Managers.AddComponent<SqliteLocaleRepository>();
        var db = repository.LocaleDB;
        db.InitWithIntegrityCheck(config, useExclusiveMode: true, readOnly: false);
        TakeErrors();

        repository.Write(
            new()
            {
                ["menu"] = new() { Md5 = "1f", LocalizationList = [new() { Key = "Menu.Hi", Value = "Hi {0}" }] },
            },
            out var error
        );
        Assert.True(error.Succeeded);
        // An unknown key comes back as it is, with its placeholder unfilled.
        Assert.Equal(("Hi Ann", "none {0}", "1f"), (db.Localize("MENU.hi", "Ann"), db.Localize("none {0}", 1), db.GetChecksums()["menu"]));

        db.SetPairs([new("MENU.HI", "Later")]);
        db.Clear();
        // Clear forgets the release and its checksum, but pairs given through SetPairs survive it.
        Assert.Equal("Later", db.Localize("menu.hi"));
        Assert.Empty(db.GetChecksums());
    }

    [Theory]
    [InlineData("[var:seven, 5]", "<color=00FF00><b>7</b></color>", false)]
    [InlineData("[var,invert:seven, 5]", "<color=FF0000><b>7</b></color>", false)]
    [InlineData("[var,plain:seven, 5 * 10] damage", "70 damage", false)]
    [InlineData("[if:seven > 2 ^ 2 + 3 || !false, yes, no]", "yes", false)]
    [InlineData("[if:[var,plain:seven, 1] = 8, yes, no, never]", "no, never", false)]
    [InlineData("[if:(1, a]", "[if:(1, a]", true)]
    [InlineData("loop", "loop", true)]
    public void Dynamic_text_resolves_or_comes_back_unchanged(string text, string expected, bool fails)
    {
        // This text names itself, so resolving it would never end; it must fail instead.
        AddTexts(("loop", "[loop]"));
        // "seven" resolves to 7. Against a base of 5 that is a rise, shown green, or red when
        // inverted; "5 * 10" gives 70 because 7 replaces the 5 before multiplying.
        Assert.Equal(expected, DynamicTextParser.ParseText(text, token => new LiteralValue(token == "seven" ? 7 : token)));
        Assert.Equal(fails, TakeErrors().Any());
    }

    /// <summary>
    /// Known terms match in any case and keep the list's order; the others follow alphabetically,
    /// ignoring case.
    /// </summary>
    [Fact]
    public void Known_terms_sort_first_in_their_own_order() =>
        Assert.Equal(
            ["STAGE", "basic", "apple", "Zed"],
            new[] { "Zed", "basic", "apple", "STAGE" }.Order(new MutableGameTermsForContext("kinds", ["Stage", "Basic"]))
        );
}

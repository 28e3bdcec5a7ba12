namespace Quib.Client.Tests.text.localization;

public sealed class LocalizationDBTests : ClientFixture
{
    private readonly LocalizationDB db;

    public LocalizationDBTests()
    {
        db = Managers.AddComponent<SqliteLocaleRepository>().LocaleDB;
        db.InitWithIntegrityCheck(new LocalizationDatabaseConfig(), useExclusiveMode: true, readOnly: false);
        L.SetLocalizer(db);
    }

    [Fact]
    public void Texts_read_ahead_in_batches_are_the_texts_looked_up_one_by_one()
    {
        // More keys than one batch holds, in other cases than stored, with a missing key, an empty one and a placeholder among them.
        var texts = Enumerable.Range(0, 2000).Select(i => ($"card.{i}.name", $"Card {i}")).Append(("card.hp", "{0} HP")).ToArray();
        AddTexts(texts);
        string?[] keys = [.. texts.Select(text => text.Item1.ToUpperInvariant()), "no.such.key", "", null];
        var oneByOne = keys.Select(key => L.LT(key, 70)).ToList();

        using (L.Preload(keys))
            Assert.Equal(oneByOne, keys.Select(key => L.LT(key, 70)));
        Assert.Equal(("Card 1999", "70 HP", "no.such.key"), (L.LT("card.1999.name"), L.LT("CARD.HP", 70), L.LT("no.such.key")));
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void A_text_changed_while_read_ahead_shows_its_new_words_and_a_scope_gives_back_the_one_before()
    {
        AddTexts(("bird.name", "Wren"), ("bird.call", "Trill"));
        using var outer = L.Preload(["bird.name", "bird.call"]);
        using (L.Preload(["bird.name"]))
        {
            AddTexts(("bird.name", "Linnet"));
            Assert.Equal(("Linnet", "Trill"), (L.LT("bird.name"), L.LT("bird.call")));
        }
        db.RemoveKeys(["bird.call"]);
        Assert.Equal(("Linnet", "bird.call"), (L.LT("bird.name"), L.LT("bird.call")));
    }

    [Fact]
    public void A_key_stored_in_capitals_is_found_in_any_case_and_of_keys_that_differ_only_in_case_the_later_written_wins()
    {
        // Written as they come, as a bundle's file writes them: a lower-case key before its capitalised twin, one after it, two
        // capitalised twins, and one capitalised key alone.
        db.SetPairs(
            new[] { ("bird.name", "Wren"), ("Bird.Name", "Linnet"), ("Wing.Span", "Short"), ("wing.span", "Long") }
                .Concat([("bird.CALL", "Trill"), ("BIRD.call", "Chirp"), ("Song.Title", "Dawn")])
                .Select(pair => KeyValuePair.Create(pair.Item1, pair.Item2))
        );

        Assert.Equal(
            ["Linnet", "Long", "Chirp", "Dawn", "Dawn"],
            new[] { "bird.name", "WING.SPAN", "bird.call", "song.title", "SONG.title" }.Select(key => L.LT(key))
        );
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public async Task Keys_listed_ahead_find_their_texts_and_a_change_after_the_listing_is_not_missed()
    {
        AddTexts(("bird.name", "Wren"));
        _ = db.ListKeysAhead();
        Assert.Equal("Wren", L.LT("BIRD.NAME"));

        AddTexts(("bird.call", "Trill"));
        await db.ListKeysAhead();
        // Written after the keys were listed: that list is stale.
        AddTexts(("bird.song", "Dawn"));
        Assert.Equal(("Wren", "Trill", "Dawn"), (L.LT("bird.name"), L.LT("bird.call"), L.LT("bird.song")));

        // A store closed while it lists its keys waits for the listing, which reads through its connection.
        AddTexts(("bird.wing", "Short"));
        _ = db.ListKeysAhead();
        db.CloseAndDelete();
        Assert.Equal("bird.wing", L.LT("bird.wing"));
        Assert.Empty(TakeErrors());
    }

    [Fact]
    public void A_disabled_store_reads_nothing_ahead_and_gives_the_keys()
    {
        AddTexts(("bird.name", "Wren"));
        db.SetDisabled(true);
        using (L.Preload(["bird.name"]))
            Assert.Equal("bird.name", L.LT("bird.name"));
    }
}

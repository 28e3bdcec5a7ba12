/*
 * Checks how decks are read from and written to JSON, how piles and records are compared and
 * ordered, and how the deck registry counts its changes. The wire tests build their objects
 * directly and never touch the registry. The registry tests go through the model that the
 * constructor creates, and read its version to see which calls counted as a change. A component's
 * own version is checked separately, against a stored wire deck.
 */
namespace Quib.Client.Tests.features.decks;

/// <summary>The wire form of decks, their piles and records, and the registry that holds them.</summary>
public sealed class DeckRecordTests : ClientFixture
{
    private static readonly ArchetypeID A = new("0a000000-0000-0000-0000-00000000000a");
    private static readonly ArchetypeID B = new("0b000000-0000-0000-0000-00000000000b");

    /// <summary>
    /// xUnit makes a new instance for each case, so every test gets a model of its own. The totals
    /// asserted below, 1 and 5, hold only because that model begins at version 0.
    /// </summary>
    public DeckRecordTests()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Run(new CreateDeckModelCommand());
    }

    /// <summary>
    /// Never null here, because the constructor has already run the command that creates the model.
    /// </summary>
    private static DeckModel decks => DeckModel.GetDeckModel()!;

    /// <summary>
    /// Gives each record a fresh id, so two calls never collide in the registry. Without cards the
    /// main pile is present but empty.
    /// </summary>
    private static DeckRecord record(string name, params ArchetypeID[] main) =>
        new(new DeckID(Guid.NewGuid()), name, null, null, new() { [DeckWire.MainPile] = [.. main.Select(id => (Guid)id)] });

    [Fact]
    public void A_deck_read_without_an_id_has_the_empty_one_and_writes_the_all_zero_guid()
    {
        Assert.True(JSON.TryDeserialize("""{"deckName":"Loose","piles":{}}""", out SerializableDeck? read));

        // Checked by reference: a missing id must yield the shared instance itself, not merely an
        // equal one.
        Assert.Same(SerializableDeck.EMPTY_DECKID, read!.DeckID);
        Assert.Contains("\"deckID\":\"00000000-0000-0000-0000-000000000000\"", JSON.ToJSON(read), StringComparison.Ordinal);
    }

    [Fact]
    public void A_pile_counts_copies_and_keeps_the_order_of_every_copy()
    {
        var pile = new Pile(DeckWire.MainPile, [A, B, A]);

        // The indexer returns the number of copies, so A gives 2 and B gives 1, while the array
        // below still holds three entries.
        Assert.Equal((2, 1), (pile[A], pile[B]));
        Assert.Equal([A, B, A], pile.ToArray());
    }

    [Fact]
    public void A_record_turned_into_its_wire_form_and_back_keeps_piles_order_and_copies()
    {
        // The main pile is B, A, B so that sorting it or dropping duplicates on the way would
        // show, and the second pile shows that the keys survive too.
        var deck = new DeckRecord(
            new DeckID(Guid.NewGuid()),
            "Round trip",
            "lock",
            null,
            new() { [DeckWire.MainPile] = [(Guid)B, (Guid)A, (Guid)B], [DeckWire.AvatarPile] = [(Guid)A] }
        );

        var back = DeckRecord.FromSerializableDeck(JSON.Deserialize<SerializableDeck>(JSON.ToJSON(DeckRecord.ToSerializableDeck(deck)))!);

        Assert.Equal((deck.Name, deck.DeckLocked, (Guid)deck.DeckID!), (back.Name, back.DeckLocked, (Guid)back.DeckID!));
        Assert.Equal(deck.Piles.Keys, back.Piles.Keys);
        Assert.All(deck.Piles, pile => Assert.Equal(pile.Value, back.Piles[pile.Key]));
    }

    /// <summary>
    /// The comparison runs one way and ignores the number of copies: "ab" matches "aab", but "a"
    /// does not match "ab" because b is missing. An empty other deck is the exception, for it
    /// counts as different although none of its cards is missing.
    /// </summary>
    [Theory]
    [InlineData("aab", "ba", true)]
    [InlineData("ab", "aab", true)]
    [InlineData("a", "ab", false)]
    [InlineData("a", "", false)]
    public void Piles_are_the_same_when_every_card_of_the_other_is_in_this_one(string mine, string theirs, bool same)
    {
        // An empty string gives a record with null piles, not one with an empty main pile.
        static DeckRecord of(string cards) =>
            cards.Length == 0
                ? new(null, "", null, null, null)
                : new(null, "", null, null, new() { [DeckWire.MainPile] = [.. cards.Select(card => card == 'a' ? (Guid)A : (Guid)B)] });

        Assert.Equal(same, of(mine).SamePiles(of(theirs)));
    }

    [Fact]
    public void Records_of_one_name_are_ordered_by_id_and_a_record_comes_before_a_missing_one()
    {
        var low = new DeckRecord(new DeckID("00000000-0000-0000-0000-000000000001"), "Same", null, null, null);
        var high = new DeckRecord(new DeckID("00000000-0000-0000-0000-000000000002"), "Same", null, null, null);

        // Only the sign matters between two records, hence Math.Sign, but against null the result
        // must be exactly -1.
        Assert.Equal((-1, 1, -1), (Math.Sign(low.CompareTo(high)), Math.Sign(high.CompareTo(low)), low.CompareTo(null)));
    }

    /// <summary>
    /// The last case changes both name and lock and still rises by one, so the count is per update
    /// and not per changed field.
    /// </summary>
    [Theory]
    [InlineData("Old", "lock", 0UL)]
    [InlineData("New", "lock", 1UL)]
    [InlineData("New", "other", 1UL)]
    public void A_deck_component_counts_one_change_for_a_new_name_or_lock_however_often_it_is_read(string name, string locked, ulong rise)
    {
        var stored = new SerializableDeck
        {
            DeckID = new DeckID(Guid.NewGuid()),
            Name = "Old",
            DeckLocked = "lock",
        };
        var component = new DeckComponent(stored);
        var before = component.Version;

        component.UpdateWith(
            new SerializableDeck
            {
                DeckID = stored.DeckID,
                Name = name,
                DeckLocked = locked,
            }
        );

        // Read twice on purpose, since reading the version must not raise it again.
        Assert.Equal(before + rise, component.Version);
        Assert.Equal(before + rise, component.Version);
        // A component is bound to the id it was made with, and an update carrying another id is
        // refused.
        Assert.Throws<InvalidOperationException>(() => component.UpdateWith(new SerializableDeck { DeckID = new DeckID(Guid.NewGuid()) }));
    }

    [Fact]
    public void Decks_of_one_id_in_one_message_leave_the_later_one_and_raise_the_version_once()
    {
        var id = new DeckID(Guid.NewGuid());

        decks.AddDecks([new SerializableDeck { DeckID = id, Name = "First" }, new SerializableDeck { DeckID = id, Name = "Second" }]);

        Assert.Equal(("Second", 1UL), (decks.Find(id)!.Name, decks.Version));
    }

    [Fact]
    public void Every_change_of_the_model_raises_its_version_even_when_nothing_was_stored()
    {
        var avatar = record("Look");
        avatar.Attributes.SetAttribute(GameAttributes.IsAvatarDeck, true);
        avatar.Attributes.SetAttribute(GameAttributes.IsDefaultAvatar, true);
        decks.AddDecks([avatar], replace: false);

        // With replace off the stored deck wins, so the name stays "Look", yet the call still
        // counts as a change.
        decks.AddDecks([new DeckRecord(avatar.DeckID, "Shadow", null, null, null)], replace: false);
        Assert.Equal("Look", decks.Find(avatar.DeckID)!.Name);
        decks.RemoveDeck(new DeckID(Guid.NewGuid()));
        decks.AddDecks([new SerializableDeck { DeckID = new DeckID(Guid.NewGuid()), Name = "Plain" }]);
        decks.ClearDecks();

        // Two adds without replacing, one removal of an unknown id, one add from the wire form and
        // one clear make five.
        Assert.Equal(5UL, decks.Version);
        Assert.Empty(decks.AllDecks);
        // The default avatar deck outlives the clear, as the very instance that was added.
        Assert.Same(avatar, decks.DefaultAvatarDeck);
    }
}

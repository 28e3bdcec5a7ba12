using System.Globalization;

namespace jux.decks;

/// <summary>
/// Writes the copy of the deck being edited that brings the player back to it after the game was stopped: one file for each
/// login name beside the preference that names the deck. Deleting both ends the edit; the deck screen restores what is left.
/// </summary>
public sealed class CreateNewDeckCommand : Command
{
    public const string Suffix = "IPD";

    /// <summary>The file beside the copy that holds the key of a new deck's save, from its sending until the edit ends.</summary>
    public const string SaveKeySuffix = "IPK";

    private const string FileNameFormat = "{0}_{1}";

    // Refused on every platform, so that a copy made on one system is found by the same name on another.
    private static readonly char[] refusedInFileNames = ['/', '\\', ':', '*', '?', '"', '<', '>', '|'];

    private readonly DeckRecord copy;
    private readonly DeckID? editedDeckID;

    public CreateNewDeckCommand(DeckRecord deck)
    {
        ArgumentNullException.ThrowIfNull(deck);
        copy = new DeckRecord(SerializableDeck.EMPTY_DECKID, deck.Name, deck.DeckLocked, deck.Attributes, deck.Piles);
        editedDeckID = deck.DeckID is { } id && id != SerializableDeck.EMPTY_DECKID ? id : null;
    }

    /// <summary>The path that this command wrote, empty until it has run.</summary>
    public string WrittenPath { get; private set; } = "";

    /// <summary>Where the copy of the signed-in player lies.</summary>
    public static string PathOf(BaseUserModel? user, string suffix = Suffix) =>
        EnvironmentAppData.GetPath(
            string.Format(CultureInfo.InvariantCulture, FileNameFormat, SafeFileName(user?.LoginCredentials?.Username), suffix)
        );

    /// <summary>The login name with everything taken out that could lead the file out of its folder.</summary>
    public static string SafeFileName(string? name)
    {
        var refused = Path.GetInvalidFileNameChars().Concat(refusedInFileNames).ToHashSet();
        var safe = new string([.. (name ?? "").Where(character => !refused.Contains(character) && !char.IsControl(character))]);
        return safe.Trim('.', ' ');
    }

    /// <summary>Ends an edit: the preference is emptied and the file removed.</summary>
    public static void Delete(BaseUserModel? user)
    {
        GamePrefs.InProgressDeckId.Set("");
        foreach (var path in new[] { PathOf(user), PathOf(user, SaveKeySuffix) })
        {
            if (File.Exists(path))
                File.Delete(path);
        }
    }

    /// <summary>
    /// The key that a save of the edited new deck carries, made at its first sending and kept until the edit ends. A connection cut
    /// can take the answer after the server stored the deck; the edit then opens again as a new deck, and its next save, under the
    /// same key, stores over that deck instead of adding a second one. Null for a deck that has its id, or without an edit.
    /// </summary>
    public static string? SaveKeyOf(BaseUserModel? user, DeckRecord deck)
    {
        if (
            deck.DeckID is { } id && id != SerializableDeck.EMPTY_DECKID
            || !Guid.TryParse(GamePrefs.InProgressDeckId.Value, out var edited)
            || edited != Guid.Empty
        )
            return null;

        var path = PathOf(user, SaveKeySuffix);
        if (File.Exists(path) && Guid.TryParse(File.ReadAllText(path).Trim(), out var kept))
            return kept.ToString();

        var key = Guid.NewGuid().ToString();
        File.WriteAllText(path, key);
        return key;
    }

    /// <summary>
    /// The deck left by an interrupted edit, with the identity that the preference names, or null. A preference whose file is
    /// missing, empty or unreadable is cleared, so that the next sign-in does not come back for it.
    /// </summary>
    public static DeckRecord? Restore(BaseUserModel? user, string suffix = Suffix)
    {
        var id = GamePrefs.InProgressDeckId.Value;
        if (id.Length == 0)
            return null;

        var path = PathOf(user, suffix);
        var text = File.Exists(path) ? File.ReadAllText(path) : "";
        if (
            text.Length == 0
            || !JSON.TryDeserialize(text, out SerializableDeck? stored)
            || stored is null
            || !Guid.TryParse(id, out var guid)
        )
        {
            GamePrefs.InProgressDeckId.Set("");
            return null;
        }

        var deck = DeckRecord.FromSerializableDeck(stored);
        deck.DeckID = new DeckID(guid);
        return deck;
    }

    protected override IEnumerator execute()
    {
        var user = BaseUserModel.Current;
        WrittenPath = PathOf(user);
        File.WriteAllText(WrittenPath, JSON.ToJSON(DeckRecord.ToSerializableDeck(copy)));
        GamePrefs.InProgressDeckId.Set(((Guid)(editedDeckID ?? SerializableDeck.EMPTY_DECKID)).ToString());
        yield break;
    }
}

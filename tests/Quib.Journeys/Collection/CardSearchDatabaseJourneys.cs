/*
 * Plants a spoilt search database at the path the game uses, then opens the collection and
 * searches for a word from the cards' rule text. The planting has to come before openCollection,
 * so that the start meets the leftover. The cards shown tell whether the search works, and the
 * stored version and the path tell what became of the leftover.
 */
using static Quib.Journeys.Collection.CollectionJourneys;

namespace Quib.Journeys.Collection;

/// <summary>The card search database that an earlier run left behind, as the next start finds it.</summary>
public sealed class CardSearchDatabaseJourneys
{
    public enum Leftover
    {
        Damaged,
        Outdated,
        Unwritable,
    }

    /// <summary>
    /// The second value is the user_version expected after the search: 4 where the leftover was a
    /// file, and 0, SQLite's default, where a folder holds the path.
    /// </summary>
    [Theory]
    [InlineData(Leftover.Damaged, "4")]
    [InlineData(Leftover.Outdated, "4")]
    [InlineData(Leftover.Unwritable, "0")]
    public void A_search_database_left_damaged_outdated_or_unwritable_still_finds_cards_by_their_rule_text(
        Leftover leftover,
        string storedVersion
    ) =>
        Journey.Play(
            player =>
            {
                var path = Path.Combine(Folders.Data, AttributeDB.FileName);
                Directory.CreateDirectory(Folders.Data);
                switch (leftover)
                {
                    case Leftover.Damaged:
                        File.WriteAllText(path, "A page of notes where the database should be.");
                        break;
                    case Leftover.Outdated:
                        // Both usings end with this statement, so the connection is disposed
                        // before the collection opens.
                        using (var old = new SQLiteConnection(path, readOnly: false))
                        using (var version = old.CreateCommand("PRAGMA user_version = 3"))
                            version.ExecuteNonQuery();
                        break;
                    case Leftover.Unwritable:
                        // A folder in the file's place cannot be written, whatever the rights.
                        Directory.CreateDirectory(path);
                        break;
                }

                openCollection(player);
                player.Click("Trainers");
                player.Click("Not yet owned");
                player.WaitUntil(() => names(CollectionDataType.Trainer).Contains("Folded Map"));

                // The rule text of every stadium says what replaces it; the name of none does.
                player.Type("Search", "replaces");
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                // Lantern Wood shows that the rule text was matched; Folded Map, listed before the
                // search, must be gone, or the unfiltered list could pass too.
                player.WaitUntil(() =>
                    names(CollectionDataType.Trainer) is var shown && shown.Contains("Lantern Wood") && !shown.Contains("Folded Map")
                );
                player.Screenshot($"found-{leftover.ToString().ToLowerInvariant()}");

                var db = Finder.FindOrThrow<AttributeDB>();
                Assert.Equal(storedVersion, db.GetPragma("user_version"));
                Assert.Equal(leftover == Leftover.Unwritable, Directory.Exists(path));
            },
            new JourneyOptions { ScreenFolder = "card-search-database", Variant = leftover.ToString() }
        );
}

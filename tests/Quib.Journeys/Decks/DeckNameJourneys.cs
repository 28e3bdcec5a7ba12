using Quib.Engine.Platform;
using static Quib.Journeys.Decks.DeckBuilderSteps;

namespace Quib.Journeys.Decks;

/// <summary>
/// A deck's name: typed and pasted by the keyboard alone, heading the deck side of the builder through a rename, and one saved with an
/// emoji that no font draws.
/// </summary>
public sealed class DeckNameJourneys
{
    [Fact]
    public void A_new_deck_is_named_and_saved_by_the_keyboard_alone() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.OpenANewDeckWithACreature();
                // The save dialog opens with the keyboard in its name field, and Return there saves as the save button does.
                player.OpenTheSaveDialog();
                var field = World.FindComponents<FTPInputField>().Single(input => input.SceneObject.Name == "DeckNameField");
                player.WaitUntil(() => field.Selected);
                // Typed once the dialog has grown in: while it grows the screen takes no input.
                player.Wait(1f);
                player.Type("Keyed ");
                // The rest is pasted with an emoji, which none of the game's fonts can draw: it is left out, and both scripts stay.
                Clipboard.SetText("Ember\U0001F98A Ёж");
                player.Press(Key.LeftControl, Key.V);
                player.WaitUntil(() => field.Typed == "Keyed Ember Ёж");
                player.Screenshot("named-by-keys");
                player.Press(Key.Return);
                player.KeepTheUnplayableDeck("Keyed Ember Ёж");
                Assert.Single(DeckModel.Decks, deck => deck.Name == "Keyed Ember Ёж");
            },
            DeckScreens
        );

    /// <summary>The heading of the deck side of the builder.</summary>
    private static string? heading() =>
        World.FindComponents<DeckBuilderDeckName>().SingleOrDefault(name => name.SceneObject.ActiveInHierarchy)?.label.Text;

    [Fact]
    public void The_deck_side_is_headed_by_the_decks_name_which_follows_a_rename() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                // A new deck bears the name that it is saved under when the player gives none.
                player.OpenANewDeckWithACreature();
                player.WaitUntil(() => heading() == L.LT(QuibDeckBuilderDeckDataSource.DefaultDeckName));
                player.SaveTheOpenDeck("Ember Forge");

                void edit(string name)
                {
                    player.Click(name);
                    player.Click("EditDeck");
                    player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Any() && tiles().Length > 0);
                }
                edit("Ember Forge");
                player.WaitUntil(() => heading() == "Ember Forge");
                player.WaitForThePictures(1f);
                player.Screenshot("builder-heading");

                // Renamed as it is saved, the field holding its old name, it is headed by its new name when it is opened again.
                player.SaveTheOpenDeck(" of the Fens", listedAs: "Ember Forge of the Fens");
                edit("Ember Forge of the Fens");
                player.WaitUntil(() => heading() == "Ember Forge of the Fens");
                player.WaitForThePictures(1f);
                player.Screenshot("builder-heading-renamed");
            },
            DeckScreens
        );

    /// <summary>
    /// A deck whose name was saved with an emoji, before fields left out what none of the game's fonts can draw, is listed and headed
    /// without it, the server keeping the name as it was; saved from the save dialog, whose field holds the name as drawn, it is
    /// stored under that name.
    /// </summary>
    [Fact]
    public void A_name_saved_with_an_emoji_is_drawn_without_it_and_saved_from_the_dialog_as_drawn() =>
        Journey.Play(
            player =>
            {
                const string stored = "Ember\U0001F98A Forge";
                const string drawn = "Ember Forge";
                player.SignIn("Wren");
                var server = player.Stage.Server;
                var account = (Guid)UserModel.User()!.AccountID!;
                var shelf = server.Service<Quib.LocalServer.Decks.DeckShelf>();
                string[] storedNames() => server.Change(() => shelf.Of(account).Select(deck => deck.DeckName).ToArray());
                server.Change(() => Quib.Journeys.Match.EndSteps.SaveOwnCopyOfFirstDeck(shelf, account, stored));
                DeckModel.Refresh();
                player.WaitUntil(() => DeckModel.Decks.Any(deck => deck.Name == stored));

                player.Click("DeckBuilderTile");
                player.WaitUntilShown(drawn);
                player.WaitForThePictures(1f);
                player.Screenshot("emoji-name-listed");
                Assert.DoesNotContain(World.FindComponents<JuxFTPTextArea>(), label => label.Text?.Contains('\uD83E') == true);

                player.Click(drawn);
                player.Click("EditDeck");
                player.WaitUntil(() => World.FindComponents<QuibDeckBuilderDeckDataSource>().Any() && tiles().Length > 0);
                player.WaitUntil(() => heading() == drawn);
                Assert.Contains(stored, storedNames());

                player.OpenTheSaveDialog();
                var field = World.FindComponents<FTPInputField>().Single(input => input.SceneObject.Name == "DeckNameField");
                Assert.Equal(drawn, field.Text);
                player.Click("SaveDeckNow");
                player.WaitUntil(() => storedNames().Contains(drawn) && !storedNames().Contains(stored), seconds: 20f);
            },
            DeckScreens
        );
}

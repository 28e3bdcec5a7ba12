/*
 * Drives the running client through the deck wizard as a player would, then checks the outcome in
 * the client's own scene objects and, for the saved deck, on the local server. Each journey begins
 * in the deck manager, presses the new deck cell and opens the wizard; two go on to a built deck
 * in the builder, the third stays to measure the carousel. Clicks take effect over later frames,
 * so a wait on scene state or visible text comes before the assertions that depend on it.
 */
using static Quib.Journeys.Decks.DeckBuilderSteps;
using static Quib.Journeys.Decks.DeckManagerSteps;

namespace Quib.Journeys.Decks;

/// <summary>The wizard that builds a deck around the creatures chosen, and its Surprise me that chooses them.</summary>
public sealed class DeckWizardJourneys
{
    [Fact]
    public void The_wizard_builds_a_deck_of_sixty_owned_cards_around_the_chosen_creature_and_opens_it_in_the_builder() =>
        Journey.Play(
            player =>
            {
                openManager(player);
                player.Click("NewDeckCell");
                player.WaitUntilShown("DeckWizard");
                player.Wait(0.5f);
                player.Screenshot("new-deck");
                var wizard = openWizard(player);
                var seed = chooseASeed(player, wizard);
                player.Wait(0.5f);
                player.WaitForThePictures(1f);
                player.Screenshot("wizard");

                player.Click("BuildDeck");
                // The state and the wizard flag must both hold before the selected deck is read,
                // since only then is it taken to be the wizard's result.
                player.WaitUntil(() => scene.State == DeckManagementState.BUILD && scene.DeckWizardEdit);
                var built = scene.SelectedDeck!;
                var stacks = built.ToCardStacks();
                Assert.Equal(60, stacks.Sum(stack => stack.CardCount));
                Assert.True(DeckValidityUtil.AllCardsOwned(built));
                // Cards are matched by name and not by identifier, so another card bearing the
                // chosen creature's name also satisfies this.
                Assert.Contains(
                    stacks,
                    stack => stack.Archetype.TryGetOne<NameLookup>()?.Name == ((ArchetypeComponent)seed.Data!).TryGetOne<NameLookup>()?.Name
                );
                player.WaitForThePictures(1f);
                player.Screenshot("wizard-deck");

                // Saved, the deck reaches the server whole, and the player is told so once.
                player.Click("SaveDeck");
                player.WaitUntilShown("SaveDeckNow");
                player.Type("DeckNameField", "Wizard's Choice");
                player.Click("SaveDeckNow");
                // A deck of sixty goes straight to this message, without the "Save it anyway?"
                // question that KeepTheUnplayableDeck answers for a deck that is too small.
                player.WaitForText("Wizard's Choice has been saved.");
                var popups = Finder.FindOrThrow<PopupManagerBehaviour>();
                // Counted while the message is still open, so a second popup stacked with it fails
                // here. The check for none, two seconds after OK, catches one that arrives late.
                Assert.Single(popups.Popups);
                player.Click("OK");
                player.WaitUntil(() => scene.State == DeckManagementState.VIEW && World.FindComponents<QuibDeckManagerDataSource>().Any());
                player.Wait(2f);
                Assert.Empty(popups.Popups);
                // Reads the server's own record instead of the client's list. Single throws if the
                // deck was stored twice or not at all.
                var shelf = player.Stage.Server.Service<Quib.LocalServer.Decks.DeckShelf>();
                var stored = shelf
                    .Of(player.Stage.Server.Service<Quib.LocalServer.Accounts.AccountBook>().Named("Wren")!.Value)
                    .Single(deck => deck.DeckName == "Wizard's Choice");
                Assert.Equal(60, stored.Cards.Count());
                player.WaitUntilShown("Wizard's Choice");

                // A ban that the server makes while the player looks at the deck marks its cell at once.
                choose(player, "Wizard's Choice");
                // The deck must first be valid and its ban icon off, otherwise the waits after the
                // ban could succeed without the ban having done anything.
                player.WaitUntil(() => panel.validForUnlimited.isValid);
                Assert.False(cellOf("Wizard's Choice").bannedCardInDeckIcon.ActiveSelf);
                player.WaitForThePictures(1f);
                player.Screenshot("wizard-deck-marks");
                // The stacks were read in the builder before saving, so this creature is known to
                // be in the deck that the manager now shows.
                var creature = (Guid)stacks.First(stack => stack.Archetype.IsVexling()).ArchID;
                var server = player.Stage.Server;
                // Bans the card in each format of the ordered list. The player does nothing
                // afterwards, so the icon has to change without a click or a reload.
                server.Change(() => server.Service<Quib.LocalServer.Cards.Bans>().Ban(creature, [.. BanFormats.Ordered]));
                player.WaitUntil(() => cellOf("Wizard's Choice").bannedCardInDeckIcon.ActiveSelf);
                // The panel beside it no longer offers a format in which the card is banned.
                player.WaitUntil(() =>
                    !panel.validForModified.isValid && !panel.validForUnlimited.isValid && !panel.validForExpanded.isValid
                );
                player.Wait(0.5f);
                player.Screenshot("banned-marks");
            },
            DeckScreens
        );

    [Fact]
    public void A_search_that_leaves_the_wizard_a_few_cards_shows_them_in_the_middle_of_its_carousel() =>
        Journey.Play(
            player =>
            {
                openManager(player);
                player.Click("NewDeckCell");
                player.WaitUntilShown("DeckWizard");
                var wizard = openWizard(player);
                // Starting above five makes the later drop below five the work of the search. The
                // pattern also fails while the model is null, so the model can be read once this
                // wait ends.
                player.WaitUntil(() => wizard.Model is { FilteredCollection.Count: > 5 });
                // Queries the scene afresh on each call, because the search changes the tiles.
                // Inactive tiles and those holding no card are left out.
                List<SimpleQuibCollectionItem> shown() =>
                    [
                        .. wizard
                            .cardsLayout.GetComponentsInChildren<SimpleQuibCollectionItem>()
                            .Where(tile => tile.SceneObject.ActiveInHierarchy && tile.Data is ArchetypeComponent),
                    ];

                // The beginning of a name that two or three of the creatures offered have in their names.
                var names = wizard.Model!.FilteredCollection.Select(card => card.TryGetOne<NameLookup>()?.Name ?? "").ToList();
                // Each name offers its first three, four and five letters, as far as it is long
                // enough: "Abcd" gives "Abc" and "Abcd". A candidate counts the names containing
                // it anywhere, whatever the case. Two matches are preferred to three, and ordinal
                // order settles ties, so the same collection yields the same word. First throws if
                // no candidate fits.
                var word = names
                    .SelectMany(name => Enumerable.Range(3, 3).Where(length => length <= name.Length).Select(length => name[..length]))
                    .Distinct()
                    .Select(first => (Word: first, Count: names.Count(name => name.Contains(first, StringComparison.OrdinalIgnoreCase))))
                    .Where(candidate => candidate.Count is 2 or 3)
                    .OrderBy(candidate => candidate.Count)
                    .ThenBy(candidate => candidate.Word, StringComparer.Ordinal)
                    .First()
                    .Word;
                player.Click("WizardSearch");
                player.Type(word);
                // Waits for the tiles as well as the model, since measuring before they agree
                // would take in cards from the wider list.
                player.WaitUntil(() =>
                    wizard.Model.FilteredCollection.Count is >= 2 and < 5 && shown().Count == wizard.Model.FilteredCollection.Count
                );
                player.Wait(1f);
                player.WaitForThePictures(1f);
                player.Screenshot("wizard-few-cards");

                // The carousel's origin is its middle slot's place.
                var carousel = RayUtil
                    .GetLargestVisibleScreenRect(wizard.cardsLayout.Transform, new Bounds(Vector3.Zero, Vector3.One))
                    .Center.X;
                // Each rectangle comes from the collider's size, centred on the tile's origin and
                // projected to the screen.
                var cards = shown()
                    .Select(tile =>
                        RayUtil.GetLargestVisibleScreenRect(
                            tile.Transform,
                            new Bounds(Vector3.Zero, tile.SceneObject.RequireComponent<BoxCollider>().Size)
                        )
                    )
                    .ToList();
                // With centres at 400 and 600 the middle is 500. If the narrower card is 160 wide,
                // the tolerance is 40, so a carousel at 530 passes and one at 545 fails.
                var middle = cards.Average(card => card.Center.X);
                // Checked first because a card of zero width would shrink the tolerance to nothing
                // and make the next assertion fail with a misleading message.
                Assert.True(cards.TrueForAll(card => card.Width > 0f), $"a card of {string.Join(", ", cards)} is not on the screen");
                Assert.True(
                    MathF.Abs(middle - carousel) < cards.Min(card => card.Width) / 4f,
                    $"{cards.Count} cards at {string.Join(", ", cards)} stand about {middle}, off the carousel's middle at {carousel}"
                );
            },
            DeckScreens
        );

    [Fact]
    public void Surprise_me_builds_a_deck_of_sixty_owned_cards_around_creatures_that_the_wizard_picks() =>
        Journey.Play(
            player =>
            {
                openManager(player);
                player.Click("NewDeckCell");
                var wizard = openWizard(player);
                // No creature is chosen beforehand, so those in the finished deck cannot come from
                // the player.
                Assert.Empty(wizard.Model!.SeedCards);

                player.Click("RandomDeck");
                player.WaitUntil(() => scene.State == DeckManagementState.BUILD && scene.DeckWizardEdit);
                var built = scene.SelectedDeck!;
                Assert.Equal(60, built.ToCardStacks().Sum(stack => stack.CardCount));
                Assert.True(DeckValidityUtil.AllCardsOwned(built));
                // With no seed to look for, the journey asks only that some creature is in the
                // deck.
                Assert.Contains(built.ToCardStacks(), stack => stack.Archetype.IsVexling());
                player.WaitUntilGone("WizardCards");
                player.Wait(1f);
                player.Screenshot("wizard-random");
            },
            DeckScreens
        );
}

using System.Globalization;
using jux.content;
using Quib.Content;
using Quib.Content.Cards;
using static Quib.Journeys.Collection.CollectionJourneys;
using static Quib.Journeys.Collection.CollectionSteps;

namespace Quib.Journeys.Collection;

/// <summary>The collection of a player who signed in in Russian: its search by Russian words, and the zoom of the card found.</summary>
public sealed class RussianCollectionJourneys
{
    [Fact]
    public void A_Russian_search_finds_a_creature_with_an_ability_and_attacks_and_its_zoom_shows_it_in_Russian() =>
        Journey.Play(
            player =>
            {
                var sorrelorn = Catalog.Load().Cards.OfType<CreatureCard>().First(card => card.Name == "Sorrelorn");
                Assert.Contains(sorrelorn.Abilities, ability => ability.Kind == AbilityKind.Ability);
                player.SignInInRussian();
                player.Click("CollectionTile");
                player.WaitUntil(() => tab(CollectionDataType.Vexling) is { } creatures && creatures.Shown.Count > 0);

                // By a word of its name, and by words of its ability's name, typed as a player types them.
                foreach (var typed in new[] { "щавелорог", "Солнечная поляна" })
                {
                    if (player.CanClick("ClearSearch"))
                        player.Click("ClearSearch");
                    player.Type("Search", typed);
                    player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                    player.WaitUntil(() => names(CollectionDataType.Vexling) is [_, ..] shown && shown.All(name => name == "Щавелорог"));
                }

                player.Click(carouselCards()[0], MouseButton.Right);
                player.WaitUntil(() => World.FindComponent<CardZoomDialog>() is { ShownCard: not null });
                player.Wait(1f);
                player.Screenshot("russian-zoom");
                var faces = (AssetBundleDescriptorV3?)Finder.FindOrThrow<AssetBundleManager>().GetDescriptorForBundle(sorrelorn.Set.Code);
                Assert.Equal(TextLocalization.Locale.ru_RU, faces?.Locale);
                string[] english = [sorrelorn.Name, .. sorrelorn.Abilities.Select(ability => ability.Name)];
                Assert.DoesNotContain(
                    Sight.ShownTexts(),
                    text => english.Any(words => text.Contains(words, StringComparison.OrdinalIgnoreCase))
                );
            },
            CollectionScreens
        );

    /// <summary>
    /// A player who has read the cards in English, signs out and chooses Russian at the sign-in screen of the same running game finds
    /// them by their Russian names, and the list names them so.
    /// </summary>
    [Fact]
    public void A_player_who_signs_out_and_chooses_Russian_finds_the_cards_by_their_Russian_names() =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren");
                player.Click("CollectionTile");
                SearchFinds(player, "sorrelorn", "Sorrelorn");

                new LogoutCommand().Execute();
                player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 30f);
                player.Click("Language");
                player.Click("Русский");
                player.WaitUntil(() => player.Sees("Войти по имени") || player.Sees("Войти"), seconds: 30f);
                if (player.Sees("Войти по имени"))
                    player.Click("Войти по имени");
                player.SubmitTheForm("Wren", SignInSteps.Password, "Войти");
                player.PassAgreement();
                player.Click("CollectionTile");
                SearchFinds(player, "щавелорог", "Щавелорог");
            },
            CollectionScreens
        );

    /// <summary>
    /// A card that the player did not own before is marked by one word wherever it shows, in the feminine of "карта": the badge on the
    /// card dealt from the pack, and the ribbon on it in the collection afterwards.
    /// </summary>
    [Fact]
    public void A_Russian_players_new_card_is_called_new_in_one_word_from_the_opened_pack_to_the_collection() =>
        Journey.Play(
            player =>
            {
                player.SignInInRussian();
                player.Click("CollectionTile");
                player.WaitUntil(() => tab(CollectionDataType.Vexling) is { Shown.Count: > 0 });
                var before = CollectionModel.Instance.ArchetypesOwned.ToDictionary(entry => entry.Key, entry => entry.Value);
                player.Click("Наборы");
                player.WaitUntil(() => World.FindComponents<LargeUnivItemRenderer>().Any(cell => cell.SceneObject.ActiveInHierarchy));
                // A chosen pack offers to open it, under its picture, in its own words whole.
                var pack = World
                    .FindComponents<LargeUnivItemRenderer>()
                    .First(cell => cell.SceneObject.ActiveInHierarchy && cell.OpenPackButton is not null && ownsCopies(cell));
                player.Click(pack.SceneObject);
                player.WaitUntil(() => pack.OpenPackButton!.SceneObject.ActiveInHierarchy);
                Assert.Equal("Открыть", Sight.LabelOf(pack.OpenPackButton!.SceneObject));
                player.Hover("Search");
                player.WaitForThePictures(1f);
                player.Screenshot("russian-pack-chosen");
                player.DoubleClick(World.FindComponents<LargeUnivItemRenderer>().First(cell => cell.SceneObject.ActiveInHierarchy));
                player.WaitUntil(() => World.FindComponent<UnivZoomDialog>() is not null);
                player.Click("Открыть");
                player.WaitUntil(() => World.FindComponent<PackOpenSequencePackCoordinator>() is { PackDisplayed: true });
                player.Click("TearArea");
                var coordinator = World.FindComponent<PackOpenSequenceCardCoordinator>()!;
                player.WaitUntil(() => coordinator.NewCards is [_, ..] dealt && dealt.All(card => card.Idle));
                foreach (var card in coordinator.NewCards.Where(card => !card.Revealed).ToList())
                {
                    var view = World.FindComponents<OpenedBoosterCardAnimCoordinator>().Single(each => each.Model == card);
                    player.WaitUntil(() => view.handClickableArea.SceneObject.ActiveInHierarchy);
                    player.Click(view.GetComponentInChildren<CardImageRenderer>()!.CardImage);
                    player.WaitUntil(() => card.Revealed);
                }

                // A creature of the pack that was not in the collection before wears the badge on the table.
                var creature = coordinator
                    .NewCards.Select(card => card.Card)
                    .First(card => card.IsVexling() && before.GetValueOrDefault(card.ArchetypeID) == 0);
                var dealtView = World.FindComponents<OpenedBoosterCardAnimCoordinator>().First(each => each.Model.Card == creature);
                player.WaitUntil(() => dealtView.newIcon.ActiveInHierarchy);
                player.Wait(1f);
                player.Screenshot("russian-new-card-dealt");
                var badge = dealtView.newIcon.GetComponentInChildren<JuxFTPTextArea>()!.Text!;
                Assert.Equal("Новая", badge);
                player.Click("Готово");
                player.WaitUntil(() => World.FindComponent<PackOpenFullSequenceCoordinator>() is null);

                // In the collection its ribbon says the same word in capitals.
                player.Click("Векслинги");
                player.WaitUntil(() => tab(CollectionDataType.Vexling) is { IsSelected: true, Shown.Count: > 0 });
                player.Type("Search", creature.TryGetOne<NameLookup>()!.Name!);
                player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
                // The name may find more than one card (another print, or a name that holds it): the pack's own is looked at.
                SimpleQuibCollectionItem? found() =>
                    carouselCards().FirstOrDefault(item => cardOf(item).ArchetypeID == creature.ArchetypeID);
                player.WaitUntil(() => found() is { NewMarker: not null });
                player.Hover("Search");
                player.WaitForThePictures(1f);
                player.Screenshot("russian-new-card-in-the-collection");
                var ribbon = found()!.NewMarker!.NewLabel.Text;
                Assert.Equal(badge.ToUpper(CultureInfo.GetCultureInfo("ru-RU")), ribbon);
            },
            (CollectionScreens with { TextsAtTheirOwnSize = true }).Sized(1024, 768)
        );

    private static bool ownsCopies(LargeUnivItemRenderer cell)
    {
        if (cell.RenderData.Value is not LargeUnivItemData { archetype: { } item })
            return false;
        TradeUtil.CalculateOwnedCounts(item.ArchetypeID, out var free, out var held);
        return free + held > 0;
    }

    /// <summary>Types the words into the collection's search and waits until its creatures are the card of that name alone.</summary>
    private static void SearchFinds(Player player, string typed, string name)
    {
        player.WaitUntil(() => tab(CollectionDataType.Vexling) is { } creatures && creatures.Shown.Count > 0);
        player.Type("Search", typed);
        player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
        player.WaitUntil(() => names(CollectionDataType.Vexling) is [_, ..] shown && shown.All(each => each == name));
    }
}

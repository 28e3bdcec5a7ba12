using jux.content;
using Quib.Content;
using Quib.Content.Cards;
using static Quib.Journeys.Collection.CollectionJourneys;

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
            CollectionJourneys.Collection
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
            CollectionJourneys.Collection
        );

    /// <summary>Types the words into the collection's search and waits until its creatures are the card of that name alone.</summary>
    private static void SearchFinds(Player player, string typed, string name)
    {
        player.WaitUntil(() => tab(CollectionDataType.Vexling) is { } creatures && creatures.Shown.Count > 0);
        player.Type("Search", typed);
        player.Wait(CollectionSearchBehaviour.SearchWaitTime + 0.5f);
        player.WaitUntil(() => names(CollectionDataType.Vexling) is [_, ..] shown && shown.All(each => each == name));
    }
}

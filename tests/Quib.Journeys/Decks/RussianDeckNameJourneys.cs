using jux.challenge;
using jux.tournaments;
using Quib.Content.Attributes;
using Quib.Journeys.Challenge;
using Quib.Journeys.Landing;
using Quib.Journeys.Tournaments;

namespace Quib.Journeys.Decks;

/// <summary>
/// A Russian player who owns every ready-made deck reads each of them under the Russian name of the product it comes from, in every
/// list of decks: the deck manager's grid, the versus screen's list, the challenge's choice of a ready-made deck and the choice of a
/// deck for a tournament. The server keeps storing and matching them by their own names.
/// </summary>
public sealed class RussianDeckNameJourneys
{
    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    public void A_Russian_player_reads_every_ready_made_deck_by_its_Russian_name_in_each_list_of_decks(int width, int height) =>
        Journey.Play(
            player =>
            {
                player.SignIn("Wren", inRussian: true);
                var names = OwnEveryReadyMadeDeck(player);
                var size = $"{width}x{height}";

                // The manager names every deck in Russian; its wide grid shows the most of them at once.
                player.OpenFromTheMenu("Карты", "Колоды");
                var manager = World
                    .FindComponents<QuibDeckManagerDataSource>()
                    .Single(source => source is not ShowAllDecksDialogDataSource);
                player.WaitUntil(() => manager.Data.Count >= names.Count);
                Assert.Equal(names.Values.Order(), manager.Data.Select(item => item.Name).Order());
                // The grid widens over the panel where its decks run on past the well.
                if (player.CanClick("ExpandDecks"))
                    player.Click("ExpandDecks");
                player.Wait(1f);
                player.WaitForThePictures(1f);
                ReadsOnlyTheRussianNames(player, names, "the deck manager");
                player.Screenshot($"manager-{size}");

                // The versus screen lists the ready-made decks that its games take, each once.
                Home(player);
                player.OpenFromTheMenu("Игра", "Поединок");
                var versus = World.FindComponent<VersusDeckListDataSource>()!;
                player.WaitUntil(() => versus.decks.Count > 0 && versus.currentSelectionData?.SelectedDeck is not null);
                Assert.Equal(names.Values.Order(), versus.decks.Select(deck => deck.ShownName()).Order());
                player.WaitForThePictures(1f);
                ReadsOnlyTheRussianNames(player, names, "the versus screen");
                player.Screenshot($"versus-{size}");

                // The challenge's choice of a ready-made deck.
                Home(player);
                player.OpenTheReadyMadeDeckStep();
                ThemeDeckListDataSource? shownList() =>
                    World
                        .FindComponents<ThemeDeckListDataSource>()
                        .FirstOrDefault(list => list.SceneObject.ActiveInHierarchy && list.decks.Count > 0);
                player.WaitUntil(() => shownList() is not null);
                var challenge = shownList()!;
                Assert.Subset(names.Values.ToHashSet(), challenge.decks.Select(deck => deck.ShownName()).ToHashSet());
                player.Wait(1f);
                player.WaitForThePictures(1f);
                ReadsOnlyTheRussianNames(player, names, "the challenge's choice of deck");
                player.Screenshot($"challenge-{size}");

                // The open takes ready-made decks only: its choice lists every one of them.
                Home(player);
                player.OpenTheTournamentsScreen(inRussian: true);
                var open = player.OpenTheOpensDeckChoice();
                Assert.Equal(names.Values.Order(), open.RenderData.Select(deck => deck.ShownName()).Order());
                player.Wait(1f);
                ReadsOnlyTheRussianNames(player, names, "the tournament's choice of deck");
                player.Screenshot($"tournament-{size}");
                // Chosen under its Russian name, the deck enters by its own.
                var chosen = open.RenderData[0];
                player.Click(chosen.ShownName());
                Assert.Contains(chosen.Name!, names.Keys);
            },
            new JourneyOptions { ScreenFolder = "russian-decks", TextsAtTheirOwnSize = true }.Sized(width, height)
        );

    /// <summary>
    /// Gives the signed-in account every ready-made deck and signs in again, in Russian, so that the lists hold them all; gives each
    /// deck's Russian name, which is its product's, by the name that the server stores.
    /// </summary>
    private static Dictionary<string, string> OwnEveryReadyMadeDeck(Player player)
    {
        player.GrantEveryThemeDeck();
        var server = player.Stage.Server;
        var names = server.Change(() =>
            server.Catalog.ThemeDecks.ToDictionary(
                theme => theme.Name,
                theme => server.Texts.Find("ru_RU", ((KeyedText)ProductAttributes.Of(theme)[AttributeIds.Name]).Key)!.Value
            )
        );
        Assert.All(names, name => Assert.NotEqual(name.Key, name.Value));
        Assert.Equal(names.Count, names.Values.Distinct().Count());
        new LogoutCommand().Execute();
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 30f);
        if (player.Sees("Войти по имени"))
            player.Click("Войти по имени");
        player.SubmitTheForm("Wren", SignInSteps.Password, "Войти");
        player.PassAgreement();
        return names;
    }

    /// <summary>The list shows some of the decks by their Russian names, and none by the name that the server stores.</summary>
    private static void ReadsOnlyTheRussianNames(Player player, Dictionary<string, string> names, string where)
    {
        Assert.True(names.Values.Count(player.Sees) >= 2, $"{where} shows hardly any deck by its Russian name");
        Assert.All(names.Keys, stored => Assert.False(player.Sees(stored), $"{where} shows '{stored}'"));
    }

    private static void Home(Player player)
    {
        CommandUtil.Execute(new ChangeSceneCommand(SceneNames.LandingPage, forceLoad: false));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.LandingPage, seconds: 30f);
        player.WaitUntil(() => player.CanClick("В бой"), seconds: 60f);
    }
}

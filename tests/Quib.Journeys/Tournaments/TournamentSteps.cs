using jux.tournaments;
using Quib.LocalServer.Tournaments;

namespace Quib.Journeys.Tournaments;

/// <summary>The way to the tournaments screen and into the open, which the tournaments' journeys take first.</summary>
public static class TournamentSteps
{
    /// <summary>The options of the journeys of the events, tournaments and quests alike, whose screenshots share one folder.</summary>
    public static readonly JourneyOptions EventScreens = new() { ScreenFolder = "events" };

    /// <summary>
    /// The names of the three tournaments on offer, the cup, the open and the festival, as the player's language shows them.
    /// </summary>
    public static string Cup => ShownName(TournamentCatalog.Offers[0]);

    public static string Open => ShownName(TournamentCatalog.Offers[1]);

    public static string Festival => ShownName(TournamentCatalog.Offers[2]);

    public static string ShownName(TournamentCatalog.Offer offer) => L.LT(offer.NameKey) ?? "";

    /// <summary>
    /// Goes from a menu screen through the play menu to the tournaments screen, by the words that the menu shows in the player's
    /// language.
    /// </summary>
    public static void OpenTheTournamentsScreen(this Player player, bool inRussian = false)
    {
        var (play, tournaments) = inRussian ? ("Игра", "Турниры") : ("Play", "Tournaments");
        player.Click(play);
        player.WaitUntilShown(tournaments);
        player.Click(Target.Inside("Menu", tournaments));
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tournament, seconds: 20f);
    }

    /// <summary>Opens the tournaments screen and waits until it lists the tournaments on offer.</summary>
    public static void OpenTheTournaments(this Player player, bool inRussian = false)
    {
        player.OpenTheTournamentsScreen(inRussian);
        player.WaitUntilShown(Cup);
    }

    /// <summary>
    /// Opens the open's entry and its Join, by the words of the player's language, and waits until the choice of deck lists the decks
    /// that may enter.
    /// </summary>
    public static TournamentDeckListDataSource OpenTheOpensDeckChoice(this Player player)
    {
        player.Click(Open);
        player.WaitForText(L.LT("tournament.fernwoodopen.description")!);
        player.Wait(1.1f);
        player.Click(L.LT(TournamentTexts.Join)!);
        player.WaitUntilShown("DeckSelect");
        var decks = World.FindComponent<TournamentDeckListDataSource>()!;
        player.WaitUntil(() => decks.RenderData.Count > 0);
        return decks;
    }

    /// <summary>Enters with the first ready-made deck, and waits until the server has seated the player.</summary>
    public static void JoinWithTheFirstDeck(this Player player)
    {
        player.Click(World.FindComponent<TournamentDeckListDataSource>()!.RenderData[0].DeckName());
        player.Click("JoinWithDeck");
        player.WaitUntilShown(L.LT(TournamentTexts.WaitingTitle), seconds: 10f);
        // The waiting room shows as soon as the entry is sent; the fee is taken when the server seats the player.
        var model = Finder.FindOrThrow<TournamentManager>().Model;
        player.WaitUntil(() => model.CurrentState.Value == TournamentModel.State.WaitinginQueue, seconds: 10f);
    }

    /// <summary>Enters the open with the first ready-made deck and waits until the server has seated the player.</summary>
    public static void JoinTheOpen(this Player player)
    {
        player.OpenTheOpensDeckChoice();
        player.JoinWithTheFirstDeck();
    }
}

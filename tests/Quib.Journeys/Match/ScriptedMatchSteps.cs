using jux.playmat;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Match;

/// <summary>A signed-in player at a board in the middle of a match, as the server's game state would give it.</summary>
public sealed record ScriptedMatch(SceneObject Scene, MatchEntities Entities, PlaymatProvider Provider)
{
    public PlaymatGameModel Model => Provider.model!;

    /// <summary>The account that the server signed in, which the board seats as its near player.</summary>
    public Guid ServerAccount { get; init; }
}

/// <summary>Steps that lay a scripted board before a signed-in player and open on it what the server would.</summary>
public static class ScriptedMatchSteps
{
    /// <summary>Signs in, opens the match scene and lays the scripted board on it; every card has its place in the match.</summary>
    /// <param name="gameOptions">The game's options as the match-found message would bring them, such as each player's sleeve.</param>
    /// <param name="active">The card on the player's active spot, if the board's deal is not to choose it.</param>
    /// <param name="inRussian">
    /// Signs in on a sign-in screen in Russian, so that the board's texts, the names of its cards and their faces come in Russian, as
    /// in a Russian player's match.
    /// </param>
    public static ScriptedMatch OpenScriptedBoard(
        this Player player,
        IReadOnlyDictionary<string, string>? gameOptions = null,
        CreatureCard? active = null,
        bool inRussian = false
    )
    {
        player.SignInAsGuest(inRussian);
        // The player who signed in sits at the near side, as in a match of their own; otherwise the board would be watched.
        var signedIn = UserModel.User()!.Account!;
        var serverAccount = (Guid)signedIn.AccountID;
        signedIn.AccountID = ScriptedBoard.Player1;
        var setup = ScriptedBoard.Setup();
        if (gameOptions is not null)
        {
            // As when a match is found, the options reach both the match's setup, which dresses its cards, and the cached options.
            var info = setup.MatchInfo! with
            {
                GameOptions = new(setup.MatchInfo.GameOptions.Concat(gameOptions)),
            };
            (setup.MatchInfo, setup.PlayerExtras, setup.OpponentExtras) = (
                info,
                new PlayerGameExtras(ScriptedBoard.Player1, info),
                new PlayerGameExtras(ScriptedBoard.Player2, info)
            );
            Finder.FindOrThrow<EpochFailLogger>().CachedGameOptions = gameOptions;
        }
        Finder.FindOrThrow<FHWDataManager>().Add(setup);
        // The match-found step makes the pictures of a match against the computer before the board opens.
        Finder.FindOrThrow<AvatarImageManager>().updateTrainerImage();
        player.Open(SceneNames.Playmat);
        var scene = World.Roots.First(root => root.Name == SceneNames.Playmat);
        var entities = ScriptedBoard.Create(active);
        ScriptedBoard.Lay(scene, entities);
        var match = new ScriptedMatch(scene, entities, PlaymatProvider.Find()) { ServerAccount = serverAccount };
        match.KnowEveryCard();
        // A real match dresses each card in its owner's sleeve as the server adds it.
        if (gameOptions is not null)
            foreach (var entity in entities.All.Values)
                PlaymatUtil.updateCardSleeve(entity, setup, match.Model);
        player.Wait(0.5f);
        return match;
    }

    /// <summary>
    /// Gives every card its node, as the game state does for the cards that the server has sent; cards added to the board after it
    /// opened need it again.
    /// </summary>
    public static void KnowEveryCard(this ScriptedMatch board)
    {
        var nodes = board.Model.nodeRegistry.nodes;
        foreach (var entity in board.Entities.All.Values)
        {
            var owner = entity.OwningPlayerID is { } account ? (Guid)account : Guid.Empty;
            nodes.TryAdd((Guid)entity.EntityID, new EntityNode((Guid)entity.EntityID, entity.EntityName, owner));
        }
    }

    /// <summary>
    /// Opens the window in which the opponent's redeal shows its hands, as the server's reveal would, with the faces given.
    /// </summary>
    public static MulliganRevealArea ShowMulliganWindow(this ScriptedMatch match, List<Dictionary<EntityID, ReadOnlyAttributes>> hands)
    {
        var window = match.Provider.mulliganRevealAreaTemplate.Instantiate(match.Provider.mulliganRevealAreaAnchor);
        window.Initialize(
            new MulliganRevealCardsEffect
            {
                Player = ScriptedBoard.Player2,
                EntityIDPiles = hands,
                Prompt = new(ViewerTexts.OpponentMulligans),
            }
        );
        return window;
    }

    /// <summary>The opponent's hand as a redeal would show it, each card with the face of one of the player's benched creatures.</summary>
    public static Dictionary<EntityID, ReadOnlyAttributes> OpponentsHandWithBenchFaces(this ScriptedMatch match)
    {
        var faces = match.Entities.Player1Zones.Bench!.Children;
        return match
            .Entities.Player2Zones.Hand!.Children.Select((card, index) => (card.EntityID, (ReadOnlyAttributes)faces[index % faces.Count]!))
            .ToDictionary(pair => pair.EntityID, pair => pair.Item2);
    }

    /// <summary>The view of a card on the board that takes the player's clicks, as a player aims at the card.</summary>
    public static Target ClickableCard(EntityComponent card) =>
        Target.With<SubscriptionProvider>(view => view.Data == card.Composition && view.GetComponent<Collider>() is not null);

    /// <summary>Opens an offer as the server's choice-required message would.</summary>
    public static Selection Offer(this ScriptedMatch match, SelectionMessage offer)
    {
        var selection = Selection.Get();
        offer.GameID = match.Model.gameID;
        offer.OfferLength = OfferSeconds;
        offer.StartingTimestamp = new DateTimeOffset(Clock.UtcNow).ToUnixTimeMilliseconds();
        selection.BeginOffer(offer);
        return selection;
    }

    private const long OfferSeconds = 90;
}

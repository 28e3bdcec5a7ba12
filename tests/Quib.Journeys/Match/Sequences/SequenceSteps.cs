using jux.playmat;
using Quib.Content;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;

namespace Quib.Journeys.Match;

/// <summary>Plays sequences on a scripted board as the server's messages would have them played.</summary>
public static class SequenceSteps
{
    /// <summary>Builds the sequence as the sequence player would and starts it.</summary>
    public static Command PlaySequence(string name, params Command[] children)
    {
        var sequence = (PlaymatSequenceCommand)
            new PlaymatSequenceCommands().Create(new SequenceID(Guid.NewGuid()), name, new(), [.. children], isRoot: true)!;
        sequence.SequenceStack = new();
        sequence.Execute();
        return sequence;
    }

    /// <summary>Hands a message to the client as if the server had sent it.</summary>
    public static void Deliver(FHWEvent message) => SessionProvider.Find().DispatchOfflineMessage(message, sanitize: true);

    /// <summary>
    /// Hands the sequence player a named sequence of the game's messages as the server sends it: its start, its parts, its stop. A part
    /// is a message or a <see cref="Nested"/> sequence, which is sent whole inside it.
    /// </summary>
    public static void DeliverSequence(GameID game, string name, params IEnumerable<object> parts) =>
        deliverSequence(game, SequenceMessage.None, name, parts);

    /// <summary>A sequence inside another, as the server opens one while another is open.</summary>
    public sealed record Nested(string Name, params IEnumerable<object> Parts);

    private static void deliverSequence(GameID game, SequenceID outer, string name, IEnumerable<object> parts)
    {
        var id = new SequenceID(Guid.NewGuid());
        Deliver(
            new SequenceMessage(
                outer,
                new StartSequence
                {
                    GameID = game,
                    SequenceID = id,
                    Name = name,
                }
            )
        );
        foreach (var part in parts)
        {
            if (part is Nested nested)
                deliverSequence(game, id, nested.Name, nested.Parts);
            else
                Deliver(new SequenceMessage(id, (IGameMessage)part));
        }
        Deliver(
            new SequenceMessage(
                id,
                new StopSequence
                {
                    GameID = game,
                    SequenceID = id,
                    Name = name,
                }
            )
        );
    }

    /// <summary>The first creature of the catalogue that evolves from another.</summary>
    public static CreatureCard FirstDrask => Catalog.Load().Cards.OfType<CreatureCard>().First(card => card.Stage == VexlingStage.Drask);

    /// <summary>Puts the first evolving creature of the catalogue at the end of a pile, such as a hand.</summary>
    public static EntityComponent AddDrask(this ScriptedMatch board, EntityComponent pile) =>
        ScriptedBoard.AddCards(board.Entities, pile, [FirstDrask])[0];

    /// <summary>
    /// Opens the scripted board with the first evolving creature of the catalogue at the end of the player's hand, every card known
    /// and the board at rest; the creature that it may evolve is the player's active one.
    /// </summary>
    public static (ScriptedMatch Board, EntityComponent Basic, EntityComponent Evolution) OpenTheBoardWithAnEvolutionInHand(
        this Player player
    )
    {
        var board = player.OpenScriptedBoard();
        var mine = board.Entities.Player1Zones;
        var basic = mine.ActiveVexling!.Children[0];
        var evolution = board.AddDrask(mine.Hand!);
        board.KnowEveryCard();
        player.Wait(0.5f);
        return (board, basic, evolution);
    }

    /// <summary>Plays the evolution of a creature as the server sends it.</summary>
    public static Command Evolve(EntityComponent basic, EntityComponent evolution, EntityComponent place) =>
        PlaySequence(SequenceNames.Evolve, EvolveChildren(basic, evolution, place));

    /// <summary>
    /// Opens the scripted board with an evolution in hand, evolves the player's active creature and waits until the evolution's
    /// reminder shows; the evolution waits for it.
    /// </summary>
    public static (ScriptedMatch Board, Command Evolve) EvolveTheActiveUntilTheReminder(this Player player)
    {
        var (board, basic, evolution) = player.OpenTheBoardWithAnEvolutionInHand();
        var evolve = Evolve(basic, evolution, board.Entities.Player1Zones.ActiveVexling!);
        player.WaitForText(L.LT(EvolveSequence.EvolveReminderTitle), 20f);
        return (board, evolve);
    }

    /// <summary>
    /// As the server sends it: the evolution takes the creature's place, which goes beneath it, and then what it held, which the
    /// evolution holds after the cards beneath it.
    /// </summary>
    public static Command[] EvolveChildren(EntityComponent basic, EntityComponent evolution, EntityComponent place) =>
        [
            new EntityIDDataEffectCommand(new EntityIDDataEffect { Key = SequenceDataKeys.EvolveBase, Value = basic.EntityID }),
            new EntityIDDataEffectCommand(new EntityIDDataEffect { Key = SequenceDataKeys.Evolution, Value = evolution.EntityID }),
            Move(evolution, place),
            Move(basic, evolution),
            .. basic.Children.Select((held, index) => Move(held, evolution, 1 + index)),
        ];

    /// <summary>The server's move of a card to a place among the children of a pile or a card.</summary>
    public static EntityMovedCommand Move(EntityComponent card, EntityComponent destination, int position = 0) =>
        new(
            new EntityMoved
            {
                EntityID = card.EntityID,
                DestinationID = destination.EntityID,
                PositionInParent = position,
            }
        );

    /// <summary>
    /// The server's message that a card moved to a place among the children of a pile, as a delivered sequence carries it.
    /// </summary>
    public static EntityMoved Moved(GameID game, EntityComponent card, EntityComponent to, int position) =>
        new()
        {
            GameID = game,
            EntityID = card.EntityID,
            DestinationID = to.EntityID,
            PositionInParent = position,
        };

    /// <summary>
    /// A move onto the end of a pile; <paramref name="later"/> counts the cards that earlier moves of the same sequence put there.
    /// </summary>
    public static EntityMovedCommand MoveToEnd(EntityComponent card, EntityComponent pile, int later = 0) =>
        Move(card, pile, pile.Children.Count + later);

    /// <summary>
    /// A coin tossed over a card, by the card whose attack tosses it or, where nothing else does, by the card itself, as for a
    /// condition's flip.
    /// </summary>
    public static MultipleCoinFlipEffectCommand CoinFlip(EntityComponent over, bool heads, EntityComponent? by = null) =>
        new(
            new MultipleCoinFlipWithContextEffect
            {
                Results = [heads ? 0 : 1],
                Source = (by ?? over).EntityID,
                Targets = [over.EntityID],
            }
        );

    /// <summary>The server's word that a card has left the game, taking it off the board.</summary>
    public static RemoveDestroyedEntityCommand Destroyed(EntityComponent card) => new(new EntityDestroyed { EntityID = card.EntityID });

    /// <summary>Four union pieces added to a pile: the first is the union that the others become parts of.</summary>
    public static (EntityComponent Union, List<EntityComponent> Parts) AddUnionPieces(MatchEntities entities, EntityComponent pile)
    {
        var pieces = Catalog.Load().Cards.OfType<CreatureCard>().Where(card => card.Stage == VexlingStage.TAMSEL).Take(4);
        return ScriptedBoard.AddCards(entities, pile, pieces) is [var union, .. var parts] ? (union, parts) : default;
    }

    /// <summary>
    /// Moves the last benched creature to the discard pile and waits: a bench of five has room for a union once one has left it.
    /// </summary>
    public static void MakeRoomOnTheBench(this Player player, PlayerZones zones)
    {
        var room = PlaySequence(SequenceNames.GroupedMove, MoveToEnd(zones.Bench!.Children[^1], zones.Discard!));
        player.WaitUntil(() => room.Completed, 10f);
    }

    /// <summary>A piece of a sequence's data that names a card to it under a key.</summary>
    public static EntityIDDataEffectCommand Named(string key, EntityComponent card) =>
        new(new EntityIDDataEffect { Key = key, Value = card.EntityID });

    /// <summary>The union played onto the bench with its parts attached beneath it, as the server sends it, started.</summary>
    public static Command CreateUnion(EntityComponent union, IEnumerable<EntityComponent> parts, EntityComponent bench) =>
        PlaySequence(
            SequenceNames.CreateTamsel,
            Named(SequenceDataKeys.Union, union),
            new PlayCardSequence(new(Guid.NewGuid()), SequenceNames.PlayCard, [Move(union, bench)]),
            new AttachToTamselSequence(
                new(Guid.NewGuid()),
                SequenceNames.AttachToTamsel,
                [.. parts.Select((part, index) => (Command)Move(part, union, index))]
            )
        );

    /// <summary>
    /// The union split into its pieces, as the server sends it, started: the union is its own first part, and the parts, then the
    /// union, go onto the end of a pile.
    /// </summary>
    public static Command SplitUnion(EntityComponent union, IReadOnlyList<EntityComponent> parts, EntityComponent pile) =>
        PlaySequence(
            SequenceNames.TamselBreakSequence,
            [
                Named(SequenceDataKeys.Union, union),
                Named(SequenceDataKeys.UnionPartPrefix + 1, union),
                .. parts.Select((part, index) => Named(SequenceDataKeys.UnionPartPrefix + (index + 2), part)),
                .. parts.Select((part, index) => (Command)MoveToEnd(part, pile, index)),
                MoveToEnd(union, pile, parts.Count),
            ]
        );

    /// <summary>Names the attacker on the playmat, as the server does before an attack, then builds and starts the sequence.</summary>
    public static Command PlaySequence(this ScriptedMatch board, string name, EntityComponent? attacker, params Command[] children)
    {
        board.Entities.Playmat!.ModifyAttribute(GameAttributes.AttackingEntities.Factory(attacker is null ? [] : [attacker.EntityID]));
        return PlaySequence(name, children);
    }

    /// <summary>The message that opens a card's attack or other ability and names it on the banner.</summary>
    public static AbilityPlayedCommand AbilityBegan(EntityComponent card, string name, AbilityType kind = AbilityType.Attack) =>
        new(
            new AbilityPlayedEffect
            {
                EntityID = card.EntityID,
                AbilityTitle = new LocalizableText(name),
                AbilityType = kind,
            }
        );

    /// <summary>The message that closes a card's ability.</summary>
    public static AbilityFinishedCommand AbilityEnded(EntityComponent card) => new(new AbilityFinishedEffect { EID = card.EntityID });

    /// <summary>Plays an attack as the server sends it: the attack named on the banner, then its effects, then its end.</summary>
    public static Command PlayAttack(this ScriptedMatch board, EntityComponent attacker, string name, params Command[] effects) =>
        board.PlaySequence(SequenceNames.Attack, attacker, [AbilityBegan(attacker, name), .. effects, AbilityEnded(attacker)]);

    /// <summary>
    /// Puts a card on top of the opponent's deck and has their active creature reveal it to both players, waiting for the window.
    /// </summary>
    public static Command RevealTheOpponentsTopCard(this Player player, ScriptedMatch board)
    {
        var theirs = board.Entities.Player2Zones;
        var shown = ScriptedBoard.AddCards(board.Entities, theirs.Deck!, [ScriptedBoard.Basics[4]])[0];
        board.KnowEveryCard();
        var reveal = new RevealCardsToAllCommand(
            new RevealCardsToAllEffect
            {
                EntityIDs = [shown.EntityID],
                PlayerPrompt = new() { [board.Model.localAccount!] = new LocalizableText("match.reveal.deck") },
                RevealSource = theirs.ActiveVexling!.Children[0].EntityID,
            }
        );
        var sequence = PlaySequence(SequenceNames.GroupedMove, reveal);
        player.WaitUntil(() => board.Provider.revealArea is { } window && window.Exists);
        return sequence;
    }

    /// <summary>
    /// Checks that the reminder or hint on top of the board leaves in sight what it may explain: every creature of both actives and
    /// benches, both coins that toss for them and, while it shows, the banner over the toss.
    /// </summary>
    public static void AssertTheReminderLeavesTheBoardInSight(this ScriptedMatch board)
    {
        var view = Finder.FindOrThrow<PopupManagerBehaviour>().CurrentPopup?.View;
        Assert.NotNull(view);
        var reminder = CardFrames.WidgetOnScreen(view.GetComponentOrThrow<PopupDialogResizer>().Background);
        var shown = new List<(string What, Rect Box)>();
        foreach (var (whose, zones) in new[] { ("player's", board.Entities.Player1Zones), ("opponent's", board.Entities.Player2Zones) })
        {
            shown.AddRange(zones.ActiveVexling!.Children.Take(1).Select(card => ($"the {whose} active creature", box(card))));
            shown.AddRange(zones.Bench!.Children.Select((card, slot) => ($"the {whose} benched creature {slot + 1}", box(card))));
        }
        shown.Add(("the player's coin", coinOnScreen(board.Provider.player1Coin)));
        shown.Add(("the opponent's coin", coinOnScreen(board.Provider.player2Coin)));
        if (board.Provider.AbilityPopin is { isIdle: false } banner)
            shown.Add(("the banner", CardFrames.WidgetOnScreen(banner.BackgroundFrame)));
        foreach (var (what, covered) in shown)
            Assert.False(reminder.Overlaps(covered), $"The reminder {reminder} covers {what} {covered}.");

        static Rect box(EntityComponent card) => CardFrames.BoxOnScreen(card.EntityID);

        static Rect coinOnScreen(JuxCoin coin) => CardFrames.QuadOnScreen(coin.SceneObject.FindChild("Faces/Front")!.Transform);
    }
}

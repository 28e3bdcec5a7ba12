using jux.playmat;
using Quib.Journeys.Playmat;

namespace Quib.Journeys.Match;

/// <summary>Plays sequences on a scripted board as the server's messages would have them played.</summary>
public static class SequenceSteps
{
    /// <summary>Gives every card its node, as the game state does for the cards that the server has sent.</summary>
    public static void KnowEveryCard(this ScriptedMatch board)
    {
        var nodes = board.Model.nodeRegistry.nodes;
        foreach (var entity in board.Entities.All.Values)
        {
            var owner = entity.OwningPlayerID is { } account ? (Guid)account : Guid.Empty;
            nodes.TryAdd((Guid)entity.EntityID, new EntityNode((Guid)entity.EntityID, entity.EntityName, owner));
        }
    }

    /// <summary>Builds the sequence as the sequence player would and starts it.</summary>
    public static Command PlaySequence(string name, params Command[] children)
    {
        var sequence = (PlaymatSequenceCommand)
            new PlaymatSequenceCommands().Create(new SequenceID(Guid.NewGuid()), name, new(), [.. children], isRoot: true)!;
        sequence.SequenceStack = new();
        sequence.Execute();
        return sequence;
    }

    /// <summary>Names the attacker on the playmat, as the server does before an attack, then builds and starts the sequence.</summary>
    public static Command PlaySequence(this ScriptedMatch board, string name, EntityComponent? attacker, params Command[] children)
    {
        board.Entities.Playmat!.ModifyAttribute(GameAttributes.AttackingEntities.Factory(attacker is null ? [] : [attacker.EntityID]));
        return PlaySequence(name, children);
    }

    /// <summary>Puts a card on top of the opponent's deck and has their active creature reveal it to both players, waiting for the window.</summary>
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
}

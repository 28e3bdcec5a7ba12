using jux.playmat;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Match;

/// <summary>Steps of taking a prize: what the server sends around it on a scripted board, and the click that takes one in any match.</summary>
public static class PrizeSteps
{
    private const string Game = "00000000-0000-4000-8000-00000000ca11";

    /// <summary>
    /// Waits until the prizes to take are laid out, closes any reminder, clicks the first that is offered and waits until the choice has been left. Any
    /// match that reaches a knockout of the opponent's creature calls it; the server then moves the card into the hand.
    /// </summary>
    /// <returns>The prize that was clicked.</returns>
    public static EntityID TakePrize(this Player player, float seconds = 30f)
    {
        var factory = Finder.FindOrThrow<JuxSelectionNodeCommandFactory>();
        player.WaitUntil(() => factory.CurrentCommand is PrizeCardSelectionCommand { InIdle: true }, seconds);
        var choice = (IEntityListSelection)Selection.Get().CurrentChoice!;
        var prize = choice.AvailableSelections[0];
        player.Wait(PrizeSettleSeconds);
        // A reminder of what happened, such as the condition that knocked the creature out, is read and closed first.
        while (player.CanClick("OK"))
        {
            player.Click("OK");
            player.Wait(PrizeSettleSeconds);
        }
        player.Click(Harness.Target.With<ClickableObject>(card => card.Model?.EntityID == prize));
        player.WaitUntil(() => Selection.Get().CurrentChoice != choice, seconds);
        return prize;
    }

    /// <summary>The prizes fly in a twentieth of a second apart; the row is at rest a moment after the last lands.</summary>
    private const float PrizeSettleSeconds = 0.3f;

    /// <summary>The server's choice of prizes after a knockout: the taker's prize cards, to be laid out, one to take.</summary>
    public static SelectionWithTargetsRequired PrizePick(MatchEntities entities, int take = 1)
    {
        var pile = entities.Player1Zones.PrizePile!;
        var targets = string.Join(",", pile.Children.Select(card => $"\"{card.EntityID}\""));
        var step =
            $$$"""{"name":"{{{SelectionWire.Kinds.PrizeCard}}}","selected":true,"validTargets":[{{{targets}}}],"numberToSelect":{{{take}}},"minimumToSelect":{{{take}}},"forced":true,"targetPrompt":"{{{MatchPrompts.Prize}}}","presentPrizesAllowed":true}""";
        return JSON.Deserialize<SelectionWithTargetsRequired>(
                $$$$"""{"name":"SelectionWithTargetsRequired","value":{"gameID":"{{{{Game}}}}","counter":7,"offerLength":60,"prompt":"{{{{MatchPrompts.Prize}}}}","targetType":"{{{{SelectionWire.Kinds.Pick}}}}","ignoreFirst":true,"forced":true,"sourceID":"{{{{pile.EntityID}}}}","targetMap":{"{{{{pile.EntityID}}}}":[{{{{step}}}}]}}}"""
            ) ?? throw new InvalidOperationException("The prize offer did not read.");
    }

    /// <summary>
    /// The server's taking of a prize for its taker: the card is introduced as the creature it is, moved to the top of the hand, and
    /// its place is left empty. The face is put where the downloaded picture would be kept once the card is known.
    /// </summary>
    public static Command DrawPrize(this Player player, ScriptedMatch board, EntityID prize, CreatureCard card)
    {
        var entities = board.Entities;
        var (hand, pile) = (entities.Player1Zones.Hand!, entities.Player1Zones.PrizePile!);
        var place = pile.Children.ToList().FindIndex(other => other.EntityID == prize);
        var shown = ScriptedBoard.Creature(entities.Player1Zones.Player!.OwningPlayerID!, card);
        var introduction = new jux.playmat.EntityIntroducedCommand(
            new EntityIntroduced
            {
                EntityID = prize,
                EntityName = shown.EntityName!,
                AttributeMap = shown.Attributes!,
            }
        );
        var move = new EntityMovedCommand(
            new EntityMoved
            {
                EntityID = prize,
                DestinationID = hand.EntityID,
                PositionInParent = hand.Children.Count,
            }
        );
        var empty = pile.Composition?.TryGetOne<SlotsData>()?.EmptySlots ?? [];
        var emptied = new PlaymatAttributeModifiedCommand(
            new AttributeModified { EntityID = pile.EntityID, Attribute = A.EmptySlots.Factory([.. empty.Append(place).Order()]) }
        );
        var sequence = SequenceSteps.PlaySequence(SequenceNames.DrawPrizeCard, introduction, move, emptied);
        player.WaitUntil(() => entities[prize].Introduced);
        entities[prize].Composition!.GetOne<CardImageTextureData>().CardImage = ScriptedBoard.Face(card);
        return sequence;
    }

    /// <summary>The opponent's active creature is knocked out: it tips over and goes to its discard pile.</summary>
    public static Command KnockOutOpponentsActive(this ScriptedMatch board)
    {
        var entities = board.Entities;
        var victim = entities.Player2Zones.ActiveVexling!.Children[0];
        var discard = entities.Player2Zones.Discard!;
        var children = new List<Command>();
        foreach (var attached in victim.Children.ToList())
            children.Add(Move(attached.EntityID, discard, discard.Children.Count + children.Count));
        children.Add(Move(victim.EntityID, discard, discard.Children.Count + children.Count));
        return SequenceSteps.PlaySequence(SequenceNames.Knockout, [.. children]);
    }

    private static EntityMovedCommand Move(EntityID card, EntityComponent to, int position) =>
        new(
            new EntityMoved
            {
                EntityID = card,
                DestinationID = to.EntityID,
                PositionInParent = position,
            }
        );
}

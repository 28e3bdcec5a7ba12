using jux.playmat;
using Quib.Content.Cards;
using Quib.Journeys.Playmat;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Match;

/// <summary>
/// Steps of taking a prize: what the server sends around it on a scripted board, and the click that takes one in any match.
/// </summary>
public static class PrizeSteps
{
    private const string Game = "00000000-0000-4000-8000-00000000ca11";

    /// <summary>
    /// Waits until the prizes to take are laid out, closes any reminder, and clicks the first offered prizes one after another until
    /// as many are chosen as the choice asks for; a choice of more than one is then confirmed with the next button. Any match that
    /// reaches a knockout of the opponent's creature calls it; the server then moves the cards into the hand.
    /// </summary>
    /// <returns>The prizes that were clicked, in order.</returns>
    public static IReadOnlyList<EntityID> TakePrizes(this Player player, float seconds = 30f)
    {
        var factory = Finder.FindOrThrow<JuxSelectionNodeCommandFactory>();
        player.WaitUntil(() => factory.CurrentCommand is PrizeCardSelectionCommand { InIdle: true }, seconds);
        var choice = (IEntityListSelection)Selection.Get().CurrentChoice!;
        player.Wait(PrizeSettleSeconds);
        // A reminder of what happened, such as the condition that knocked the creature out, is read and closed first.
        while (player.CanClick("OK"))
        {
            player.Click("OK");
            player.Wait(PrizeSettleSeconds);
        }

        // Prizes the player has chosen already count.
        var taken = new List<EntityID>(choice.PreviousSelections);
        var wanted = Math.Max(1, choice.MinToSelect);
        while (taken.Count < wanted && Selection.Get().CurrentChoice == choice)
        {
            var prize = choice.AvailableSelections[0];
            player.Click(Harness.Target.With<ClickableObject>(card => card.Model?.EntityID == prize));
            taken.Add(prize);
            player.WaitUntil(() => Selection.Get().CurrentChoice != choice || choice.PreviousSelections.Count == taken.Count, seconds);
            // Two clicks on cards must lie further apart than a double click.
            player.Wait(PrizeSettleSeconds);
        }
        if (Selection.Get().CurrentChoice == choice)
            player.Click(NextButton);
        player.WaitUntil(() => Selection.Get().CurrentChoice != choice, seconds);
        return taken;
    }

    /// <summary>The board's next button, whose words change with the choice.</summary>
    private const string NextButton = "NextButton";

    /// <summary>The prizes fly in a twentieth of a second apart; the row is at rest a moment after the last lands.</summary>
    private const float PrizeSettleSeconds = 0.3f;

    /// <summary>The server's choice of prizes after a knockout: the taker's prize cards, to be laid out, one to take.</summary>
    public static SelectionWithTargetsRequired PrizePick(MatchEntities entities, int take = 1)
    {
        var pile = entities.Player1Zones.PrizePile!;
        var targets = string.Join(",", pile.Children.Select(card => $"\"{card.EntityID}\""));
        var prompt = take switch
        {
            2 => MatchPrompts.TwoPrizes,
            3 => MatchPrompts.ThreePrizes,
            _ => MatchPrompts.Prize,
        };
        var step = $$$"""
            {"name":"{{{SelectionWire.Kinds.PrizeCard}}}","selected":true,"validTargets":[{{{targets}}}],"numberToSelect":{{{take}}},
             "minimumToSelect":{{{take}}},"forced":true,"targetPrompt":"{{{prompt}}}","presentPrizesAllowed":true}
            """;
        return JSON.Deserialize<SelectionWithTargetsRequired>(
                $$$$"""
                {"name":"SelectionWithTargetsRequired","value":{"gameID":"{{{{Game}}}}","counter":7,"offerLength":60,
                 "prompt":"{{{{prompt}}}}","targetType":"{{{{SelectionWire.Kinds.Pick}}}}","ignoreFirst":true,"forced":true,
                 "sourceID":"{{{{pile.EntityID}}}}","targetMap":{"{{{{pile.EntityID}}}}":[{{{{step}}}}]}}}
                """
            ) ?? throw new InvalidOperationException("The prize offer did not read.");
    }

    /// <summary>
    /// The server's taking of prizes for their taker: each card is introduced as the creature it is and moved to the top of the hand,
    /// and the places are left empty. Each face is put where the downloaded picture would be kept as soon as its card is known.
    /// </summary>
    public static Command DrawPrizes(this Player player, ScriptedMatch board, params (EntityID Prize, CreatureCard Card)[] taken)
    {
        var entities = board.Entities;
        var (hand, pile) = (entities.Player1Zones.Hand!, entities.Player1Zones.PrizePile!);
        var empty = pile.Composition?.TryGetOne<SlotsData>()?.EmptySlots ?? [];
        var places = Enumerable.Range(0, pile.Children.Count + empty.Length).Except(empty).ToList();
        var introductions = new List<Command>();
        var moves = new List<Command>();
        foreach (var (prize, card) in taken)
        {
            var shown = ScriptedBoard.Creature(entities.Player1Zones.Player!.OwningPlayerID!, card);
            introductions.Add(
                new jux.playmat.EntityIntroducedCommand(
                    new EntityIntroduced
                    {
                        EntityID = prize,
                        EntityName = shown.EntityName!,
                        AttributeMap = shown.Attributes!,
                    }
                )
            );
            moves.Add(
                new EntityMovedCommand(
                    new EntityMoved
                    {
                        EntityID = prize,
                        DestinationID = hand.EntityID,
                        PositionInParent = hand.Children.Count + moves.Count,
                    }
                )
            );
        }
        var emptied = empty.Concat(taken.Select(take => places[pile.Children.ToList().FindIndex(card => card.EntityID == take.Prize)]));
        var emptiedPlaces = new PlaymatAttributeModifiedCommand(
            new AttributeModified { EntityID = pile.EntityID, Attribute = A.EmptySlots.Factory([.. emptied.Order()]) }
        );
        var sequence = SequenceSteps.PlaySequence(SequenceNames.DrawPrizeCard, [.. introductions, .. moves, emptiedPlaces]);
        var faced = new HashSet<EntityID>();
        player.WaitUntil(() =>
        {
            foreach (var (prize, card) in taken.Where(take => entities[take.Prize].Introduced && faced.Add(take.Prize)))
                entities[prize].Composition!.GetOne<CardImageTextureData>().CardImage = ScriptedBoard.Face(card);
            return faced.Count == taken.Length;
        });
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

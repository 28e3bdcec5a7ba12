/*
 * Draws an answer to each offer from one seeded generator, so the same offers in the same order
 * get the same answers; an action's steps are each filled on their own.
 */
using Quib.LocalServer.Rules;

namespace Quib.LocalServer.Opponent;

/// <summary>Answers every offer with something that fits, chosen at random: the yardstick against which the computer is measured.</summary>
public sealed class RandomPlayer(int seed)
{
    private readonly Random random = new(seed);

    public Answer Choose(Offer offer) =>
        offer switch
        {
            ChoiceOffer choice => new ChoiceAnswer(offer.Counter, random.Next(choice.Options)),
            PickOffer pick => new PickAnswer(offer.Counter, Some(pick.Candidates, pick.Minimum, pick.Maximum, pick.Fits)),
            TurnOffer turn => Act(turn),
            _ => throw new ArgumentException($"No answer to a {offer.GetType().Name}.", nameof(offer)),
        };

    private Answer Act(TurnOffer offer)
    {
        // One index past the actions ends the turn: with three actions, 0 to 2 act and 3 ends it,
        // and an empty list can only end it.
        var index = random.Next(offer.Actions.Count + 1);
        if (index == offer.Actions.Count)
            return new EndTurnAnswer(offer.Counter);
        var action = offer.Actions[index];
        return new ActionAnswer(
            offer.Counter,
            index,
            [.. action.Steps.Select(step => Some(step.Candidates, step.Minimum, step.Maximum, step.Fits))]
        );
    }

    private List<Guid> Some(IReadOnlyList<GameCard> candidates, int minimum, int maximum, Func<IReadOnlyList<GameCard>, bool>? fits)
    {
        var shuffled = candidates.ToArray();
        random.Shuffle(shuffled);
        // Smallest prefers earlier cards, so the shuffle is what varies its choice; where nothing
        // fits, the pick is empty.
        var picked = fits is null
            ? shuffled.Take(random.Next(minimum, maximum + 1)).ToList()
            : Subsets.Smallest(shuffled, minimum, maximum, fits) ?? [];
        return [.. picked.Select(card => card.Id)];
    }
}

namespace Quib.LocalServer.Rules;

/// <summary>A question that the rules put to one player. The game waits until it has an answer that fits.</summary>
public abstract class Offer(int player)
{
    public int Player => player;

    /// <summary>Counts the offers of a game, so that an answer to an earlier one is known as late.</summary>
    public int Counter { get; internal set; }

    /// <summary>The card or creature that the question is about, if any.</summary>
    public GameCard? Source { get; init; }

    /// <summary>The effect that asks, if an effect does.</summary>
    public Effect? Effect { get; init; }

    internal abstract bool Take(Answer answer);
}

/// <summary>The things a player may be asked to choose between buttons for.</summary>
public enum ChoiceKind
{
    CallCoin,
    GoFirst,

    /// <summary>Whether to do what a "may" effect offers.</summary>
    May,

    /// <summary>Which one of the "either" effects of an ability to do.</summary>
    Either,

    /// <summary>Whether the top card is a creature, a trainer or an energy.</summary>
    Guess,

    /// <summary>Which of another creature's attacks to take the damage of.</summary>
    Attack,

    /// <summary>Rock, paper or scissors, in that order.</summary>
    Throw,
}

/// <summary>Asks for one of several buttons.</summary>
public sealed class ChoiceOffer(int player, ChoiceKind kind, int options) : Offer(player)
{
    public const int Heads = 0;
    public const int GoFirst = 0;
    public const int Yes = 0;

    public ChoiceKind Kind => kind;
    public int Options => options;

    /// <summary>For <see cref="ChoiceKind.May"/>, the ability whose effect the player may do, named in the question.</summary>
    public Ability? Ability { get; init; }

    /// <summary>For <see cref="ChoiceKind.Either"/>, the effects to choose from.</summary>
    public IReadOnlyList<Effect> Effects { get; init; } = [];

    /// <summary>
    /// For <see cref="ChoiceKind.Attack"/>, the attacks to choose from, in printed order, and the creature that has them.
    /// </summary>
    public IReadOnlyList<Ability> Attacks { get; init; } = [];
    public GameCard? AttacksOf { get; init; }

    public int Chosen { get; private set; } = -1;

    internal override bool Take(Answer answer)
    {
        if (answer is not ChoiceAnswer { Choice: var choice } || choice < 0 || choice >= options)
            return false;
        Chosen = choice;
        return true;
    }
}

/// <summary>Why a player picks cards.</summary>
public enum PickKind
{
    InitialActive,
    InitialBench,
    NewActive,
    RetreatCost,
    Prize,
    ReplaceActive,

    /// <summary>Creatures in play on which an effect acts.</summary>
    Targets,

    /// <summary>Cards of the hand, the discard pile or a creature.</summary>
    Cards,

    /// <summary>Cards shown from the deck, of which some may be taken.</summary>
    Search,

    /// <summary>Cards shown from the top of the deck, all to be put back in the order of the answer.</summary>
    Arrange,
}

/// <summary>Asks for some of the candidates. Their order counts only where the kind says so.</summary>
public sealed class PickOffer(int player, PickKind kind, IReadOnlyList<GameCard> candidates, int minimum, int maximum) : Offer(player)
{
    public PickKind Kind => kind;
    public IReadOnlyList<GameCard> Candidates => candidates;
    public int Minimum => minimum;
    public int Maximum => maximum;

    /// <summary>Cards that the picker sees while choosing, among which only the candidates may be taken.</summary>
    public IReadOnlyList<GameCard> Shown { get; init; } = [];

    /// <summary>A further test of the whole answer, such as paying a cost exactly.</summary>
    public Func<IReadOnlyList<GameCard>, bool>? Fits { get; init; }

    public IReadOnlyList<GameCard> Picked { get; private set; } = [];

    /// <summary>
    /// A search of the side's deck for up to <paramref name="most"/> cards that pass the test; the picker sees the whole deck.
    /// </summary>
    public static PickOffer SearchOfDeck(Side side, Func<GameCard, bool> accepts, int most, GameCard source, Effect effect)
    {
        var candidates = side.Deck.Where(accepts).ToList();
        return new PickOffer(side.Seat, PickKind.Search, candidates, 0, Math.Min(most, candidates.Count))
        {
            Source = source,
            Effect = effect,
            Shown = [.. side.Deck],
        };
    }

    internal override bool Take(Answer answer)
    {
        if (answer is not PickAnswer { Picked: var ids } || PickStep.Resolve(candidates, minimum, maximum, Fits, ids) is not { } picked)
            return false;
        Picked = picked;
        return true;
    }
}

/// <summary>One list of cards that an action of a turn needs before it starts.</summary>
public sealed record PickStep(PickKind Kind, IReadOnlyList<GameCard> Candidates, int Minimum, int Maximum)
{
    public Func<IReadOnlyList<GameCard>, bool>? Fits { get; init; }

    /// <summary>The cards that the ids name, or null unless they are distinct candidates in number and fit.</summary>
    internal static List<GameCard>? Resolve(
        IReadOnlyList<GameCard> candidates,
        int minimum,
        int maximum,
        Func<IReadOnlyList<GameCard>, bool>? fits,
        IReadOnlyList<Guid>? ids
    )
    {
        if (ids is null || ids.Count < minimum || ids.Count > maximum || ids.Distinct().Count() != ids.Count)
            return null;
        var picked = new List<GameCard>();
        foreach (var id in ids)
        {
            if (candidates.FirstOrDefault(card => card.Id == id) is not { } card)
                return null;
            picked.Add(card);
        }
        return fits is null || fits(picked) ? picked : null;
    }
}

/// <summary>What a player can do in a turn.</summary>
public enum ActionKind
{
    Bench,
    BenchPieces,
    Evolve,
    AttachEnergy,
    AttachTool,
    PlayTrainer,
    PlayStadium,
    Retreat,
    UseAbility,
    Attack,
}

/// <summary>One thing that the player whose turn it is may do now.</summary>
public sealed record TurnAction(ActionKind Kind, GameCard Card, IReadOnlyList<PickStep> Steps)
{
    /// <summary>The attack or ability; for a trainer, what it does.</summary>
    public Ability? Ability { get; init; }

    /// <summary>The other pieces that come into play with <see cref="Card"/>.</summary>
    public IReadOnlyList<GameCard> Pieces { get; init; } = [];

    /// <summary>The energy cards that pay a retreat without a step of its own, where there is nothing to choose among them.</summary>
    public IReadOnlyList<GameCard> Payment { get; init; } = [];
}

/// <summary>Asks the player whose turn it is for the next action, or for the end of the turn.</summary>
public sealed class TurnOffer(int player, IReadOnlyList<TurnAction> actions) : Offer(player)
{
    public IReadOnlyList<TurnAction> Actions => actions;

    /// <summary>Null when the player ends the turn.</summary>
    public TurnAction? Chosen { get; private set; }
    public IReadOnlyList<IReadOnlyList<GameCard>> Picks { get; private set; } = [];

    internal override bool Take(Answer answer)
    {
        if (answer is EndTurnAnswer)
            return true;
        if (answer is not ActionAnswer { Action: var index, Steps: var steps } || index < 0 || index >= actions.Count)
            return false;

        var action = actions[index];
        if (steps.Count != action.Steps.Count)
            return false;
        var picks = new List<IReadOnlyList<GameCard>>();
        for (var i = 0; i < steps.Count; i++)
        {
            var step = action.Steps[i];
            if (PickStep.Resolve(step.Candidates, step.Minimum, step.Maximum, step.Fits, steps[i]) is not { } picked)
                return false;
            picks.Add(picked);
        }
        (Chosen, Picks) = (action, picks);
        return true;
    }
}

/// <summary>A player's answer to the offer with its counter.</summary>
public abstract record Answer(int Counter);

public sealed record ChoiceAnswer(int Counter, int Choice) : Answer(Counter);

public sealed record PickAnswer(int Counter, IReadOnlyList<Guid> Picked) : Answer(Counter);

/// <summary>An action of a turn offer, by its index, with the ids picked for each of its steps.</summary>
public sealed record ActionAnswer(int Counter, int Action, IReadOnlyList<IReadOnlyList<Guid>> Steps) : Answer(Counter);

public sealed record EndTurnAnswer(int Counter) : Answer(Counter);

using A = jux.cards.attributes.GameAttributes;

namespace jux.tutorial;

/// <summary>
/// In the guided games, what the rules refuse is said, as the coach says what it refuses: a card of the hand that the open question
/// cannot use, a card dropped where it cannot go, and a card pressed while the board waits on the lesson. Each word shows in the note's
/// place for a while and gives the note back. Elsewhere the rules refuse in silence, as the board's glow shows what may be played.
/// </summary>
public static class RuleRefusals
{
    public const string Texts = "tutorial.match.rule.";

    /// <summary>Only Basic creatures go into play before the game begins.</summary>
    public const string Setup = Texts + "setup";

    /// <summary>The active creature is chosen before any goes on the bench.</summary>
    public const string ActiveFirst = Texts + "activefirst";

    /// <summary>An evolution whose earlier stage is in play, too early in the game or in the turn.</summary>
    public const string Evolve = Texts + "evolve";

    /// <summary>An evolution that none of the player's creatures in play can take, naming the one that it evolves from.</summary>
    public const string EvolveNoBase = Texts + "evolve.nobase";

    /// <summary>The same, for a card that does not name its earlier stage.</summary>
    public const string EvolveNoStage = Texts + "evolve.nostage";

    public const string OneEnergy = Texts + "energy";
    public const string OwnCreature = Texts + "own";
    public const string BenchFull = Texts + "benchfull";
    public const string NotNow = Texts + "notnow";

    /// <summary>A card of the player's hand was pressed, and the open question has no use for it.</summary>
    public static void CardRefused(EntityComponent card)
    {
        if (!guided(out var overlay, out var selections) || !EntityUtil.IsHand(card.Parent) || !own(card))
            return;
        if (selections.rootNode is null)
        {
            overlay.RepeatNote();
            return;
        }
        if (inSetup(selections))
        {
            overlay.SetFailFeedback(L.LT(Setup)!);
            return;
        }
        // Within a step of an action or an effect's question the prompt says what is asked.
        if (selections.rootNode.Kind != SelectionWire.Kinds.Turn || !ReferenceEquals(selections.selectionNode, selections.rootNode))
            return;
        if (EntityUtil.IsVexling(card) && !EntityUtil.IsBasicVexling(card))
        {
            overlay.SetFailFeedback(evolutionRefusal(card));
            return;
        }
        var text =
            EntityUtil.IsVexling(card) ? BenchFull
            : EntityUtil.IsEnergy(card) ? OneEnergy
            : NotNow;
        overlay.SetFailFeedback(L.LT(text)!);
    }

    /// <summary>
    /// Why an evolution card cannot be played: too early, when one of the player's creatures in play is the one it evolves from;
    /// otherwise that none is, naming that creature when the card says it.
    /// </summary>
    private static string evolutionRefusal(EntityComponent card)
    {
        ReadOnlyAttributes attributes = card;
        var from = attributes.Peek(A.EvolvesFrom);
        if (inPlay().Any(creature => isBaseOf(creature, card, from?.ID)))
            return L.LT(Evolve)!;
        return L.LocalizeIfNeeded(from?.DisplayText) is { Length: > 0 } name ? L.LT(EvolveNoBase, name)! : L.LT(EvolveNoStage)!;
    }

    /// <summary>The top creature of each of the player's spots in play: the active one and those on the bench.</summary>
    private static IEnumerable<EntityComponent> inPlay()
    {
        var zones = PlaymatProvider.Find().model?.matchEntities?.Player1Zones;
        var spots = (zones?.ActiveVexling?.Children ?? []).Concat(zones?.Bench?.Children ?? []);
        return spots.Where(EntityUtil.IsVexling).Select(top);
    }

    /// <summary>An evolved creature lies on the one it evolved from.</summary>
    private static EntityComponent top(EntityComponent creature) =>
        creature.Children.FirstOrDefault(EntityUtil.HasEvolved) is { } evolved ? top(evolved) : creature;

    /// <summary>
    /// The creature is the one the card evolves from: by name when the card names it, else by its family and the stage before.
    /// </summary>
    private static bool isBaseOf(EntityComponent creature, EntityComponent card, string? from)
    {
        if (from is not null)
            return ((ReadOnlyAttributes)creature).Peek(A.Name)?.ID == from;
        var family = card.Composition?.TryGetOne<VexlingStatsLookup>()?.VexlingFamily;
        return family is not null
            && creature.Composition?.TryGetOne<VexlingStatsLookup>()?.VexlingFamily == family
            && EntityUtil.Evolution(creature) is { } stage
            && EntityUtil.Evolution(card) is { } evolution
            && (int)stage == (int)evolution - 1;
    }

    /// <summary>A card of the player's own on the board was pressed while the board waits on the lesson, as its look at a card.</summary>
    public static void PressedWhileWaiting(EntityComponent card)
    {
        if (guided(out var overlay, out var selections) && selections.rootNode is null && own(card))
            overlay.RepeatNote();
    }

    /// <summary>The card was let go over a creature or a place that the open question does not take it to.</summary>
    public static void DropRefused(EntityComponent dragged, EntityComponent? target, bool onActiveSpot)
    {
        // A card put back among the others of the hand was not played anywhere.
        if (
            !guided(out var overlay, out var selections)
            || target is not null && (EntityUtil.IsHand(target) || EntityUtil.IsHand(target.Parent))
        )
            return;
        if (selections.selectionNode?.Kind == SelectionWire.Kinds.InitialActive)
        {
            if (!onActiveSpot)
                overlay.SetFailFeedback(L.LT(ActiveFirst)!);
            return;
        }
        if (target is not null && EntityUtil.IsVexling(target) && !own(target) && EntityUtil.IsEnergy(dragged))
            overlay.SetFailFeedback(L.LT(OwnCreature)!);
    }

    private static bool guided(out NuxProvider overlay, out SelectionUtils selections)
    {
        overlay = null!;
        selections = null!;
        if (Finder.TryFind<NUXManager>()?.CurrentFunnelState is not (FunnelState.TutorialGame1 or FunnelState.TutorialGame2))
            return false;
        if (Finder.TryFind<NuxProvider>() is not { } shown || Finder.TryFind<SelectionUtils>() is not { } open)
            return false;
        (overlay, selections) = (shown, open);
        return true;
    }

    private static bool own(EntityComponent card) => card.OwningPlayerID == Finder.TryFind<JuxClickAndDragPile>()?.PlayerID;

    private static bool inSetup(SelectionUtils selections) =>
        selections.selectionNode?.Kind is SelectionWire.Kinds.InitialActive or SelectionWire.Kinds.InitialBench;
}

using jux.playmat;
using Quib.Journeys.Match;

namespace Quib.Journeys.Playmat;

/// <summary>
/// The player's side of a match against the computer, played as a person would: reminders are read and closed, a knocked-out active
/// creature is replaced from the bench, the prizes of a knockout are taken, and each turn an energy of the hand goes onto the active creature, which then uses the strongest
/// attack its menu offers, or the turn is ended.
/// </summary>
public static class TurnSteps
{
    private const float StepSeconds = 0.5f;
    private const float MoveSeconds = 20f;

    /// <summary>What the journey saw while it played: the turns it began, the energies it attached and the attacks it made.</summary>
    public sealed class Road
    {
        public int Turns { get; set; }
        public int Attached { get; set; }
        public int Attacks { get; set; }
        public int Prizes { get; set; }

        public int Knockouts { get; set; }

        /// <summary>Called once, at the first knockout: when the player is to replace the active creature, or to take prizes.</summary>
        public Action? AtFirstKnockout { get; init; }

        public void KnockedOut()
        {
            if (Knockouts++ == 0)
                AtFirstKnockout?.Invoke();
        }

        /// <summary>Called once, when the player's first energy has joined its creature.</summary>
        public Action? AfterFirstAttach { get; init; }

        /// <summary>Called once, with the menu of the first attack open.</summary>
        public Action? WithFirstAttackMenu { get; init; }

        /// <summary>Called once, when the first attack has played.</summary>
        public Action? AfterFirstAttack { get; init; }
    }

    /// <summary>Plays the player's turns until the condition holds.</summary>
    public static void PlayTurnsUntil(this Player player, Func<bool> condition, Road road, float seconds = 150f)
    {
        var entities = PlaymatProvider.Find().model!.matchEntities!;
        for (var waited = 0f; !condition(); waited += StepSeconds)
        {
            if (waited > seconds)
                throw new JourneyFailure(
                    $"After {seconds} seconds, {road.Turns} turns, {road.Attached} energies, {road.Attacks} attacks and {road.Prizes} prizes the match had not come to the awaited point."
                );
            // A reminder is read and closed; it fades out before it goes, so the journey waits for that.
            if (Sight.Matching("OK").FirstOrDefault(button => Sight.Aim(button, out _) is null) is { } ok)
            {
                player.Click(ok);
                player.WaitUntil(() => !Sight.IsShown(ok), MoveSeconds);
                continue;
            }
            if (Finder.FindOrThrow<JuxSelectionNodeCommandFactory>().CurrentCommand is PrizeCardSelectionCommand { InIdle: true })
            {
                road.KnockedOut();
                road.Prizes += player.TakePrizes().Count;
                continue;
            }
            switch (Selection.Get().CurrentChoice)
            {
                // An attack that searches the deck shows its cards; the player takes none of them and closes the search.
                case CompositeRevealEntityListTargetNode when IsStill() && player.CanClick("Done"):
                    player.Click("Done");
                    player.WaitUntil(() => Selection.Get().CurrentChoice is not CompositeRevealEntityListTargetNode, MoveSeconds);
                    continue;
                case IEntityListSelection { Kind: SelectionWire.Kinds.ReplaceActive } replace when IsStill():
                    road.KnockedOut();
                    player.ReplaceActive(replace, entities);
                    continue;
                case IEntityListSelection { Kind: SelectionWire.Kinds.Turn } turn when IsStill():
                    player.PlayTurn(turn, entities, road);
                    continue;
            }
            player.Wait(StepSeconds);
        }
    }

    /// <summary>The damage an attack's button prints, such as 30 for "30+", or 0 for none.</summary>
    public static int Damage(AbilityButtonRenderer button) =>
        int.TryParse(
            new string((button.damage.Text ?? "").TakeWhile(char.IsAsciiDigit).ToArray()),
            System.Globalization.CultureInfo.InvariantCulture,
            out var damage
        )
            ? damage
            : 0;

    /// <summary>No card of the board is on its way anywhere.</summary>
    public static bool IsStill() => World.FindComponents<CurveMotion>().Count == 0;

    private static void ReplaceActive(this Player player, IEntityListSelection choice, MatchEntities entities)
    {
        var successor = choice.AvailableSelections.First();
        player.Drag(MatchSteps.Card(successor), PlaymatProvider.Find().activeTransform.SceneObject);
        player.WaitUntil(() => Selection.Get().CurrentChoice != choice, MoveSeconds);
        player.WaitUntil(() => EntityUtil.IsActiveArea(entities[successor].Parent), MoveSeconds);
    }

    private static void PlayTurn(this Player player, IEntityListSelection turn, MatchEntities entities, Road road)
    {
        road.Turns++;
        Log.Info(
            $"The player begins turn {road.Turns} of the journey, after {road.Attached} energies, {road.Attacks} attacks and {road.Prizes} prizes."
        );
        var active = entities.Player1Zones.ActiveVexling!.Children[0];
        var onActive = Target.Inside(PlaymatProvider.Find().activeTransform.SceneObject, MatchSteps.Card(active.EntityID));

        // Basic creatures of the hand go onto the bench while it has room, so that a knockout leaves one to come forward.
        foreach (var basic in entities.Player1Zones.Hand!.Children.Where(EntityUtil.IsBasicVexling).ToList())
        {
            if (Selection.Get().CurrentChoice is not IEntityListSelection { Kind: SelectionWire.Kinds.Turn } now)
                return;
            if (!now.AvailableSelections.Contains(basic.EntityID))
                continue;
            player.Drag(MatchSteps.Card(basic.EntityID), PlaymatProvider.Find().benchTransform.SceneObject);
            player.WaitUntil(() => EntityUtil.IsBench(basic.Parent), MoveSeconds);
            player.WaitUntil(
                () => IsStill() && Selection.Get().CurrentChoice is IEntityListSelection { Kind: SelectionWire.Kinds.Turn },
                MoveSeconds
            );
        }
        turn = (IEntityListSelection)Selection.Get().CurrentChoice!;

        // One energy a turn: the hand's glowing energies are those the rules still allow.
        var energy = entities.Player1Zones.Hand!.Children.FirstOrDefault(card =>
            EntityUtil.IsEnergy(card) && turn.AvailableSelections.Contains(card.EntityID)
        );
        if (energy is not null)
        {
            player.Drag(MatchSteps.Card(energy.EntityID), onActive);
            player.WaitUntil(() => energy.Parent == active, MoveSeconds);
            player.WaitUntil(
                () => IsStill() && Selection.Get().CurrentChoice is IEntityListSelection { Kind: SelectionWire.Kinds.Turn },
                MoveSeconds
            );
            road.Attached++;
            if (road.Attached == 1)
                road.AfterFirstAttach?.Invoke();
        }

        // A click on the active creature pulls it back and opens its menu; an attack whose cost is paid shows a button.
        var current = (IEntityListSelection)Selection.Get().CurrentChoice!;
        if (current.AvailableSelections.Contains(active.EntityID))
        {
            player.Click(onActive);
            player.WaitUntil(() => Selection.Get().CurrentChoice is IActionSelection, MoveSeconds);
            player.Wait(1f);
            // The attack that does the most damage is preferred; any other that costs energy will do.
            var buttons = World.FindComponents<AbilityButtonRenderer>().Where(button => button.SceneObject.ActiveInHierarchy).ToList();
            // What the server offered beside what the menu shows, so that a turn without an attack can be told apart in the log.
            if (Selection.Get().CurrentChoice is IActionSelection offered)
                Log.Info(
                    $"The server offers [{string.Join(", ", offered.AvailableAbilities.Select(action => action.Description))}] and the menu shows [{string.Join(", ", buttons.Select(button => $"{button.title.Text} {button.damage.Text}"))}]."
                );
            var chosen =
                buttons.Where(button => Damage(button) > 0).MaxBy(Damage)
                ?? buttons.FirstOrDefault(button => button.cost.Text is { Length: > 0 });
            if (chosen is not null)
            {
                if (road.Attacks == 0)
                    road.WithFirstAttackMenu?.Invoke();
                player.Click(chosen);
                road.Attacks++;
                player.WaitUntil(() => Selection.Get().CurrentChoice != current, MoveSeconds);
                if (road.Attacks == 1)
                    road.AfterFirstAttack?.Invoke();
                return;
            }
            // Nothing to attack with yet: a click on the board beside the menu puts the card back, and the turn ends.
            player.Click(PlaymatProvider.Find().cancelClickShield.SceneObject);
            player.WaitUntil(() => Selection.Get().CurrentChoice is IEntityListSelection { Kind: SelectionWire.Kinds.Turn }, MoveSeconds);
            current = (IEntityListSelection)Selection.Get().CurrentChoice!;
        }
        else
            Log.Info(
                $"The server does not offer the active creature this turn: it holds {active.Children.Count(EntityUtil.IsEnergy)} energies."
            );
        player.Click("End turn");
        player.WaitUntil(() => Selection.Get().CurrentChoice != current, MoveSeconds);
    }
}

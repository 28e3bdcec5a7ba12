using static Quib.Journeys.Playmat.TurnSteps;
using Target = Quib.Journeys.Harness.Target;

namespace Quib.Journeys.Playmat;

/// <summary>The active creature's menu, as the player's turn uses it: its attacks, its ability and its retreat.</summary>
internal static class ActiveMenuSteps
{
    /// <summary>Opens the active creature's menu and uses the attack that does the most damage; true when it attacked.</summary>
    internal static bool Attack(this Player player, EntityComponent active, IEntityListSelection offer, MatchRoad road, Turn turn)
    {
        var provider = PlaymatProvider.Find();
        if (road.Menus == 0 && road.AtFirstMenu is not null)
        {
            // A player who reads first comes back to the card and rests the pointer on it: its pop-out shows, and the click opens the
            // menu all the same. (Where a card was just let go, nothing pops out until the pointer moves.)
            player.Hover("Concede");
            player.Hover(Target.Inside(provider.activeTransform.SceneObject, MatchSteps.Card(active.EntityID)));
            player.WaitUntil(JuxCardMozzer.IsMozzing, 5f);
            player.Wait(0.5f);
            road.WithPopOut?.Invoke();
        }
        player.Click(Target.Inside(provider.activeTransform.SceneObject, MatchSteps.Card(active.EntityID)));
        player.WaitUntil(() => Selection.Get().CurrentChoice is IActionSelection, MoveSeconds);
        player.Wait(1f);
        if (road.Menus++ == 0 && road.AtFirstMenu is { } first)
        {
            // Escape puts the card back, as a click beside the menu does; opened again, the menu offers what it did.
            first();
            player.WaitUntil(() => Selection.Get().CurrentChoice == offer, MoveSeconds);
            player.Click(Target.Inside(provider.activeTransform.SceneObject, MatchSteps.Card(active.EntityID)));
            player.WaitUntil(() => Selection.Get().CurrentChoice is IActionSelection, MoveSeconds);
            player.Wait(1f);
        }
        var buttons = World.FindComponents<AbilityButtonRenderer>().Where(button => button.SceneObject.ActiveInHierarchy).ToList();
        // What the server offered beside what the menu shows, so that a turn without an attack can be told apart in the log.
        if (Selection.Get().CurrentChoice is IActionSelection offered)
            Log.Info(
                $"The server offers [{string.Join(", ", offered.AvailableAbilities.Select(action => action.Description))}] "
                    + "and the menu shows "
                    + $"[{string.Join(", ", buttons.Select(button => $"{button.title.Text} {button.damage.Text}"))}]."
            );
        var preferred = road.PrefersAttacksAsShown;
        var chosen =
            buttons.FirstOrDefault(button => preferred.Contains(button.title.Text ?? ""))
            ?? buttons.Where(button => Damage(button) > 0).MaxBy(Damage)
            ?? buttons.FirstOrDefault(button => button.cost.Text is { Length: > 0 });
        // With nothing to attack with, the creature's own ability is used, once a turn.
        var ability = buttons.FirstOrDefault(button => Damage(button) == 0 && button.cost.Text is not { Length: > 0 });
        if (chosen is null && ability is not null && !turn.AbilityUsed)
        {
            turn.AbilityUsed = true;
            Log.Info($"The player uses {ability.title.Text}.");
            var asked = Selection.Get().CurrentChoice;
            player.Click(ability);
            player.WaitUntil(() => Selection.Get().CurrentChoice != asked, MoveSeconds);
            return false;
        }
        if (chosen is null)
        {
            // Nothing to attack with yet: a click on the board beside the menu puts the card back.
            player.Click(provider.cancelClickShield.SceneObject);
            player.WaitUntil(() => Selection.Get().CurrentChoice == offer, MoveSeconds);
            return false;
        }
        if (road.Attacks == 0)
            road.WithFirstAttackMenu?.Invoke();
        var current = Selection.Get().CurrentChoice;
        player.Click(chosen);
        road.Attacks++;
        player.WaitUntil(() => Selection.Get().CurrentChoice != current, MoveSeconds);
        if (road.Attacks == 1)
            road.AfterFirstAttack?.Invoke();
        return true;
    }

    /// <summary>Retreats by the menu's button: the creature steps aside, the one from the bench is clicked, and the cost is paid.</summary>
    internal static void Retreat(this Player player, EntityComponent active, EntityComponent successor, MatchRoad road)
    {
        var provider = PlaymatProvider.Find();
        Log.Info($"The player retreats {PrintedCards.Name(active)} for {PrintedCards.Name(successor)}.");
        player.Click(Target.Inside(provider.activeTransform.SceneObject, MatchSteps.Card(active.EntityID)));
        player.WaitUntil(() => Selection.Get().CurrentChoice is IActionSelection, MoveSeconds);
        player.Wait(1f);
        player.Click("RetreatButton");
        player.Click(Target.Inside("Hint", L.LT(ChoiceTexts.RetreatConfirmButton)!));
        player.WaitUntil(() => provider.targetSelectArea.DisplayedEntity == active.Composition && IsStill(), MoveSeconds);
        var pick = Selection.Get().CurrentChoice;
        bool taken() =>
            pick is IEntityListSelection successors && successors.PreviousSelections.Contains(successor.EntityID)
            || Selection.Get().CurrentChoice is IEntityListSelection { AvailableSelections.Count: > 0 } choice && choice != pick
            || EntityUtil.IsActiveArea(successor.Parent);
        // A click on a card still settling is not taken: as a player would, the journey looks again and clicks once more.
        for (var clicks = 1; ; clicks++)
        {
            player.Click(Target.With<ClickableObject>(card => card.Model == successor));
            if (player.Within(taken, ClickSeconds))
                break;
            if (clicks >= MostClicks)
                throw new JourneyFailure($"{MostClicks} clicks on {PrintedCards.Name(successor)} did not bring it forward.");
            Log.Info($"The click on {PrintedCards.Name(successor)} was not taken; the player looks again.");
            player.WaitUntil(IsStill, MoveSeconds);
        }
        player.WaitUntil(
            () =>
                Selection.Get().CurrentChoice is IEntityListSelection { AvailableSelections.Count: > 0 } choice && choice != pick
                || EntityUtil.IsActiveArea(successor.Parent),
            MoveSeconds
        );
        // The energies that pay the cost are tapped one by one on the creature that steps aside, until the choice goes on by itself.
        for (
            var paid = 0;
            paid < active.Children.Count
                && Selection.Get().CurrentChoice is IEntityListSelection cost
                && cost.AvailableSelections.FirstOrDefault(id => active.Children.Any(card => card.EntityID == id)) is { } energy;
            paid++
        )
        {
            player.Wait(StepSeconds);
            player.Click(Card(energy));
            player.WaitUntil(() => Selection.Get().CurrentChoice != cost || cost.PreviousSelections.Contains(energy), MoveSeconds);
        }
        if (
            Selection.Get().CurrentChoice is { MayAdvance: true }
            && !EntityUtil.IsActiveArea(successor.Parent)
            && player.CanClick("NextButton")
        )
            player.Click("NextButton");
        player.WaitUntil(() => EntityUtil.IsActiveArea(successor.Parent), MoveSeconds);
        road.Retreats++;
    }
}

using jux.playmat;
using Quib.Journeys.Playmat;

namespace Quib.Journeys.Match;

/// <summary>The way through the opening of a match, up to the dealt hands.</summary>
public static class OpeningSteps
{
    /// <summary>Calls the opening coin, and chooses who goes first when the call wins, each with the left button of the coin dialog.</summary>
    public static void AnswerTheOpeningChoices(this Player player)
    {
        var selection = Selection.Get();
        player.WaitUntil(() => selection.CurrentChoice is CoinFlipChoiceNode);
        player.Click(LeftButton);
        player.WaitUntil(() => selection.CurrentChoice is GoFirstChoiceNode || HandDealt());
        if (selection.CurrentChoice is GoFirstChoiceNode)
            player.Click(LeftButton);
    }

    private const string LeftButton = "Buttons/Left";

    /// <summary>The board's next button, whose words change with the choice: done, end turn or cancel.</summary>
    private const string NextButton = "NextButton";

    private static bool benchOffered() => Selection.Get().CurrentChoice?.Kind == SelectionWire.Kinds.InitialBench;

    /// <summary>
    /// Answers the opening, drags the first glowing starter onto the active spot and finishes the set-up with the next button,
    /// leaving the bench empty.
    /// </summary>
    public static void BeginByHand(this Player player)
    {
        player.AnswerTheOpeningChoices();
        player.PlayUntil(() => Selection.Get().CurrentChoice is IEntityListSelection, 90f);
        var choice = (IEntityListSelection)Selection.Get().CurrentChoice!;
        var starter = choice.AvailableSelections[0];
        player.Wait(1f);
        player.Drag(Playmat.MatchSteps.Card(starter), PlaymatProvider.Find().activeTransform.SceneObject);
        var entities = PlaymatProvider.Find().model!.matchEntities!;
        player.WaitUntil(() => EntityUtil.IsActiveArea(entities[starter].Parent), 20f);
        // The bench is offered only while the hand holds another basic creature.
        var hand = entities.Player1Zones.Hand!;
        player.WaitUntil(() => benchOffered() || !hand.Children.Any(EntityUtil.IsBasicVexling), 20f);
        if (!benchOffered())
            return;
        player.WaitUntil(() => World.FindComponents<CurveMotion>().Count == 0, 20f);
        var setUp = Selection.Get().CurrentChoice;
        player.Click(NextButton);
        player.WaitUntil(() => Selection.Get().CurrentChoice != setUp, 30f);
    }

    /// <summary>The player's hand holds the cards that the deal gave it.</summary>
    public static bool HandDealt() => PlaymatProvider.Find().model?.matchEntities?.Player1Zones.Hand?.Children.Count > 0;
}

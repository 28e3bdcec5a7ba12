using jux.playmat;
using Quib.Journeys.Playmat;

namespace Quib.Journeys.Match;

/// <summary>The way through the opening of a match, up to the dealt hands.</summary>
public static class OpeningSteps
{
    /// <summary>
    /// Calls the opening coin, and chooses who goes first when the call wins, each with the left button of the coin dialog.
    /// </summary>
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

    /// <summary>The words over the coin, or an empty text while its plate is put away.</summary>
    private sealed class CoinCaption(SceneObject flipper)
    {
        private readonly UpdateLabelEventReceiver labels = CoinDialog.Caption(flipper)!.GetComponent<UpdateLabelEventReceiver>()!;

        public string Shown => CoinDialog.CaptionPlate(flipper)?.ActiveInHierarchy == true ? labels.topTextArea.Text ?? "" : "";
    }

    /// <summary>
    /// Answers the opening choices as <see cref="AnswerTheOpeningChoices"/> does, and on the way shows the coin display saying who
    /// calls, the coin landing on both players' coins, and who won the toss and chooses to go first.
    /// </summary>
    public static void CallTheTossOnCamera(this Player player)
    {
        var selection = Selection.Get();
        var provider = PlaymatProvider.Find();
        var caption = new CoinCaption(provider.initialCoinFlipAnimator.SceneObject);
        player.WaitUntil(() => selection.CurrentChoice is CoinFlipChoiceNode && player.CanClick(LeftButton));
        player.Wait(0.3f);
        Assert.Equal("You call the toss", caption.Shown);
        player.Screenshot("coin-call");

        player.Click(LeftButton);
        player.WaitUntil(() => provider.initialCoinFlipAnimator.IsPlaying);
        player.Wait(0.4f);
        player.Screenshot("coin-toss");
        player.WaitUntil(() => !provider.initialCoinFlipAnimator.IsPlaying);
        player.Screenshot("coin-landed");

        var opponent = provider.manager.player2Piles.Hud.playerName.Text;
        player.WaitUntil(() =>
            (selection.CurrentChoice is GoFirstChoiceNode && player.CanClick(LeftButton))
            || caption.Shown.StartsWith(opponent!, StringComparison.Ordinal)
        );
        if (selection.CurrentChoice is GoFirstChoiceNode)
        {
            Assert.Equal("You won the toss: choose who goes first", caption.Shown);
            player.Wait(0.3f);
            player.Screenshot("coin-first");
            player.Click(LeftButton);
        }
        else
        {
            Assert.Equal($"{opponent} won the toss and chooses who goes first", caption.Shown);
            player.Screenshot("coin-first");
        }
    }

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
        player.PickTheStarter();
    }

    /// <summary>Drags the first glowing starter onto the active spot and finishes the set-up, leaving the bench empty.</summary>
    public static void PickTheStarter(this Player player)
    {
        player.PlayUntil(() => Selection.Get().CurrentChoice is IEntityListSelection, 90f);
        var starter = ((IEntityListSelection)Selection.Get().CurrentChoice!).AvailableSelections[0];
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

    /// <summary>Begins by hand and plays on until the player's first turn offers its actions on a board at rest.</summary>
    public static PlaymatProvider BeginByHandUntilOwnTurn(this Player player)
    {
        player.BeginByHand();
        var provider = PlaymatProvider.Find();
        player.PlayUntilOwnTurn(provider.model!);
        return provider;
    }

    /// <summary>The player's hand holds the cards that the deal gave it.</summary>
    public static bool HandDealt() => PlaymatProvider.Find().model?.matchEntities?.Player1Zones.Hand?.Children.Count > 0;

    /// <summary>
    /// The practice match's deal: the player's call of heads wins the coin, so the player opens, and the computer's first turn plays
    /// cards and attacks without knocking out the player's only creature. Unseeded, one deal in several let the computer open and win
    /// in its second turn, before the player's turn could come back.
    /// </summary>
    public const int PlayerOpensSeed = 0;

    /// <summary>Drags the first creature that the opening's choice offers onto the active spot, and waits until it lies there.</summary>
    public static void PutTheFirstOfferedCreatureInTheActiveSpot(this Player player)
    {
        var entities = PlaymatProvider.Find().model!.matchEntities!;
        var starter = ((IEntityListSelection)Selection.Get().CurrentChoice!).AvailableSelections.First();
        player.Drag(Playmat.MatchSteps.Card(starter), PlaymatProvider.Find().activeTransform.SceneObject);
        player.WaitUntil(() => EntityUtil.IsActiveArea(entities[starter].Parent), 20f);
    }
}

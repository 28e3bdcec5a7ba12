using jux.playmat;
using Quib.Content.Attributes;
using Quib.Journeys.Match;
using Quib.Journeys.Playmat;
using Quib.Journeys.Training;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;

namespace Quib.Journeys.Tutorial;

/// <summary>A guided game played as a new player plays it: each note is read, and what it asks is done with the mouse.</summary>
public static class GuidedGameSteps
{
    private static readonly string[] Asking =
    [
        "energy",
        "energy.bench",
        "bench",
        "evolve",
        "attack",
        "endturn.now",
        "endturn.later",
        "zoom",
        "replace",
    ];

    /// <summary>
    /// From the start of the first guided game to the training scene: both games played by their notes, and the second trainer's
    /// introduction between them. The screenshots' names end in <paramref name="suffix"/>.
    /// </summary>
    public static void PlayBothGuidedGamesUpToTraining(this Player player, string suffix = "")
    {
        player.WaitForTheTutorialGame();
        player.PlayByTheNotes("first" + suffix);

        // Back in the tutorial scene, the second trainer introduces the second game, which the player starts.
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Tutorial, seconds: 90f);
        player.WaitForTheTutorialScene();
        Assert.Equal(FunnelState.TutorialGame2Intro, NUXManager.Find().CurrentFunnelState);
        player.WaitForTheLine("tutorial.nux.training.instruction2");
        player.WaitUntilShown(L.LT(TutorialTexts.Play)!);
        player.Wait(0.5f);
        player.Screenshot("second-intro" + suffix);
        player.Click(L.LT(TutorialTexts.Play)!);
        player.WaitForTheTutorialGame();
        // The second game teaches the bench, an evolution and energy for the benched Vexling, and the trainer knocks out the active
        // Vexling so that the benched one steps in.
        player.PlayByTheNotes("second" + suffix, taught: ["bench", "evolve", "energy.bench", "replace"]);

        // Both lessons won, the funnel goes on to training.
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 90f);
        Assert.Equal(FunnelState.Training, NUXManager.Find().CurrentFunnelState);
        player.WaitForTrainingToSettle();
        // The trainer's bubble has finished typing its line.
        player.WaitUntil(() => World.FindComponents<FTPAnimatedText>().All(label => !label.IsAnimating), seconds: 30f);
        player.Wait(0.5f);
        player.Screenshot("training" + suffix);
    }

    /// <summary>
    /// From the coin toss to the end of the game: the starter that the arrow points at, Done on the set-up's bench, and then on each
    /// turn what the shown note asks, until the game's summary shows; its screenshots are named after <paramref name="game"/>. Each
    /// note of <paramref name="taught"/> must have been shown on the way.
    /// </summary>
    public static void PlayByTheNotes(this Player player, string game, IReadOnlyList<string>? taught = null)
    {
        player.PlayTheOpeningByTheNotes(game);

        var module = PlaymatProvider.Find().view.EndOfGameModule!;
        var factory = Finder.FindOrThrow<JuxSelectionNodeCommandFactory>();
        var shot = new HashSet<string>();
        var triedAnother = false;
        // What an attack's effect asks, beside the notes: a pick among glowing cards of the board.
        IEntityListSelection? EffectPick() =>
            Selection.Get().CurrentChoice is IEntityListSelection { AvailableSelections.Count: > 0 } pick
            && pick is not ICompositeRevealSelection
            && pick.Kind
                is not (
                    SelectionWire.Kinds.Turn
                    or SelectionWire.Kinds.InitialActive
                    or SelectionWire.Kinds.InitialBench
                    or SelectionWire.Kinds.PrizeCard
                    or SelectionWire.Kinds.ReplaceActive
                )
            && TurnSteps.IsStill()
                ? pick
                : null;
        bool PrizeWaits() => factory.CurrentCommand is PrizeCardSelectionCommand { InIdle: true };
        for (var step = 0; module.CurrentAnimation is null; step++)
        {
            if (step > 80)
                throw new JourneyFailure("The guided game went on for more than 80 notes.");
            player.WaitUntil(
                () =>
                    module.CurrentAnimation is not null
                    || Asking.Any(note => player.Sees(TutorialGameSteps.Note(note)))
                    || PrizeWaits()
                    || EffectPick() is not null
                    || player.CanClick("Yes")
                    || player.CanClick("Done"),
                seconds: 90f
            );
            if (module.CurrentAnimation is not null)
                break;
            player.Wait(0.5f);
            if (PrizeWaits())
            {
                player.Screenshot($"{game}-prize");
                player.TakePrizes();
                continue;
            }
            if (EffectPick() is { } pick)
            {
                player.PickOnBoard(pick, PlaymatProvider.Find().model!.matchEntities!);
                continue;
            }
            var note = Asking.FirstOrDefault(note => player.Sees(TutorialGameSteps.Note(note)));
            if (note is null)
            {
                // An effect of an attack asks with buttons; the first answers it.
                if (player.CanClick("Yes") || player.CanClick("Done"))
                    player.Click(player.CanClick("Yes") ? "Yes" : "Done");
                continue;
            }
            var first = shot.Add(note);
            if (first)
                player.Screenshot($"{game}-{note.Replace('.', '-')}");
            triedAnother |= player.DoWhatTheNoteSays(note, first ? game : null, tryAnother: !triedAnother);
        }
        foreach (var note in taught ?? [])
            Assert.True(shot.Contains(note), $"The {game} game never showed its \"{note}\" note.");
        player.WaitUntil(() => module.CurrentAnimation is EOGAnimationController_VictoryDefeat, seconds: 30f);
        var victory = module.CurrentAnimation!;
        player.Wait(1.5f);
        // The win has a moment of its own on the board before the tutorial goes on.
        Assert.Same(victory, module.CurrentAnimation);
        Assert.False(victory.IsEnded);
        Assert.Equal(SceneNames.Playmat, SceneLoader.ActiveScene);
        player.Screenshot($"{game}-won");
    }

    /// <summary>
    /// Does what the note asks; with a game's name, also photographs the open attack menu under it. Once a game, while
    /// <paramref name="tryAnother"/> holds, an attack menu with a second attack has that one clicked first, which is refused with a
    /// word while the menu stays open for the attack pointed at; returns whether it was tried.
    /// </summary>
    private static bool DoWhatTheNoteSays(this Player player, string note, string? game, bool tryAnother)
    {
        var triedAnother = false;
        var provider = PlaymatProvider.Find();
        var entities = provider.model!.matchEntities!;
        switch (note)
        {
            case "energy":
                var energy = player.PointedAtCard();
                // The first time a game asks, a creature on the bench is tried first: the note asks for the active one.
                if (game is not null && entities.Player1Zones.Bench!.Children is [var benched, ..])
                {
                    player.Drag(Playmat.MatchSteps.Card(energy), Playmat.MatchSteps.Card(benched.EntityID));
                    player.WaitUntilShown(TutorialGameSteps.Note("wrongtarget"));
                    player.Wait(0.5f);
                    player.Screenshot($"{game}-wrong-target");
                    Assert.Contains(entities.Player1Zones.Hand!.Children, card => card.EntityID == energy);
                    Assert.Empty(benched.Children);
                }
                player.Drag(Playmat.MatchSteps.Card(energy), provider.activeTransform.SceneObject);
                break;
            case "bench":
                player.Drag(Playmat.MatchSteps.Card(player.PointedAtCard()), provider.benchTransform.SceneObject);
                break;
            case "evolve" or "energy.bench":
                // The evolution, or an energy that the active creature no longer needs, goes onto the creature under the second arrow.
                var led = player.PointedAtCard();
                var onto = NuxProvider.Find().Doinkers.First(arrow => arrow.entity is { } card && card.EntityID != led).entity!;
                player.Drag(Playmat.MatchSteps.Card(led), Playmat.MatchSteps.Card(onto.EntityID));
                break;
            case "attack":
                player.Click(Playmat.MatchSteps.Card(ChoiceSteps.Active(entities).EntityID));
                player.WaitUntil(() => NuxProvider.Find().abilityDoinker is not null, seconds: 20f);
                // With the menu open only its arrow leads: the creature's own, lifted with it, would stand by the note.
                player.WaitUntil(() => NuxProvider.Find().Doinkers.All(arrow => !arrow.Shown), seconds: 10f);
                player.Wait(0.5f);
                if (game is not null)
                    player.Screenshot($"{game}-attack-menu");
                // The first time a game asks with a creature on the bench, the menu's retreat is tried: it is refused with a word.
                if (
                    game is not null
                    && World.FindComponents<RetreatButtonRenderer>().FirstOrDefault(button => button.SceneObject.ActiveInHierarchy)
                        is { } retreat
                )
                {
                    player.Click(retreat.SceneObject);
                    player.WaitUntilShown(TutorialGameSteps.Note("wrongretreat"));
                    player.Wait(0.5f);
                    player.Screenshot($"{game}-retreat-refused");
                    Assert.False(player.Sees(L.LT(ChoiceTexts.RetreatConfirmTitle)!), "The retreat was asked about");
                    Assert.True(retreat.SceneObject.ActiveInHierarchy, "The attack menu closed on the refused retreat");
                }
                if (tryAnother && player.AnotherAttack() is { } another)
                {
                    triedAnother = true;
                    player.Click(another);
                    player.WaitUntilShown(TutorialGameSteps.Note("wrongattack"));
                    player.Wait(0.5f);
                    player.Screenshot($"{GameName(player)}-wrong-attack");
                    Assert.True(another.ActiveInHierarchy, "The attack menu closed on the refused attack");
                    Assert.NotNull(NuxProvider.Find().abilityDoinker);
                }
                player.Click(player.PointedAtAttack());
                break;
            case "zoom":
                var zoom = Finder.FindOrThrow<ZoomRenderRequester>();
                player.Click(Playmat.MatchSteps.Card(ChoiceSteps.Active(entities).EntityID), MouseButton.Right);
                player.WaitUntil(() => zoom.Zooming);
                player.Wait(0.5f);
                player.Click("ZoomShield");
                player.WaitUntil(() => !zoom.Zooming);
                break;
            case "replace":
                player.Drag(
                    Playmat.MatchSteps.Card(entities.Player1Zones.Bench!.Children[0].EntityID),
                    provider.activeTransform.SceneObject
                );
                break;
            default:
                player.Click("NextButton");
                break;
        }
        player.WaitUntil(
            () => !player.Sees(TutorialGameSteps.Note(note)) || PlaymatProvider.Find().view.EndOfGameModule!.CurrentAnimation is not null,
            seconds: 60f
        );
        return triedAnother;
    }

    private static string GameName(Player player) => NUXManager.Find().CurrentFunnelState == FunnelState.TutorialGame1 ? "first" : "second";

    /// <summary>The button of an attack of the open menu other than the one that the coach's arrow points at, if it offers one.</summary>
    private static SceneObject? AnotherAttack(this Player player)
    {
        var led = player.LedAttack();
        return World
            .FindComponents<AbilityButtonRenderer>()
            .Where(button => button.SceneObject.ActiveInHierarchy && button.title.Text is { Length: > 0 } name && name != led)
            .Select(button => button.SceneObject)
            .FirstOrDefault(button => IsAnAttack(player, button));
    }

    /// <summary>Whether the button names one of the attacks of the open offer.</summary>
    private static bool IsAnAttack(Player player, SceneObject button)
    {
        var title = button.RequireComponent<AbilityButtonRenderer>().title.Text;
        return player.OfferedAttacks().Contains(title);
    }

    /// <summary>The card of the player's own that the coach's arrow points at.</summary>
    private static EntityID PointedAtCard(this Player player)
    {
        var own = PlaymatProvider.Find().model!.matchEntities!.Player1Zones.Hand!;
        player.WaitUntil(
            () => NuxProvider.Find().Doinkers.Any(arrow => arrow.entity is { } card && own.Children.Contains(card)),
            seconds: 20f
        );
        return NuxProvider.Find().Doinkers.First(arrow => arrow.entity is { } card && own.Children.Contains(card)).entity!.EntityID;
    }

    /// <summary>The attack button beside which the coach's arrow stands.</summary>
    private static SceneObject PointedAtAttack(this Player player)
    {
        var arrow = NuxProvider.Find().abilityDoinker!.Transform;
        return arrow
            .Parent!.Where(sibling => sibling.SceneObject.Name != arrow.SceneObject.Name && sibling.SceneObject.ActiveInHierarchy)
            .OrderBy(sibling => Vector3.Distance(sibling.Position, arrow.Position))
            .First()
            .SceneObject;
    }

    /// <summary>
    /// From the coin toss to the welcome of the first turn: the starter that the arrow points at, Done on the set-up's bench, and the
    /// welcome read; its screenshots are named after <paramref name="game"/>.
    /// </summary>
    public static void PlayTheOpeningByTheNotes(this Player player, string game)
    {
        player.AnswerTheOpeningChoices();
        player.WaitUntilShown(TutorialGameSteps.Note("active"), seconds: 60f);
        var starter = player.PointedAtCard();
        // The note and the prompt have faded in whole.
        player.Wait(0.5f);
        player.Screenshot($"{game}-starter");
        player.Drag(Playmat.MatchSteps.Card(starter), PlaymatProvider.Find().activeTransform.SceneObject);
        // The starter's note and arrow go with the pick, not when the next note comes.
        player.WaitUntilGone(TutorialGameSteps.Note("active"), seconds: 20f);
        player.WaitUntil(() => NuxProvider.Find().Doinkers.Count == 0);
        player.Wait(0.5f);
        player.Screenshot($"{game}-starter-placed");
        string[] welcomes = ["welcome", "welcome2"];
        player.WaitUntil(() => welcomes.Append("setupbench").Any(note => player.Sees(TutorialGameSteps.Note(note))), 40f);
        if (player.Sees(TutorialGameSteps.Note("setupbench")))
        {
            player.Wait(0.5f);
            player.Click("NextButton");
            player.WaitUntil(() => welcomes.Any(note => player.Sees(TutorialGameSteps.Note(note))), 40f);
        }
        player.ReadOn(welcomes.First(note => player.Sees(TutorialGameSteps.Note(note))));
    }
}

using jux.playmat;
using Quib.Content.Attributes;
using Quib.Journeys.Match;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Matches;
using Quib.LocalServer.Rules;

namespace Quib.Journeys.Tutorial;

/// <summary>The way into the tutorial, as a new player meets it.</summary>
public static class TutorialSteps
{
    /// <summary>The first win over a trainer is marked with a small dialog once the player is back; the player closes it.</summary>
    public static void CloseTheFirstWinDialog(this Player player)
    {
        player.WaitUntil(() => World.FindComponent<NUXSmallDialog>() is not null, seconds: 20f);
        player.Click("CloseTutorial");
        player.WaitUntil(() => World.FindComponent<NUXSmallDialog>() is null);
    }

    /// <summary>
    /// Takes a signed-in player to the collection's packs with the tutorial's first booster to open, as the tutorial does when it
    /// offers a player their first pack; gives that booster.
    /// </summary>
    public static ArchetypeID GoToTheFirstPack(this Player player)
    {
        var tutorial = NUXManager.Find();
        tutorial.ExistingUserOpeningPack = true;
        tutorial.SetTutorialPack();
        var pack = tutorial.TutorialPack!;
        Finder
            .FindOrThrow<FHWDataManager>()
            .Add(new GoToCollectionModel(CollectionDataType.Packs, Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(pack)));
        new ChangeSceneCommand(SceneNames.Collection).Execute();
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Collection, seconds: 30f);
        return pack;
    }

    /// <summary>Starts a server that greets new players into the tutorial; call it before the game starts.</summary>
    public static void MeetTheTutorial(this Player player) => player.Stage.StartServer(options => options with { SkipTutorial = false });

    /// <summary>
    /// Signs in with a new name, in English or in Russian, accepts the agreement in that language and waits for the tutorial scene's
    /// first line.
    /// </summary>
    public static void StartAsNewPlayer(this Player player, string name = "Wren", bool inRussian = false)
    {
        if (inRussian)
            player.SubmitCredentialsInRussian(name);
        else
            player.SubmitCredentials(name);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.EULAPage, seconds: 30f);
        player.WaitForText(SignInSteps.AgreementOpening);
        player.Scroll("Text/View", notches: -100f);
        player.Click(L.LT("agreement.accept")!);
        player.WaitForTheTutorialScene();
    }

    /// <summary>
    /// On the tutorial's or training's stage, each bubble shown stands between the two figures, over neither and clear of the other
    /// bubble, its middle beside the height of its speaker's portrait; a lone bubble leaves no stretch of empty stage as wide as itself
    /// between it and the silent figure. Gives the bubbles shown, by side.
    /// </summary>
    public static Dictionary<string, ScreenRect> AssertTheBubblesStandBetweenTheFigures(this Player player)
    {
        var sides = World.FindComponents<NUXFullScreenDialogController>().OrderBy(side => side.Transform.Position.X).ToList();
        Assert.Equal(2, sides.Count);
        var (left, right) = (Portrait(sides[0]), Portrait(sides[1]));
        var bubbles = sides
            .Where(side => side.dialogBG.ActiveInHierarchy)
            .ToDictionary(side => side.SceneObject.Name, side => RayUtil.WidgetScreenRect(side.dialogBG.Transform));
        Assert.NotEmpty(bubbles);
        foreach (var (side, bubble) in bubbles)
        {
            Assert.True(
                bubble.XMin > left.XMax && bubble.XMax < right.XMin,
                $"{side}'s bubble {bubble} lies over a figure: {left}, {right}"
            );
            var onTheLeft = side == sides[0].SceneObject.Name;
            var speaker = onTheLeft ? left : right;
            Assert.True(
                bubble.Center.Y > speaker.YMin && bubble.Center.Y < speaker.YMax,
                $"{side}'s bubble {bubble} does not stand beside its speaker {speaker}"
            );
            if (bubbles.Count == 1)
            {
                var empty = onTheLeft ? right.XMin - bubble.XMax : bubble.XMin - left.XMax;
                Assert.True(
                    empty < bubble.Width,
                    $"{empty} pixels of empty stage lie between {side}'s bubble {bubble} and the silent figure"
                );
            }
        }
        if (bubbles.Count == 2)
            Assert.False(
                ScreenRect.Intersects(bubbles.Values.First(), bubbles.Values.Last()),
                $"the two bubbles meet: {string.Join(" and ", bubbles.Values)}"
            );
        return bubbles;
    }

    /// <summary>Where the portrait of a side's figure shows, the one of the trainer who has stepped in where the side has several.</summary>
    public static ScreenRect Portrait(NUXFullScreenDialogController side) =>
        RayUtil.WidgetScreenRect(
            side.character!.GetComponentsInChildren<Widget>().First(shown => shown.SceneObject.Name == "Portrait").Transform
        );

    /// <summary>
    /// Every speech bubble shown on the tutorial's or training's stage holds its text with no empty line under it, as read from the
    /// screen: the parchment left below the last line of ink is no taller than above the first, give or take half a line.
    /// </summary>
    public static void AssertTheBubblesFitTheirLines(this Player player)
    {
        var bubbles = World
            .FindComponents<NUXFullScreenDialogController>()
            .Where(side => side.dialogBG.ActiveInHierarchy && side.dialogLabel.SceneObject.ActiveInHierarchy)
            .ToList();
        Assert.NotEmpty(bubbles);
        player.WaitUntil(() => bubbles.All(side => !side.dialogLabel.IsAnimating), seconds: 20f);
        player.Wait(0.5f);
        var screen = Screen.Capture();
        foreach (var side in bubbles)
        {
            var rect = RayUtil.WidgetScreenRect(side.dialogBG.Transform);
            var size = side.dialogBG.Transform.LocalScale;
            var line = rect.Height * side.LineHeight / size.Y;
            // The rectangle holds the tail beside the parchment too.
            var width = rect.Height * size.X / size.Y;
            var left = side.dialogBG.GetComponentInChildren<SpeechTail>()!.Side > 0f ? rect.XMin : rect.XMax - width;
            // The parchment's own rows, read down a column in the room beside the text, which its rounded corners leave alone.
            var column = (int)(left + width / 25f);
            var rows = Enumerable
                .Range((int)rect.YMin, (int)rect.Height + 1)
                .Where(y => screen.GetPixel(column, y) is var pixel && pixel.R + pixel.G + pixel.B > ParchmentLevel)
                .ToList();
            Assert.True(rows.Count > 0, $"{side.SceneObject.Name}'s bubble shows no parchment");
            var (top, bottom) = (rows.Max(), rows.Min());
            var (inkTop, inkBottom) = (-1, -1);
            for (var y = bottom + Edge; y <= top - Edge; y++)
            for (var x = (int)(left + width / 10f); x <= (int)(left + width * 0.9f); x++)
            {
                var pixel = screen.GetPixel(x, y);
                if (pixel.R + pixel.G + pixel.B >= InkLevel)
                    continue;
                inkBottom = inkBottom < 0 ? y : Math.Min(inkBottom, y);
                inkTop = Math.Max(inkTop, y);
            }
            Assert.True(inkTop >= 0, $"{side.SceneObject.Name}'s bubble shows no text");
            var (above, below) = (top - inkTop, inkBottom - bottom);
            Assert.True(
                below <= above + line / 2f,
                $"{side.SceneObject.Name}'s bubble is {below} pixels empty under its text and {above} above it, a line being {line:0}"
            );
        }
        screen.DestroyNow();
    }

    /// <summary>
    /// The pixels along the parchment's upper and lower edges that its outline may darken, left out when its ink is looked for, as is a
    /// tenth of its width on either side.
    /// </summary>
    private const int Edge = 6;

    /// <summary>Darker than any parchment: the sum of the red, green and blue of the bubble's ink lies well below.</summary>
    private const int InkLevel = 200;

    /// <summary>Lighter than the ground around a bubble and than its outline: the parchment's sum of red, green and blue lies above.</summary>
    private const int ParchmentLevel = 560;

    public static void WaitForTheTutorialScene(this Player player) =>
        player.WaitUntil(
            () => SceneLoader.ActiveScene == SceneNames.Tutorial && World.FindComponent<NUXFullScreenView>() is { model: not null },
            seconds: 40f
        );

    /// <summary>Waits until the line that the scene types, one of those named, is whole.</summary>
    public static void WaitForTheLine(this Player player, params string[] keys)
    {
        var lines = keys.Select(key => L.LT(key)!).ToList();
        player.WaitUntil(
            () => World.FindComponents<FTPAnimatedText>().Any(label => lines.Contains(label.Text ?? "") && !label.IsAnimating),
            seconds: 30f
        );
    }
}

/// <summary>The steps of a tutorial game, as its notes ask for them.</summary>
public static class TutorialGameSteps
{
    public const string Texts = "tutorial.match.";

    public static string Note(string name) => L.LT(Texts + name)!;

    /// <summary>The first scenario has been said, and the first tutorial game's board stands.</summary>
    public static void WaitForTheTutorialGame(this Player player)
    {
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 60f);
        player.WaitUntil(() => PlaymatProvider.Find().model?.matchEntities is not null, seconds: 30f);
    }

    /// <summary>A tutorial game is dealt, its opening choices answered, and its board stands ready for the first turn.</summary>
    public static void EnterTheTutorialGame(this Player player)
    {
        player.WaitForTheTutorialGame();
        player.AnswerTheOpeningChoices();
        player.WaitForTheBoardToStand();
    }

    /// <summary>The player's side loses the game: the tutorial offers no concession, so the server ends it as a loss.</summary>
    public static void PlayerConcedes(this Player player)
    {
        var server = player.Stage.Server;
        var game = (Guid)MatchContext.CurrentGameID;
        server.Change(() => server.Service<MatchList>().Find(game)!.Game.Concede(0));
    }

    /// <summary>Waits for the note that waits for a press, and presses beside the board, where nothing else takes the press.</summary>
    public static void ReadOn(this Player player, string note)
    {
        player.WaitUntilShown(Note(note), seconds: 60f);
        player.Wait(0.5f);
        player.ClickAt(new Vector2(Space.Huge, Screen.Height / 2f));
        player.Wait(0.3f);
    }

    /// <summary>Answers what an attack's effects ask with the first button, or Done, until the condition holds.</summary>
    public static void AnswerUntil(this Player player, Func<bool> condition, float seconds = 90f)
    {
        for (var waited = 0f; !condition(); waited += 0.5f)
        {
            if (waited > seconds)
                throw new JourneyFailure($"After {seconds} seconds the game had not come to the awaited point.");
            // A button that is still there half a second later is one that waits for an answer, not one on its way out.
            player.Wait(0.5f);
            if (condition())
                return;
            if (player.CanClick("Yes"))
                player.Click("Yes");
            else if (player.CanClick("Done"))
                player.Click("Done");
        }
    }

    /// <summary>The name of the attack that the coach's arrow points at, the last one offered, as its button shows it.</summary>
    public static string LedAttack(this Player player) =>
        player.OfferedAttacks().LastOrDefault() ?? throw new JourneyFailure("The open offer has no attack.");

    /// <summary>The names of the attacks of the open offer, in its order, as their buttons show them in the player's language.</summary>
    public static IReadOnlyList<string> OfferedAttacks(this Player player)
    {
        var server = player.Stage.Server;
        var game = (Guid)MatchContext.CurrentGameID;
        var keys = server.Change(() =>
            server.Service<MatchList>().Find(game)!.Game.Pending is TurnOffer offer
                ? offer
                    .Actions.Where(action => action.Kind == ActionKind.Attack)
                    .Select(action => CardAttributes.TitleKey(action.Card.Card, action.Ability!))
                    .ToList()
                : []
        );
        return [.. keys.Select(key => L.LT(key)!)];
    }

    /// <summary>The card of the player's turn that the server's coach leads to: the card to play in the offer that is open.</summary>
    public static EntityID LedCard(this Player player, ActionKind kind)
    {
        var server = player.Stage.Server;
        var game = (Guid)MatchContext.CurrentGameID;
        var card = server.Change(() =>
            server.Service<MatchList>().Find(game)!.Game.Pending is TurnOffer offer
                ? offer.Actions.FirstOrDefault(action => action.Kind == kind)?.Card.Id
                : null
        );
        return new EntityID(card ?? throw new JourneyFailure($"The open offer has no {kind}."));
    }
}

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
        player.WaitUntil(() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true }, seconds: 60f);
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
                player.WaitUntil(() => NuxProvider.Find().Doinkers.Count == 0, seconds: 10f);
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
}

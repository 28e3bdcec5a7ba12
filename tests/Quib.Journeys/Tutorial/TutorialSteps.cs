using jux.playmat;
using Quib.Journeys.Match;
using Quib.Journeys.Playmat;
using Quib.LocalServer.Rules;

namespace Quib.Journeys.Tutorial;

/// <summary>The way into the tutorial, as a new player meets it.</summary>
public static class TutorialSteps
{
    /// <summary>The options of the tutorial's journeys, whose screenshots share one folder.</summary>
    public static readonly JourneyOptions TutorialScreens = new() { ScreenFolder = "tutorial" };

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

    /// <summary>
    /// Where the portrait of a side's figure shows, the one of the trainer who has stepped in where the side has several.
    /// </summary>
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

    /// <summary>
    /// Lighter than the ground around a bubble and than its outline: the parchment's sum of red, green and blue lies above.
    /// </summary>
    private const int ParchmentLevel = 560;

    /// <summary>
    /// Waits until the tutorial scene has begun its step; back from a won guided game, the reward that stands over the scene is read and
    /// clicked away first, as the presentation asks.
    /// </summary>
    public static void WaitForTheTutorialScene(this Player player)
    {
        static bool begun() => World.FindComponent<NUXFullScreenView>() is { model: not null };
        player.WaitUntil(
            () =>
                SceneLoader.ActiveScene == SceneNames.Tutorial
                && (begun() || World.FindComponent<TutorialRewardPresentation>() is { Showing: true }),
            seconds: 40f
        );
        if (!begun())
            player.ClickAwayTheGuidedGamesReward();
        player.WaitUntil(begun, seconds: 40f);
    }

    /// <summary>In the tutorial scene after a won guided game: waits until its reward stands in full view, and clicks it away.</summary>
    public static void ClickAwayTheGuidedGamesReward(this Player player)
    {
        var presentation = World.FindComponent<TutorialRewardPresentation>()!;
        player.WaitUntil(() => presentation.WaitsForAClick || !presentation.Showing, seconds: 20f, what: "the reward in full view");
        if (!presentation.WaitsForAClick)
            return;
        player.ClickAt(new Vector2(Space.Huge, Screen.Height / 2f));
        player.WaitUntil(() => !presentation.Showing, seconds: 5f, what: "the reward clicked away");
    }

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

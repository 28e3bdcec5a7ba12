/*
 * Plays the versus intro in a test world and follows the speech bubble through its states: typing
 * a line, pausing, typing the next, finishing and fading out. Most tests call startIntro, which
 * sets up texts, the signed-in player, the match and the scene, and stores the view that the other
 * helpers read. They then step time until a state is reached, since the bubble advances with the
 * frames. The taunt test skips the scene and asks VersusScreenView for a trainer's lines directly.
 */
using jux.avatar;
using jux.challenge;
using jux.code.jux.gameModules.abtesting;

namespace Quib.Client.Tests.features.versus;

/// <summary>The versus intro against a computer trainer: the trainer's lines in the speech bubble, and the screen's end.</summary>
public sealed class VersusIntroSpeechTests : ThemedFixture
{
    /// <summary>
    /// The placeholder takes the player's name, so with Wren signed in the finished line ends in
    /// "you, Wren."
    /// </summary>
    private const string First = "Your moths will not save you, {0}.";
    private const string Second = "Let the meadow decide.";

    /// <summary>
    /// Null until startIntro has run, so the bubble and the shown text can be read only after it.
    /// </summary>
    private VersusScreenView view = null!;

    private VersusSpeechBubble bubble => view.speechBubble;

    private void startIntro(bool trainerChallenge, params string[] lines)
    {
        var trainer = new TrainerOpponent(null, new ScenarioID(Guid.NewGuid()))
        {
            // Each line gets the key test.banter.N by its index, and AddTexts below registers the
            // words under the same keys.
            BanterText = [.. lines.Select((line, index) => new LocalizableText($"test.banter.{index}"))],
        };
        AddTexts([.. lines.Select((line, index) => ($"test.banter.{index}", line))]);
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        // The player must be signed in before the next line, which takes the account ID that the
        // match names as its own side.
        SignInWren(new MutableAttributes());
        var me = UserModel.User()!.AccountID!;
        Finder
            .FindOrThrow<FHWDataManager>()
            .Add(
                new MatchSetupModel
                {
                    TrainerChallenge = trainerChallenge,
                    Trainer = trainer,
                    OpponentKind = MatchSetupTypes.Opponent.PvE,
                    PlayerAccount = me,
                    MatchInfo = new MatchInfo(
                        new GameID(Guid.NewGuid()),
                        [me, new AccountID(Guid.NewGuid())],
                        [],
                        DeckDefinitions.DeckType.ThemeDeck,
                        GameType.TrainerChallenge
                    ),
                }
            );
        new SceneObject("Content").Tagged(Finder.TAG).Surviving().WithContentManagers().Spawn();
        // The player's picture is made already, so the intro waits only for its trainer.
        AvatarScenes.RenderingSetup().Surviving().Spawn();
        // The content managers were only just spawned, so earlier lookups are dropped and the
        // searches below can find them.
        Finder.ClearCache();
        AvatarImageManager.Find()!.playerFullBody.IsReady = true;
        // An empty manifest counts as loaded but lists no bundles, so the intro has one before it
        // is built.
        Finder.FindOrThrow<AssetBundleManager>().CacheManifest(new AssetBundleManifestV3 { Bundles = [] }, isNewManifest: false);
        VersusIntroScene.Build().Spawn();
        Step(2);
        view = World.FindComponent<VersusScreenView>()!;
    }

    private string shown => bubble.label.Text ?? "";

    [Fact]
    public void Each_line_is_typed_alone_after_a_pause_and_the_intro_leaves_after_the_last()
    {
        startIntro(trainerChallenge: true, First, Second);
        var typed = bubble.label;
        StepUntil(() => typed.IsAnimating, what: "the first line to be typed");
        // Compared with the raw line. The text is still being typed, so only a part of it is
        // shown.
        Assert.True(shown.Length < First.Length);
        Assert.False(view.IsLeaving);

        StepUntil(() => bubble.IsPausing, what: "the pause after the first line");
        Assert.Equal("Your moths will not save you, Wren.", shown);

        // speechCount is the number of lines completed, so it is already 1 while the second line
        // is typed.
        StepUntil(() => typed.IsAnimating && bubble.speechCount == 1, what: "the second line to be typed");
        // Nothing is carried over as added text, so the second line stands alone instead of
        // following the first.
        Assert.Equal("", typed.AdditiveText);
        StepUntil(() => bubble.hasFinished, what: "the last line to be typed");
        Assert.Equal(Second, shown);
        // The view begins to leave as soon as the last line is finished; the bubble itself goes
        // only after its fade-out delay.
        Assert.True(view.IsLeaving);

        StepSeconds(VersusSpeechBubble.FadeOutDelaySeconds + 1f);
        Assert.False(typed.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_tap_while_a_line_is_typed_completes_it_and_the_pause_follows_while_a_tap_before_the_bubble_stands_does_nothing()
    {
        // Second comes first here because it has no placeholder, so the completed text can be
        // compared with the constant as it is.
        startIntro(trainerChallenge: true, Second, First);
        // The bubble reports that it can advance even before any line is typed, but the call must
        // not count a line as spoken.
        Assert.True(bubble.CanAdvanceText);
        bubble.AdvanceSpeechBubble();
        Assert.Equal(0, bubble.speechCount);

        StepUntil(() => bubble.label.IsAnimating, what: "the first line to be typed");
        view.OnClick();

        // One tap completes the line, stops the typing, starts the pause and raises the count to
        // 1, all without another step.
        Assert.Equal((Second, false, true, 1), (shown, bubble.label.IsAnimating, bubble.IsPausing, bubble.speechCount));
    }

    [Fact]
    public void The_bubbles_tail_keeps_its_size_and_points_left_from_the_bubbles_edge_at_the_trainer_as_the_bubble_fits_each_line()
    {
        // The second text joins both lines, so the bubble has to grow and the tail is measured at
        // two widths.
        startIntro(trainerChallenge: true, Second, First + " " + Second);
        var shape = bubble.bubble.Transform;
        var tail = shape.SceneObject.GetComponentInChildren<SpeechTail>()!;
        var widths = new List<float>();
        foreach (var line in new[] { 0, 1 })
        {
            StepUntil(() => bubble.label.IsAnimating && bubble.speechCount == line, what: $"line {line} to be typed");
            // World size of one local unit in the bubble's parent, which turns the tail's width,
            // height and overlap into world lengths.
            var unit = shape.Parent!.WorldScale;
            var (size, scale) = (shape.WorldScale, tail.Transform.WorldScale);
            widths.Add(size.X);
            // Flipped to point left, at its own size, its base just over the bubble's left edge and halfway down it.
            Assert.Equal(-tail.Width * unit.X, scale.X, 0.01f);
            Assert.Equal(tail.Height * unit.Y, scale.Y, 0.01f);
            var edge = shape.Position.X - size.X / 2f;
            // The tail's centre lies half its width, less the overlap, left of the edge. With a
            // width of 20 and an overlap of 4 it would be 6 units out, leaving 4 units of the tail
            // inside the bubble.
            Assert.Equal(edge - (tail.Width / 2f - tail.Overlap) * unit.X, tail.Transform.Position.X, 0.01f);
            Assert.Equal(shape.Position.Y, tail.Transform.Position.Y, 0.01f);
        }
        // Without real growth between the lines, the checks above would have tested only one
        // bubble size.
        Assert.True(widths[1] > widths[0] + 10f, $"the bubble grew from {widths[0]} to {widths[1]}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_lines_to_say_or_outside_a_trainer_challenge_the_bubble_hides_and_the_intro_goes_on(bool trainerChallenge)
    {
        // Each row removes one condition: a challenge with no lines, or lines outside a challenge.
        // Either is enough to hide the bubble and let the view leave at once.
        startIntro(trainerChallenge, trainerChallenge ? [] : [First]);

        Assert.Equal((false, true), (bubble.SceneObject.ActiveSelf, view.IsLeaving));
    }

    [Fact]
    public void A_trainer_without_banter_says_its_numbered_taunts_up_to_the_first_number_without_a_text()
    {
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Managers.AddComponent<JuxABTestCohortGroups>();
        // Number 3 is missing, so the search stops after 2 and the text under number 4 is never
        // reached.
        AddTexts(("league.gold.taunt2.1", "Gold is earned."), ("league.gold.taunt2.2", "Not given."), ("league.gold.taunt2.4", "Unheard."));
        var trainer = new TrainerOpponent(scenario(1), scenario(2));

        Assert.Equal(["Gold is earned.", "Not given."], VersusScreenView.trainerLines(trainer));
    }

    private static TrainerChallengeScenario scenario(int order)
    {
        var attributes = new MutableAttributes();
        // The level is given as an attribute, so the definitions must be initialised before this
        // helper's scenarios are used.
        attributes.SetAttribute(GameAttributes.ScenarioLevel, order);
        return new TrainerChallengeScenario(
            new SerializableScenario
            {
                ScenarioID = new ScenarioID(Guid.NewGuid()),
                Attributes = attributes,
                ChildrenIDs = [],
            },
            available: true,
            isRoot: false
        );
    }
}

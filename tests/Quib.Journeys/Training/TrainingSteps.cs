using Quib.Journeys.Match;
using Quib.Journeys.Tutorial;
using Quib.LocalServer.Accounts;
using Quib.LocalServer.Training;
using static Quib.Journeys.Harness.WonRewardSteps;

namespace Quib.Journeys.Training;

/// <summary>
/// Steps of training: coming back to it as the tutorial leaves a player there, opening it at a trainer with the run so far, and playing
/// its matches.
/// </summary>
public static class TrainingSteps
{
    internal static readonly JourneyOptions Training = new() { ScreenFolder = "training" };

    /// <summary>A Russian journey's window: the smallest, where every text must still keep its own size.</summary>
    internal static readonly JourneyOptions RussianAtTheSmallestWindow = (Training with { TextsAtTheirOwnSize = true }).Sized(1024, 768);

    /// <summary>The card sets of the last trainer's three rare cards, by a part of their bundles' names.</summary>
    internal static readonly string[] LastRewardSets = ["_QN1_", "_ZK1_", "_KTLM1_"];

    /// <summary>
    /// A player who has won both guided games, and the trainers after them up to <paramref name="won"/> matches in all, signs in again
    /// and finds training where they left it.
    /// </summary>
    public static void ComeBackToTraining(this Player player, string name, int won = TutorialWire.TutorialGames)
    {
        player.SignIn(name);
        var server = player.Stage.Server;
        server.Change(() =>
        {
            var book = server.Service<AccountBook>();
            var account = book.Named(name)!.Value;
            book.SetSetting(account, TutorialWire.FunnelSetting, (int)FunnelState.Training);
            book.SetSetting(account, GameAccountSettings.LastAnimatedTutorialIndexKey, won - 1);
            server.Service<TrainingRecords>().Store(account, new(won, 0, won));
        });
        new LogoutCommand().Execute();
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Login, seconds: 30f);
        player.SubmitCredentials(name);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 60f);
        player.WaitUntil(() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true }, seconds: 60f);
    }

    /// <summary>Starts the next training match by the button beside the deck, and waits for its board to stand.</summary>
    public static void StartTrainingMatch(this Player player)
    {
        player.Click("PlayTraining");
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.Playmat, seconds: 40f);
        player.WaitForTheBoardToStand();
    }

    /// <summary>The trainer of the match under way gives up, and the player is back on the training screen.</summary>
    public static void WinTrainingMatch(this Player player)
    {
        player.ComputerConcedes();
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 90f);
    }

    /// <summary>
    /// Waits until training has played its chain up to the play button; a won match's reward that stands over it on the way is read
    /// and clicked away first, as its presentation asks, each of them when several were won.
    /// </summary>
    public static void WaitForTrainingToSettle(this Player player, float seconds = 60f)
    {
        static bool settled() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true };
        player.WaitUntil(() => settled() || HeldReward() is not null, seconds, what: "training's play button");
        while (!settled())
        {
            player.ClickAwayTheWonReward();
            player.WaitUntil(() => settled() || HeldReward() is not null, seconds, what: "training's play button");
        }
    }

    /// <summary>
    /// The training stage keeps its pieces apart as the player sees them: the figures and the bubbles shown stand under the heading and
    /// a clear step over the matches, the figures' names too; each match keeps its trainer and its bar inside its ground; and the footer
    /// keeps a clear step under the matches, the player's deck box at their left end and the play button at their right.
    /// </summary>
    public static void AssertTheTrainingStageIsComposed(this Player player)
    {
        var heading = Shown(L.LT(TrainingTexts.Hint)!);
        // The matches' grounds, without the glow of the one selected.
        var matches = Enumerable
            .Range(1, TrainingScene.MatchCount)
            .Select(match =>
                RayUtil.WidgetScreenRect(
                    Sight
                        .Matching($"Match{match}")
                        .First(Sight.IsShown)
                        .GetComponentsInChildren<SpriteWidget>()
                        .First(sprite => sprite.SceneObject.Name == "Ground")
                        .Transform
                )
            )
            .ToList();
        // The stage is drawn at the window's scale: the design's steps are as much larger on the screen.
        var scale = matches[0].Width / TrainingScene.MatchWidth;
        var step = Space.Medium * scale - LinedUp;
        foreach (var (match, ground) in matches.Select((ground, index) => (index + 1, ground)))
        {
            var (top, bottom) = (Within($"Match{match}", "Portrait"), Within($"Match{match}", "Chevron"));
            Assert.True(
                ground.YMax - top.YMax >= Space.Small * scale - LinedUp && bottom.YMin - ground.YMin >= Space.Small * scale - LinedUp,
                $"match {match}'s trainer {top} and bar {bottom} reach to the edges of its ground {ground}"
            );
        }
        var matchesTop = matches.Max(match => match.YMax);
        foreach (var side in World.FindComponents<NUXFullScreenDialogController>())
        {
            var pieces = new Dictionary<string, ScreenRect>
            {
                ["portrait"] = TutorialSteps.Portrait(side),
                ["name"] = RayUtil.WidgetScreenRect(side.character!.GetComponentInChildren<JuxFTPTextArea>()!.Transform),
            };
            if (side.dialogBG.ActiveInHierarchy)
                pieces["bubble"] = RayUtil.WidgetScreenRect(side.dialogBG.Transform);
            foreach (var (piece, rect) in pieces)
            {
                Assert.True(rect.YMax < heading.YMin, $"the {side.SceneObject.Name}'s {piece} {rect} reaches up to the heading {heading}");
                Assert.True(
                    rect.YMin - matchesTop >= step,
                    $"the {side.SceneObject.Name}'s {piece} {rect} reaches down close to the matches at {matchesTop}"
                );
            }
        }

        var (deck, play) = (Shown("DeckBox"), Shown("PlayTraining"));
        var matchesBottom = matches.Min(match => match.YMin);
        foreach (var (piece, rect) in new[] { ("deck", deck), ("play button", play) })
            Assert.True(matchesBottom - rect.YMax >= step, $"the {piece} {rect} reaches up close to the matches at {matchesBottom}");
        // The deck's picture has clear margins beside the box: the box itself lines up.
        var box = deck.XMin + deck.Width * DeckBoxArt.SideShare;
        Assert.True(
            MathF.Abs(box - matches[0].XMin) <= LinedUp && MathF.Abs(play.XMax - matches[^1].XMax) <= LinedUp,
            $"the footer's deck box from {box:0} in {deck} and play button {play} are not lined up with the ends of the "
                + $"matches {matches[0]}, {matches[^1]}"
        );
    }

    /// <summary>Presses Play and then its Training in the menu bar, in the language shown, without waiting for training to open.</summary>
    internal static void PressTraining(Player player)
    {
        player.Click(L.LT("nav.play")!);
        player.WaitUntilShown(L.LT("nav.training")!);
        player.Click(Target.Inside("Menu", L.LT("nav.training")!));
    }

    internal static void OpenTraining(Player player)
    {
        PressTraining(player);
        player.WaitUntil(() => SceneLoader.ActiveScene == SceneNames.ExtendedTutorial, seconds: 20f);
        player.WaitUntil(() => World.FindComponent<PvESceneAnimationController>() is { SceneInitialized: true }, seconds: 30f);
    }

    /// <summary>Presses Play, plays until the board stands, and has the computer give up.</summary>
    internal static void WinTheSelectedMatch(Player player)
    {
        player.StartTrainingMatch();
        player.WinTrainingMatch();
    }

    /// <summary>
    /// Plays the selected match to a win and waits, back at training, until its reward shows under the title of that key.
    /// </summary>
    internal static void WinTheSelectedMatchForItsReward(Player player, string titleKey)
    {
        WinTheSelectedMatch(player);
        player.WaitUntilShown(L.LT(titleKey)!, seconds: 30f);
    }

    /// <summary>
    /// Signs in, in English or in Russian, with the account's training run as far as <paramref name="progress"/> on its server.
    /// </summary>
    internal static Quib.LocalServer.Server SignInWithTrainingRecord(
        Player player,
        TrainingRecords.Progress progress,
        bool inRussian = false
    )
    {
        player.SignIn("Wren", inRussian);
        var server = player.Stage.Server;
        var account = (Guid)UserModel.User()!.AccountID!;
        server.Change(() => server.Service<TrainingRecords>().Store(account, progress));
        return server;
    }

    internal static PvEOpponentsData Opponents() =>
        World.FindComponent<TrainingSceneProvider>()!.Provider!.Data!.GetOne<PvEOpponentsData>();

    /// <summary>
    /// Signs in, in English or in Russian, with the first trainers beaten and their rewards claimed, some matches lost besides, and
    /// opens training at the trainer who comes next, named by <paramref name="trainer"/>, the key of their name without its prefix.
    /// </summary>
    internal static void OpenTrainingAt(Player player, string trainer, int won, int lost, bool inRussian = false)
    {
        SignInWithTrainingRecord(player, new(Won: won, Lost: lost, Claimed: won), inRussian);
        GameAccountSettings.Instance[GameAccountSettings.LastAnimatedTutorialIndexKey].SetValue(won - 1);
        OpenTraining(player);
        player.WaitUntilShown(L.LT(OpponentNames.KeyPrefix + trainer)!);
        Assert.Equal(won, Opponents().SelectedOpponentIndex);
    }

    /// <summary>The pixels by which two edges may miss each other and still read as one line.</summary>
    private const float LinedUp = 1.5f;

    private static ScreenRect Within(string parent, string name) =>
        RayUtil.WidgetScreenRect(Target.Inside(parent, name).Candidates().First(Sight.IsShown).Transform);

    private static ScreenRect Shown(string name) => RayUtil.WidgetScreenRect(Sight.Matching(name).First(Sight.IsShown).Transform);
}

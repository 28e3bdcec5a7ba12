using System.Globalization;
using static jux.challenge.TrainerChallengeScene;

namespace jux.challenge;

/// <summary>The league hall's reward track: a node for each trainer's reward, the large prize and the trophy at the league's end.</summary>
internal static class LeagueHallTrack
{
    private const float NodeWidth = 170f;
    private const float NodeHeight = 64f;
    private const int TrackNodes = 3;

    /// <summary>The league's trophy on the tile at the track's end.</summary>
    private const float TrophyIcon = 2f * ControlSize.Height;

    /// <summary>From the first node to the end of the league's prize.</summary>
    internal const float TrackWidth = OpponentListWidth + Space.Small + NodeWidth;

    /// <summary>Under the trainers, the reward of each, and the trophy at the league's end.</summary>
    internal static SceneObject Build(HandleTrainerChallengeAnimEvents events)
    {
        var nodes = Enumerable.Range(1, TrackNodes).Select(TrackNode).ToArray();
        var track = new TCRewardTrack { nodes = [.. nodes.Select(node => node.RequireComponent<SubscriptionProvider>())] };
        var trackY = OpponentsY - OpponentHeight / 2f - Space.Huge - NodeHeight / 2f;
        var animator = new Animator(TrackProgress(events));
        events.trackAnimator = animator;
        var trophy = new TCLeagueTrophyAnimator();
        trophy.trophyAnimator = new Animator(LeagueTrophy(trophy));
        // The track ends in the league's trophy and the large prize that completing the league pays, on a tile as tall as the trainers'
        // row and the nodes together: the goal at the end of the trainers' arrows, so that both rows end on the tray's edge.
        var endX = ListX + OpponentListWidth / 2f + Space.Small + NodeWidth / 2f;
        var (endTop, endBottom) = (OpponentsY + OpponentHeight / 2f, trackY - NodeHeight / 2f);
        var endY = (endTop + endBottom) / 2f;
        return new SceneObject(
            "RewardTrack",
            Ui.Caption(ChallengeTexts.RewardTrack, OpponentListWidth, align: Pivot.Left).At(ListX, trackY + NodeHeight / 2f + Space.Medium),
            Ui.Row(Space.Small, [.. nodes]).Named("Nodes").At(ListX, trackY),
            Ui.Caption(ChallengeTexts.LargePrize, NodeWidth - Space.Medium).At(endX, endTop - Space.Large, -1f),
            Ui.Surface(Sprites.Well, NodeWidth, endTop - endBottom).Named("TrackEnd").At(endX, endY, 1f),
            Ui.Stack(
                    Ui.Sprite(Sprites.Halo, 2f * TrophyIcon, 2f * TrophyIcon, Palette.Chosen.WithAlpha(0.45f)).Named("Glow").Inactive(),
                    new SceneObject("Cup", Ui.Icon(Icons.Trophy, TrophyIcon, LeagueColors[0]).Named("Icon"))
                )
                .Named("TrackTrophy")
                .At(endX, endY + Space.Large)
                .With(trophy.trophyAnimator, trophy),
            LargePrize(events).At(endX - Space.Large, trackY, -1f)
        ).With(track, animator, new TCRewardTrackProgressAnimator { animEvents = events });
    }

    /// <summary>
    /// The large prize: packs or coins with their number, shown while the league is still to be won and handed over with its trophy. A
    /// click shakes it.
    /// </summary>
    private static SceneObject LargePrize(HandleTrainerChallengeAnimEvents events)
    {
        const float prizeIcon = ControlSize.Smallest;
        const float countWidth = NodeWidth / 2f - Space.Medium;
        var countX = prizeIcon / 2f + Space.Tiny + countWidth / 2f;
        var boosterCount = Ui.Text(null, TextLook.Strong, countWidth, align: Pivot.Left)
            .Named("BoosterCount")
            .Inactive()
            .Get(out JuxFTPTextArea boosterLabel);
        var coinCount = Ui.Text(null, TextLook.Strong, countWidth, align: Pivot.Left)
            .Named("CoinCount")
            .Inactive()
            .Get(out JuxFTPTextArea coinLabel);
        var shaker = new SceneObject(
            "Shaker",
            Ui.Icon(Icons.Pack, prizeIcon, Palette.Chosen).Named("Booster").Inactive(),
            Ui.TokenCoin(prizeIcon).Named("Coins").Inactive()
        );
        var fidget = new Animator(PrizeFidget("Fidget"));
        shaker.With(fidget);
        var kinds = new Animator(PrizeKinds(events));
        events.largePrizeAnimator = kinds;
        return new SceneObject("LargePrize", new SceneObject("Prize", shaker, boosterCount.At(countX, 0f), coinCount.At(countX, 0f))).With(
            kinds,
            new BoxCollider { Size = new Vector3(NodeWidth / 2f + Space.Large, NodeHeight, 1f), Center = new Vector3(Space.Large, 0f, 0f) },
            new TCRewardLargePrizeFidgetOnSelect { rewardAnimator = fidget, fidgetAnim = "Fidget" },
            new TCRewardBigItemRenderer
            {
                boosterCount = boosterLabel,
                coinCount = coinLabel,
                animEvents = events,
            }
        );
    }

    /// <summary>The prize shows the packs or the coins that it holds while it is to be won, and leaves once handed over.</summary>
    private static AnimatorController PrizeKinds(HandleTrainerChallengeAnimEvents events)
    {
        var controller = new AnimatorController()
            .Parameter(events.rewardLargePrizeParameter, ParameterKind.Int)
            .Parameter(events.largePrizeActiveAnimParam, ParameterKind.Bool)
            .State("Waiting");
        foreach (
            var (name, number, shown, hidden) in new[]
            {
                ("BoosterPrize", TCRewardBigItemRenderer.BoosterPrize, ("Booster", "BoosterCount"), ("Coins", "CoinCount")),
                ("CoinPrize", TCRewardBigItemRenderer.CoinPrize, ("Coins", "CoinCount"), ("Booster", "BoosterCount")),
            }
        )
        {
            var clip = new AnimationClip(name, Motion.Transition)
                .Activate("Prize/Shaker/" + shown.Item1, (0f, true))
                .Activate("Prize/Shaker/" + hidden.Item1, (0f, false))
                .Activate("Prize/" + shown.Item2, (0f, true))
                .Activate("Prize/" + hidden.Item2, (0f, false))
                .Fade("Prize", (0f, 0f), (Motion.Transition, 1f))
                .Scale("Prize", (0f, 0.7f), (Motion.Transition, 1f, Easing.OutBack));
            controller
                .AnyState()
                .To(name, When.True(events.largePrizeActiveAnimParam), When.Is(events.rewardLargePrizeParameter, number))
                .State(clip);
        }
        // Handed over with the trophy, the prize leaves the track until the next league offers its own.
        var handed = new AnimationClip("Handed", Motion.Transition)
            .Fade("Prize", (0f, 1f), (Motion.Transition, 0f))
            .Scale("Prize", (0f, 1f), (Motion.Transition, 0.6f, Easing.InCubic));
        controller.AnyState().To(handed.Name, When.False(events.largePrizeActiveAnimParam)).State(handed);
        return controller;
    }

    private static AnimatorController PrizeFidget(string trigger) =>
        new AnimatorController()
            .Parameter(trigger, ParameterKind.Trigger)
            .State("Still")
            .To("Shaking", When.Trigger(trigger))
            .State(
                new AnimationClip("Shaking", 2f * Motion.Transition)
                    .Spin("", (0f, 0f), (0.1f, 14f), (0.2f, -10f), (0.3f, 6f), (0.4f, -3f), (2f * Motion.Transition, 0f))
                    .Scale("", (0f, 1f), (0.1f, 1.15f, Easing.OutBack), (2f * Motion.Transition, 1f))
            )
            .Then("Still");

    /// <summary>
    /// The track's states, one for each trainer: the nodes before theirs received, theirs lit, and for the last the trophy aglow; and
    /// the whole track received when the last trainer falls.
    /// </summary>
    private static AnimatorController TrackProgress(HandleTrainerChallengeAnimEvents events)
    {
        var controller = new AnimatorController().Parameter(events.lastLeagueOpponentDefeated, ParameterKind.Trigger).State("Waiting");
        for (var number = 1; number <= TrackNodes; number++)
        {
            var clip = new AnimationClip("Node" + number, Motion.Transition).Activate("TrackTrophy/Glow", (0f, number == TrackNodes));
            for (var node = 1; node <= TrackNodes; node++)
            {
                clip.Activate($"Nodes/Node{node}/Received", (0f, node < number))
                    .Activate($"Nodes/Node{node}/Current", (0f, node == number));
                // The node just passed takes its mark with a small overshoot.
                if (node == number - 1)
                    clip.Scale($"Nodes/Node{node}/Received", (0f, 0.2f), (Motion.Transition, 1f, Easing.OutBack));
            }
            var trigger = events.rewardNodeProgressPrefix + number.ToString(CultureInfo.InvariantCulture);
            controller.Parameter(trigger, ParameterKind.Trigger).AnyState().To(clip.Name, When.Trigger(trigger)).State(clip);
        }
        var done = new AnimationClip("AllReceived", Motion.Flight)
            .Activate("TrackTrophy/Glow", (0f, true))
            .Scale("TrackTrophy", (0f, 1f), (Motion.Flight / 2f, 1.25f, Easing.OutBack), (Motion.Flight, 1f));
        for (var node = 1; node <= TrackNodes; node++)
            done.Activate($"Nodes/Node{node}/Received", (0f, true)).Activate($"Nodes/Node{node}/Current", (0f, false));
        controller.AnyState().To(done.Name, When.Trigger(events.lastLeagueOpponentDefeated)).State(done);
        return controller;
    }

    /// <summary>
    /// The trophy at the track's end takes the colour of the league shown, with a small lift each time the league changes; with no
    /// league it stands muted.
    /// </summary>
    private static AnimatorController LeagueTrophy(TCLeagueTrophyAnimator trophy)
    {
        var controller = new AnimatorController()
            .Parameter(trophy.trophyLeagueParameter, ParameterKind.Int)
            .Parameter(trophy.trophyAnimGateParameter, ParameterKind.Trigger)
            .State("Waiting");
        for (var league = 0; league <= LeagueColors.Length; league++)
        {
            var colour = league == 0 ? Palette.MutedText : LeagueColors[league - 1];
            var clip = new AnimationClip("Trophy" + league, Motion.Transition)
                .Tint("Cup/Icon", (0f, colour))
                .Scale("Cup", (0f, 1f), (Motion.Transition / 2f, 1.15f, Easing.OutBack), (Motion.Transition, 1f));
            controller
                .AnyState()
                .To(clip.Name, When.Trigger(trophy.trophyAnimGateParameter), When.Is(trophy.trophyLeagueParameter, league))
                .State(clip);
        }
        return controller;
    }

    private static SceneObject TrackNode(int number)
    {
        var booster = Ui.Icon(Icons.Pack, ControlSize.Icon, Palette.Brass).Named("Booster");
        var tokens = Ui.TokenCoin(ControlSize.Icon).Named("Tokens").Inactive();
        var count = Ui.Text(null, TextLook.Strong, NodeWidth - 2f * Space.Huge, align: Pivot.Left)
            .Named("Count")
            .Get(out JuxFTPTextArea countLabel);
        var current = Ui.Glow(NodeWidth, NodeHeight, Palette.Chosen).Named("Current").Inactive();
        // A holder around the mark, whose scale the track's clips may change: a widget's own scale is its size.
        var received = new SceneObject("Received", Ui.Icon(Icons.Check, ControlSize.SmallIcon, Palette.Success))
            .At(NodeWidth / 2f - ControlSize.SmallIcon / 2f - Space.Small, NodeHeight / 2f - ControlSize.SmallIcon / 2f - Space.Small, -2f)
            .Inactive();
        return Ui.Surface(
                Sprites.Well,
                NodeWidth,
                NodeHeight,
                current.At(0f, 0f, 1f),
                Ui.Row(Space.Small, Ui.Stack(booster, tokens), count),
                received
            )
            .Named("Node" + number)
            .With(
                new SubscriptionProvider(),
                new TCRewardTrackItemRenderer
                {
                    boosterRoot = booster,
                    tokenRoot = tokens,
                    rewardCount = countLabel,
                }
            );
    }
}

using System.Globalization;
using FreeTypePlugin;
using Quib.Engine.Video;
using Page = jux.playmat.EOGAnimationController_SummaryDialog.EOGSummaryPage;

namespace jux.playmat;

/// <summary>
/// The end of a match over the board: its own widget root above the board's corners, holding the end-of-game module, the shield that
/// dims the board, the backdrop and the result banners.
/// </summary>
public static class EndOfGameTemplates
{
    public const string Shield = EOGModule.TemplateFolder + "Shield";
    public const string Backdrop = EOGModule.TemplateFolder + "Backdrop";
    public const string VictoryMovie = EOGModule.TemplateFolder + "VictoryMovie";

    /// <summary>In front of the end of the game and everything else of the match.</summary>
    private const float MovieDepth = 60f;

    /// <summary>
    /// The engine layer of the victory movie, which its camera alone draws: over a match the interface's own layer is the corners' and
    /// buttons', which its camera would draw once more over its ground.
    /// </summary>
    public const int MovieLayer = 17;

    /// <summary>
    /// The engine layer of the end of the game and of the match's popups, which open under its pin: their camera alone draws them, once a
    /// frame, over the board's corners and the card's zoom, and what opens under the root on the interface's own layer moves onto it.
    /// </summary>
    public const int Layer = 16;

    /// <summary>Drawn after the board's corners, the tutorial's notes and the card's zoom, below the prompter.</summary>
    private const float RootDepth = 5f;

    /// <summary>
    /// Where the shield lies, behind the summary's ground and the banners: its camera draws it over the board's corners and buttons, so
    /// that it dims them with the board. The module lays the shield behind its anchor, which stands that much further in front.
    /// </summary>
    private const float ShieldDepth = -30f;

    // In front of the shield: the ground of the summary, which hides the corners, and the banners over the dimmed board.
    private const float BackdropDepth = -35f;
    private const float AnimationDepth = -40f;

    /// <summary>Wider and taller than any window, so that the shield takes every click.</summary>
    private const float ShieldSide = 8000f;

    private const float BannerWidth = 620f;
    private const float BannerHeight = 150f;

    /// <summary>The daily trail's banner is wider: its title is a phrase where the others are one word.</summary>
    private const float DailyBannerWidth = 780f;

    private const float BannerIn = 0.35f;
    private const float BannerHold = 2.2f;
    private const float BannerOut = 0.4f;
    private const float BannerStartScale = 0.6f;
    private const float BannerGlowSize = 760f;
    private const float BannerTailWidth = 128f;
    private const float BannerTailHeight = 80f;

    /// <summary>How much of each ribbon end lies tucked under the banner, and how far below its middle the ends stand.</summary>
    private const float BannerTailTucked = 48f;

    private const float BannerTailDrop = 28f;

    /// <summary>How far toward the night the ribbon's ends are darkened from the banner's colour, as the far side of a fold.</summary>
    private const float RibbonShade = 0.35f;
    private const float EmblemSize = 96f;
    private const float FirstQuestWidth = 520f;

    private static readonly TextLook bannerTitle = new(TypeSize.Title * 2f, Palette.Ink, IsDisplay: true, IsBold: true);
    private static readonly TextLook bannerLine = new(TypeSize.Heading, Palette.Text, IsDisplay: true);

    /// <summary>The part of the match scene that shows the end of the game, in front of the rest, and the pin of its popups.</summary>
    public static SceneObject Root(out EOGModule module)
    {
        var shield = new TriggeredInstantiator { Template = Templates.Load(Shield) };
        var backdrop = new TriggeredInstantiator { Template = Templates.Load(Backdrop) };
        module = new EOGModule { ShieldPanelFactory = shield, BackdropInstantiator = backdrop };
        return WidgetRoot.Build(
            "EndOfGame",
            Layer,
            RootDepth,
            background: null,
            adopts: Ui.Layer,
            new SceneObject("ShieldAnchor").At(0f, 0f, ShieldDepth - EOGModule.ShieldDepth).With(shield),
            new SceneObject("BackdropAnchor").At(0f, 0f, BackdropDepth).With(backdrop),
            new SceneObject("Animations").At(0f, 0f, AnimationDepth).With(module),
            // The match's popups open here, so that they draw and take clicks above the end of the game and all below it.
            new SceneObject("CenterPin")
                .Tagged(Ui.CenterPinTag)
                .At(0f, 0f, ScreenDepth.Popups)
        );
    }

    /// <summary>Dims the board and takes every click while the end of the game plays.</summary>
    [Template(Shield)]
    private static SceneObject shield() =>
        new SceneObject(
            "Shield",
            new SceneObject("Veil", Ui.Sprite(Sprites.Solid, 1f, 1f, Palette.Scrim.WithAlpha(1f)).With<WidgetStretch>()).With(
                out Panel panel
            )
        )
            .With(
                new BoxCollider { Size = Vector2.One * ShieldSide },
                new ModalShieldTransition { Panel = panel, Duration = Motion.Transition }
            )
            .OnLayer(Ui.Layer)
            .Inactive();

    /// <summary>The note about a player's first completed quest: the model's title, its message and one button with a gift on it.</summary>
    [Template(EndGameCommand.FirstQuestTemplate)]
    private static SceneObject firstQuest() =>
        Ui.GrowingDialog(
                "FirstQuest",
                FirstQuestWidth,
                // Its own word from the start, so that the gift stands beside it in the middle rather than at the button's edge.
                Ui.PrimaryButton(EndOfGameTexts.FirstQuestConfirm, ControlSize.ButtonWidth + Space.Huge, Icons.Gift)
                    .Named("Confirm")
                    .Showing(DialogModelKey.Confirm)
                    .Closing(StandardDialog.Confirmed)
                    .OnKey(Key.Return)
                    .OnKey(Key.Escape)
            )
            .OnLayer(Ui.Layer);

    /// <summary>The lantern-lit ground behind the summary.</summary>
    [Template(Backdrop)]
    private static SceneObject backdrop() =>
        new SceneObject(
            "Backdrop",
            Ui.Picture(ArtNames.MenuBackground, 1f, 1f).With<WidgetStretch>().Named("Ground"),
            Ui.Sprite(Sprites.Solid, 1f, 1f, Palette.Night.WithAlpha(0.35f)).With<WidgetStretch>().Named("Shade")
        ).OnLayer(Ui.Layer);

    [Template(EOGModule.TemplateFolder + nameof(EOGModule.VictoryAnimation_Template))]
    private static SceneObject victory() => banner("Victory", isDefeat: false, EndOfGameTexts.Victory, Palette.Brass, Icons.Trophy);

    [Template(EOGModule.TemplateFolder + nameof(EOGModule.DefeatAnimation_Template))]
    private static SceneObject defeat() => banner("Defeat", isDefeat: true, EndOfGameTexts.Defeat, Palette.Danger, Icons.Shield);

    [Template(EOGModule.TemplateFolder + nameof(EOGModule.SpectatorAnimation_Template))]
    private static SceneObject spectator()
    {
        var root = Banner("Spectator", EndOfGameTexts.WinnerIs, Palette.Brass, Icons.Crown, out _, out var name);
        return root.With(out ClipPlayer clips, new ClipPlayer(BannerClip("Spectator")))
            .With(new EOGAnimationController_Spectator { winnerLabel = name, animationClip = clips });
    }

    [Template(EOGModule.TemplateFolder + nameof(EOGModule.ZindoVictory_Template))]
    private static SceneObject zindoVictory() => zindo("ZindoVictory", EndOfGameTexts.ZindoVictory, Palette.Success, Icons.Leaf);

    [Template(EOGModule.TemplateFolder + nameof(EOGModule.ZindoDefeat_Template))]
    private static SceneObject zindoDefeat() => zindo("ZindoDefeat", EndOfGameTexts.ZindoDefeat, Palette.MutedText, Icons.Leaf);

    /// <summary>A banner whose animator has a trigger for every language; each plays the same clip, which ends the animation.</summary>
    private static SceneObject zindo(string name, string titleKey, Color ribbon, string emblem)
    {
        var controller = new EOGAnimationController_ZindoVictoryDefeat();
        var machine = new AnimatorController().State("Waiting");
        foreach (var trigger in Enum.GetNames<TextLocalization.Locale>().Append(controller.defaultTriggerToUse))
            machine.To(name, When.Trigger(trigger));
        machine.State(BannerClip(name).EventAtEnd(nameof(EOGAnimationController.EndAnimation)));
        controller.animator = new Animator(machine);
        return Banner(name, titleKey, ribbon, emblem, out _, out _).With(controller.animator, controller);
    }

    [Template(EOGModule.TemplateFolder + nameof(EOGModule.DailyRewardAnimation_Template))]
    private static SceneObject dailyReward()
    {
        var controller = new EOGAnimationController_DailyReward();
        var root = Banner("DailyReward", EndOfGameTexts.DailyStep, Palette.Selectable, Icons.Calendar, out _, out _, DailyBannerWidth);
        var panel = DailyTrackPanel().OnLayer(Ui.Layer);
        var below = Space.Huge + Ui.SizeOf(panel).Y;
        // The banner rises by half the panel, so that the two stand in the middle together.
        root.FindChild("Banner")!
            .At(0f, below / 2f, 0f)
            .Holding(panel.At(0f, -BannerHeight / 2f - Space.Huge - Ui.SizeOf(panel).Y / 2f, 0f));
        var shown = new AnimationClip("Shown", BannerIn)
            .Fade("Banner", (0f, 0f), (BannerIn, 1f))
            .Scale("Banner", (0f, BannerStartScale), (BannerIn, 1f, Easing.OutBack));
        var leaving = new AnimationClip("Exiting", BannerOut)
            .Fade("Banner", (0f, 1f), (BannerOut, 0f))
            .EventAtEnd(nameof(EOGAnimationController_DailyReward.Evt_ExitFinished));
        controller.animator = new Animator(
            new AnimatorController()
                .State(shown)
                .To(leaving.Name, When.Trigger(EOGAnimationController_DailyReward.ExitTrigger))
                .State(leaving)
                .To(leaving.Name, When.Trigger(EOGAnimationController_DailyReward.ExitTrigger))
        );
        return root.With(controller.animator, controller);
    }

    /// <summary>
    /// Where the player stands on the daily track: its tiers, where the one just won plays its win, the wins, how far the next big
    /// reward is, what it is and how long is left.
    /// </summary>
    private static SceneObject DailyTrackPanel()
    {
        var width = BannerWidth - 2f * Space.Huge;
        var lineWidth = width - 2f * Space.Large - ControlSize.Icon - Space.Small;
        SceneObject line(string icon, Color tint, SceneObject text) =>
            Ui.Row(Space.Small, Pivot.Left, Ui.Icon(icon, ControlSize.Icon, tint), text);
        var wins = Ui.Text(null, TextLook.Heading with { Color = Palette.Chosen }, lineWidth, align: Pivot.Left)
            .Get(out JuxFTPTextArea winsText);
        var until = Ui.Body(null, lineWidth, align: Pivot.Left).Get(out JuxFTPTextArea untilText);
        var next = Ui.Body(null, lineWidth, align: Pivot.Left).Get(out JuxFTPTextArea nextText);
        var left = Ui.Text(null, TextLook.Muted, lineWidth, align: Pivot.Left).Get(out JuxFTPTextArea leftText);
        var content = Ui.Column(
            Space.Small,
            Pivot.Left,
            DailyTrackCells.Build("DailyCells", width - 2f * Space.Large, animateWin: true),
            line(Icons.Trophy, Palette.Chosen, wins),
            line(Icons.StarFilled, Palette.Brass, until),
            line(Icons.Gift, Palette.Brass, next),
            line(Icons.Clock, Palette.MutedText, left)
        );
        return Ui.Panel(width, Ui.SizeOf(content).Y + 2f * Space.Large, content)
            .Named("DailyTrack")
            .With(
                new DailyRewardWinsRenderer { winsText = winsText },
                new DailyWinsUntilNonDefaultRewardRenderer { text = untilText },
                new DailyRewardsDescriptionRenderer
                {
                    label = nextText,
                    rewardIndexOffset = 1,
                    prefixKey = DailyTrackWire.Texts.NextReward,
                },
                new DailyRewardsCountdownRenderer { timeLabel = leftText }
            );
    }

    [Template(EOGModule.TemplateFolder + nameof(EOGModule.DeckUnlocksAnimation_Template))]
    private static SceneObject deckUnlocks()
    {
        const int slots = 4;
        const float cardScale = 0.6f;
        var cardWidth = CardTemplates.Width * cardScale;
        var card = new SceneObject("UnlockedCard", CardTemplates.Front().Scaled(cardScale))
            .With<SubscriptionProvider>()
            .OnLayer(Ui.Layer)
            .AsTemplate();
        var anchors = Enumerable
            .Range(0, slots)
            .Select(slot =>
                new SceneObject($"Card{slot}")
                    .At((slot - (slots - 1) / 2f) * (cardWidth + Space.Medium), -Space.Huge)
                    .With(new TriggeredInstantiator { Template = card })
            )
            .ToArray();
        var box = Ui.Picture(null, 120f, 120f).Named("DeckBox").Get(out TextureWidget boxPicture).At(0f, 200f);
        var controller = new EOGAnimationController_DeckUnlocks
        {
            CardInstantiators = [.. anchors.Select(anchor => anchor.GetComponent<TriggeredInstantiator>()!)],
            BoxRenderer = new FuiTexture { Texture = boxPicture },
        };
        AnimationClip clip(string clipName, int shown)
        {
            var unlock = new AnimationClip(clipName, BannerIn + BannerHold + BannerOut).Fade(
                "Unlocks",
                (0f, 0f),
                (BannerIn, 1f),
                (BannerIn + BannerHold, 1f),
                (BannerIn + BannerHold + BannerOut, 0f)
            );
            // The cards shown stand centred under the deck box, however many of the four slots they take.
            for (var slot = 0; slot < shown; slot++)
                unlock
                    .MoveX($"Unlocks/Card{slot}", (0f, (slot - (shown - 1) / 2f) * (cardWidth + Space.Medium)))
                    .Scale(
                        $"Unlocks/Card{slot}",
                        (0f, 0f),
                        (BannerIn + slot * Motion.Feedback, 0f),
                        (BannerIn + slot * Motion.Feedback + Motion.Flight, 1f, Easing.OutBack)
                    );
            return unlock;
        }
        var unlocks = new SceneObject(
            "Unlocks",
            [Ui.Heading(EndOfGameTexts.Unlocked).At(0f, 290f), box.With(controller.BoxRenderer), .. anchors]
        );
        controller.animationClip = new ClipPlayer(
            clip(controller.deckUnlockSingleAnimationName, 1),
            clip(controller.deckUnlockDoubleAnimationName, 2),
            clip(controller.deckUnlockTriAnimationName, 3),
            clip(controller.deckUnlockQuadAnimationName, slots)
        );
        return new SceneObject("DeckUnlocks", unlocks).With(controller.animationClip, controller).OnLayer(Ui.Layer);
    }

    /// <summary>The movie of a won match over the whole window, with a camera of its own that it turns off when it is done.</summary>
    [Template(VictoryMovie)]
    private static SceneObject victoryMovie()
    {
        var movie = new WinPlayMovie
        {
            movies =
            [
                .. TextLocalization.Shipped.Select(locale => new WinPlayMovie.LocaleMovie(
                    locale,
                    string.Format(CultureInfo.InvariantCulture, ArtNames.VictoryMoviePattern, locale)
                )),
            ],
        };
        movie.player = new VideoPlayer { Clip = Resources.Load<VideoClip>(movie.movies[0].Movie) };
        return WidgetRoot.Build("VictoryMovie", MovieLayer, MovieDepth, Palette.Night, new SceneObject("Movie").With(movie.player, movie));
    }

    /// <summary>The spectator's notice: a blackout and a panel that rises, and sinks again after Done.</summary>
    [Template(EOGSpectatorPrompt.Template)]
    private static SceneObject spectatorPrompt()
    {
        const float width = 480f;
        var shown = When.True(EOGSpectatorPrompt.ShowParameter);
        var hidden = When.False(EOGSpectatorPrompt.ShowParameter);
        var blackout = new SceneObject("Blackout", Ui.Sprite(Sprites.Solid, 1f, 1f, Palette.Scrim).With<WidgetStretch>().Named("Veil"));
        blackout.With(
            new Animator(
                new AnimatorController()
                    .State("Off", new AnimationClip("Off").Activate("Veil", (0f, false)))
                    .To("On", shown)
                    .State(
                        "On",
                        new AnimationClip("On", Motion.Transition)
                            .Activate("Veil", (0f, true))
                            .Fade("Veil", (0f, 0f), (Motion.Transition, 1f))
                    )
                    .To("Off", hidden)
            )
        );
        var done = Ui.PrimaryButton(EndOfGameTexts.Done).Named("Done").AsListenable();
        var panel = Ui.Dialog(
            "Panel",
            width,
            Ui.Column(Space.Large, Ui.Heading(EndOfGameTexts.SpectatorOver, width - 2f * Space.Huge), done)
        );
        var promptAnimator = new Animator(
            new AnimatorController()
                .State("Hidden", new AnimationClip("Hidden").Activate("Prompt/Panel", (0f, false)))
                .To("Rising", shown)
                .State(
                    "Rising",
                    new AnimationClip("Rising", Motion.Flight)
                        .Activate("Prompt/Panel", (0f, true))
                        .Fade("Prompt/Panel", (0f, 0f), (Motion.Flight, 1f))
                )
                .To("Closing", When.True(EOGSpectatorPrompt.DoneParameter), hidden)
                .State(
                    "Closing",
                    new AnimationClip("Closing", Motion.Transition)
                        .Fade("Prompt/Panel", (0f, 1f), (Motion.Transition, 0f))
                        .EventAtEnd(nameof(EOGSpectatorPrompt.AnimationFinished))
                )
        );
        return new SceneObject("SpectatorPrompt", blackout, new SceneObject("Prompt", panel).At(0f, 0f, -1f))
            .With(
                promptAnimator,
                new EOGSpectatorPrompt
                {
                    Prompt = promptAnimator,
                    Blackout = blackout.RequireComponent<Animator>(),
                    DoneButton = done.RequireComponent<CommandListenableButton>(),
                }
            )
            .OnLayer(Ui.Layer);
    }

    private static SceneObject banner(string name, bool isDefeat, string titleKey, Color ribbon, string emblem)
    {
        var root = Banner(name, titleKey, ribbon, emblem, out var picture, out _);
        return root.With(out ClipPlayer clips, new ClipPlayer(BannerClip(name)))
            .With(
                new EOGAnimationController_VictoryDefeat
                {
                    isDefeat = isDefeat,
                    animationClip = clips,
                    victoryDefeatRenderer = picture,
                }
            );
    }

    /// <summary>
    /// A ribbon of the game's panels with the result in large letters of its accent, folded tails behind its ends and an emblem in a ring
    /// above it, in a glow of the accent. A localized banner picture, where the resources have one, is drawn over the ribbon.
    /// </summary>
    private static SceneObject Banner(
        string name,
        string titleKey,
        Color accent,
        string emblem,
        out TextureWidget picture,
        out FreeTypePluginTextArea line,
        float width = BannerWidth
    )
    {
        // The ribbon's swallowtail ends stand out behind the banner's sides, a little low, in its colour in shade.
        SceneObject tail(float side) =>
            Ui.Sprite(Sprites.RibbonEnd, BannerTailWidth, BannerTailHeight, Color.Lerp(accent, Palette.Night, RibbonShade))
                .At(side * (width / 2f + BannerTailWidth / 2f - BannerTailTucked), -BannerTailDrop, 3f)
                .Rotated(0f, 0f, side < 0f ? 180f : 0f);
        var content = new SceneObject(
            "Banner",
            Ui.Sprite(Sprites.Halo, BannerGlowSize, BannerGlowSize / 2f, accent.WithAlpha(0.35f)).At(0f, 0f, 5f),
            tail(-1f),
            tail(1f),
            Ui.Shadow(width, BannerHeight).At(0f, 0f, 2.5f),
            Ui.Sprite(Sprites.Dialog, width, BannerHeight).At(0f, 0f, 2f),
            Ui.Sprite(Sprites.Outline, width, BannerHeight, accent).At(0f, 0f, 1f),
            Ui.Sprite(Sprites.Outline, width - 2f * Space.Small, BannerHeight - 2f * Space.Small, accent.WithAlpha(0.35f)).At(0f, 0f, 1f),
            Ui.Text(titleKey, bannerTitle with { Color = accent }, width - 2f * Space.Huge).Named("Title"),
            Ui.Stack(
                    Ui.Sprite(Sprites.Disc, EmblemSize, EmblemSize, Palette.Panel),
                    Ui.Sprite(Sprites.Ring, EmblemSize, EmblemSize, accent),
                    Ui.Icon(emblem, EmblemSize / 2f, accent)
                )
                .At(0f, BannerHeight / 2f + Space.Large, 1f),
            Ui.Text(null, bannerLine, width).Named("Line").Get(out line).At(0f, -BannerHeight / 2f - Space.Huge),
            Ui.Picture(null, width, BannerHeight).Named("LocalizedBanner").Get(out picture).At(0f, 0f, -1f)
        );
        return new SceneObject(name, content).OnLayer(Ui.Layer);
    }

    /// <summary>The banner springs up, holds and fades; its end ends the animation.</summary>
    public static AnimationClip BannerClip(string name) =>
        new AnimationClip(name)
            .Fade("Banner", (0f, 0f), (BannerIn, 1f), (BannerIn + BannerHold, 1f), (BannerIn + BannerHold + BannerOut, 0f))
            .Scale("Banner", (0f, BannerStartScale), (BannerIn, 1f, Easing.OutBack));
}

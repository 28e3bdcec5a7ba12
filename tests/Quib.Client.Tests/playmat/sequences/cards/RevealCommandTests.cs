using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.sequences.cards;

public class RevealCommandTests : CardSequenceFixture
{
    private static RevealCardToAllCommand Reveal(int card, bool back = true, bool always = false) =>
        new(
            new RevealCardToAllEffect
            {
                EntityID = (Guid)Id(card),
                Return = back,
                AlwaysReveal = always,
            }
        );

    private void SignIn(AccountID account) =>
        Finder
            .FindOrThrow<FHWDataManager>()
            .Add(
                new UserModel
                {
                    Account = new() { AccountID = account, Username = "Wren" },
                }
            );

    [Fact]
    public void An_opponents_card_from_the_deck_is_shown_in_the_present_area_and_taken_back()
    {
        Lay([], Vexling(ZoneNames.Deck, 200, Player2));
        var reveal = Reveal(200);
        reveal.Execute();
        StepUntil(() => Provider.multiPresentArea.AllEntities.Any(), 2f);
        StepUntil(() => reveal.Completed, 5f);
        Assert.Empty(Provider.multiPresentArea.AllEntities);
    }

    [Fact]
    public void A_card_shown_without_being_taken_back_stays_in_the_present_area()
    {
        Lay([], Vexling(ZoneNames.Deck, 200, Player2));
        Run(Reveal(200, back: false), limitSeconds: 5f);
        Assert.Equal([Id(200)], Provider.multiPresentArea.AllEntities.Select(card => card.EntityID));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_card_shown_and_sunk_to_the_bottom_of_the_deck_leaves_the_present_area_whether_or_not_it_was_taken_back(bool back)
    {
        Lay([], Vexling(ZoneNames.Deck, 201, Player2), Vexling(ZoneNames.Deck, 200, Player2));
        var sink = Sequence<RevealAndSkipMoveSequence>(SequenceNames.RevealAndSkipMove, Reveal(200, back), Move(200, Player2Deck, 0));

        sink.Execute();
        StepUntil(() => Provider.multiPresentArea.AllEntities.Any(), 2f, "the card shown");
        StepUntil(() => sink.Completed, 5f, "the sequence");

        Assert.Empty(Provider.multiPresentArea.AllEntities);
        Assert.Equal([Id(200), Id(201)], In(Player2Deck));
        StepUntil(() => Shown(Entities[Id(200)]) is null, 2f, "the card to lie in the deck");
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_players_own_hand_card_is_shown_only_when_it_is_always_revealed(bool always, bool shown)
    {
        Lay([Vexling(ZoneNames.Hand, 100, Player1)]);
        SignIn(Player1);
        var reveal = Reveal(100, back: false, always);
        Run(reveal, limitSeconds: 5f);
        Assert.Equal(shown, Provider.multiPresentArea.AllEntities.Any());
    }

    [Fact]
    public void An_always_reveal_sequence_shows_the_players_own_card_and_names_it()
    {
        Lay([Vexling(ZoneNames.Hand, 100, Player1)]);
        SignIn(Player1);
        var sequence = Sequence<AlwaysRevealSequence>(SequenceNames.AlwaysReveal, Reveal(100, back: false));
        Assert.Equal([Id(100)], sequence.GetNonDamagingEffectTargets());
        Run(sequence, limitSeconds: 5f);
        Assert.Equal([Id(100)], Provider.multiPresentArea.AllEntities.Select(card => card.EntityID));
    }

    [Fact]
    public void A_closed_reveal_lets_the_playback_go_on_and_the_discard_pile_be_zoomed_again()
    {
        Lay([]);
        Model.revealOpen = true;
        Model.SetAllowZoomingDiscard(false);
        Run(new RevealClosedCommand(new RevealClosed { GameID = Game }));
        Assert.False(Model.revealOpen);
        Assert.True(Model.AllowZoomingDiscard);
    }

    [Fact]
    public void A_forced_finish_on_the_opponents_turn_closes_the_reveal_skips_the_next_offer_and_clears_pending_damage()
    {
        Lay([Vexling(ZoneNames.Active, 100, Player1)]);
        Model.activePlayerAccount = Player2;
        Model.revealOpen = true;
        var pending = Entities[Id(100)].Composition!.GetOne<PendingDamageData>();
        pending.SetPendingDamage(30);
        var prompt = JuxPromptListener.Find();
        (prompt.OverrideShowPrompt, prompt.OverrideText) = (true, "match.prompt.wait");
        var finish = new ForceSelectionFinishedCommand(new ForceSelectionFinished());
        finish.Execute();
        Assert.False(Model.revealOpen);
        Assert.False(finish.Completed);
        StepSeconds(0.15f);
        Assert.True(finish.Completed);
        Assert.Equal(1, Model.PendingOfferSkips);
        Assert.Equal(0, pending.PendingDamage);
        Assert.False(prompt.OverrideShowPrompt);
        Assert.Equal("", prompt.OverrideText);
    }

    public static TheoryData<bool, bool, bool> OpeningChoices => new() { { false, true, false }, { true, true, true } };

    [Theory]
    [MemberData(nameof(OpeningChoices))]
    public void A_forced_finish_during_an_opening_choice_shows_that_choice_as_made(bool goFirst, bool coinMade, bool goFirstMade)
    {
        Lay([]);
        Selection.Get().OverrideFactory(new JuxSelectionNodeFactory());
        ButtonChoiceRequired question = goFirst ? new GoFirstChoiceRequired() : new CoinFlipChoiceRequired();
        (question.GameID, question.Prompt, question.Buttons) = (
            Model.gameID,
            new("match.prompt.callcoin"),
            [new(PlaymatTexts.Heads), new(PlaymatTexts.Tails)]
        );
        Selection.Get().BeginOffer(question);
        var finish = new ForceSelectionFinishedCommand(new ForceSelectionFinished());
        finish.Execute();
        StepUntil(() => finish.Completed, 1f, "the forced finish");
        var dialog = Provider.initialCoinFlipAnimator.GetComponentOrThrow<Animator>();
        Assert.Equal(
            (coinMade, goFirstMade),
            (dialog.GetBool(CoinParameters.CoinChoiceMade), dialog.GetBool(CoinParameters.GoFirstChoiceMade))
        );
    }

    [Fact]
    public void A_forced_finish_on_the_players_own_turn_waits_for_the_choice_to_arrive()
    {
        Lay([]);
        var finish = new ForceSelectionFinishedCommand(new ForceSelectionFinished());
        finish.Execute();
        StepSeconds(0.5f);
        Assert.False(finish.Completed);
        Assert.Equal(0, Model.PendingOfferSkips);
    }
}

public class MulliganRevealTests : CardSequenceFixture
{
    private MulliganRevealCardsCommand Reveal() =>
        new(
            new MulliganRevealCardsEffect
            {
                Player = Player2,
                EntityIDPiles =
                [
                    new()
                    {
                        [Id(200)] = new([
                            GameAttributes.CardType.Factory(CardTypes.Vexling),
                            GameAttributes.ArchetypeID.Factory(new ArchetypeID(Guid.NewGuid())),
                        ]),
                    },
                ],
            }
        );

    [Fact]
    public void A_mulligan_reveal_closes_the_open_match_chat_that_would_cover_its_done_button()
    {
        Lay([], Unseen(ZoneNames.Hand, 200, Player2));
        var chat = Provider.playerCannedChat!;
        chat.Model.CurrentState = true;
        Step();
        Assert.True(chat.dialog.ActiveSelf);

        Reveal().Execute();
        Step();

        Assert.NotNull(Provider.mulliganRevealArea);
        Assert.False(chat.Model.CurrentState);
        Assert.False(chat.dialog.ActiveSelf);
    }

    [Fact]
    public void A_mulligan_reveal_with_a_limit_closes_itself_after_that_many_seconds()
    {
        Lay([], Unseen(ZoneNames.Hand, 200, Player2));
        MatchSetupModel.Current!.MatchInfo!.GameOptions[GameOptionKeys.RevealTimeLimit] = "2";
        var reveal = Reveal();
        reveal.Execute();
        Assert.NotNull(Provider.mulliganRevealArea);
        StepSeconds(1.5f);
        Assert.False(reveal.Completed);
        StepUntil(() => reveal.Completed, 1f);

        // Closing tells the server that the player has looked, and this test has no server to tell.
        Assert.Contains(TakeErrors(), error => error.Message.Contains("no session with the game server"));
    }

    /// <summary>
    /// The window stands square to the way the board camera looks, as a window on the screen does, and not lying on the slanting board,
    /// which would draw it narrower at its far edge; its cards face the camera with it.
    /// </summary>
    [Fact]
    public void A_mulligan_window_and_its_cards_face_the_camera()
    {
        Lay([], Unseen(ZoneNames.Hand, 200, Player2));
        Reveal().Execute();
        Step();

        var window = Provider.mulliganRevealArea!;
        var looking = Camera.All.Single(camera => camera.LayerMask == 1 << (int)jux.playmat.Layer.PlayArea).Transform.Forward;
        var panel = window.SceneObject.FindChild("Window/Face/Panel")!.Transform;
        Assert.Equal(1f, Math.Abs(Vector3.Dot(panel.Forward, looking)), 3);
        Assert.All(window.CarouselRenderer.carouselAnchors, anchor => Assert.Equal(-1f, Vector3.Dot(anchor.Up, looking), 3));
    }

    [Fact]
    public void A_hand_made_known_before_the_window_opens_shows_its_faces_in_the_window_and_its_backs_on_the_board()
    {
        // As the server makes every card of every hand known just before it shows them.
        Lay(
            [],
            (
                ZoneNames.Hand,
                Card(
                    200,
                    EntityNames.Vexling,
                    Player2,
                    [
                        GameAttributes.CardType.Factory(CardTypes.Vexling),
                        GameAttributes.ArchetypeID.Factory(new ArchetypeID(Guid.NewGuid())),
                    ]
                )
            )
        );
        Reveal().Execute();
        Step();

        var window = Provider.mulliganRevealArea!;
        Assert.True(MatchRenderers.IsIntroduced(window.ClonedEntities[Id(200)]), "the window shows the card's back");
        Assert.False(MatchRenderers.IsIntroduced(Entities[Id(200)].Composition!), "the board shows the card's face");
    }

    // A player who gave the match up, or whose game is over, as when it was lost on time, waits on no hands: the window goes, or never
    // opens, and tells the server nothing, which here would log that there is no server to tell.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_mulligan_reveal_after_the_player_conceded_or_the_game_ended_lets_the_playback_go_on_without_an_answer(
        bool endedFirst,
        bool gameOver
    )
    {
        Lay([], Unseen(ZoneNames.Hand, 200, Player2));
        AssertTheEndLetsTheRevealGo(() => Reveal(), () => Provider.mulliganRevealArea, endedFirst, gameOver);
    }

    [Fact]
    public void A_mulligan_reveal_without_a_limit_stays_until_it_is_closed()
    {
        Lay([], Unseen(ZoneNames.Hand, 200, Player2));
        var reveal = Reveal();
        reveal.Execute();
        StepSeconds(5f);
        Assert.False(reveal.Completed);
        Assert.True(Provider.mulliganRevealArea.Exists());
    }
}

/// <summary>The reveal dialogs, seen by the signed-in player 1; the opponent's cards 200 and 201 lie in its hand (zone 22).</summary>
public class RevealDialogTests : CardSequenceFixture
{
    public RevealDialogTests()
        : base(Player1) => Lay([Vexling(ZoneNames.Active, 100, Player1)], shown(200), shown(201));

    /// <summary>A card of the opponent's hand as the server introduces it to be shown: with its kind of card.</summary>
    private static (string, SerializedEntity) shown(int id) =>
        (
            ZoneNames.Hand,
            Card(
                id,
                EntityNames.Vexling,
                Player2,
                [
                    GameAttributes.CardType.Factory(CardTypes.Vexling),
                    GameAttributes.ArchetypeID.Factory(new ArchetypeID(new Guid(id, 1, 0, new byte[8]))),
                ]
            )
        );

    private static RevealCardsToAllCommand ToAll(params AccountID[] prompted) =>
        new(
            new RevealCardsToAllEffect
            {
                EntityIDs = [Id(200), Id(201)],
                PlayerPrompt = prompted.ToDictionary(account => account, _ => new LocalizableText("match.reveal.hand")),
                RevealSource = Id(100),
            }
        );

    private static RevealCardsToPlayerCommand ToPlayer(AccountID player) =>
        new(
            new RevealCardsToPlayerEffect
            {
                Player = player,
                EntityIDs = [Id(200), Id(201)],
                Prompt = new LocalizableTextVariables("match.reveal.hand"),
            }
        );

    [Fact]
    public void Cards_shown_to_both_players_open_the_window_with_this_players_prompt_and_hold_the_playback_until_it_is_closed()
    {
        var reveal = ToAll(Player1, Player2);
        reveal.Execute();
        var window = Provider.revealArea!;

        Assert.True(Model.revealOpen);
        Assert.Equal([Id(200), Id(201)], window.PileContents.GetContents().Select(stack => stack.entities[0].EntityID));
        Assert.Equal(L.LT("match.reveal.hand"), Model.infoPanel.Text);
        Assert.False(Model.AllowZoomingDiscard);
        StepSeconds(2f);
        Assert.False(reveal.Completed);

        // As its done button ends it, once the server has been told; this test has no server to tell.
        window.SceneObject.Destroy();
        StepUntil(() => reveal.Completed, 1f);
        Assert.False(Model.revealOpen);
    }

    // As with the hands dealt again: once the player has conceded or the game is over, the window goes, or never opens, without
    // telling the server.
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Cards_shown_after_the_player_conceded_or_the_game_ended_hold_the_playback_no_longer(bool endedFirst, bool gameOver)
    {
        AssertTheEndLetsTheRevealGo(() => ToAll(Player1), () => Provider.revealArea, endedFirst, gameOver);
    }

    [Fact]
    public void Cards_shown_by_a_card_lie_in_a_row_that_no_revealed_card_overlaps()
    {
        ToAll(Player1).Execute();
        StepSeconds(1f);

        var source = Drawn(Entities[Id(100)]);
        Assert.Equal(Entities[Id(100)], Provider.targetSelectArea.ShownEntity());
        Assert.All(
            [Id(200), Id(201)],
            card => Assert.False(Overlap(source, Drawn(Entities[card])), $"{card} overlaps the card that shows it")
        );
    }

    /// <summary>
    /// The words beside the card that shows the row name the card's effect; a creature has several, so while one of its attacks or
    /// abilities is at work they name that one, and once it has finished the card again.
    /// </summary>
    [Theory]
    [InlineData(null, false, "Effect of Wickling")]
    [InlineData(AbilityType.Attack, false, "Attack: Kindle Gathering")]
    [InlineData(AbilityType.ZamoAbility, false, "Ability: Kindle Gathering")]
    [InlineData(AbilityType.Attack, true, "Effect of Wickling")]
    public void The_words_beside_the_card_that_shows_the_row_name_the_attack_or_ability_at_work(
        AbilityType? played,
        bool finished,
        string caption
    )
    {
        Entities.Introduce(
            Id(100),
            EntityNames.Vexling,
            new([GameAttributes.Name.Factory(new LocalizableText("Wickling")), GameAttributes.CardType.Factory(CardTypes.Vexling)])
        );
        if (played is { } type)
            Run(
                new AbilityPlayedCommand(
                    new AbilityPlayedEffect
                    {
                        EntityID = Id(100),
                        AbilityTitle = new LocalizableText("Kindle Gathering"),
                        AbilityType = type,
                    }
                ),
                limitSeconds: 5f
            );
        if (finished)
            Run(new AbilityFinishedCommand(new AbilityFinishedEffect { EID = Id(100) }), limitSeconds: 5f);

        ToAll(Player1).Execute();
        StepSeconds(0.5f);

        Assert.Equal(caption, Provider.revealArea!.SourceLabel!.Text);
    }

    // Cards lie flat on the board: their width across it, their length along it.
    private static bool Overlap(GlobalTransform a, GlobalTransform b) =>
        MathF.Abs(a.Position.X - b.Position.X) < BoardPrint.CardWidth * (a.Scale.X + b.Scale.X) / 2
        && MathF.Abs(a.Position.Z - b.Position.Z) < BoardPrint.CardHeight * (a.Scale.Z + b.Scale.Z) / 2;

    [Fact]
    public void Cards_shown_to_both_players_without_a_prompt_for_this_one_open_nothing_but_wait_for_a_window_already_open()
    {
        Model.revealOpen = true;
        var reveal = ToAll(Player2);
        reveal.Execute();
        StepSeconds(1f);

        Assert.Null(Provider.revealArea);
        Assert.False(reveal.Completed);
        Model.revealOpen = false;
        StepUntil(() => reveal.Completed, 0.5f);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Cards_shown_to_one_player_open_the_window_only_on_that_players_screen_and_the_command_ends_at_once(bool toMe, bool shown)
    {
        var reveal = ToPlayer(toMe ? Player1 : Player2);
        Run(reveal);

        Assert.True(reveal.Completed);
        Assert.Equal(shown, Provider.revealArea.Exists());
        Assert.Equal(shown, Model.revealOpen);
        Assert.Equal([Id(200)], reveal.GetNonDamagingEffectTargets());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_info_panel_keeps_the_news_of_cards_shown_to_both_but_not_of_a_window_shown_to_one_or_a_later_text(
        bool toBoth,
        bool saidSince
    )
    {
        Command reveal = toBoth ? ToAll(Player1) : ToPlayer(Player1);
        reveal.Execute();
        Step();
        Assert.Equal(L.LT("match.reveal.hand"), Model.infoPanel.Text);
        if (saidSince)
            (Model.infoPanel.Title, Model.infoPanel.Text) = ("Sable", "Sable's creature is asleep.");
        var said = (Model.infoPanel.Title, Model.infoPanel.Text);

        Provider.revealArea!.SceneObject.Destroy();
        Step();

        Assert.Equal(toBoth || saidSince ? said : ("", ""), (Model.infoPanel.Title, Model.infoPanel.Text));
    }

    [Fact]
    public void Grouped_moves_wait_for_the_window_of_cards_shown_to_one_player_before_going_on()
    {
        var moves = new List<Command> { ToPlayer(Player1), new RevealClosedCommand(new RevealClosed { GameID = Game }) };
        var runner = new GroupedMovesCommand(moves, new Stack<string>([SequenceNames.GroupedMove])).Execute();
        StepUntil(() => Provider.revealArea is not null, 1f);
        StepSeconds(1f);
        Assert.False(runner.IsDone);

        Provider.revealArea!.SceneObject.Destroy();
        StepUntil(() => runner.IsDone, 1f);
    }
}

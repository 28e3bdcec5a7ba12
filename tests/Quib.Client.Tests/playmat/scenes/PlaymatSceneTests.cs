using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.scenes;

public class PlaymatSceneTests : ThemedFixture
{
    private static readonly GameID Game = new(new Guid("00000000-0000-4000-8000-00000000ca11"));

    public PlaymatSceneTests()
    {
        GameText.Start();
        AttributeDefinitions.Initialize(GameAttributes.Lookup);
        Managers.AddComponent<MessageCenterBehaviour>();
        Managers.AddComponent<GameQueueManager>();
        Managers.WithContentManagers();
        GameInput.Build().Surviving().Spawn();
    }

    private SceneObject Playmat(bool withMatch = true)
    {
        if (withMatch)
            Managers
                .GetComponent<FHWDataManager>()!
                .Add(
                    new MatchSetupModel { MatchInfo = new(Game, [Player1, Player2], [], DeckDefinitions.DeckType.NONE, GameType.PVPGame) }
                );
        AddMatchSceneManagers(Managers);
        var scene = PlaymatScene.Build().Spawn();
        Step();
        return scene;
    }

    private static void Introduce(PlaymatGameModel model, EntityComponent entity)
    {
        var owner = (Guid)(entity.OwningPlayerID ?? new AccountID(Guid.Empty));
        var node = new EntityNode((Guid)entity.EntityID, entity.EntityName, owner);
        model.nodeRegistry.nodes[node.GetGuid()] = new EntityNode(node.GetGuid(), entity.EntityName, owner);
        PlaymatUtil.IntroduceEntity(node, entity, model, model.matchSetup);
    }

    /// <summary>
    /// The names printed on the mat by its places keep their full size in every language; a longer one takes a second line.
    /// </summary>
    [Theory]
    [MemberData(nameof(Locales))]
    public void The_names_printed_on_the_mat_fit_their_places(string locale)
    {
        AddTextsOf(locale);
        string[] keys = [PlaymatTexts.ActiveSpot, PlaymatTexts.Deck, PlaymatTexts.Discard, PlaymatTexts.LostZone, PlaymatTexts.Stadium];

        var printed = Playmat()
            .GetComponentsInChildren<LocalizedTextArea>(includeInactive: true)
            .Where(text => keys.Contains(text.Key))
            .Select(text => text.RequireComponent<JuxFTPTextArea>())
            .ToList();

        Assert.Equal(keys.ToHashSet(), printed.Select(area => area.SceneObject.GetComponent<LocalizedTextArea>()!.Key).ToHashSet());
        Assert.All(printed, area => Assert.False(area.GetTextWillOverflow(area.Text), $"'{area.Text}' shrinks on the {locale} mat."));
    }

    [Fact]
    public void The_scene_makes_its_game_model_for_the_match_being_set_up()
    {
        var scene = Playmat();
        var model = PlaymatProvider.Find().model;
        Assert.Equal(Game, model?.gameID);
        Assert.Same(model, scene.GetComponent<PlaymatView>()!.Model);
    }

    [Fact]
    public void Without_a_match_the_scene_says_so_and_makes_no_model()
    {
        Playmat(withMatch: false);
        Assert.Contains(TakeErrors(), error => error.Message.Contains("without a match"));
        Assert.Null(PlaymatProvider.Find().model);
    }

    [Fact]
    public void Introduced_areas_are_bound_to_their_sides_anchors_and_an_undealt_prize_pile_leaves_the_music_alone()
    {
        var scene = Playmat();
        var model = PlaymatProvider.Find().model!;
        (model.player1Account, model.player2Account) = (Player1, Player2);
        var entities = MatchEntities.Create(Player1, EmptyBoard());
        var manager = scene.GetComponent<PlaymatManager>()!;
        var music = PlaymatProvider.Find().playmatPlayAudio;

        Introduce(model, entities.Player2Zones.PrizePile!);
        Assert.Same(entities.Player2Zones.PrizePile, manager.player2Piles.Prize.Entity);
        Assert.Equal(MusicStates.Normal, music.musicState);

        foreach (var zone in (EntityComponent?[])[entities.Player1Zones.Deck, entities.Player1Zones.Bench, entities.ActiveStadium])
            Introduce(model, zone!);
        Assert.Same(entities.Player1Zones.Deck, manager.player1Piles.Deck.Entity);
        Assert.Same(entities.Player1Zones.Bench, manager.player1Piles.Bench.Entity);
        Assert.Same(entities.ActiveStadium, manager.StadiumLayout.Entity);
    }

    [Fact]
    public void A_dealt_prize_pile_of_two_turns_the_music_to_near_victory()
    {
        Playmat();
        var model = PlaymatProvider.Find().model!;
        (model.player1Account, model.player2Account) = (Player1, Player2);
        var entities = MatchEntities.Create(
            Player1,
            MatchStates.Playmat(
                Player(10, Player1, 11, (ZoneNames.PrizePile, Hidden(40, Player1)), (ZoneNames.PrizePile, Hidden(41, Player1))),
                Player(20, Player2, 21)
            )
        );

        Introduce(model, entities.Player1Zones.PrizePile!);
        Assert.Equal(MusicStates.NearVictory, PlaymatProvider.Find().playmatPlayAudio.musicState);
    }

    [Fact]
    public void The_stadium_in_play_lies_on_its_spot_turned_to_its_owner()
    {
        var scene = Playmat();
        var model = PlaymatProvider.Find().model!;
        (model.player1Account, model.player2Account) = (Player1, Player2);
        var entities = MatchEntities.Create(
            Player1,
            MatchStates.Playmat(
                Area(2, ZoneNames.OutOfPlay),
                Area(3, ZoneNames.ActiveStadium, null, Card(80, EntityNames.Trainer, Player2, [])),
                Area(4, ZoneNames.ActiveTrainer),
                Player(10, Player1, 11),
                Player(20, Player2, 21)
            )
        );
        model.matchEntities = entities;
        Managers.GetComponent<EntitiesProvider>()?.Initialize(entities);
        Introduce(model, entities.ActiveStadium!);

        var stadium = entities.ActiveStadium!.Children[0];
        var config = RendererManager.Get().GetCards(int.MaxValue)[stadium.Composition!];
        var spot = scene.GetComponent<PlaymatManager>()!.StadiumLayout.Transform.Position;
        Assert.True(config.Show);
        Assert.Equal((spot.X, spot.Z), (config.Transform.Position.X, config.Transform.Position.Z));
        Assert.True(Vector3.Distance(config.Transform.Rotation * Vector3.Forward, Vector3.Back) < 1e-4f);
    }

    /// <summary>
    /// A bench widened to eight places lies between its owner's power tokens and deck, its end cards clear of both, on either side of
    /// the board.
    /// </summary>
    [Fact]
    public void A_bench_of_eight_keeps_its_end_cards_clear_of_the_power_tokens_and_the_deck()
    {
        const float TokenHalfWidth = 0.616f;
        var scene = Playmat();
        var model = PlaymatProvider.Find().model!;
        (model.player1Account, model.player2Account) = (Player1, Player2);
        var entities = MatchEntities.Create(Player1, EmptyBoard());
        var manager = scene.GetComponent<PlaymatManager>()!;
        foreach (var bench in (EntityComponent[])[entities.Player1Zones.Bench!, entities.Player2Zones.Bench!])
        {
            Introduce(model, bench);
            entities.ModifyAttribute(bench.EntityID, A.PileSlot.Factory(8));
        }
        RendererManager.Get().GetCards(int.MaxValue);

        foreach (var (side, piles) in new[] { ("Player1", manager.player1Piles), ("Player2", manager.player2Piles) })
        {
            var root = scene.FindChild(side)!.Transform;
            var layout = piles.Bench.GetComponent<BenchLayout>()!;
            Assert.True(layout.isExpanded);
            float along(Vector3 world) => root.InverseTransformPoint(world).X;
            var halfCard = layout.CardScale.X * BoardPrint.CardWidth / 2f;
            var first = along(layout.Transform.TransformPoint(layout.SlotPlace(0))) - halfCard;
            var last = along(layout.Transform.TransformPoint(layout.SlotPlace(7))) + halfCard;
            var nearerToken = scene.FindChild(side)!.GetComponentsInChildren<JuxPowerToken>().Max(token => along(token.Transform.Position));
            var deckStart = along(piles.Deck.Transform.Position) - BoardPrint.CardWidth / 2f;
            Assert.True(
                first > nearerToken + TokenHalfWidth,
                $"{side}'s first bench card at {first} lies over a token centred at {nearerToken}"
            );
            Assert.True(last < deckStart, $"{side}'s last bench card at {last} lies over the deck beginning at {deckStart}");
        }
    }

    [Theory]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1200)]
    [InlineData(2560, 1080)]
    public void The_whole_mat_stands_in_view_and_the_hands_along_the_windows_edges_at_every_window_shape(int width, int height)
    {
        Screen.SetResolution(width, height, fullScreen: false);
        var scene = Playmat();
        Step();

        var cameras = scene
            .FindChild("BoardCamera")!
            .GetComponentsInChildren<Camera>()
            .Where(camera => camera.SceneObject.Name != "ZoomCamera");
        var (halfWidth, halfDepth) = (PlaymatScene.MatWidth / 2f, PlaymatScene.MatDepth / 2f);
        Vector3[] corners =
        [
            new(-halfWidth, 0f, -halfDepth),
            new(halfWidth, 0f, -halfDepth),
            new(-halfWidth, 0f, halfDepth),
            new(halfWidth, 0f, halfDepth),
        ];
        var fieldsOfView = new HashSet<float>();
        foreach (var camera in cameras.Where(camera => camera.Sees(PlaymatScene.MatLayer) || camera.Sees((int)Layer.PlayArea)))
        {
            fieldsOfView.Add(camera.FieldOfView);
            foreach (var corner in corners)
            {
                var seen = camera.WorldToViewportPoint(corner);
                Assert.InRange(seen.X, 0f, 1f);
                Assert.InRange(seen.Y, 0f, 1f);
            }
        }
        // The cards and the cloth under them are seen alike; a window as wide as the framed shape or wider is not drawn back.
        var fieldOfView = Assert.Single(fieldsOfView);
        if ((float)width / height >= FitMatToWindow.FramedAspect)
            Assert.Equal(36f, fieldOfView);
        // The zoom sees as wide as the framed board, grown or not, so that a zoomed card takes the same share of a narrow window's
        // width as of a wide one's and stays clear of the windows pinned beside it.
        var zoom = scene
            .FindChild("BoardCamera")!
            .GetComponentsInChildren<Camera>()
            .Single(camera => camera.SceneObject.Name == "ZoomCamera");
        Assert.Equal(FitMatToWindow.FieldOfViewFor(36f, (float)width / height), zoom.FieldOfView, 3);

        // Each hand lies whole at its own edge of the window, as near to it at every shape, and trainers let go above the player's
        // hand are played.
        var board = scene.FindChild("BoardCamera")!.GetComponent<Camera>()!;
        var halfCard = BoardPrint.CardHeight / 2f;
        float heightOf(string side, float along) =>
            board.WorldToViewportPoint(scene.FindChild($"{side}/Hand")!.Transform.TransformPoint(new(0f, 0f, along))).Y;
        Assert.InRange(heightOf("Player1", -halfCard), 0f, 0.01f);
        Assert.InRange(1f - heightOf("Player2", -halfCard), 0.04f, 0.05f);
        Assert.Equal(heightOf("Player1", halfCard), scene.GetComponent<JuxClickAndDragPile>()!.moatScreenPercent, 3);
        Assert.InRange(heightOf("Player1", halfCard), 0.1f, 0.16f);
        // A narrower window's room lets the player's hand grow, but a hand at its widest still ends short of the player's corner, and,
        // as it lies in the middle, of the buttons in the farther corner.
        var ownHand = scene.FindChild("Player1/Hand")!;
        var widest = ownHand.GetComponent<PileArea>()!.MaxSize.X;
        var leftEnd = board.WorldToViewportPoint(ownHand.Transform.TransformPoint(new(-widest / 2f, 0f, halfCard))).X;
        var designWidth = MathF.Max(1280f, 720f * width / height);
        Assert.InRange(leftEnd * designWidth, PlaymatHud.CornerWidth + 2f * Space.Medium, designWidth / 2f);
        // Its cards take a larger share of a narrower window's width than of the framed shape's, where they take about 8 %.
        var cardShareOfWidth = (heightOf("Player1", halfCard) - heightOf("Player1", -halfCard)) * height / width;
        Assert.InRange(cardShareOfWidth, (float)width / height < 1.7f ? 0.088f : 0.06f, (float)width / height < 1.7f ? 0.1f : 0.081f);
        // A hand in its place stays untouched from frame to frame, so that its cards are not laid out again for nothing.
        var hand = scene.FindChild("Player1/Hand")!.Transform;
        var version = hand.Version;
        Step();
        Assert.Equal(version, hand.Version);
    }

    /// <summary>
    /// While a panel takes a column along the window's right edge, the board moves into the part that it leaves, seen no nearer than
    /// in the whole window and its mat whole, and the player's hand at its widest stands between the player's corner and the panel;
    /// the zoom keeps the whole window's view. Once the panel has gone, the board is back as it was.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 336f, 243.2f)]
    [InlineData(1280, 720, 416f, 304f)]
    [InlineData(1280, 800, 416f, 304f)]
    [InlineData(1920, 1080, 624f, 456f)]
    public void Beside_a_panels_column_the_board_moves_left_and_the_widest_hand_stands_between_corner_and_panel(
        int width,
        int height,
        float column,
        float corner
    )
    {
        Screen.SetResolution(width, height, fullScreen: false);
        var scene = Playmat();
        Step();
        var camera = scene.FindChild("BoardCamera")!;
        var (board, fit) = (camera.GetComponent<Camera>()!, camera.GetComponent<FitMatToWindow>()!);
        var zoom = camera.GetComponentsInChildren<Camera>().Single(eye => eye.SceneObject.Name == "ZoomCamera");
        var whole = board.FieldOfView;

        fit.MakeRoom(scene, column);
        fit.CornerReach = corner;
        StepSeconds(Motion.Transition / 2f);
        Assert.InRange(fit.Room, 1f, column - 1f);
        StepSeconds(Motion.Transition);

        Assert.Equal(column, fit.Room);
        Assert.True(board.FieldOfView >= whole, $"the board is seen nearer, at {board.FieldOfView}°, than in the whole window");
        Assert.Equal(FitMatToWindow.FieldOfViewFor(36f, (float)width / height), zoom.FieldOfView, 3);
        Assert.Equal((width - column) / 2f, board.WorldToScreenPoint(Vector3.Zero).X, 0.01f * width);
        // The mat keeps its near corner, its frame and the leaves printed there, inside the window's left edge.
        var matCorner = board.WorldToScreenPoint(new Vector3(-PlaymatScene.MatWidth / 2f, 0f, -PlaymatScene.MatDepth / 2f)).X;
        Assert.InRange(matCorner, 0.019f * height, 0.03f * height);
        var ownHand = scene.FindChild("Player1/Hand")!;
        var halfWidest = ownHand.GetComponent<PileArea>()!.MaxSize.X / 2f;
        float endOnScreen(float along) =>
            board.WorldToScreenPoint(ownHand.Transform.TransformPoint(new(along, 0f, BoardPrint.CardHeight / 2f))).X;
        Assert.InRange(endOnScreen(-halfWidest), corner, width - column);
        Assert.InRange(endOnScreen(halfWidest), corner, width - column);

        fit.GiveBackRoom(scene);
        StepSeconds(Motion.Transition * 1.5f);
        Assert.Equal((0f, Vector2.Zero, whole), (fit.Room, board.LensShift, board.FieldOfView));
        Assert.Equal(width / 2f, board.WorldToScreenPoint(Vector3.Zero).X, 0.5f);
    }

    /// <summary>
    /// While a window of a pile's cards lies over a board grown in a four by three window, the board eases back to the size at which
    /// the window's width shows it at the framed shape, so that the window, which spans most of the board, stays on the screen; once it
    /// has closed, the board grows again.
    /// </summary>
    [Fact]
    public void A_grown_board_gives_up_its_growth_while_a_piles_window_lies_over_it()
    {
        Screen.SetResolution(1024, 768, fullScreen: false);
        var scene = Playmat();
        Step();
        var fit = scene.FindChild("BoardCamera")!.GetComponent<FitMatToWindow>()!;
        Assert.True(fit.Growth > 1.15f, $"the board grows only {fit.Growth} at 4:3");
        Assert.Equal(fit.Growth, fit.Scale, 3);

        fit.HoldFramed(scene);
        StepSeconds(Motion.Transition / 2f);
        Assert.InRange(fit.Scale, 1.001f, fit.Growth - 0.001f);
        StepSeconds(Motion.Transition);
        Assert.Equal(1f, fit.Scale, 3);

        fit.LetGrow(scene);
        StepSeconds(Motion.Transition * 1.5f);
        Assert.Equal(fit.Growth, fit.Scale, 3);
    }

    /// <summary>
    /// The player's hand lays its cards side by side, a little apart, while they fit, so that no card covers its neighbour's name; a
    /// longer hand closes up and overlaps only as much as its room needs, centred as a shorter one.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(7, false)]
    [InlineData(12, true)]
    public void The_players_hand_keeps_its_cards_apart_while_they_fit_and_overlaps_a_long_hand_within_its_room(int cards, bool overlaps)
    {
        var area = Playmat().FindChild("Player1/Hand")!.GetComponent<PileArea>()!;
        var card = new Bounds(Vector3.Zero, new(BoardPrint.CardWidth, 0.01f, BoardPrint.CardHeight));
        area.SetItems(Enumerable.Repeat(card, cards).ToList());
        var x = area.Transforms.Select(place => place.Position.X).ToList();

        Assert.Equal(cards, x.Count);
        Assert.Equal(0f, x.Average(), 3);
        var steps = x.Zip(x.Skip(1), (left, right) => right - left).ToList();
        Assert.All(steps, step => Assert.Equal(steps[0], step, 3));
        if (overlaps)
        {
            Assert.InRange(steps[0], 0f, BoardPrint.CardWidth - 0.01f);
            Assert.Equal(PlaymatSide.HandWidth, x[^1] - x[0] + BoardPrint.CardWidth, 3);
        }
        else if (cards > 1)
            Assert.True(steps[0] > BoardPrint.CardWidth, $"cards {steps[0]} apart, each {BoardPrint.CardWidth} wide");
    }

    [Fact]
    public void An_entity_introduced_before_it_was_added_is_an_error()
    {
        Playmat();
        var model = PlaymatProvider.Find().model!;
        var entities = MatchEntities.Create(Player1, EmptyBoard());
        var pile = entities.Player1Zones.Deck!;
        var error = Assert.Throws<InvalidOperationException>(() =>
            PlaymatUtil.IntroduceEntity(new EntityNode((Guid)pile.EntityID, pile.EntityName, (Guid)Player1), pile, model, null)
        );
        Assert.Contains("introduced before it was added", error.Message);
    }

    [Fact]
    public void A_zoom_of_a_hand_card_shows_the_hand_and_of_an_attached_card_its_whole_stack()
    {
        var entities = MatchEntities.Create(
            Player1,
            EmptyBoard(
                (ZoneNames.Hand, Card(50, EntityNames.Vexling, Player1, [])),
                (ZoneNames.Hand, Card(51, EntityNames.Energy, Player1, [])),
                (
                    ZoneNames.Active,
                    Card(
                        60,
                        EntityNames.Vexling,
                        Player1,
                        [A.CardType.Factory(CardTypes.Vexling)],
                        Card(61, EntityNames.Energy, Player1, [])
                    )
                )
            )
        );
        var hand = entities.Player1Zones.Hand!;
        var active = entities.Player1Zones.ActiveVexling!.Children[0];

        Assert.Equal(hand.Children, PlaymatUtil.CollectCardsForZoom(hand.Children[1]));
        Assert.Equal([active, active.Children[0]], PlaymatUtil.CollectCardsForZoom(active.Children[0]));
    }
}

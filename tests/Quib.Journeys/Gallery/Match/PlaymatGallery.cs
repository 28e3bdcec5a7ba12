using FreeTypePlugin;
using jux.cards.render;
using jux.diagnostics.triggers;
using Quib.Journeys.Playmat;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Journeys.Gallery;

/// <summary>The playmat's cards as the match draws them: printed pictures, pips, stacks, conditions, pending damage and a deck.</summary>
public sealed class PlaymatGallery
{
    private static readonly AccountID player = new(new Guid("00000000-0000-4000-8000-00000000a001"));
    private const float FieldOfView = 34f;
    private const int SeatCount = 3;
    private const float SeatStep = 2f;
    private const float SeatsX = 3.5f;
    private const float SeatsZ = -3.4f;

    /// <summary>A pending "40" covers some 140 pixels of a 720-line screen; one drawn under the card covers none.</summary>
    private const int MinimumPrintedPixels = 40;
    private int nextId = 100;

    [Fact]
    public void Playmat_cards_show_their_pictures_pips_conditions_and_damage() =>
        Journey.Play(player =>
        {
            var board = OpenTheDealtBoard(player, out var bench);
            var before = player.Screenshot("before-damage").GetPixels();
            // The damage about to land on a card, and a number flying off a card on the bench.
            bench.AllEntities.ElementAt(1).Composition!.GetOne<PendingDamageData>().SetPendingDamage(40);
            var hit = Templates.Load(PlaymatEffectTemplates.DamageNumber)!.Instantiate(position(board, bench, 3), Quaternion.Identity);
            var number = hit.GetComponent<NumericFlyText>()!;
            number.Amount = 60;
            number.SetStyle(number.DamageStyle);
            player.Wait(0.3f);
            player.GalleryShot("playmat-cards");
            // The pending damage is printed in the text colour over the card's picture, where nothing had that colour before.
            var after = player.Screenshot("pending-damage").GetPixels();
            var printed = after.Where((pixel, at) => inTextColour(pixel) && !inTextColour(before[at])).Count();
            Assert.True(printed >= MinimumPrintedPixels, $"Only {printed} pixels of the pending damage show.");
            Assert.NotNull(board);
        });

    /// <summary>Each kind of rider under a hit's number, on four benched cards, whole and at its size in either language.</summary>
    [Theory]
    [InlineData("en_US", 1280, 720)]
    [InlineData("ru_RU", 1280, 720)]
    [InlineData("ru_RU", 1024, 768)]
    [InlineData("en_US", 1920, 1080)]
    public void A_hits_number_says_under_it_what_changed_the_damage(string locale, int width, int height) =>
        Journey.Play(
            player =>
            {
                if (locale == "ru_RU")
                    player.LaunchInRussian();
                var board = OpenTheDealtBoard(player, out var bench);
                var riders = new (string Key, Func<NumericFlyText, NumericFlyText.Style> Style)[]
                {
                    (AttackKeys.WeaknessRider, number => number.DamageStyle),
                    (AttackKeys.ResistanceRider, number => number.HealStyle),
                    (AttackKeys.DamageIncreaseRider, number => number.DamageIncreaseStyle),
                    (AttackKeys.DamageDecreaseRider, number => number.DamageDecreaseStyle),
                };
                var numbers = riders
                    .Select(
                        (rider, place) =>
                        {
                            var hit = Templates
                                .Load(PlaymatEffectTemplates.DamageNumber)!
                                .Instantiate(position(board, bench, place + 1), Quaternion.Identity);
                            var number = hit.GetComponent<NumericFlyText>()!;
                            number.Amount = 30;
                            number.SetStyle(number.DamageStyle);
                            number.SetRider(L.LT(rider.Key)!, rider.Style(number));
                            return number;
                        }
                    )
                    .ToList();
                player.Wait(0.3f);
                Assert.Equal(L.LT(AttackKeys.ResistanceRider), numbers[1].Rider.Text);
                Assert.All(numbers, number => Assert.True(number.Rider.SceneObject.ActiveInHierarchy));
                // Each number and each rider stands on a dark plate of its own that holds its words whole, so that it reads over a
                // pale card too, and the two plates stand apart.
                Rect held(FreeTypePluginTextArea text)
                {
                    var words = CardFrames.AreaOnScreen(text.Transform, text.TextArea);
                    var plate = text.Transform.Parent!.SceneObject.GetComponentsInChildren<SpriteWidget>();
                    Assert.True(plate.Count == 1, $"\"{text.Text}\" stands on {plate.Count} plates");
                    var under = CardFrames.WidgetOnScreen(plate[0]);
                    Assert.True(
                        under.X <= words.X && words.XMax <= under.XMax && under.Y <= words.Y && words.YMax <= under.YMax,
                        $"\"{text.Text}\" at {words} is not held by its plate at {under}"
                    );
                    return under;
                }
                foreach (var number in numbers)
                {
                    var (amount, rider) = (held(number.Text), held(number.Rider));
                    Assert.False(amount.Overlaps(rider), $"the number's plate {amount} runs into its rider's {rider}");
                }
                player.GalleryShot($"hit-riders-{locale}-{width}x{height}");
            },
            new JourneyOptions
            {
                Variant = $"{locale}-{width}x{height}",
                Width = width,
                Height = height,
                TextsAtTheirOwnSize = true,
            }
        );

    /// <summary>The diagnostics bench that flies a blank card between two marks over the board, again and again.</summary>
    [Fact]
    public void The_flight_bench_flies_a_blank_card_between_its_marks_again_and_again() =>
        Journey.Play(player =>
        {
            var board = OpenBoard(player, out _, out _, out _, out _);
            var tester = Templates.Load("Diagnostics/FlightBench")!.Instantiate(board.Transform).GetComponent<RenderAnimatorTester>()!;
            player.WaitUntil(() => tester.Instance is not null);
            var first = tester.Instance!;
            var card = Assert.Single(tester.Entities);
            player.Wait(0.6f);
            var under = RendererManager.Get().GetCards(int.MaxValue)[card].Transform.Position;
            Assert.InRange(under.X, -2.9f, 2.9f);
            player.GalleryShot("flight-bench");
            player.WaitUntil(() => tester.Instance is { } next && next != first);
        });

    /// <summary>
    /// Two pieces that no match scene starts on its own: a timed move that glides a card from the deck to its place, and the layout
    /// of an attached pile, straight up and fanned with one card turned sideways.
    /// </summary>
    [Fact]
    public void A_timed_move_glides_a_card_to_its_place_and_attached_piles_stand_straight_or_fan_out() =>
        Journey.Play(player =>
        {
            var board = OpenBoard(player, out var entities, out var bench, out var active, out var deck);
            var gallery = new PlaymatGallery();
            gallery.Deal(entities, bench, active, deck);
            var straight = gallery.Pile(entities, board, ZoneNames.Discard, new Vector3(-8f, 0f, 2.2f), AttachmentLayout.Mode.Vertical);
            var fanned = gallery.Pile(entities, board, ZoneNames.LostZone, new Vector3(1.5f, 0f, 3.6f), AttachmentLayout.Mode.Diagonal);
            fanned.Layout.RotatedSlots.Add(1);
            player.WaitUntil(() => !CardImageLoadingRegistry.IsImageLoading);
            player.Wait(0.3f);

            // The card leaves the deck for the end of the bench and is drawn on its way there.
            var moved = bench.AllEntities.Last();
            var from = new GlobalTransform(deck.Transform.Position, Vector3.One, Quaternion.Identity);
            var place = RendererManager.Get().GetCards(int.MaxValue)[moved.Composition!].Transform.Position;
            new SceneObject("Move").With<CardMove>().Spawn().GetComponent<CardMove>()!.Play(moved.Composition!, from, MoveSeconds);
            player.Wait(MoveSeconds / 2f);
            var halfway = RendererManager.Get().GetCards(int.MaxValue)[moved.Composition!].Transform.Position;
            player.GalleryShot("playmat-card-move");
            Assert.InRange(halfway.X, Math.Min(place.X, from.Position.X) + 1f, Math.Max(place.X, from.Position.X) - 1f);

            player.Wait(MoveSeconds);
            Assert.Empty(World.FindComponents<CardMove>());
            Assert.Equal(place, RendererManager.Get().GetCards(int.MaxValue)[moved.Composition!].Transform.Position);
            // Straight up, each card peeks out further back than the one before; fanned, they also step aside.
            var rows = straight.Placed().Select(at => at.Z).ToList();
            Assert.Equal(rows.OrderBy(z => z), rows);
            Assert.Equal(3, fanned.Placed().Select(at => at.X).Distinct().Count());
            player.GalleryShot("playmat-attached-piles");
        });

    private const float MoveSeconds = 1.2f;

    /// <summary>Three cards that lie on a pile of their own beside the board, laid out by an attachment layout.</summary>
    private AttachedPile Pile(MatchEntities entities, SceneObject board, string name, Vector3 at, AttachmentLayout.Mode mode)
    {
        var side = entities.Player1Zones.Player!;
        var holder = zone(entities, side, name);
        foreach (var (number, type) in new[] { (2, VexlingTypes.Fire), (3, VexlingTypes.Water), (1, VexlingTypes.Grass) })
            printedEnergy(entities, holder, number, type);
        var pile = new SceneObject(name).At(at).With(new AttachedPile { Holder = holder }).Spawn().GetComponent<AttachedPile>()!;
        pile.Transform.SetParent(board.Transform, keepWorldPose: true);
        pile.Layout.SetProperties(mode, PileOverlap, new Vector3(FanStep, PileOverlap, 0.01f), PileHeight, PileWidth);
        return pile;
    }

    /// <summary>Each card of a pile covers all but the top strip of the one before it.</summary>
    private const float PileOverlap = -1.1f;

    private const float FanStep = 0.6f;
    private const float PileHeight = 4.2f;
    private const float PileWidth = 3.4f;

    /// <summary>
    /// Lays the cards of one pile by an attachment layout. The layout works in the plane of a standing card, its height up; on the
    /// board that height runs away from the player, and a card turned in that plane turns about the board's up.
    /// </summary>
    private sealed class AttachedPile : RenderRequester
    {
        private const float CardScale = 0.7f;
        private static readonly Bounds card = new(
            default,
            new Vector3(BoardPrint.CardWidth * CardScale, BoardPrint.CardHeight * CardScale, 0.01f)
        );

        public EntityComponent? Holder;

        public AttachmentLayout Layout { get; } = new();

        public override int Layer => (int)jux.playmat.Layer.PlayArea;

        public IEnumerable<Vector3> Placed() =>
            Layout.Transforms.Select(slot => Transform.TransformPoint(new Vector3(slot.Position.X, slot.Position.Z, slot.Position.Y)));

        protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
        {
            var laid = Holder?.Children.Where(child => child.Composition is not null).ToList() ?? [];
            Layout.SetItems([.. laid.Select(_ => card)]);
            foreach (var (child, slot) in laid.Zip(Layout.Transforms))
            {
                var turned = Quaternion.Angle(slot.Rotation, Quaternion.Identity) > 1f;
                var position = Transform.TransformPoint(new Vector3(slot.Position.X, slot.Position.Z, slot.Position.Y));
                var rotation = turned ? Quaternion.Euler(0f, 90f, 0f) : Quaternion.Identity;
                setVisibility(cards, child.Composition!, new GlobalTransform(position, Vector3.One * CardScale, rotation), visible: true);
            }
        }
    }

    private void Deal(MatchEntities entities, EntityPlayArea bench, EntityPlayArea active, TopCardPileArea deck)
    {
        var side = entities.Add(id(), player, entities.Playmat!.EntityID);
        entities.Introduce(side.EntityID, EntityNames.Player, new([A.Name.Factory(new LocalizableText("Wren"))]));
        var benchZone = zone(entities, side, ZoneNames.Bench);
        var activeZone = zone(entities, side, ZoneNames.Active);
        var deckZone = zone(entities, side, ZoneNames.Deck);

        var pipwort = creature(entities, benchZone, 1, VexlingTypes.Grass);
        foreach (var _ in Enumerable.Range(0, 6))
            energy(entities, pipwort, "Fern Energy", VexlingTypes.Grass);
        var sedgehop = creature(entities, benchZone, 5, VexlingTypes.Grass);
        energy(entities, sedgehop, "Fern Energy", VexlingTypes.Grass);
        energy(entities, sedgehop, "Tide Energy", VexlingTypes.Water);
        tool(entities, sedgehop);
        var fathomeel = creature(
            entities,
            benchZone,
            10,
            VexlingTypes.Water,
            A.SpecialConditions.Factory([SpecialConditions.Poisoned, SpecialConditions.Burned]),
            A.PoisonAmount.Factory(20),
            A.BurnAmount.Factory(30)
        );
        // Large lasting effects wrap a card in an aura: a helpful one on the bench, a harmful one in front.
        var voltkid = creature(
            entities,
            benchZone,
            13,
            VexlingTypes.Lightning,
            largeEffect(VisualizationTypes.HPMaxUp, VisualizationArrows.LargePositive)
        );
        energy(entities, voltkid, "Spark Energy", VexlingTypes.Lightning);
        var idolith = creature(entities, benchZone, 19, VexlingTypes.Psychic, A.SpecialConditions.Factory([SpecialConditions.Paralyzed]));
        bench.AddEntities([pipwort, sedgehop, fathomeel, voltkid, idolith]);

        var lampwraith = creature(
            entities,
            activeZone,
            7,
            VexlingTypes.Fire,
            A.SpecialConditions.Factory([SpecialConditions.Asleep]),
            largeEffect(VisualizationTypes.CannotRetreat, VisualizationArrows.LargeNegative)
        );
        foreach (
            var (name, type) in new[]
            {
                ("Ember Energy", VexlingTypes.Fire),
                ("Ember Energy", VexlingTypes.Fire),
                ("Tide Energy", VexlingTypes.Water),
            }
        )
            energy(entities, lampwraith, name, type);
        active.AddEntity(lampwraith);

        foreach (var _ in Enumerable.Range(0, 12))
            entities.Add(id(), player, deckZone.EntityID);
        deck.GetComponent<EntityObject>()!.Entity = deckZone;
        deck.SecondaryCardPosition = deck.Transform.Find("Top");
    }

    /// <summary>The seats of a choice into which cards are dropped: the first holds a card, the others show their numbers.</summary>
    private void Seat(MatchEntities entities, SceneObject board)
    {
        var hand = zone(entities, entities.Player1Zones.Player!, ZoneNames.Hand);
        var chosen = creature(entities, hand, 24, VexlingTypes.Water);
        foreach (var (seat, index) in board.GetComponentsInChildren<PlaymatDropTargetRenderer>().Select((seat, index) => (seat, index)))
            seat.SetModel(new DropTargetModel(index, index == 0 ? chosen : null, isSingleDropTarget: false, blankRender: false));
    }

    private static BaseAttribute largeEffect(VisualizationTypes kind, VisualizationArrows arrow) =>
        A.Visualizations.Factory([new SpecialVisualization { DisplayType = kind, Arrow = arrow }]);

    private static bool inTextColour(Color32 pixel)
    {
        var text = (Color32)Palette.Text;
        return Math.Abs(pixel.R - text.R) + Math.Abs(pixel.G - text.G) + Math.Abs(pixel.B - text.B) < 48;
    }

    /// <summary>The middle of a card as the board lays it down: its pending damage sits there.</summary>
    private static Vector3 position(SceneObject board, EntityPlayArea area, int place) =>
        board
            .GetComponentsInChildren<PendingDamageRenderer>()
            .Select(label => label.Transform.Position with { Y = 0f })
            .Where(centre => MathF.Abs(centre.Z - area.Transform.Position.Z) < 0.01f)
            .OrderBy(centre => centre.X)
            .ElementAt(place);

    private EntityComponent zone(MatchEntities entities, EntityComponent side, string key)
    {
        var zone = entities.Add(id(), player, side.EntityID);
        return entities.Introduce(zone.EntityID, EntityNames.PlayArea, new([A.Name.Factory(new LocalizableText(key))]));
    }

    private EntityComponent creature(
        MatchEntities entities,
        EntityComponent zone,
        int number,
        VexlingTypes type,
        params BaseAttribute[] more
    ) =>
        card(
            entities,
            zone,
            EntityNames.Vexling,
            [
                A.CardType.Factory(CardTypes.Vexling),
                A.Set.Factory("QN1"),
                A.CollectionNumber.Factory(number),
                A.Types.Factory([type]),
                A.HitPoints.Factory(70, 70, null),
                .. more,
            ]
        );

    private void energy(MatchEntities entities, EntityComponent holder, string name, VexlingTypes type) =>
        card(entities, holder, EntityNames.Energy, [A.CardType.Factory(CardTypes.Energy), A.CardName.Factory(name), provides(type)]);

    /// <summary>An energy card with its printed face, for a pile that shows whole cards rather than pips.</summary>
    private void printedEnergy(MatchEntities entities, EntityComponent holder, int number, VexlingTypes type) =>
        card(
            entities,
            holder,
            EntityNames.Energy,
            [A.CardType.Factory(CardTypes.Energy), A.Set.Factory(EnergySet), A.CollectionNumber.Factory(number), provides(type)]
        );

    private const string EnergySet = "Free_Energy";

    private static BaseAttribute provides(VexlingTypes type) =>
        A.EnergyProvided.Factory(
            new ProvidedEnergyTypes
            {
                Options =
                [
                    [type],
                ],
            }
        );

    private void tool(MatchEntities entities, EntityComponent holder) =>
        card(
            entities,
            holder,
            EntityNames.Trainer,
            [A.CardType.Factory(CardTypes.TrainerCard), A.TrainerType.Factory(TrainerTypes.VexlingTool)]
        );

    private EntityComponent card(MatchEntities entities, EntityComponent parent, string kind, BaseAttribute[] attributes)
    {
        var card = entities.Add(id(), player, parent.EntityID);
        return entities.Introduce(card.EntityID, kind, new(attributes));
    }

    private EntityID id() => new(new Guid(nextId++, 0, 0, new byte[8]));

    /// <summary>
    /// Signs in, so that the bundles of the printed pictures are at hand, puts the landing page aside and opens an empty board in its
    /// place.
    /// </summary>
    private static SceneObject OpenBoard(
        Player player,
        out MatchEntities entities,
        out EntityPlayArea bench,
        out EntityPlayArea active,
        out TopCardPileArea deck
    )
    {
        player.SignInAsGuest();
        World.Find(SceneNames.LandingPage)!.SetActive(false);
        entities = MatchEntities.Create(PlaymatGallery.player, new SerializedEntity { EntityID = new(Guid.NewGuid()) });
        return player.Open(Board(entities, out bench, out active, out deck));
    }

    /// <summary>Opens the board with the gallery's cards dealt and a card in the first seat, once every picture has arrived.</summary>
    private static SceneObject OpenTheDealtBoard(Player player, out EntityPlayArea bench)
    {
        var board = OpenBoard(player, out var entities, out bench, out var active, out var deck);
        var gallery = new PlaymatGallery();
        gallery.Deal(entities, bench, active, deck);
        gallery.Seat(entities, board);
        player.WaitUntil(() => !CardImageLoadingRegistry.IsImageLoading);
        player.Wait(0.5f);
        return board;
    }

    private static SceneObject Board(MatchEntities entities, out EntityPlayArea bench, out EntityPlayArea active, out TopCardPileArea deck)
    {
        var templates = MatchCardTemplates.All(clickable: false);
        templates.CardTemplate = Templates.Load(PlaymatCardTemplates.Card)!.GetComponent<SubscriptionProvider>()!;
        templates.EnergyPipTemplate = Templates.Load(PlaymatPipTemplates.EnergyPip)!.GetComponent<SubscriptionProvider>()!;
        templates.ToolPipTemplate = Templates.Load(PlaymatPipTemplates.ToolPip)!.GetComponent<SubscriptionProvider>()!;
        var provider = new EntitiesProvider();
        var root = new SceneObject("PlaymatPieces")
            .Tagged(Finder.TAG)
            .With(provider, new MatchConfiguration(), new MatchRenderProvider { Templates = templates }, new RendererManager())
            .Holding(
                // As on the match's board, the cloth has a camera of its own beneath, so that it never covers the far cards.
                new SceneObject(
                    "Camera",
                    new SceneObject("MatCamera").With(
                        new Camera
                        {
                            FieldOfView = FieldOfView,
                            ClearColor = Palette.Night,
                            LayerMask = 1 << PlaymatScene.MatLayer,
                            Depth = 10f,
                        }
                    )
                )
                    .At(0f, 15f, -10.5f)
                    .Rotated(58f)
                    .With(
                        new Camera
                        {
                            FieldOfView = FieldOfView,
                            LayerMask = 1 << (int)jux.playmat.Layer.PlayArea,
                            Depth = 11f,
                        },
                        new WidgetCamera()
                    ),
                BoardPrint.Flat("Mat", Ui.Picture(ArtNames.Playmat, 2800f, 1650f)).OnLayer(PlaymatScene.MatLayer),
                area("Bench", new Vector3(-2f, 0f, -3.4f), out bench),
                area("Active", new Vector3(-2f, 0f, 0.6f), out active),
                new SceneObject("Deck", new SceneObject("Top").At(0f, 0.05f, 0f))
                    .At(7.5f, 0f, 0.6f)
                    .With(new EntityObject(), new TopCardPileArea())
                    .Get(out deck),
                new SceneObject("Pips").With(new AttachmentCoordinator { EnergyPipScaleRatio = 1f }),
                new SceneObject(
                    "Seats",
                    [.. Enumerable.Range(0, SeatCount).Select(seat => DropTargetTemplates.Seat().At(seat * SeatStep, 0f, 0f))]
                ).At(SeatsX, 0f, SeatsZ),
                PlaymatEffectTemplates.ConditionEffects()
            );
        provider.Initialize(entities);
        return root;
    }

    private static SceneObject area(string name, Vector3 at, out EntityPlayArea placed) =>
        new SceneObject(name)
            .At(at)
            .With(
                new LayoutBounds(),
                new SimpleAxisArea
                {
                    Axis = Axis.X,
                    Gap = 0.45f,
                    Align = Align.Center,
                },
                new EntityPlayArea { UseSlots = false }
            )
            .With(new StatusEffectArea())
            .Get(out placed);
}

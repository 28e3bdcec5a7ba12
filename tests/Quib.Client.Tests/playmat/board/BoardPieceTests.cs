using jux.playmat;
using static Quib.Client.Tests.playmat.MatchStates;

namespace Quib.Client.Tests.playmat.board;

public class BoardPieceTests : ClientFixture
{
    public BoardPieceTests() => AttributeDefinitions.Initialize(GameAttributes.Lookup);

    [Fact]
    public void A_knocked_out_card_is_lifted_and_turned_more_on_the_active_spot_than_on_the_bench()
    {
        var entities = MatchEntities.Create(
            Player1,
            EmptyBoard(
                (ZoneNames.Active, Card(50, EntityNames.Vexling, Player1, [])),
                (ZoneNames.Bench, Card(51, EntityNames.Vexling, Player1, []))
            )
        );
        SpawnRenderers();
        var kickout = new SceneObject("Kickout").With(new KnockoutKickoutArea { player1Pile = Managers.Transform }).Spawn();
        var knockouts = new SceneObject("Knockouts")
            .With(new KnockoutArea { kickoutArea = kickout.GetComponent<KnockoutKickoutArea>()! })
            .Spawn()
            .GetComponent<KnockoutArea>()!;
        Step();
        var active = entities.Player1Zones.ActiveVexling!.Children[0];
        var benched = entities.Player1Zones.Bench!.Children[0];
        knockouts.Add(active, kickout: false);
        knockouts.Add(benched, kickout: false);

        var cards = RendererManager.Get().GetCards(int.MaxValue);
        Assert.Equal(new Vector3(0f, 0.1f, 0f), cards[active.Composition!].Transform.Position);
        Assert.True(
            cards[active.Composition!].Transform.Rotation.Approximately(Quaternion.Euler(0f, 45f, 0f)),
            $"{cards[active.Composition!].Transform.Rotation}"
        );
        Assert.True(
            cards[benched.Composition!].Transform.Rotation.Approximately(Quaternion.Euler(0f, 30f, 0f)),
            $"{cards[benched.Composition!].Transform.Rotation}"
        );
        Assert.False(knockouts.Remove(entities.Player1Zones.Hand!));
        Assert.True(knockouts.Contains(active.EntityID));
    }

    [Fact]
    public void A_floating_number_rises_a_step_each_frame_and_goes_once_its_time_is_up()
    {
        var text = new SceneObject("Damage")
            .With(
                new PlaymatFloatingText
                {
                    rate = 0.5f,
                    Duration = 0.5f,
                    Text = null!,
                }
            )
            .Spawn();
        var floating = text.GetComponent<PlaymatFloatingText>()!;
        var done = false;
        text.Transform.AddListener<PlaymatFloatingText.Done>(() => done = true);
        floating.Show();
        Step(4);
        Assert.Equal(2f, text.Transform.Position.Y, 0.001f);

        StepSeconds(1f);
        Assert.True(done);
        Assert.False(text.Exists);
    }

    [Fact]
    public void A_sequence_plays_one_move_after_the_other_and_a_move_of_no_time_jumps_to_its_end()
    {
        var mover = new SceneObject("Card").Spawn().Transform;
        var there = new GlobalTransform(new Vector3(4f, 0f, 0f), Vector3.One, Quaternion.Identity);
        var back = new GlobalTransform(Vector3.Zero, Vector3.One, Quaternion.Identity);
        var sequence = new SequentialAnimation([new MoveAnimation(mover, 1f, back, there), new MoveAnimation(mover, 0f, there, back)]);

        sequence.Play(0f);
        sequence.Update(0.5f);
        Assert.Equal(2f, mover.Position.X, 0.001f);
        sequence.Update(1f);
        Assert.Equal(4f, mover.Position.X, 0.001f);
        sequence.Update(1.1f);
        Assert.True(sequence.IsPlaying);
        sequence.Update(1.2f);
        Assert.Equal(0f, mover.Position.X, 0.001f);
        sequence.Update(1.3f);
        Assert.False(sequence.IsPlaying);
    }

    [Fact]
    public void Parallel_animations_end_together_and_an_empty_set_ends_at_once()
    {
        var empty = new ParallelAnimation([]);
        empty.Play(0f);
        empty.Update(0f);
        Assert.False(empty.IsPlaying);

        var target = new SceneObject("Target").Spawn().Transform;
        var snap = new SnapAnimation(target, new SceneObject("Place").At(1f, 2f, 3f).Spawn().Transform, zOffset: 1f);
        var both = new ParallelAnimation([
            snap,
            new MoveAnimation(new SceneObject("Other").Spawn().Transform, 1f, GlobalTransform.IdentityTransform),
        ]);
        both.Play(0f);
        Assert.Equal(new Vector3(1f, 2f, 4f), target.Position);
        both.Update(0.5f);
        Assert.True(both.IsPlaying);
        both.Update(1f);
        Assert.False(both.IsPlaying);
    }

    [Fact]
    public void A_callback_without_its_entity_is_refused() =>
        Assert.Throws<ArgumentNullException>(() => new EntityActionCallback(null, _ => { }).DoIt());
}

public class PlaymatSidesTests : ClientFixture
{
    [Theory]
    [InlineData(PlatformKind.Android, false, new[] { "Left", "Right" })]
    [InlineData(PlatformKind.Linux, false, new[] { "Left", "Right" })]
    [InlineData(PlatformKind.IOS, false, new string[0])]
    [InlineData(PlatformKind.IOS, true, new[] { "Left", "Right" })]
    public void The_ground_beside_the_mat_is_left_out_on_an_iphone_unless_asked_for(
        PlatformKind platform,
        bool alwaysDisplay,
        string[] expected
    )
    {
        Device.Platform = platform;
        var sides = new SceneObject("Sides").With(new InstantiateSidesOfPlaymat { alwaysDisplay = alwaysDisplay }).Spawn();
        Step();

        Assert.Equal(expected, sides.Transform.Select(side => side.SceneObject.Name));
        Assert.All(sides.Transform, side => Assert.Equal(PlaymatScene.MatLayer, side.SceneObject.Layer));
    }

    [Theory]
    [InlineData("DeckCount")]
    [InlineData("DiscardCount")]
    public void The_opponents_pile_counts_read_the_right_way_up_for_the_player(string count)
    {
        Vector3 readingDirection(bool player1) =>
            PlaymatSide.Build(player1).Root.SelfAndDescendants().Single(piece => piece.Name == count).Transform.Right;

        var own = readingDirection(player1: true);
        var opponents = readingDirection(player1: false);

        Assert.True(Vector3.Distance(own, opponents) < 1e-3f, $"The player's count reads along {own}, the opponent's along {opponents}.");
    }
}

public class DeckBoxStyleTests : ClientFixture
{
    [Theory]
    [InlineData(null, DeckBoxType.TwoTone)]
    [InlineData("TRUE", DeckBoxType.KeeperBox)]
    [InlineData("no", DeckBoxType.TwoTone)]
    public void A_player_without_a_chosen_box_has_the_red_and_white_one_unless_the_keeper_box_is_switched_on(
        string? keeper,
        DeckBoxType expected
    )
    {
        var options = new Dictionary<string, string>();
        if (keeper is not null)
            options[string.Format(GameOptionKeys.KeeperBoxPattern, MatchStates.Player1)] = keeper;
        var match = new MatchInfo(
            new GameID(Guid.NewGuid()),
            [MatchStates.Player1],
            options,
            DeckDefinitions.DeckType.NONE,
            GameType.PVPGame
        );
        var style = new DeckBoxStyle(new PlayerGameExtras(MatchStates.Player1, match), new MatchSetupModel { MatchInfo = match });

        Assert.Equal((expected, DeckBoxStyle.Red, DeckBoxStyle.White), (style.DeckBoxType, style.TopColor, style.BottomColor));
    }

    [Theory]
    [InlineData("0.2, 0.4, 0.6", 0.2f, 0.4f, 0.6f)]
    [InlineData("1 0 0.5", 1f, 0f, 0.5f)]
    [InlineData("0.2, 0.4", 1f, 1f, 1f)]
    [InlineData("0.1, 0.2, 0.3, 0.4", 1f, 1f, 1f)]
    [InlineData("", 1f, 1f, 1f)]
    public void A_colour_text_of_three_numbers_is_read_and_any_other_gives_the_default(string text, float r, float g, float b) =>
        Assert.Equal(new Color(r, g, b, 1f), DeckBoxStyle.getColorFromString(text, DeckBoxStyle.White));
}

public class DragSwellTests : ClientFixture
{
    [Fact]
    public void A_drag_target_swells_and_rises_and_settles_back_once_the_drag_leaves_it()
    {
        var template = new SceneObject("Card").With<SubscriptionProvider>().AsTemplate().GetComponent<SubscriptionProvider>()!;
        new SceneObject("Renderers")
            .Tagged(Finder.TAG)
            .With<MatchConfiguration>()
            .With<RendererManager>()
            .With(
                new MatchRenderProvider
                {
                    Templates = new() { CardTemplate = template, UnintroducedCardTemplate = template },
                }
            )
            .Spawn();
        var card = new EntityComponent(new EntityID(Guid.NewGuid()), null, new MutableAttributes());
        _ = new DataComposition(card);
        var home = new GlobalTransform(new Vector3(1f, 0f, 1f), Vector3.One, Quaternion.Identity);
        new SceneObject("Bench").With(new FixedPlace { Card = card.Composition!, Place = home }).Spawn();
        var swell = new PileScaleRequester(card, new Vector3(1.3f, 1.3f, 1.3f)) { ChoiceOpen = () => true };
        var running = CommandUtil.Execute(swell);

        StepSeconds(1f);
        var held = RendererManager.Get().GetCards(int.MaxValue)[card.Composition!].Transform;
        Assert.Equal(1.3f, held.Scale.X, 0.01f);
        Assert.Equal(0.5f, held.Position.Y, 0.01f);
        Assert.False(swell.Complete);

        swell.SetActive(false);
        StepUntil(() => running.IsDone, 5f);
        Assert.True(swell.Complete);
        Assert.Equal(1f, RendererManager.Get().GetCards(int.MaxValue)[card.Composition!].Transform.Scale.X, 0.01f);
    }

    /// <summary>Shows one card at one place on the lowest layer.</summary>
    private sealed class FixedPlace : RenderRequester
    {
        public DataComposition Card = null!;
        public GlobalTransform Place;

        public override int Layer => (int)jux.playmat.Layer.PlayArea;

        protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards) =>
            setVisibility(cards, Card, Place, true);
    }
}

public class SlottedGridTests : ClientFixture
{
    [Fact]
    public void Stacks_skip_the_empty_slots_and_one_beyond_the_row_is_hidden()
    {
        SpawnRenderers();
        var slots = Enumerable
            .Range(0, 4)
            .Select(slot => new SceneObject($"Slot{slot}").At(slot, 0f, 0f).With(new Animator()).Spawn().GetComponent<Animator>()!)
            .ToList();
        var grid = new SceneObject("Grid").With(new SlottedGridLayout { slots = slots }).Spawn().GetComponent<SlottedGridLayout>()!;
        var cards = Enumerable
            .Range(0, 4)
            .Select(_ => new EntityComponent(new EntityID(Guid.NewGuid()), null, new MutableAttributes()))
            .ToList();
        cards.ForEach(card => _ = new DataComposition(card));
        Step();

        grid.SetContents(cards, [1], 0);
        var placed = RendererManager.Get().GetCards(int.MaxValue);
        Assert.Equal([0f, 2f, 3f], cards.Take(3).Select(card => placed[card.Composition!].Transform.Position.X));
        Assert.False(placed[cards[3].Composition!].Show);
    }
}

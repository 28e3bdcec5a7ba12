/*
 * Checks how a RenderAnimator takes compositions over from the layout and how the modules on a
 * RenderRoot alter the placement it works out. The first tests run whole: a requester places the
 * card at the target, an animator is initialised with the card map and its compositions, and
 * frames are stepped. The module tests use rootBetween to get one root with a start placement, an
 * end configuration and a static path, move the path by hand in place of an animation, and call
 * UpdateCard directly.
 */
namespace Quib.Client.Tests.render;

/// <summary>Render animators and the modules of their roots, over a renderer manager that shows each composition as one object.</summary>
public sealed class RenderRootTests : RendererFixture
{
    private readonly SceneObject target = new SceneObject("Target").Spawn();
    private readonly DataComposition card = new();
    private ObjectlessRenderRequester? layout;

    [Fact]
    public void An_animator_carries_a_card_to_a_moving_target_and_raises_its_end_signal()
    {
        // The requester calls placeAtTarget to fill in the card's configuration, so the layout
        // follows the target for as long as the test moves it.
        layout = new ObjectlessRenderRequester(placeAtTarget, 0);
        Step();
        var shown = Provider.RendererOf(card);
        Assert.Equal(Vector3.Zero, shown.Transform.Position);

        var animator = FlightTemplate(signalsItsEnd: true).Instantiate(Managers.Transform);
        animator.Initialize(RendererManager.Get().GetCards(AnimatorLayer), [card]);
        var started = Clock.Time;
        var running = animator.Run().Execute();

        // The layout moves on while the card is under way; the card keeps to the share of the way that the animation has reached.
        for (var frame = 0; frame < 10; frame++)
        {
            // Ten frames take the target to X = 100. At half of the flight time the card should
            // then be near 50, within 6 either way; one that jumped to the layout's place would be
            // at 100.
            target.Transform.Position += new Vector3(10f, 0f, 0f);
            Step();
        }
        var share = (float)(Clock.Time - started) / FlightSeconds;
        Assert.False(running.IsDone);
        Assert.InRange(shown.Transform.Position.X, 100f * share - 6f, 100f * share + 6f);

        StepUntil(() => running.IsDone, 2f, "the end signal");
        // The end signal comes with the card exactly on the target where it is now, not where it
        // was when the flight began.
        Assert.Equal(target.Transform.Position, Provider.RendererOf(card).Transform.Position);

        // Gone, the animator hands the card back to the layout.
        target.Transform.Position = new Vector3(-50f, 0f, 0f);
        animator.SelfDestruct();
        Step(2);
        Assert.Equal(new Vector3(-50f, 0f, 0f), Provider.RendererOf(card).Transform.Position);
    }

    [Fact]
    public void A_composition_that_the_map_lacks_is_named_and_extra_roots_write_nothing()
    {
        layout = new ObjectlessRenderRequester(placeAtTarget, 0);
        Step();
        var stranger = new DataComposition();
        stranger.Add(new NameData(new Attribute<LocalizableText>(AttributeIds.Name, new LocalizableText("Wanderer"), null, null)));
        var animator = FlightTemplate(signalsItsEnd: true).Instantiate(Managers.Transform);

        // The composition is given a name so that the message can be checked for it; the
        // comparison ignores case.
        var error = Assert.Throws<ArgumentException>(() => animator.Initialize(RendererManager.Get().GetCards(AnimatorLayer), [stranger]));
        Assert.Contains("wanderer", error.Message, StringComparison.OrdinalIgnoreCase);
        // The failed start leaves nothing half set for the next collection to trip over.
        Step();

        // One root, two compositions: the second is left to the layout.
        var other = new DataComposition();
        var cards = RendererManager.Get().GetCards(AnimatorLayer);
        // The second composition borrows the card's configuration just to be in the map, as
        // Initialize throws for one that is missing.
        cards[other] = cards[card];
        animator.Initialize(cards, [card, other]);
        Assert.Equal([card, other], animator.Compositions);
        Step();
        // The layout asks for the card alone and the only root belongs to it, so no renderer was
        // ever made for the other composition.
        Assert.Throws<KeyNotFoundException>(() => Provider.RendererOf(other));
    }

    [Fact]
    public void Waiting_for_no_animator_warns_and_ends_at_once()
    {
        // Run can be called on null, and the result is already done after Execute, so code that
        // waits for a missing animator does not hang.
        var running = ((RenderAnimator?)null).Run().Execute();
        Assert.True(running.IsDone);
        Assert.Single(Logged, entry => entry.Severity == LogSeverity.Warning);
    }

    /// <summary>
    /// Start is at X = 0, end at 10 and the animation at 50. The animation gets the weight that the
    /// other two leave: 0.25 * 0 + 0.25 * 10 + 0.5 * 50 = 27.5. When the weights add up to more
    /// than one they are divided by their sum, so 0.6 and 0.6 become 0.5 each and give 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 50f, 0f, 0f)] // no weight: as animated
    [InlineData(0.6f, 0.6f, 5f, 0.5f, 0.5f)] // normalised to halves: halfway from start to end, the animation no longer counts
    [InlineData(0f, 1f, 10f, 0f, 1f)] // on the end placement
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    [InlineData(0.25f, 0.25f, 27.5f, 0.25f, 0.25f)] // a quarter each, and half left to the animation
    public void Blend_weights_mix_the_start_the_end_and_the_animated_placement(
        float start,
        float end,
        float expectedX,
        float storedStart,
        float storedEnd
    )
    {
        var (root, config, path) = rootBetween(new(0f, 0f, 0f), new(10f, 0f, 0f), new PositionBlendRootModule());
        var blend = root.GetComponent<PositionBlendRootModule>()!;
        (blend.positionStartBlend, blend.positionEndBlend) = (start, end);
        path.Transform.Position = new Vector3(50f, 0f, 0f);

        root.UpdateCard(card, config);

        Assert.Equal(expectedX, root.Transform.Position.X, 0.001f);
        // The normalised weights are written back to the module's fields, where the next update
        // finds them.
        Assert.Equal((storedStart, storedEnd), (blend.positionStartBlend, blend.positionEndBlend));
    }

    [Fact]
    public void Rotation_and_scale_blends_without_weight_leave_the_animated_pose()
    {
        var (root, config, path) = rootBetween(
            new(0f, 0f, 0f),
            new(10f, 0f, 0f),
            new RotationBlendRootModule(),
            new ScaleBlendRootModule()
        );
        var animated = Quaternion.Euler(0f, 0f, 30f);
        (path.Transform.Rotation, path.Transform.LocalScale) = (animated, new Vector3(2f, 2f, 2f));
        // Replaces the end placement from rootBetween, so that the start (no turn, size 1), the
        // animated pose (30 degrees, size 2) and the end (90 degrees, size 4) all differ and a
        // mix-up would show.
        config.Transform = new GlobalTransform(new Vector3(10f, 0f, 0f), new Vector3(4f, 4f, 4f), Quaternion.Euler(0f, 0f, 90f));

        root.UpdateCard(card, config);
        Assert.Equal(animated, root.Transform.Rotation);
        Assert.Equal(2f, root.Transform.WorldScale.X, 0.001f);

        // Full weight on the end leaves nothing for the animated pose, so the root takes the 90
        // degrees and the size 4 exactly.
        root.GetComponent<RotationBlendRootModule>()!.rotationEndBlend = 1f;
        root.GetComponent<ScaleBlendRootModule>()!.scaleEndBlend = 1f;
        root.UpdateCard(card, config);
        Assert.Equal(90f, root.Transform.Rotation.EulerAngles.Z, 0.01f);
        Assert.Equal(4f, root.Transform.WorldScale.Y, 0.001f);
    }

    /// <summary>
    /// The real way is twice the authored one. With full stretch the height doubles as well, 4 * 2
    /// = 8; with none it stays 4. In both cases halfway along the path is X = 10.
    /// </summary>
    [Theory]
    [InlineData(1f, 20f, 8f)] // the arc grows with the distance
    [InlineData(0f, 20f, 4f)] // or keeps its authored height
    public void A_stretched_flight_lays_the_authored_arc_over_the_real_distance(float stretch, float x, float height)
    {
        // Authored: from the origin to (10, 0, 0), 4 high halfway. Real: from the origin to (20, 0, 0).
        var (root, config, path) = rootBetween(new(0f, 0f, 0f), new(20f, 0f, 0f), new StretchCurveRootModule { StretchHeight = stretch });

        // Before its first late frame, when it takes the flight's start, it holds the root on the start placement.
        path.Transform.Position = new Vector3(5f, 4f, 0f);
        root.UpdateCard(card, config);
        Assert.Equal(Vector3.Zero, root.Transform.Position);

        // The path has to be back at the origin before this step, because its position in that
        // late frame is taken as the start of the authored flight. Left at (5, 4, 0), it would
        // shift the whole curve.
        path.Transform.Position = Vector3.Zero;
        Step();
        path.Transform.Position = new Vector3(5f, 4f, 0f);
        root.UpdateCard(card, config);
        Assert.Equal(new Vector3(x / 2f, height, 0f), root.Transform.Position);
    }

    [Fact]
    public void A_flight_to_the_same_spot_only_rises_or_falls_and_one_with_no_authored_extent_is_left_alone()
    {
        var (root, config, path) = rootBetween(new(0f, 0f, 0f), new(0f, 6f, 0f), new StretchCurveRootModule());
        Step();
        path.Transform.Position = new Vector3(5f, 4f, 0f);
        root.UpdateCard(card, config);
        // Start and end differ in height alone. Halfway along the authored 10 gives half of the
        // rise of 6, and neither the 5 sideways nor the arc's 4 comes through.
        Assert.Equal(new Vector3(0f, 3f, 0f), root.Transform.Position);

        // The authored flight now goes straight up and has no sideways length to measure progress
        // by, so the root simply takes the path's position.
        path.AnimationEndPoint = new(0f, 5f, 0f);
        path.Transform.Position = new Vector3(1f, 2f, 0f);
        root.UpdateCard(card, config);
        Assert.Equal(new Vector3(1f, 2f, 0f), root.Transform.Position);
    }

    [Fact]
    public void An_override_moves_the_end_placement_and_an_empty_one_leaves_it()
    {
        var (root, config, _) = rootBetween(new(0f, 0f, 0f), new(10f, 0f, 0f), new OverrideEndPointRootModule());
        var elsewhere = new GlobalTransform(new Vector3(0f, 30f, 0f), Vector3.One, Quaternion.Identity);
        root.UpdateCard(card, config);
        // The module works on the configuration passed to UpdateCard, so that is what is checked
        // here, not the root. With Override unset, the end placement stays at 10.
        Assert.Equal(new Vector3(10f, 0f, 0f), config.Transform.Position);

        root.GetComponent<OverrideEndPointRootModule>()!.Override = elsewhere;
        root.UpdateCard(card, config);
        Assert.Equal(elsewhere, config.Transform);
    }

    [Fact]
    public void A_path_offset_adds_the_path_as_the_root_maps_it_to_the_start_position()
    {
        var (root, config, path) = rootBetween(new(3f, 0f, 0f), new(10f, 0f, 0f), new OffsetWithPathRootModule());
        path.Transform.LocalPosition = new Vector3(2f, 1f, 0f);

        // The path's local position counts twice: once as the pose that the root takes, once as
        // the offset mapped from that pose, which gives (4, 2, 0). Adding the start (3, 0, 0)
        // makes (7, 2, 0).
        root.UpdateCard(card, config);

        // The root first takes the path's pose, (2, 1, 0), and maps the path's offset from there.
        Assert.Equal(new Vector3(7f, 2f, 0f), root.Transform.Position);
    }

    [Fact]
    public void An_unscaled_effect_follows_the_root_s_place_and_turn_at_its_own_size()
    {
        var effect = new SceneObject("Sparkle").Spawn().Transform;
        effect.LocalScale = new Vector3(3f, 3f, 3f);
        var (root, config, path) = rootBetween(new(0f, 0f, 0f), new(10f, 0f, 0f), new UnscaledEffectRootModule { UnscaledEffect = effect });
        (path.Transform.Position, path.Transform.Rotation, path.Transform.LocalScale) = (
            new Vector3(4f, 5f, 0f),
            Quaternion.Euler(0f, 0f, 90f),
            new Vector3(0.5f, 0.5f, 0.5f)
        );

        root.UpdateCard(card, config);

        // The path's scale of 0.5 reaches the root but not the effect, which keeps its own 3.
        Assert.Equal((new Vector3(4f, 5f, 0f), new Vector3(3f, 3f, 3f)), (effect.Position, effect.LocalScale));
        // Compared by angle, since the rotation may differ by rounding.
        Assert.True(Quaternion.Angle(Quaternion.Euler(0f, 0f, 90f), effect.Rotation) < 0.1f);
    }

    /// <summary>
    /// A live root whose composition started at one place and is wanted at another. The animation moves its static path, whose
    /// authored flight ends at (10, 0, 0).
    /// </summary>
    private static (RenderRoot Root, VisibilityConfiguration Config, RenderRootStaticPath Path) rootBetween(
        Vector3 from,
        Vector3 to,
        params Component[] modules
    )
    {
        // This is the start placement, stored on the root as InitialConfig. The end is returned to
        // the caller, who passes it to UpdateCard and may change it first.
        var start = new MatchConfigurationSet().Visibility;
        start.Transform = new GlobalTransform(from, Vector3.One, Quaternion.Identity);
        var path = new SceneObject("Path").With(
            out RenderRootStaticPath staticPath,
            new RenderRootStaticPath { AnimationEndPoint = new(10f, 0f, 0f) }
        );
        // The root stays inactive while the animator is spawned, so that InitialConfig is set
        // before the root and its modules first become active.
        var root = new SceneObject("Root")
            .With(modules)
            .With(out RenderRoot rendered, new RenderRoot { StaticPath = staticPath })
            .Inactive();
        new SceneObject("Animator", path, root).With(new RenderAnimator { RenderLayer = AnimatorLayer }).Spawn();
        rendered.InitialConfig = start;
        root.SetActive(true);
        var end = new MatchConfigurationSet().Visibility;
        end.Transform = new GlobalTransform(to, Vector3.One, Quaternion.Identity);
        return (rendered, end, staticPath);
    }

    /// <summary>
    /// Reads the target afresh on each call, so moving the target is all a test needs to do to move
    /// the layout. Show is set too, to have the card displayed.
    /// </summary>
    private void placeAtTarget(Dictionary<DataComposition, VisibilityConfiguration> cards, ObjectlessRenderRequester requester)
    {
        var config = requester.GetConfig(cards, card);
        (config.Transform, config.Show) = (new GlobalTransform(target.Transform), true);
    }
}

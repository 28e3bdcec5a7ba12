using jux.playmat;

namespace Quib.Client.Tests.playmat;

/// <summary>The animators of a playmat card, driven by the flags that the board's requesters set on its configuration.</summary>
public sealed class CardAnimatorTests : ThemedFixture
{
    public CardAnimatorTests() => Managers.WithContentManagers();

    [Fact]
    public void The_flags_light_the_card_and_its_tokens_but_leave_a_hidden_token_alone()
    {
        var card = Templates.Load(PlaymatCardTemplates.Card)!.Instantiate().GetComponent<CardAnimatorController>()!;
        card.PoisonToken!.SceneObject.SetActive(false);
        Step();

        card.SetData(
            new AnimatorConfig
            {
                RootFlag = true,
                Burned = true,
                Poisoned = true,
            }
        );
        StepSeconds(0.5f);

        Assert.True(card.animatorRoot.GetBool(CardAnimatorController.AbilityMenuParameter));
        Assert.True(card.BurnToken!.GetBool(CardAnimatorController.BurnedParameter));
        Assert.True(card.BurnToken.SceneObject.FindChild("Token")!.ActiveSelf);
        Assert.False(card.PoisonToken.GetBool(CardAnimatorController.PoisonedParameter));
        Assert.True(card.SceneObject.FindChild("Face/MenuGlow")!.ActiveSelf);

        // The effects come into force on a card that is already drawn.
        var effects = new MutableAttribute<SpecialVisualization[]>(AttributeIds.Visualizations);
        card.GetComponent<SubscriptionProvider>()!.SetData(new DataComposition(new VisualizationsData(effects)));
        StepSeconds(0.5f);
        effects.Set([
            new() { DisplayType = VisualizationTypes.HPMaxUp, Arrow = VisualizationArrows.Positive },
            new() { DisplayType = VisualizationTypes.CannotRetreat, Arrow = VisualizationArrows.Negative },
        ]);
        StepSeconds(0.5f);
        // A card without card data has no picture to load; that complaint is not what this test is about.
        TakeErrors();
        Assert.True(card.SceneObject.FindChild("Face/StatusMarkers/StatusMarker1/Up")!.ActiveSelf);
        Assert.True(card.SceneObject.FindChild("Face/StatusMarkers/StatusMarker2/Down")!.ActiveSelf);

        card.SetData(new AnimatorConfig());
        StepSeconds(0.5f);
        Assert.False(card.BurnToken.SceneObject.FindChild("Token")!.ActiveSelf);
        Assert.False(card.SceneObject.FindChild("Face/MenuGlow")!.ActiveSelf);
    }
}

/// <summary>The burn and poison tokens of a playmat card, as its template lays them out.</summary>
public sealed class ConditionTokenTests : ThemedFixture
{
    public ConditionTokenTests() => Managers.WithContentManagers();

    [Fact]
    public void Burn_and_poison_tokens_carry_symbols_of_their_own_and_lie_clear_of_the_energy_pips_at_the_foot()
    {
        var card = Templates.Load(PlaymatCardTemplates.Card)!.Instantiate().Spawn();
        var burn = card.FindChild("Face/Burn/Token")!;
        var poison = card.FindChild("Face/Poison/Token")!;
        string symbolOf(SceneObject token) => token.FindChild(PlaymatCardTemplates.SymbolName)!.GetComponent<SpriteWidget>()!.SpriteName!;
        Assert.Equal(Icons.Flame, symbolOf(burn));
        Assert.Equal(Icons.Drop, symbolOf(poison));

        // The first pip of the row along the foot hangs from its anchor; each token's disc and that pip's must not meet.
        var pip = card.FindChild("EnergyPips")!.Transform.Position;
        var pipReach = (PlaymatCardTemplates.PipPixels / 2f + 3f) / BoardPrint.PixelsPerUnit;
        foreach (var token in new[] { burn, poison })
        {
            var disc = token.FindChild("Rim")!;
            var middle = disc.Transform.Position;
            var reach = Ui.SizeOf(disc).X / 2f / BoardPrint.PixelsPerUnit;
            Assert.True(middle.Z - reach > pip.Z + pipReach, $"{token.Parent!.Name}'s token lies above the energy pips");
        }
        Assert.True(
            poison.FindChild("Rim")!.Transform.Position.X - burn.FindChild("Rim")!.Transform.Position.X
                > Ui.SizeOf(burn.FindChild("Rim")!).X / BoardPrint.PixelsPerUnit,
            "the two tokens stand apart"
        );
        TakeErrors();
    }

    [Fact]
    public void The_tokens_and_markers_lie_over_the_picture_where_they_hide_no_word_of_the_face_and_none_hides_another()
    {
        var card = Templates.Load(PlaymatCardTemplates.Card)!.Instantiate().Spawn();
        // Each mark's disc on the card lying flat: its middle across and up the card, and its reach, in the face's pixels.
        (Vector2 Middle, float Reach) disc(string path)
        {
            var rim = card.FindChild($"Face/{path}/Rim")!;
            var at = rim.Transform.Position * BoardPrint.PixelsPerUnit;
            return (new Vector2(at.X, at.Z), Ui.SizeOf(rim).X / 2f);
        }
        var marks = new Dictionary<string, (Vector2 Middle, float Reach)>
        {
            ["burn"] = disc("Burn/Token"),
            ["poison"] = disc("Poison/Token"),
            ["first marker"] = disc("StatusMarkers/StatusMarker1/Up"),
            ["second marker"] = disc("StatusMarkers/StatusMarker2/Down"),
            ["damage"] = disc("Damage/Token"),
        };
        // The face's border is as wide as a disc's rim: a disc may reach over it, but no further off the card.
        const float rim = 3f;
        var halfWidth = BoardPrint.CardWidth / 2f * BoardPrint.PixelsPerUnit;
        // The damage counter stands at the right, beside the tabs that ride the picture's foot at the left.
        foreach (var (name, (middle, reach)) in marks.Where(mark => mark.Key != "damage"))
        {
            Assert.True(middle.Y - reach >= PlaymatCardTemplates.PictureFoot - 0.5f, $"the {name} reaches down over the words of the face");
            Assert.True(middle.Y + reach <= PlaymatCardTemplates.PictureTop + 0.5f, $"the {name} reaches up over the card's name");
            Assert.True(MathF.Abs(middle.X) + reach <= halfWidth + rim + 0.5f, $"the {name} hangs off the card's side");
        }
        // Side by side, two discs may overlap by a rim, as coins laid in a row do, but no more.
        var pairs = marks.SelectMany(
            one => marks.Where(other => string.CompareOrdinal(one.Key, other.Key) < 0),
            (one, other) => (one, other)
        );
        foreach (var (one, other) in pairs)
            Assert.True(
                Vector2.Distance(one.Value.Middle, other.Value.Middle) >= one.Value.Reach + other.Value.Reach - rim - 0.5f,
                $"the {one.Key} and the {other.Key} cover each other"
            );
        TakeErrors();
    }

    [Fact]
    public void A_full_row_of_energy_pips_overhangs_both_sides_of_its_card_alike_and_by_less_than_half_a_pip()
    {
        var card = Templates.Load(PlaymatCardTemplates.Card)!.Instantiate().Spawn();
        var first = card.FindChild("EnergyPips")!.Transform.LocalPosition.X;
        var last = first + PlaymatCardTemplates.EnergyPipStep * (PlaymatCardTemplates.EnergyPipsInRow - 1);
        var radius = (PlaymatCardTemplates.PipPixels / 2f + 3f) / BoardPrint.PixelsPerUnit;

        var left = -BoardPrint.CardWidth / 2f - (first - radius);
        var right = last + radius - BoardPrint.CardWidth / 2f;

        Assert.Equal(left, right, 3);
        Assert.InRange(right, 0f, radius);
        Assert.InRange(PlaymatCardTemplates.EnergyPipStep, radius, 2f * radius);
        TakeErrors();
    }
}

/// <summary>The two status markers of a playmat card, which follow the lasting effects on it.</summary>
public sealed class StatusMarkerTests : ThemedFixture
{
    private readonly MutableAttribute<SpecialVisualization[]> effects = new(AttributeIds.Visualizations);
    private readonly SpecialVisualizationsRenderer markers;

    public StatusMarkerTests()
    {
        var provider = new SceneObject("Card").With<SubscriptionProvider>();
        markers = new SceneObject(
            "Markers",
            new SceneObject("One").With(new Animator(MarkerController())),
            new SceneObject("Two").With(new Animator(MarkerController()))
        )
            .With(out SpecialVisualizationsRenderer renderer, new SpecialVisualizationsRenderer())
            .As(out var root)
            .GetComponent<SpecialVisualizationsRenderer>()!;
        renderer.StatusEffectMarker1 = root.FindChild("One")!.GetComponent<Animator>()!;
        renderer.StatusEffectMarker2 = root.FindChild("Two")!.GetComponent<Animator>()!;
        provider.Holding(root).Spawn().GetComponent<SubscriptionProvider>()!.SetData(new DataComposition(new VisualizationsData(effects)));
        Step();
    }

    private static AnimatorController MarkerController() =>
        new AnimatorController()
            .Parameter(SpecialVisualizationsRenderer.PositiveParameter, ParameterKind.Bool)
            .Parameter(SpecialVisualizationsRenderer.NegativeParameter, ParameterKind.Bool)
            .Parameter(SpecialVisualizationsRenderer.InstantParameter, ParameterKind.Bool)
            .State("Idle", new AnimationClip("Idle"));

    private static string Shown(Animator marker) =>
        marker.GetBool(SpecialVisualizationsRenderer.PositiveParameter) ? "+"
        : marker.GetBool(SpecialVisualizationsRenderer.NegativeParameter) ? "-"
        : "";

    [Theory]
    [InlineData(true, true, true, "+", "-")]
    [InlineData(true, true, false, "-", "+")]
    [InlineData(true, false, true, "+", "")]
    [InlineData(false, true, true, "-", "")]
    [InlineData(false, false, true, "", "")]
    public void The_markers_show_the_kinds_of_effect_on_the_card(
        bool helpful,
        bool harmful,
        bool appendNegative,
        string first,
        string second
    )
    {
        markers.AppendNegativeIfBoth = appendNegative;
        List<SpecialVisualization> given = [];
        if (helpful)
            given.Add(new() { DisplayType = VisualizationTypes.HPMaxUp, Arrow = VisualizationArrows.Positive });
        if (harmful)
            given.Add(new() { DisplayType = VisualizationTypes.CannotRetreat, Arrow = VisualizationArrows.Negative });
        effects.Set([.. given]);
        Step();

        Assert.Equal((first, second), (Shown(markers.StatusEffectMarker1), Shown(markers.StatusEffectMarker2)));
    }
}

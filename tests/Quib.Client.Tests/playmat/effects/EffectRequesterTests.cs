/*
 * Checks how EffectRequester hands out effects by key, and how the effects behave once they are on
 * the board. The constructor adds the resource loader first, then spawns the requester and steps a
 * frame so that both are started. The tests ask for an instance through GetInstance and look at
 * its EffectObject; the requester's Instances list shows which ones it still holds. Effects tied
 * to a card are checked after Manager.GetCards, with no frame stepped in between, while the damage
 * number and the ring are checked as time is stepped on.
 */
namespace Quib.Client.Tests.playmat.effects;

public sealed class EffectRequesterTests : BoardFixture
{
    /// <summary>A card's printed face lies a few hundredths of a unit over its place.</summary>
    private const float AboveTheFace = 0.1f;

    private readonly EffectRequester requester;
    private readonly ResourceLoader resources;

    public EffectRequesterTests()
    {
        resources = Managers.AddComponent<ResourceLoader>();
        requester = new SceneObject("Effects").With<EffectRequester>().Spawn().GetComponent<EffectRequester>()!;
        Step();
    }

    [Fact]
    public void A_missing_effect_is_served_by_its_fallback_from_then_on_and_a_preload_makes_nothing()
    {
        var first = requester.GetInstance("playmat/effects/NoSuchFlare", PlaymatEffectTemplates.Default);
        // The second fallback does not exist either. Sparkle still comes back because the key was
        // bound to the first call's fallback.
        var second = requester.GetInstance("playmat/effects/NoSuchFlare", "playmat/effects/AlsoMissing");
        requester.PreloadInstance(PlaymatEffectTemplates.MinSpecHit, overridePosition: false, preload: true);

        Assert.Equal(["Sparkle", "Sparkle"], new[] { first, second }.Select(effect => effect.EffectObject.Name));
        Assert.True(resources.Contains(PlaymatEffectTemplates.MinSpecHit));
        // The two come from the GetInstance calls; the preload loaded its resource without adding
        // an instance.
        Assert.Equal(2, requester.Instances.Count);
        // A key not used before is needed here, since the earlier one already has a fallback bound
        // to it. This call throws although the fallback it is given can be loaded.
        Assert.Throws<InvalidOperationException>(() =>
            requester.GetUniqueEffect("playmat/effects/NoSuchFlare2", PlaymatEffectTemplates.Default, false, true)
        );
    }

    [Fact]
    public void A_weak_device_takes_a_cheap_effect_tinted_by_the_first_type_the_key_names()
    {
        new SceneObject("Provider")
            .Tagged(Finder.TAG)
            .With(new PlaymatProvider { WaterMinSpec = Color.Blue, DarknessMinSpec = Color.Black })
            .Spawn();
        // Drops earlier lookups, so that the provider just spawned is the one found.
        Finder.ClearCache();
        Managers.AddComponent(new MinSpecUtil { ForceMinSpec = true });
        // The requester from the constructor started before the provider and the forced weak
        // device were there, so a new one is started with both in place.
        var restarted = new SceneObject("Effects2").With<EffectRequester>().Spawn().GetComponent<EffectRequester>()!;
        Step();

        var effect = restarted.GetInstance("effects/DarknessWaterDamage", overridePosition: false, minspec: true);
        var plain = restarted.GetInstance("effects/NeutralDamage", overridePosition: false, minspec: true);

        Assert.Equal(["Hit", "Hit"], new[] { effect, plain }.Select(instance => instance.EffectObject.Name));
        // Darkness stands earlier in the key, yet the colour is Water's: the position of the names
        // in the text does not decide.
        Assert.Equal(Color.Blue, restarted.GetColorForKey("effects/DarknessWaterDamage"));
        // The drawn colour is the material's: the tinted burst is blue, and the burst of a key that names no type stays white.
        Assert.Equal(Color.Blue, drawnTint(effect));
        Assert.Equal(Color.White, drawnTint(plain));
    }

    /// <summary>
    /// Reads the first emitter found under the effect, and fails on an effect that has no emitter
    /// or no material.
    /// </summary>
    private static Color drawnTint(PlaymatEffectInstance instance) =>
        instance.EffectObject.GetComponentInChildren<ParticleEmitter>()!.Material!.GetColor(ShaderProperty.Color);

    [Fact]
    public void An_effect_follows_its_card_keeps_its_place_while_the_card_is_not_drawn_and_leaves_once_destroyed()
    {
        var card = AddCard(Entities.Player1Zones.Hand!, 50);
        // With a single slot, a card in this area lies at the area's own position, which gives the
        // expected point (3, 0, 0).
        var area = new SceneObject("Hand")
            .With<LayoutBounds>()
            .With(new LineOfSlots { Count = 1 })
            .With<EntityPlayArea>()
            .At(3f, 0f, 0f)
            .Spawn();
        Step();
        area.GetComponent<EntityPlayArea>()!.AddEntity(card);
        var effect = requester.GetInstance(PlaymatEffectTemplates.Default, PlaymatEffectTemplates.Default);
        effect.Configure(card, followRotation: false);

        Manager.GetCards(int.MaxValue);
        Assert.Equal(new Vector3(3f, 0f, 0f), effect.EffectObject.Transform.Position);

        // Out of the area the card has no place to follow. The effect must stay at its last point
        // instead of jumping to the origin.
        area.GetComponent<EntityPlayArea>()!.RemoveAllEntities();
        Manager.GetCards(int.MaxValue);
        Assert.Equal(new Vector3(3f, 0f, 0f), effect.EffectObject.Transform.Position);

        effect.EffectObject.DestroyNow();
        Manager.GetCards(int.MaxValue);
        Assert.Empty(requester.Instances);
    }

    [Fact]
    public void A_damage_number_shows_its_amount_and_rider_and_goes_when_its_flight_is_over()
    {
        GameText.Start();
        var hit = requester.GetInstance(PlaymatEffectTemplates.DamageNumber, PlaymatEffectTemplates.DamageNumber);
        var number = hit.EffectObject.GetComponent<NumericFlyText>()!;
        number.Amount = 60;
        number.SetRider("+20", number.DamageIncreaseStyle);
        Step();

        Assert.Equal(("60", "+20"), (number.Text.Text, number.Rider.Text));
        // The test destroys nothing itself: the effect has to remove itself once its duration is
        // over, and the extra tenth of a second carries the time past that end.
        StepSeconds(number.Duration() + 0.1f);
        Assert.False(hit.EffectObject.Exists);
    }

    [Fact]
    public void A_damage_number_rises_from_over_the_face_of_the_card_it_flies_off()
    {
        GameText.Start();
        var hit = requester.GetInstance(PlaymatEffectTemplates.DamageNumber, PlaymatEffectTemplates.DamageNumber);
        var number = hit.EffectObject.GetComponent<NumericFlyText>()!;
        number.Amount = 30;
        Step();
        var start = number.Text.Transform.Position.Y;

        // Half the flight, so that the number has moved but still exists to be measured.
        StepSeconds(number.Duration() / 2f);
        Assert.InRange(start, AboveTheFace, float.MaxValue);
        Assert.True(number.Text.Transform.Position.Y > start, "The number does not rise.");
    }

    [Fact]
    public void The_ring_of_a_given_card_stays_within_a_few_cards_of_it_as_it_swells()
    {
        var ring = requester.GetInstance(PlaymatEffectTemplates.Associate, PlaymatEffectTemplates.Default).EffectObject;
        var widths = new List<float>();
        // Four samples about 0.15 seconds apart, starting after the first frame, cover roughly the
        // first half second of the ring.
        for (var step = 0; step < 4; step++)
        {
            Step();
            // A sprite's scale is its size.
            widths.Add(MathF.Abs(ring.GetComponentInChildren<SpriteWidget>()!.Transform.WorldScale.X));
            StepSeconds(0.15f);
        }

        // The lower bound catches a ring that has shrunk to nothing, the upper one a ring that
        // covers the board.
        Assert.All(widths, width => Assert.InRange(width, 0.1f, BoardPrint.CardWidth * 3f));
        // Only the first and last samples are compared, so the ring need not grow at every step
        // between them.
        Assert.True(widths[^1] > widths[0], "The ring does not swell.");
    }
}

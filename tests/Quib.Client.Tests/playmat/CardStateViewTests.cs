/*
 * Checks how the state of a card or player shows on the board. Tests about how a card lies place
 * it with ActiveWith and read its configuration from the board's Manager. The others build a small
 * object around one renderer, hand it an entity's composition through SubscriptionProvider, change
 * the entity and read the object again. Those need a Step after each change, before the result is
 * read.
 */
using FreeTypePlugin;
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat;

public sealed class CardStateViewTests : BoardFixture
{
    public CardStateViewTests() => GameText.Start();

    /// <summary>
    /// In the first row both conditions could turn the card, and Asleep, listed first, wins: -90
    /// and not the 180 of Confused. Poisoned after Confused leaves the 180 alone, and Burned by
    /// itself turns nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { SpecialConditions.Asleep, SpecialConditions.Confused }, -90f)]
    [InlineData(new[] { SpecialConditions.Paralyzed }, 90f)]
    [InlineData(new[] { SpecialConditions.Confused, SpecialConditions.Poisoned }, 180f)]
    [InlineData(new[] { SpecialConditions.Burned }, 0f)]
    public void A_card_lies_turned_for_its_first_condition_and_tells_its_animators_of_burn_and_poison(
        SpecialConditions[] conditions,
        float yaw
    )
    {
        var card = ActiveWith(conditions);

        var config = ConfigOf(Manager.GetCards(int.MaxValue), card)!;
        // Compared by where forward points, because a quaternion and its negative are the same
        // turn with different components.
        Assert.True(config.Transform.Rotation * Vector3.Forward == Quaternion.Euler(0f, yaw, 0f) * Vector3.Forward);
        var animator = config.Setting<AnimatorConfig>()!;
        // Both flags are compared in every row, so a flag set without its condition fails too.
        Assert.Equal(
            (conditions.Contains(SpecialConditions.Burned), conditions.Contains(SpecialConditions.Poisoned)),
            (animator.Burned, animator.Poisoned)
        );
    }

    [Fact]
    public void A_knocked_out_card_lies_as_its_knockout_lays_it_and_not_turned_for_its_sleep()
    {
        // As on the board: the knockout area on an object of its own, known to the board's provider.
        var area = new SceneObject("Knockouts").With<KnockoutArea>().Spawn().GetComponent<KnockoutArea>()!;
        Board.AddComponent(new PlaymatProvider { knockoutPile = area, controller = new PlaymatController() });
        var card = ActiveWith([SpecialConditions.Asleep]);
        // The card is still Asleep, which alone would turn it by -90, so the area's activeRotation
        // has to win over the condition.
        area.Add(card, kickout: false);

        var config = ConfigOf(Manager.GetCards(int.MaxValue), card)!;
        Assert.True(config.Transform.Rotation * Vector3.Forward == Quaternion.Euler(area.activeRotation) * Vector3.Forward);
    }

    /// <summary>
    /// The label is the amount divided by ten, and stays empty up to 10 for poison and 20 for burn:
    /// poison 20 gives "2", burn 30 gives "3". In the last row the card's own burn is 0, so the
    /// player's 40 counts and gives "4".
    /// </summary>
    [Theory]
    [InlineData(SpecialConditions.Poisoned, 10, 0, "")]
    [InlineData(SpecialConditions.Poisoned, 20, 0, "2")]
    [InlineData(SpecialConditions.Burned, 20, 0, "")]
    [InlineData(SpecialConditions.Burned, 30, 0, "3")]
    [InlineData(SpecialConditions.Burned, 0, 40, "4")]
    public void Counters_show_only_above_the_usual_amount_and_burn_falls_back_to_the_players(
        SpecialConditions condition,
        int cardAmount,
        int playerAmount,
        string shown
    )
    {
        Managers.AddComponent<EntitiesProvider>().Initialize(Entities);
        Entities.ModifyAttribute(Entities.Player1Zones.Player!.EntityID, A.BurnAmount.Factory(playerAmount));
        // Both amounts get the same value, so only the renderer's SpecialCondition decides the
        // outcome: 20 shows "2" for poison and nothing for burn.
        var card = AddCard(Entities.Player1Zones.ActiveVexling!, 90, A.PoisonAmount.Factory(cardAmount), A.BurnAmount.Factory(cardAmount));
        var symbol = new SceneObject("Symbol").Spawn();
        var label = new SceneObject("Counters")
            .With<SubscriptionProvider>()
            .With<FreeTypePluginTextArea>()
            .With(new SpecialConditionCountLabelRenderer { SpecialCondition = condition, Symbol = symbol })
            .Spawn();
        label.GetComponent<SubscriptionProvider>()!.SetData(card.Composition);
        Step();

        // A text that was never written may be null, which counts as empty here.
        Assert.Equal(shown, label.GetComponent<FreeTypePluginTextArea>()!.Text ?? "");
        // The token's symbol gives way to a count, and stands alone without one.
        Assert.Equal(shown.Length == 0, symbol.ActiveSelf);
    }

    [Fact]
    public void Pending_damage_shows_until_it_is_cleared_and_reads_from_the_owners_side()
    {
        Managers.AddComponent<EntitiesProvider>().Initialize(Entities);
        var card = AddCard(Entities.Player1Zones.ActiveVexling!, 90);
        // Moves a card made for the first player under the second player's active zone; the half
        // turn checked below goes with that place.
        card.GetOne<ParentEntityData>().SetParent(Entities.Player2Zones.ActiveVexling);
        var sparks = new SceneObject("Sparks").With<ParticleEmitter>();
        var number = new SceneObject("Pending").With<SubscriptionProvider>().With<FreeTypePluginTextArea>().Holding(sparks).Spawn();
        // Added after Spawn, so that Particles can point to the emitter on the spawned object's
        // own child.
        number.AddComponent(new PendingDamageRenderer { Particles = number.Transform.Find("Sparks")!.GetComponent<ParticleEmitter>()! });
        number.GetComponent<SubscriptionProvider>()!.SetData(card.Composition);
        Step();

        card.GetOne<PendingDamageData>().SetPendingDamage(30);
        Step();
        var text = number.GetComponent<FreeTypePluginTextArea>()!;
        Assert.Equal(("30", true), (text.Text, number.Transform.Find("Sparks")!.SceneObject.ActiveSelf));
        // The pitch of 90 lays the text flat, and the yaw of 180 turns its top to point along
        // negative z instead of positive z.
        Assert.True(number.Transform.Rotation * Vector3.Up == Quaternion.Euler(90f, 180f, 0f) * Vector3.Up);

        // Zero means no pending damage: the text must become empty rather than "0", and the sparks
        // must go off with it.
        card.GetOne<PendingDamageData>().SetPendingDamage(0);
        Step();
        Assert.Equal(("", false), (text.Text, number.Transform.Find("Sparks")!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_players_turn_indicator_shows_while_it_is_that_players_turn()
    {
        var indicator = new SceneObject("Turn")
            .With<SubscriptionProvider>()
            .With(new TriggeredInstantiator { Template = new SceneObject("Glow").AsTemplate() })
            .With<PlayerTurnIndicator>()
            .Spawn();
        var player = Entities.Player1Zones.Player!;
        indicator.GetComponent<SubscriptionProvider>()!.SetData(player.Composition);
        Step();
        // A lambda, so that each check reads the state after the latest Step and not a value kept
        // from before.
        var shown = () => indicator.GetComponent<TriggeredInstantiator>()!.Instantiated;
        Assert.False(shown());

        player.GetOne<ActiveTurnData>().IsActive.Value = true;
        Step();
        Assert.True(shown());

        player.GetOne<ActiveTurnData>().IsActive.Value = false;
        Step();
        Assert.False(shown());
    }

    /// <summary>
    /// Damage is the maximum less the current hit points: 90 - 60 = 30, then 90 - 20 = 70. Going
    /// from 0 to 30 must leave the trigger unset, and going from 30 to 70 must set it.
    /// </summary>
    [Fact]
    public void The_first_damage_shows_its_number_and_only_more_damage_after_it_makes_the_token_jump()
    {
        var card = AddCard(Entities.Player1Zones.ActiveVexling!, 90, A.HitPoints.Factory(90, 90, null));
        // The controller has parameters but no transitions, so nothing uses up a trigger once it
        // is set and GetBool can still read it after the Step.
        var token = new Animator(
            new AnimatorController()
                .Parameter(DamageRenderer.HitTrigger, ParameterKind.Trigger)
                .Parameter(DamageRenderer.DamageParameter, ParameterKind.Int)
        );
        var counter = new SceneObject("Damage", new SceneObject("Amount").With<JuxFTPTextArea>())
            .With(new SubscriptionProvider(), token)
            .With<DamageRenderer>()
            .Spawn();
        // The renderer's token and label are wired by hand, before SetData gives it a card to
        // show.
        var damage = counter.GetComponent<DamageRenderer>()!;
        (damage.token, damage.label) = (token, counter.GetComponentInChildren<JuxFTPTextArea>()!);
        counter.GetComponent<SubscriptionProvider>()!.SetData(card.Composition!);
        Step();
        // An undamaged card has an empty label, not "0", while the animator's number is 0.
        Assert.Equal(
            ("", 0, false),
            (damage.label.Text, token.GetInt(DamageRenderer.DamageParameter), token.GetBool(DamageRenderer.HitTrigger))
        );

        Entities.ModifyAttribute(card.EntityID, A.HitPoints.Factory(60, 90, null));
        Step();
        Assert.Equal(
            ("30", 30, false),
            (damage.label.Text, token.GetInt(DamageRenderer.DamageParameter), token.GetBool(DamageRenderer.HitTrigger))
        );

        Entities.ModifyAttribute(card.EntityID, A.HitPoints.Factory(20, 90, null));
        Step();
        Assert.Equal(
            ("70", 70, true),
            (damage.label.Text, token.GetInt(DamageRenderer.DamageParameter), token.GetBool(DamageRenderer.HitTrigger))
        );
    }

    /// <summary>A card with the given conditions in an active place of the board's own kind, which lays it out.</summary>
    private EntityComponent ActiveWith(SpecialConditions[] conditions)
    {
        // The single slot is an unturned transform at x = 0, so a turn found on the card comes
        // from its state and not from its slot.
        var active = new SceneObject("Active")
            .With<LayoutBounds>()
            .With(new LineOfSlots { Count = 1 })
            .With<EntityPlayArea>()
            .With<StatusEffectArea>()
            .Spawn();
        Step();
        var card = AddCard(Entities.Player1Zones.ActiveVexling!, 90, A.SpecialConditions.Factory(conditions));
        // The zone in Entities and the play area in the scene are filled separately; the card
        // needs the first to exist in the match and the second to be laid out.
        active.GetComponent<EntityPlayArea>()!.AddEntity(card);
        return card;
    }
}

/*
 * Builds match states from small numbered ids, hands them to MatchEntities.Create as seen by
 * Player1, and checks which entity serves as which zone, which components it carries and what
 * later calls change. Where a test brings in a new entity, Add comes first and gives the id its
 * owner and parent, then Introduce gives it its kind and attributes. Ids 10 to 17 are player 1's
 * areas, 20 and 27 are player 2's player and active spot, 2 to 4 are shared areas, and cards start
 * at 50.
 */
using static Quib.Client.Tests.playmat.MatchStates;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.playmat.entities;

public sealed class MatchEntitiesTests : ClientFixture
{
    /// <summary>
    /// The component types expected on a card, by type name and in order. The comparison is of
    /// whole sequences, so a component that is added, dropped or moved fails the test until this
    /// list follows. EntityNameData stands here twice because a card's composition holds two
    /// components of that type.
    /// </summary>
    private static readonly string[] cardComponents =
    [
        "EntityComponent",
        "EntityNameData",
        "HitPointsData",
        "SpecialConditionsData",
        "SpecialConditionAmountsData",
        "VisualizationsData",
        "EntityCardBasicsData",
        "VexlingStatsData",
        "SlotIndexData",
        "SplitCardData",
        "CollectorNumberData",
        "InPlayData",
        "ParentEntityData",
        "HintConfig",
        "EntityNameData",
        "EntityCardTextData",
        "AbilityDescriptionsData",
        "LastMovedData",
        "OrientationData",
        "PipDisplayData",
        "CardCountData",
        "CardImageTextureData",
        "PendingDamageData",
        "FoilData",
        "SleeveData",
    ];

    /// <summary>
    /// xUnit makes a new instance for each test case, so the attribute definitions are set up
    /// before any test body builds attributes or entities.
    /// </summary>
    public MatchEntitiesTests() => AttributeDefinitions.Initialize(GameAttributes.Lookup);

    [Fact]
    public void A_game_state_fills_both_sides_the_shared_areas_and_every_card()
    {
        // The energy goes in as a child of the active card and is not listed under a zone, so
        // finding id 51 later shows that Create also walks attached cards.
        var energy = Energy(51, Player1);
        var active = Card(
            50,
            EntityNames.Vexling,
            Player1,
            [A.CardType.Factory(CardTypes.Vexling), A.HitPoints.Factory(60, 70, null)],
            energy
        );
        var entities = MatchEntities.Create(Player1, EmptyBoard((ZoneNames.Active, active), (ZoneNames.Deck, Hidden(52, Player1))));

        var zones = entities.Player1Zones;
        // Compared by position: the first id, 10, must be the player, 11 the deck, and so on to 17
        // for the active spot. The null-conditional turns a missing zone into a null in the list,
        // which fails as a readable difference and not as an exception.
        Assert.Equal(
            [Id(10), Id(11), Id(12), Id(13), Id(14), Id(15), Id(16), Id(17)],
            new[]
            {
                zones.Player,
                zones.Deck,
                zones.Hand,
                zones.Discard,
                zones.LostZone,
                zones.PrizePile,
                zones.Bench,
                zones.ActiveVexling,
            }.Select(zone => zone?.EntityID)
        );
        Assert.Equal(
            (Id(20), Id(27), Player2),
            (entities.Player2Zones.Player?.EntityID, entities.Player2Zones.ActiveVexling?.EntityID, entities.Player2AccountID)
        );
        Assert.Equal(
            (Id(2), Id(3), Id(4)),
            (entities.OutOfPlay?.EntityID, entities.ActiveStadium?.EntityID, entities.ActiveTrainer?.EntityID)
        );

        // The face-down card 52 must have the same full set as the introduced card 50 and the
        // attached card 51, so components exist before a card's identity is known.
        foreach (var card in new[] { 50, 51, 52 })
            Assert.Equal(cardComponents, entities[Id(card)].Composition!.Select(component => component.GetType().Name));
        // HitPoints was made with 60 and 70, and Current takes the first of the two.
        Assert.Equal(60, entities[Id(50)].GetOne<HitPointsData>().Current);
        Assert.Equal(5, zones.Bench!.GetOne<SlotsData>().Slots);
        Assert.True(zones.Player!.Has<ActiveTurnData>() && zones.Player.Has<SpecialConditionAmountsData>());
        Assert.False(entities.IsRevealed(Id(50)));
    }

    /// <summary>
    /// The components are fetched before the card is introduced and read again after each change.
    /// The test therefore also requires that the entity keeps the same component objects and that
    /// these follow its attributes; replacing the components would leave stale values here.
    /// </summary>
    [Fact]
    public void A_hidden_card_shows_what_its_introduction_and_later_changes_bring()
    {
        var entities = MatchEntities.Create(Player1, EmptyBoard((ZoneNames.Deck, Hidden(52, Player1))));
        var card = entities[Id(52)];
        var hitPoints = card.GetOne<HitPointsData>();
        var kind = card.GetOne<CardKindLookup>();

        entities.Introduce(Id(52), EntityNames.Vexling, new([A.CardType.Factory(CardTypes.Vexling), A.HitPoints.Factory(90, 90, null)]));
        entities.ModifyAttribute(Id(52), A.HitPoints.Factory(30, 90, null));
        // Damage is what is missing from the full value: 90 - 30 = 60.
        Assert.Equal((30, 60, true), (hitPoints.Current, hitPoints.Damage, kind.IsVexling));

        // The second introduction brings no HitPoints, so a Current of 0 shows that the 30 from
        // before the reset is gone and not carried over to the new kind.
        entities.ResetAttributes(Id(52));
        entities.Introduce(Id(52), EntityNames.Energy, new([A.CardType.Factory(CardTypes.Energy)]));
        Assert.Equal((0, true), (hitPoints.Current, kind.IsEnergy));
    }

    [Fact]
    public void A_zone_introduced_again_keeps_one_name_and_one_slot_count()
    {
        // The empty board already has player 1's bench under id 16, with 5 slots. Introducing it
        // again must update the name and slot components in place: one of each, with the count now
        // 8.
        var entities = MatchEntities.Create(Player1, EmptyBoard());
        entities.Introduce(
            Id(16),
            EntityNames.SlottedPlayArea,
            new([A.Name.Factory(new LocalizableText(ZoneNames.Bench)), A.PileSlot.Factory(8)])
        );

        var bench = entities.Player1Zones.Bench!;
        Assert.Equal((1, 1, 8), (bench.GetMany<PileNameData>().Length, bench.GetMany<SlotsData>().Length, bench.GetOne<SlotsData>().Slots));
    }

    [Fact]
    public void The_halves_of_a_two_part_card_point_to_the_card_and_link_nothing_themselves()
    {
        // Both halves share these attributes. Their TopHalfID, 9, is neither the whole card nor a
        // half, so a link made from a half's own ids could not lead to card 60. The expected link
        // comes from the whole card, which names 61 and 62.
        BaseAttribute[] half = [A.CardType.Factory(CardTypes.TessilHalf), A.IsTessil.Factory(true), A.TopHalfID.Factory(Id(9))];
        var whole = Card(
            60,
            EntityNames.Tessil,
            Player1,
            [A.CardType.Factory(CardTypes.Vexling), A.IsTessil.Factory(true), A.TopHalfID.Factory(Id(61)), A.BotHalfID.Factory(Id(62))]
        );
        var entities = MatchEntities.Create(
            Player1,
            EmptyBoard(
                (ZoneNames.Active, whole),
                (ZoneNames.Active, Card(61, EntityNames.TessilHalf, Player1, half)),
                (ZoneNames.Active, Card(62, EntityNames.TessilHalf, Player1, half))
            )
        );

        // Assert.Same asks for the very entity registered under 60, not an equal one. The whole
        // card itself has no parent.
        Assert.All([61, 62], id => Assert.Same(entities[Id(60)], entities[Id(id)].GetOne<SplitCardData>().ParentTessilary));
        Assert.Null(entities[Id(60)].GetOne<SplitCardData>().ParentTessilary);
    }

    [Fact]
    public void A_playmat_alone_is_a_match_and_its_players_get_their_components_once_they_come()
    {
        // The playmat comes without players, so player 1 is added under id 1 afterwards. The
        // double introduction checks that the player's components are attached once: a second set
        // would make the counts 2. Player 2 never arrives, and that side's player stays null.
        var entities = MatchEntities.Create(Player1, Playmat());
        entities.Add(Id(10), Player1, Id(1));
        entities.Introduce(Id(10), EntityNames.Player, new([A.Name.Factory(new LocalizableText("Wren"))]));
        entities.Introduce(Id(10), EntityNames.Player, new([A.Name.Factory(new LocalizableText("Wren"))]));

        var player = entities.Player1Zones.Player!;
        Assert.Equal((1, 1), (player.GetMany<ActiveTurnData>().Length, player.GetMany<VisualizationsData>().Length));
        Assert.Null(entities.Player2Zones.Player);
    }

    [Fact]
    public void A_third_account_is_logged_and_has_no_side()
    {
        // An account that is neither Player1 nor Player2, so the player entity it owns fits
        // neither side.
        var stranger = new AccountID(new Guid("00000000-0000-4000-8000-0000000000a3"));
        var entities = MatchEntities.Create(Player1, EmptyBoard());
        entities.Add(Id(30), stranger, Id(1));

        var refusal = Assert.Throws<InvalidOperationException>(() => entities.Introduce(Id(30), EntityNames.Player, new()));
        Assert.Contains(stranger.ToString(), refusal.Message);
        var errors = TakeErrors();
        // Besides the exception, two errors are logged in the course of Add and Introduce, and
        // both name the account.
        Assert.Equal(2, errors.Count);
        Assert.All(errors, error => Assert.Contains(stranger.ToString(), error.Message));
    }

    /// <summary>
    /// The parent is id 1 in one case and player 1's own entity, id 10, in the other; the refusal
    /// must be the same under both.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(10)]
    public void An_area_that_is_no_known_zone_is_refused_by_its_rules_name(int parent)
    {
        var entities = MatchEntities.Create(Player1, EmptyBoard());
        entities.Add(Id(40), null, Id(parent));

        // The display name "shelf" differs from the rules name, so the check on the end of the
        // message proves which of the two is reported.
        var shelf = new ReadOnlyAttributes([A.Name.Factory(new LocalizableText("shelf"))]);
        var refusal = Assert.Throws<InvalidOperationException>(() => entities.Introduce(Id(40), "com.fernhollowworks.Shelf", shelf));
        Assert.EndsWith("com.fernhollowworks.Shelf", refusal.Message);
    }

    [Fact]
    public void A_new_reveal_window_starts_empty_and_stays_out_of_the_registry()
    {
        var entities = MatchEntities.Create(Player1, EmptyBoard());
        // The window is returned and also kept in RevealWindowEntity, yet a lookup by its id finds
        // nothing, so code that needs it has to go through that property.
        var window = entities.UpdateRevealEntity(new Guid(77, 0, 0, new byte[8]), hasOwnSelection: true);

        Assert.Same(window, entities.RevealWindowEntity);
        Assert.True(window.GetOne<RevealWindowData>().HandlesOwnSelection);
        Assert.False(entities.EntityExists(window.EntityID));
    }
}

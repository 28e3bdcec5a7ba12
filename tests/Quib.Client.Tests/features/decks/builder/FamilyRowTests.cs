namespace Quib.Client.Tests.features.decks.builder;

/// <summary>A family's row in the deck list: the order of its cards, its arrows and its grey cards.</summary>
public sealed class FamilyRowTests : SignedInFixture
{
    private const string Lacking = "Lacking";

    private readonly CardEvolutionRenderer row;

    public FamilyRowTests()
    {
        AddTexts((CardEvolutionRenderer.UnownedKey, Lacking));
        Managers.AddComponent<AppStateManager>();
        new SceneObject("Content").Tagged(Finder.TAG).Surviving().WithContentManagers().With<FoilReferenceManager>().WithInput().Spawn();
        Finder.ClearCache();
        // With a manifest that lists nothing, the card pictures are missing at once and the cards show their stand-ins.
        Finder.FindOrThrow<AssetBundleManager>().CacheManifest(new AssetBundleManifestV3 { Bundles = [] }, isNewManifest: false);
        Center.SendMessage(LoginInitCommand.GetVexlingFamilyMap());
        PumpUntil(() => CardConstants.FamilyNames.Count > 0);
        row = Templates
            .Of<CardEvolutionRenderer>(DeckRowTemplates.familyRow)
            .SceneObject.Instantiate(new SceneObject("Deck").Spawn().Transform)
            .RequireComponent<CardEvolutionRenderer>();
    }

    private static DeckRecord cathedral => DeckModel.Decks.First(deck => deck.Name == "Green Cathedral");

    private static ArchetypeComponent card(string key, int copies)
    {
        var id = cathedral.ToCardStacks().First(stack => stack.Archetype.TryGetOne<NameData>()?.UnlocalizedName == key).ArchID;
        return Finder.FindOrThrow<ArchetypesUtil>().GetCardStack(id, copies, 0)!.Archetype;
    }

    private static string nameOf(SimpleQuibCollectionItem item) => cardOf(item).TryGetOne<NameData>()?.UnlocalizedName ?? "";

    private static ArchetypeComponent cardOf(SimpleQuibCollectionItem item) => (ArchetypeComponent)item.Data!;

    private static bool grey(SimpleQuibCollectionItem item) =>
        item.CardRenderer?.Front?.GetComponentInChildren<CardImageRenderer>(includeInactive: true)?.IsUnownedGrey == true;

    private static string? tooltipOf(SimpleQuibCollectionItem item) => item.GetComponent<BasicStringUITooltipReceiver>()!.TooltipText;

    /// <summary>A row of the deck list, made from its template in a list of its own.</summary>
    private static QuibDeckBuilderCardsInDeckRenderer DeckRow() =>
        Templates
            .Of<QuibDeckBuilderCardsInDeckRenderer>(DeckRowTemplates.deckRow)
            .SceneObject.Instantiate(new SceneObject("List").Spawn().Transform)
            .RequireComponent<QuibDeckBuilderCardsInDeckRenderer>();

    [Fact]
    public void A_three_stage_family_shuffled_lays_out_from_basic_to_stage_two_with_a_gap_between_its_branches()
    {
        row.Data = new List<ArchetypeComponent>
        {
            card("card.sorrelorn.name", 1),
            card("card.sorrelit.name", 1),
            card("card.sorrelope.name", 1),
        };
        Step();

        Assert.Equal(["card.sorrelit.name", "card.sorrelope.name", "card.sorrelorn.name"], row.Items.Select(nameOf));
        Assert.Equal(3, row.Branches.Count);
        Assert.True(row.Items[0].Transform.LocalPosition.X < row.Items[1].Transform.LocalPosition.X);
        Assert.True(row.Items[1].Transform.LocalPosition.X < row.Items[2].Transform.LocalPosition.X);
        // In the row's own space the pieces run from its origin to its width, a small gap apart and a branch's gap wider.
        var edges = row
            .Created.Select(piece => (piece, x: row.Transform.InverseTransformPoint(piece.Transform.Position).X, half: halfWidth(piece)))
            .ToList();
        Assert.Equal(0f, edges[0].x - edges[0].half, 2);
        Assert.Equal(row.Width, edges[^1].x + edges[^1].half, 2);
        for (var i = 1; i < edges.Count; i++)
            Assert.Equal(Space.Small, edges[i].x - edges[i].half - (edges[i - 1].x + edges[i - 1].half), 2);
    }

    private static float halfWidth(SceneObject piece) =>
        (piece.GetComponent<IFHWElement>()?.Size.X ?? piece.GetComponent<BoxCollider>()!.Size.X) / 2f;

    [Fact]
    public void Copies_beyond_those_owned_are_grey_with_a_tooltip_and_a_free_energy_never_is()
    {
        var basic = card("card.sorrelit.name", 1);
        var owned = TradeUtil.GetOwnedCount(basic.ArchetypeID);
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        row.Data = new List<ArchetypeComponent>
        {
            util.GetCardStack(basic.ArchetypeID, owned, 0)!.Archetype,
            util.GetCardStack(basic.ArchetypeID, 1, 0)!.Archetype,
            card("card.sorrelope.name", 1),
            util.GetCardStack(CardWhere(each => each.IsFreeEnergy()).ArchetypeID, 12, 0)!.Archetype,
        };
        Step();

        Assert.Equal([false, true], row.Items.Take(2).Select(grey));
        Assert.False(grey(row.Items.Single(item => cardOf(item).IsFreeEnergy())));
        Assert.Equal(Lacking, tooltipOf(row.Items[1]));
        Assert.True(string.IsNullOrEmpty(tooltipOf(row.Items[0])));
    }

    [Fact]
    public void The_provider_hands_out_rows_as_wide_as_their_cards_and_destroys_those_given_back()
    {
        var sized = row.SceneObject.With(new MonoElement { Size = new(10f, 20f, 0f) }).RequireComponent<CardEvolutionRenderer>();
        var provider = new SceneObject("Rows")
            .With(new CardEvolutionProvider { evolutionRenderer = sized })
            .Spawn()
            .RequireComponent<CardEvolutionProvider>();
        List<ArchetypeComponent> family = [card("card.sorrelit.name", 1), card("card.sorrelope.name", 1)];

        Assert.Equal(new Vector3(20f, 20f, 0f), provider.PrecalculateItemSize(family, false, 0).Size);
        Assert.Equal(new Vector3(10f, 20f, 0f), provider.PrecalculateItemSize(null, false, 0).Size);

        var handed = (CardEvolutionRenderer)provider.RequestRenderer(family, false, 3, LocalTransform.IdentityTransform);
        Step();
        Assert.Equal((3, 2), (handed.Index, handed.Items.Count));
        Assert.Single(provider.Renderers);

        provider.ReleaseRenderer(handed);
        Step();
        Assert.Empty(provider.Renderers);
        Assert.False(handed.SceneObject.Exists);
    }

    [Fact]
    public void The_deck_list_shows_more_than_three_and_a_half_rows_at_once_so_that_a_long_tab_needs_little_scrolling()
    {
        var deckRow = Templates.Of<QuibDeckBuilderCardsInDeckRenderer>(DeckRowTemplates.deckRow);

        Assert.True(
            3.5f * deckRow.rowSize.Y <= DeckBuilderDeckSide.DeckListHeight,
            $"rows {deckRow.rowSize.Y} tall in a list {DeckBuilderDeckSide.DeckListHeight} tall"
        );
    }

    [Fact]
    public void A_deck_rows_hit_area_lies_over_the_cards_it_shows_and_a_lone_cards_words_and_a_row_without_cards_takes_no_width_or_pointer()
    {
        var deckRow = DeckRow();
        var anchorX = deckRow.rootAnchor.LocalPosition.X;
        var basic = card("card.sorrelit.name", 1);

        deckRow.Show([basic], new DeckBuilderStacks());
        Step();
        var single = Assert.IsType<SimpleQuibCollectionItem>(deckRow.CurrentItem);
        Assert.Same(single, deckRow.stackRenderer);
        // A lone card is named beside it, with its kind, and the pointer takes the card and its words alike.
        Assert.True(deckRow.singleCaption.ActiveSelf);
        Assert.Equal(basic.TryGetOne<NameLookup>()!.Name, deckRow.singleName.Text);
        Assert.NotEqual("", deckRow.singleKind.Text);
        var captionEnd = deckRow.singleCaption.Transform.LocalPosition.X + deckRow.singleName.MaxWidth / 2f;
        Assert.True(captionEnd > anchorX + single.Size.X, "the name stands beside the card");
        Assert.Equal(anchorX, deckRow.HitArea.Center.X - deckRow.HitArea.Size.X / 2f, 2);
        Assert.Equal(captionEnd, deckRow.HitArea.Center.X + deckRow.HitArea.Size.X / 2f, 2);

        deckRow.Show([basic, card("card.sorrelope.name", 1)], new DeckBuilderStacks());
        Step();
        var family = Assert.IsType<CardEvolutionRenderer>(deckRow.CurrentItem);
        Assert.False(deckRow.singleCaption.ActiveSelf);
        Assert.Equal(family.Width, deckRow.HitArea.Size.X, 2);
        Assert.True(family.Width > single.Size.X);
        Assert.Equal(anchorX + family.Width / 2f, deckRow.HitArea.Center.X, 2);

        Assert.Equal(deckRow.rowSize, deckRow.Size);

        // A placeholder at an end of the list shares the line of its neighbour and leaves the pointer to it.
        deckRow.Show(null, new DeckBuilderStacks());
        Assert.Equal(deckRow.defaultSize, deckRow.HitArea.Size);
        Assert.Equal(Vector3.Zero, deckRow.HitArea.Size);
        Assert.Equal(deckRow.rowSize with { X = 0f }, deckRow.Size);
    }

    /// <summary>
    /// A card of the deck is small, so its count takes a narrow badge that hangs below it and reaches up over no more than its foot,
    /// and stays on the row's plate.
    /// </summary>
    [Fact]
    public void A_deck_rows_count_badges_leave_their_cards_pictures_and_frames_clear_and_stay_on_the_plate()
    {
        var deckRow = DeckRow();
        deckRow.Show([card("card.sorrelit.name", 2), card("card.sorrelope.name", 4)], new DeckBuilderStacks());
        Step();

        var family = Assert.IsType<CardEvolutionRenderer>(deckRow.CurrentItem);
        var plate = WidgetTools.BoundsOf(deckRow.background.Transform, deckRow.Transform);
        Assert.All(
            family.Items,
            item =>
            {
                Assert.True(item.CardQtyAnchor!.ActiveInHierarchy);
                var cardFace = WidgetTools.BoundsOf(item.CardAnchor, deckRow.Transform);
                var badge = WidgetTools.BoundsOf(item.CardQtyAnchor.Transform, deckRow.Transform);
                var over = badge.Max.Y - cardFace.Min.Y;
                Assert.True(badge.Size.X <= 2f / 3f * cardFace.Size.X, $"badge {badge.Size.X} wide on a card {cardFace.Size.X} wide");
                Assert.True(over > 0f && over <= 0.08f * cardFace.Size.Y, $"badge {over} over the foot of a card {cardFace.Size.Y} tall");
                Assert.True(badge.Min.Y >= plate.Min.Y, $"badge's foot {badge.Min.Y} below the plate's {plate.Min.Y}");
            }
        );
    }

    [Fact]
    public void A_part_of_a_card_in_several_parts_offers_the_parts_the_row_lacks_and_its_click_carries_the_card_up()
    {
        var util = Finder.FindOrThrow<ArchetypesUtil>();
        PumpUntil(() => util.Initialized);
        var parts = CardWhere(each => each.IsTamsel()).TamselParts();
        Assert.True(parts.Length > 1, "a card in several parts");
        var first = util.GetCardStack(parts[0], 1, 0)!.Archetype;
        TamselAddCardButtonBehavior? button() =>
            row
                .Items.Select(item => item.GetComponentInChildren<TamselAddCardButtonBehavior>())
                .SingleOrDefault(found => found is not null);

        row.Data = new List<ArchetypeComponent> { first };
        Step();
        var offered = button();
        Assert.NotNull(offered);
        Assert.Same(row.Items[0], offered.GetComponentInParent<SimpleQuibCollectionItem>());
        object? carried = null;
        Action<TamselAddCardButtonBehavior.TamselAddButtonClickedEvent> hear = added => carried = added.data;
        row.Transform.Parent!.AddListener(hear);
        offered.RequireComponent<FHWButton>().Click();
        Assert.Equal(first.ArchetypeID, Assert.IsType<ArchetypeComponent>(carried).ArchetypeID);
        GC.KeepAlive(hear);

        // Every part in the row: nothing is left to put in, so no part offers it.
        row.Data = parts.Select(part => util.GetCardStack(part, 1, 0)!.Archetype).ToList();
        Step();
        Assert.Equal(parts.Length, row.Items.Count);
        Assert.Null(button());
    }

    [Fact]
    public void A_deck_row_that_its_list_lets_go_of_as_its_family_is_drawn_again_lights_none_of_its_cards_a_frame_later()
    {
        var deckRow = DeckRow();
        var (stacks, stage) = (new DeckBuilderStacks(), card("card.sorrelope.name", 1));
        deckRow.Show([card("card.sorrelit.name", 1), stage], stacks);
        Step();
        // The player chooses the basic card: the row hears the card's click first, and its list then chooses the row.
        var chosen = Assert.IsType<CardEvolutionRenderer>(deckRow.CurrentItem).Items[0];
        chosen.Transform.DispatchEvent(new ListItemClicked(chosen, MouseButton.Left));
        deckRow.Selected = true;
        Assert.True(chosen.Spinner is { SceneObject.ActiveSelf: true } && chosen.HighlightShown);

        // A copy more is drawn while the row is chosen, and in the same frame the list, handed the deck's new groups, lets go of it.
        deckRow.Show([card("card.sorrelit.name", 2), stage], stacks);
        deckRow.Selected = false;
        Step(2);

        var family = Assert.IsType<CardEvolutionRenderer>(deckRow.CurrentItem);
        Assert.DoesNotContain(chosen, family.Items);
        Assert.All(family.Items, item => Assert.False(item.Spinner is { SceneObject.ActiveSelf: true } || item.HighlightShown));
    }

    /// <summary>
    /// A later grouping of the deck hands a row a new list of the same cards at the same counts, in the order that the grouping keeps:
    /// the row draws them in that order, as a row made afresh for the group, in the other view of the deck, does.
    /// </summary>
    [Fact]
    public void A_deck_row_handed_its_group_again_in_another_order_draws_its_cards_in_that_order()
    {
        var deckRow = DeckRow();
        var stacks = new DeckBuilderStacks();
        // Two basic cards of the deck that the player owns, which the row's own sorting leaves in the order given.
        deckRow.Show([card("card.sorrelit.name", 1), card("card.vinelet.name", 1)], stacks);
        Step();
        Assert.Equal(["card.sorrelit.name", "card.vinelet.name"], deckRow.Items.Select(nameOf));

        deckRow.Show([card("card.vinelet.name", 1), card("card.sorrelit.name", 1)], stacks);
        Step();

        Assert.Equal(["card.vinelet.name", "card.sorrelit.name"], deckRow.Items.Select(nameOf));
    }
}

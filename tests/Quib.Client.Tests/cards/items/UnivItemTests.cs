/*
 * Checks the item views of the shop, collection and trade, from the large view and the small and
 * medium tiles down to their parts: count plates, deltas, spinner, description and pictures. The
 * constructor spawns the services these views look up. A test then builds a view from its
 * template, gives it data and steps the engine, because much of the layout and text settles only
 * in a later frame. Several tests give one view new data to see what it keeps and what it drops,
 * and others measure the drawn bounds in the view's own space.
 */
using Quib.Client.Tests.cards.render;
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.cards.items;

public sealed class UnivItemTests : CardRig
{
    public UnivItemTests()
    {
        // The services must have run a frame before a view is built, since the views look them up.
        SpawnItemServices();
        Step();
    }

    /// <summary>
    /// In each row a price further down the order is ignored once an earlier one is set: 500 beats
    /// 40, and 40 beats 7. With no price at all the caller's values stay as they were.
    /// </summary>
    [Theory]
    [InlineData(500, 40, null, UnivCurrencySubRender.CurrencyTypes.VirtualCurrency, 500)]
    [InlineData(null, 40, 7, UnivCurrencySubRender.CurrencyTypes.EventTickets, 40)]
    [InlineData(null, null, 7, UnivCurrencySubRender.CurrencyTypes.RealCurrency, 7)]
    [InlineData(null, null, null, UnivCurrencySubRender.CurrencyTypes.NONE, 3)]
    public void A_currency_item_tells_its_currency_and_amount_virtual_first_then_tickets_then_real(
        int? marks,
        int? tickets,
        int? real,
        UnivCurrencySubRender.CurrencyTypes currency,
        int count
    )
    {
        var attributes = new MutableAttributes();
        if (marks is { } m)
            attributes.SetAttribute(A.VirtualCurrencyPrice, m);
        if (tickets is { } t)
            attributes.SetAttribute(A.EventTicketsPrice, t);
        if (real is { } r)
            attributes.SetAttribute(A.RealCurrencyPrice, r);
        // The 3 equals none of the prices, so it shows in the result only if the derivation left
        // the caller's amount alone.
        var (found, amount) = (UnivCurrencySubRender.CurrencyTypes.NONE, 3);

        UnivCurrencyAmount.Derive(attributes.AsReadOnly, ref found, ref amount);

        Assert.Equal((currency, count), (found, amount));
    }

    [Fact]
    public void A_large_record_of_an_item_that_is_no_currency_keeps_the_callers_count()
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.ProductType, ProductTypes.Packs);
        // The price is there to tempt the record: it would give 200 if the product type were not
        // looked at first.
        attributes.SetAttribute(A.VirtualCurrencyPrice, 200);
        var pack = ArchetypeFactory.CreateArchetype(new ArchetypeID(Guid.NewGuid()), attributes);

        var record = new LargeUnivItemData(pack, 2, LargeUnivItemRenderer.RenderStyles.Shop);

        Assert.Equal((UnivCurrencySubRender.CurrencyTypes.NONE, 2), (record.currencyType, record.count));
    }

    [Fact]
    public void A_large_items_counts_move_aside_at_once_for_what_comes_beside_them_and_back_to_the_middle_when_it_goes()
    {
        var template = Templates.Load(LargeUnivItemRenderer.TemplatePath)!;
        // Read from the template before any view exists, so it is the place as built and not one
        // that a view has already moved.
        var aside = template.RequireComponent<LargeUnivItemRenderer>().OwnedPanelAnchor.LocalPosition.X;
        // If the built place were the middle, the checks for moving aside and back could not tell
        // the two apart.
        Assert.NotEqual(0f, aside);
        var view = template
            .Instantiate(WidgetRoot.Build("Items", Ui.Layer, 0f, null).Spawn().Transform)
            .RequireComponent<LargeUnivItemRenderer>();
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.ProductType, ProductTypes.Packs);
        var pack = ArchetypeFactory.CreateArchetype(new ArchetypeID(Guid.NewGuid()), attributes);
        // A function and not a value, so each check reads where the anchor stands at that moment.
        float counts() => view.OwnedPanelAnchor.LocalPosition.X;
        view.RenderData.SetValue(new LargeUnivItemData(pack, 1, LargeUnivItemRenderer.RenderStyles.Collection));
        Step();
        Assert.Equal(0f, counts());

        // Each change places them as it is made, with no frame between; the collection's larger counts have a place of their own.
        view.MarksBesideCounts = true;
        Assert.Equal(view.CollectionCountsBesideX, counts());
        view.MarksBesideCounts = false;
        Assert.Equal(0f, counts());
        // The trade style brings something beside the counts by itself, with no marks set, and
        // uses the template's place and not the collection's.
        view.RenderData.SetValue(new LargeUnivItemData(pack, 2, LargeUnivItemRenderer.RenderStyles.TradeAllItems));
        Assert.Equal(aside, counts());
        view.RenderData.SetValue(new LargeUnivItemData(pack, 1, LargeUnivItemRenderer.RenderStyles.Collection));
        Assert.Equal(0f, counts());
    }

    [Fact]
    public void The_collections_counts_keep_a_captions_size_where_the_view_is_smallest_beside_its_open_button_and_inside_the_view()
    {
        var root = WidgetRoot.Build("Items", Ui.Layer, 0f, null).Spawn().Transform;
        var view = Templates.Load(LargeUnivItemRenderer.TemplatePath)!.Instantiate(root).RequireComponent<LargeUnivItemRenderer>();
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.ProductType, ProductTypes.Packs);
        var pack = ArchetypeFactory.CreateArchetype(new ArchetypeID(Guid.NewGuid()), attributes);
        view.RenderData.SetValue(new LargeUnivItemData(pack, 1, LargeUnivItemRenderer.RenderStyles.Collection));
        // The marks and the open button are both switched on, which leaves the counts the least
        // room.
        view.MarksBesideCounts = true;
        view.OpenPackButton!.SceneObject.SetActive(true);
        Step();

        // The smallest word of the counts, as drawn where the collection shows the view smallest, beside a caption as built.
        var caption = Ui.Text("caption", TextLook.Caption).Spawn(root).GetComponentsInChildren<JuxFTPTextArea>().First().CharacterSize;
        // Dividing by the view's own world scale cancels the scale of the root, leaving the size
        // in the view's units. The smallest text decides, as the larger ones then pass too.
        var smallest = view
            .OwnedPanelAnchor.GetComponentsInChildren<JuxFTPTextArea>()
            .Min(text => text.CharacterSize * text.Transform.WorldScale.Y / view.Transform.WorldScale.Y);
        // The size in the view's units becomes the size on screen where the collection draws the
        // view smallest.
        var shown = smallest * LargeItemTemplates.LeastShownScale;
        Assert.True(shown >= caption - 0.01f, $"The counts' words are drawn at {shown:0.#}, a caption at {caption:0.#}.");
        var plate = WidgetTools.BoundsOf(view.OwnedPanelAnchor, view.Transform);
        var open = WidgetTools.BoundsOf(view.OpenPackButton.Transform, view.Transform);
        // Bounds are taken in the view's space with its origin in the middle, so the edges lie
        // half a width to either side.
        var half = LargeItemTemplates.Size.X / 2f;
        // A small gap is demanded between the two, with half a unit of tolerance for rounding.
        Assert.True(open.Max.X + Space.Tiny <= plate.Min.X + 0.5f, $"The open button {open} reaches the counts {plate}.");
        Assert.True(open.Min.X >= -half && plate.Max.X <= half, $"The button {open} and the counts {plate} leave the view of {half * 2f}.");
    }

    /// <summary>
    /// Each style is measured at the scale its scene draws the view in, so a line large enough at
    /// full size may still fail in a scene that shows it smaller.
    /// </summary>
    [Theory]
    [InlineData(LargeUnivItemRenderer.RenderStyles.Collection, LargeItemTemplates.LeastShownScale)]
    [InlineData(LargeUnivItemRenderer.RenderStyles.Shop, ShopScene.SelectedScale)]
    [InlineData(LargeUnivItemRenderer.RenderStyles.DetailDisplay, 1f)]
    public void A_large_items_lines_over_and_under_its_name_keep_a_captions_size_and_clear_the_name_and_the_picture(
        LargeUnivItemRenderer.RenderStyles style,
        float shownAt
    )
    {
        var root = WidgetRoot.Build("Items", Ui.Layer, 0f, null).Spawn().Transform;
        var view = Templates.Load(LargeUnivItemRenderer.TemplatePath)!.Instantiate(root).RequireComponent<LargeUnivItemRenderer>();
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.ProductType, ProductTypes.Packs);
        attributes.SetAttribute(A.Name, new LocalizableText("Tidewrack Booster"));
        var pack = ArchetypeFactory.CreateArchetype(new ArchetypeID(Guid.NewGuid()), attributes);
        view.RenderData.SetValue(new LargeUnivItemData(pack, 1, style));
        Step();

        var caption = Ui.Text("caption", TextLook.Caption).Spawn(root).GetComponentsInChildren<JuxFTPTextArea>().First().CharacterSize;
        // Takes the line's size in the view's units, free of the root's scale, and multiplies it
        // by the scene's scale.
        float shown(FuiLabel line) => line.TextArea.CharacterSize * line.Transform.WorldScale.Y / view.Transform.WorldScale.Y * shownAt;
        foreach (var line in new[] { view.TopText!, view.BotText! })
            Assert.True(
                shown(line) >= caption - 0.01f,
                $"{line.SceneObject.Name} is drawn at {shown(line):0.#}, a caption at {caption:0.#}."
            );
        // The bounds share the view's space, so the edges of different parts can be compared
        // directly.
        Bounds boundsOf(Component part) => WidgetTools.BoundsOf(part.Transform, view.Transform);
        var (top, middle, bottom) = (boundsOf(view.TopText!), boundsOf(view.MidText!), boundsOf(view.BotText!));
        var picture = boundsOf(view.Background!);
        // Y grows upwards: the lower edge of one line must not lie beneath the upper edge of the
        // next.
        Assert.True(top.Min.Y >= middle.Max.Y && middle.Min.Y >= bottom.Max.Y, $"The lines {top}, {middle} and {bottom} overlap.");
        Assert.True(bottom.Min.Y >= picture.Max.Y, $"The kind's line {bottom} reaches the picture {picture}.");
        Assert.True(top.Max.Y <= LargeItemTemplates.Size.Y / 2f + 0.5f, $"The series' line {top} leaves the view at its top.");
    }

    /// <summary>
    /// The first flag tells whether the word keeps its full size, the second whether the digits do.
    /// A short word leaves room for 1075; the longer one shrinks at 1075 and the digits with it.
    /// With the longest word 475 still keeps its size while the word gives way.
    /// </summary>
    [Theory]
    [InlineData("Received", 475, true, true)]
    [InlineData("Received", 1075, true, true)]
    [InlineData("Получено", 42, true, true)]
    [InlineData("Получено", 475, true, true)]
    [InlineData("Получено", 999, true, true)]
    [InlineData("Получено", 1075, false, false)]
    [InlineData("Получено", 8888, false, false)]
    [InlineData("Получено сегодня", 475, false, true)]
    [InlineData("Получено сегодня", 8888, false, false)]
    public void A_small_plates_count_lends_its_caption_the_room_that_its_digits_leave_and_is_never_cut(
        string word,
        int count,
        bool wordAtItsSize,
        bool digitsAtTheirSize
    )
    {
        // The caption is set by its key, so the word under test has to be registered before the
        // panel looks it up.
        AddTexts((OwnedPanel.ReceivedCaption, word));
        var panel = TypedTemplateFactory<OwnedPanel>.Create(
            OwnedPanel.SmallTemplatePath,
            WidgetRoot.Build("Items", Ui.Layer, 0f, null).Spawn().Transform
        );
        panel.SetCaption(OwnedPanel.ReceivedCaption);
        panel.Init(count);
        Step();

        var (caption, digits) = (panel.CaptionLabel!.TextArea, panel.OwnedLabel.TextArea);
        // A text that would overflow its room at full size is one that has to be shrunk.
        Assert.Equal(wordAtItsSize, !caption.GetTextWillOverflow(caption.Text));
        // Four digits borrow what a short word leaves empty; beside a long one they may shrink a little, but are never cut.
        // Their room holds them on one line at their smallest, measured without any room, as a wrapped line would lose its end.
        var room = digits.MaxWidth;
        digits.MaxWidth = 0f;
        Assert.InRange(digits.GetTextSize(digits.Text, digits.MinimumCharacterSize).X, 0f, room);
        // The room is put back before the next check, which would otherwise find that nothing
        // overflows.
        digits.MaxWidth = room;
        Assert.Equal(digitsAtTheirSize, !digits.GetTextWillOverflow(digits.Text));
        // A plate that widens for its word keeps within its tile, and its words clear of its rounded ends.
        var pill = panel.Pill!.Transform;
        var (left, right) = (pill.Position.X - pill.LocalScale.X / 2f, pill.Position.X + pill.LocalScale.X / 2f);
        // The pill's scale is its size in units. It may grow from the width of the small picture
        // up to that of the whole tile, but no further.
        Assert.InRange(pill.LocalScale.X, UnivItemTemplates.PictureSize(UnivRenderSize.Small).X, UnivItemTemplates.SmallTileSize.X);
        // The caption ends at its position and the digits begin at theirs, so the words reach from
        // the caption's position less its width to the digits' position plus theirs.
        var words = (caption.Transform.Position.X - caption.TextSize.X, digits.Transform.Position.X + digits.TextSize.X);
        // A sixth of the plate's height is kept free at either end for the rounding.
        var end = pill.LocalScale.Y / 6f;
        Assert.True(
            words.Item1 >= left + end && words.Item2 <= right - end,
            $"'{word} {count}' spans {words} in a plate from {left} to {right}"
        );
    }

    /// <summary>
    /// The counts run from one digit to four, so the pair must be centred anew for each width and
    /// cannot rest on a fixed place.
    /// </summary>
    [Theory]
    [InlineData(OwnedPanel.SmallTemplatePath, 1)]
    [InlineData(OwnedPanel.MediumTemplatePath, 4)]
    [InlineData(OwnedPanel.TemplatePath, 12)]
    [InlineData(OwnedPanel.MediumTemplatePath, 1234)]
    public void A_count_plates_caption_and_count_stand_together_in_its_middle(string template, int count)
    {
        var panel = TypedTemplateFactory<OwnedPanel>.Create(template, WidgetRoot.Build("Items", Ui.Layer, 0f, null).Spawn().Transform);
        panel.SetCaption(OwnedPanel.ReceivedCaption);
        panel.Init(count);
        Step();

        var (caption, digits) = (panel.CaptionLabel!.TextArea, panel.OwnedLabel.TextArea);
        var left = caption.Transform.Position.X - caption.TextSize.X;
        var right = digits.Transform.Position.X + digits.TextSize.X;
        // Two empty texts would also lie in the middle, so the span must first have a width.
        Assert.True(right > left, $"'{caption.Text} {digits.Text}' spans {left} to {right}");
        // The middle of the span is set against the panel's own position: words from -30 to 31
        // around a panel at 0 have their middle at 0.5 and pass.
        Assert.InRange((left + right) / 2f - panel.Transform.Position.X, -1f, 1f);
    }

    /// <summary>
    /// The sign comes from the direction and the digits from the magnitude, so a loss of 3 and one
    /// of -3 read alike. The minus is the typographic sign, not a hyphen.
    /// </summary>
    [Theory]
    [InlineData(DeltaPanel.RenderTypes.Loss, -3, "−3")]
    [InlineData(DeltaPanel.RenderTypes.Gain, 3, "+3")]
    [InlineData(DeltaPanel.RenderTypes.Loss, 3, "−3")]
    public void A_delta_shows_the_sign_of_its_direction_and_the_magnitude(DeltaPanel.RenderTypes type, int delta, string shown)
    {
        var panel = DeltaPanel.Create(null);
        panel.RenderType.SetValue(type);
        panel.Init(delta);
        Step();

        Assert.Equal(shown, panel.DeltaLabel.Text.Value);
    }

    [Fact]
    public void A_delta_keeps_its_sign_when_only_its_direction_changes()
    {
        var panel = DeltaPanel.Create(null);
        Step();
        panel.Init(2);
        // The direction changes without a new Init. The background follows at once, while the
        // label keeps the text that the last Init wrote.
        panel.RenderType.SetValue(DeltaPanel.RenderTypes.Loss);

        Assert.Equal("+2", panel.DeltaLabel.Text.Value);
        Assert.Equal(DeltaPanel.LossSprite, panel.Background.SpriteName.Value);
    }

    /// <summary>
    /// One sentence fits the frame and forty do not, which gives a case on either side of the
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(40, true)]
    public void A_description_longer_than_its_frame_shows_its_scroll_arrows_a_frame_later(int sentences, bool scrolls)
    {
        AddTexts(("test.description", string.Join(" ", Enumerable.Repeat("A lantern hangs over the fern path.", sentences))));
        var panel = DescriptionPanel.Create(null);
        Step();

        // The value is a text key; the panel shows the text registered for it above.
        panel.DescriptionText.SetValue("test.description");
        panel.Visible.SetValue(true);
        // Read before any step, as the arrows may appear only after the text has been laid out and
        // measured.
        var atOnce = panel.scrollDownButton!.ActiveSelf;
        Step();
        Step();

        Assert.Equal((false, scrolls, scrolls), (atOnce, panel.scrollDownButton.ActiveSelf, panel.scrollUpButton!.ActiveSelf));
        Assert.Equal(scrolls, panel.draggablePanel!.CanMove);
        // Beside the scroll column while it shows; otherwise across the whole parchment, about its middle.
        var (text, parchment) = (panel.descriptionLabel.TextArea, panel.frame.Transform.Position.X);
        // The widest a line may be: the large picture's width less a margin on both sides.
        var room = UnivItemTemplates.PictureSize(UnivRenderSize.Large).X - 2f * Space.Large;
        Assert.Equal(scrolls ? room - panel.scrollingWidth : room, text.MaxWidth, 0.01f);
        // Giving up the scroll column's width on one side moves the middle of the text by half
        // that width to the left.
        Assert.Equal(scrolls ? parchment - panel.scrollingWidth / 2f : parchment, text.Transform.Position.X, 0.01f);
        // The clipping area must be as wide as the text's room; narrower would cut letters, and
        // wider would let the text be drawn beyond it.
        Assert.InRange(panel.draggablePanel.Panel.ClipSize.X, text.MaxWidth - 0.01f, text.MaxWidth + 0.01f);
    }

    [Fact]
    public void A_spinner_stays_in_its_bounds_tells_every_step_and_hides_a_value_set_outside_them()
    {
        var spinner = TypedTemplateFactory<AdjustableNumberSpinner>.Create(UnivItemTemplates.SpinnerPath);
        (spinner.StartingValue, spinner.MinValue, spinner.MaxValue) = (0, 0, 2);
        // Held in a local for the whole test, because a weakly held listener could otherwise be
        // collected before the steps are told.
        var heard = new Heard();
        spinner.Transform.AddListener<AdjustableNumberSpinner.SpinnerChangedEvent>(heard.Add);
        Step();

        spinner.Increase();
        spinner.Increase();
        // The third press meets the upper bound of 2: the value stays, yet the change is still
        // told, with a delta of 0.
        spinner.Increase();

        Assert.Equal(2, spinner.CurrentValue);
        Assert.Equal([1, 1, 0], heard.Deltas);
        Assert.False(spinner.incButton.IsEnabled);
        Assert.Equal("2", spinner.displayLabel!.Text);

        // A value set from code is not brought back within the bounds on the label; 5 is simply
        // not shown and the old "2" stands.
        spinner.CurrentValue = 5;
        Assert.Equal("2", spinner.displayLabel.Text);
    }

    [Fact]
    public void A_tile_that_goes_from_requesting_to_offering_keeps_its_spinner_and_shows_a_loss()
    {
        var card = Creature(1).GetOne<ArchetypeComponent>();
        var tile = SmallUnivItemRenderer.Create(null);
        tile.Init(0, new SmallUnivItemData(card, 2, SmallUnivItemRenderer.RenderStyles.TradeRequest));
        Step(2);
        // Remembered so that the check below can tell the same spinner from one built anew.
        var spinner = tile.Spinner;
        Assert.Equal(DeltaPanel.RenderTypes.Gain, tile.Delta!.RenderType.Value);

        // The same tile is given new data, as a list does when it reuses its cells.
        tile.Init(0, new SmallUnivItemData(card, 1, SmallUnivItemRenderer.RenderStyles.TradeOffer));
        Step(2);

        Assert.Same(spinner, tile.Spinner);
        Assert.Equal(DeltaPanel.RenderTypes.Loss, tile.Delta!.RenderType.Value);
        Assert.IsType<UnivCardSubRender>(tile.SubRenderer);
        TakeErrors();
    }

    [Fact]
    public void A_trade_tiles_gain_stands_on_the_right_of_its_card_off_the_creature_and_on_the_card_itself()
    {
        var card = Creature(1).GetOne<ArchetypeComponent>();
        var tile = SmallUnivItemRenderer.Create(null);
        tile.Init(0, new SmallUnivItemData(card, 2, SmallUnivItemRenderer.RenderStyles.TradeRequest));
        Step(2);

        // Measured in the tile's space, like the picture's bounds below, so that the two can be
        // compared.
        var gain = WidgetTools.BoundsOf(tile.Delta!.Transform, tile.Transform);
        var picture = UnivItemTemplates.PictureSize(UnivRenderSize.Small);
        // The card face need not sit in the tile's middle, so its place is brought from world
        // space into the tile's.
        var middle = tile.Transform.InverseTransformPoint(tile.SubRenderer!.Transform.Position);
        // The item's bounds are built from the size of the small picture and not from what is
        // drawn, so the delta itself cannot widen them.
        var item = new Bounds(middle, new Vector3(picture.X, picture.Y, 0f));
        Assert.True(gain.Min.X > item.Center.X, $"the gain spans {gain.Min.X} to {gain.Max.X}, the card's middle is {item.Center.X}");
        Assert.True(gain.Max.X <= item.Max.X, $"the gain ends at {gain.Max.X}, past the card's edge at {item.Max.X}");
        TakeErrors();
    }

    [Theory]
    [InlineData(SmallUnivItemRenderer.RenderStyles.TradeRequest, 99)]
    [InlineData(SmallUnivItemRenderer.RenderStyles.TradeOffer, 0)]
    public void A_requested_amount_goes_up_to_99_and_an_offered_one_up_to_the_unlocked_copies(
        SmallUnivItemRenderer.RenderStyles style,
        int most
    )
    {
        // The player owns no copy of this card, which makes the limit of an offer 0, whereas a
        // request does not depend on ownership.
        var unowned = Creature(3).GetOne<ArchetypeComponent>();
        var tile = SmallUnivItemRenderer.Create(null);

        tile.Init(0, new SmallUnivItemData(unowned, 0, style));
        Step(2);

        var spinner = tile.Spinner!;
        // More presses than the highest limit of 99, so the value stops because of the limit and
        // not for want of presses.
        for (var press = 0; press < 120; press++)
            spinner.Increase();
        Assert.Equal(most, spinner.CurrentValue);
        TakeErrors();
    }

    /// <summary>
    /// The caption needs both the tile's count taken from its data and an amount above zero. A
    /// balance of 250 goes without it, and so does a gift of 0.
    /// </summary>
    [Theory]
    [InlineData(true, 250, true)]
    [InlineData(false, 250, false)]
    [InlineData(true, 0, false)]
    public void A_reward_tile_in_a_list_of_gifts_says_received_over_its_amount_but_not_over_a_balance(
        bool useDataForCount,
        int count,
        bool received
    )
    {
        var tokens = Creature(4);
        // The reward stack joins the card's composition, where the tile can find the amount beside
        // the archetype.
        tokens.Add(new RewardCardStack(new GameRewardDefinition { RewardAmount = count }, tokens.GetOne<ArchetypeComponent>()));
        var tile = SmallUnivItemRenderer.Create(null);
        (tile.UseDataForCount, tile.CountCaption) = (useDataForCount, OwnedPanel.ReceivedCaption);

        tile.Init(0, new SmallUnivItemData(tokens.GetOne<ArchetypeComponent>(), count, SmallUnivItemRenderer.RenderStyles.NONE));
        Step(2);

        // The label holds the localized text, so the key is translated before the two are
        // compared.
        Assert.Equal(received, tile.Owned!.CaptionLabel!.Text.Value == L.LT(OwnedPanel.ReceivedCaption));
        TakeErrors();
    }

    [Fact]
    public void A_plain_item_tile_shows_no_counts_and_an_unknown_kind_logs_one_error()
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.ProductType, ProductTypes.Playmat);
        var playmat = ArchetypeFactory.CreateArchetype(new ArchetypeID(Guid.NewGuid()), attributes);
        var tile = SmallUnivItemRenderer.Create(null);

        tile.Init(0, new SmallUnivItemData(playmat, 1, SmallUnivItemRenderer.RenderStyles.VanillaItem));
        Step(2);

        // The tile has no picture for this kind of product, so it builds no sub-renderer and logs
        // the one error taken below.
        Assert.Null(tile.SubRenderer);
        Assert.Null(tile.Owned);
        Assert.Null(tile.OwnedLocked);
        Assert.Single(TakeErrors());
    }

    [Fact]
    public void A_new_item_wears_the_word_on_a_ribbon_and_an_avatar_items_rarity_star_keeps_to_the_other_corner()
    {
        // Registered before the mark is built, since the mark takes its word from this key.
        AddTexts((CollectionItemTemplates.ShortNewItemTextKey, "NEW"));
        var mark = NewItemPanelControl.Create(null);
        Step();
        Assert.Equal("NEW", mark.GetComponentInChildren<JuxFTPTextArea>()!.Text);
        // The star belongs to the rarity, so a new mark drawn with one could be mistaken for it.
        Assert.DoesNotContain(mark.GetComponentsInChildren<SpriteWidget>(), sprite => sprite.SpriteName == Icons.StarFilled);

        var cell = MediumUnivItemRenderer.Create(null);
        // The copy is made to read positions only; it is never given an item.
        var avatar = Templates.Load("cards/items/sub/Avatar/Medium")!.CopyInert();
        // The sides are told by the sign of X about the middle of each template: the mark above
        // zero, the rarity below.
        Assert.True(cell.NewItemNotificationAnchor.LocalPosition.X > 0f, "the new mark stands at the right");
        Assert.True(avatar.Transform.Find("AvatarItem/Rarity")!.LocalPosition.X < 0f, "the rarity stands at the left");
        TakeErrors();
    }

    [Fact]
    public void A_reused_medium_cell_drops_the_new_mark_of_the_item_it_showed_before()
    {
        var (seen, fresh) = (Creature(6).GetOne<ArchetypeComponent>(), Creature(7).GetOne<ArchetypeComponent>());
        // The listener is set up before any count is added, as it can only tell what is new from
        // the changes it sees.
        Finder.FindOrThrow<NewCollectionItems>().InitNewItemListener();
        // This card enters the collection a step before the other, and the checks expect only the
        // later one to be marked as new.
        CollectionModel.Instance.ItemsMap[seen.ArchetypeID] = new CollectionCount { ArchetypeID = seen.ArchetypeID };
        Step();
        CollectionModel.Instance.ItemsMap[fresh.ArchetypeID] = new CollectionCount { ArchetypeID = fresh.ArchetypeID };
        Step();
        var cell = MediumUnivItemRenderer.Create(null);

        cell.Init(0, new MediumUnivItemData(fresh, 1, MediumUnivItemRenderer.RenderStyles.Collection));
        Step();
        Assert.True(cell.NewItemNotificationDisplay.Exists());

        // The cell that just wore the mark gets the older card. Without clearing, the mark would
        // stay on an item that is not new.
        cell.Init(1, new MediumUnivItemData(seen, 1, MediumUnivItemRenderer.RenderStyles.Collection));
        Step();
        Assert.False(cell.NewItemNotificationDisplay.Exists());
        TakeErrors();
    }

    [Fact]
    public void A_tile_given_another_card_keeps_its_card_face_and_puts_the_new_card_on_it()
    {
        var (first, second) = (Creature(6).GetOne<ArchetypeComponent>(), Creature(7).GetOne<ArchetypeComponent>());
        var tile = SmallUnivItemRenderer.Create(null);
        tile.Init(0, new SmallUnivItemData(first, 1, SmallUnivItemRenderer.RenderStyles.Collection));
        Step();
        // Kept to show that the next card is put on this same face, which spares building a new
        // one for each card scrolled into view.
        var face = Assert.IsType<UnivCardSubRender>(tile.SubRenderer);

        tile.Init(1, new SmallUnivItemData(second, 1, SmallUnivItemRenderer.RenderStyles.Collection));
        Step();
        Assert.Same(face, tile.SubRenderer);
        // Keeping the face is only right if it also takes the new data; otherwise the tile would
        // go on showing the first card.
        Assert.Same(second, face.cardRenderer.Data);

        // A face that hides the tile's front is no face for a trade tile, which shows its front.
        tile.Init(2, new SmallUnivItemData(first, 1, SmallUnivItemRenderer.RenderStyles.TradeOffer));
        Step();
        // A change of style can need another kind of face, so reuse depends on the style and not
        // only on the item being a card.
        Assert.NotSame(face, tile.SubRenderer);
        Assert.Same(first, ((UnivCardSubRender)tile.SubRenderer!).cardRenderer.Data);
        TakeErrors();
    }

    [Fact]
    public void A_medium_collection_cell_greys_a_card_owned_by_none_and_gives_a_reused_cell_its_colours_back()
    {
        var (owned, unowned) = (Creature(6).GetOne<ArchetypeComponent>(), Creature(7).GetOne<ArchetypeComponent>());
        // Only this card gets copies; the other has no entry in the collection at all and counts
        // as owned by none.
        CollectionModel.Instance.ItemsMap[owned.ArchetypeID] = new CollectionCount { ArchetypeID = owned.ArchetypeID, Tradable = 2 };
        Step();
        var cell = MediumUnivItemRenderer.Create(null);

        cell.Init(0, new MediumUnivItemData(unowned, 0, MediumUnivItemRenderer.RenderStyles.Collection));
        Step();
        Assert.True(UnownedGrey.IsGrey(cell.SubRenderer!));

        // The grey of the card before must be taken off again, as the cell and its face are used
        // on.
        cell.Init(1, new MediumUnivItemData(owned, 2, MediumUnivItemRenderer.RenderStyles.Collection));
        Step();
        Assert.False(UnownedGrey.IsGrey(cell.SubRenderer!));

        // Outside the collection an item is never greyed for want of copies.
        cell.Init(2, new MediumUnivItemData(unowned, 0, MediumUnivItemRenderer.RenderStyles.TradeAllItems));
        Step();
        Assert.False(UnownedGrey.IsGrey(cell.SubRenderer!));
        TakeErrors();
    }

    [Fact]
    public void A_shining_chest_not_owned_is_grey_in_the_collection_while_the_shining_material_stays_in_colour()
    {
        var shining = new Material(Shader.Tinted) { Name = "Shining chest" };
        // Registered under the picture's name plus the suffix for the shining material, which is
        // where the pack's renderer looks it up.
        Resources.Register("goods/test_chest" + UnivPackSubRender.HoloMaterialSuffix, () => shining);
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.ProductType, ProductTypes.Packs);
        attributes.SetAttribute(A.Set, SetCodes.RewardItems);
        // The rare holo rarity makes the chest a shining one, so the registered material is chosen
        // over the plain picture.
        attributes.SetAttribute(A.Rarity, Rarities.RareHolo);
        attributes.SetAttribute(A.ItemImage, "chest:goods/test_chest");
        var chest = ArchetypeFactory.CreateArchetype(new ArchetypeID(Guid.NewGuid()), attributes);
        var cell = MediumUnivItemRenderer.Create(null);

        cell.Init(0, new MediumUnivItemData(chest, 0, MediumUnivItemRenderer.RenderStyles.Collection));
        Step();

        var picture = cell.SubRenderer!.GetComponentInChildren<TextureWidget>(includeInactive: true)!;
        Assert.True(UnownedGrey.IsGrey(cell.SubRenderer!));
        // The grey has to go on a material of the cell's own. Setting it on the shared one would
        // turn each chest that uses it grey.
        Assert.NotSame(shining, picture.Material);
        Assert.Equal(0f, shining.Grey);
        TakeErrors();
    }

    /// <summary>
    /// A bare name is loaded from the asset bundle of deck boxes, while a full address goes to the
    /// web loader. The address only has to look like one, since nothing waits for a download.
    /// </summary>
    [Theory]
    [InlineData("pcd_orchard", false)]
    [InlineData("http://127.0.0.1:9/pcd_orchard.png", true)]
    public void A_shop_product_is_fetched_from_the_web_only_when_its_picture_is_named_by_an_address(string image, bool fromWeb)
    {
        // The web loader is found through the finder's tag, so it is spawned under that tag and
        // the finder's memory is cleared before the view is made.
        new SceneObject("Web").Tagged(Finder.TAG).With<ImageCacheManager>().Spawn();
        Finder.ClearCache();
        var sub = UnivPcdSubRender.CreateLarge(null);

        sub.Init(product(image), UnivSubRenderStyle.URL);
        Step();

        // Null when the picture has no bundle loader, which is how the web case is told from the
        // other.
        var fromBundle = sub.Image.GetComponent<AssetBundleTexture>()?.AssetName;
        Assert.Equal(fromWeb ? null : AssetBundleNames.FormatAssetRequest(BundleNames.ThemeDeckBoxes, image), fromBundle);
        // Either way the picture is still on its way after one step and must show that it is
        // loading.
        Assert.True(sub.Image.HasProgress());
        TakeErrors();
    }

    /// <summary>
    /// Makes an archetype with a picture name and nothing else, which is what decides between web
    /// and bundle here.
    /// </summary>
    private static ArchetypeComponent product(string image)
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.ItemImage, image);
        return ArchetypeFactory.CreateArchetype(new ArchetypeID(Guid.NewGuid()), attributes);
    }

    /// <summary>
    /// Several rarities share a mark: those not shown or not assigned fall back to the common one,
    /// and a very rare card wears the mark of a rare holo.
    /// </summary>
    [Theory]
    [InlineData(Rarities.Common, "Common")]
    [InlineData(Rarities.DisplayNone, "Common")]
    [InlineData(Rarities.Unassigned, "Common")]
    [InlineData(Rarities.Uncommon, "Uncommon")]
    [InlineData(Rarities.Rare, "Rare")]
    [InlineData(Rarities.RarePromo, "RarePromo")]
    [InlineData(Rarities.RareHolo, "RareHolo")]
    [InlineData(Rarities.VeryRare, "RareHolo")]
    public void A_rarity_is_drawn_with_the_mark_of_its_group(Rarities rarity, string mark) =>
        Assert.Equal(mark, RarityRenderer.RarityToString(rarity));

    /// <summary>Keeps the steps it hears; the spinner's listeners are held weakly, so this object is kept by the test.</summary>
    private sealed class Heard
    {
        /// <summary>
        /// Holds the deltas in the order told, including the 0 of a press that changed nothing.
        /// </summary>
        public List<int> Deltas { get; } = [];

        public void Add(AdjustableNumberSpinner.SpinnerChangedEvent changed) => Deltas.Add(changed.delta);
    }
}

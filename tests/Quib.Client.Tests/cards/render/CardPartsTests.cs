/*
 * Tests the smaller pieces of a card: energy and retreat costs, the name, the progress bar, the
 * help link, the kind label and the ability texts. Pure text helpers are called directly, while
 * the renderers are spawned under or beside a subscription provider, given data through it, and
 * read after a frame or more. Localized texts must be registered before the renderer writes them.
 */
using A = jux.cards.attributes.GameAttributes;

namespace Quib.Client.Tests.cards.render;

public sealed class CardPartsTests : CardRig
{
    private sealed class Progress(float value) : IHasProgress
    {
        public float Value { get; set; } = value;

        public float GetPercent() => Value;
    }

    /// <summary>
    /// A null cost and an empty one both give empty text, so callers need not tell them apart.
    /// </summary>
    [Theory]
    [InlineData(new[] { VexlingTypes.Colorless, VexlingTypes.Colorless, VexlingTypes.Fire }, "[[colorless_64]][[colorless_64]][[fire_64]]")]
    [InlineData(new VexlingTypes[0], "")]
    [InlineData(null, "")]
    public void An_energy_cost_is_one_symbol_for_each_energy_in_order(VexlingTypes[]? cost, string text) =>
        Assert.Equal(text, EnergyStringUtil.EnergyString(cost));

    [Fact]
    public void The_entity_name_follows_the_card_name_attribute()
    {
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.CardName, "Emberkit");
        // The name data is built from the attribute objects, not from their present values. A
        // later SetAttribute therefore shows through it, and through its clone as well.
        var name = new EntityNameData(attributes.GetAttribute(A.Name), attributes.GetAttribute(A.CardName));

        attributes.SetAttribute(A.CardName, "Emberkit Elder");

        Assert.Equal("Emberkit Elder", name.CardName);
        Assert.Equal("Emberkit Elder", name.Clone().CardName);
    }

    [Fact]
    public void A_card_progress_bar_is_shown_at_once_and_eases_a_tenth_of_the_gap_each_frame()
    {
        var holder = new SceneObject("Holder").With(out SubscriptionProvider provider).Spawn();
        provider.SetData(Creature(21));
        var bar = InstantiateUtil.Instantiate(Templates.Load(CardTemplates.Progress)!, holder.Transform, true);
        var renderer = bar.GetComponentOrThrow<CardProgressRenderer>();
        // The progress reports 1 from the start and stays there, so the slider values below come
        // from the easing alone.
        renderer.Init(new Progress(1f));

        var seen = new List<float>();
        for (var frame = 0; frame < 3; frame++)
        {
            // The value is read after every frame, because the test is about the course of the
            // easing and not its end.
            Step();
            seen.Add(renderer.slider!.Value);
        }

        // Each frame adds a tenth of what is left: 0 + 0.1 = 0.1, then 0.1 + 0.09 = 0.19, then
        // 0.19 + 0.081 = 0.271. The comparer allows for float rounding.
        Assert.Equal([0.1f, 0.19f, 0.271f], seen, (a, b) => MathF.Abs(a - b) < 0.0001f);
        Assert.All(renderer.widgets, widget => Assert.Equal(1f, widget.Alpha));
    }

    /// <summary>
    /// German and Russian have a folder of their own in the address. Japanese gets the address
    /// without a language folder, which is the English page.
    /// </summary>
    [Theory]
    [InlineData(TextLocalization.Locale.ja_JP, "help/cards.html")]
    [InlineData(TextLocalization.Locale.de_DE, "help/de/cards.html")]
    [InlineData(TextLocalization.Locale.ru_RU, "help/ru/cards.html")]
    public void The_help_page_of_a_missing_picture_is_in_the_players_language_or_else_in_English(
        TextLocalization.Locale locale,
        string page
    )
    {
        TextLocalization.CurrentLocale = locale;
        var card = ShowCard(Creature(20)).Card;

        Assert.EndsWith(page, card.AssetErrorButton!.GetComponent<CardLoadErrorButton>()!.HelpAddress);
    }

    /// <summary>The stand-in of a card whose picture has not come writes the card's kind as the reader's language calls it.</summary>
    [Theory]
    [InlineData(CardTypes.Vexling, "Векслинг")]
    [InlineData(CardTypes.TessilHalf, "Половина Тессила")]
    [InlineData(CardTypes.TrainerCard, "Тренер")]
    [InlineData(CardTypes.Energy, "Энергия")]
    public void A_stand_in_names_the_kind_of_its_card_in_the_readers_language(CardTypes type, string shown)
    {
        // The Russian texts have to be loaded before the label is written, as the expected words
        // come from them.
        AddTextsOf("ru_RU");
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.CardType, type);
        // The archetype carries nothing but its card type, so the shown word can come from no
        // other attribute.
        var data = ArchetypeFactory.CreateArchetype(new ArchetypeID(Guid.NewGuid()), attributes).Composition!;
        var holder = new SceneObject("Holder").With(out SubscriptionProvider provider).Spawn();
        provider.SetData(data);
        var text = Ui.Text(null, TextLook.Body, 200f).Get(out JuxFTPTextArea label);
        // The label is spawned under the holder, whose provider already has the data, so the
        // renderer meets its data on arrival instead of through a later change.
        text.With(new CardTypeRenderer { CardTypeLabel = label }).Spawn(holder.Transform);
        Step(2);

        Assert.Equal(shown, label.Text);
    }

    /// <summary>
    /// A cost of 0 keeps the word and its trailing space and just adds no icon, so the line does
    /// not vanish for a card that retreats for free.
    /// </summary>
    [Theory]
    [InlineData(0, "Retreat ")]
    [InlineData(2, "Retreat [[colorless_32]][[colorless_32]]")]
    public void The_retreat_cost_is_one_colourless_icon_for_each_energy(int cost, string text) =>
        Assert.Equal(text, RetreatCostRenderer.getRetreatText(cost));

    [Fact]
    public void An_attack_shows_its_cost_in_energy_order_and_no_damage_when_it_deals_none()
    {
        AddTexts(("cards.test.tackle", "Tackle"), ("cards.test.sting", "Sting"));
        var attributes = new MutableAttributes();
        attributes.SetAttribute(A.Name, new LocalizableText("cards.test.tackle"));
        // Colorless is put into the cost before Fire, yet Fire is expected first, so the order
        // must come from the renderer and not from the map. The second attack has other costs and
        // a damage of 30, which would show up if the wrong ability were picked.
        attributes.SetAttribute(
            A.AbilityDescriptions,
            [
                new Attack
                {
                    Title = new("cards.test.tackle"),
                    Cost = new() { [VexlingTypes.Colorless] = 1, [VexlingTypes.Fire] = 2 },
                    Damage = 0,
                },
                new Attack
                {
                    Title = new("cards.test.sting"),
                    Cost = new() { [VexlingTypes.Colorless] = 3, [VexlingTypes.Fire] = 1 },
                    Damage = 30,
                    AmountOperator = "+",
                },
            ]
        );
        var (name, cost, damage) = ShowAbility(attributes, number: 0);

        // Two Fire and one Colorless give three icons. A damage of 0 must leave the label blank
        // rather than show a zero, and null counts as blank here.
        Assert.Equal(
            ("Tackle", "<img=texticons/fire_64><img=texticons/fire_64><img=texticons/colorless_64>", ""),
            (name.Text, cost.Text, damage.Text ?? "")
        );
    }

    [Fact]
    public void Retreating_which_has_a_line_of_its_own_is_not_written_in_an_attacks_place()
    {
        AddTexts(("cards.test.retreat", "Retreat"));
        var attributes = new MutableAttributes();
        // Retreat is the card's sole ability, so number 0 would land on it if retreating were
        // counted among the attacks.
        attributes.SetAttribute(
            A.AbilityDescriptions,
            [
                new RetreatAbility
                {
                    Title = new("cards.test.retreat"),
                    Cost = new() { [VexlingTypes.Colorless] = 1 },
                },
            ]
        );

        var (name, cost, damage) = ShowAbility(attributes, number: 0);

        Assert.Equal(("", "", ""), (name.Text ?? "", cost.Text ?? "", damage.Text ?? ""));
    }

    /// <summary>Writes one ability of a card with the given attributes into bare labels, and returns its name, cost and damage.</summary>
    private (JuxFTPTextArea Name, JuxFTPTextArea Cost, JuxFTPTextArea Damage) ShowAbility(MutableAttributes attributes, int number)
    {
        // The labels are made first, because the renderer is handed references to them. The
        // description label is wired up too but not returned.
        new SceneObject("Holder")
            .With(out SubscriptionProvider provider)
            .Holding(
                Ui.Text(null, TextLook.Body).Get(out JuxFTPTextArea name),
                Ui.Text(null, TextLook.Body).Get(out JuxFTPTextArea description),
                Ui.Text(null, TextLook.Body).Get(out JuxFTPTextArea cost),
                Ui.Text(null, TextLook.Body).Get(out JuxFTPTextArea damage)
            )
            .With(
                new AbilityRenderer
                {
                    AbilityNumber = number,
                    AbilityNameLabel = name,
                    AbilityDescriptionLabel = description,
                    AbilityCostLabel = cost,
                    AbilityDamageLabel = damage,
                }
            )
            .Spawn();
        // The data is set after the spawn, so the texts reach the renderer as a change from the
        // provider, and the following frame lets it write them.
        var texts = new DataComposition(1);
        texts.Add(new ArchetypeCardTextData(attributes.AsReadOnly, new ArchetypeID(Guid.NewGuid())));
        provider.SetData(texts);
        Step();

        return (name, cost, damage);
    }
}

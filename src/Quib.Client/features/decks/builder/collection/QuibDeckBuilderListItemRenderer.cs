using System.Globalization;

namespace jux.decks;

/// <summary>
/// One line of the deck builder's collection list. Each kind of card has its own columns; every line marks a banned card's name
/// and asks the panel to add its card on a double click; dragged, it asks the panel to carry its card.
/// </summary>
public abstract class QuibDeckBuilderListItemRenderer : ListCell
{
    public const string BannedMarker = "⊘ ";
    public const string NoValue = "–";

    /// <summary>Written for the copies of a free energy, which never run out.</summary>
    public const string FreeEnergyKey = "deckbuilder.card.free";

    [Authored]
    public JuxFTPTextArea cardQuantity = null!;

    [Authored]
    public JuxFTPTextArea cardName = null!;

    [Authored]
    public SpriteWidget background = null!;

    /// <summary>The line's button, which keeps the line's background in every look of the press.</summary>
    [Authored]
    public ImageButton selectionButton = null!;

    /// <summary>What the panel is asked, by name, when the line is dragged.</summary>
    [Authored]
    public string message3 = nameof(QuibDeckBuilderCollectionController.dragSelected);

    private BannedItemManager? banned;
    private ulong cachedBannedVersion;

    public QuibDeckBuilderCollectionController? receiver { get; set; }

    /// <summary>The card of the line; setting it draws the line.</summary>
    public ArchetypeComponent? cardStackData
    {
        get;
        set
        {
            field = value;
            // Without a card the line keeps its texts, but no longer speaks for the card it showed.
            stackData = value;
            if (value is not null)
                handleDataChange(value);
            updateBannedIcon();
        }
    }

    /// <summary>The card that the line's texts describe, or none.</summary>
    public ArchetypeComponent? stackData { get; private set; }

    public void SetcardStackData(ArchetypeComponent? value) => cardStackData = value;

    /// <summary>The card's display name, as the line shows it without a banned marker.</summary>
    protected string itemName { get; set; } = "";

    /// <summary>Alternates the lines' backgrounds; the button shows the same one whether pressed, released or off.</summary>
    public void SetBackground(bool even)
    {
        var sprite = even ? Sprites.RowLight : Sprites.RowDark;
        (selectionButton.NormalSprite, selectionButton.PressedSprite, selectionButton.DisabledSprite) = (sprite, sprite, sprite);
        selectionButton.Target = background;
        background.SpriteName = sprite;
    }

    /// <summary>The copies of the card that are not in the deck yet; a negative count never runs out.</summary>
    public void ShowQuantity(int count) => cardQuantity.Text = count < 0 ? L.LT(FreeEnergyKey) ?? "" : Amounts.Times(count);

    public void AddStack()
    {
        if (receiver is not null && !Device.IsMobile && cardStackData is { } card)
            receiver.handleAddStackUI(card, addedByDrag: false);
    }

    /// <summary>Asks the panel to carry the line's card under the pointer.</summary>
    public void StartDrag()
    {
        if (receiver is not null && message3.Length > 0 && cardStackData is { } card)
            receiver.SendMessage(message3, card);
    }

    protected abstract void handleDataChange(ArchetypeComponent card);

    // The toolkit's drag of the line, which it sends only to the line that was pressed.
    private void OnDrag(Vector2 delta) => StartDrag();

    protected static string energyIcons(IEnumerable<VexlingTypes> types) =>
        SymbolTextUtil.ReplaceEnergySymbolText(
            string.Concat(types.Select(type => SymbolTextUtil.EnergyTokens.GetValueOrDefault(type, "")))
        );

    protected override void OnFrame()
    {
        banned ??= Finder.TryFind<BannedItemManager>();
        if (banned is null || banned.Version == cachedBannedVersion)
            return;

        cachedBannedVersion = banned.Version;
        updateBannedIcon();
    }

    private void updateBannedIcon()
    {
        var isBanned = stackData is { } card && (banned?.BannedItemsMap.ContainsKey(card.ArchetypeID) ?? false);
        cardName.Text = SymbolTextUtil.ReplaceEnergySymbolText(isBanned ? BannedMarker + itemName : itemName);
    }
}

/// <summary>A creature's line: its types, stage, hit points, what it grows from, retreat cost, weakness and resistance.</summary>
public sealed class QuibDeckBuilderListItemRenderer_Vexling : QuibDeckBuilderListItemRenderer
{
    private const int MostTypesShown = 3;

    [Authored]
    public JuxFTPTextArea cardEnergy = null!;

    [Authored]
    public JuxFTPTextArea cardStage = null!;

    [Authored]
    public JuxFTPTextArea cardHP = null!;

    [Authored]
    public JuxFTPTextArea cardBaseEvolution = null!;

    [Authored]
    public JuxFTPTextArea cardRetreatCost = null!;

    [Authored]
    public JuxFTPTextArea cardWeakness = null!;

    [Authored]
    public JuxFTPTextArea cardResistance = null!;

    /// <summary>Whether the creature has an ability of its own: a tick, or a quiet cross.</summary>
    [Authored]
    public SpriteWidget abilityCheckMark = null!;

    [Authored]
    public string validAbilityIconName = Icons.Check;

    [Authored]
    public string invalidAbilityIconName = Icons.Close;

    protected override void handleDataChange(ArchetypeComponent card)
    {
        itemName = card.TryGetOne<NameLookup>()?.Name ?? "";
        var hasAbility = card.HasAnyZamoAbilities();
        abilityCheckMark.Enabled = true;
        abilityCheckMark.SpriteName = hasAbility ? validAbilityIconName : invalidAbilityIconName;
        abilityCheckMark.Color = hasAbility ? QuibDeckBuilderValidationRenderer.ValidColor : Palette.MutedText;
        var types = card.AllEnergyTypes()?.Where(type => type != VexlingTypes.NoColor).Take(MostTypesShown).ToArray() ?? [];
        cardEnergy.Text = types.Length == 0 ? NoValue : energyIcons(types);
        cardStage.Text = StageText(card);
        cardHP.Text = (card.Attributes.Peek(GameAttributes.HitPoints) ?? 0).ToString(CultureInfo.CurrentCulture);
        cardBaseEvolution.Text = card.TryGetOne<EvolutionData>()?.EvolvesFromName is { Length: > 0 } from ? from : NoValue;
        var retreat = card.RetreatCost();
        cardRetreatCost.Text = retreat == 0 ? NoValue : energyIcons(Enumerable.Repeat(VexlingTypes.Colorless, retreat));
        cardWeakness.Text = getWeaknessText(card);
        cardResistance.Text = getResistanceText(card);
    }

    /// <summary>The creature's stage, in the short words of the list.</summary>
    public static string StageText(ArchetypeComponent card) =>
        L.LT(card.IsTessil() ? "deckbuilder.list.stage.tessil" : $"deckbuilder.list.stage.{card.Evolution().ToString().ToLowerInvariant()}")
        ?? "";

    private static string getWeaknessText(ArchetypeComponent card)
    {
        var types = card
            .Attributes.Peek(GameAttributes.Weakness)
            ?.Where(type => type is not (VexlingTypes.UNSET or VexlingTypes.NoColor))
            .ToArray();
        if (types is not { Length: > 0 })
            return NoValue;
        return $"{energyIcons(types)} "
            + $"{card.Attributes.Peek(GameAttributes.WeaknessOperator)}{card.Attributes.Peek(GameAttributes.WeaknessAmount) ?? 0}";
    }

    private static string getResistanceText(ArchetypeComponent card) =>
        card.Attributes.Peek(GameAttributes.Resistance) is { } type and not (VexlingTypes.NoColor or VexlingTypes.UNSET)
            ? $"{energyIcons([type])} "
                + $"{card.Attributes.Peek(GameAttributes.ResistanceOperator)}{card.Attributes.Peek(GameAttributes.ResistanceAmount) ?? 0}"
            : NoValue;
}

/// <summary>A trainer's line: its kind and its set.</summary>
public sealed class QuibDeckBuilderListItemRenderer_Trainer : QuibDeckBuilderListItemRenderer
{
    [Authored]
    public JuxFTPTextArea cardType = null!;

    [Authored]
    public JuxFTPTextArea cardSet = null!;

    protected override void handleDataChange(ArchetypeComponent card)
    {
        itemName = card.TryGetOne<NameLookup>()?.Name ?? "";
        cardType.Text = card.TrainerType() is { } kind and not TrainerTypes.UNSET
            ? L.LT($"enum.Quib_enums_TrainerTypes.{kind}") ?? ""
            : NoValue;
        cardSet.Text =
            L.LT(string.Format(CultureInfo.InvariantCulture, CollectionTexts.SetNamePattern, card.Set().ToLowerInvariant())) ?? "";
    }
}

/// <summary>
/// An energy's line: the picture of the energy it provides (a special energy's own, where it has one), and whether it is basic or
/// special.
/// </summary>
public sealed class QuibDeckBuilderListItemRenderer_Energy : QuibDeckBuilderListItemRenderer
{
    [Authored]
    public EnergyIconTextureRenderer cardEnergy = null!;

    [Authored]
    public JuxFTPTextArea cardStage = null!;

    protected override void handleDataChange(ArchetypeComponent card)
    {
        itemName = SymbolTextUtil.ReplaceEnergySymbolText(card.TryGetOne<NameLookup>()?.Name ?? "", SymbolTextUtil.SymbolTextTypes.Small);
        // An energy card has no type of its own: what it provides is its type here.
        cardEnergy.SetData(card);
        cardStage.Text = L.LT(card.IsSpecialEnergy() ? "deckbuilder.list.energy.special" : "deckbuilder.list.energy.basic") ?? "";
    }
}

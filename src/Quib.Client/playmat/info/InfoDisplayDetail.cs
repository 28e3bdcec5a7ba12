/*
 * Fills the detail window from zoomedCard, which a derived class sets. positionAttachmentPanels
 * records where the two attachment panels start, and setupDisplay then writes the labels and lays
 * the panels out from those positions. In between, parseDescendants sorts the attached cards into
 * the lists and totals that setupDisplayedEnergy, the labels and the frames read. These lists are
 * shared state, rebuilt on each setupDisplay that finds a card with a composition, so nothing
 * should be kept in them from one card to the next.
 */
using System.Globalization;
using System.Text;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// The window beside a zoomed creature that spells out its small print and what the match has changed: hit points, coloured when
/// they differ from the printed ones, weakness, resistance, retreat cost, and the energy and tools attached to it.
/// </summary>
public class InfoDisplayDetail : Behaviour
{
    public const string EnergyPanelName = "AttachedEnergy";
    public const string ToolsPanelName = "AttachedTools";

    /// <summary>The printed maximum stands after the current hit points.</summary>
    private const string MaxHitPointsFormat = "/ {0}";

    /// <summary>A tool line that is only this is no tool worth listing.</summary>
    private const string EmptyToolLine = "-";

    [Authored(Optional = true)]
    public FreeTypePluginTextArea? NameLabel;

    [Authored]
    public FreeTypePluginTextArea HPNameLabel = null!;

    /// <summary>
    /// This label and MaxHPValueLabel must hold a JuxFTPTextArea: setupDisplay casts both to set
    /// their colour, and the cast throws for another kind of text area.
    /// </summary>
    [Authored]
    public FreeTypePluginTextArea CurrentHPValueLabel = null!;

    [Authored]
    public FreeTypePluginTextArea MaxHPValueLabel = null!;

    [Authored]
    public FreeTypePluginTextArea WeaknessNameLabel = null!;

    [Authored]
    public FreeTypePluginTextArea WeaknessValueLabel = null!;

    [Authored]
    public FreeTypePluginTextArea ResistanceNameLabel = null!;

    [Authored]
    public FreeTypePluginTextArea ResistanceValueLabel = null!;

    [Authored]
    public FreeTypePluginTextArea RetreatNameLabel = null!;

    [Authored]
    public FreeTypePluginTextArea RetreatValueLabel = null!;

    [Authored]
    public FreeTypePluginTextArea AttachedEnergyNameLabel = null!;

    [Authored]
    public FreeTypePluginTextArea AttachedEnergyTotalValueLabel = null!;

    [Authored]
    public FreeTypePluginTextArea AttachedToolsNameLabel = null!;

    [Authored]
    public FreeTypePluginTextArea AttachedToolsValueLabel = null!;

    [Authored]
    public FreeTypePluginTextArea AttachedToolsTotalValueLabel = null!;

    /// <summary>
    /// The energy and tools panels are found in this list by their object names, so renaming either
    /// object makes its property null and its layout is skipped.
    /// </summary>
    [Authored]
    public List<SceneObject> panels = [];

    /// <summary>
    /// The index here is the slot number that setupDisplayedEnergy gives out: basic types take the
    /// first slots, special energy the ones after.
    /// </summary>
    [Authored]
    public ZoomAttachedEnergyRenderer[] attachedEnergyRenderers = [];

    /// <summary>
    /// Counts kinds of energy, not cards: three basic cards of one type use up one of the five.
    /// </summary>
    [Authored]
    public int maxEnergySpritesToDisplay = 5;

    [Authored]
    public int maxToolsToDisplay = 2;

    [Authored]
    public SceneObject ExtraEnergyDisplay = null!;

    [Authored]
    public SceneObject ExtraToolsDisplay = null!;

    [Authored(Optional = true)]
    public SceneObject? SmallBackgroundFrame;

    [Authored]
    public SceneObject LargeBackgroundFrame = null!;

    [Authored]
    public SceneObject AttachedToolsBackgroundSprite = null!;

    /// <summary>
    /// Holds one entry for each attached tool, duplicates included, so its count is the true total
    /// even when fewer names are listed.
    /// </summary>
    private readonly List<string> toolNames = [];
    private readonly List<EntityComponent> attachedBasicEnergyEntities = [];
    private readonly List<EntityComponent> attachedSpecialEnergyEntities = [];
    private readonly List<VexlingTypes> attachedUniqueBasicEnergyTypes = [];
    private readonly List<string> attachedUniqueSpecialEnergyNames = [];
    private readonly List<SceneObject> activePanels = [];
    private Vector3 startingAttachedEnergyPos;
    private Vector3 startingAttachedToolsPos;

    public EntityComponent? zoomedCard { get; protected set; }

    /// <summary>
    /// The units of energy provided, not the number of cards: one card that provides 2 adds 2.
    /// </summary>
    public int energyCount { get; private set; }

    public string attachedToolsString { get; private set; } = "";

    public IReadOnlyList<SceneObject> ActivePanels => activePanels;

    protected SceneObject? energyPanel => panels.FirstOrDefault(panel => panel.Name == EnergyPanelName);

    protected SceneObject? toolsPanel => panels.FirstOrDefault(panel => panel.Name == ToolsPanelName);

    /// <summary>
    /// Must run before setupDisplay, and before it has moved the tools panel: called after such a
    /// move, it would record the energy panel's place as the tools panel's own.
    /// </summary>
    protected void positionAttachmentPanels()
    {
        if (energyPanel is { } energy)
            startingAttachedEnergyPos = energy.Transform.LocalPosition;
        if (toolsPanel is { } tools)
            startingAttachedToolsPos = tools.Transform.LocalPosition;
    }

    protected void setupDisplay()
    {
        // With no card, or one without a composition, the window is left just as it was.
        if (zoomedCard?.Composition is not { } card)
            return;
        var healthData = card.TryGetOne<HitPointsData>();
        var vexlingData = card.TryGetOne<VexlingStatsLookup>();
        var effects = card.TryGetOne<VisualizationsData>()?.VisualizationSet ?? [];

        if (NameLabel is not null)
            NameLabel.Text = SymbolTextUtil.ReplaceEnergySymbolText(card.TryGetOne<EntityNameData>()?.Value?.DisplayText ?? "");
        HPNameLabel.Text = L.LT(InfoTexts.HitPoints);
        if (healthData is not null)
        {
            CurrentHPValueLabel.Text = healthData.Current.ToString(CultureInfo.CurrentCulture);
            MaxHPValueLabel.Text = string.Format(CultureInfo.CurrentCulture, MaxHitPointsFormat, healthData.Max);
            ((JuxFTPTextArea)CurrentHPValueLabel).Color = currentColour(healthData, effects);
            ((JuxFTPTextArea)MaxHPValueLabel).Color = maxColour(healthData, effects);
        }
        WeaknessNameLabel.Text = L.LT(InfoTexts.Weakness);
        ResistanceNameLabel.Text = L.LT(InfoTexts.Resistance);
        RetreatNameLabel.Text = L.LT(InfoTexts.Retreat);
        // An effect that removes the weakness blanks the value even though the card's stats still
        // carry one; resistance is treated alike.
        WeaknessValueLabel.Text =
            vexlingData is null || effects.Contains(VisualizationTypes.WeaknessRemoved)
                ? ""
                : getWeaknessString(vexlingData.Weakness ?? [], vexlingData.WeaknessOperator, vexlingData.WeaknessAmount);
        ResistanceValueLabel.Text =
            vexlingData is null || effects.Contains(VisualizationTypes.ResistanceRemoved)
                ? ""
                : getResistanceString(vexlingData.Resistance, vexlingData.ResistanceOperator, vexlingData.ResistanceAmount);
        RetreatValueLabel.Text = getRetreatText(vexlingData?.RetreatCost ?? 0);

        // This has to come first: the energy slots, the totals and the panel layout below all read
        // what it collects.
        parseDescendants();
        setupDisplayedEnergy();
        AttachedEnergyNameLabel.Text = L.LT(InfoTexts.Energy);
        AttachedToolsNameLabel.Text = L.LT(InfoTexts.Tools);
        AttachedEnergyTotalValueLabel.Text = energyCount.ToString(CultureInfo.CurrentCulture);
        AttachedToolsValueLabel.Text = attachedToolsString;
        AttachedToolsTotalValueLabel.Text = toolNames.Count.ToString(CultureInfo.CurrentCulture);

        // With no energy attached, the tools panel moves into the energy panel's place so that no
        // gap is left; with energy it returns to its own recorded place.
        var hasEnergy = energyCount > 0;
        if (toolsPanel is { } tools)
            tools.Transform.LocalPosition = hasEnergy ? startingAttachedToolsPos : startingAttachedEnergyPos;
        AttachedToolsBackgroundSprite.SetActive(!hasEnergy);
        // The tools panel is shown whenever there is energy, even with no tool to list; without
        // energy it needs some tool text.
        SetPanels(hasEnergy, hasEnergy || attachedToolsString.Length > 0);
        // Compares distinct kinds with the limit: four basic types and two special names make 6,
        // which is over 5, so the sign for more energy shows.
        ExtraEnergyDisplay.SetActive(
            attachedUniqueBasicEnergyTypes.Count + attachedUniqueSpecialEnergyNames.Count > maxEnergySpritesToDisplay
        );
        ExtraToolsDisplay.SetActive(toolNames.Count > maxToolsToDisplay);
        // The small frame serves a card with nothing attached. Where no small frame is authored,
        // the large one stays on for a bare card too.
        var bare = !hasEnergy && toolNames.Count == 0;
        SmallBackgroundFrame?.SetActive(bare);
        LargeBackgroundFrame.SetActive(!bare || SmallBackgroundFrame is null);
    }

    public void SetPanels(bool energy, bool tools)
    {
        // Rebuilt on each call, energy before tools, so ActivePanels holds just the panels now
        // switched on, in that order.
        activePanels.Clear();
        if (energyPanel is { } energyObject)
        {
            energyObject.SetActive(energy);
            if (energy)
                activePanels.Add(energyObject);
        }
        if (toolsPanel is { } toolsObject)
        {
            toolsObject.SetActive(tools);
            if (tools)
                activePanels.Add(toolsObject);
        }
    }

    public static string getWeaknessString(IReadOnlyList<VexlingTypes> types, string? @operator, int amount)
    {
        // Several types share one operator and amount: two types with operator "x" and amount 2
        // give both icons followed by "x2". An amount of zero, or no type with an icon, gives an
        // empty text.
        if (amount == 0 || types.Count == 0)
            return "";
        var icons = string.Concat(types.Where(type => type is not (VexlingTypes.NoColor or VexlingTypes.UNSET)).Select(icon));
        return icons.Length == 0 ? "" : $"{icons}{@operator}{amount.ToString(CultureInfo.CurrentCulture)}";
    }

    public static string getResistanceString(VexlingTypes? type, string? @operator, int amount) =>
        type is not { } value || value is VexlingTypes.UNSET or VexlingTypes.NoColor || amount == 0
            ? ""
            : $"{icon(value)}{@operator}{amount.ToString(CultureInfo.CurrentCulture)}";

    /// <summary>
    /// One Colorless icon for each point of cost, so 3 gives three icons and 0 an empty text. The
    /// cost is raised to at least 0 because Enumerable.Repeat throws on a negative count.
    /// </summary>
    public static string getRetreatText(int retreatCost) =>
        string.Concat(Enumerable.Repeat(icon(VexlingTypes.Colorless), Math.Max(retreatCost, 0)));

    /// <summary>
    /// A type without a token gives an empty string, which getWeaknessString relies on to tell that
    /// there is nothing to show.
    /// </summary>
    private static string icon(VexlingTypes type) => SymbolTextUtil.EnergyTokens.GetValueOrDefault(type, "");

    /// <summary>
    /// The cases are tried in order, so damage outranks a raised maximum: 50 of 80 with a MaxMod of
    /// 20 is in the danger colour, while 80 of 80 with the same MaxMod is in the success colour. A
    /// lowered maximum is in the danger colour even at full hit points.
    /// </summary>
    private static Color currentColour(HitPointsData hp, IReadOnlySet<VisualizationTypes> effects) =>
        hp.Current < hp.Max || hp.MaxMod < 0 ? Palette.Danger
        : hp.Current > hp.Max || (hp.Current == hp.Max && (hp.MaxMod > 0 || effects.Contains(VisualizationTypes.HPMaxUp))) ? Palette.Success
        : Palette.Text;

    /// <summary>
    /// Looks only at changes to the maximum, not at damage, so the two numbers can differ in
    /// colour: at 50 of 80 with a MaxMod of 20 this one is in the success colour.
    /// </summary>
    private static Color maxColour(HitPointsData hp, IReadOnlySet<VisualizationTypes> effects) =>
        hp.MaxMod < 0 ? Palette.Danger
        : hp.MaxMod > 0 || effects.Contains(VisualizationTypes.HPMaxUp) ? Palette.Success
        : Palette.Text;

    private void parseDescendants()
    {
        (energyCount, attachedToolsString) = (0, "");
        // Everything is emptied before the early return, so a card with nothing attached does not
        // show the attachments of the card before it.
        toolNames.Clear();
        attachedBasicEnergyEntities.Clear();
        attachedSpecialEnergyEntities.Clear();
        attachedUniqueBasicEnergyTypes.Clear();
        attachedUniqueSpecialEnergyNames.Clear();
        if (zoomedCard is null || zoomedCard.Children.Count == 0)
            return;

        foreach (var descendant in PlaymatUtil.getChildrenEntities(zoomedCard))
        {
            var kind = descendant.Composition?.TryGetOne<CardKindLookup>();
            // An item counts as a tool if it behaves like one, whatever its trainer type. This
            // test and the energy test below are separate, so a card that meets both is counted in
            // both.
            if (
                EntityUtil.IsItemThatBehavesLikeTool(descendant)
                || kind?.TrainerType is TrainerTypes.VexlingTool or TrainerTypes.VexlingToolF
            )
                toolNames.Add(descendant.Composition?.TryGetOne<EntityNameData>()?.Value?.DisplayText ?? "");
            if (kind?.Type == CardTypes.Energy)
            {
                (kind.IsSpecialEnergy ? attachedSpecialEnergyEntities : attachedBasicEnergyEntities).Add(descendant);
                // A card without basics data adds nothing to the total, though it is still listed
                // among the energy cards.
                energyCount += descendant.Composition?.TryGetOne<EntityCardBasicsData>()?.EnergyProvidedCount ?? 0;
            }
        }

        var lines = new StringBuilder();
        // Only the first names are listed, one to a line: with three tools and a limit of 2, two
        // names show, the total reads 3 and the sign for more tools is on. TrimEnd drops the line
        // break after the last name.
        foreach (var name in toolNames.Take(maxToolsToDisplay))
            lines.AppendLine(name);
        attachedToolsString = lines.ToString().TrimEnd();
        if (attachedToolsString == EmptyToolLine)
            attachedToolsString = "";

        // The "is var" pattern matches every value and only names the type, so the Contains test
        // alone decides. First appearance sets the order.
        foreach (var basic in attachedBasicEnergyEntities)
            if (firstType(basic) is var type && !attachedUniqueBasicEnergyTypes.Contains(type))
                attachedUniqueBasicEnergyTypes.Add(type);
        foreach (var special in attachedSpecialEnergyEntities)
            if (special.Composition?.TryGetOne<EntityNameData>()?.CardName is { } name && !attachedUniqueSpecialEnergyNames.Contains(name))
                attachedUniqueSpecialEnergyNames.Add(name);
    }

    private void setupDisplayedEnergy()
    {
        foreach (var slot in attachedEnergyRenderers)
            slot.Clear();
        // Both are keyed by type: how many cards have been seen, and which renderer shows them.
        // For types A, A, B, slot 0 gets a count of 1, then 2, and slot 1 gets 1.
        var basicCounts = new Dictionary<VexlingTypes, int>();
        var slots = new Dictionary<VexlingTypes, int>();
        foreach (var basic in attachedBasicEnergyEntities)
        {
            if (basicCounts.Count >= maxEnergySpritesToDisplay)
                break;
            var type = firstType(basic);
            if (basicCounts.TryGetValue(type, out var count))
            {
                basicCounts[type] = count + 1;
                slotAt(slots[type])?.UpdateAttachedCount(count + 1);
            }
            else
            {
                basicCounts[type] = 1;
                // The type was added just above, so the count less one is its index: the first
                // type gets slot 0.
                slots[type] = basicCounts.Count - 1;
                slotAt(slots[type])?.UpdateAttachedEnergy(basic, 1);
            }
        }
        // Special energy gets only what the basic types leave; if they have reached the limit,
        // none of it is drawn.
        if (basicCounts.Count >= maxEnergySpritesToDisplay)
            return;

        var specialCounts = new Dictionary<string, int>();
        var specialSlots = new Dictionary<string, int>();
        foreach (var special in attachedSpecialEnergyEntities)
        {
            var name = special.Composition?.TryGetOne<EntityNameData>()?.CardName ?? "";
            specialCounts[name] = specialCounts.GetValueOrDefault(name) + 1;
            // Special names go on after the basic types, and the index is held to the last
            // renderer: with two basic types and five renderers, the names take slots 2, 3 and 4,
            // and a fourth name shares slot 4.
            if (!specialSlots.TryGetValue(name, out var slot))
                specialSlots[name] = slot = Math.Min(basicCounts.Count + specialSlots.Count, attachedEnergyRenderers.Length - 1);
            slotAt(slot)?.UpdateAttachedEnergy(special, specialCounts[name]);
        }
    }

    /// <summary>
    /// Gives null for an index outside the authored renderers, so a limit larger than the array
    /// skips drawing rather than throwing.
    /// </summary>
    private ZoomAttachedEnergyRenderer? slotAt(int index) =>
        index >= 0 && index < attachedEnergyRenderers.Length ? attachedEnergyRenderers[index] : null;

    /// <summary>
    /// A card that provides several types is grouped under its first alone; one without kind data
    /// counts as Colorless.
    /// </summary>
    private static VexlingTypes firstType(EntityComponent energy) =>
        energy.Composition?.TryGetOne<CardKindLookup>()?.EnergyProvided.FirstOrDefault() ?? VexlingTypes.Colorless;
}

using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// The tray into which the cards chosen to pay a cost fly: they are drawn as pips, five to a row, over numbered empty slots that
/// show how many are still needed; the prompt is its label, and it fades in and out with the choice.
/// </summary>
public sealed class PipTrayArea : RenderRequester
{
    /// <summary>The bool parameter that shows the tray and each of its slots.</summary>
    public const string ShowParameter = "Show";

    /// <summary>The two tags of a card's flight into the tray and out of it.</summary>
    public static readonly string[] EnterPath = [CurveMotionProvider.PipTrayLocation, "EnterPipTray"];

    public static readonly string[] LeavePath = [CurveMotionProvider.PipTrayLocation, "LeavePipTray"];

    /// <summary>Prompts that never replace the tray's label: the turn's own and the one of choosing a card to act with.</summary>
    public static readonly string[] SuppressedKeys = ["match.prompt.turn", "match.prompt.choosecard"];

    /// <summary>The label key after the tray was emptied, which no prompt has.</summary>
    public const string PlaceholderKey = "";

    private const int Columns = 5;
    private const int DebouncePasses = 3;
    private const float SlotCloseSeconds = 2f;

    [Authored]
    public float gap = 0.4f;

    [Authored]
    public float pipScale = 0.33f;

    [Authored]
    public Vector3 pipOffset;

    [Authored]
    public Vector3 slotOffset;

    [Authored]
    public Animator emptySlotTemplate = null!;

    [Authored]
    public FreeTypePluginTextArea label = null!;

    /// <summary>The plate behind the label, which takes the width of its words and this much more on each side.</summary>
    [Authored(Optional = true)]
    public Transform? labelPlate;

    [Authored(Optional = true)]
    public float labelPlatePadding;

    /// <summary>The room of one slot, in the label's units: the label's words begin at the first slot's left edge.</summary>
    [Authored(Optional = true)]
    public float labelSlotWidth;

    /// <summary>
    /// Where the prompt stands, centred on it, while no card stands in the ability-select area: the creatures whose cards may be
    /// chosen then stay on the board, so the prompt keeps away from all of them, where the match's other questions stand. Without
    /// it the prompt reads leftwards from the well.
    /// </summary>
    [Authored(Optional = true)]
    public Transform? labelAwayFromCreatures;

    /// <summary>Flipped only by a control; the clickable objects read it.</summary>
    [NotCopied]
    public bool Offscreen { get; private set; } = true;

    private string cachedLabelLocID = PlaceholderKey;
    private Selection selection = null!;
    private PlaymatGameModel? model;
    private Animator animator = null!;
    private readonly List<Animator> slots = [];
    private readonly List<EntityComponent> tray = [];
    private readonly Queue<bool> debounceVisible = new(Enumerable.Repeat(false, DebouncePasses));
    private SingleCardArea? selectArea;
    private Vector3 labelHome;
    private Vector3 plateHome;
    private bool awayFromCreatures;

    public override int Layer => (int)jux.playmat.Layer.AttachmentTray;

    public IReadOnlyList<Animator> Slots => slots;

    /// <summary>A live view: a caller that removes while it walks takes a copy first.</summary>
    public IEnumerable<EntityComponent> Contents => tray;

    public int Value => tray.Count;

    public bool Contains(EntityComponent card) => tray.Contains(card);

    /// <summary>Holds a card, or a pip-tray choice is open.</summary>
    public bool Visible() =>
        tray.Count > 0 || selection.CurrentChoice is { } node && JuxSelectionNodeCommandFactory.IsPipTraySelection(node);

    public int Required =>
        !Visible()
            ? 0
            : selection.CurrentChoice switch
            {
                EnergyCostEntityListTargetNode cost => cost.Required,
                RetreatCostEntityListTargetNode retreat => retreat.AmountToSelect,
                IEntityListSelection list => list.MaxToSelect,
                _ => 0,
            };

    public int Remaining => Math.Max(0, Required - Value);

    /// <summary>The card flies in; it counts as in the tray at once.</summary>
    public void Add(EntityID id)
    {
        var card = model!.matchEntities![id];
        new EntityCurveMotionCommand(card, ViewerPaths.Stack(EnterPath), isAttachment: true).Play();
        tray.Add(card);
    }

    public void Remove(EntityID id)
    {
        var card = model!.matchEntities![id];
        new EntityCurveMotionCommand(card, ViewerPaths.Stack(LeavePath), isAttachment: true).Play();
        tray.Remove(card);
    }

    public void RemoveWithoutAnimating(EntityComponent card) => tray.Remove(card);

    /// <summary>Sends the cards back, the last first.</summary>
    public void Clear()
    {
        cachedLabelLocID = PlaceholderKey;
        while (tray.Count > 0)
            Remove(tray[^1].EntityID);
    }

    public void ToggleOffscreen() => Offscreen = !Offscreen;

    protected override void awake()
    {
        var provider = PlaymatProvider.Find();
        selection = Finder.FindOrThrow<Selection>();
        model = provider.model;
        animator = this.GetComponentOrThrow<Animator>();
        selectArea = provider.abilitySelectArea;
        labelHome = label.Transform.LocalPosition;
        plateHome = labelPlate?.LocalPosition ?? Vector3.Zero;
    }

    protected override void updateCards(Dictionary<DataComposition, VisibilityConfiguration> cards)
    {
        model ??= PlaymatProvider.Find().model;
        debounce();
        relabel();
        if (awayFromCreatures != (selectArea?.DisplayedEntity is null))
            fitPlate();
        for (var position = 0; position < tray.Count; position++)
        {
            if (tray[position].Composition is not { } card)
                continue;
            var config = getConfig(cards, card);
            config.Transform = new GlobalTransform(toWorld(gridPosition(position, pipOffset)), Vector3.One * pipScale, Transform.Rotation);
            config.Show = true;
            if (config.Setting<RenderModeConfig>() is { } mode)
                mode.RenderMode = RenderModeConfig.RenderModes.EnergyPip;
            if (config.Setting<MozConfig>() is { } popOut)
                popOut.Type = MOZType.None;
        }
        fitSlots();
    }

    /// <summary>A change of visibility reaches the animation only after three equal passes, so a flicker never shows.</summary>
    private void debounce()
    {
        debounceVisible.Dequeue();
        debounceVisible.Enqueue(Visible());
        var first = debounceVisible.Peek();
        foreach (var visible in debounceVisible)
        {
            if (visible != first)
                return;
        }
        animator.SetBool(ShowParameter, first);
    }

    private void relabel()
    {
        if (selection.CurrentChoice?.Prompt is not { } prompt || prompt.ID == cachedLabelLocID || SuppressedKeys.Contains(prompt.ID))
            return;

        cachedLabelLocID = prompt.ID;
        label.Text = SymbolTextUtil.ReplaceEnergySymbolText(prompt.DisplayText, SymbolTextUtil.SymbolTextTypes.Large);
        fitPlate();
    }

    /// <summary>
    /// Under a card in the ability-select area the prompt reads rightwards from the well, over the place that the card left; with that
    /// area empty the creatures stay on the board, and the prompt stands away from them all.
    /// </summary>
    private void fitPlate()
    {
        awayFromCreatures = selectArea?.DisplayedEntity is null;
        if (labelPlate is null)
            return;
        var words = label.TextSize.X * label.Transform.LocalScale.X;
        labelPlate.SceneObject.SetActive(words > 0f);
        labelPlate.LocalScale = labelPlate.LocalScale with { X = words + 2f * labelPlatePadding };
        var shift = awayFromCreatures ? shiftAway(labelPlate, words) : Vector3.Zero;
        label.Transform.LocalPosition = labelHome + shift;
        labelPlate.LocalPosition = plateHome + shift;
    }

    /// <summary>How far the label and its plate move from their places by the well to stand away from the creatures.</summary>
    private Vector3 shiftAway(Transform plate, float words)
    {
        if (labelAwayFromCreatures is null || plate.Parent is not { } space)
            return new Vector3(labelSlotWidth - words, 0f, 0f);
        // The plate reaches rightwards from its left edge, past the words by its padding on each side; its middle goes to the spot.
        var away = space.InverseTransformPoint(labelAwayFromCreatures.Position);
        return new Vector3(away.X - plateHome.X - words / 2f - labelPlatePadding, away.Y - plateHome.Y, away.Z - plateHome.Z);
    }

    /// <summary>As many numbered slots as the choice needs, or as the tray holds; a slot no longer needed fades before it goes.</summary>
    private void fitSlots()
    {
        var needed = Remaining + Value;
        for (var slot = slots.Count - 1; slot >= needed; slot--)
        {
            StartRoutine(destroyPipSlot(slots[slot]));
            slots.RemoveAt(slot);
        }
        while (slots.Count < needed)
        {
            var slot = emptySlotTemplate.Instantiate(Transform);
            if (slot.GetComponentInChildren<FreeTypePluginTextArea>(includeInactive: true) is { } number)
                number.Text = (slots.Count + 1).ToString(CultureInfo.CurrentCulture);
            slot.SetBool(ShowParameter, true);
            slots.Add(slot);
        }
        for (var slot = 0; slot < slots.Count; slot++)
        {
            var place = slots[slot].Transform;
            (place.Position, place.Rotation) = (toWorld(gridPosition(slot, slotOffset)), Transform.Rotation);
        }
    }

    private IEnumerator destroyPipSlot(Animator slot)
    {
        slot.SetBool(ShowParameter, false);
        yield return new WaitForSeconds(SlotCloseSeconds);
        if (slot.Exists())
            slot.SceneObject.Destroy();
    }

    /// <summary>Columns run along x and rows step back along -z.</summary>
    private Vector3 gridPosition(int position, Vector3 origin) =>
        origin + new Vector3(gap * (position % Columns), 0f, -gap * (position / Columns));

    private Vector3 toWorld(Vector3 local) => Transform.TransformPoint(local);
}

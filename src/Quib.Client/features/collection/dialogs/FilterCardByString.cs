namespace jux.collection;

/// <summary>
/// The search for a collection number inside the one set that the set checklist has chosen. Covered and empty while no
/// set or several are chosen; a number that the set does not print turns the text red and keeps the last good one.
/// </summary>
/// <remarks>
/// The field reports every keystroke, so "250" typed a key at a time passes through "2" and "25" first. Those steps are not numbers
/// the player chose: a text that the set does not print falls back to the number that was in force before the keys that led to it,
/// so that typing a text and giving it at once leave the same number behind.
/// </remarks>
public sealed class FilterCardByString : Behaviour
{
    /// <summary>Searched until the checklist names a set.</summary>
    public const string DefaultSet = "QN1";

    [Authored]
    public SceneObject disabledShield = null!;

    [Authored]
    public FTPInputField input = null!;

    [Authored]
    public Color invalidColor = Palette.Danger;

    [Authored]
    public Color normalColor = Palette.Text;

    private readonly List<ArchetypeComponent> step1Values = [];

    /// <summary>The field's text as last seen, to tell a key added at its end from a text given or taken back.</summary>
    private string lastText = "";

    /// <summary>The number in force before the keys that extend <see cref="lastText"/> were typed.</summary>
    private string beforeTyping = "";

    public CardFilterController? Controller { get; private set; }

    public string startingInput { get; private set; } = "";

    public string set { get; private set; } = DefaultSet;

    public bool IsUsable => !disabledShield.ActiveSelf;

    private CollectionFilterModel? model => (Controller ??= SceneObject.GetComponentInParent<CardFilterController>())?.Model;

    public void AssignSet(string selectedSet)
    {
        set = selectedSet;
        step1Values.Clear();
    }

    /// <summary>Told by the set checklists how many sets are checked; only one set can be searched by number.</summary>
    public void CheckState(int numberSelected)
    {
        var usable = numberSelected == 1;
        disabledShield.SetActive(!usable);
        input.Enabled = usable;
        if (usable)
            return;

        input.Text = "";
        set = DefaultSet;
        step1Values.Clear();
        input.Label?.Color = normalColor;
        model?.SetSetNumber("");
    }

    public void OnSubmit(string typed)
    {
        if (model is not { } filters)
            return;
        var extends = typed.Length > lastText.Length && typed.StartsWith(lastText, StringComparison.Ordinal);
        lastText = typed;
        if (!extends)
            beforeTyping = filters.setNumber;
        if (typed.Length == 0)
        {
            filters.SetSetNumber("");
            beforeTyping = "";
            input.Label?.Color = normalColor;
            return;
        }

        if (step1Values.Count == 0)
            fillSet();
        var found = step1Values.Any(card => TradeUtil.CheckCollectionNumber(card, typed));
        input.Label?.Color = found ? normalColor : invalidColor;
        filters.SetSetNumber(found ? typed : beforeTyping);
    }

    protected override void OnCreate()
    {
        startingInput = model?.setNumber ?? "";
        lastText = beforeTyping = startingInput;
        input.OnChange += OnSubmit;
    }

    protected override void OnStart() => input.Text = model?.setNumber ?? "";

    protected override void OnDestroyed() => input.OnChange -= OnSubmit;

    private void fillSet()
    {
        var cards = Finder.FindOrThrow<ArchetypesUtil>();
        if (!cards.SetCache.TryGetValue(set, out var members))
            return;
        foreach (var id in members)
            if (cards.GetCardStack(id, 0, 0) is { } stack)
                step1Values.Add(stack.Archetype);
    }

    private void ApplyFilter() => model?.AppliedState = model.setNumber.Length > 0;

    private void CheckFilter()
    {
        if (model is { } filters)
            filters.SetSetNumber(filters.AppliedState ? startingInput : "");
    }
}

namespace jux.shop;

/// <summary>Asks how the boosters of one set are filled until each of them is opened, and opens them as chosen.</summary>
public sealed class BoosterPackChoiceCommand(BoosterPackChoiceData data) : Command
{
    public const string ViewTemplate = BoosterChoiceTemplates.Dialog;

    /// <summary>The question when a single booster of the set waits for its filling.</summary>
    public const string OneLeftKey = "shop.choice.text.one";

    private bool done;
    private int remaining;
    private PopupManagerBehaviour popupManager = null!;
    private PopupData? asking;

    /// <summary>Told of each answer, with how many boosters its request asks the server to open as chosen.</summary>
    public event Action<int>? Sent;

    /// <summary>
    /// Told the server's answer to each request that <see cref="Sent"/> told, with its number of boosters: opened, or refused.
    /// </summary>
    public event Action<int, NetworkMessageEvent>? Answered;

    /// <summary>
    /// True when the dialog was taken away without an answer, as a sign-out or a change of screen takes every dialog away, before
    /// every booster was chosen for: the choice then ends, and those left are asked for again when their delivery is viewed.
    /// </summary>
    public bool WentUnanswered { get; private set; }

    protected override IEnumerator execute()
    {
        remaining = data.count;
        data.choiceHandler = handleSelection;
        popupManager = Finder.FindOrThrow<PopupManagerBehaviour>();
        enqueue();
        while (!done)
        {
            if (asking is null || !popupManager.Popups.Contains(asking))
            {
                WentUnanswered = true;
                yield break;
            }
            yield return null;
        }
    }

    private void enqueue()
    {
        var booster = Finder.FindOrThrow<ArchetypesUtil>().GetArchetype(data.itemID)?.TryGetOne<NameLookup>()?.Name ?? data.setData;
        var text = remaining == 1 ? L.LT(OneLeftKey, booster) : L.LT("shop.choice.text", booster, remaining);
        var dialog = new PopupDialogModel("shop.choice.title", text, null, null, null);
        // A data component belongs to one composition for life: asked again, the dialog gets the set's boosters still to choose for.
        var asked = data.Composition is null
            ? data
            : new BoosterPackChoiceData(data.setData, remaining, data.itemID) { choiceHandler = handleSelection };
        asking = popupManager.EnqueuePopup(ViewTemplate, isModal: true, new DataComposition(dialog, asked));
    }

    private void handleSelection(object? sender, BoosterPackChoiceEventArgs args)
    {
        var chosen = args.SameChoiceForAllInSet ? Math.Max(remaining, 0) : 1;
        remaining -= chosen;
        ProductOpeningRequests
            .Find()
            .Send(
                OutgoingRequests.OpenProductsByArchetypeIDWithChoice(Enumerable.Repeat(data.itemID, chosen), args.ChoiceID),
                chosen > 0 ? answer => Answered?.Invoke(chosen, answer) : null
            );
        done = remaining < 1;
        if (chosen > 0)
            Sent?.Invoke(chosen);
        if (remaining > 0)
            enqueue();
    }
}

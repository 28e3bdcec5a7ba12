using fhw.core.tips;

namespace jux.tutorial;

/// <summary>
/// Shows help tips one at a time on a card in a corner of the screen that they explain, below its popups, or at the screen's
/// <see cref="TipSpot"/> where it has one. The card belongs to that screen and leaves with it; tips that wait for the card are
/// dropped when their screen has gone. A spot that comes or goes with a page of the screen takes the card shown, or hands it back to
/// the corner.
/// </summary>
public sealed class TipCorner : Behaviour, ITipDisplay
{
    [Authored]
    public SceneObject CardTemplate = null!;

    private readonly List<(TipData Tip, Transform Screen)> waiting = [];
    private SceneObject? card;
    private TipData? shown;
    private Transform? cardScreen;

    public bool IsDisplaying => card.OrNull() is not null;

    /// <summary>The card's copy of the tip shown now, if any.</summary>
    public TipData? Shown => IsDisplaying ? shown : null;

    public void Pop(TipData tip)
    {
        if (activeScreen() is not { } screen)
            return;
        if (IsDisplaying)
            waiting.Add((tip, screen));
        else
            show(tip, screen);
    }

    public void Open(TipData tip)
    {
        if (card.OrNull() is { } open)
        {
            shown = onCard(tip);
            open.RequireComponent<SubscriptionProvider>().SetData(new DataComposition(shown));
        }
        else if (activeScreen() is { } screen)
            show(tip, screen);
    }

    /// <summary>Puts the tip away, for good when the player has asked so, and brings on the next tip of the same screen.</summary>
    public void Dismiss(TipData tip)
    {
        Finder.TryFind<TipProvider>()?.Dismiss(tip, tip.DontShowAgain);
        waiting.RemoveAll(entry => entry.Tip.ID == tip.ID);
        if (Shown?.ID != tip.ID)
            return;

        var leaving = card!;
        (card, shown) = (null, null);
        leaving.RequireComponent<Collider>().Enabled = false;
        foreach (var escape in leaving.GetComponentsInChildren<TipEscape>())
            escape.Enabled = false;
        StartRoutine(fadeAway(leaving));
        waiting.RemoveAll(entry => entry.Screen.OrNull() is null);
        if (waiting is [var next, ..])
        {
            waiting.RemoveAt(0);
            show(next.Tip, next.Screen);
        }
    }

    /// <summary>A copy of the tip for the card, since a tip belongs to one composition and may show again.</summary>
    private static TipData onCard(TipData tip) => (TipData)tip.Clone();

    /// <summary>The root of the screen in front, which holds the pin that its popups hang from.</summary>
    private static Transform? activeScreen() => World.FindWithTag(Ui.CenterPinTag)?.Transform.Parent;

    /// <summary>
    /// Moves the card shown to the spot of its screen, or to the corner when its screen has none but <paramref name="leaving"/>: a spot
    /// calls it as it comes and goes.
    /// </summary>
    internal void Rehome(TipSpot? leaving = null)
    {
        if (card.OrNull() is not { } open || shown is null || cardScreen.OrNull() is not { } screen || activeScreen() != screen)
            return;
        var spot = spotOf(screen, leaving);
        if (open.Transform.Parent == (spot?.Transform ?? screen))
            return;
        // The card that leaves keeps its copy; the new card starts from what the player has ticked on it, once it has shown the box.
        var ticked = open.GetComponentsInChildren<TipDismissToggle>(includeInactive: true).Any(toggle => toggle.Shows(shown))
            ? shown.DontShowAgain
            : (bool?)null;
        open.Destroy();
        shown = onCard(shown);
        shown.DontShowAgain = ticked ?? shown.DontShowAgain;
        place(screen, spot);
        foreach (var toggle in card!.GetComponentsInChildren<TipDismissToggle>(includeInactive: true))
            toggle.CarriedChoice = ticked;
    }

    private void show(TipData tip, Transform screen)
    {
        shown = onCard(tip);
        cardScreen = screen;
        place(screen, spotOf(screen, leaving: null));
        Appearance.SetAlpha(card!, 0f);
        card!.FadeTo(1f, Motion.Transition);
    }

    private void place(Transform screen, TipSpot? spot)
    {
        card = spot is not null ? spot.CardTemplate.Instantiate(spot.Transform) : CardTemplate.Instantiate(screen);
        card.RequireComponent<SubscriptionProvider>().SetData(new DataComposition(shown!));
    }

    private static TipSpot? spotOf(Transform screen, TipSpot? leaving) =>
        screen.GetComponentsInChildren<TipSpot>().FirstOrDefault(spot => spot != leaving && spot.SceneObject.ActiveInHierarchy);

    private static IEnumerator fadeAway(SceneObject leaving)
    {
        yield return leaving.FadeTo(0f, Motion.Feedback).WaitUntilDone();
        leaving.OrNull()?.Destroy();
    }
}

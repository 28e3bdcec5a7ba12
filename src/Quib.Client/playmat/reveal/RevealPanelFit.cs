namespace jux.playmat;

/// <summary>
/// Fits the panel of a choice's window to the rows that it shows. Once every revealed card has gone to the chosen row, as when the top
/// of the deck is put back whole, the panel's far edge and the prompt come down to just above the card beside the window, or above
/// the chosen row when no card stands there, so that no empty stretch of panel stands where the revealed row was; a card taken back
/// opens the panel out again. The panel eases between the two as a card's place does.
/// </summary>
public sealed class RevealPanelFit : Behaviour
{
    [Authored]
    public RevealArea Window = null!;

    [Authored]
    public SpriteWidget Panel = null!;

    [Authored]
    public Transform Prompt = null!;

    /// <summary>The panel's far edge while the revealed row holds cards, in the panel's pixels.</summary>
    [Authored]
    public float RowTop;

    /// <summary>The far edge once the row is empty and a card stands beside the window, which the panel still holds.</summary>
    [Authored]
    public float SourceTop;

    /// <summary>The far edge once the row is empty and no card stands beside the window: just above the chosen row.</summary>
    [Authored]
    public float ChosenTop;

    /// <summary>The panel's near edge, which stays where it is.</summary>
    [Authored]
    public float Bottom;

    /// <summary>How far under the panel's far edge the middle of the prompt stands.</summary>
    [Authored]
    public float PromptBelowTop;

    private float top = float.NaN;
    private float from;
    private float elapsed;
    private float wanted;

    /// <summary>Where the panel's far edge is heading now, in the panel's pixels.</summary>
    public float WantedTop => wanted;

    protected override void OnFrame()
    {
        var target =
            Window.PileContents.GetContents().Count > 0 ? RowTop
            : Window.SourceLabel is { SceneObject.ActiveInHierarchy: true } ? SourceTop
            : ChosenTop;
        // The window opens as it is, at once; only a change while it is open eases.
        if (float.IsNaN(top))
            (top, from, wanted, elapsed) = (target, target, target, Motion.Transition);
        else if (target != wanted)
            (from, wanted, elapsed) = (top, target, 0f);
        if (elapsed < Motion.Transition)
            elapsed = MathF.Min(Motion.Transition, elapsed + Clock.DeltaTime);
        var now = from + (wanted - from) * Easing.OutQuad.Apply(elapsed / Motion.Transition);
        if (now == top && Panel.Area.YMax == top)
            return;
        top = now;
        var width = Panel.Size.X;
        Panel.Area = new Rect(-width / 2f, Bottom, width, top - Bottom);
        Prompt.LocalPosition = Prompt.LocalPosition with { Y = top - PromptBelowTop };
    }
}

using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// Says over the opening coin who calls the toss and who chooses to go first, as the opening sequences mark them on the dialog's
/// state machine. The later choice speaks once it is marked; no marker leaves the plate hidden.
/// </summary>
public sealed class OpeningChoiceCaption : Behaviour
{
    /// <summary>Each marker with its wording, the later choice first.</summary>
    private static readonly (string Marker, string Text, bool NamesOpponent)[] wordings =
    [
        (PlayKeys.FirstLocalMarker, PlaymatTexts.GoFirstChosenByPlayer, false),
        (PlayKeys.FirstOtherMarker, PlaymatTexts.GoFirstChosenByOpponent, true),
        (PlayKeys.FirstNobodyMarker, PlaymatTexts.GoFirstChosenByNobody, false),
        (PlayKeys.PickingLocalMarker, PlaymatTexts.TossCalledByPlayer, false),
        (PlayKeys.PickingOtherMarker, PlaymatTexts.TossCalledByOpponent, true),
        (PlayKeys.PickingNobodyMarker, PlaymatTexts.TossCalledByNobody, false),
    ];

    [Authored]
    public SceneObject plate = null!;

    [Authored]
    public FreeTypePluginTextArea caption = null!;

    private Animator? markers;
    private int shown = -1;

    /// <summary>The wording shown, or an empty text while no choice is marked.</summary>
    public string Shown => shown < 0 ? "" : caption.Text ?? "";

    protected override void OnCreate()
    {
        markers = GetComponent<Animator>();
        plate.SetActive(false);
    }

    protected override void OnFrame()
    {
        var marked = markedWording();
        if (marked == shown)
            return;

        shown = marked;
        plate.SetActive(marked >= 0);
        if (marked < 0)
            return;
        var (_, text, namesOpponent) = wordings[marked];
        caption.Text = (namesOpponent ? L.LT(text, opponentName()) : L.LT(text)) ?? "";
    }

    private int markedWording()
    {
        for (var i = 0; i < wordings.Length; i++)
        {
            if (markers?.GetBool(wordings[i].Marker) == true)
                return i;
        }
        return -1;
    }

    private static string opponentName() =>
        Finder.TryFind<PlaymatManager>()?.player2Piles.Hud?.playerName.Text is { Length: > 0 } name
            ? name
            : L.LT(PlaymatTexts.OpponentFallbackName) ?? "";
}

namespace jux.playmat;

/// <summary>The seat of a choice into which a card is dropped: a numbered place printed on the board, which the card covers.</summary>
public static class DropTargetTemplates
{
    private static readonly Vector3 SeatSize = new(BoardPrint.CardWidth, 0.02f, BoardPrint.CardHeight);

    /// <summary>A card in the seat lies above its print and its number.</summary>
    private const float CardLift = 0.03f;

    /// <summary>The note over the first seat stands beyond the seat's far edge.</summary>
    private const float NoteReach = BoardPrint.CardHeight / 2f + 0.3f;

    public static SceneObject Seat()
    {
        var number = BoardPrint.Label("SeatNumber", null, TextLook.Title with { Color = Palette.Parchment });
        var note = BoardPrint.Label("OnTop", null, TextLook.Caption with { Color = Palette.Brass, IsBold = true });
        var card = new SceneObject("Card").With(
            new SingleCardArea
            {
                showCards = true,
                CardLayer = jux.playmat.Layer.UI,
                ShouldCacheTransform = false,
            }
        );
        var seat = new SceneObject(
            "DropTarget",
            BoardPrint.Slot("Print"),
            number.At(0f, BoardPrint.Lift, 0f),
            note.At(0f, BoardPrint.Lift, NoteReach),
            card.At(0f, CardLift, 0f)
        ).With(new SimpleBounds { LocalSize = SeatSize });
        return seat.With(
            new PlaymatDropTargetRenderer
            {
                cardArea = card.GetComponent<SingleCardArea>()!,
                seatNumberLabel = number.GetComponentInChildren<JuxFTPTextArea>()!,
                topLabel = note.GetComponentInChildren<JuxFTPTextArea>()!,
                bounds = seat.GetComponent<SimpleBounds>()!,
            }
        );
    }
}

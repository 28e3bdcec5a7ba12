/*
 * Rebuilds the row's arrows from scratch on each call of CreateEvolutionRelationshipDisplay. The
 * pieces of the last call go first, then each relationship in turn gets a side, its end pieces
 * and, between neighbouring ends, a body with its overlay. Card positions supply only the X of a
 * piece; heights, depths and rotations come from the authored fields. The instances all become
 * children of this object and enter one shared list, which is how the next call finds what to
 * remove.
 */
namespace jux.decks;

/// <summary>
/// Draws the evolution arrows of one row: an end piece over each card that an arrow touches, a body stretched between
/// neighbouring ends and a run of overlay pieces along it. Arrows take turns above and below the cards, so that they never cross.
/// </summary>
public sealed class SetupCardEvolutionDisplay : Behaviour
{
    // How many overlay pieces a body shorter than one piece gets for each piece width it would need.
    private const int ShortBodyPiecesPerWidth = 10;

    [Authored]
    public SceneObject evolutionRelationshipArrowHead = null!;

    [Authored]
    public SceneObject evolutionRelationshipArrowTail = null!;

    [Authored]
    public SceneObject evolutionRelationshipArrowInbetweenHead = null!;

    [Authored]
    public SceneObject evolutionRelationshipArrowInbetweenTail = null!;

    [Authored]
    public SceneObject evolutionRelationshipArrowBody = null!;

    [Authored]
    public SceneObject evolutionRelationshipArrowOverlayPiece = null!;

    [Authored]
    public float arrowBodyTopYPostion = 1.05f;

    [Authored]
    public float arrowBodyBottomYPosition = -1.15f;

    [Authored]
    public float arrowHeadTopYPosition = 0.956f;

    [Authored]
    public float arrowHeadBottomYPosition = -1.006f;

    [Authored]
    public float arrowTailTopYPosition = 0.988f;

    [Authored]
    public float arrowTailBottomYPosition = -1.04f;

    [Authored]
    public float arrowOverlayTopYPosition = 0.988f;

    [Authored]
    public float arrowOverlayBottomYPosition = -1.04f;

    [Authored]
    public float arrowBodyZPostion = -1f;

    [Authored]
    public float arrowHeadZPosition = -1f;

    [Authored]
    public float arrowTailZPosition = -1f;

    [Authored]
    public float arrowOverlayZPosition = -1f;

    [Authored]
    public Vector3 arrowHeadTailTopRotation = Vector3.Zero;

    /// <summary>
    /// Turns the ends and overlay pieces of an arrow below the cards; bodies are only moved and
    /// stretched, never rotated.
    /// </summary>
    [Authored]
    public Vector3 arrowHeadTailBottomRotation = new(0f, 180f, 180f);

    private readonly List<SceneObject> evolutionRelationshipPieces = [];

    public IReadOnlyList<SceneObject> Pieces => evolutionRelationshipPieces;

    /// <summary>
    /// The keys are ignored: the order of the pairs picks the sides, and the order of each list
    /// decides which ends are joined.
    /// </summary>
    public void CreateEvolutionRelationshipDisplay(IEnumerable<KeyValuePair<string, List<EvolutionArrowEnd>>> relationships)
    {
        clearDisplay();
        var r = 0;
        foreach (var (_, ends) in relationships)
        {
            // The first relationship goes above, the second below, the third above again. One with
            // no ends draws nothing but still uses up its turn.
            var below = r++ % 2 == 1;
            var rotation = below ? arrowHeadTailBottomRotation : arrowHeadTailTopRotation;
            for (var j = 0; j < ends.Count; j++)
            {
                var end = ends[j];
                var (template, y, z) = end.ArrowType switch
                {
                    ArrowEndType.Head => (evolutionRelationshipArrowHead, head(below), arrowHeadZPosition),
                    ArrowEndType.Tail => (evolutionRelationshipArrowTail, tail(below), arrowTailZPosition),
                    ArrowEndType.InbetweenHead => (evolutionRelationshipArrowInbetweenHead, head(below), arrowHeadZPosition),
                    _ => (evolutionRelationshipArrowInbetweenTail, tail(below), arrowTailZPosition),
                };
                place(template, localX(end.CardForArrow), y, z, rotation);
                // The last end has no neighbour to reach, so three ends get two bodies and a
                // single end gets none.
                if (j == ends.Count - 1)
                    continue;

                var body = createArrowBody(
                    end.CardForArrow,
                    ends[j + 1].CardForArrow,
                    below ? arrowBodyBottomYPosition : arrowBodyTopYPostion
                );
                // Reads the body's scale and position, so the body has to be stretched and placed
                // before this.
                createArrowBodyOverlay(body, below ? arrowOverlayBottomYPosition : arrowOverlayTopYPosition, rotation);
            }
        }
    }

    private float head(bool below) => below ? arrowHeadBottomYPosition : arrowHeadTopYPosition;

    private float tail(bool below) => below ? arrowTailBottomYPosition : arrowTailTopYPosition;

    private void clearDisplay()
    {
        foreach (var piece in evolutionRelationshipPieces)
        {
            piece.SetActive(false);
            piece.Destroy();
        }
        evolutionRelationshipPieces.Clear();
    }

    private SceneObject createArrowBody(SceneObject first, SceneObject next, float y)
    {
        var (from, to) = (localX(first), localX(next));
        var distance = MathF.Abs(to - from);
        var body = evolutionRelationshipArrowBody.Instantiate(Transform);
        var scale = body.Transform.LocalScale;
        // Shortened by one tail width, half at each side because the body is centred between the
        // cards. With cards at -2 and 1 and a tail 0.5 wide, the body is 2.5 wide around -0.5 and
        // runs from -1.75 to 0.75.
        body.Transform.LocalScale = new(distance - evolutionRelationshipArrowTail.Transform.LocalScale.X, scale.Y, scale.Z);
        body.Transform.LocalPosition = new(MathF.Min(from, to) + distance * 0.5f, y, arrowBodyZPostion);
        evolutionRelationshipPieces.Add(body);
        return body;
    }

    private void createArrowBodyOverlay(SceneObject body, float y, Vector3 rotation)
    {
        var width = evolutionRelationshipArrowOverlayPiece.Transform.LocalScale.X;
        var ratio = body.Transform.LocalScale.X / width;
        // Rounded up so that the pieces reach the body's right end: a ratio of 2.4 gives 3 pieces,
        // and a short body's 0.25 becomes 2.5 and also gives 3. A ratio of zero or less gives
        // none.
        var count = (int)MathF.Ceiling(ratio < 1f ? ratio * ShortBodyPiecesPerWidth : ratio);
        // The centre of the first piece, whose left edge meets the body's left edge.
        var x = body.Transform.LocalPosition.X - body.Transform.LocalScale.X * 0.5f + width * 0.5f;
        for (var k = 0; k < count; k++, x += width)
            place(evolutionRelationshipArrowOverlayPiece, x, y, arrowOverlayZPosition, rotation);
    }

    private void place(SceneObject template, float x, float y, float z, Vector3 rotation)
    {
        var piece = template.Instantiate(Transform);
        piece.Transform.LocalPosition = new(x, y, z);
        piece.Transform.LocalEulerAngles = rotation;
        evolutionRelationshipPieces.Add(piece);
    }

    /// <summary>
    /// Goes through world space, since a card may have another parent than the pieces.
    /// </summary>
    private float localX(SceneObject card) => Transform.InverseTransformPoint(card.Transform.Position).X;
}

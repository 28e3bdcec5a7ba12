namespace jux.quests;

/// <summary>
/// Closes up the quest information dialog round the kinds of game that its quest counts in: the lines of the others give up their
/// room, the lines after them and the button rise, and the frame grows shorter by that much, its top staying where it was drawn.
/// </summary>
public sealed class QuestInfoFit : Subscriber<QuestDefinitionPlayerData>
{
    /// <summary>The dialog's face and its shadow, sized by their scale.</summary>
    [Authored]
    public Transform Frame = null!;

    [Authored]
    public Transform Shadow = null!;

    /// <summary>The column of the dialog's pieces, which sinks by half the room given up so that its top keeps its place.</summary>
    [Authored]
    public Transform Content = null!;

    /// <summary>The line of each kind of game, in the column's order.</summary>
    [Authored]
    public Transform[] Lines = [];

    /// <summary>The kind of game of each of <see cref="Lines"/>.</summary>
    [Authored]
    public MatchSetupTypes.Mode[] Modes = [];

    /// <summary>What stands below the lines, such as the button.</summary>
    [Authored]
    public Transform[] Below = [];

    /// <summary>The room that a line takes in the column, its gap included.</summary>
    [Authored]
    public float LineRoom;

    private Vector2[]? built;

    /// <summary>The room that the lines of the kinds of game that the quest does not count in have given up.</summary>
    private float given;

    protected override void modelChanged() => Fit(Model.QDefinition);

    /// <summary>Lays the column out for the quest: its lines of the kinds of game that it counts in close together from the top.</summary>
    public void Fit(QuestDefinition quest)
    {
        var pieces = Lines.Concat(Below).ToArray();
        built ??= [.. pieces.Select(piece => (Vector2)piece.LocalPosition)];
        var hidden = 0;
        for (var index = 0; index < pieces.Length; index++)
        {
            pieces[index].MoveInPlane(built[index] + new Vector2(0f, hidden * LineRoom));
            if (index < Modes.Length && !SetObjectStatusByChallengePlayMode.CountsIn(quest, Modes[index]))
                hidden++;
        }

        var change = hidden * LineRoom - given;
        if (change == 0f)
            return;
        given += change;
        shorten(Frame, change);
        shorten(Shadow, change);
        if (GetComponent<BoxCollider>() is { } collider)
            collider.Size = collider.Size with { Y = collider.Size.Y - change };
        Content.MoveInPlane((Vector2)Content.LocalPosition - new Vector2(0f, change / 2f));
    }

    private static void shorten(Transform piece, float change) =>
        piece.LocalScale = piece.LocalScale with { Y = piece.LocalScale.Y - change };
}

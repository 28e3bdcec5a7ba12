namespace jux.playmat;

/// <summary>
/// Hands the entity of a board renderer on to the face below it, a template of its own with its own provider, which is laid
/// flat and scaled to the board.
/// </summary>
public sealed class FaceRelay : Subscriber
{
    [Authored]
    public SubscriptionProvider Face = null!;

    protected override void dataChanged() => Face.SetData(Data);
}

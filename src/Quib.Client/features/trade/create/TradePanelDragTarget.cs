namespace jux.trade;

/// <summary>
/// Where copies dragged in the create-trade dialog are let go: one side of the trade, or the collection under the two sides. It catches
/// the pointer only while a drag is under way, so that it never stands between the player and the tiles.
/// </summary>
public sealed class TradePanelDragTarget : MonoDragTarget
{
    public bool Accepting
    {
        get => GetComponent<Collider>() is { Enabled: true };
        set => GetComponent<Collider>()?.Enabled = value;
    }

    protected override void OnCreate() => Accepting = false;
}

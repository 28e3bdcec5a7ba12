namespace jux.playmat;

/// <summary>A zoomed card's place in the fan, rewritten every frame, so that a click on a fan card can bring it to the front.</summary>
public sealed class ZoomIndexData : DataComponent
{
    public int Index { get; set; }
}

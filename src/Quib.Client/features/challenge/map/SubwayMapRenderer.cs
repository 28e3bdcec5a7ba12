namespace jux.challenge;

/// <summary>A station of the trainer map that chooses its trainer when clicked.</summary>
public sealed class SubwayMapRenderer : Behaviour
{
    public SubwayMapController? controller { get; private set; }
    public int cellIndex { get; private set; }

    public void Place(SubwayMapController owner, int index) => (controller, cellIndex) = (owner, index);

    public void OnClick() => controller?.mapItemClicked(this);
}

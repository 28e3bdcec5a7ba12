namespace jux.shop;

/// <summary>A sign of the opening that points the player at what to tap; the tutorial points on its own, so the sign leaves it.</summary>
public sealed class ProductOpeningCalloutObject : Subscriber<OpenProductOptionsData>
{
    protected override void modelChanged() => SceneObject.SetActive(!Model.tutorial);
}

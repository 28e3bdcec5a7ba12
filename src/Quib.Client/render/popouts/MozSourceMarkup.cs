namespace fhw.core.ui;

/// <summary>Marks its object as a pop-out source.</summary>
public abstract class MozSourceMarkup : Behaviour, IMozSource
{
    public abstract ScreenRect GetCurrentScreenRect();

    public abstract DataComposition? SourceData { get; }
}

/// <summary>A pop-out source as large on screen as the bounds on its object; a destroyed one is the empty rectangle.</summary>
public abstract class MozSourceMarkupWithBounds : MozSourceMarkup
{
    public override ScreenRect GetCurrentScreenRect() =>
        Exists ? RayUtil.GetLargestVisibleScreenRect(this.GetComponentOrThrow<MonoBounds>()) : default;
}

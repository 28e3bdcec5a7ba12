namespace fhw.core.ui;

/// <summary>An object that asks for pop-out content while it is hovered or held: where it is on screen now, and what to show.</summary>
public interface IMozSource
{
    ScreenRect GetCurrentScreenRect();

    DataComposition? SourceData { get; }
}

/// <summary>Tells the screen area that content would cover with its root at a screen point, moving nothing.</summary>
public interface IMozScreenSpaceOccupier
{
    ScreenRect GetScreenAreaOccupiedAtRootPosition(Vector2 rootScreenPosition);
}

/// <summary>Pop-out content, placed at the middle of its source and then shifted by the offset sources.</summary>
public interface IMozContent : IMozScreenSpaceOccupier, IMozScreenSpacePositionable
{
    /// <summary>The data shown; none while hidden.</summary>
    DataComposition? TargetData { get; }

    bool Active { get; }

    void Activate(DataComposition? targetData);

    void Deactivate();
}

/// <summary>Shifts the screen position of pop-out content in place. Each source sees the position as the ones before it left it.</summary>
public interface IMozContentPositionOffsetSource
{
    bool enabled { get; set; }

    void OffsetContentScreenPosition(IMozContent mozContent, IMozSource source, ref Vector2 contentScreenPosition);
}

namespace fhw.core.ui;

/// <summary>What an <see cref="FHWScroller"/> moves: it tells its size, and a change of it by <see cref="SizeChangedEvent"/>.</summary>
public interface IScrollerContent : ISceneObject
{
    Vector3 Size { get; set; }

    bool Vertical { get; set; }
}

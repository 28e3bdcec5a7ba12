namespace Quib.Engine.CanvasUi;

/// <summary>
/// A component that knows how large its element would like to be. Axis 0 is the width; heights are asked once widths are set.
/// </summary>
public interface ILayoutSize
{
    const float NoOpinion = -1f;

    float PreferredSize(int axis);
}

/// <summary>A component that sizes its own rectangle or places its children, one axis at a time.</summary>
public interface ILayoutController
{
    void Arrange(int axis);
}

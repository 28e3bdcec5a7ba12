namespace fhw.core.ui;

/// <summary>On which side of a rectangle an element goes, and with which of its edges it lines up.</summary>
public enum OrientToRect
{
    MiddleCenter,
    LeftMiddle,
    LeftBottomBaseline,
    LeftTopBaseline,
    RightMiddle,
    RightBottomBaseline,
    RightTopBaseline,
    TopCenter,
    TopLeftBaseline,
    TopRightBaseline,
    BottomCenter,
    BottomLeftBaseline,
    BottomRightBaseline,
}

namespace jux.playmat;

/// <summary>Slides a set of the zoom area's elements between their normal places and their expanded ones.</summary>
public sealed class QuibZoomAreaUI : Behaviour
{
    public const float SlideSeconds = 0.15f;

    [Authored]
    public Transform[] UIElements = [];

    [Authored]
    public Transform[] NormalPositions = [];

    [Authored]
    public Transform[] ExpandedPositions = [];

    private bool isAwake;

    public bool Expanded
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            move();
        }
    }

    protected override void OnCreate()
    {
        isAwake = true;
        move();
    }

    private void move()
    {
        if (!isAwake)
            return;

        var places = Expanded ? ExpandedPositions : NormalPositions;
        for (var i = 0; i < UIElements.Length; i++)
        {
            // A slide that is under way stops where it is, and the new one starts from there.
            UIElements[i].SceneObject.StopTweens();
            UIElements[i].SceneObject.MoveTo(places[i].LocalPosition, SlideSeconds, Easing.OutQuint);
        }
    }
}

using Quib.Engine.Maths;
using Quib.Engine.Picking;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>
/// Stretches the widget on its object over a part of the screen or another
/// rectangle; without one, its panel's clip range and its box collider.
/// </summary>
public sealed class WidgetStretch : AreaFollower
{
    /// <summary>The part to cover, in fractions. A part without height and a negative margin make a bar along an edge.</summary>
    [Authored]
    public Rect Part = Rect.Unit;

    [Authored]
    public Insets Margin;

    protected override void Follow(Rect area)
    {
        area = Margin.Shrink(new Rect(area.Min + Vector2.Scale(area.Size, Part.Position), Vector2.Scale(area.Size, Part.Size)));
        var local = new Rect(-area.Size / 2f, area.Size);
        if (GetComponent<Widget>() is { } widget)
        {
            widget.Area = area;
            local = widget.LocalArea;
        }
        else
        {
            Transform.MoveInPlane(area.Center);
            GetComponent<Panel>()?.ClipRect = local;
        }

        if (GetComponent<BoxCollider>() is { } box)
            (box.Center, box.Size) = (local.Center, local.Size);
    }
}

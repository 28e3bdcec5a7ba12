using Quib.Engine.Scenes;
using Quib.Engine.Timing;

namespace Quib.Engine.Widgets;

/// <summary>Follows what the mouse rests on, and sends it the hover and tooltip messages.</summary>
internal sealed class HoverTracker
{
    private SceneObject? hovered;
    private float? tooltipDue;
    private bool tooltipShown;

    // What a press silenced: its tooltip stays away, even when what it opened slides past the pointer, until the mouse moves.
    private SceneObject? silenced;

    public SceneObject? Hovered => hovered.OrNull();

    public void Follow(WidgetHit? hit)
    {
        if (hit?.Target != hovered)
        {
            HideTooltip();
            var left = Hovered;
            hovered = hit?.Target;
            left?.SendMessage(WidgetMessages.Hover, false);
            Hovered?.SendMessage(WidgetMessages.Hover, true);
            tooltipDue = hovered is not null && hovered == silenced.OrNull() ? null : Clock.UnscaledTime + hit?.Camera.TooltipDelay;
        }
        else if (Clock.UnscaledTime >= tooltipDue)
        {
            (tooltipDue, tooltipShown) = (null, true);
            Hovered?.SendMessage(WidgetMessages.Tooltip, true);
        }
    }

    /// <summary>After a press, the pressed object's tooltip stays away until the mouse has moved.</summary>
    public void Silence()
    {
        silenced = Hovered;
        HideTooltip();
    }

    public void MouseMoved() => silenced = null;

    /// <summary>The tooltip stays away until the mouse enters something again.</summary>
    public void HideTooltip()
    {
        var wasShown = tooltipShown;
        (tooltipDue, tooltipShown) = (null, false);
        if (!wasShown || Hovered is not { } owner)
            return;

        // Delivered one by one, so that an owner that was switched off meanwhile still takes its tooltip down.
        foreach (var behaviour in owner.GetComponents<Behaviour>())
            Messages.Deliver(behaviour, WidgetMessages.Tooltip, false);
    }
}

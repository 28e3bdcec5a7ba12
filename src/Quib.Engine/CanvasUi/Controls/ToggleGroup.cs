using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>Lets only one of the enabled toggles that name it be on. The one that goes off reports first.</summary>
public sealed class ToggleGroup : CanvasBehaviour
{
    [Authored]
    public bool AllowsNone;

    public IEnumerable<CanvasToggle> Toggles => Selectable.All.OfType<CanvasToggle>().Where(toggle => toggle.Group == this);

    internal bool MayTurnOff(CanvasToggle toggle) => AllowsNone || Toggles.Any(other => other != toggle && other.IsOn);

    internal void TurnOffAllBut(CanvasToggle kept)
    {
        if (!kept.IsActiveAndEnabled)
            return;
        foreach (var other in Toggles.Where(other => other != kept).ToList())
            other.IsOn = false;
    }
}

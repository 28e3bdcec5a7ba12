/*
 * Each frame the system in charge gathers the enabled modules on its object, updates them all and
 * lets one of them process input, while other systems skip the frame. Select moves the selection
 * by sending Deselect to the old object and Select to the new one, which controls such as
 * Selectable answer. CastAll stands apart from that loop and lists the graphics under a screen
 * point.
 */
using Quib.Engine.Logging;
using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>Hosts the input modules on its object and keeps the canvas selection. Of several, the one enabled first is in charge.</summary>
public sealed class EventSystem : Behaviour
{
    /// <summary>
    /// Kept in the order of enabling, so when the first goes, the next one becomes Current.
    /// </summary>
    private static readonly List<EventSystem> Systems = [];

    [Authored]
    public bool SendsNavigationEvents = true;

    /// <summary>How many pixels a press must move to become a drag.</summary>
    [Authored]
    public int DragThreshold = 10;

    [Authored(Optional = true)]
    public SceneObject? FirstSelected;

    private readonly List<InputModule> modules = [];
    private SceneObject? selection;

    public static EventSystem? Current => Systems.Count > 0 ? Systems[0] : null;

    public InputModule? CurrentModule { get; private set; }

    public SceneObject? Selected => selection.OrNull();

    /// <summary>True while deselect and select are being delivered, when the selection cannot be changed again.</summary>
    public bool IsSelecting { get; private set; }

    /// <summary>Replaces the results with everything under the point, the topmost first.</summary>
    public static void CastAll(Vector2 screenPoint, List<CanvasHit> results)
    {
        results.Clear();
        TreeOrder.Update();
        foreach (var graphic in Graphic.Live.Members)
            if (graphic.TryHit(screenPoint, out var hit))
                results.Add(hit);
        // Swapping a and b puts the higher camera depth, sort order and tree place first, but the
        // smaller distance: at equal depth and order, a hit at distance 3 comes before one at 8.
        results.Sort(
            static (a, b) =>
                (b.Camera!.Depth, b.SortOrder, a.Distance, b.PlaceInTree).CompareTo(
                    (a.Camera!.Depth, a.SortOrder, b.Distance, a.PlaceInTree)
                )
        );
    }

    public void Select(SceneObject? target, EventRecord? cause = null)
    {
        if (target == Selected)
            return;
        // A receiver of Deselect or Select may call back into here; asking for the object still in
        // Selected has returned quietly above, and another target is refused.
        if (IsSelecting)
        {
            Log.Error($"Cannot select {target?.Name ?? "nothing"} while another selection is being made.");
            return;
        }

        IsSelecting = true;
        cause ??= new EventRecord(this);
        CanvasEvents.Deselect.Send(selection, cause);
        selection = target;
        CanvasEvents.Select.Send(selection, cause);
        IsSelecting = false;
    }

    protected override void OnDisabled() => ChangeModule(null);

    protected override void OnFrame()
    {
        if (Current != this)
            return;

        modules.Clear();
        SceneObject.GetComponents(modules).RemoveAll(static module => !module.IsActiveAndEnabled);
        foreach (var module in modules)
            module.UpdateModule();

        // The first supported module that asks wins; if none asks, the current one stays while it
        // is enabled, so a module keeps control after its request ends.
        var wanted =
            modules.Find(static module => module.IsSupported && module.ShouldActivate())
            ?? (CurrentModule is { IsActiveAndEnabled: true } ? CurrentModule : modules.Find(static module => module.IsSupported));
        if (wanted == CurrentModule)
            wanted?.Process();
        else
            ChangeModule(wanted);
    }

    internal override void OnLiveChanged(bool live)
    {
        if (live)
            Systems.Add(this);
        else
            Systems.Remove(this);
    }

    private void ChangeModule(InputModule? next)
    {
        CurrentModule.OrNull()?.Deactivate();
        next?.Activate();
        CurrentModule = next;
    }
}

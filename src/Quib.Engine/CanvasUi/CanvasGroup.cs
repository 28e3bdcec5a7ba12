using Quib.Engine.Maths;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;

namespace Quib.Engine.CanvasUi;

/// <summary>Fades everything below it, and can lock its controls or let the pointer through.</summary>
public sealed class CanvasGroup : RenderGroup
{
    private float opacity = 1f;

    [Authored]
    public override float Alpha
    {
        get => opacity;
        set => opacity = Scalar.Clamp01(value);
    }

    [Authored]
    public bool Interactable { get; set; } = true;

    [Authored]
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether every enabled group on the transform and above it agrees.</summary>
    internal static bool All(Transform? from, Func<CanvasGroup, bool> allows)
    {
        for (; from is not null; from = from.Parent)
            if (from.GetComponent<CanvasGroup>() is { Enabled: true } group && !allows(group))
                return false;
        return true;
    }
}

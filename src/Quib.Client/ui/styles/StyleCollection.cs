using fhw.core.ui.audio;

namespace ui.UIElementManager;

/// <summary>A template's ordered styles, followed by those of further collections.</summary>
public sealed class StyleCollection : Behaviour
{
    [Authored(Optional = true)]
    public UIStyle?[] Styles = [];

    [Authored(Optional = true)]
    public StyleCollection?[] ChildStyleCollections = [];

    /// <summary>Removes the reactions that styles added; settings and created children stay.</summary>
    public static void RemoveStyle(UIStyledObject uso)
    {
        foreach (var controller in uso.GetComponents<UIImageChildTemplateInstantiateEffectTimingController>())
            controller.DestroyCreatedTemplate();
        foreach (var added in uso.GetComponents<Behaviour>().FindAll(each => each is IAddedByStyle or WidgetEventsAudioController))
            added.DestroyNow();
    }

    public void ApplyStyle(UIStyledObject uso)
    {
        if (Styles.Length == 0)
            Log.Error($"The style collection of {uso.Name} has no styles.");
        foreach (var style in Styles)
            style?.ApplyStyle(uso);

        foreach (var (index, child) in ChildStyleCollections.Index())
        {
            if (child is null)
                Log.Error($"Child collection {index} of the style of {uso.Name} is empty.");
            child?.ApplyStyle(uso);
        }
    }
}

/// <summary>A reaction that goes when the style of its object is removed or applied again.</summary>
public interface IAddedByStyle;

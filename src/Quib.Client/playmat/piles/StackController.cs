using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>The count of a stack, on the card that stands for it; a card that stands for itself shows the small-stack text.</summary>
public sealed class StackController : Behaviour
{
    /// <summary>Shown while the stack holds no more than its threshold.</summary>
    public const string SmallStackText = "";

    [Authored(Optional = true)]
    public FreeTypePluginTextArea? Label;

    /// <summary>The disc that the count stands on, shown only while there is a count.</summary>
    [Authored(Optional = true)]
    public SceneObject? Backing;

    public void SetData(StackConfig config)
    {
        if (Label.StillExists())
            Label.Text = config.AboveThreshold ? config.Count.ToString(CultureInfo.InvariantCulture) : SmallStackText;
        if (Backing.StillExists() && Backing.ActiveSelf != config.AboveThreshold)
            Backing.SetActive(config.AboveThreshold);
    }
}

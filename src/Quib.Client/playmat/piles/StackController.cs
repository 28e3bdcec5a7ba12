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

    public void SetData(StackConfig config)
    {
        if (Label.StillExists())
            Label.Text = config.AboveThreshold ? config.Count.ToString(CultureInfo.InvariantCulture) : SmallStackText;
    }
}

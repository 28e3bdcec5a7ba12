using FreeTypePlugin;

namespace jux.playmat;

/// <summary>The line of words beside a lasting-effect indicator that names the kind of effect it stands for.</summary>
public sealed class SEIVisualWithTypeDescription : Behaviour
{
    [Authored]
    public JuxFTPTextArea label = null!;

    /// <summary>Shows the text as it stands; an empty text leaves the line blank.</summary>
    public void SetDescription(string displayText) => label.Text = displayText;
}

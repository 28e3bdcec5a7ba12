using Quib.Engine.Hosting;
using Quib.Engine.Scenes;

namespace Quib.Engine.Widgets;

/// <summary>Fills the label on its object from a text key: when it is enabled, and on the message <c>OnLocalize</c>.</summary>
public class LabelLocalizer : Behaviour
{
    [Authored, TextKey]
    public string Key = "";

    static LabelLocalizer() => StaticState.OnReset(() => Translate = null);

    /// <summary>The application's texts by key. Until it is set, labels show their keys.</summary>
    public static Func<string, string>? Translate { get; set; }

    public virtual void Localize() => GetComponent<Label>()?.Text = Translate?.Invoke(Key) ?? Key;

    protected override void OnEnabled() => Localize();

    private void OnLocalize() => Localize();
}

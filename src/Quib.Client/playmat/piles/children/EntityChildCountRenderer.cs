using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>Shows how many cards a pile holds.</summary>
public sealed class EntityChildCountRenderer : VersionedSubscriber<EntityComponent>
{
    /// <summary>Shown for an empty pile in place of a zero.</summary>
    public const string EmptyPileText = "–";

    private FreeTypePluginTextArea? label;

    protected override void OnCreate() => label = GetComponent<FreeTypePluginTextArea>();

    protected override void dirtyUpdate()
    {
        if (label is null)
            return;
        label.Text = Model.Children.Count == 0 ? EmptyPileText : Model.Children.Count.ToString(CultureInfo.InvariantCulture);
    }
}

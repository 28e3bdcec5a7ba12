using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>
/// The damage a creature has taken, as a badge on its card: hidden while it is unhurt, else the hit points it has lost, so that a player
/// reads at a glance how close it is to a knockout.
/// </summary>
public sealed class DamageCounterRenderer : VersionedSubscriber<HitPointsLookup>
{
    [Authored]
    public FreeTypePluginTextArea Label = null!;

    protected override void dirtyUpdate() => Show(Model.Damage);

    /// <summary>Shows this much damage, or nothing for none.</summary>
    public void Show(int damage)
    {
        foreach (var child in SceneObject.Children)
        {
            if (child.ActiveSelf != damage > 0)
                child.SetActive(damage > 0);
        }
        Label.Text = damage > 0 ? damage.ToString(CultureInfo.InvariantCulture) : "";
    }
}

/*
 * Redraws a card's pending damage number and its particles on each dirtyUpdate, which reads the
 * amount from Model and then turns the object toward the card's owner; OnCreate has to find the
 * label first.
 */
using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>Shows the damage announced for a card before its hit points change, readable from its owner's side.</summary>
public sealed class PendingDamageRenderer : VersionedSubscriber<PendingDamageData>
{
    private const float FlatOnTheCard = 90f;
    private const float FromTheFarSide = 180f;

    [Authored]
    public ParticleEmitter Particles = null!;

    private FreeTypePluginTextArea label = null!;

    protected override void OnCreate() => label = this.GetComponentOrThrow<FreeTypePluginTextArea>();

    protected override void dirtyUpdate()
    {
        var damage = Model.PendingDamage;
        if (damage < 1)
        {
            if (Particles.SceneObject.ActiveSelf)
                Particles.SceneObject.SetActive(false);
            // The label's object stays active with empty text, whereas the particles' object is
            // switched off.
            label.Text = "";
        }
        else
        {
            label.Text = damage.ToString(CultureInfo.InvariantCulture);
            if (!label.SceneObject.ActiveSelf)
                label.SceneObject.SetActive(true);
            if (!Particles.SceneObject.ActiveSelf)
                Particles.SceneObject.SetActive(true);
            Particles.Play();
        }

        var owner = Data.TryGetOne<ParentEntityData>()?.Parent?.OwningPlayerID;
        var player2 = CurrentMatch.Entities?.Player2AccountID;
        // Without the null test, an unknown owner would equal an unknown second player, and the
        // text would be turned by 180 degrees.
        var yaw = owner is not null && owner == player2 ? FromTheFarSide : 0f;
        Transform.Rotation = Quaternion.Euler(FlatOnTheCard, yaw, 0f);
    }
}

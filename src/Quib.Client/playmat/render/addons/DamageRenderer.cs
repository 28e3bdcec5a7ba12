using System.Globalization;

namespace jux.playmat;

/// <summary>A card's damage counter. A change of damage after the first plays the hit on the token.</summary>
public sealed class DamageRenderer : VersionedSubscriber<HitPointsLookup>
{
    public const string HitTrigger = "Hit";
    public const string DamageParameter = "Damage";

    [Authored]
    public Animator token = null!;

    [Authored]
    public JuxFTPTextArea label = null!;

    [Authored]
    public string hitParamName = HitTrigger;

    [Authored]
    public string damageParamName = DamageParameter;

    private int lastDamage;

    protected override void dirtyUpdate()
    {
        var damage = Model.Damage;
        if (damage != 0 && lastDamage != 0 && damage != lastDamage)
            token.SetTrigger(hitParamName);
        lastDamage = damage;
        setVisuals(damage);
    }

    private void setVisuals(int amount)
    {
        label.Text = amount == 0 ? "" : amount.ToString(CultureInfo.CurrentCulture);
        token.SetInt(damageParamName, amount);
    }
}

using System.Globalization;

namespace jux.playmat;

/// <summary>
/// A card's damage counter. A change of damage after the first plays the hit on the token, except on a card that is popped out or
/// zoomed, whose number only changes. A creature that lies under its evolution shows none: its damage is the evolved card's now, and
/// the number it last had would stand stale in the zoom, where the cards beneath are drawn beside it.
/// </summary>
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
    private JuxCardMozzer? mozzer;
    private ZoomRenderRequester? zoomRenderRequester;

    protected override void start()
    {
        mozzer = Finder.TryFind<JuxCardMozzer>();
        zoomRenderRequester = Finder.TryFind<ZoomRenderRequester>();
    }

    protected override ulong version => Model.Version * 2 + (beneathEvolution ? 1UL : 0UL);

    protected override void dirtyUpdate()
    {
        var damage = beneathEvolution ? 0 : Model.Damage;
        if (damage != 0 && lastDamage != 0 && damage != lastDamage && !shownLarger())
            token.SetTrigger(hitParamName);
        lastDamage = damage;
        setVisuals(damage);
    }

    private bool beneathEvolution =>
        Data.TryGetOne<EntityComponent>() is { } entity && EntityUtil.IsVexling(entity) && EntityUtil.IsVexling(entity.Parent);

    private bool shownLarger() =>
        (Data.TryGetOne<EntityComponent>() is { } entity && mozzer?.IsMozTarget(entity.EntityID) == true)
        || zoomRenderRequester?.IsZoomedCard(Data) == true;

    private void setVisuals(int amount)
    {
        label.Text = amount == 0 ? "" : amount.ToString(CultureInfo.CurrentCulture);
        token.SetInt(damageParamName, amount);
    }
}

using System.Globalization;

namespace jux.playmat;

/// <summary>
/// The look of one row of the attack list: name, game text, damage, cost,
/// an icon by the action's kind and a background in the card's colour.
/// </summary>
public sealed class AttackActionDisplay : Behaviour
{
    public const string AttackIcon = Icons.Versus;
    public const string AbilityIcon = Icons.Sparkle;
    public const string DefaultIcon = Icons.Dot;

    /// <summary>The badge of an ability and of a power; the pattern turns a badge's name into its sprite.</summary>
    public const string AbilityBadge = Icons.Star;
    public const string PowerBadge = Icons.StarFilled;
    public const string BadgePathFormat = "{0}";

    /// <summary>Part of a background that keeps its authored size when the row grows around its text.</summary>
    public const string FixedBackgroundMark = "disc";

    /// <summary>The damage and what follows it, such as "20×".</summary>
    public const string DamageFormat = "{0}{1}";

    /// <summary>The action's name; it hides the component's own name, which nothing of the row reads.</summary>
    [Authored]
    public new JuxFTPTextArea Name = null!;

    [Authored(Optional = true)]
    public JuxFTPTextArea? Damage;

    [Authored(Optional = true)]
    public JuxFTPTextArea? Description;

    [Authored(Optional = true)]
    public JuxFTPTextArea? Cost;

    [Authored(Optional = true)]
    public SpriteWidget? Icon;

    [Authored(Optional = true)]
    public SpriteWidget? ability;

    /// <summary>Grows the shown backgrounds around the row's text.</summary>
    [Authored(Optional = true)]
    public EncapsulateWidget? encapsulater;

    /// <summary>Its children are the backgrounds, one for each energy colour, each named with the colour's word.</summary>
    [Authored]
    public Transform BackgroundRoot = null!;

    public List<Transform> Backgrounds { get; private set; } = [];

    public AttackInfo? Action { get; private set; }

    private bool backgroundsToFit;

    protected override void OnCreate() => takeBackgrounds();

    // A row made inside the hidden list is set before it is first active, and so before its creation call.
    private void takeBackgrounds()
    {
        if (Backgrounds.Count == 0)
            Backgrounds = [.. BackgroundRoot];
    }

    public void SetAction(EntityComponent entity, AttackInfo action)
    {
        Action = action;
        // The symbols that the text areas draw, as on the ability buttons; the frame's tokens are drawn only on card faces.
        Cost?.Text = string.Concat(action.cost.Select(type => SymbolTextUtil.EnergyTokens.GetValueOrDefault(type)));
        Damage?.Text =
            action.damage < 1
                ? ""
                : string.Format(
                    CultureInfo.InvariantCulture,
                    DamageFormat,
                    action.damage.ToString(CultureInfo.InvariantCulture),
                    action.damageMod
                );
        var energy = entity.Composition?.TryGetOne<CardKindLookup>()?.EnergyType;
        if (Description is not null)
        {
            Description.Text = action.gametext;
            if (energy == VexlingTypes.Darkness)
                Description.InitialColor = Color.White;
        }
        Name.Text = action.name;

        var (icon, badge) = action.type switch
        {
            CardConstants.AbilityTypes.NONE or CardConstants.AbilityTypes.Attack or CardConstants.AbilityTypes.NonDamagingAttack => (
                AttackIcon,
                null
            ),
            CardConstants.AbilityTypes.ZamoAbility or CardConstants.AbilityTypes.ZamoBody => (AbilityIcon, AbilityBadge),
            CardConstants.AbilityTypes.ZamoPower => (AbilityIcon, PowerBadge),
            CardConstants.AbilityTypes.SoldravinPettrok
            or CardConstants.AbilityTypes.EnergyAbility
            or CardConstants.AbilityTypes.StadiumAbility
            or CardConstants.AbilityTypes.TrainerAbility => (AbilityIcon, (string?)null),
            _ => (DefaultIcon, null),
        };
        if (ability is not null)
        {
            ability.SceneObject.SetActive(badge is not null);
            ability.SpriteName = string.Format(CultureInfo.InvariantCulture, BadgePathFormat, badge ?? AbilityBadge);
        }
        Icon?.SpriteName = icon;
        updateBackground(energy is null or VexlingTypes.UNSET or VexlingTypes.NoColor ? VexlingTypes.Psychic : energy.Value);
    }

    /// <summary>Shows the backgrounds whose names hold the colour's word, hides the others, and sizes the shown ones to the row.</summary>
    public void updateBackground(VexlingTypes energy)
    {
        takeBackgrounds();
        var word = energy.ToString().ToLowerInvariant();
        foreach (var background in Backgrounds)
            background.SceneObject.SetActive(background.SceneObject.Name.Contains(word, StringComparison.Ordinal));
        fitBackgrounds();
        // The row's text is laid out at the end of this frame, so it is measured once more in the next.
        backgroundsToFit = true;
    }

    protected override void OnFrame()
    {
        if (!backgroundsToFit)
            return;
        backgroundsToFit = false;
        fitBackgrounds();
    }

    private void fitBackgrounds()
    {
        if (encapsulater is null)
            return;
        foreach (var background in Backgrounds)
        {
            if (!background.SceneObject.ActiveSelf || background.SceneObject.Name.Contains(FixedBackgroundMark, StringComparison.Ordinal))
                continue;
            encapsulater.SetScaledWidget(background);
            encapsulater.Encapsulate();
        }
    }
}

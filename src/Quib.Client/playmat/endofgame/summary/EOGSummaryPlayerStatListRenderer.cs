/*
 * Fills one row of the statistics whenever its render data changes. OnCreate subscribes the
 * handler and OnDestroyed removes it; in between, each new SummaryStatData rewrites the texts,
 * moves the amount to its player's side and picks the picture. A row may show different stats in
 * turn, so the handler sets the anchor, offset and visibility anew each time.
 */
using System.Globalization;
using FreeTypePlugin;

namespace jux.playmat;

/// <summary>A row of the summary's statistics: its picture, its label and the amount on its player's side.</summary>
public sealed class EOGSummaryPlayerStatListRenderer : EzListItemRenderer
{
    [Authored]
    public FreeTypePluginTextArea StatLabel = null!;

    [Authored]
    public FreeTypePluginTextArea AmountLabel = null!;

    [Authored]
    public EOGSummaryStatImage[] statImages = [];

    [Authored]
    public Transform playerOneAmountAnchor = null!;

    [Authored]
    public Transform playerTwoAmountAnchor = null!;

    [Authored]
    public Transform amountRoot = null!;

    [Authored]
    public Vector3 damageAmountLabelOffsetPosition;

    [Authored]
    public TextAnchor damageAmountLabelOffsetAnchor = TextAnchor.MiddleCenter;

    [Authored]
    public Vector3 defaultAmountLabelOffsetPosition;

    /// <summary>The amount label's anchor as the template made it.</summary>
    public TextAnchor amountLabelDefaultAnchor { get; private set; }

    [Authored]
    public EndGameSummaryCoinStatRenderer headsRenderer = null!;

    [Authored]
    public EndGameSummaryCoinStatRenderer tailsRenderer = null!;

    [Authored]
    public SetSpriteFromEndGameDamageDealt damageSpriteSetter = null!;

    protected override void OnCreate()
    {
        base.OnCreate();
        RenderData.AddValueChangedHandler(handleDataValueChange);
        // Kept because damage rows overwrite the label's anchor, and later rows need the
        // template's value back.
        amountLabelDefaultAnchor = AmountLabel.Anchor;
    }

    protected override void OnDestroyed()
    {
        RenderData.RemoveValueChangedHandler(handleDataValueChange);
        base.OnDestroyed();
    }

    private void handleDataValueChange(object? sender, ValueChangeEventArgs<object?> change)
    {
        // Null or data of another type leaves the row showing what it had.
        if (change.NewValue is not SummaryStatData stat)
            return;
        if (stat.image == StatImageType.TailsFlip)
            tailsRenderer.SetCoinArchetype(stat.archetypeToRender);
        if (stat.image == StatImageType.HeadsFlip)
            headsRenderer.SetCoinArchetype(stat.archetypeToRender);
        StatLabel.Text = stat.name;
        AmountLabel.Text = stat.value;
        // Restores the template's anchor first, so a row that held damage before does not keep the
        // damage anchor; damage rows replace it below.
        AmountLabel.Anchor = amountLabelDefaultAnchor;
        amountRoot.ParentToAndZero(stat.player1 ? playerOneAmountAnchor : playerTwoAmountAnchor);
        // Both damage kinds move the label, but only Damage shows the damage sprite, so a
        // DamageTotal row has the offset without it.
        var damage = stat.image is StatImageType.Damage or StatImageType.DamageTotal;
        AmountLabel.Transform.LocalPosition = damage ? damageAmountLabelOffsetPosition : defaultAmountLabelOffsetPosition;
        if (damage)
            AmountLabel.Anchor = damageAmountLabelOffsetAnchor;
        damageSpriteSetter.SceneObject.SetActive(stat.image == StatImageType.Damage);
        // The amount arrives as text: "120" gives 120, while text that is not a plain integer,
        // such as "1,000", gives 0. The invariant culture keeps the result independent of the
        // player's locale.
        if (stat.image == StatImageType.Damage)
            damageSpriteSetter.SetSprite(
                int.TryParse(stat.value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var amount) ? amount : 0
            );
        // Switches each picture on or off, which also hides the previous stat's; a type with no
        // entry shows none.
        foreach (var image in statImages)
            image.Shown.SetActive(image.Type == stat.image);
    }
}

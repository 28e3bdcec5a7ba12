namespace jux.ui;

/// <summary>The bar's help button: a check box that keeps a note about the current screen open while it is checked.</summary>
public sealed class GlobalNavHelpButtonControl : CheckboxDependentOpenPopupBehaviour
{
    public const string GeneralTooltip = "tooltip_general";
    public const string CollectionTooltip = "tooltip_collection";
    public const string DeckManagerTooltip = "tooltip_deckManager";
    public const string ProfileTooltip = "tooltip_profile";
    public const string TradeTooltip = "tooltip_trade";
    public const string TrainingTooltip = "tooltip_training";
    public const string LandingTooltip = "tooltip_landing";

    /// <summary>
    /// The key of the note for a scene; screens without their own note share the general one, which tells of the bar alone.
    /// </summary>
    public static string TooltipFor(string? scene) =>
        scene switch
        {
            SceneNames.LandingPage => LandingTooltip,
            SceneNames.Collection => CollectionTooltip,
            SceneNames.DeckBuilder => DeckManagerTooltip,
            SceneNames.Profile => ProfileTooltip,
            SceneNames.Trade => TradeTooltip,
            SceneNames.ExtendedTutorial => TrainingTooltip,
            _ => GeneralTooltip,
        };
}

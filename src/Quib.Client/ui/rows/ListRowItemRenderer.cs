/*
 * Repaints the backgrounds when Index or Selected changes: the selected sprite wins, and otherwise
 * the index's parity decides. The handlers are attached in OnCreate, ahead of the raise in
 * OnStart, and detached in OnDestroyed. Subclasses can alter the unselected look through
 * unselectedSpriteBackground, or react to either change by overriding its handler.
 */
namespace jux.ui;

/// <summary>A list row whose background is dark and light by turns, and highlighted while the row is selected.</summary>
public class ListRowItemRenderer : EzListItemRenderer
{
    [Authored, SpriteName]
    public string DarkBgSpriteName = Sprites.RowDark;

    [Authored, SpriteName]
    public string LightBgSpriteName = Sprites.RowLight;

    [Authored, SpriteName]
    public string SelectedBgSpriteName = Sprites.RowSelected;

    [Authored]
    public SpriteWidget[] Backgrounds = [];

    protected ArchetypesUtil archUtil => field ??= Finder.FindOrThrow<ArchetypesUtil>();

    /// <summary>
    /// Index 0 is even and gets the dark sprite, index 1 the light one.
    /// </summary>
    protected virtual string unselectedSpriteBackground => int.IsOddInteger(Index.Value) ? LightBgSpriteName : DarkBgSpriteName;

    protected SpriteWidget[] getBackgrounds() => Backgrounds;

    protected string getSelectedSprite() => SelectedBgSpriteName;

    protected override void OnCreate()
    {
        Index.ValueChanged += handleIndexValueChange;
        Selected.ValueChanged += handleSelectedValueChange;
    }

    /// <summary>
    /// Handlers run on change events alone, so this raise gives a row its background for the values
    /// it starts with.
    /// </summary>
    protected override void OnStart() => PropUtil.RaiseAllValueChange(this);

    protected override void OnDestroyed()
    {
        Index.ValueChanged -= handleIndexValueChange;
        Selected.ValueChanged -= handleSelectedValueChange;
    }

    protected virtual void handleIndexValueChange(object? sender, ValueChangeEventArgs<int> change) => updateBackground();

    protected virtual void handleSelectedValueChange(object? sender, ValueChangeEventArgs<bool> change) => updateBackground();

    private void updateBackground()
    {
        foreach (var background in getBackgrounds())
            background.SpriteName = Selected.Value ? getSelectedSprite() : unselectedSpriteBackground;
    }
}

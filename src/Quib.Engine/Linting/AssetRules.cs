/*
 * Adds to a SceneLint the rules that compare asset names with the assets themselves. Members
 * marked with a name attribute go through Missing, which reads them by reflection and asks a
 * lookup suited to the kind of asset. Sprite widgets and image buttons go through MissingSprites
 * instead, because their names count against the widget's own atlas and not the one passed in. The
 * rules run later, when the lint checks its trees.
 */
using System.Collections;
using System.Reflection;
using Quib.Engine.Assets;
using Quib.Engine.Audio;
using Quib.Engine.Rendering;
using Quib.Engine.Scenes;
using Quib.Engine.Widgets;

namespace Quib.Engine.Linting;

/// <summary>Finds the names in a tree that no text, sprite, picture, sound or template answers to.</summary>
public static class AssetRules
{
    /// <param name="atlas">Holds the sprites that members marked as <see cref="SpriteNameAttribute"/> name.</param>
    public static SceneLint AddAssetRules(this SceneLint lint, Func<string, bool> hasText, SpriteAtlas atlas) =>
        lint.Add<Component>(component => Missing<TextKeyAttribute>(component, "text", hasText))
            .Add<Component>(component => Missing<SpriteNameAttribute>(component, "sprite", atlas.Contains))
            .Add<Component>(component =>
                Missing<ImagePathAttribute>(component, "picture", path => Resources.Load<Texture>(path) is not null)
            )
            .Add<Component>(component => Missing<SoundIdAttribute>(component, "sound", Sounds.CanPlay))
            .Add<Component>(component => Missing<TemplatePathAttribute>(component, "template", path => Templates.Load(path) is not null))
            .Add<SpriteWidget>(widget => MissingSprites(widget, widget.SpriteName))
            .Add<ImageButton>(button =>
                MissingSprites(button.Target, button.NormalSprite, button.HoverSprite, button.PressedSprite, button.DisabledSprite)
            );

    /// <summary>
    /// No widget means no problems, and empty names are skipped. A widget without an atlas has each
    /// remaining name reported, since null is not true.
    /// </summary>
    private static IEnumerable<string> MissingSprites(SpriteWidget? widget, params string[] names) =>
        from name in names
        where widget is not null && !string.IsNullOrEmpty(name) && widget.Atlas?.Contains(name) != true
        select $"its atlas has no sprite '{name}'";

    /// <summary>
    /// A string is tested before IEnumerable because it is itself a sequence of characters. Null
    /// values and null items drop out: a list of "coin", "" and null has only "coin" looked up. A
    /// marked member has to be a field or a property, or the cast throws.
    /// </summary>
    private static IEnumerable<string> Missing<TMark>(Component component, string kind, Func<string, bool> exists)
        where TMark : AssetNameAttribute =>
        from level in CopiedMembers.Lineage(component.GetType())
        from member in level.GetMembers(CopiedMembers.Declared)
        where member.IsDefined(typeof(TMark), inherit: false)
        let value = member is FieldInfo field ? field.GetValue(component) : ((PropertyInfo)member).GetValue(component)
        from name in value is string single ? [single] : (value as IEnumerable)?.OfType<string>() ?? []
        where name.Length > 0 && !exists(name)
        select $"{member.Name} names the {kind} '{name}', which does not exist";
}

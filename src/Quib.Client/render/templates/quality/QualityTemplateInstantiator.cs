/*
 * Swaps a child object when the quality level changes. The three engine callbacks all lead to
 * updateInstance, which does nothing while lastQuality is current. Otherwise it destroys the old
 * copy, asks getTemplate for a path, and has AssetResolver instantiate it.
 */
namespace jux.render.templates;

/// <summary>Keeps under itself one copy of the template for the current quality level.</summary>
public sealed class QualityTemplateInstantiator : Behaviour
{
    [Authored]
    public string DefaultTemplate = "";

    [Authored]
    public Override[] Overrides = [new(0, "")];

    private SceneObject? instance;
    /// <summary>
    /// Null until the first update, which also marks that update as the first.
    /// </summary>
    private int? lastQuality;

    protected override void OnCreate() => updateInstance();

    protected override void OnEnabled() => updateInstance();

    protected override void OnFrame() => updateInstance();

    private void updateInstance()
    {
        if (lastQuality == Quality.Level)
            return;

        // Only the first update clears all children; later ones remove just the copy made here.
        if (lastQuality is null)
            Transform.DestroyAllChildren();
        instance?.Destroy();
        instance = null;
        // Noted before the template is resolved, so a bad path is logged once per change of level
        // and not on every frame.
        lastQuality = Quality.Level;

        var path = getTemplate(Quality.Level);
        if (path == "")
            return;

        instance = AssetResolver.ResolveAndInstantiate<SceneObject>(path, Transform, worldSpace: false, zero: true);
        if (instance is null)
            Log.Error($"There is no template at {path}", this);
    }

    private string getTemplate(int quality)
    {
        // The first override whose level has the current level's name wins, even with an empty
        // path. With the initial (0, ""), level 0 shows nothing and others with a different name
        // use DefaultTemplate.
        foreach (var (level, template) in Overrides)
        {
            if (Quality.Names.ElementAtOrDefault(level) is not { } name)
                Log.Error($"There is no quality level {level} for the template {template}", this);
            else if (name == Quality.Names[quality])
                return template;
        }
        return DefaultTemplate;
    }

    /// <summary>The template's path for one quality level; empty for none.</summary>
    public readonly record struct Override(int Quality, string Template);
}

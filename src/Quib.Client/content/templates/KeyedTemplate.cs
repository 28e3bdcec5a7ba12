namespace jux.ui;

/// <summary>A template under a name.</summary>
public sealed record KeyedTemplate(string Key, SceneObject Template);

/// <summary>Looks templates up by name.</summary>
public static class KeyedTemplateUtil
{
    /// <summary>A later entry replaces an earlier one of the same key.</summary>
    public static Dictionary<string, SceneObject> ToDictionary(this KeyedTemplate[]? entries)
    {
        Dictionary<string, SceneObject> templates = [];
        foreach (var (key, template) in entries ?? [])
            templates[key] = template;
        return templates;
    }
}

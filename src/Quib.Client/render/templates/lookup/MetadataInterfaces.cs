namespace jux.render.templates;

/// <summary>Says which templates a caller can use.</summary>
public interface IMetadataMatcher<in T>
{
    bool Match(T metadata);
}

/// <summary>The behaviour on a template that says what the template is for.</summary>
public interface ITemplateMetadata<out T>
{
    T GetMetadata();
}

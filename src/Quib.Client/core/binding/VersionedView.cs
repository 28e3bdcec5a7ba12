using System.Diagnostics.CodeAnalysis;

namespace fhw.core.subscriptions;

/// <summary>A view that is handed its model directly, and redraws in the frame after the model was replaced or has changed.</summary>
public abstract class VersionedView<T> : Behaviour
    where T : class, IVersionedModel
{
    private ulong cachedModelVersion;
    private bool started;

    /// <summary>Null until a model is bound.</summary>
    [AllowNull, NotCopied]
    public virtual T Model
    {
        get => field!;
        set
        {
            if (value == field)
                return;

            cachedModelVersion = 0;
            field = value;
            modelChanged();
        }
    }

    protected virtual ulong currentModelVersion => Model.Version;

    protected override void OnStart() => started = true;

    protected override void OnEnabled()
    {
        if (started)
            redrawIfChanged();
    }

    protected override void OnFrame() => redrawIfChanged();

    protected virtual void modelChanged() { }

    /// <summary>Draws the model, which is never null here.</summary>
    protected abstract void dirtyUpdate();

    private void redrawIfChanged()
    {
        if (Model is null || currentModelVersion == cachedModelVersion)
            return;

        cachedModelVersion = currentModelVersion;
        dirtyUpdate();
    }
}

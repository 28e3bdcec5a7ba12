namespace fhw.core.subscriptions;

/// <summary>A part of a view that receives the composition of the nearest provider when it starts and whenever that changes.</summary>
/// <remarks>It owns the engine's life-cycle callbacks; a subclass uses the lower-case hooks instead.</remarks>
public abstract class Subscriber : Behaviour, ISubscriber, IApplicationQuitHandler
{
    private SubscriptionProvider? provider;
    private bool subscriberEnabled;
    private bool quitting;

    /// <summary>Null until the first delivery, which comes after <see cref="start"/>.</summary>
    public DataComposition Data { get; private set; } = null!;

    protected virtual DataComposition data
    {
        get => Data;
        set
        {
            if (value == Data)
                return;

            Data = value;
            dataChanged();
        }
    }

    public void Republish()
    {
        if (provider?.Data is { } composition)
            data = composition;
    }

    public void ManagedUpdate()
    {
        if (subscriberEnabled)
            update();
    }

    public void HandleApplicationQuit()
    {
        quitting = true;
        handleApplicationQuit();
    }

    protected sealed override void OnEnabled()
    {
        subscriberEnabled = true;
        onEnable();
    }

    protected sealed override void OnStart()
    {
        SubscriptionProvider.Subscribe(this, out provider, updateDataImmediately: false);
        start();
        Republish();
    }

    protected sealed override void OnDisabled()
    {
        subscriberEnabled = false;
        if (!quitting)
            onDisable();
    }

    protected sealed override void OnDestroyed()
    {
        if (quitting)
            return;

        onDestroy();
        SubscriptionProvider.Unsubscribe(provider, this);
    }

    protected virtual void onEnable() { }

    protected virtual void start() { }

    /// <summary>Runs for each new composition, also while the subscriber is disabled.</summary>
    protected virtual void dataChanged() { }

    /// <summary>Runs each frame while both the subscriber and its provider are enabled.</summary>
    protected virtual void update() { }

    protected virtual void onDisable() { }

    protected virtual void onDestroy() { }

    /// <summary>The last hook to run: neither <see cref="onDisable"/> nor <see cref="onDestroy"/> follows it.</summary>
    protected virtual void handleApplicationQuit() { }
}

/// <summary>
/// A subscriber whose model is the composition's first <typeparamref name="T"/>. A composition without one leaves the model as it is.
/// </summary>
public abstract class Subscriber<T> : Subscriber
    where T : class
{
    /// <summary>Null until a composition with a <typeparamref name="T"/> has been delivered.</summary>
    public T Model { get; private set; } = null!;

    protected override DataComposition data
    {
        get => base.data;
        set
        {
            if (value == base.data)
                return;

            base.data = value;
            if (value.TryGetOne<T>(out var component))
                model = component;
        }
    }

    protected virtual T model
    {
        get => Model;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == Model)
                return;

            Model = value;
            modelChanged();
        }
    }

    protected virtual void modelChanged() { }
}

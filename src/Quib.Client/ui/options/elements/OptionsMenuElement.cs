namespace jux.ui;

/// <summary>Joins a control on its object to a pending option. Without an option it does nothing.</summary>
public abstract class OptionsMenuElement : Behaviour
{
    [Authored]
    public OptionsTab ParentTab;

    private IPendingOption? option;

    [NotCopied]
    public PendingPrefOption<bool>? BoolOption
    {
        get => option as PendingPrefOption<bool>;
        set => bind(value);
    }

    [NotCopied]
    public PendingPrefOption<int>? IntOption
    {
        get => option as PendingPrefOption<int>;
        set => bind(value);
    }

    [NotCopied]
    public PendingPrefOption<float>? FloatOption
    {
        get => option as PendingPrefOption<float>;
        set => bind(value);
    }

    [NotCopied]
    public PendingPrefOption<string>? StringOption
    {
        get => option as PendingPrefOption<string>;
        set => bind(value);
    }

    [NotCopied]
    public PendingAccountSettingOption? AccountSettingOption
    {
        get => option as PendingAccountSettingOption;
        set => bind(value);
    }

    /// <summary>Shows the pending value.</summary>
    public abstract void UpdateElement();

    public void ApplyPreference()
    {
        readControl();
        option?.ApplyValue();
    }

    /// <summary>Goes back to the default, still pending, if the element is on that tab.</summary>
    public bool ResetPreference(OptionsTab activeTab)
    {
        if (activeTab != ParentTab)
            return false;

        option?.ResetToDefault();
        UpdateElement();
        return true;
    }

    /// <summary>Makes what the control shows the pending value.</summary>
    protected abstract void readControl();

    private void bind(IPendingOption? pending)
    {
        option = pending;
        UpdateElement();
    }
}

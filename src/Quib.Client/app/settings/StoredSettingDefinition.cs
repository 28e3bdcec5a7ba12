/*
 * Lets a static definition stand in for the live setting: each member asks get() anew and forwards
 * to the result, so no value is held here.
 */
namespace fhw.core.settings;

/// <summary>Stands for a stored setting of any type and forwards every operation to it.</summary>
public abstract class StoredSettingDefinition : ISettingDefinition, IRevertableSetting, IWritableSetting, ISetting
{
    public ulong Version => ((ISetting)get()).Version;

    public ISaveSettingRequest Save() => get().Save();

    public ISaveSettingRequest Delete() => ((IWritableSetting)get()).Delete();

    public void Revert() => get().Revert();

    public void DeleteWithoutSave() => get().DeleteWithoutSave();

    ISetting ISettingDefinition.Get() => (ISetting)get();

    object? ISetting.Get() => ((ISetting)get()).Get();

    ISaveSettingRequest IWritableSetting.Set(object? value) => ((IWritableSetting)get()).Set(value);

    void IRevertableSetting.SetWithoutSave(object? value) => get().SetWithoutSave(value);

    /// <summary>
    /// The returned object must also implement ISetting and IWritableSetting, or the casts behind
    /// Version, Delete, Get and Set throw.
    /// </summary>
    protected abstract IRevertableSetting get();
}

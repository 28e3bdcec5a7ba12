namespace fhw.core.settings;

/// <summary>A setting of any type, wherever its value lives.</summary>
public interface ISetting : IVersionedModel
{
    object? Get();
}

/// <summary>A setting, wherever its value lives.</summary>
public interface ISetting<out T> : IVersionedModel
{
    T Get();
}

/// <summary>A setting of any type that persists each change.</summary>
public interface IWritableSetting
{
    ISaveSettingRequest Set(object? value);
    ISaveSettingRequest Delete();
}

/// <summary>A setting that persists each change.</summary>
public interface IWritableSetting<in T>
{
    ISaveSettingRequest Set(T value);
}

/// <summary>A setting of any type whose changes can be tried out, then saved or undone.</summary>
public interface IRevertableSetting
{
    ISaveSettingRequest Save();
    void Revert();
    void SetWithoutSave(object? value);
    void DeleteWithoutSave();
}

/// <summary>A setting whose changes can be tried out.</summary>
public interface IRevertableSetting<in T>
{
    void SetWithoutSave(T value);
}

/// <summary>A setting of any type that can be altered until the application ends.</summary>
public interface ISessionWritableSetting
{
    void SetWithoutSave(object? value);
    void DeleteWithoutSave();
}

/// <summary>A setting that can be altered until the application ends.</summary>
public interface ISessionWritableSetting<in T>
{
    void SetWithoutSave(T value);
}

/// <summary>The static description of a setting of any type.</summary>
public interface ISettingDefinition
{
    ISetting Get();
}

/// <summary>The static description of a setting.</summary>
public interface ISettingDefinition<out T>
{
    ISetting<T> Get();
}

/// <summary>Tells whoever polls it how the persisting of a change went.</summary>
public interface ISaveSettingRequest
{
    bool Completed { get; }
    bool Success { get; }
}

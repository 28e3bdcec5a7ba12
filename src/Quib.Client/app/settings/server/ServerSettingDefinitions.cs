using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace fhw.core.settings.serverSettings.definitions;

/// <summary>The static description of a server setting of any type.</summary>
public abstract class ServerSettingDefinition : StoredSettingDefinition
{
    protected ServerSettingDefinition(int key, IUniqueKeyRegistry? keyRegistry)
    {
        keyRegistry?.RegisterKey(key, this);
        Key = key;
    }

    public int Key { get; }
}

/// <summary>The static description of a server setting; it converts to the value in force.</summary>
public abstract class ServerSettingDefinition<T> : ServerSettingDefinition, ISettingDefinition<T>, IWritableSetting<T>, ISetting<T>
{
    private readonly PerRun<ServerSetting<T>> setting;

    protected ServerSettingDefinition(
        int key,
        T defaultValue,
        IUniqueKeyRegistry? keyRegistry,
        Func<int, T> fromInt,
        Func<T, int> toInt,
        IEqualityComparer<T>? comparer = null
    )
        : base(key, keyRegistry)
    {
        (Default, ComparerOverride) = (defaultValue, comparer);
        setting = new(() => createSetting(ServerSettingStorage.Find(), fromInt, toInt));
    }

    public T Default { get; }
    public IEqualityComparer<T>? ComparerOverride { get; }
    public T Value => Get().Get();

    public static implicit operator T(ServerSettingDefinition<T> definition) => definition.Value;

    public ServerSetting<T> Get() => setting.Value;

    public ISaveSettingRequest Set(T value) => Get().Set(value);

    public void SetWithoutSave(T value) => Get().SetWithoutSave(value);

    ISetting<T> ISettingDefinition<T>.Get() => Get();

    T ISetting<T>.Get() => Value;

    protected sealed override IRevertableSetting get() => Get();

    private ServerSetting<T> createSetting(ServerSettingStorage? storage, Func<int, T> fromInt, Func<T, int> toInt)
    {
        ArgumentNullException.ThrowIfNull(storage);
        return new(Key, Default, new(storage, fromInt, toInt), storage.GetAccountID, ComparerOverride ?? EqualityComparer<T>.Default);
    }
}

/// <summary>Declares an on-off server setting.</summary>
public sealed class BoolServerSettingDefinition(int key, bool defaultValue, IUniqueKeyRegistry? keyRegistry = null)
    : ServerSettingDefinition<bool>(key, defaultValue, keyRegistry, stored => stored != 0, value => value ? 1 : 0);

/// <summary>Declares a whole-number server setting.</summary>
public sealed class IntServerSettingDefinition(int key, int defaultValue, IUniqueKeyRegistry? keyRegistry = null)
    : ServerSettingDefinition<int>(key, defaultValue, keyRegistry, stored => stored, value => value);

/// <summary>Declares a fractional server setting, which is stored bit for bit.</summary>
public sealed class FloatServerSettingDefinition(int key, float defaultValue, IUniqueKeyRegistry? keyRegistry = null)
    : ServerSettingDefinition<float>(key, defaultValue, keyRegistry, IntBitsToFloatBits, FloatBitsToIntBits)
{
    /// <summary>
    /// The same four bytes read as a whole number or as a fraction, so that every pattern, not-a-number included, survives.
    /// </summary>
    [StructLayout(LayoutKind.Explicit)]
    public readonly struct TranslationUnion
    {
        [FieldOffset(0)]
        public readonly int IntValue;

        [FieldOffset(0)]
        public readonly float FloatValue;

        public TranslationUnion(int value) => IntValue = value;

        public TranslationUnion(float value) => FloatValue = value;
    }

    public static int FloatBitsToIntBits(float value) => new TranslationUnion(value).IntValue;

    public static float IntBitsToFloatBits(int value) => new TranslationUnion(value).FloatValue;
}

/// <summary>Declares a server setting that holds an enumeration member. A number that names none reads as the default.</summary>
public sealed class EnumServerSettingDefinition<T>(
    int key,
    T defaultValue,
    IUniqueKeyRegistry? keyRegistry = null,
    IEqualityComparer<T>? comparer = null
)
    : ServerSettingDefinition<T>(
        key,
        defaultValue,
        keyRegistry,
        stored => EnumUtil.TryFromInt(stored, out T member) ? member : defaultValue,
        Unsafe.BitCast<T, int>,
        comparer
    )
    where T : struct, Enum;

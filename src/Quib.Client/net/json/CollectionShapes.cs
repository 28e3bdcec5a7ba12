namespace fhw.core.json;

/// <summary>Makes, fills and walks dictionaries of one type.</summary>
internal abstract class MapShape(Type keyType, Type valueType)
{
    public Type KeyType { get; } = keyType;
    public Type ValueType { get; } = valueType;
    /// <summary>
    /// Looked up on first use, so a dictionary type that holds values of its own type doesn't
    /// recurse while its shape is being built.
    /// </summary>
    public JsonShape Values => field ??= JsonShape.Of(ValueType);

    /// <summary>Null when the type is no dictionary.</summary>
    public static MapShape? For(Type type)
    {
        // The generic interfaces come first because they give exact types. A map with only the
        // plain IDictionary, such as Hashtable, gets object keys and values.
        var arguments = type.ArgumentsOf(typeof(IDictionary<,>)) ?? type.ArgumentsOf(typeof(IReadOnlyDictionary<,>));
        if (arguments is null && typeof(IDictionary).IsAssignableFrom(type))
            arguments = [typeof(object), typeof(object)];
        return arguments is null ? null : (MapShape)Activator.CreateInstance(typeof(Of<,>).MakeGenericType(arguments), type)!;
    }

    public abstract object Create();
    public abstract void Set(object map, object key, object? value);
    /// <summary>
    /// Where Set replaces the value of a key that is already there, a Dictionary throws here on a
    /// duplicate.
    /// </summary>
    public abstract void Add(object map, object key, object? value);

    /// <summary>Turns what <see cref="Create"/> gave into the wanted type.</summary>
    public abstract object Finish(object map);
    public abstract IEnumerable<(object Key, object? Value)> Entries(object map);

    private sealed class Of<TKey, TValue>(Type type) : MapShape(typeof(TKey), typeof(TValue))
        where TKey : notnull
    {
        /// <summary>
        /// False for interfaces and for types without a public parameterless constructor; those are
        /// filled as a Dictionary and converted by Finish.
        /// </summary>
        private readonly bool fillsItself = type.CanBeCreatedAs<IDictionary<TKey, TValue>>();

        public override object Create() => fillsItself ? Activator.CreateInstance(type)! : new Dictionary<TKey, TValue>();

        public override void Set(object map, object key, object? value) => ((IDictionary<TKey, TValue>)map)[(TKey)key] = (TValue)value!;

        public override void Add(object map, object key, object? value) => ((IDictionary<TKey, TValue>)map).Add((TKey)key, (TValue)value!);

        /// <summary>
        /// A Dictionary already serves as IDictionary or IReadOnlyDictionary. Other types, such as
        /// ReadOnlyDictionary, need a constructor that accepts the filled map, or this throws.
        /// </summary>
        public override object Finish(object map) => type.IsInstanceOfType(map) ? map : Activator.CreateInstance(type, map)!;

        public override IEnumerable<(object Key, object? Value)> Entries(object map) =>
            map is IEnumerable<KeyValuePair<TKey, TValue>> pairs
                ? pairs.Select(pair => ((object)pair.Key, (object?)pair.Value))
                : ((IDictionary)map).Keys.Cast<object>().Select(key => (key, ((IDictionary)map)[key]));
    }
}

/// <summary>Makes and fills arrays, lists, sets and other collections of one type.</summary>
internal abstract class SequenceShape(Type elementType)
{
    public JsonShape Elements => field ??= JsonShape.Of(elementType);

    /// <summary>Null when the type is no sequence.</summary>
    public static SequenceShape? For(Type type) =>
        typeof(IEnumerable).IsAssignableFrom(type)
            ? (SequenceShape)
                Activator.CreateInstance(typeof(Of<>).MakeGenericType(type.ArgumentsOf(typeof(IEnumerable<>)) ?? [typeof(object)]), type)!
            : null;

    public abstract IList Create();

    /// <summary>Turns what <see cref="Create"/> gave into the wanted type.</summary>
    public abstract object Finish(IList elements);

    private sealed class Of<T>(Type type) : SequenceShape(typeof(T))
    {
        private readonly bool isArray = type.IsArray;

        public override IList Create() => new List<T>();

        public override object Finish(IList elements)
        {
            var list = (List<T>)elements;
            if (isArray)
                return list.ToArray();
            // Also true for interfaces that List<T> implements, so a member of type
            // IReadOnlyList<T> gets this very list, not a copy.
            if (type.IsInstanceOfType(list))
                return list;
            // Serves HashSet<T> and interfaces such as ISet<T>. Duplicates collapse: 1, 1, 2
            // becomes a set of two.
            if (type.IsAssignableFrom(typeof(HashSet<T>)))
                return list.ToHashSet();
            // Types that can't be made empty and then filled, such as Queue<T> or
            // ReadOnlyCollection<T>, must take the list in their constructor.
            if (!type.CanBeCreatedAs<ICollection<T>>())
                return Activator.CreateInstance(type, list)!;

            var collection = (ICollection<T>)Activator.CreateInstance(type)!;
            list.ForEach(collection.Add);
            return collection;
        }
    }
}

file static class CollectionTypes
{
    /// <summary>
    /// GetInterfaces leaves out the type itself, so it is put in front: IDictionary&lt;string,
    /// int&gt; must match its own definition and give string and int.
    /// </summary>
    public static Type[]? ArgumentsOf(this Type type, Type genericInterface) =>
        type.GetInterfaces()
            .Prepend(type)
            .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == genericInterface)
            ?.GenericTypeArguments;

    public static bool CanBeCreatedAs<T>(this Type type) =>
        !type.IsAbstract && typeof(T).IsAssignableFrom(type) && type.GetConstructor(Type.EmptyTypes) is not null;
}

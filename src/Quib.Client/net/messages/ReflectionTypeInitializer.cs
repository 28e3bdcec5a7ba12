using System.Reflection;

namespace fhw.core.json;

/// <summary>
/// The start-up scan: finds messages, hinted classes, custom readers and writers, identifiers and commands by their marks.
/// </summary>
public static class ReflectionTypeInitializer
{
    private static readonly Lazy<bool> scanned = new(scan);

    /// <summary>Scans once per process; a failed scan fails every later call in the same way.</summary>
    public static void Initialize() => _ = scanned.Value;

    /// <summary>
    /// The classes of the marked assemblies that the look-up finds in each one's table of attributes, in the order of loading and
    /// declaration. Only they are loaded, not every class of the assembly.
    /// </summary>
    internal static IEnumerable<Type> MarkedClasses(Func<AttributeTable, IEnumerable<Type>> lookup) =>
        AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.IsDefined(typeof(ReflectionSerializerAttribute)))
            .SelectMany(assembly => typesOf(assembly, lookup).Where(type => type.IsClass).Distinct().OrderBy(type => type.MetadataToken));

    /// <summary>
    /// The classes that the scan may register: those that carry or inherit its marks, its readers, writers and identifiers, and the
    /// commands with marked constructors.
    /// </summary>
    internal static IEnumerable<Type> ScannedClasses() =>
        MarkedClasses(table =>
            [
                .. table.TypesMarkedWith(typeof(FhwJsonMessageAttribute), inherited: true),
                .. table.TypesMarkedWith(typeof(TypeHintingAttribute), inherited: true),
                .. table.TypesMarkedWith(typeof(ProtobufCounterpartAttribute), inherited: true),
                .. table.TypesDerivedFrom(typeof(FhwTypeAnalyzer)),
                .. table.TypesDerivedFrom(typeof(FhwTypeTokenizer)),
                .. table.TypesDerivedFrom(typeof(TypedID)),
                .. table.MethodsMarkedWith(typeof(SequenceCommandConstructorAttribute)).Select(constructor => constructor.DeclaringType!),
                .. table.MethodsMarkedWith(typeof(MessageCommandConstructorAttribute)).Select(constructor => constructor.DeclaringType!),
            ]
        );

    private static List<Type> typesOf(Assembly assembly, Func<AttributeTable, IEnumerable<Type>> lookup)
    {
        try
        {
            return [.. lookup(AttributeTable.Of(assembly))];
        }
        catch (Exception error)
        {
            Log.Error($"The classes of {assembly.FullName} could not be listed: {error}");
            throw;
        }
    }

    private static bool scan()
    {
        var identifiers = new List<Type>();
        foreach (var type in ScannedClasses().Where(type => type is { IsVisible: true, IsAbstract: false, IsGenericTypeDefinition: false }))
        {
            if (type.IsDefined(typeof(FhwJsonMessageAttribute), inherit: true))
                FhwModelAnalyzer.RegisterJSONMessage(type);
            else if (type.IsDefined(typeof(TypeHintingAttribute), inherit: true))
                FhwModelAnalyzer.RegisterTypeHintedClass(type);

            if (type.GetCustomAttribute<ProtobufCounterpartAttribute>() is { } counterpart)
                ProtobufProcessor.RegisterProtobufCounterpart(type, counterpart);

            if (type.IsSubclassOf(typeof(FhwTypeAnalyzer)))
                FhwModelAnalyzer.RegisterTypeAnalyzer(type);
            else if (type.IsSubclassOf(typeof(FhwTypeTokenizer)))
                FhwModelWalker.RegisterTypeTokenizer(type);
            else if (type.IsSubclassOf(typeof(TypedID)))
                identifiers.Add(type);
            else if (type.IsSubclassOf(typeof(Command)))
                RegisterConstructors(type);
        }

        FhwModelAnalyzer.RegisterTypeAnalyzerAdditionalTypes(typeof(TypedID), identifiers);
        TypedIDAnalyzer.AddTypedIDTypes(identifiers);
        TypeConversionUtil.AddGuidToTypedIDConversion(typeof(AbilityID), guid => new AbilityID(guid));
        TypeConversionUtil.AddGuidToTypedIDConversion(typeof(ArchetypeID), guid => new ArchetypeID(guid));
        TypeConversionUtil.AddGuidToTypedIDConversion(typeof(DeckID), guid => new DeckID(guid));
        TypeConversionUtil.AddGuidToTypedIDConversion(typeof(WrappedID), guid => new WrappedID(guid));
        return true;
    }

    internal static void RegisterConstructors(Type command)
    {
        foreach (var constructor in command.GetConstructors().OrderBy(constructor => constructor.MetadataToken))
        {
            foreach (var sequence in constructor.GetCustomAttributes<SequenceCommandConstructorAttribute>())
                SequenceCommands.AddConstructor(command, constructor, sequence);
            if (constructor.GetCustomAttribute<MessageCommandConstructorAttribute>() is { } message)
                MessageCommands.AddConstructor(command, constructor, message);
        }
    }
}

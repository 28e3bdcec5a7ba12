using System.Reflection;

namespace fhw.core.json;

/// <summary>The start-up scan: finds messages, hinted classes, custom readers and writers, identifiers and commands by their marks.</summary>
public static class ReflectionTypeInitializer
{
    private static readonly Lazy<bool> scanned = new(scan);

    /// <summary>Scans once per process; a failed scan fails every later call in the same way.</summary>
    public static void Initialize() => _ = scanned.Value;

    /// <summary>All classes of the marked assemblies, in the order of loading and declaration.</summary>
    internal static IEnumerable<Type> MarkedClasses() =>
        AppDomain
            .CurrentDomain.GetAssemblies()
            .Where(assembly => assembly.IsDefined(typeof(ReflectionSerializerAttribute)))
            .SelectMany(assembly => typesOf(assembly).Where(type => type.IsClass).OrderBy(type => type.MetadataToken));

    private static IEnumerable<Type> typesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException error)
        {
            Log.Error(
                $"Some classes of {assembly.FullName} did not load: {error}\n{string.Join<Exception?>('\n', error.LoaderExceptions)}"
            );
            return error.Types.OfType<Type>();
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
        foreach (var type in MarkedClasses().Where(type => type is { IsVisible: true, IsAbstract: false, IsGenericTypeDefinition: false }))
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

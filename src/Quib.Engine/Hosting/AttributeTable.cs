using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Runtime.CompilerServices;

namespace Quib.Engine.Hosting;

/// <summary>
/// Finds what an assembly marks with attributes from its own tables, so that only the marked types are loaded. Listing every type
/// of the client loads each of its nine thousand, which took a sixth of a start; the builders, messages and commands are a small part.
/// </summary>
public sealed unsafe class AttributeTable
{
    private static readonly ConditionalWeakTable<Assembly, AttributeTable> Tables = [];

    private readonly Module module;
    private readonly MetadataReader reader;
    private readonly Dictionary<EntityHandle, Type?> attributeTypes = [];
    private readonly Lock gate = new();

    private AttributeTable(Assembly assembly)
    {
        if (assembly.IsDynamic || !assembly.TryGetRawMetadata(out var blob, out var length))
            throw new ArgumentException($"{assembly.FullName} has no tables to read.", nameof(assembly));
        module = assembly.ManifestModule;
        reader = new MetadataReader(blob, length);
    }

    /// <summary>The table of a loaded assembly, read once.</summary>
    public static AttributeTable Of(Assembly assembly) => Tables.GetValue(assembly, static assembly => new AttributeTable(assembly));

    /// <summary>The methods and constructors that carry an attribute of that class or of a subclass, in the order of declaration.</summary>
    public IEnumerable<MethodBase> MethodsMarkedWith(Type attribute) =>
        Marked(attribute, HandleKind.MethodDefinition).Select(handle => module.ResolveMethod(MetadataTokens.GetToken(handle))!);

    /// <summary>
    /// The types that carry an attribute of that class or of a subclass, in the order of declaration; with <paramref name="inherited"/>
    /// also those that derive from a class that carries one, as <see cref="MemberInfo.IsDefined"/> finds them with inheritance (for an
    /// attribute whose usage forbids inheriting it, those too, so a caller that cares asks each type).
    /// </summary>
    public IEnumerable<Type> TypesMarkedWith(Type attribute, bool inherited)
    {
        var marked = Marked(attribute, HandleKind.TypeDefinition).Select(handle => (TypeDefinitionHandle)handle).ToHashSet();
        return inherited ? Select(marked.Contains, beyond => beyond.IsDefined(attribute, inherit: true), orSelf: true) : Resolve(marked);
    }

    /// <summary>
    /// The types of this assembly that derive from that class, or from any form of it if generic, in the order of declaration.
    /// </summary>
    public IEnumerable<Type> TypesDerivedFrom(Type root)
    {
        var declared = root.Module == module ? MetadataTokens.EntityHandle(root.MetadataToken) : default;
        return Select(type => type == declared, beyond => beyond.IsSubclassOf(root), orSelf: false);
    }

    // Each type is loaded as the caller reaches it.
    private IEnumerable<Type> Resolve(IEnumerable<TypeDefinitionHandle> handles) =>
        handles.OrderBy(handle => MetadataTokens.GetToken(handle)).Select(handle => module.ResolveType(MetadataTokens.GetToken(handle)));

    // The owners of the given kind of each attribute whose class is the given one or derives from it, in the order of the owners.
    private List<EntityHandle> Marked(Type attribute, HandleKind owners)
    {
        var found = new HashSet<EntityHandle>();
        foreach (var handle in reader.CustomAttributes)
        {
            var row = reader.GetCustomAttribute(handle);
            if (row.Parent.Kind == owners && !found.Contains(row.Parent) && IsA(ClassOf(row), attribute))
                found.Add(row.Parent);
        }
        return [.. found.OrderBy(MetadataTokens.GetToken)];
    }

    private EntityHandle ClassOf(CustomAttribute attribute) =>
        attribute.Constructor.Kind == HandleKind.MethodDefinition
            ? reader.GetMethodDefinition((MethodDefinitionHandle)attribute.Constructor).GetDeclaringType()
            : reader.GetMemberReference((MemberReferenceHandle)attribute.Constructor).Parent;

    // Attribute classes are few, so each is loaded once to be compared as the runtime compares them. One that cannot be loaded is
    // counted in: the caller asks the runtime about what it finds, as it would about every type.
    private bool IsA(EntityHandle attributeClass, Type attribute)
    {
        Type? found;
        lock (gate)
            if (!attributeTypes.TryGetValue(attributeClass, out found))
                attributeTypes[attributeClass] = found = Load(attributeClass);
        return found is null || found.IsAssignableTo(attribute);
    }

    // The types of which a class in their chain of base classes holds: within this assembly by its row, beyond it as a loaded type.
    // Only the base classes of other assemblies are loaded, each once; this assembly's own types are not.
    private IEnumerable<Type> Select(Func<TypeDefinitionHandle, bool> within, Func<Type, bool> beyond, bool orSelf)
    {
        var known = new Dictionary<EntityHandle, bool>();
        bool holds(EntityHandle type)
        {
            if (type.IsNil)
                return false;
            if (known.TryGetValue(type, out var answer))
                return answer;
            known[type] = false;
            return known[type] =
                type.Kind == HandleKind.TypeDefinition
                    ? within((TypeDefinitionHandle)type) || holds(BaseOf((TypeDefinitionHandle)type))
                    : Load(type) is { } loaded && beyond(loaded);
        }

        return Resolve([.. reader.TypeDefinitions.Where(type => (orSelf && within(type)) || holds(BaseOf(type)))]);
    }

    // A type that another assembly declares, or an attribute's class; null where it cannot be loaded.
    private Type? Load(EntityHandle type)
    {
        try
        {
            return module.ResolveType(MetadataTokens.GetToken(type));
        }
        catch (Exception error) when (error is TypeLoadException or FileNotFoundException or ArgumentException or BadImageFormatException)
        {
            return null;
        }
    }

    // The base class, of this assembly or another; a generic one as its definition.
    private EntityHandle BaseOf(TypeDefinitionHandle type)
    {
        var parent = reader.GetTypeDefinition(type).BaseType;
        if (parent.Kind != HandleKind.TypeSpecification)
            return parent;
        var signature = reader.GetBlobReader(reader.GetTypeSpecification((TypeSpecificationHandle)parent).Signature);
        if (signature.ReadSignatureTypeCode() != SignatureTypeCode.GenericTypeInstance)
            return default;
        signature.ReadSignatureTypeCode();
        return signature.ReadTypeHandle();
    }
}

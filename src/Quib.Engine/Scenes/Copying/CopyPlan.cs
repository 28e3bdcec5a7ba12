using System.Reflection;
using System.Reflection.Emit;

namespace Quib.Engine.Scenes;

/// <summary>How a value that is not a scene object, array, delegate or wired event gets into a copy.</summary>
internal enum CopyKind
{
    /// <summary>Both hold the same instance.</summary>
    Shared,
    List,
    Dictionary,

    /// <summary>Components and authored classes: a new instance is given the members that <see cref="CopiedMembers"/> names.</summary>
    Members,

    /// <summary>Records and structures that could point into the tree.</summary>
    AllFields,
}

/// <summary>The compiled constructor and member copier of one type, made once.</summary>
internal sealed class CopyPlan
{
    private static readonly Dictionary<Type, CopyPlan> FromInert = [];
    private static readonly Dictionary<Type, CopyPlan> FromLive = [];
    private static readonly Dictionary<Type, bool> Plain = [];
    private static readonly MethodInfo Redirect = typeof(TreeCopier).GetMethod(nameof(TreeCopier.Redirect))!;

    private CopyPlan(Type type, bool fromLive)
    {
        Kind = KindOf(type);
        if (Kind is CopyKind.Members or CopyKind.List)
            Construct = CompileConstructor(type);
        if (Kind is CopyKind.Members or CopyKind.AllFields)
            CopyMembers = CompileCopier(type, Kind == CopyKind.Members ? CopiedMembers.Of(type, fromLive) : CopiedMembers.AllFields(type));
    }

    public CopyKind Kind { get; }

    public Func<object> Construct { get; } = null!;

    public Action<object, object, TreeCopier> CopyMembers { get; } = null!;

    public static CopyPlan For(Type type, bool fromLive)
    {
        var plans = fromLive ? FromLive : FromInert;
        if (!plans.TryGetValue(type, out var plan))
            plans[type] = plan = new CopyPlan(type, fromLive);
        return plan;
    }

    public static CopyKind KindOf(Type type)
    {
        var definition = type.IsGenericType ? type.GetGenericTypeDefinition() : null;
        if (definition == typeof(List<>))
            return CopyKind.List;
        if (definition == typeof(Dictionary<,>))
            return CopyKind.Dictionary;
        if (type.IsAssignableTo(typeof(EngineObject)))
            return type.IsAssignableTo(typeof(Component)) ? CopyKind.Members : CopyKind.Shared;
        if (!type.IsValueType && (type.IsDefined(typeof(AuthoredAttribute)) || CopiedMembers.Authored(type).Any()))
            return ConstructorOf(type) is null || IsRecord(type) ? CopyKind.AllFields : CopyKind.Members;

        // The compiler gives a collection expression a hidden wrapper class when it stands for a read-only interface.
        var isValueLike = type.IsValueType || IsRecord(type) || type.Name.StartsWith("<>z__ReadOnly", StringComparison.Ordinal);
        return isValueLike && !CopiedMembers.AllFields(type).All(field => IsPlain(field.FieldType)) ? CopyKind.AllFields : CopyKind.Shared;
    }

    /// <summary>True when whatever a member of this type holds is copied by simple assignment.</summary>
    public static bool IsPlain(Type type)
    {
        if (Plain.TryGetValue(type, out var plain))
            return plain;

        var isAsset = type.IsSubclassOf(typeof(EngineObject)) && type != typeof(SceneObject) && !type.IsAssignableTo(typeof(Component));
        return Plain[type] =
            type.IsPrimitive
            || type.IsPointer
            || type == typeof(string)
            || isAsset
            || (type.IsValueType && CopiedMembers.AllFields(type).All(field => IsPlain(field.FieldType)));
    }

    public static ConstructorInfo? ConstructorOf(Type type) => type.GetConstructor(CopiedMembers.Declared, Type.EmptyTypes);

    private static bool IsRecord(Type type) => type.GetMethod("<Clone>$", CopiedMembers.Declared) is not null;

    private static Func<object> CompileConstructor(Type type)
    {
        var constructor =
            ConstructorOf(type) ?? throw new InvalidOperationException($"{type.Name} needs a parameterless constructor to be copied.");
        var method = new DynamicMethod($"New{type.Name}", typeof(object), [], restrictedSkipVisibility: true);
        var code = method.GetILGenerator();
        code.Emit(OpCodes.Newobj, constructor);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object>>();
    }

    /// <summary>
    /// For each member: <c>copy.Member = (T)copier.Redirect(original.Member)</c>. Expression trees cannot write read-only fields.
    /// </summary>
    private static Action<object, object, TreeCopier> CompileCopier(Type type, IEnumerable<MemberInfo> members)
    {
        var method = new DynamicMethod(
            $"Copy{type.Name}",
            null,
            [typeof(object), typeof(object), typeof(TreeCopier)],
            restrictedSkipVisibility: true
        );
        var code = method.GetILGenerator();
        var asInstance = type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass;
        foreach (var member in members)
        {
            var held = CopiedMembers.TypeOf(member);
            code.Emit(OpCodes.Ldarg_1);
            code.Emit(asInstance, type);
            if (!IsPlain(held))
                code.Emit(OpCodes.Ldarg_2);
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(asInstance, type);
            EmitAccess(code, member, write: false);
            if (!IsPlain(held))
            {
                code.Emit(OpCodes.Box, held);
                code.Emit(OpCodes.Call, Redirect);
                code.Emit(OpCodes.Unbox_Any, held);
            }
            EmitAccess(code, member, write: true);
        }
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<object, object, TreeCopier>>();
    }

    private static void EmitAccess(ILGenerator code, MemberInfo member, bool write)
    {
        if (member is PropertyInfo property)
            code.Emit(OpCodes.Callvirt, (write ? property.SetMethod : property.GetMethod)!);
        else
            code.Emit(write ? OpCodes.Stfld : OpCodes.Ldfld, (FieldInfo)member);
    }
}

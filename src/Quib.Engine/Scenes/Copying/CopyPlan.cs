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

/// <summary>
/// The constructor and member copier of one type, made once. Compiling them takes a quarter of a millisecond or so a type, which the
/// first screens of a start would spend on a hundred types and more; so a plan copies by reflection until another thread has compiled
/// them, and by the compiled code from then on, member for member the same.
/// </summary>
internal sealed class CopyPlan
{
    private static readonly Dictionary<Type, CopyPlan> FromInert = [];
    private static readonly Dictionary<Type, CopyPlan> FromLive = [];
    private static readonly Dictionary<Type, bool> Plain = [];
    private static readonly MethodInfo Redirect = typeof(TreeCopier).GetMethod(nameof(TreeCopier.Redirect))!;

    private static CopierCompiling compiling = CopierCompiling.InBackground;

    private Func<object> construct = null!;
    private Action<object, object, TreeCopier> copyMembers = null!;

    private CopyPlan(Type type, bool fromLive)
    {
        Kind = KindOf(type);
        var builds = Kind is CopyKind.Members or CopyKind.List;
        var fills = Kind is CopyKind.Members or CopyKind.AllFields;
        if (builds)
        {
            // Checked here, where the copy is asked for, as compiling would.
            _ = ConstructorOf(type) ?? throw new InvalidOperationException($"{type.Name} needs a parameterless constructor to be copied.");
            construct = () => Activator.CreateInstance(type, nonPublic: true)!;
        }
        // Whether each member is plain is worked out here, on the copying thread, which alone keeps what it has found out.
        var members = fills
            ? (Kind == CopyKind.Members ? CopiedMembers.Of(type, fromLive) : CopiedMembers.AllFields(type).Cast<MemberInfo>())
                .Select(member => new Member(member, IsPlain(CopiedMembers.TypeOf(member))))
                .ToArray()
            : [];
        if (fills)
            copyMembers = (original, copy, copier) => CopyByReflection(members, original, copy, copier);
        if (!(builds || fills) || compiling == CopierCompiling.Never)
            return;
        if (compiling == CopierCompiling.AtOnce)
            Compile(type, builds, fills ? members : null);
        else
            ThreadPool.UnsafeQueueUserWorkItem(plan => plan.Compile(type, builds, fills ? members : null), this, preferLocal: false);
    }

    /// <summary>
    /// How plans made from now on copy, the plans made so far dropped: for tests, which hold both ways to the same copies.
    /// </summary>
    internal enum CopierCompiling
    {
        InBackground,
        AtOnce,
        Never,
    }

    public CopyKind Kind { get; }

    public Func<object> Construct => Volatile.Read(ref construct);

    public Action<object, object, TreeCopier> CopyMembers => Volatile.Read(ref copyMembers);

    internal static void CompileCopiers(CopierCompiling how)
    {
        compiling = how;
        FromInert.Clear();
        FromLive.Clear();
    }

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

    /// <summary>What the compiled copier does, by reflection.</summary>
    private static void CopyByReflection(Member[] members, object original, object copy, TreeCopier copier)
    {
        foreach (var (member, plain) in members)
        {
            if (member is FieldInfo field)
            {
                var value = field.GetValue(original);
                field.SetValue(copy, plain ? value : copier.Redirect(value));
            }
            else
            {
                var property = (PropertyInfo)member;
                var value = property.GetValue(original);
                property.SetValue(copy, plain ? value : copier.Redirect(value));
            }
        }
    }

    private void Compile(Type type, bool builds, Member[]? members)
    {
        try
        {
            if (builds)
                Volatile.Write(ref construct, CompileConstructor(type));
            if (members is not null)
                Volatile.Write(ref copyMembers, CompileCopier(type, members));
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Reflection goes on copying as the compiled code would have.
            Logging.Log.Warning($"The copy of {type.Name} could not be compiled: {error.Message}");
        }
    }

    private static Func<object> CompileConstructor(Type type)
    {
        var constructor = ConstructorOf(type)!;
        var method = new DynamicMethod($"New{type.Name}", typeof(object), [], restrictedSkipVisibility: true);
        var code = method.GetILGenerator();
        code.Emit(OpCodes.Newobj, constructor);
        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<object>>();
    }

    /// <summary>
    /// For each member: <c>copy.Member = (T)copier.Redirect(original.Member)</c>. Expression trees cannot write read-only fields.
    /// </summary>
    private static Action<object, object, TreeCopier> CompileCopier(Type type, Member[] members)
    {
        var method = new DynamicMethod(
            $"Copy{type.Name}",
            null,
            [typeof(object), typeof(object), typeof(TreeCopier)],
            restrictedSkipVisibility: true
        );
        var code = method.GetILGenerator();
        var asInstance = type.IsValueType ? OpCodes.Unbox : OpCodes.Castclass;
        foreach (var (member, plain) in members)
        {
            var held = CopiedMembers.TypeOf(member);
            code.Emit(OpCodes.Ldarg_1);
            code.Emit(asInstance, type);
            if (!plain)
                code.Emit(OpCodes.Ldarg_2);
            code.Emit(OpCodes.Ldarg_0);
            code.Emit(asInstance, type);
            EmitAccess(code, member, write: false);
            if (!plain)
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

    private readonly record struct Member(MemberInfo Info, bool Plain);
}

using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;
using System.Runtime.Loader;

namespace Laneweaver.Support;

/// <summary>
/// Runs a delegate in a fresh copy of the game's assemblies, so that every static starts clean. What the delegate captured is
/// carried over: standard types (strings, numbers, a <c>List&lt;string&gt;</c>) are shared, and the game's own are copied.
/// </summary>
public sealed class Isolation() : AssemblyLoadContext(isCollectible: false)
{
    private const BindingFlags DECLARED_FIELDS =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private const BindingFlags STATIC_FIELDS = BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly string[] GameAssemblies =
        ["Laneweaver.Engine", "Laneweaver.Framework", "Laneweaver.GameService", "Laneweaver.Game"];

    private readonly Dictionary<object, object> carried = new(ReferenceEqualityComparer.Instance);

    /// <summary>The work gets a thread of its own, because the engine installs its synchronisation context on it.</summary>
    public static T Run<T>(Func<T> work)
    {
        var context = new Isolation();
        var isolated = (Func<T>)context.Carry(work)!;
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                result = isolated();
            }
            catch (Exception error)
            {
                failure = ExceptionDispatchInfo.Capture(error);
            }
        });
        thread.Start();
        thread.Join();
        context.ReleaseStatics();
        failure?.Throw();
        return result;
    }

    protected override Assembly? Load(AssemblyName name) =>
        HasStatics(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    /// <summary>The physics library numbers its shapes from a static counter, and their order decides a crash.</summary>
    private static bool HasStatics(AssemblyName name) => name.Name is "Jitter2" || name.Name!.StartsWith("Laneweaver", StringComparison.Ordinal);

    /// <summary>
    /// The context cannot be unloaded, because the shared libraries cache its types. So that it does not keep a whole game's
    /// scenes, pictures and sounds for the rest of the test run, its statics let go of them.
    /// </summary>
    private void ReleaseStatics()
    {
        var fields = Assemblies.Where(assembly => assembly.GetName().Name is { } name && GameAssemblies.Contains(name))
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.ContainsGenericParameters && !type.IsDefined(typeof(CompilerGeneratedAttribute)))
            .SelectMany(type => type.GetFields(STATIC_FIELDS))
            .Where(field => !field.IsLiteral && !field.FieldType.IsValueType);
        foreach (var field in fields)
        {
            if (!field.IsInitOnly)
                field.SetValue(null, null);
            else if (field.GetValue(null) is { } value && !TryClear(value))
                ClearCollectionsOf(value);
        }
    }

    private static bool TryClear(object? value)
    {
        var clear = value?.GetType().GetMethod("Clear", Type.EmptyTypes);
        clear?.Invoke(value, null);
        return clear is not null;
    }

    /// <summary>One callback left in a queue of the engine's is enough to reach every asset that was loaded.</summary>
    private static void ClearCollectionsOf(object owner)
    {
        if (!GameAssemblies.Contains(owner.GetType().Assembly.GetName().Name))
            return;

        foreach (var field in owner.GetType().GetFields(DECLARED_FIELDS))
            TryClear(field.GetValue(owner));
    }

    private Type Map(Type type)
    {
        if (type.IsArray)
            return Map(type.GetElementType()!).MakeArrayType();
        if (type.IsConstructedGenericType)
            return Map(type.GetGenericTypeDefinition()).MakeGenericType([.. type.GenericTypeArguments.Select(Map)]);

        var assembly = type.Assembly.GetName();
        return HasStatics(assembly) ? LoadFromAssemblyName(assembly).GetType(type.FullName!, throwOnError: true)! : type;
    }

    private object? Carry(object? value) => value switch
    {
        null => null,
        Delegate callback => CarryDelegate(callback),
        Type type => Map(type),
        _ when Map(value.GetType()) == value.GetType() => value,
        Array array => CarryArray(array),
        _ => carried.GetValueOrDefault(value) ?? CarryFields(value),
    };

    private Delegate CarryDelegate(Delegate callback)
    {
        var method = callback.Method;
        var twin = (MethodInfo)Map(method.DeclaringType!).GetMemberWithSameMetadataDefinitionAs(
            Map(method.DeclaringType!).Module.ResolveMethod(method.MetadataToken)!);
        return twin.CreateDelegate(Map(callback.GetType()), Carry(callback.Target));
    }

    private Array CarryArray(Array array)
    {
        var twin = Array.CreateInstanceFromArrayType(Map(array.GetType()), array.Length);
        for (int i = 0; i < array.Length; i++)
            twin.SetValue(Carry(array.GetValue(i)), i);
        return twin;
    }

    private object CarryFields(object value)
    {
        object twin = carried[value] = RuntimeHelpers.GetUninitializedObject(Map(value.GetType()));
        for (var type = value.GetType(); type is not null; type = type.BaseType)
        {
            foreach (var field in type.GetFields(DECLARED_FIELDS))
                Map(type).GetField(field.Name, DECLARED_FIELDS)!.SetValue(twin, Carry(field.GetValue(value)));
        }

        return twin;
    }
}

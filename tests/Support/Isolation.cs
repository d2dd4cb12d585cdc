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

    private readonly Dictionary<object, object> carried = new(ReferenceEqualityComparer.Instance);

    /// <summary>The work gets a thread of its own, because the engine installs its synchronisation context on it.</summary>
    public static T Run<T>(Func<T> work)
    {
        var isolated = (Func<T>)new Isolation().Carry(work)!;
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
        failure?.Throw();
        return result;
    }

    protected override Assembly? Load(AssemblyName name) =>
        HasStatics(name) ? LoadFromAssemblyPath(Path.Combine(AppContext.BaseDirectory, name.Name + ".dll")) : null;

    /// <summary>The physics library numbers its shapes from a static counter, and their order decides a crash.</summary>
    private static bool HasStatics(AssemblyName name) => name.Name is "Jitter2" || name.Name!.StartsWith("Laneweaver", StringComparison.Ordinal);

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

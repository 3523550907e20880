/*
 * Finds, by reflection, the methods a behaviour type declares below Behaviour and turns them into
 * delegates that can be called by name. For builds a table on a type's first use and returns the
 * cached one afterwards. The constructor does the reflection work, binding through Bind0 and
 * Bind1; Find and Send then look names up. Scene reads HasUpdate and HasLateUpdate to decide which
 * frame lists a behaviour joins. The dictionaries are not changed after construction.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Peregrine.Engine.Core;

/// <summary>
/// Per behaviour type, built once: which hooks the type overrides, and its methods by name as
/// typed delegates, so timed calls and messages never reflect per call.
/// </summary>
internal sealed class MethodTable
{
    private static readonly ConcurrentDictionary<Type, MethodTable> Tables = new();

    private readonly Dictionary<string, Action<Behaviour>[]> parameterless = new(StringComparer.Ordinal);
    /// <summary>
    /// The parameter type is kept beside the call because the delegate takes a plain object, and
    /// Send must know what to match or convert the argument to.
    /// </summary>
    private readonly Dictionary<string, (Action<Behaviour, object?> Call, Type Parameter)[]> withArgument = new(StringComparer.Ordinal);

    private MethodTable(Type type)
    {
        HasUpdate = Overrides(type, nameof(Behaviour.Update));
        HasLateUpdate = Overrides(type, nameof(Behaviour.LateUpdate));
        var byName0 = new Dictionary<string, List<Action<Behaviour>>>(StringComparer.Ordinal);
        var byName1 = new Dictionary<string, List<(Action<Behaviour, object?>, Type)>>(StringComparer.Ordinal);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        // Walks from the most derived type up and stops short of Behaviour, so a hook the type
        // leaves alone has no entry. Derived methods therefore come first in each list, and Find
        // takes the first.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            foreach (var method in t.GetMethods(flags))
            {
                // Generic definitions have no fixed signature to bind, and by-ref types cannot
                // serve as type arguments for Bind0 and Bind1.
                if (method.IsGenericMethodDefinition || method.ReturnType.IsByRef)
                {
                    continue;
                }
                var parameters = method.GetParameters();
                if (parameters.Length > 1 || parameters.Any(p => p.ParameterType.IsByRef || p.ParameterType.IsPointer))
                {
                    continue;
                }
                // An override seen on the derived type hides the base declaration.
                string signature = method.Name + "(" + (parameters.Length == 1 ? parameters[0].ParameterType.FullName : "") + ")";
                // Keys look like Hit(System.Int32), so overloads stay apart while an override and
                // its base share one. Keeping both would run the override twice, since a call
                // through the base method dispatches virtually.
                if (!seen.Add(signature))
                {
                    continue;
                }
                if (parameters.Length == 0)
                {
                    Add(byName0, method.Name, MakeParameterless(method));
                }
                else
                {
                    Add(byName1, method.Name, (MakeWithArgument(method), parameters[0].ParameterType));
                }
            }
        }
        foreach (var (name, list) in byName0)
        {
            parameterless[name] = list.ToArray();
        }
        foreach (var (name, list) in byName1)
        {
            withArgument[name] = list.ToArray();
        }
    }

    public bool HasUpdate { get; }

    public bool HasLateUpdate { get; }

    public static MethodTable For(Type type) => Tables.GetOrAdd(type, t => new MethodTable(t));

    /// <summary>The first parameterless method of that name, or null.</summary>
    public Action<Behaviour>? Find(string name) =>
        parameterless.TryGetValue(name, out var calls) ? calls[0] : null;

    /// <summary>
    /// Without an argument the parameterless methods run; with one, the methods that take it
    /// (converting numbers where needed), or the parameterless ones if none does.
    /// </summary>
    public void Send(Behaviour target, string name, object? argument)
    {
        // With Hit(int) and Hit(float), an argument of 5 runs both: the first takes it as it is,
        // the second gets 5f. A null argument skips this block.
        if (argument is not null && withArgument.TryGetValue(name, out var withArg))
        {
            bool any = false;
            foreach (var (call, parameter) in withArg)
            {
                if (parameter.IsInstanceOfType(argument))
                {
                    call(target, argument);
                    any = true;
                }
                else if (TryConvert(argument, parameter, out var converted))
                {
                    call(target, converted);
                    any = true;
                }
            }
            if (any)
            {
                return;
            }
        }
        if (parameterless.TryGetValue(name, out var calls))
        {
            foreach (var call in calls)
            {
                call(target);
            }
        }
    }

    private static bool TryConvert(object argument, Type parameter, out object? converted)
    {
        converted = null;
        // Enums, decimal and string are not primitive, so such parameters need an exact match. An
        // int 3 becomes 3f for a float; 2.7f becomes 3 for an int, as ChangeType rounds; 300
        // overflows a byte and returns false, so Send passes that method over.
        if (argument is IConvertible && parameter.IsPrimitive)
        {
            try
            {
                converted = Convert.ChangeType(argument, parameter, System.Globalization.CultureInfo.InvariantCulture);
                return true;
            }
            catch (Exception e) when (e is InvalidCastException or FormatException or OverflowException)
            {
                return false;
            }
        }
        return false;
    }

    private static void Add<T>(Dictionary<string, List<T>> map, string name, T item)
    {
        if (!map.TryGetValue(name, out var list))
        {
            map[name] = list = new List<T>();
        }
        list.Add(item);
    }

    private static bool Overrides(Type type, string hook)
    {
        // The lookup gives the most derived match, so the declaring type is Behaviour when no
        // class below it replaces the hook.
        var method = type.GetMethod(hook, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }

    private static Action<Behaviour> MakeParameterless(MethodInfo method) =>
        (Action<Behaviour>)typeof(MethodTable).GetMethod(nameof(Bind0), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(method.DeclaringType!).Invoke(null, [method])!;

    private static Action<Behaviour, object?> MakeWithArgument(MethodInfo method) =>
        (Action<Behaviour, object?>)typeof(MethodTable).GetMethod(nameof(Bind1), BindingFlags.Static | BindingFlags.NonPublic)!
            .MakeGenericMethod(method.DeclaringType!, method.GetParameters()[0].ParameterType).Invoke(null, [method])!;

    private static Action<Behaviour> Bind0<T>(MethodInfo method) where T : Behaviour
    {
        if (method.ReturnType == typeof(void))
        {
            // The delegate is open over its instance, so one table serves every behaviour of the
            // type; the wrapper casts the target to T.
            var call = method.CreateDelegate<Action<T>>();
            return b => call((T)b);
        }
        // Methods with a result (a routine, say) are called and the result dropped, as a timed call does.
        return b => method.Invoke(b, null);
    }

    private static Action<Behaviour, object?> Bind1<T, TArg>(MethodInfo method) where T : Behaviour
    {
        if (method.ReturnType == typeof(void))
        {
            var call = method.CreateDelegate<Action<T, TArg>>();
            // The cast unboxes exactly: a boxed int cannot be cast to float, so Send must match or
            // convert the argument first.
            return (b, a) => call((T)b, (TArg)a!);
        }
        return (b, a) => method.Invoke(b, [a]);
    }
}

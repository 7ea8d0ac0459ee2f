using System.Reflection;

namespace Roadhold.Engine.Animation;

/// <summary>The receivers of one clip event on one object: each component there with a method of the event's name.</summary>
internal readonly struct EventBinding
{
    private static readonly Dictionary<(Type, string), MethodInfo?> MethodCache = [];

    private EventBinding(Action[]? receivers)
    {
        Receivers = receivers;
    }

    /// <summary>Null when no component has the method.</summary>
    public Action[]? Receivers { get; }

    /// <summary>Looks the method up once per component type and binds it to each component, in the object's order.</summary>
    public static EventBinding Resolve(SceneObject obj, string function, string clip)
    {
        List<Action>? found = null;
        foreach (var c in obj.Components)
        {
            if (!Component.Exists(c))
            {
                continue;
            }

            var method = MethodOf(c.GetType(), function);
            if (method != null)
            {
                (found ??= []).Add(method.CreateDelegate<Action>(c));
            }
        }

        if (found == null)
        {
            Log.Error($"Animator on '{obj.Name}': no component has a method '{function}' for the event of clip '{clip}'");
            return default;
        }

        return new EventBinding([.. found]);
    }

    private static MethodInfo? MethodOf(Type type, string name)
    {
        lock (MethodCache)
        {
            if (MethodCache.TryGetValue((type, name), out var cached))
            {
                return cached;
            }

            MethodInfo? method = null;
            for (var t = type; t != null && method == null; t = t.BaseType)
            {
                method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, null, Type.EmptyTypes, null);
            }

            MethodCache[(type, name)] = method;
            return method;
        }
    }
}

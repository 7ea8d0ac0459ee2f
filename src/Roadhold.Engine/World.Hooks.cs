using System.Reflection;

namespace Roadhold.Engine;

/// <summary>Which per-frame callbacks a component type overrides, so the frame loops skip the rest cheaply.</summary>
[Flags]
internal enum FrameHooks
{
    None = 0,
    Update = 1,
    Fixed = 2,
}

/// <summary>Which frame callbacks each component type overrides, found once per type.</summary>
public sealed partial class World
{
    private static readonly Dictionary<Type, FrameHooks> HookCache = [];

    private static FrameHooks HooksOf(Type t)
    {
        lock (HookCache)
        {
            if (HookCache.TryGetValue(t, out var m))
            {
                return m;
            }

            m = FrameHooks.None;
            if (Overrides(t, "Update"))
            {
                m |= FrameHooks.Update;
            }

            if (Overrides(t, "FixedUpdate"))
            {
                m |= FrameHooks.Fixed;
            }

            HookCache[t] = m;
            return m;
        }
    }

    private static bool Overrides(Type t, string name)
    {
        var mi = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, Type.EmptyTypes, null);
        return mi != null && mi.DeclaringType != typeof(Component);
    }
}

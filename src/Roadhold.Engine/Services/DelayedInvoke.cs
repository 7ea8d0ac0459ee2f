using System.Collections;
using System.Reflection;
using Roadhold.Engine.Routines;

namespace Roadhold.Engine.Services;

/// <summary>
/// Calls a component's parameterless method by name after a delay in scaled seconds. The method is looked
/// up once, when the call is scheduled; the wait runs as a routine on the target, so it is dropped when the
/// target's object is deactivated or destroyed first.
/// </summary>
public static class DelayedInvoke
{
    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Schedules the call; returns its routine, or null (with an error logged) when nothing was scheduled.</summary>
    public static Routine? Invoke(Component target, string methodName, float delaySeconds)
    {
        if (!Component.Exists(target))
        {
            Log.Error($"DelayedInvoke '{methodName}': the target component does not exist");
            return null;
        }

        var call = Resolve(target, methodName);
        if (call == null)
        {
            Log.Error($"DelayedInvoke: {target.GetType().Name} has no parameterless void method '{methodName}'");
            return null;
        }

        var delay = float.IsNaN(delaySeconds) || delaySeconds < 0 ? 0f : delaySeconds;
        return target.StartRoutine(Run(call, delay));
    }

    private static Action? Resolve(Component target, string methodName)
    {
        // Private methods of base classes are only found by asking each class in turn.
        for (var type = target.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            var method = type.GetMethod(methodName, Lookup, Type.EmptyTypes);
            if (method != null && method.ReturnType == typeof(void) && !method.ContainsGenericParameters)
            {
                return method.CreateDelegate<Action>(target);
            }
        }

        return null;
    }

    private static IEnumerator Run(Action call, float delay)
    {
        yield return new WaitSeconds(delay);
        call();
    }
}

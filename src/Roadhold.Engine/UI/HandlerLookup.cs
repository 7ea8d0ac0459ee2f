/*
 * Searches from the target's runtime type up to, but excluding, Component, and binds the first
 * match to that target; null means none fitted.
 */
using System.Reflection;

namespace Roadhold.Engine.UI;

/// <summary>Finds a component's method by name once, as a delegate (private methods of base classes included).</summary>
internal static class HandlerLookup
{
    /// <summary>
    /// DeclaredOnly limits each lookup to one type, and the walk reaches base classes' private
    /// methods, which reflection omits from derived types.
    /// </summary>
    private const BindingFlags Lookup = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    public static TDelegate? Find<TDelegate>(Component target, string methodName, Type[] parameters)
        where TDelegate : Delegate
    {
        for (var type = target.GetType(); type != null && type != typeof(Component); type = type.BaseType)
        {
            var method = type.GetMethod(methodName, Lookup, parameters);
            // A mismatch here doesn't end the search; a base type may still fit.
            if (method != null && method.ReturnType == typeof(void) && !method.ContainsGenericParameters)
            {
                return method.CreateDelegate<TDelegate>(target);
            }
        }

        return null;
    }
}

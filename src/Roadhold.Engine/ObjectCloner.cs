/*
 * Cloning runs in two passes over one shared map from originals to copies. The first, CopyTree,
 * builds the objects and bare components from the top down and fills the map; the second, in
 * Clone, copies component fields. The order matters: a field may refer to an object anywhere in
 * the tree, and CopyValue can redirect it only once its copy is in the map. FieldsOf decides which
 * fields travel and caches the answer per type for the life of the process.
 */
using System.Collections;
using System.Reflection;

namespace Roadhold.Engine;

/// <summary>
/// Copies an object tree the way an editor's instantiate does: the same names, tags, active flags,
/// placements and components; each component's configuration (public fields and [Serialized] fields)
/// is copied; references into the copied tree are redirected to the copy; arrays, lists and
/// [Serializable] records are copied deeply; events (delegates) and other state start fresh.
/// </summary>
internal static class ObjectCloner
{
    private static readonly Dictionary<Type, FieldInfo[]> FieldCache = [];

    public static SceneObject Clone(SceneObject original)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var root = CopyTree(original, null, map, pairs);
        foreach (var (from, to) in pairs)
        {
            foreach (var f in FieldsOf(from.GetType()))
            {
                f.SetValue(to, CopyValue(f.GetValue(from), f.FieldType, map));
            }
        }

        return root;
    }

    /// <summary>
    /// The parent is null for the root, so the copy is not attached to the original's own parent.
    /// </summary>
    private static SceneObject CopyTree(SceneObject src, SceneObject? parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var dst = new SceneObject(src.Name) { Tag = src.Tag };
        if (!src.ActiveSelf)
        {
            dst.SetActive(false);
        }

        map[src] = dst;
        map[src.Transform] = dst.Transform;
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        if (parent != null)
        {
            dst.Transform.SetParentDormant(parent.Transform);
        }

        foreach (var c in src.ComponentList)
        {
            // A destroyed component gets no copy and no map entry, so a field that refers to it
            // keeps the original reference.
            if (c.Destroyed)
            {
                continue;
            }

            // The constructor and field initialisers run here, which is where state outside the
            // copied fields gets its starting values.
            var copy = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            copy.EnabledRaw = c.EnabledRaw;
            copy.Owner = dst;
            dst.ComponentList.Add(copy);
            map[c] = copy;
            pairs.Add((c, copy));
        }

        foreach (var child in src.Transform.Children)
        {
            CopyTree(child.SceneObject, dst, map, pairs);
        }

        return dst;
    }

    private static object? CopyValue(object? value, Type declared, Dictionary<object, object> map)
    {
        if (value == null)
        {
            return null;
        }

        var type = value.GetType();
        // A struct crosses whole: references held in its own fields are neither followed nor
        // redirected.
        if (type.IsPrimitive || type.IsEnum || value is string || type.IsValueType)
        {
            return value;
        }

        if (value is SceneObject or Transform or Component)
        {
            // A reference to a child inside the tree becomes the child's copy, while one to an
            // object elsewhere in the scene stays as it is.
            return map.TryGetValue(value, out var mapped) ? mapped : value;
        }

        if (value is Delegate)
        {
            // FieldsOf already leaves out delegate-typed fields; this catches delegates held in an
            // array, a list or a field of a wider type such as object.
            return null;
        }

        if (value is Array array)
        {
            // The run-time element type counts, not the field's: a string[] held in an object[]
            // field stays a string[].
            var elem = type.GetElementType()!;
            var copy = Array.CreateInstance(elem, array.Length);
            for (var i = 0; i < array.Length; i++)
            {
                copy.SetValue(CopyValue(array.GetValue(i), elem, map), i);
            }

            return copy;
        }

        if (type.IsGenericType)
        {
            var definition = type.GetGenericTypeDefinition();
            if (definition == typeof(List<>) || definition == typeof(HashSet<>))
            {
                return CopyCollection(value, type, map);
            }

            if (definition == typeof(Dictionary<,>))
            {
                return CopyDictionary((IDictionary)value, type, map);
            }
        }

        // Records of the game's own: copied field by field. Library types that merely carry the
        // attribute are not, since their state sits in private fields this copy would lose.
        if (type.Assembly != typeof(object).Assembly
            && type.IsDefined(typeof(SerializableAttribute), false)
            && type.GetConstructor(Type.EmptyTypes) != null)
        {
            var copy = Activator.CreateInstance(type)!;
            foreach (var f in FieldsOf(type))
            {
                f.SetValue(copy, CopyValue(f.GetValue(value), f.FieldType, map));
            }

            return copy;
        }

        // Shared assets (templates, clips, model meshes) keep the same reference.
        _ = declared;
        return value;
    }

    private static object CopyCollection(object value, Type type, Dictionary<object, object> map)
    {
        var elem = type.GetGenericArguments()[0];
        // HashSet<T> has a Comparer property and List<T> has none, so a null here leads to the
        // parameterless constructor.
        var comparer = type.GetProperty("Comparer")?.GetValue(value);
        var copy = comparer != null ? Activator.CreateInstance(type, comparer)! : Activator.CreateInstance(type)!;
        var add = type.GetMethod("Add", [elem])!;
        var args = new object?[1];
        foreach (var item in (IEnumerable)value)
        {
            args[0] = CopyValue(item, elem, map);
            add.Invoke(copy, args);
        }

        return copy;
    }

    private static IDictionary CopyDictionary(IDictionary value, Type type, Dictionary<object, object> map)
    {
        // Keep the comparer: a case-insensitive table must stay case-insensitive.
        var args = type.GetGenericArguments();
        var comparer = type.GetProperty("Comparer")!.GetValue(value);
        var copy = (IDictionary)Activator.CreateInstance(type, comparer)!;
        foreach (DictionaryEntry e in value)
        {
            // Keys are copied too, so a table keyed by objects of the tree ends up keyed by their
            // copies.
            copy.Add(CopyValue(e.Key, args[0], map)!, CopyValue(e.Value, args[1], map));
        }

        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(type, out var cached))
            {
                return cached;
            }

            var list = new List<FieldInfo>();
            // The walk stops below Component, whose EnabledRaw and Owner CopyTree sets itself.
            // Each level is read on its own because reflection on a derived type does not return
            // the private fields of its bases, and a [Serialized] one would be missed.
            for (var t = type; t != null && t != typeof(Component) && t != typeof(object); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute), false) || typeof(Delegate).IsAssignableFrom(f.FieldType))
                    {
                        continue;
                    }

                    // An auto-property's backing field is private, so it stays behind unless
                    // marked: a cloned Collider gets Mask and Layer but not Registered or
                    // ContactId.
                    if (f.IsPublic || f.IsDefined(typeof(SerializedAttribute), false))
                    {
                        list.Add(f);
                    }
                }
            }

            cached = [.. list];
            FieldCache[type] = cached;
            return cached;
        }
    }
}

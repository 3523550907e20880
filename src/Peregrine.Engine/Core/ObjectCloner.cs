/*
 * Clones in three passes that must stay in order. CopyTree first creates the objects and unfilled
 * components of the whole tree, recording in a map which copy stands for which source. Clone then
 * fills the fields through Remap, which looks references up in that finished map, and last
 * attaches the components. FieldsOf decides which fields are carried over and caches the answer
 * per type.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Peregrine.Engine.Core;

/// <summary>
/// Copies an object tree as a template copy does: every component is a new instance (so runtime
/// state marked <see cref="RuntimeStateAttribute"/> starts afresh) with the template's other field
/// values; references to objects, transforms and components inside the template are redirected to
/// their counterparts in the copy, in plain fields, arrays and lists alike.
/// </summary>
internal static class ObjectCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> CopiedFields = new();

    public static SceneObject Clone(SceneObject template, Scene scene)
    {
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component Source, Component Copy)>();
        var root = CopyTree(template, scene, null, map, pairs);
        // Starts after the whole tree exists, because a field on the root may point at a child
        // that was copied last.
        foreach (var (source, copy) in pairs)
        {
            foreach (var field in FieldsOf(source.GetType()))
            {
                field.SetValue(copy, Remap(field.GetValue(source), map));
            }
        }
        // Attaching waits until the fields of all copies are set, so whatever it sets off finds no
        // half-filled component.
        foreach (var (_, copy) in pairs)
        {
            copy.GameObject.Attach(copy);
        }
        return root;
    }

    private static SceneObject CopyTree(SceneObject source, Scene scene, SceneObject? parent,
        Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var copy = scene.CreateObject(source.Name);
        copy.Tag = source.Tag;
        copy.Layer = source.Layer;
        copy.SetActive(source.ActiveSelf);
        if (parent is not null)
        {
            copy.Transform.SetParent(parent.Transform, keepWorldPose: false);
        }
        copy.Transform.CopyLocalPose(source.Transform);
        map[source] = copy;
        map[source.Transform] = copy.Transform;
        foreach (var component in source.Components)
        {
            var clone = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            // Gives GameObject an answer while the component is still unattached; the attach loop
            // in Clone depends on it.
            clone.BindForCopy(copy);
            map[component] = clone;
            pairs.Add((component, clone));
        }
        foreach (var child in source.Transform.Children)
        {
            CopyTree(child.Owner, scene, copy, map, pairs);
        }
        return copy;
    }

    private static object? Remap(object? value, Dictionary<object, object> map)
    {
        switch (value)
        {
            case null:
                return null;
            case SceneObject or Transform or Component:
                // A reference that leads outside the template has no entry and is kept, so
                // template and copy share that object.
                return map.TryGetValue(value, out var mapped) ? mapped : value;
            case string:
                return value;
            case Array array:
                var elementType = array.GetType().GetElementType()!;
                var copy = Array.CreateInstance(elementType, array.Length);
                // Elements of these types hold no references, so a block copy avoids boxing and
                // remapping them one by one.
                if (elementType.IsPrimitive || elementType.IsEnum)
                {
                    Array.Copy(array, copy, array.Length);
                }
                else
                {
                    for (int i = 0; i < array.Length; i++)
                    {
                        // A Transform array holding a template child and an outside transform
                        // becomes a new array with the child's copy and the same outside
                        // transform.
                        copy.SetValue(Remap(array.GetValue(i), map), i);
                    }
                }
                return copy;
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                var listCopy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                foreach (var item in list)
                {
                    listCopy.Add(Remap(item, map));
                }
                return listCopy;
            default:
                // Shared assets (clips, meshes, materials) and plain values stay as they are.
                return value;
        }
    }

    private static FieldInfo[] FieldsOf(Type type) => CopiedFields.GetOrAdd(type, t =>
    {
        var fields = new List<FieldInfo>();
        // Reflection on a derived type leaves out private base fields, so each level is asked in
        // turn. Behaviour is included, so its enabled flag is copied; Component is not, so owner
        // and copyTarget stay the copy's own.
        for (var current = t; current is not null && current != typeof(Component); current = current.BaseType)
        {
            foreach (var field in current.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                // Readonly fields keep what the copy's constructor gave them, so a list built
                // there is not replaced by the template's.
                if (!field.IsDefined(typeof(RuntimeStateAttribute)) && !field.IsInitOnly)
                {
                    fields.Add(field);
                }
            }
        }
        return fields.ToArray();
    });
}

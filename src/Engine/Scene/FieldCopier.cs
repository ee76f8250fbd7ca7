/*
 * Gives a cloned behaviour its own references in place of those it shares with its template. Remap
 * reads the template's eligible fields, has Map translate each value through a dictionary from
 * template objects to copies, and writes to the clone only what differs. Nothing here adds to that
 * dictionary, so the caller must fill it first: an object missing from it stays shared.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>Points a behaviour copy's fields at the copied subtree. Field lists are worked out once per type.</summary>
internal static class FieldCopier
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    public static void Remap(Behaviour source, Behaviour copy, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(source.GetType()))
        {
            var value = f.GetValue(source);
            if (value is null) continue;
            var mapped = Map(value, map);
            if (!ReferenceEquals(mapped, value)) f.SetValue(copy, mapped);
        }
    }

    /// <summary>Instance fields declared below <see cref="Behaviour"/>, of reference types that may hold references.</summary>
    static FieldInfo[] FieldsOf(Type type) => s_fields.GetOrAdd(type, static t =>
    {
        var list = new List<FieldInfo>();
        // Reflection omits a base type's private fields from a derived type's list, so each level
        // is read by itself, and DeclaredOnly keeps inherited fields from appearing twice.
        // References inside struct fields are not remapped.
        for (var k = t; k is not null && k != typeof(Behaviour); k = k.BaseType)
            foreach (var f in k.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                if (!f.FieldType.IsValueType && f.FieldType != typeof(string) && !f.IsDefined(typeof(ShareOnCopyAttribute), false))
                    list.Add(f);
        return [.. list];
    });

    static object Map(object value, Dictionary<object, object> map)
    {
        if (map.TryGetValue(value, out var mapped)) return mapped;
        switch (value)
        {
            case Delegate d:
                return MapDelegate(d, map);
            case ICopiedAction action:
                return action.Copy(d => MapDelegate(d, map));
            case Array a when a.Rank == 1:
                {
                    // Made even when no element maps, so that later writes to one array do not
                    // reach the other. Two fields holding the same array get two separate copies.
                    var copy = Array.CreateInstance(a.GetType().GetElementType()!, a.Length);
                    for (var i = 0; i < a.Length; i++) copy.SetValue(a.GetValue(i) is { } e ? MapElement(e, map) : null, i);
                    return copy;
                }
            case IList list when IsGeneric(value, typeof(List<>)):
                {
                    var copy = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var e in list) copy.Add(e is null ? null : MapElement(e, map));
                    return copy;
                }
            case IDictionary dict when IsGeneric(value, typeof(Dictionary<,>)):
                {
                    // Keeping the comparer lets keys match as before; keys are mapped too, so a
                    // copied object finds its entry.
                    var comparer = value.GetType().GetProperty("Comparer")!.GetValue(value);
                    var copy = (IDictionary)Activator.CreateInstance(value.GetType(), comparer)!;
                    foreach (DictionaryEntry e in dict) copy[MapElement(e.Key, map)] = e.Value is null ? null : MapElement(e.Value, map);
                    return copy;
                }
            default:
                // Other objects, such as sets and subclasses of List, stay shared.
                return value;
        }
    }

    /// <summary>
    /// Goes one level deep: a list inside a list is only looked up, so both outer lists hold the
    /// same inner one.
    /// </summary>
    static object MapElement(object e, Dictionary<object, object> map) => map.TryGetValue(e, out var m) ? m : e;

    static bool IsGeneric(object value, Type definition) =>
        value.GetType() is { IsGenericType: true } t && t.GetGenericTypeDefinition() == definition;

    /// <summary>Handlers on copied behaviours are bound to the copies; others (closures, outside objects) stay.</summary>
    static Delegate MapDelegate(Delegate d, Dictionary<object, object> map)
    {
        var calls = d.GetInvocationList();
        var changed = false;
        // Of three handlers where only the second targets a template object, that one is rebound
        // and the order stays.
        for (var i = 0; i < calls.Length; i++)
            if (calls[i].Target is { } target && map.TryGetValue(target, out var t))
            {
                calls[i] = Delegate.CreateDelegate(calls[i].GetType(), t, calls[i].Method);
                changed = true;
            }
        // Returning the same delegate lets Remap skip the write.
        return changed ? Delegate.Combine(calls)! : d;
    }
}

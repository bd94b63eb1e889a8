/*
 * Copies a scene subtree in two passes. CopyTree first makes all the objects and components and
 * notes each original with its twin in a table; only then does Copy write the settings, passing
 * each value through Remap, so that a reference to any part of the subtree finds its twin whatever
 * the order. Remap calls itself for nested values and adds what it copies to the same table.
 * Reflection picks the fields, and the choice is cached for each type.
 */
using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Tiffin.Platform.Scene;

/// <summary>Marks a private field of a component as a setting, which copies inherit like its public fields.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class SettingAttribute : Attribute;

/// <summary>Copies a subtree: settings deeply, assets by reference, and references into the subtree onto the copy.</summary>
internal sealed class Copier
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Type, FieldInfo[]> SettingsByType = [], ReferencesByType = [];

    private static readonly Func<object, object> ShallowCopy =
        typeof(object).GetMethod(nameof(MemberwiseClone), Declared)!.CreateDelegate<Func<object, object>>();

    private const int MostKept = 512;

    // Kept between copies, so that spawning in play allocates no bookkeeping; a copy made inside another gets its own.
    private static Copier? idle;

    /// <summary>
    /// Keyed by identity, because two separate records that compare equal must still get a copy
    /// each.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component From, Component To)> components = [];

    public static SceneObject Copy(SceneObject original)
    {
        var copier = idle ?? new Copier();
        idle = null;
        try
        {
            var copy = copier.CopyTree(original);
            foreach (var (from, to) in copier.components)
            {
                // Values go straight into the fields, so no property setter runs on the copy:
                // RigidBody.IsKinematic, for one, arrives without a call to Reconsider.
                foreach (var setting in Settings(from.GetType()))
                    setting.SetValue(to, copier.Remap(setting.GetValue(from)));
            }
            return copy;
        }
        finally
        {
            // Nothing of the original or the copy stays reachable from here; the tables of a big copy are let go.
            var isSmall = copier.copies.Count <= MostKept;
            copier.copies.Clear();
            copier.components.Clear();
            idle = isSmall ? copier : null;
        }
    }

    private SceneObject CopyTree(SceneObject original)
    {
        var copy = new SceneObject(original.Name)
        {
            Tag = original.Tag,
            Layer = original.Layer,
            IsActive = original.IsActive,
            LocalPosition = original.LocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        copies[original] = copy;
        foreach (var component in original.Components)
        {
            // Needs a parameterless constructor, which may be private. IsEnabled is set by hand
            // below, since Fields stops short of Component's own state.
            var twin = copy.Add((Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!);
            twin.IsEnabled = component.IsEnabled;
            copies[component] = twin;
            components.Add((component, twin));
        }
        foreach (var child in original.Children)
            copy.AddChild(CopyTree(child));
        return copy;
    }

    /// <summary>
    /// The order of the arms matters. The table is asked before a scene thing is passed through, so
    /// only things outside the subtree stay shared, and before anything is copied, so two
    /// references to one list still meet in one copy. A List has no arm of its own: it is copied as
    /// a record, and its inner array in turn.
    /// </summary>
    private object? Remap(object? value) => value switch
    {
        null or string or Asset or MemberInfo => value,
        ValueType => References(value.GetType()).Length == 0 ? value : CopyRecord(value),
        _ when copies.TryGetValue(value, out var copy) => copy,
        SceneThing => value,
        Delegate call => Delegate.Combine([.. call.GetInvocationList().Select(Rebind)]),
        Array array => CopyArray(array),
        IDictionary map => CopyMap(map),
        IEnumerable set when value.GetType().Name == typeof(HashSet<>).Name => CopySet(set),
        _ => CopyRecord(value),
    };

    private object CopyRecord(object record)
    {
        // Entered in the table before its fields are followed, so that two records that point at
        // each other end the recursion.
        var copy = copies[record] = ShallowCopy(record);
        foreach (var field in References(record.GetType()))
            field.SetValue(copy, Remap(field.GetValue(record)));
        return copy;
    }

    private Array CopyArray(Array array)
    {
        var copy = (Array)(copies[array] = array.Clone());
        if (!CanHoldReferences(array.GetType().GetElementType()!))
            return copy;
        var place = new int[array.Rank];
        for (var i = 0; i < array.Length; i++)
        {
            // Splits the running number into one index an axis, the first changing fastest. In a 2
            // by 3 array, 3 gives 3 mod 2 = 1, then 1 mod 3 = 1, so place is [1, 1].
            for (int axis = 0, rest = i; axis < place.Length; axis++)
                (rest, place[axis]) = int.DivRem(rest, array.GetLength(axis));
            copy.SetValue(Remap(array.GetValue(place)), place);
        }
        return copy;
    }

    private IDictionary CopyMap(IDictionary map)
    {
        // Filled anew rather than cloned, because a key that is copied by reference may hash
        // differently.
        var copy = (IDictionary)(copies[map] = Activator.CreateInstance(map.GetType())!);
        foreach (DictionaryEntry entry in map)
            copy[Remap(entry.Key)!] = Remap(entry.Value);
        return copy;
    }

    // Filled anew, since the members' copies hash differently.
    private object CopySet(IEnumerable set)
    {
        var copy = copies[set] = Activator.CreateInstance(set.GetType())!;
        var add = set.GetType().GetMethod(nameof(HashSet<>.Add))!;
        foreach (var member in set)
            add.Invoke(copy, [Remap(member)]);
        return copy;
    }

    /// <summary>
    /// A static method has no target and keeps its delegate, as does a call whose target was not
    /// copied.
    /// </summary>
    private Delegate Rebind(Delegate call) =>
        Retarget(call.Target) is var target && target != call.Target
            ? Delegate.CreateDelegate(call.GetType(), target, call.Method)
            : call;

    // A closure is copied only if it captured something of the subtree; whatever else it holds stays shared.
    private object? Retarget(object? target)
    {
        if (target is null || !LeadsIntoCopy(target, []))
            return target;
        if (copies.TryGetValue(target, out var copy))
            return copy;
        if (target is Delegate)
            return Remap(target);
        // Noted in the table first, so that lambdas sharing one closure go on sharing its copy.
        copy = copies[target] = ShallowCopy(target);
        foreach (var field in References(target.GetType()))
            field.SetValue(copy, Retarget(field.GetValue(target)));
        return copy;
    }

    /// <summary>
    /// Looks only through delegates and compiler-generated objects such as closures; any other
    /// object counts just when it is already in the table. The visited set stops closures that hold
    /// each other from looping.
    /// </summary>
    private bool LeadsIntoCopy(object? held, HashSet<object> visited) => held switch
    {
        null => false,
        _ when copies.ContainsKey(held) => true,
        Delegate call => call.GetInvocationList().Any(one => LeadsIntoCopy(one.Target, visited)),
        _ => held.GetType().IsDefined(typeof(CompilerGeneratedAttribute)) && visited.Add(held)
            && References(held.GetType()).Any(field => LeadsIntoCopy(field.GetValue(held), visited)),
    };

    private static FieldInfo[] Settings(Type type) => Fields(SettingsByType, type, IsSetting);

    private static FieldInfo[] References(Type type) =>
        Fields(ReferencesByType, type, field => CanHoldReferences(field.FieldType));

    /// <summary>
    /// Primitives are ruled out first, since an int has a field of type int and the search would
    /// never end. A struct of floats alone yields false and is copied whole.
    /// </summary>
    private static bool CanHoldReferences(Type type) =>
        type.IsValueType ? !type.IsPrimitive && References(type).Length > 0 : type != typeof(string);

    private static bool IsSetting(FieldInfo field)
    {
        if (field.IsPublic || field.IsDefined(typeof(SettingAttribute)))
            return true;
        // An auto-property's field is named like <Mass>k__BackingField, from which this cuts Mass.
        // It counts as a setting when getter and setter are both public, or when there is no
        // setter and the field is read-only.
        var property = field.Name is ['<', .. var rest]
            ? field.DeclaringType!.GetProperty(rest[..rest.IndexOf('>')], Declared)
            : null;
        // With no setter, a field that can still change is a cache of something looked up.
        return property is { GetMethod.IsPublic: true } && (property.SetMethod?.IsPublic ?? field.IsInitOnly);
    }

    private static FieldInfo[] Fields(Dictionary<Type, FieldInfo[]> cache, Type type, Func<FieldInfo, bool> wanted)
    {
        if (cache.TryGetValue(type, out var known))
            return known;
        List<FieldInfo> fields = [];
        // Climbs level by level because reflection does not return a base class's private fields
        // from the derived type. Stopping at Component keeps the copy's own host, routines and
        // life-cycle flags from being overwritten.
        for (var level = type; level is { IsPrimitive: false } && level != typeof(Component); level = level.BaseType)
            fields.AddRange(level.GetFields(Declared).Where(wanted));
        return cache[type] = [.. fields];
    }
}

using System.Reflection;

namespace Tiffin.Platform.Scene;

/// <summary>
/// Puts every writable static of an assembly back to its first value, so that each engine starts clean. An object that such a
/// static starts with is made anew with its parameterless constructor. A <c>readonly</c> static is a constant and is left alone.
/// </summary>
internal static class StaticState
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<Assembly, (FieldInfo Field, object? First)[]> FirstValues = [];

    public static void Reset(Assembly assembly)
    {
        if (!FirstValues.TryGetValue(assembly, out var statics))
            FirstValues[assembly] = statics = [.. WritableStatics(assembly).Select(field => (field, field.GetValue(null)))];
        foreach (var (field, first) in statics)
            field.SetValue(null, Fresh(first));
    }

    private static IEnumerable<FieldInfo> WritableStatics(Assembly assembly) => assembly.GetTypes()
        .Where(type => !type.ContainsGenericParameters && !type.Name.StartsWith('<'))
        .SelectMany(type => type.GetFields(Statics))
        .Where(field => !field.IsInitOnly && !field.IsLiteral);

    private static object? Fresh(object? first) => first switch
    {
        null or ValueType or string or Delegate or Asset or Array { Length: 0 } => first,
        Array array => Array.CreateInstanceFromArrayType(array.GetType(), array.Length),
        _ => Activator.CreateInstance(first.GetType(), nonPublic: true),
    };
}

namespace Tiffin.Game.Core;

/// <summary>A marker without behaviour that a scene may carry.</summary>
public sealed class UIEventUtility : Component;

/// <summary>A marker without behaviour that a scene may carry.</summary>
public sealed class @alpha : Component;

/// <summary>A marker without behaviour that a scene may carry.</summary>
public sealed class CMap : Component;

/// <summary>Marks a setting that is there to be looked at, not tuned. It has no effect at run time.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class ReadOnlyAttribute : Attribute;

/// <summary>The entry point for typed commands. None is defined, so every line is ignored.</summary>
public static class CShell
{
    public static void ProcessShellCommand(string str) => _ = str.Split(' ');
}

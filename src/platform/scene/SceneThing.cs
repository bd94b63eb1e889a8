using System.Diagnostics.CodeAnalysis;

namespace Tiffin.Platform.Scene;

/// <summary>What objects and components share: they can be destroyed, and then test as gone.</summary>
public abstract class SceneThing
{
    private protected SceneThing() { }

    public bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame.</summary>
    public void Destroy() => World.DestroyLater(this);

    public abstract void DestroyNow();
}

/// <summary>The test for a reference that may be unset or may have outlived its target.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this SceneThing? thing) => thing is { IsDestroyed: false };
}

/// <summary>Data that copies share instead of duplicating: meshes, materials, textures, clips.</summary>
public abstract class Asset
{
    public string Name { get; init; } = "";
}

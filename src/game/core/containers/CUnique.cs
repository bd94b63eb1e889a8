namespace Tiffin.Game.Core;

/// <summary>Hands out 0, 1, 2, ... for the life of the application.</summary>
public sealed class CUnique
{
    private static CUnique? Singleton;

    private int ID;

    private CUnique() { }

    public static CUnique GetInstance() => Singleton ??= new();

    public int GetUniqueID() => ID++;
}

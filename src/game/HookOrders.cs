namespace Tiffin.Game;

/// <summary>Every component that must run before or after others, with the reason. Everything else is 0.</summary>
public static class HookOrders
{
    /// <summary>Any subscription or publication fails until the bus has its subjects.</summary>
    public const int Bus = -1000;

    /// <summary>It switches the level roots off before anything in them is created.</summary>
    public const int LevelManager = -500;

    /// <summary>
    /// Others look up templates and the haptics in these while they are being created, pooled copies among them.
    /// </summary>
    public const int Registries = -450;

    /// <summary>Others take objects from it while they are being created.</summary>
    public const int Pool = -400;

    /// <summary>Fields, tool sets, stations and the botanist register in it.</summary>
    public const int FarmRegistry = -300;

    /// <summary>
    /// The rest of its root asks for it, and its order generator must listen before zones and neighbourhoods publish.
    /// </summary>
    public const int LevelHub = -200;

    /// <summary>
    /// It must listen before zones and neighbourhoods publish their locks, and hide its tools before they start.
    /// </summary>
    public const int Botanist = -150;

    /// <summary>A shop reads its inventory.</summary>
    public const int Inventory = -100;

    /// <summary>It shows the settings that the application applies before its first frame.</summary>
    public const int Settings = 100;
}

namespace Tiffin.Game.Services;

/// <summary>The lookup that labels go through. This product does not translate, so a key is its own text.</summary>
public static class CTextManager
{
    public static string GetText(string key) => key;
}

/// <summary>Holds a translation service for products that have one. Its own lookup answers the key.</summary>
public sealed class CLangManager
{
    public ILanguageManager? LanguageManager;

    public string GetText(string key) => key;
}

public enum EMessageNature { Positive, Negative, Neutral, BreakingNews }

/// <summary>The entry point for messages to the player. This product shows none.</summary>
public static class CUserMessageNotifier
{
    public static void Notify(string message, EMessageNature nature, object? entity = null) { }
}

using System.Text.Json.Nodes;

namespace Tiffin.Playtest;

/// <summary>Something worth a picture, and how to tell that the last frame shows it.</summary>
public sealed record Moment(string Name, Func<bool> IsNow)
{
    /// <summary>Comes only to a newcomer who waits on counters until the tower is full, as the bot itself never does.</summary>
    public bool ByLingering { get; init; }
}

/// <summary>
/// Plays one level and keeps its score. It may read the scene, but it acts only through its <see cref="Hand"/>. It is made
/// before the first frame, and keeps the score also when the monkey plays in its place.
/// </summary>
public abstract class Bot(PlaySession session)
{
    /// <summary>The levels that have a bot, with the minutes that it usually plays.</summary>
    public static readonly (string Scene, float Minutes, Func<PlaySession, Bot> Make)[] All =
    [
        ("town", 60, session => new TownBot(session)),
        ("farm", 30, session => new FarmBot(session)),
    ];

    /// <summary>What <c>shots</c> photographs. Each name begins with the scene's.</summary>
    public abstract IEnumerable<Moment> Moments { get; }

    protected PlaySession Session => session;
    protected Hand Hand { get; } = new(session);

    /// <summary>Plays with a newcomer's hands and feet, if given one: the choices stay the bot's.</summary>
    public Newcomer? Person { get => Hand.Person; set => Hand.Person = value; }

    /// <summary>Plays from the launch until the session's time is up.</summary>
    public abstract void Play();

    /// <summary>Adds the level's own figures to a run's report.</summary>
    public abstract void Report(JsonObject report);

    /// <summary>A time for the report; none for what never happened.</summary>
    protected static JsonNode? Tenths(float? seconds) => seconds is { } value ? double.Round(value, 1) : null;

    protected CProductSpecificLevelProcessor Begin() => Hand.StartLevel();

    /// <summary>With the player on an upgrade's marker, presses its button. False when nothing was bought.</summary>
    protected bool Buy(CUpgradableObjectBase upgrade)
    {
        var level = upgrade.CurrentLevel;
        return World.FindAll<CUpgradeButton>().Find(row => row.Upgradable == upgrade) is { } row
            && Hand.Press(row.BuyButton) && upgrade.CurrentLevel > level;
    }
}

/*
 * Builds one fully unlocked save and hands out copies of it. The constructor plays a short session
 * in the "original" folder, opens the zones, buys the upgrades and marks the tutorial and
 * first-time steps as done. CopySave then duplicates the files, and Start opens a session on such
 * a copy, so the original stays as it was built. Dispose removes the original and the copies
 * together, so it comes after the sessions and launches that use them.
 */
using Tiffin.Content.Town;

namespace Tiffin.Playtest;

/// <summary>The save of a player who has opened and bought everything in the town, kept in a temporary folder.</summary>
internal sealed class GrownTown : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tiffin-bench-");
    private readonly int seed;
    private int copies;

    public GrownTown(int seed)
    {
        this.seed = seed;
        using var session = new PlaySession(TownScene.Name, seed, Original);
        session.Wait(0.1f);
        foreach (var zone in World.FindAll<CUnlockableResourceManager>(includeInactive: true))
        {
            zone.Locked = false;
            zone.Save();
        }
        foreach (var upgrade in World.FindAll<CUpgradableObjectBase>(includeInactive: true))
        {
            while (!upgrade.IsFull())
            {
                // The exact price is paid in before each purchase and read anew each time, so the
                // loop needs no starting balance.
                CUserPersistentData.Instance.AddCoins(upgrade.GetCost());
                upgrade.Upgrade();
            }
        }
        var tutorial = CTutorialManager.Instance!;
        // The count is one past the last index, so no tutorial step is left.
        Preferences.SetInt(tutorial.TutorialIndexKey, tutorial.TutorialEntities.Count);
        Preferences.SetInt(CGangMemberUpgradeDelegate.HiredKey, (int)Balance.CrewSize.To);
        CPrefKeyManager.SetKeyVal(World.Find<CGangOffice>()!.IsHiredUIOpenedKey, true);
        CPrefKeyManager.SetKeyVal(World.Find<CRestaurantBase>()!.OnBoardingKey, false);
    }

    private string Original => Path.Join(folder.FullName, "original");

    /// <summary>A new data folder with the save in it.</summary>
    public string CopySave()
    {
        var copy = folder.CreateSubdirectory($"copy-{++copies}").FullName;
        foreach (var file in Directory.GetFiles(Original, "*.json"))
            File.Copy(file, Path.Join(copy, Path.GetFileName(file)));
        return copy;
    }

    /// <summary>A game from that save, touched once so that the town is running.</summary>
    public PlaySession Start()
    {
        var session = new PlaySession(TownScene.Name, seed, CopySave());
        var level = new Hand(session).StartLevel();
        // Idle stands still for a long time, so resting must be allowed at any moment.
        session.Watchdog.MayRest = static _ => true;
        // Checks the reloaded save: a full crew, and no locked zone still active.
        if (level.AllAIs.Count != Balance.CrewSize.To || World.Find<CUnlockableResourceManager>() is not null)
            throw new InvalidOperationException("The save does not open the whole town.");
        return session;
    }

    public void Dispose() => folder.Delete(recursive: true);
}

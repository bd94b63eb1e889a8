using Tiffin.Playtest;

namespace Tiffin.Tests.Support;

/// <summary>A test that plays a scene of the gallery with a pointer of its own.</summary>
public abstract class ExhibitTest : EngineTest
{
    protected static T The<T>() where T : class => World.FindAll<T>(includeInactive: true).Single();

    /// <summary>Starts the exhibit with what is stored, changed before anything in it runs.</summary>
    protected void Open(string exhibit, Action<SceneObject>? change = null)
    {
        Relaunch(new SceneDefinition(exhibit, Gallery.Exhibits.Single(shown => shown.Name == exhibit).Build + change));
        Step(3);
    }

    protected void Click(string name) => Tap(World.Find(name)!.Require<WidgetRect>().WorldCenter.XY);
}

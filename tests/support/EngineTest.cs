// The game lives in statics, so a process runs one engine at a time.
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Tiffin.Tests.Support;

/// <summary>A test with a fresh engine on a hand-stepped clock. An exception in any hook fails it.</summary>
public abstract class EngineTest : IDisposable
{
    public const float FrameTime = 1 / 60f;

    protected EngineTest() => Launch();

    protected Engine Engine { get; private set; } = null!;

    /// <summary>What the next launch starts with, apart from its scenes.</summary>
    protected EngineSetup Setup { get; set; } = new() { Seed = 1, Assemblies = Tiffin.Content.GameBuild.Setup().Assemblies };

    /// <summary>What the pointer and the keys are doing.</summary>
    protected InputState Input { get; set; }

    protected List<string> LogLines { get; } = [];

    public virtual void Dispose()
    {
        GC.SuppressFinalize(this);
        Quit();
    }

    /// <summary>Starts a fresh engine with nothing stored. The first scene loads in the first frame.</summary>
    protected void Launch(params SceneDefinition[] scenes)
    {
        if (Engine is not null)
            Quit();
        Engine = new Engine(Setup with { Scenes = scenes });
        Input = default;
        Log.Written += (_, line) => LogLines.Add(line);
    }

    /// <summary>Quits and starts again, with the same scenes unless others are given, keeping only what was stored.</summary>
    protected void Relaunch(params SceneDefinition[] scenes)
    {
        Quit();
        var stored = Preferences.Keys
            .Select(key => (key, Preferences.FindInt(key), Preferences.FindFloat(key), Preferences.GetString(key)))
            .ToList();
        Launch(scenes.Length > 0 ? scenes : [.. Engine.Setup.Scenes]);
        foreach (var (key, whole, real, text) in stored)
        {
            if (whole is not null)
                Preferences.SetInt(key, whole.Value);
            else if (real is not null)
                Preferences.SetFloat(key, real.Value);
            else
                Preferences.SetString(key, text);
        }
    }

    /// <summary>Builds a tree whole, brings it into the scene and answers its root. No frame runs.</summary>
    protected static SceneObject Build(Action<SceneObject> build)
    {
        var root = new SceneObject("test");
        build(root);
        return World.Add(root);
    }

    /// <summary>Puts a component on a new object in the scene.</summary>
    protected static T Spawn<T>(T component, Vector3 position = default) where T : Component =>
        World.Create(typeof(T).Name, position).Add(component);

    protected void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
            Engine.Step(frameTime, Input);
    }

    protected void Play(float seconds, float frameTime = FrameTime) => Step((int)MathF.Round(seconds / frameTime), frameTime);

    /// <summary>Steps until the condition holds and answers the seconds that it took; fails if it takes too long.</summary>
    protected float PlayUntil(Func<bool> condition, float within = 10)
    {
        var frames = 0;
        for (; !condition(); frames++)
        {
            Assert.True(frames * FrameTime < within, $"Still waiting after {within} s. {string.Join('\n', Faults.Reports)}");
            Step();
        }
        return frames * FrameTime;
    }

    /// <summary>Holds the pointer down at a pixel for a frame, and leaves it down.</summary>
    protected void Press(Vector2 at)
    {
        Input = Input with { PointerPosition = at, PointerDown = true };
        Step();
    }

    protected void Release()
    {
        Input = Input with { PointerDown = false };
        Step();
    }

    protected void Tap(Vector2 at)
    {
        Press(at);
        Release();
    }

    /// <summary>Holds the keys for a frame and lets them go.</summary>
    protected void Type(params ReadOnlySpan<Key> keys)
    {
        Input = Input with { Keys = KeySet.Of(keys) };
        Step();
        Input = Input with { Keys = default };
        Step();
    }

    protected static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected} but found {actual}.");

    private void Quit()
    {
        Engine.Dispose();
        Assert.True(Faults.Count == 0, string.Join('\n', Faults.Reports));
    }
}

using System.Reflection;

namespace Tiffin.Platform.Scene;

/// <summary>What an engine starts with.</summary>
public sealed record EngineSetup
{
    /// <summary>The build's scenes; the first one loads in the first frame.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    public int Seed { get; init; }

    /// <summary>Where preferences and other files persist. With none, nothing touches the disk.</summary>
    public string? DataFolder { get; init; }

    public string? StreamingAssetsFolder { get; init; }

    /// <summary>The packaged texts and sprites by path, each fetched only when it is asked for.</summary>
    public IReadOnlyDictionary<string, Func<Asset>> Resources { get; init; } = new Dictionary<string, Func<Asset>>();

    /// <summary>Width over height of the logical screen.</summary>
    public float Aspect { get; init; } = 9 / 16f;

    /// <summary>The game's assemblies, whose writable statics go back to their first values.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];
}

/// <summary>The frame loop. A process runs one engine at a time; making one closes the last and clears every static.</summary>
public sealed class Engine : IDisposable
{
    private static Engine? current;

    private readonly List<EngineService> services = [];
    private bool isPaused, isFocused = true, isClosed;

    /// <exception cref="DataFolderInUseException">Another copy of the game holds the data folder.</exception>
    public Engine(EngineSetup setup)
    {
        current?.Dispose();
        foreach (var assembly in setup.Assemblies.Prepend(typeof(Engine).Assembly))
            StaticState.Reset(assembly);
        current = this;
        Setup = setup;
        Rng.Seed(setup.Seed);
        Screen.Width = (int)MathF.Round(Screen.Height * setup.Aspect);
        if (setup.DataFolder is { } folder)
            Service<PreferenceWriter>().Open(new SaveFolder(folder));
        Scenes.All = setup.Scenes;
        if (setup.Scenes.Count > 0)
            Scenes.Load(0);
    }

    public static Engine Current => current ?? throw new InvalidOperationException("No engine has been made.");

    public EngineSetup Setup { get; }

    /// <summary>The running engine's service of that class.</summary>
    public static T Service<T>() where T : EngineService, new()
    {
        foreach (var service in Current.services)
        {
            if (service.GetType() == typeof(T))
                return (T)service;
        }
        var made = new T();
        Current.services.Add(made);
        return made;
    }

    /// <summary>Runs one frame that lasted <paramref name="seconds"/>.</summary>
    public void Step(float seconds, InputState input = default)
    {
        ObjectDisposedException.ThrowIf(isClosed, this);
        Clock.BeginFrame(seconds);
        Scenes.LoadRequested();
        Hooks.RunFirstFrames();

        while (Clock.NextPhysicsStep())
        {
            Hooks.Run(Hook.PhysicsStep);
            Run(FrameStage.Physics);
        }

        InputState.Accept(input);
        Run(FrameStage.WidgetEvents);

        Hooks.Run(Hook.Frame);
        Routine.ResumeAll(WaitKind.NextFrame);
        Run(FrameStage.Navigation);
        Run(FrameStage.Animation);
        Run(FrameStage.Particles);

        Hooks.Run(Hook.AfterFrame);
        Run(FrameStage.CameraRig);
        Run(FrameStage.Layout);

        Routine.ResumeAll(WaitKind.EndOfFrame);
        World.DestroyDoomed();
        Run(FrameStage.FrameEnd);
    }

    public void SetPaused(bool paused)
    {
        if (paused == isPaused)
            return;
        isPaused = paused;
        Hooks.Broadcast(Hook.Pause, paused);
        for (var i = 0; paused && i < services.Count; i++)
            Guarded(services[i], default, static (service, _) => service.Pause());
    }

    public void SetFocused(bool focused)
    {
        if (focused == isFocused)
            return;
        isFocused = focused;
        Hooks.Broadcast(Hook.Focus, focused);
    }

    /// <summary>Quits: components are told, the scene is destroyed and the services close.</summary>
    public void Dispose()
    {
        if (isClosed)
            return;
        isClosed = true;
        Hooks.Broadcast(Hook.Quit);
        World.Clear(survivorsToo: true);
        for (var i = services.Count - 1; i >= 0; i--)
            Guarded(services[i], default, static (service, _) => service.Close());
    }

    // One service's trouble must not keep another from its turn, least of all from the last save.
    private static void Guarded(EngineService service, FrameStage stage, Action<EngineService, FrameStage> call)
    {
        try
        {
            call(service, stage);
        }
        catch (Exception exception)
        {
            Faults.Report(exception, service);
        }
    }

    private void Run(FrameStage stage)
    {
        for (var i = 0; i < services.Count; i++)
            Guarded(services[i], stage, static (service, stage) => service.Run(stage));
    }
}

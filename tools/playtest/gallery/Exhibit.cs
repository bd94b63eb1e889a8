using Tiffin.Content;
using Tiffin.Content.App;

namespace Tiffin.Playtest;

/// <summary>A small scene that shows one subject. <paramref name="Build"/> fills the scene's root, camera included.</summary>
public sealed record Exhibit(string Name, Action<SceneObject> Build)
{
    private const float FrameTime = 1 / 60f;

    /// <summary>The seconds at which it is photographed, in rising order.</summary>
    public IReadOnlyList<float> Moments { get; init; } = [0.5f];

    /// <summary>What the pointer and the keys do at each second, when nobody is at the window.</summary>
    public Func<float, InputState>? Input { get; init; }

    /// <summary>Whether it is a level scene, which needs the boot scene before it.</summary>
    public bool IsLevel { get; init; }

    /// <summary>A fresh engine that will open it, with its name on screen.</summary>
    public Engine Start(float aspect)
    {
        var engine = new Engine(GameBuild.Setup(seed: 1) with
        {
            Scenes = IsLevel ? Boot.Before([new(Name, Build)]) : [new(Name, Build)],
            Aspect = aspect,
        });
        Nameplate.Add(Name);
        return engine;
    }

    /// <summary>Plays it on a fresh engine, stopping at each moment with the name of that picture.</summary>
    public IEnumerable<string> Run(float aspect = 9 / 16f)
    {
        using var engine = Start(aspect);
        for (var i = 0; i < Moments.Count; i++)
        {
            while (Clock.Frame == 0 || Clock.UnscaledNow < Moments[i] - FrameTime / 2)
                engine.Step(FrameTime, Input?.Invoke(Clock.UnscaledNow) ?? default);
            yield return Moments.Count == 1 ? Name : $"{Name}-{i + 1}";
        }
    }
}

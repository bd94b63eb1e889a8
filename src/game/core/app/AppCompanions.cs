namespace Tiffin.Game.Core;

/// <summary>Sits on the level-won animation and tells the application when it ends.</summary>
public sealed class CGameEndWithSuccessAnimationEventListner : Component
{
    public void OnAnimationFinished() => CAppBase.Instance.OnGameEndWithSuccessAnimationFinished();
}

/// <summary>Sits on the level-failed animation, whose end needs no answer.</summary>
public sealed class CGameEndWithFailAnimationEventListner : Component
{
    public void OnAnimationFinished() { }
}

/// <summary>A scene-wide anchor that can be reached from anywhere.</summary>
public sealed class CGlobals : Component
{
    public static CGlobals? Instance { get => field.Exists() ? field : null; private set; }

    protected override void OnCreate() => Instance = this;
}

/// <summary>Marks the object that holds a scene's levels.</summary>
public sealed class LevelsControl : Component;

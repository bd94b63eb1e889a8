namespace Tiffin.Game.Core;

/// <summary>The hooks through which the game manager drives a level's own logic.</summary>
public class CLevelProcessorBase : Component
{
    public static CLevelProcessorBase Instance { get; private set; } = null!;

    protected override int HookOrder => HookOrders.LevelHub;

    public virtual void StartLevel() { }

    /// <summary>Every frame while the level waits behind the main menu for the first tap.</summary>
    public virtual void RunLevelAtTabToStartWait() { }

    /// <summary>Once, when play begins.</summary>
    public virtual void PrerunOnce() { }

    /// <summary>Every frame of play, after the input and camera hooks.</summary>
    public virtual void RunLevel() { }

    public virtual void EndLevel() { }

    public virtual void LevelEndingStarted() { }

    public virtual void OnMouseDownStart() { }

    /// <summary>Every frame in which the pointer is held, the first included.</summary>
    public virtual void OnMouseDown() { }

    public virtual void OnMouseUp() { }

    public virtual void ReturnedToMainMenu() { }

    public virtual void OnRestartEntered() { }

    public virtual void OnLevelSkipped() { }

    protected override void OnCreate() => Instance = this;
}

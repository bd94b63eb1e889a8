namespace Tiffin.Platform.Animation;

/// <summary>Plays one clip on its object, on request. It costs nothing between plays.</summary>
public sealed class ClipPlayer : Animated
{
    public Clip? Clip;
    public bool PlaysOnEnable;

    private BoundClip? playing;
    private float time;

    public bool IsPlaying => playing is not null;

    /// <summary>Starts the clip from its beginning, which shows at once.</summary>
    public void Play()
    {
        if (Clip is null || !IsEnabled || !Object.IsActiveInHierarchy)
            return;
        playing = Pose.Bind(Clip);
        time = 0;
        Show(playing);
        Wake();
    }

    /// <summary>Leaves the parts where they are.</summary>
    public void Stop()
    {
        playing = null;
        Rest();
    }

    protected override void OnEnable()
    {
        if (PlaysOnEnable)
            Play();
    }

    protected override void OnDisable() => Stop();

    private protected override void Advance(float seconds)
    {
        var bound = playing!;
        time += seconds / bound.Clip.Seconds;
        Show(bound);
        if (time > 1 && !bound.Clip.Loops)
            Stop();
    }

    private void Show(BoundClip bound)
    {
        bound.AddToPose(time, 1);
        Pose.Write();
        bound.Drive(time);
    }
}

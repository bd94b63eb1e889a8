namespace Tiffin.Game.Services;

/// <summary>A debug text of the recent frame rate. Left Command, Left Shift and F show and hide it.</summary>
public sealed class CFPSCounter : Component
{
    public required Label FPSText;
    public bool ForceFPSTextOff;
    public int SampleCountFPSAveraging = 10;

    /// <summary>Frames from one update of the text to the next.</summary>
    public int DisplayDownSample = 10;

    private readonly List<float> FrameRateHit = [];
    private int Counter;

    protected override void OnFrame()
    {
        if (Keyboard.IsHeld(Key.LeftCommand) && Keyboard.IsHeld(Key.LeftShift) && Keyboard.WasPressed(Key.F))
            ForceFPSTextOff = FPSText.Object.IsActive;
        FPSText.Object.SetActive(!ForceFPSTextOff);

        FrameRateHit.Add(1 / Clock.UnscaledDelta);
        if (FrameRateHit.Count > int.Max(1, SampleCountFPSAveraging))
            FrameRateHit.RemoveAt(0);
        if (!ForceFPSTextOff && Counter > 0 && Counter % int.Max(1, DisplayDownSample) == 0)
            FPSText.Text = $"{FrameRateHit.Average():0.00}";
        Counter++;
    }
}

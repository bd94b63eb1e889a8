/*
 * Compares the version count of Preferences with that of its last snapshot and hands changed
 * values to the SaveFolder given to Open. Run starts a background save only when the last has
 * ended. Pause and Close use SaveNow, which blocks until the write ends.
 */
namespace Tiffin.Platform.Storage;

/// <summary>
/// Keeps the preferences in the data folder: off the frame's thread while playing, and at once on pause and quit.
/// </summary>
internal sealed class PreferenceWriter : EngineService
{
    private const float SecondsBetweenSaves = 1;

    private readonly List<KeyValuePair<string, StoredValue>> snapshot = [];
    private Task<bool> saving = Task.FromResult(true);
    private SaveFolder? folder;
    private int snapshotVersion;
    private float nextSave;

    /// <summary>
    /// A failed save answers false and so stays dirty, to be tried again. Result blocks during a
    /// save, so completion comes first.
    /// </summary>
    private bool IsDirty => Preferences.Version != snapshotVersion || !saving.Result;

    public void Open(SaveFolder saves)
    {
        folder = saves;
        Preferences.Values = folder.Load();
    }

    protected internal override void Run(FrameStage stage)
    {
        if (stage == FrameStage.FrameEnd && Clock.UnscaledNow >= nextSave && saving.IsCompleted && IsDirty)
            BeginSave();
    }

    protected internal override void Pause() => SaveNow();

    protected internal override void Close()
    {
        SaveNow();
        folder?.Dispose();
    }

    private void SaveNow()
    {
        // A running save still reads the list that BeginSave clears.
        saving.Wait();
        if (IsDirty)
            BeginSave();
        saving.Wait();
    }

    private void BeginSave()
    {
        snapshot.Clear();
        snapshot.AddRange(Preferences.Values);
        (snapshotVersion, nextSave) = (Preferences.Version, Clock.UnscaledNow + SecondsBetweenSaves);
        saving = Task.Run(() => folder?.Save(snapshot) ?? true);
    }
}

namespace Tiffin.Game.Services;

/// <summary>
/// Holds the remote parameters and publishes them once the application allows it. A product's subclass makes the three sets,
/// copies between them, loads through the provider and then calls <see cref="PublishRemoteData"/>.
/// </summary>
public class CRemoteConfigManagerBase : Component
{
    public bool RemoteConfingEnabled;

    /// <summary>An <see cref="IRemoteConfigImplementor"/>. Without one the manager lives only as long as its scene.</summary>
    public Component? RemoteConfigProvider;

    /// <summary>A one-shot request to publish the simulated set.</summary>
    public bool SimulateConfigDataUpdate;

    protected IRemoteConfigImplementor? RemoteConfigImplementorIF;
    protected CRemoteConfigParamBase InitialRemoteConfigParam = new();
    protected CRemoteConfigParamBase CurrentRemoteConfigParam = new();
    protected CRemoteConfigParamBase SimulatedRemoteConfigParam = new();

    private bool CanPublishRemoteConfigData, EnableLateRemoteDataPublish;

    public static CRemoteConfigManagerBase? Instance { get => field.Exists() ? field : null; private set; }

    public virtual void CopyFromTo(CRemoteConfigParamBase from, CRemoteConfigParamBase to) { }

    public virtual void ResetConfigParamsToDefaults()
    {
        CopyFromTo(InitialRemoteConfigParam, CurrentRemoteConfigParam);
        CopyFromTo(CurrentRemoteConfigParam, SimulatedRemoteConfigParam);
    }

    public virtual void LoadRemoteData() => ResetConfigParamsToDefaults();

    public virtual CRemoteConfigParamBase GetRemoteConfigParam() => CurrentRemoteConfigParam;

    public virtual void CopySimulatedConfigParamsToRemoteConfigParam() =>
        CopyFromTo(SimulatedRemoteConfigParam, CurrentRemoteConfigParam);

    public virtual CRemoteConfigParamBase GetSimulatedRemoteConfigParam() => SimulatedRemoteConfigParam;

    public virtual string GenerateExperimentName(CRemoteConfigParamBase param) => "";

    public void StartLoadRemoteData() => LoadRemoteData();

    /// <summary>The gate, closed from a scene load until the new scene's components have subscribed.</summary>
    public void SetCanPublishRemoteConfigData(bool val) => CanPublishRemoteConfigData = val;

    /// <summary>False while the gate is closed; the publication is then tried again every frame.</summary>
    public bool PublishRemoteData()
    {
        EnableLateRemoteDataPublish = !CanPublishRemoteConfigData;
        if (EnableLateRemoteDataPublish)
            return false;
        var param = GetRemoteConfigParam();
        var args = new CRemoteConfigObserverArgs
        {
            RemoteConfigParamBase = param,
            ExperimentName = GenerateExperimentName(param),
        };
        CSOA.Publish(CGameSubjects.RemoteConfigDataLoaded, args);
        return true;
    }

    public bool HandleLateRemoteDataPublish() => PublishRemoteData();

    public void PublishSimulatedData()
    {
        CopySimulatedConfigParamsToRemoteConfigParam();
        PublishRemoteData();
    }

    protected override void OnCreate()
    {
        Instance = this;
        if (RemoteConfigProvider is null)
            return;
        RemoteConfigImplementorIF = (IRemoteConfigImplementor)RemoteConfigProvider;
        ResetConfigParamsToDefaults();
        World.KeepAcrossLoads(Object);
    }

    protected override void OnFirstFrame()
    {
        if (RemoteConfingEnabled)
            Need(RemoteConfigImplementorIF).StartLoad(StartLoadRemoteData);
    }

    protected override void OnFrame()
    {
        if (SimulateConfigDataUpdate)
        {
            SimulateConfigDataUpdate = false;
            PublishSimulatedData();
        }
        if (EnableLateRemoteDataPublish)
            HandleLateRemoteDataPublish();
    }
}

namespace Tiffin.Game.Services;

public delegate void RemoteConfigInitCallback();

/// <summary>A source of remote parameters.</summary>
public interface IRemoteConfigImplementor
{
    /// <summary>Begins to load, and calls back when data can be delivered.</summary>
    void StartLoad(RemoteConfigInitCallback callback);

    /// <summary>Fills a parameter set from the loaded data.</summary>
    T LoadRemoteConfigData<T>(T existingClass);

    string GetImplementorSpecificExperimentName();
}

/// <summary>One set of remote parameters, which a product may extend.</summary>
public class CRemoteConfigParamBase
{
    public int CustomDimension1 = -1;
    public int CustomDimension2 = -1;
    public int CustomDimension3 = -1;
}

/// <summary>The payload of published remote parameters.</summary>
public sealed class CRemoteConfigObserverArgs : CObserverArgs
{
    public string ExperimentName = "";
    public CRemoteConfigParamBase? RemoteConfigParamBase;
}

namespace Tiffin.Game.Delivery;

/// <summary>
/// A part of the town, or an island of the farm, with its clients and what blocks its streets while it is closed.
/// </summary>
public sealed class CNeighboorhood : Component
{
    public string NeighborhoodName = "";

    /// <summary>The navigation area that couriers keep out of while this is locked.</summary>
    public string RelatedNavAreaName = "";

    public bool IsLocked = true;
    public SceneObject? MainCharacterStartPosition;
    public List<SceneObject> NeighborhoodObstacles = [];

    private List<Renderer> mRenderers = [];

    public int Index { get; internal set; }
    public CEnvironmentManager Owner { get => Need(field); internal set; }
    public CClient[] Clients { get; private set; } = [];

    public bool GetIsLocked() => IsLocked;
    public void SetIsLocked(bool locked) => IsLocked = locked;
    public List<CClient> GetClients() => [.. Clients];
    public void OnUnlock() => Close(false);
    public void OnLock() => Close(true);

    public void SetRendererMaterial(Material material)
    {
        foreach (var renderer in mRenderers)
            renderer.SharedMaterial = material;
    }

    protected override void OnCreate()
    {
        Clients = [.. Object.GetAllInChildren<CClient>()];
        mRenderers = Object.GetAllInChildren<Renderer>();
    }

    private void Close(bool closed)
    {
        IsLocked = closed;
        foreach (var obstacle in NeighborhoodObstacles)
            obstacle.SetActive(closed);
    }
}

/*
 * Spawns a pedestrian at every waypoint and then supplies the random destinations between which
 * they wander. CWayPointManager gathers its waypoints in OnCreate, so that they are there when
 * OnFirstFrame passes them to the spawner. The spawner enters each new pedestrian with the
 * shopping manager, which may later send it to a store.
 */
namespace Tiffin.Game.Delivery;

/// <summary>A place on the pavement that pedestrians walk to.</summary>
public sealed class CWayPoint : Component
{
    public CWayPoint? NextWayPoint;
    public CWayPoint? PreviousWayPoint;
    public bool IsCrossWalkWayPoint;
    public CWayPoint? CrossWalkWayPoint;
    /// <summary>
    /// With 0.2, GetPosition shifts the point by 0.1 along Right for a draw of 0 and by -0.1 for a
    /// draw of 1.
    /// </summary>
    public float SideWalkWidthMeter = 0.2f;
    public float CrossWalkUsingRatio = 0.2f;

    /// <summary>A random point across the pavement.</summary>
    public Vector3 GetPosition() => Object.Position + Object.Right * SideWalkWidthMeter * (0.5f - Rng.Value);

    public float GetCrossWalkUsingRatio() => CrossWalkUsingRatio;
}

/// <summary>The pavement's waypoints. It has one pedestrian spawned on each.</summary>
public sealed class CWayPointManager : Component
{
    /// <summary>
    /// Null before OnFirstFrame, and again once the component no longer exists.
    /// </summary>
    public static CWayPointManager? Instance { get => field.Exists() ? field : null; private set; }

    /// <summary>Taken from the children when the scene lists none.</summary>
    public List<CWayPoint> WayPoints = [];

    public required CWalkerSpawner WalkerSpawner;

    public CWayPoint GetRandomWayPoint() => WayPoints.GetRandomWayPointInList();

    protected override void OnCreate()
    {
        if (WayPoints.Count == 0)
            WayPoints = Object.GetAllInChildren<CWayPoint>();
    }

    protected override void OnFirstFrame()
    {
        Instance = this;
        WalkerSpawner.Spawn(WayPoints);
    }
}

public static class CWayPointManagerExtensions
{
    public static CWayPoint GetRandomWayPointInList(this List<CWayPoint> wayPoints) => wayPoints.RandomItem();
}

/// <summary>Peoples the pavement.</summary>
public sealed class CWalkerSpawner : Component
{
    public required SceneObject WalkerPrefab;

    public void Spawn(List<CWayPoint> wayPoints)
    {
        foreach (var wayPoint in wayPoints)
        {
            var walker = CEngineUtil.Clone(WalkerPrefab, wayPoint.Object.Position, Quaternion.Identity).Require<CWalker>();
            // A separate draw, so this need not be the waypoint that the pedestrian stands on.
            walker.SetCurrentWayPoint(wayPoints.GetRandomWayPointInList());
            Current.Shopping.AddWalker(walker);
        }
    }
}

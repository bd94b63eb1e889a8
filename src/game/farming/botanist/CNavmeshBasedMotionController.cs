namespace Tiffin.Game.Farming;

/// <summary>A botanist's hold on its navigation agent.</summary>
public sealed class CNavmeshBasedMotionController : Component
{
    private NavAgent mNavMeshAgent => field ??= Object.Require<NavAgent>();

    public NavAgent GetNavMeshAgent() => mNavMeshAgent;
    public void SetVelocity(Vector3 velocity) => mNavMeshAgent.Velocity = velocity;
    public void SetDestination(Vector3 position) => mNavMeshAgent.SetDestination(position);
    public void MoveTowards(Vector3 position, float speed) => SetVelocity((position - Object.Position) * speed);
    public void BanArea(string name) => mNavMeshAgent.BanArea(name);
    public void AllowArea(string name) => mNavMeshAgent.AllowArea(name);
}

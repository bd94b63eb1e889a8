/*
 * Ties a wanted meal to the client that placed it and passes on two moments, the claim and the
 * completion. CClient creates it and listens for completion, upon which it drops the order from
 * its list and pays the tip.
 */
namespace Tiffin.Game.Delivery;

/// <summary>One meal that one client wants.</summary>
public sealed class COrder(Vector3 position, EMealType mealType, CClient owner)
{
    public event Action<COrder>? OnOrderCompleteEvent;
    public event Action<COrder>? OnDeliverAssigned2Order;

    public Vector3 OrderPos => position;
    public EMealType OrderMealType => mealType;
    public CClient OrderOwner => owner;

    /// <summary>A courier has claimed it.</summary>
    public bool IsAssignedDelivery { get; private set; }

    /// <summary>Never set: completion is told by the event alone.</summary>
    public bool IsOrderCompleted => false;

    public Vector3 GetOrderPos() => OrderPos;
    public EMealType GetOrderMealType() => OrderMealType;
    public CClient GetClient() => OrderOwner;
    public bool GetIsAssignedDelivery() => IsAssignedDelivery;
    public bool GetIsOrderCompleted() => IsOrderCompleted;
    public void AddListener2OnOrderCompleteEvent(Action<COrder> handler) => OnOrderCompleteEvent += handler;
    public void AddListener2OnDeliverAssigned2Order(Action<COrder> handler) => OnDeliverAssigned2Order += handler;

    /// <summary>
    /// Call it once per order: each call raises the event again, and the client would count and pay
    /// again.
    /// </summary>
    public void OnOrderCompleted() => OnOrderCompleteEvent?.Invoke(this);

    public void SetIsAssignedDelivery(bool claimed)
    {
        // Only the change from unclaimed to claimed is announced, and handlers still see
        // IsAssignedDelivery as false.
        if (claimed && !IsAssignedDelivery)
            OnDeliverAssigned2Order?.Invoke(this);
        IsAssignedDelivery = claimed;
    }
}

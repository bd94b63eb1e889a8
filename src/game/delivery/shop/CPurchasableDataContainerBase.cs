/*
 * Holds an item's shop data in fields, and copies a crew member's data to and from a plain record.
 * CCustomer takes that record when it buys, puts in the template that matches the id, and has the
 * courier spawned with the record's position, rotation and size.
 */
namespace Tiffin.Game.Delivery;

/// <summary>What a shop knows of one item, and where the item appears in the level.</summary>
public abstract class CPurchasableDataContainerBase : Component
{
    /// <summary>
    /// The same figure serves both ways: the purse pays it on buying and receives it on selling.
    /// </summary>
    public int Cost;
    public int Id;
    public string Name = "";
    public string Description = "";
    public Sprite? Icon;
    /// <summary>
    /// A purchase does not spawn this one; the template found under Id takes its place.
    /// </summary>
    public SceneObject? Prefab;
    public Vector3 Position;

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation;

    public Vector3 Size = Vector3.One;

    public int GetCost() => Cost;
    public void SetCost(int cost) => Cost = cost;
    public int GetId() => Id;
    public void SetId(int id) => Id = id;
    public string GetName() => Name;
    public void SetName(string name) => Name = name;
    public string GetDescription() => Description;
    public void SetDescription(string description) => Description = description;
    public Sprite? GetIcon() => Icon;
    public void SetIcon(Sprite? icon) => Icon = icon;
    public SceneObject? GetPrefab() => Prefab;
    public void SetPrefab(SceneObject? prefab) => Prefab = prefab;
    public Vector3 GetPosition() => Position;
    public void SetPosition(Vector3 position) => Position = position;
    public Vector3 GetRotation() => Rotation;
    public void SetRotation(Vector3 rotation) => Rotation = rotation;
    public Vector3 GetScale() => Size;
    public void SetScale(Vector3 scale) => Size = scale;
}

/// <summary>A crew member's item data as a plain record.</summary>
public record struct SGangMemberDataStruct(
    int Cost, int Id, string Name, string Description, Sprite? Icon, SceneObject? Prefab,
    Vector3 Position, Vector3 Rotation, Vector3 Size);

/// <summary>The item data of a crew member.</summary>
public sealed class CGangMemberPurchasableDataContainer : CPurchasableDataContainerBase
{
    public SGangMemberDataStruct GetDataAsStruct() => new(Cost, Id, Name, Description, Icon, Prefab, Position, Rotation, Size);

    /// <summary>
    /// The fields are matched by position. Cost and Id share a type, as do the three vectors, so a
    /// swapped pair would compile and mix up the values; GetDataAsStruct must follow the same
    /// order.
    /// </summary>
    public void SetData(SGangMemberDataStruct data) =>
        (Cost, Id, Name, Description, Icon, Prefab, Position, Rotation, Size) = data;
}

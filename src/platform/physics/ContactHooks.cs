namespace Tiffin.Platform.Physics;

// Contacts are reported after each physics step to the live components on both colliders' own objects: exits, then stays,
// then entries. Switching a collider off, or destroying it, ends its contacts.

/// <summary>Hears that two colliders, at least one of them a trigger, have begun to overlap. Neither needs a body.</summary>
public interface ITriggerEnter
{
    void OnTriggerEnter(Collider other);
}

/// <summary>Hears of an overlap on every physics step after its first.</summary>
public interface ITriggerStay
{
    void OnTriggerStay(Collider other);
}

/// <summary>Hears that an overlap has ended.</summary>
public interface ITriggerExit
{
    void OnTriggerExit(Collider other);
}

/// <summary>Hears that two solid colliders, at least one of them on a freely moving body, have begun to touch.</summary>
public interface ICollisionEnter
{
    void OnCollisionEnter(Collision collision);
}

/// <summary>Hears of a touch on every physics step after its first.</summary>
public interface ICollisionStay
{
    void OnCollisionStay(Collision collision);
}

/// <summary>Hears that a touch has ended.</summary>
public interface ICollisionExit
{
    void OnCollisionExit(Collision collision);
}

/// <summary>A touch with another collider, whose surface has that normal at that point.</summary>
public readonly record struct Collision(Collider Collider, Vector3 Point, Vector3 Normal)
{
    public SceneObject Object => Collider.Object;
}

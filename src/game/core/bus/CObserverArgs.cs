namespace Tiffin.Game.Core;

/// <summary>The payload of a bus event. Events that carry more use a subclass with public fields.</summary>
public class CObserverArgs
{
    public string StringVal = "";
    public int IntVal;
    public bool BoolVal;

    private int Key;
    private SceneObject? ObjectVal;

    /// <summary>The key under which this payload was last delivered.</summary>
    public int GetKey() => Key;

    public void SetKey(int key) => Key = key;

    public SceneObject? GetObject() => ObjectVal;

    public void SetObject(SceneObject? obj) => ObjectVal = obj;
}

/// <summary>A listener on the bus. It switches on the payload's key and casts to the class that the key carries.</summary>
public interface IObserver
{
    void UpdateObserver(CObserverArgs obj);
}

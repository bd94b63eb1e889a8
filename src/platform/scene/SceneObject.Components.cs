namespace Tiffin.Platform.Scene;

public sealed partial class SceneObject
{
    /// <summary>A snapshot: adding or destroying components does not disturb a loop over it.</summary>
    public ReadOnlySpan<Component> Components => components;

    internal event Action? ComponentAdded;

    /// <summary>Attaches a component. On an active object in the scene it is created at once; its first frame waits.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Object = this;
        components = [.. components, component];
        ComponentAdded?.Invoke();
        component.OnAttached();
        if (isDying)
            component.DestroyNow();
        else if (IsInScene)
        {
            Hooks.Admit(component);
            component.FollowActivity();
        }
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches components and answers the object, for building in one expression.</summary>
    public SceneObject With(params ReadOnlySpan<Component> additions)
    {
        foreach (var component in additions)
            Add(component);
        return this;
    }

    /// <summary>The first component of that class or interface.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>A component that the scene must have put here.</summary>
    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"{this} needs a {typeof(T).Name}.");

    public List<T> GetAll<T>() where T : class => [.. components.OfType<T>()];

    /// <summary>The nearest match on this object or an ancestor.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first match on this object or under it, depth first, passing over children that are switched off.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in children)
        {
            if ((includeInactive || child.IsActive) && child.GetInChildren<T>(includeInactive) is { } match)
                return match;
        }
        return null;
    }

    /// <summary>Every match on this object and under it, depth first, passing over children that are switched off.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        CollectComponents(found, includeInactive);
        return found;
    }

    internal void CollectComponents<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in children)
        {
            if (includeInactive || child.IsActive)
                child.CollectComponents(found, includeInactive);
        }
    }

    internal void Remove(Component component) => components = Array.FindAll(components, other => other != component);
}

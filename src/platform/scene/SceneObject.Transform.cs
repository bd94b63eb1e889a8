namespace Tiffin.Platform.Scene;

// The transform. World values are worked out when they are asked for, and a value that is not finite is refused.
public sealed partial class SceneObject
{
    private Vector3 localPosition, localScale = Vector3.One;
    private Quaternion localRotation = Quaternion.Identity, worldRotation;
    private Matrix4x4 matrix;
    private int poseVersion;
    private bool isStale = true;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => Change(ref localPosition, value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set => Change(ref localScale, value);
    }

    public Quaternion LocalRotation
    {
        get
        {
            CatchUpSpin();
            return localRotation;
        }
        set
        {
            CatchUpSpin();
            if (value.LengthSquared() is not (> 1e-12f and < float.PositiveInfinity))
                return;
            if (value != localRotation)
            {
                localRotation = Quaternion.Normalize(value);
                Invalidate();
            }
            RestartSpin();
        }
    }

    public Vector3 LocalEuler
    {
        get => LocalRotation.Euler;
        set => LocalRotation = Quaternion.FromEuler(value);
    }

    public Vector3 Position
    {
        get => Parent is null ? localPosition : Matrix.Translation;
        set => LocalPosition = Parent?.ToLocalPoint(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return worldRotation;
        }
        set => LocalRotation = Parent is null ? value : Parent.Rotation.Inverted * value;
    }

    public Vector3 Euler
    {
        get => Rotation.Euler;
        set => Rotation = Quaternion.FromEuler(value);
    }

    /// <summary>
    /// The product of the scales down the hierarchy; exact unless a turned child has an unevenly scaled parent.
    /// </summary>
    public Vector3 WorldScale
    {
        get => Parent is null ? localScale : Parent.WorldScale * localScale;
        set => LocalScale = Parent is null ? value : value / Parent.WorldScale;
    }

    public Vector3 Forward
    {
        get => Rotation * Vector3.Forward;
        set => Face(value, Vector3.Up);
    }

    public Vector3 Right => Rotation * Vector3.Right;
    public Vector3 Up => Rotation * Vector3.Up;

    /// <summary>From local space to the world, for row vectors.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            Refresh();
            return ref matrix;
        }
    }

    /// <summary>Changes whenever the world pose may have changed.</summary>
    public int PoseVersion
    {
        get
        {
            Refresh();
            return poseVersion;
        }
    }

    /// <summary>Raised at the first move, an ancestor's included, since <see cref="Matrix"/> was read. Only take note.</summary>
    public event Action? Moved;

    public void Place(Vector3 position, Quaternion rotation) => (Position, Rotation) = (position, rotation);

    public void LookAt(Vector3 point) => Face(point - Position, Vector3.Up);

    /// <summary>Points the forward axis along a direction; no direction changes nothing.</summary>
    public void Face(Vector3 direction, Vector3 up)
    {
        if (direction.Normalized != Vector3.Zero)
            Rotation = Quaternion.Facing(direction, up);
    }

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Turn(Vector3 angles) => LocalRotation *= Quaternion.FromEuler(angles);

    public void TurnAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.Around(axis, degrees);
        Place(point + turn * (Position - point), turn * Rotation);
    }

    public Vector3 ToWorldPoint(Vector3 local) => Vector3.Transform(local, Matrix);

    /// <summary>Along an axis that is scaled to nothing, the answer is 0.</summary>
    public Vector3 ToLocalPoint(Vector3 world)
    {
        var unscaled = LocalRotation.Inverted * ((Parent?.ToLocalPoint(world) ?? world) - localPosition);
        return Vector3.ConditionalSelect(Vector3.Equals(localScale, Vector3.Zero), Vector3.Zero, unscaled / localScale);
    }

    public Vector3 ToWorldDirection(Vector3 local) => Rotation * local;

    public Vector3 ToLocalDirection(Vector3 world) => Rotation.Inverted * world;

    private void Change(ref Vector3 current, Vector3 value)
    {
        if (value == current || !value.IsValid)
            return;
        current = value;
        Invalidate();
    }

    private void Invalidate()
    {
        if (isStale)
            return;
        isStale = true;
        Moved?.Invoke();
        foreach (var child in children)
            child.Invalidate();
    }

    private void Refresh()
    {
        CatchUpSpin();
        if (!isStale)
            return;
        isStale = false;
        poseVersion++;
        matrix = Matrix4x4.CreateFromQuaternion(localRotation);
        matrix.X *= localScale.X;
        matrix.Y *= localScale.Y;
        matrix.Z *= localScale.Z;
        matrix.Translation = localPosition;
        worldRotation = localRotation;
        if (Parent is null)
            return;
        matrix *= Parent.Matrix;
        worldRotation = Parent.worldRotation * localRotation;
    }
}

/*
 * Keeps a meal's physics body, joint and state in step as it moves between a tower, the road and
 * the pool. CMealStackController seats it through HangOn or RestOn, which both end in TieTo, and
 * throws it off through Scatter. Scattering stamps the time and draws an extra wait; OnFrame holds
 * the two against the clock and, once the meal has lain long enough, DestroyMeal resets it and
 * hands the object to the pool.
 */
namespace Tiffin.Game.Delivery;

public enum EMealState { None, Carrying, Delivering, Scattered }

/// <summary>One pooled meal: a body in a courier's tower, on the road after a crash, or in the air.</summary>
public abstract partial class CMealBase(EMealType mealType) : Component
{
    private const float ScatteredLife = 10, MostExtraLife = 2, ScatterSpeed = 2.5f;

    /// <summary>
    /// Recorded in OnCreate, before stacking alters the body; TieTo takes only the drag from it,
    /// DestroyMeal all three values.
    /// </summary>
    private (bool IsKinematic, bool UsesGravity, float Drag) templateBody;

    public EMealType MealType => mealType;
    public EMealState MealState { get; private set; }
    public float MealHeightMeter { get; private set; }
    public Vector3 InitialScale { get; private set; }
    public MeshRenderer Renderer => field ??= Object.Children[0].Require<MeshRenderer>();
    public RigidBody mRigidbody => field ??= Object.Require<RigidBody>();

    /// <summary>The joint to the meal below.</summary>
    public CharacterJoint? mCharacterJoint { get; private set; }

    /// <summary>When a car last scattered it or the player last touched it on the ground.</summary>
    public float DropTimeSec { get; private set; }

    /// <summary>When it was last picked up from the ground.</summary>
    public float StackTimeSec { get; private set; }

    public float ScateredStateTimeSec { get; private set; }
    public float PsuedoRandomWaitTimeDurationSec { get; private set; }

    public EMealType GetMealType() => MealType;
    public float GetHeightMeter() => MealHeightMeter;
    public EMealState GetMealState() => MealState;
    public float GetStackTimeSec() => StackTimeSec;
    public void SetStackTime(float time) => StackTimeSec = time;
    public float GetMealCarInteractionTime() => DropTimeSec;
    public void SetMealCarInteractionTime(float time) => DropTimeSec = time;
    public CharacterJoint? GetCharacterJoint() => mCharacterJoint;
    public RigidBody GetRigidbody() => mRigidbody;

    /// <summary>
    /// Entering Scattered restarts the countdown that OnFrame reads, so setting it again on a
    /// scattered meal prolongs its stay.
    /// </summary>
    public void SetMealState(EMealState state)
    {
        MealState = state;
        if (state == EMealState.Scattered)
            (ScateredStateTimeSec, PsuedoRandomWaitTimeDurationSec) = (Clock.Now, Rng.Range(0, MostExtraLife));
    }

    /// <summary>
    /// Adds a joint without looking for an existing one, so callers see to it that there is none:
    /// TieTo asks only when the field is null, and DestroyMeal breaks the old one first.
    /// </summary>
    public CharacterJoint CreateCharacterJoint()
    {
        mCharacterJoint = Object.Add<CharacterJoint>();
        mCharacterJoint.CopySettingsFrom(Need(Current.Effects.HamburgerCharacterJointTemplate));
        return mCharacterJoint;
    }

    public void BreakJoint()
    {
        mCharacterJoint?.DestroyNow();
        mCharacterJoint = null;
    }

    /// <summary>Becomes the foot of a tower.</summary>
    internal void HangOn(SceneObject anchor)
    {
        Object.SetParent(anchor, keepWorldPose: false);
        (Object.LocalPosition, Object.LocalRotation) = (Vector3.Zero, Quaternion.Identity);
        TieTo(null);
    }

    /// <summary>Sits squarely on another meal, tied to it.</summary>
    internal void RestOn(CMealBase below)
    {
        Object.SetParent(null);
        // Reads the pose of the meal below, which must therefore be seated first.
        Object.Place(below.Object.Position + below.Object.Up * MealHeightMeter, below.Object.Rotation);
        TieTo(below.mRigidbody);
    }

    internal void Scatter()
    {
        BreakJoint();
        Object.SetParent(null);
        DropTimeSec = Clock.Now;
        (mRigidbody.IsKinematic, mRigidbody.UsesGravity, mRigidbody.Drag) = (false, true, 0);
        mRigidbody.Velocity = Rng.InUnitCircle.OnGround() * ScatterSpeed;
        SetMealState(EMealState.Scattered);
    }

    protected override void OnCreate()
    {
        mCharacterJoint = Object.Get<CharacterJoint>();
        templateBody = (mRigidbody.IsKinematic, mRigidbody.UsesGravity, mRigidbody.Drag);
        // Measured once here, so scaling the meal later does not change the spacing of the tower.
        MealHeightMeter = Renderer.Bounds.Size.Y;
        Trail.IsEnabled = false;
        InitialScale = Object.LocalScale;
    }

    protected override void OnFrame()
    {
        // With an extra wait of 1.5 seconds, the meal goes in the first frame after 11.5 seconds.
        if (MealState == EMealState.Scattered
            && Clock.Now - ScateredStateTimeSec > ScatteredLife + PsuedoRandomWaitTimeDurationSec)
            DestroyMeal();
    }

    // Whatever a crash or a throw did to the body is undone here, since a meal is stacked many times.
    private void TieTo(RigidBody? below)
    {
        (mCharacterJoint ?? CreateCharacterJoint()).ConnectedBody = below;
        (mRigidbody.IsKinematic, mRigidbody.UsesGravity, mRigidbody.Drag) = (below is null, false, templateBody.Drag);
    }

    private void DestroyMeal()
    {
        Trail.IsEnabled = false;
        // Leaving Scattered keeps OnFrame from destroying the meal a second time.
        MealState = EMealState.None;
        Object.SetParent(null);
        Object.LocalScale = InitialScale;
        (mRigidbody.IsKinematic, mRigidbody.UsesGravity, mRigidbody.Drag) = templateBody;
        BreakJoint();
        // A joint with the template's settings stands ready, which TieTo connects at the next
        // stacking instead of adding one.
        CreateCharacterJoint();
        CEngineUtil.Destroy(Object, Current.Pool, true);
    }
}

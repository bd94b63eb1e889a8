namespace Tiffin.Game.Delivery;

/// <summary>Takes meals from the pool. A scene sets the templates of the meals that it serves.</summary>
public sealed class CMealFactory : Component
{
    public static CMealFactory? Instance { get => field.Exists() ? field : null; private set; }

    public SceneObject? HamburgerPrefab;
    public SceneObject? PizzaPrefab;
    public SceneObject? NoodlePrefab;
    public SceneObject? TacoPrefab;

    public CMealBase CreateMeal(EMealType meal) => Current.TakeFromPool(meal switch
    {
        EMealType.Pizza => Need(PizzaPrefab),
        EMealType.Noodle => Need(NoodlePrefab),
        EMealType.Taco => Need(TacoPrefab),
        _ => Need(HamburgerPrefab),
    }).Require<CMealBase>();

    protected override void OnCreate() => Instance = this;
}

namespace Tiffin.Game.Farming;

// The arrows that show the player where to go next.
public partial class CBotanistBase
{
    private const float ArrowHeight = 2;

    /// <summary>The arrow that floats over the botanist. It points along its forward axis.</summary>
    public SceneObject? Navigation;

    public SceneObject? NavigationAim { get; private set; }
    public bool NavigationIsEnabled { get; private set; }
    public CFieldBase? NearestFieldForNavigation { get; private set; }
    public bool NavToNearestFieldPending { get; private set; }

    public static int FieldDistanceMeasureWrtToMainPlayer(CFieldBase a, CFieldBase b)
    {
        var player = Farmyard.MainPlayer.Object.Position;
        return Vector3.Distance(player, a.Object.Position).CompareTo(Vector3.Distance(player, b.Object.Position));
    }

    public CFieldBase? GetNearestField(EFieldFindArgs filter)
    {
        if (Farmyard.Registry.GetFields(IslandNo, filter) is [var nearest, ..])
            return nearest;
        // The unfiltered query leaves the island's own list sorted.
        Farmyard.Registry.GetFields(IslandNo, EFieldFindArgs.None);
        return null;
    }

    /// <summary>Switches the arrow and, unless the kind is none, aims it at that station of the current tool set.</summary>
    public void SetNavigationParams(bool isOn, EResourceType station)
    {
        NavigationIsEnabled = isOn;
        if (station != EResourceType.None && CurrentToolSet is { } tools)
        {
            NavigationAim = tools.GetResourceTransform(station);
            tools.ActivateTutorialArrow(station, true);
        }
        if (!isOn)
            return;
        Farmyard.Registry.ShowFieldTutorialArrows(false);
        NearestFieldForNavigation = null;
    }

    public void SetNavigationToNearestField(bool isOn)
    {
        Farmyard.Registry.GetFields(IslandNo, EFieldFindArgs.None)?.ForEach(static field => field.ShowTutorialArrow(false));
        if (NearestFieldForNavigation is not { } nearest)
            return;
        NavigationIsEnabled = NavToNearestFieldPending = isOn;
        if (isOn)
            AimAt(nearest);
        else
            nearest.ShowTutorialArrow(false);
        CurrentToolSet?.DeactivateAllTutorialArrow();
    }

    /// <summary>A full basket leads to the packing machine, and an empty one back to the field.</summary>
    public void HandleHarvestingNavigation()
    {
        if (HarvestCarrierBox is not { } basket)
            return;
        if (basket.IsFull())
        {
            Current.Hud.ActivateFullText(true);
            SetNavigationParams(true, EResourceType.PackingMachine);
        }
        else if (basket.IsEmpty())
        {
            CurrentToolSet?.DeactivateAllTutorialArrow();
            Current.Hud.ActivateFullText(false);
            if (Farmyard.Registry.FindNearestField(IslandNo, EFieldFindArgs.NotHarvested) is { } field)
                AimAt(field);
            else
                Farmyard.Registry.ShowFieldTutorialArrows(false);
        }
    }

    /// <summary>Turns the arrow to something at once, or hides it, for a scene that has more to point out.</summary>
    public void PointArrowAt(SceneObject? aim)
    {
        (NavigationAim, NavigationIsEnabled) = (aim ?? NavigationAim, aim is not null);
        ProcessNavigation();
    }

    private void AimAt(CFieldBase field)
    {
        field.ShowTutorialArrow(true);
        NavigationAim = field.GetArrow() ?? field.Object;
    }

    private void GuideToField(EFieldFindArgs filter)
    {
        NearestFieldForNavigation = GetNearestField(filter);
        SetNavigationToNearestField(true);
        CurrentToolSet?.DeactivateAllTutorialArrow();
    }

    private void ProcessNavigation()
    {
        Navigation?.SetActive(NavigationIsEnabled);
        if (!NavigationIsEnabled || Navigation is null)
            return;
        Navigation.Position = Object.Position + Vector3.Up * ArrowHeight;
        if (NavigationAim?.Position - Navigation.Position is { } way)
            Navigation.Euler = Navigation.Euler with { Y = MathF.Atan2(way.X, way.Z) * Maths.RadToDeg };
    }
}

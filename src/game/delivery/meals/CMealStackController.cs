namespace Tiffin.Game.Delivery;

/// <summary>A courier's tower of meals: the lowest hangs on the anchor and each other is tied to the one below.</summary>
public sealed class CMealStackController : Component
{
    private const float SettleTime = 1.5f;

    /// <summary>The anchor that carries the lowest meal.</summary>
    public required SceneObject StackObjectParent;

    public int StackLimit = 3;

    /// <summary>Bottom first.</summary>
    public List<CMealBase> StackedMeals { get; private set; } = [];

    /// <summary>
    /// The meals aboard by kind, in the order in which each kind first came aboard; a kind keeps its place at none. The one
    /// count of what is aboard, kept as meals come and go, thrown or scattered.
    /// </summary>
    public Dictionary<EMealType, int> Aboard { get; } = [];

    /// <summary>Places left on the tower.</summary>
    public int Room => int.Max(0, StackLimit - StackedMeals.Count);

    /// <summary>The running height of the plain stacking.</summary>
    public float LastAddedMealYPosition { get; private set; }

    public bool IsStackFull() => StackedMeals.Count >= StackLimit;
    public bool IsStackEmpty() => StackedMeals.Count == 0;
    public bool IsStackHasSpecificMeal(EMealType meal) => HighestOf(meal) >= 0;
    public void SetStackLimit(int limit) => StackLimit = limit;
    public List<CMealBase> GetAllStackedMeals() => StackedMeals;
    public int GetStackedMealsCount() => StackedMeals.Count;
    public SceneObject GetStackObjectParent() => StackObjectParent;

    /// <summary>Whether such a meal is here, and the top one has not just been picked up from the ground.</summary>
    public bool CanDrop(EMealType meal) =>
        IsStackHasSpecificMeal(meal) && Clock.Now - StackedMeals[^1].StackTimeSec >= SettleTime;

    public bool AddNewMeal2StackJointBased(CMealBase meal)
    {
        if (IsStackFull())
            return false;
        StackedMeals.Add(meal);
        Aboard.Tally(meal.MealType, +1);
        meal.SetMealState(EMealState.Carrying);
        Seat(StackedMeals.Count - 1);
        if (StackedMeals.Count > 1)
            meal.StartScaleUpDownCr(1);
        return true;
    }

    /// <summary>Stacks without joints, for a <see cref="CMealStackMotionController"/> to carry.</summary>
    public bool AddNewMeal2Stack(CMealBase meal)
    {
        if (IsStackFull())
            return false;
        StackedMeals.Add(meal);
        Aboard.Tally(meal.MealType, +1);
        meal.Object.SetParent(null);
        meal.Object.Position = StackObjectParent.ToWorldPoint(Vector3.Up * LastAddedMealYPosition);
        meal.Object.Euler = new(6.5f, 200, 0);
        LastAddedMealYPosition += meal.MealHeightMeter;
        meal.StartScaleUpDownCr(1);
        return true;
    }

    /// <summary>Throws the highest meal of the client's kind; those above close the gap.</summary>
    public bool DropOrder2Client(CClient client)
    {
        if (!CanDrop(client.GetOrdersMealType()))
            return false;
        var index = HighestOf(client.GetOrdersMealType());
        var thrown = StackedMeals[index];
        StackedMeals.RemoveAt(index);
        Aboard.Tally(thrown.MealType, -1);

        for (var i = index; i < StackedMeals.Count; i++)
            StackedMeals[i].Object.Position -= Vector3.Up * thrown.MealHeightMeter;
        if (index < StackedMeals.Count && StackedMeals[index].mCharacterJoint?.ConnectedBody == thrown.mRigidbody)
            Seat(index);
        LastAddedMealYPosition -= thrown.MealHeightMeter;

        thrown.BreakJoint();
        thrown.SetMealState(EMealState.Delivering);
        thrown.Object.SetParent(null);
        thrown.Dropped2Client(client.GetOrderThrowPos(), client.GetOrderPathPointToLandingPos());
        return true;
    }

    public void ScatterAllStackedMeals()
    {
        foreach (var meal in StackedMeals)
        {
            meal.Scatter();
            Aboard.Tally(meal.MealType, -1);
        }
        StackedMeals.Clear();
    }

    private void Seat(int index)
    {
        if (index == 0)
            StackedMeals[0].HangOn(StackObjectParent);
        else
            StackedMeals[index].RestOn(StackedMeals[index - 1]);
    }

    private int HighestOf(EMealType meal)
    {
        var index = StackedMeals.Count - 1;
        while (index >= 0 && StackedMeals[index].MealType != meal)
            index--;
        return index;
    }
}

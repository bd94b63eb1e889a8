/*
 * Defines the meal kinds, whose classes differ only in the EMealType they hand to CMealBase, the
 * value by which towers and orders match meals.
 */
namespace Tiffin.Game.Delivery;

public enum EMealType { Hamburger, Pizza, Noodle, Taco }

public sealed class CHamburger() : CMealBase(EMealType.Hamburger);
public sealed class CPizza() : CMealBase(EMealType.Pizza);
public sealed class CNoodle() : CMealBase(EMealType.Noodle);
public sealed class CTaco() : CMealBase(EMealType.Taco);

/// <summary>A thing that a humanoid character stacks in its hands.</summary>
public class CItem : Component
{
    public float CaptureTimeSec;
    public float MinDamagePercent;

    public virtual float GetHeight() => 0.2f;
}

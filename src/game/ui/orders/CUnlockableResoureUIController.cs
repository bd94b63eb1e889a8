namespace Tiffin.Game.UI;

/// <summary>The price label of an unlock zone.</summary>
public sealed class CUnlockableResoureUIController : Component
{
    public required Label PriceText;

    /// <summary>Turned about the vertical to read from the camera.</summary>
    public required SceneObject RotateElements;

    public void SetPrice(int price) => PriceText.SetNumber(price);

    protected override void OnFirstFrame() => RotateElements.Forward = Need(Camera.Main).Object.Forward.Flat;
}

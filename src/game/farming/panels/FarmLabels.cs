namespace Tiffin.Game.Farming;

/// <summary>Shows how much water or seed is left.</summary>
public sealed class CResourceProgressBar : Component
{
    public required Image FillBar;

    public void SetProgressBar(float percent) => FillBar.FillAmount = percent / 100;
}

/// <summary>The labels over a field: its price while it is locked, its status afterwards.</summary>
public sealed class CFieldStatusCanvasController : Component
{
    public required Canvas UnlokcInfoCanvas;
    public required Canvas GeneralInfoCanvas;
    public required Label PriceText;
    public required Label StatusText;

    public void SetStatusText(string text) => StatusText.Text = text;

    public void SetUnlockPrice(int price) => PriceText.Text = $"{price}";

    public void SetLocked(bool locked)
    {
        UnlokcInfoCanvas.Object.SetActive(locked);
        GeneralInfoCanvas.Object.SetActive(!locked);
    }
}

/// <summary>The label of a harvest carrier.</summary>
public sealed class CItemCarrierBaseUIController : Component
{
    public required Label mStatusText;

    public void SetStatusText(string text) => mStatusText.Text = text;
}

namespace Tiffin.Content.UI;

/// <summary>Keeps a backing as wide as its text, and away while there is none.</summary>
public sealed class TextBacking : Component
{
    public required Label Text;

    /// <summary>Under this object, not on it.</summary>
    public required WidgetRect Backing;

    public float Padding;

    private string? shown;

    protected override void OnAfterFrame()
    {
        if (shown == Text.Text)
            return;
        shown = Text.Text;
        Backing.Width = MathF.Min(Text.PreferredWidth + Padding, Skin.SheetWidth);

        // Off and on again, so that each new text makes its entrance.
        Backing.Object.IsActive = false;
        Backing.Object.IsActive = shown != "";
    }
}

namespace Tiffin.Game.Presentation;

/// <summary>Swaps a material's texture and colour, at once or through transparency, or pulses its alpha.</summary>
public sealed class CTextureSwap : Component
{
    public required Material m_Material;

    /// <summary>Whether the two names say which values are meant, in place of the main texture and colour.</summary>
    public bool UseName;

    public string TextureName = "";
    public string ColorName = "";
    public Texture? SwapTexture;
    public Color SwapColor = Color.White;

    /// <summary>Swaps a second, with 0 or less for at once; for the pulse, radians a second.</summary>
    public float LerpSpeed = -1;

    /// <summary>The ends of the pulse.</summary>
    public float Min, Max = 1;

    private string ColorKey => UseName ? ColorName : Material.ColorName;

    public void SetTexture()
    {
        if (LerpSpeed > 0)
        {
            StartRoutine(CrLerpSwap());
            return;
        }
        SetTexture2D();
        SetColor(SwapColor);
    }

    public void SetTexture2D() => m_Material.SetTexture(UseName ? TextureName : Material.TextureName, SwapTexture);

    public void SetColor(Color col) => m_Material.SetColor(ColorKey, col);

    public Color GetColor() => m_Material.GetColor(ColorKey);

    public void StartSinAlpha() => StartRoutine(CrSinAlpha());

    private IEnumerator<Wait> CrLerpSwap()
    {
        yield return Wait.For(Fade(GetColor(), 1, 0));
        SetTexture2D();
        yield return Wait.For(Fade(SwapColor, 0, 1));
    }

    private IEnumerator<Wait> Fade(Color color, float fromAlpha, float toAlpha)
    {
        for (float t = 0; t < 1;)
        {
            t += 2 * Clock.Delta * LerpSpeed;
            SetColor(color.WithAlpha(Maths.Lerp(fromAlpha, toAlpha, t)));
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> CrSinAlpha()
    {
        var (start, color) = (Clock.Now, GetColor());
        while (true)
        {
            SetColor(color.WithAlpha(float.Lerp(Min, Max, (MathF.Sin((Clock.Now - start) * LerpSpeed) + 1) / 2)));
            yield return Wait.NextFrame;
        }
    }
}

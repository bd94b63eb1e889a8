/*
 * Plays the praise banner, floats short messages upward and switches the touch hints. Banner calls
 * write text and colour to the cached label, then play its clip; the cache is filled in OnCreate,
 * so they must come after it. Each floating message is a pooled clone driven by its own routine,
 * which moves it, fades it and hands it back, so several can be in flight at once. Showing a hint
 * that is not assigned logs an error, while hiding it does nothing.
 */
using System.Runtime.CompilerServices;

namespace Tiffin.Game.UI;

/// <summary>The parts of the achievement banner.</summary>
public sealed class CAchivementObjectCache(SceneObject banner)
{
    /// <summary>
    /// The search counts labels that are switched off; only when it finds none must the banner's
    /// own object carry one.
    /// </summary>
    public Label mText { get; } = banner.GetInChildren<Label>(includeInactive: true) ?? banner.Require<Label>();
    public ClipPlayer mAnimation { get; } = banner.Require<ClipPlayer>();
}

// The banner, floating messages and touch hints.
public partial class CGameplayUIBase
{
    private const float MessageFadeFrom = 0.9f;

    /// <summary>
    /// Indexed by the hit count, so the blank first entry makes a count of 0 clear the banner's
    /// text.
    /// </summary>
    private static readonly string[] Praise = ["", "Nice", "Great", "Perfect", "Awesome", "Incredible", "Wonderful"];

    /// <summary>The banner: it carries a clip player, and has a label on or under it.</summary>
    public SceneObject? AchivementObject;

    /// <summary>The template of a floating message, with an outlined label on or under it.</summary>
    public SceneObject? DynamicTextObject;

    public SceneObject? DynamicTextGameObjectSpawnLocation;
    public float DynamicTextUpSpeedPixelPerSec = 300;

    /// <summary>Optional. The last one carries a <see cref="CTouchDragUI"/>.</summary>
    public SceneObject? HorizontalDragIndicator, HorizontalSwipeIndicator, TapAndDragIndicator;

    public CAchivementObjectCache AchivementObjectCache { get => Need(field); private set; }

    public void PlayAchivementAnim(string text) => PlayAchivementAnim(text, Color.White);

    public void PlayAchivementAnim(string text, Color col)
    {
        (AchivementObjectCache.mText.Text, AchivementObjectCache.mText.Color) = (text, col);
        AchivementObjectCache.mAnimation.Play();
    }

    /// <summary>
    /// Counts past the table get a number instead: 6 gives "Wonderful", 7 gives "Wonderful+1" and 9
    /// gives "Wonderful+3".
    /// </summary>
    public virtual void ShowAchivement(int successiveHitCount) =>
        PlayAchivementAnim(
            Praise.ElementAtOrDefault(successiveHitCount) ?? $"Wonderful+{successiveHitCount - (Praise.Length - 1)}");

    public void ShowDynamicText(string text, float durationSec) =>
        ShowDynamicText(text, durationSec, DynamicTextUpSpeedPixelPerSec);

    public void ShowDynamicText(string text, float durationSec, float upSpeedPixelPerSec)
    {
        if (DynamicTextObject.Exists() && DynamicTextGameObjectSpawnLocation is { } spawn)
            StartRoutine(
                DynamicTextDisplay(DynamicTextObject, text, durationSec, spawn.Position, Vector3.Up * upSpeedPixelPerSec));
        else
            Log.Error("Assign DynamicTextObject and DynamicTextGameObjectSpawnLocation");
    }

    public void ShowHorizontalDragIndicator() => Assigned(HorizontalDragIndicator)?.SetActive(true);

    public void ShowHorizontalSwipeIndicator() => Assigned(HorizontalSwipeIndicator)?.SetActive(true);

    public void ShowTapAndDragIndicator() => Assigned(TapAndDragIndicator)?.SetActive(true);

    public void HideHorizontalDragIndicator() => HorizontalDragIndicator?.SetActive(false);

    public void HideHorizontalSwipeIndicator() => HorizontalSwipeIndicator?.SetActive(false);

    public void HideTapAndDragIndicator() => TapAndDragIndicator?.SetActive(false);

    public void SetTapAndDragPositions(Vector3 tapPosWorldSpace, Vector3 dragEndPosWorldSpace) =>
        Assigned(TapAndDragIndicator)?.Require<CTouchDragUI>().SetDragPositions(tapPosWorldSpace, dragEndPosWorldSpace);

    /// <summary>
    /// The compiler fills name with the caller's argument text, such as "TapAndDragIndicator", so
    /// callers must pass the field itself for a useful log line. A null comes back as null, and the
    /// caller's ?. then skips the call.
    /// </summary>
    private static SceneObject? Assigned(SceneObject? hint, [CallerArgumentExpression(nameof(hint))] string name = "")
    {
        if (hint is null)
            Log.Error($"{name} is not assigned!");
        return hint;
    }

    /// <summary>Puts a copy beside its template and gives its first label the template's size and the text.</summary>
    private Label PrepareText(SceneObject copy, SceneObject template, string text, Vector3 pixel)
    {
        copy.SetParent(template.Parent, keepWorldPose: false);
        var label = Need(copy.GetInChildren<Label>());
        label.Rect.Size = Need(template.GetInChildren<Label>()).Rect.Size;
        label.Text = text;
        // Set after the parent, because reparenting without keeping the world pose would shift a
        // position given earlier.
        copy.Position = pixel;
        return label;
    }

    private IEnumerator<Wait> DynamicTextDisplay(
        SceneObject template, string text, float durationSec, Vector3 start, Vector3 velocity)
    {
        var message = CEngineUtil.Clone(template, CObjectPoolingSystem.Instance, true);
        var label = PrepareText(message, template, text, start);
        var outline = label.Object.Get<OutlineEffect>();
        // The starting colours are kept because each frame overwrites the alpha; scaling the
        // current value instead would compound the fade.
        var (textColor, outlineColor) = (label.Color, outline?.Color ?? default);
        // A duration of zero or less skips the loop, so the clone goes back to the pool without
        // waiting a frame.
        for (var life = new CTimeTf(durationSec, true); durationSec > 0 && life.GetTf() < 1;)
        {
            message.Position += velocity * Clock.Delta;
            // Fades over the last tenth of the life: at 0.95 the opacity is 0.5, so a label with
            // alpha 0.8 is drawn at 0.4.
            var opacity = 1 - Maths.InverseLerp(MessageFadeFrom, 1, life.GetTf());
            label.Color = textColor.WithAlpha(textColor.A * opacity);
            outline?.Color = outlineColor.WithAlpha(outlineColor.A * opacity);
            yield return Wait.NextFrame;
        }
        // Goes back through the same pool that the clone was taken from.
        CEngineUtil.Destroy(message, CObjectPoolingSystem.Instance);
    }
}

/*
 * Fills a modal panel with a question and hands the pressed button to the asker's callback.
 * AskQuestion stores the key and the callback, a press handler calls Answer, and Answer reports
 * the result and then closes the panel. There is room for one question, so the callback of a
 * replaced one is not called.
 */
namespace Tiffin.Game.Farming;

public enum EQuestionPanelButtonPressStatus { ClosePressed, CancelPressed, OkPressed }

public delegate void QuestionPanelResultDelegate(int key, EQuestionPanelButtonPressStatus result);

/// <summary>The modal question. A new question replaces one that is still open.</summary>
public sealed class CQuestionPanelController : Component
{
    /// <summary>
    /// Null once the stored panel no longer exists, so callers have to allow for that.
    /// </summary>
    public static CQuestionPanelController? Instance { get => field.Exists() ? field : null; private set; }

    public required Label Title;
    public required Label Message;
    public required Button OkButton;
    public required Button CancelButton;
    public required Button CloseButton;

    private int Key;
    private QuestionPanelResultDelegate? ResultDelegate;

    /// <summary>
    /// Sets texts, buttons and callback, but does not activate the panel's own object.
    /// </summary>
    public void AskQuestion(
        string title, string question, bool showOk, bool showCancel, bool showClose, int key, QuestionPanelResultDelegate? answer)
    {
        (Title.Text, Message.Text) = (title, question);
        OkButton.Object.SetActive(showOk);
        CancelButton.Object.SetActive(showCancel);
        CloseButton.Object.SetActive(showClose);
        (Key, ResultDelegate) = (key, answer);
    }

    public void OnOkPressed() => Answer(EQuestionPanelButtonPressStatus.OkPressed);

    public void OnCancelPressed() => Answer(EQuestionPanelButtonPressStatus.CancelPressed);

    public void OnClosePressed() => Answer(EQuestionPanelButtonPressStatus.ClosePressed);

    /// <summary>
    /// Used directly, this closes the panel without an answer.
    /// </summary>
    public void CloseQuestionPanel() => Object.SetActive(false);

    protected override void OnCreate() => Instance = this;

    private void Answer(EQuestionPanelButtonPressStatus result)
    {
        ResultDelegate?.Invoke(Key, result);
        CloseQuestionPanel();
    }
}

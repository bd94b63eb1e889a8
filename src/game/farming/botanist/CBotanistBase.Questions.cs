namespace Tiffin.Game.Farming;

// The question dialog, for scenes that want the player asked before work starts.
public partial class CBotanistBase
{
    /// <summary>The field that the unlock question is about.</summary>
    public CFieldBase? HittedField;

    public enum EQuestionKeys { StartDig, StartSeed, StartWater, StartHarvest, UnlockField }

    public enum EBotanistQuestion { CanStartDig, CanStartSeed, CanStartWater, CanStartHarvest }

    /// <summary>The botanist stands still until it has an answer.</summary>
    public bool IsQuestionPending { get; private set; }

    public void AskQuestion(string title, string question, EQuestionKeys key)
    {
        Current.Hud.AskQuestion(
            title, question, showOk: true, showCancel: true, showClose: true, (int)key, QuestionPanelResultDelegate);
        IsQuestionPending = true;
    }

    public void WarningMessage(string title, string text) =>
        Current.Hud.AskQuestion(title, text, showOk: true, showCancel: false, showClose: true, key: -1, answer: null);

    public void QuestionPanelResultDelegate(int key, EQuestionPanelButtonPressStatus result)
    {
        IsQuestionPending = false;
        if (result != EQuestionPanelButtonPressStatus.OkPressed)
            return;
        Action? agreed = (EQuestionKeys)key switch
        {
            EQuestionKeys.StartDig => StartDigging,
            EQuestionKeys.StartSeed => StartSeeding,
            EQuestionKeys.StartWater => StartWatering,
            EQuestionKeys.StartHarvest => StartHarvesting,
            EQuestionKeys.UnlockField => UnlockField,
            _ => null,
        };
        agreed?.Invoke();
    }

    public void UnlockField() => SetCurrentField(HittedField);

    // There for scenes to bind; the item panels have taken over their work.
    public void AskQuestion() { }
    public void TakeSeed() { }
    public void TakeWaterBarrel() { }
    public void Equip() { }
}

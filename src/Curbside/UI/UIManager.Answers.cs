namespace Curbside.UI;

// The card after an answer to a driver says what the answer did.
public sealed partial class UIManager
{
    private void ShowAnswer(bool gaveIn, bool arrested)
    {
        string line = gaveIn ? AnswerTexts.DrivesOffHappy : arrested ? AnswerTexts.Arrested : AnswerTexts.StormsOff;
        verdictCard?.Show(VerdictKind.Answer, gaveIn ? AnswerTexts.GaveIn : AnswerTexts.StoodFirm, line);
    }
}

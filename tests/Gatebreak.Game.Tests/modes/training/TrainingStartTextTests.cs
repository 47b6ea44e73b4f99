/*
 * Opens the training window through its showcase in each language and compares the whole question,
 * so the grade, the minutes and their places in the sentence are all checked.
 */
using Gatebreak.Game.Modes.Training;

namespace Gatebreak.Game.Tests.Modes.Training;

/// <summary>The question before a training starts says how long it takes, in both languages.</summary>
public sealed class TrainingStartTextTests
{
    [Theory]
    [InlineData("en", "Training a grade 4 character takes 20 minutes. Start?")]
    [InlineData("ko", "4성 캐릭터의 훈련에는 20분이 걸립니다. 시작할까요?")]
    public void TheStartQuestionNamesTheGradeAndTheMinutes(string language, string expected)
    {
        using var w = TestWorld.Create(o => o.WithShowcase("training-info", "start").WithLanguage(language));
        TrainingInfoScript info = w.Shown.GetComponent<TrainingInfoScript>()!;

        // The state is checked first, since the same label could carry another text in another
        // state.
        Assert.Equal(TrainingInfoScript.State.Evolution, info.state);
        Assert.Equal(expected, info.label[(int)TrainingInfoScript.Label.Info]!.text);
    }
}

/*
 * Fills one reward card from a reward and starts its pop animation. Init picks one of three looks
 * by testing the reward's goods first, then a character index above zero, and treats whatever is
 * left as an artifact. Each look sets the same icon, frame colour and label, so a later Init
 * overwrites the earlier card. The widgets and the animator must be assigned before Init runs,
 * since it uses them unchecked.
 */
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Screens;

namespace Gatebreak.Game.Stage;

/// <summary>One card of the reward reveal: the currency and its amount, a new recruit, or an artifact, framed by its colour.</summary>
public sealed class RewardItemScript : Component
{
    public UISprite sprFrame = null!;
    public UISprite sprIcon = null!;
    public UILabel labelName = null!;
    public FeedbackMotion animator = null!;

    /// <summary>Amounts of up to this many digits show whole; longer ones in the letter form.</summary>
    public const int DisplayDigits = 6;

    public RewardItem? item { get; private set; }

    public void Init(RewardItem reward)
    {
        item = reward;
        if (reward.goods != null)
        {
            sprIcon.spriteName = reward.goods.GetIconBigName();
            sprFrame.color = Darker(reward.goods.GetCostColor());
            labelName.text = reward.goods.cnt.ToDisplayString(DisplayDigits);
        }
        else if (reward.characterIndex > 0)
        {
            sprIcon.spriteName = UiAtlas.RewardRecruit;
            // The index's last digit serves as the grade: 23 gives 3 and the third colour, while
            // 20 gives 0 and falls back to the first.
            sprFrame.color = GradeColor(reward.characterIndex % 10);
            labelName.text = NameOfCharacter(reward.characterIndex);
        }
        else
        {
            sprIcon.spriteName = UiAtlas.RewardRelic;
            // A missing artifact row counts as grade 1, so the card still gets a frame.
            sprFrame.color = GradeColor(TableManager.Get<Table_ARTIFACT_DATA>(reward.artifactIndex)?.grade ?? 1);
            labelName.text = NameOfArtifact(reward.artifactIndex);
        }
        animator.Play(FeedbackMotion.Clip.RevealPop);
    }

    /// <summary>The card colours of grades 1 to 6 (the first for anything else).</summary>
    public static Color GradeColor(int grade) => grade switch
    {
        2 => GameConf.colorBg2Grade,
        3 => GameConf.colorBg3Grade,
        4 => GameConf.colorBg4Grade,
        5 => GameConf.colorBg5Grade,
        6 => GameConf.colorBg6Grade,
        _ => GameConf.colorBg1Grade,
    };

    /// <summary>
    /// Scales each channel to 45 percent, so 0.8 becomes 0.36, and forces full opacity whatever the
    /// input's alpha.
    /// </summary>
    private static Color Darker(Color c) => new(c.r * 0.45f, c.g * 0.45f, c.b * 0.45f, 1f);

    /// <summary>
    /// Goes from the barracks row to its text row; a gap at either step gives an empty name.
    /// </summary>
    private static string NameOfCharacter(int characterIndex)
    {
        Table_BARRACKS? row = TableManager.Get<Table_BARRACKS>(characterIndex);
        return row == null ? "" : TableManager.Get<Table_BARRACKS_STRING>(row.text_Name)?.Localized()?.text ?? "";
    }

    private static string NameOfArtifact(int artifactIndex)
    {
        Table_ARTIFACT_DATA? row = TableManager.Get<Table_ARTIFACT_DATA>(artifactIndex);
        return row == null ? "" : TableManager.Get<Table_ARTIFACT_STRING>(row.text_Name)?.Localized() ?? "";
    }
}

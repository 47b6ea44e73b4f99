using System.Globalization;
using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Modes.Quest;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Tests;

/// <summary>
/// The quest tab of <see cref="TestWorldOptions.WithQuests"/>: thirty quest cards over small quest rows. Quest q
/// opens for 10 × (q + 1) gold, pays q + 1 gold per cycle and level, costs q + 1 gold per level and runs 2 s per
/// cycle (never under the slot's floor of 1 + 0.3 q s) unless the test tunes it. Buffs are given up front as
/// artifacts that raise one ability by a fixed value. The list's view is the screen's width, so cards 0 to 4 can
/// be tapped where they stand.
/// </summary>
internal sealed partial class TestWorld
{
    /// <summary>Seconds of one frame of the quest world: exact in binary, so game time adds up without drift.</summary>
    public const double QuestFrame = 0.25;

    private GameObject? _questTab;

    public UIScrollList QuestScroll { get; private set; } = null!;

    /// <summary>The effect sounds played so far.</summary>
    public List<string> Sounds => Platform.Audio.playedEffects;

    private void AddQuestRows()
    {
        for (int q = 0; q < GameConf.QuestItemMax; q++)
        {
            var row = new Table_QUEST
            {
                index = QuestRules.FirstRow + q,
                quest_Title = QuestRules.FirstRow + q,
                quest_Start_Gold = Digits(10 * (q + 1)),
                quest_Reward_Gold = Digits(q + 1),
                quest_Upgrade_Gold = Digits(q + 1),
                quest_Gold_Increase = "1",
                quest_Progress_Time = 2,
            };
            _options.questTune?.Invoke(q, row);
            Add(row);
            Add(new Table_QUEST_STRING { index = QuestRules.FirstRow + q, quest_Title_String_Us = "Quest " + q, quest_Title_String_Kr = "퀘스트 " + q });
        }
        Add(new Table_UI_STRING { index = QuestButtonScript.LevelWordText, ui_String_Us = "Lv", ui_String_Kr = "레벨" });
        (GameConf.Ability ability, int value)[] buffs = _options.questBuffs;
        for (int i = 0; i < buffs.Length; i++)
        {
            var ability = new Table_ARTIFACT_PASSIVE { index = 500 + i, ability = (int)buffs[i].ability, target_Range = (int)GameConf.TargetRange.Quest };
            for (int g = 0; g < 6; g++) ability.inc_Set.Add(new Table_INC_DATA { inc_Start = buffs[i].value });
            Add(ability);
            Add(new Table_ARTIFACT_DATA { index = 600 + i, grade = 1, ability1 = 500 + i });
        }
    }

    private void StartQuests()
    {
        for (int i = 0; i < _options.questBuffs.Length; i++) Player.userPlayer._artifactList.Add(new UserArtifact(600 + i));
        Player.RefreshArtifactBuffList();
        _questTab = World.CreateObject("goTap0");
        _questTab.AddComponent<UIPanel>().depth = 35;
    }

    /// <summary>Fills the list (the quest tab opening), after the test has set up the player.</summary>
    public TestWorld OpenQuests()
    {
        QuestScroll = QuestList.Build(_questTab!, new Vector2(1920f, 304f));
        Step();
        return this;
    }

    /// <summary>The quest card of a slot.</summary>
    public QuestItemScript Quest(int slot) => Game.QuestItems().Single(i => i._idx == slot);

    /// <summary>A tap where the button stands on screen, delivered in the next frame.</summary>
    public void Tap(QuestButtonScript button) => TapOn(button);

    private static string Digits(BigInteger value) => value.ToString(CultureInfo.InvariantCulture);
}

/*
 * Turns a fixed list of Korean and English tip pairs into tooltip table rows. Build walks the list
 * once and adds a row per tip to the table set it is given, taking both the row index and the code
 * name from the tip's position. No tip carries a number of its own, so the order of the list is
 * what fixes the numbering.
 */
using Gatebreak.Game.Data;

namespace Gatebreak.DataGen.Strings;

/// <summary>The thirteen tips of the scrolling tip line, rows 7001–7013, shown in turn.</summary>
public static class TooltipStrings
{
    /// <summary>
    /// Index of the first tip itself, so the offset added to it starts at 0.
    /// </summary>
    public const int IndexBase = 7001;

    public static void Build(TableSet set)
    {
        // With i = 0 this gives row 7001 named "tip 1", and with i = 12 row 7013 named "tip 13".
        for (int i = 0; i < Tips.Count; i++)
            set.Add(new Table_TOOLTIP_STRING
            {
                index = IndexBase + i,
                code_Name = $"tip {i + 1}",
                tip_String_Kr = Tips[i].ko,
                tip_String_Us = Tips[i].en,
            });
    }

    /// <summary>
    /// Korean comes first in each pair, then English. Append new tips at the end, since one
    /// inserted earlier raises the index of those after it.
    /// </summary>
    public static IReadOnlyList<Text> Tips { get; } = new Text[]
    {
        new("퀘스트는 앞의 퀘스트를 연 뒤에만 열 수 있습니다.", "A quest can only be opened after the one before it."),
        new("물은 불에, 불은 자연에, 자연은 어둠에, 어둠은 물에 강합니다.", "Water beats fire, fire beats nature, nature beats dark, dark beats water."),
        new("강화 단계가 패시브의 해금 레벨에 닿으면 그 패시브의 효과가 두 배가 됩니다.", "When a character's upgrade reaches a passive's unlock level, that passive counts twice."),
        new("부활할 때마다 축복받는 종족이 바뀝니다. 그 종족의 공격력이 크게 오릅니다.", "Every revival blesses a new tribe, whose attack rises sharply."),
        new("최고 스테이지 100마다 플레이어 레벨이 1씩 오릅니다.", "Your player level rises by one for every 100 stages of your best stage."),
        new("25 스테이지마다 강력한 보스가 기다리고 있습니다.", "A mighty boss waits at the end of every 25 stages."),
        new("모집 목록은 30분마다 무료로 새로고침됩니다.", "The recruit list refreshes for free every 30 minutes."),
        new("같은 캐릭터 세 종류를 모으면 초월에 도전할 수 있습니다.", "Collect every member of a line to attempt transcendence."),
        new("훈련소에 맡긴 캐릭터는 게임을 꺼 두어도 훈련을 계속합니다.", "Characters at the Training Grounds keep training while the game is closed."),
        new("전장에서는 모두 레벨 1로 싸웁니다. 등급과 초월이 승패를 가릅니다.", "In the battle field everyone fights at level 1; grades and transcendence decide."),
        new("인스턴스 보스는 부활할 때마다 한 번씩 다시 소환할 수 있습니다.", "Instance bosses can be summoned once again after every revival."),
        new("고블린을 누르면 골드나 젬을 얻을 수 있습니다.", "Tap the goblin for gold or jam."),
        new("업적 보상은 젬으로 받습니다. 잊지 말고 받아 가세요!", "Achievements pay jam. Don't forget to collect!"),
    };
}

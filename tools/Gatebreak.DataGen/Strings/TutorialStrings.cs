/*
 * Writes the tutorial's spoken lines into the string table, one row per step, in Korean and
 * English. Build reads the ordered list and numbers the rows by position, so a step and its text
 * are matched only by where the text stands. The comments that split the list into groups have no
 * effect on the numbering, which runs straight on from one group to the next. Nothing is returned;
 * the rows end up in the table set passed in.
 */
using Gatebreak.Game.Data;

namespace Gatebreak.DataGen.Strings;

/// <summary>
/// The tutorial lines, row 50000 + step: the game start (steps 1–17), the speed-up (18–22), revival
/// (23–28), evolution (29–37) and artifacts (38–42). Each line talks about what the step highlights or does:
/// step 7 points at the Barracks tab button and step 12 at the Artifacts tab button before the next step
/// opens that tab; step 32 tells how the card it points at opens its details, since step 33 has already opened
/// them and points at the detail's Evolve tab.
/// </summary>
public static class TutorialStrings
{
    /// <summary>
    /// Index of step 0, which has no line: steps count from 1, so the first row written is 50001
    /// and this number itself stays unused here. That keeps the last digits of a row equal to its
    /// step, as in 50023 for step 23.
    /// </summary>
    public const int IndexBase = 50000;

    /// <summary>
    /// Adds its rows to the caller's set and keeps no state, so a second call on the same set would
    /// add the same indices again. The number of rows follows the length of the list, with no
    /// separate count to update when a line is added.
    /// </summary>
    public static void Build(TableSet set)
    {
        // The list counts from 0 and the steps from 1, hence the extra 1 in both the index and the
        // code name. Lines[0] becomes row 50001, "tutorial step 1", and Lines[41] becomes row
        // 50042, "tutorial step 42". The code name holds the step number rather than the text, so
        // rewording a line leaves it unchanged.
        for (int i = 0; i < Lines.Count; i++)
            set.Add(new Table_TUTORIAL_STRING
            {
                index = IndexBase + 1 + i,
                code_Name = $"tutorial step {i + 1}",
                ui_String_Kr = Lines[i].ko,
                ui_String_Us = Lines[i].en,
            });
    }

    /// <summary>
    /// Position is the step number, so a line added or removed in one group shifts the groups after
    /// it: one more line under the game start would move the first revival line from row 50023 to
    /// 50024, away from the step it was written for. Each entry gives Korean first, then English,
    /// and both should say the same thing. Stages and durations are typed into the sentences, so
    /// changing a rule such as StageCurves.FirstRevivalStage, which is 50, does not change the
    /// wording here.
    /// </summary>
    public static IReadOnlyList<Text> Lines { get; } = new Text[]
    {
        // Game start
        new("관문을 지키는 지휘관님, 환영합니다! 화면을 누르면 다음으로 넘어갑니다.", "Welcome, Commander of the gate! Tap anywhere to continue."),
        new("오른쪽에서 적이 몰려옵니다. 우리 캐릭터들이 관문에서 나가 알아서 싸웁니다.", "Enemies march in from the right. Your characters leave the gate and fight on their own."),
        new("적의 관문을 부수면 다음 스테이지로 나아가고, 우리 관문이 부서지면 한 스테이지 물러납니다.", "Break the enemy gate to advance a stage; if our gate breaks, you fall back one."),
        new("쓰러진 적은 골드를 남깁니다. 골드로 퀘스트와 캐릭터를 키우세요.", "Fallen enemies leave gold. Spend it to grow your quests and characters."),
        new("이것이 퀘스트입니다. 퀘스트를 열면 정해진 시간마다 골드가 들어옵니다.", "This is a quest. Once opened, it pays gold at the end of every cycle."),
        new("퀘스트의 버튼으로 퀘스트를 열고 레벨을 올립니다. 레벨이 오를수록 한 번에 받는 골드가 늘어납니다.", "Its button opens the quest and raises its level; every level adds to the gold of each cycle."),
        new("다음은 아래쪽의 병영 탭입니다. 이곳에서 캐릭터를 관리합니다.", "Next, the Barracks tab below: this is where your characters live."),
        new("병영 목록에는 지금 싸우고 있는 캐릭터들이 있습니다.", "The Barracks list shows the characters fighting for you."),
        new("이 카드가 우리 캐릭터입니다. 골드로 레벨을 올리면 더 강해집니다.", "This card is one of your characters. Level it up with gold to make it stronger."),
        new("레벨업 버튼을 빠르게 세 번 누르면 +10과 MAX 버튼이 나타납니다.", "Tap the level-up button three times quickly to bring up the +10 and MAX buttons."),
        new("대기 탭에는 쉬고 있는 캐릭터가, 모집 탭에는 새 캐릭터가 있습니다.", "The Waiting tab holds resting characters; the Recruit tab offers new ones."),
        new("옆에 있는 유물 탭도 살펴볼까요?", "Let's have a look at the Artifacts tab next to it."),
        new("유물 탭은 스테이지 250에서 열립니다. 유물은 여러 캐릭터를 한꺼번에 강하게 만듭니다.", "The Artifacts tab opens at stage 250. Artifacts strengthen many characters at once."),
        new("업적을 달성하면 젬을 받을 수 있습니다.", "Complete achievements to earn jam."),
        new("가끔 나타나는 고블린을 누르면 골드나 젬을 줍니다.", "Tap the goblin that sometimes shows up for gold or jam."),
        new("첫 부활을 마친 뒤에는 게임을 꺼 둔 동안에도 보상이 쌓입니다.", "After your first revival, rewards keep piling up while the game is closed."),
        new("그럼 관문을 지키러 가 볼까요? 행운을 빕니다!", "Now, off to defend the gate. Good luck!"),

        // Speed-up
        new("스테이지 25에 도착했습니다! 전투를 더 빠르게 하는 방법을 알려 드릴게요.", "You reached stage 25! Let's make the battles go faster."),
        new("상점의 무료 상점에서는 광고를 보고 보상을 받을 수 있습니다.", "In the shop's Free Shop you can watch ads for rewards."),
        new("2배속을 쓰면 30분 동안 게임이 두 배로 빨라집니다.", "The 2x speed item makes the game run twice as fast for 30 minutes."),
        new("이번에는 광고 없이 선물로 드릴게요!", "This time it is a gift, no ad needed!"),
        new("2배속이 시작되었습니다! 남은 시간은 화면 위쪽에 표시됩니다.", "2x speed is on! The time left is shown at the top of the screen."),

        // Revival
        new("스테이지 50에 도착했습니다! 이제 부활할 수 있습니다.", "You reached stage 50! You can revive now."),
        new("이것이 부활 버튼입니다. 진행을 되돌리는 대신 부활석을 얻습니다.", "This is the Revival button. It trades your progress for revival stones."),
        new("부활하면 골드, 퀘스트, 캐릭터 레벨은 초기화되지만 부활석, 강화, 유물은 그대로 남습니다.", "Revival resets gold, quests and character levels, but stones, upgrades and artifacts stay."),
        new("부활석으로 캐릭터를 강화하고 새로 모집하면 매번 더 멀리 나아갈 수 있습니다.", "Upgrade and recruit with the stones, and every run will take you further."),
        new("첫 부활 기념으로 영웅 그리핀을 드립니다!", "To celebrate your first revival, here is the Heroic Griffin!"),
        new("자, 부활하여 다시 출발해 봅시다!", "Now revive and set out once more!"),

        // Evolution
        new("스테이지 100에 도착했습니다! 캐릭터를 진화시키는 방법을 알려 드릴게요.", "You reached stage 100! Let's learn how to evolve characters."),
        new("진화 연습에 쓸 영웅 망자의 그림자를 드립니다.", "Here is a Heroic Shade to practise evolution with."),
        new("진화에 필요한 젬과 부활석도 함께 드립니다.", "Here are the jam and revival stones you will need as well."),
        new("받은 캐릭터는 대기 탭에 있습니다. 캐릭터의 그림을 누르면 상세 화면이 열립니다.", "The new character waits on the Waiting tab; tapping its picture opens its details."),
        new("캐릭터의 상세 화면입니다. 진화 탭에서 캐릭터를 진화시킵니다.", "Here are its details. The Evolve tab is where it evolves."),
        new("진화 탭에서 젬을 내면 한 단계 높은 등급으로 진화합니다.", "On the Evolve tab, pay jam to raise the character to the next grade."),
        new("진화한 캐릭터는 레벨 1부터 다시 시작하지만 훨씬 강합니다.", "An evolved character starts again at level 1, but it is far stronger."),
        new("훈련소에 캐릭터를 맡기면 시간이 지난 뒤 무료로 진화합니다.", "Leave a character at the Training Grounds and it evolves for free after a while."),
        new("이제 진화 버튼을 눌러 보세요!", "Now press the Evolve button!"),

        // Artifacts
        new("스테이지 250에 도착했습니다! 유물 탭이 열렸습니다.", "You reached stage 250! The Artifacts tab is open."),
        new("첫 유물로 영혼 등불을 드립니다.", "Here is your first artifact, the Soul Lantern."),
        new("발견 탭에서는 한 시간마다 새로운 유물을 젬으로 살 수 있습니다.", "On the Find tab, new artifacts are offered for jam every hour."),
        new("같은 유물을 다시 얻으면 레벨이 오르고, 세트를 모으면 추가 능력이 생깁니다.", "Getting an artifact again raises its level; collecting a set grants extra abilities."),
        new("유물로 부대를 더욱 강하게 만들어 보세요!", "Make your army even stronger with artifacts!"),
    };
}

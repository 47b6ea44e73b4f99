using static Gatebreak.DataGen.Characters.Role;
using static Gatebreak.DataGen.Characters.UniqueRule;
using static Gatebreak.Game.Data.GameConf.CharacterAttribute;
using static Gatebreak.Game.Data.GameConf.Tribe;

namespace Gatebreak.DataGen.Characters;

/// <summary>
/// Every character line of the roster. Lines 0–29 are human, 30–59 undead, 60–89 beast. Commons start at
/// grade 1, rarer lines at 2, 3 or 4; lines 15–19, 54–59 and 74–79 carry the special rules the battle
/// gives them by index. The starting three (1000001, 1000021, 1000052) are human, the tribe a new player's
/// revival bonus favours.
/// </summary>
public static class CharacterLines
{
    public static IReadOnlyList<CharacterLine> All { get; } = new CharacterLine[]
    {
        // Humans
        new(0, Human, 1, Water, Warrior, new("검사", "Swordsman"),
            new("왕국의 관문을 지키겠다고 맹세한 젊은 검사.", "A young swordsman sworn to guard the kingdom's gate.")),
        new(1, Human, 1, Nature, Archer, new("궁수", "Archer"),
            new("숲에서 자란 명사수.", "A sharpshooter raised in the deep woods.")),
        new(2, Human, 1, Fire, Mage, new("견습 마법사", "Apprentice Mage"),
            new("불꽃 마법을 익히는 중인 마법사 지망생.", "A student of flame magic, eager to prove herself.")),
        new(3, Human, 1, Dark, Guardian, new("창병", "Spearman"),
            new("긴 창으로 적의 돌격을 막아 낸다.", "Holds the line against any charge with a long spear.")),
        new(4, Human, 1, Water, Healer, new("수도사", "Acolyte"),
            new("동료의 상처를 돌보는 수도사.", "A monk who tends to the wounds of comrades.")),
        new(5, Human, 2, Fire, Archer, new("석궁병", "Crossbowman"),
            new("무거운 석궁으로 갑옷을 꿰뚫는다.", "Punches through armour with a heavy crossbow.")),
        new(6, Human, 2, Nature, Guardian, new("방패병", "Shieldbearer"),
            new("거대한 방패 뒤로 아군을 감싼다.", "Shelters the whole line behind a towering shield.")),
        new(7, Human, 2, Water, Mage, new("서리 마법사", "Frost Mage"),
            new("적을 얼려 발을 묶는다.", "Freezes foes in their tracks.")),
        new(8, Human, 3, Water, Guardian, new("성기사", "Paladin"),
            new("신앙의 힘으로 싸우는 성스러운 기사.", "A holy knight who fights with the strength of faith.")),
        new(9, Human, 3, Dark, Archer, new("저격수", "Sniper"),
            new("먼 곳에서 단 한 발로 승부를 낸다.", "Settles every fight from afar with a single shot.")),
        new(10, Human, 3, Dark, Mage, new("대마법사", "Archmage"),
            new("어둠의 주문으로 적의 발걸음을 늦춘다.", "Slows the enemy's march with shadowy incantations.")),
        new(11, Human, 4, Fire, Warrior, new("용기사", "Dragon Knight"),
            new("용의 피를 이어받은 기사.", "A knight with dragon blood in his veins.")),
        new(12, Human, 4, Nature, Assassin, new("검성", "Sword Saint"),
            new("눈보다 빠른 검을 휘두른다.", "Swings a blade faster than the eye can follow.")),
        new(13, Human, 4, Nature, Healer, new("대사제", "High Priest"),
            new("빛으로 동료의 저주와 상처를 씻어 낸다.", "Washes curses and ailments from allies with radiant light.")),
        new(15, Human, 4, Fire, Assassin, new("결투가", "Duelist"),
            new("결투장에서 한 번도 진 적이 없는 검객.", "A blade for hire who has never lost a duel."), FirstHitCritical),
        new(16, Human, 4, Fire, Mage, new("전투 마법사", "Battlemage"),
            new("갑옷을 입고 최전선에 서는 마법사.", "A mage in armour who stands on the front line."), FirstSkill),
        new(17, Human, 4, Dark, Assassin, new("그림자 암살자", "Shadow Assassin"),
            new("그림자 속에서 나타났다 사라진다.", "Steps out of the shadows and back into them."), DodgeChance),
        new(18, Human, 4, Water, Mage, new("시간술사", "Chronomancer"),
            new("시간의 흐름을 비틀어 전장을 앞당긴다.", "Bends the flow of time to hurry the battle along."), StageSkip),
        new(19, Human, 4, Water, Healer, new("수호 사제", "Guardian Priest"),
            new("쓰러지지 않는 기도로 전열을 지킨다.", "Keeps the line standing with unbroken prayer."), HealWhenHit),

        // Undead
        new(30, Undead, 1, Dark, Warrior, new("해골 병사", "Skeleton"),
            new("무덤에서 일어난 녹슨 칼의 병사.", "A soldier risen from the grave with a rusty blade.")),
        new(31, Undead, 1, Dark, Archer, new("해골 궁수", "Skeleton Archer"),
            new("뼈만 남은 손으로도 활시위를 당긴다.", "Draws a bow even with fingers of bare bone.")),
        new(32, Undead, 1, Nature, Assassin, new("구울", "Ghoul"),
            new("굶주림에 미쳐 날뛰는 시체 먹는 자.", "A corpse eater driven wild by hunger.")),
        new(33, Undead, 1, Water, Mage, new("망령", "Wraith"),
            new("차가운 한기를 내뿜는 떠도는 영혼.", "A wandering soul that breathes out bitter cold.")),
        new(34, Undead, 1, Nature, Guardian, new("좀비", "Zombie"),
            new("느리지만 좀처럼 쓰러지지 않는다.", "Slow, but it just keeps getting back up.")),
        new(35, Undead, 2, Dark, Mage, new("강령술사", "Necromancer"),
            new("죽은 자의 힘을 빌려 저주를 건다.", "Borrows the strength of the dead to lay curses.")),
        new(36, Undead, 2, Fire, Mage, new("밴시", "Banshee"),
            new("비명 소리가 불꽃이 되어 적을 태운다.", "Her scream bursts into flame among the enemy.")),
        new(37, Undead, 2, Dark, Assassin, new("흡혈귀", "Vampire"),
            new("밤의 귀족, 목덜미를 노리는 사냥꾼.", "A lord of the night who hunts for the throat.")),
        new(38, Undead, 3, Dark, Warrior, new("죽음의 기사", "Death Knight"),
            new("멸망한 왕국의 마지막 기사.", "The last knight of a fallen kingdom.")),
        new(39, Undead, 3, Water, Mage, new("리치", "Lich"),
            new("영원한 생명을 얻은 얼음의 마도사.", "A sorcerer of ice who bought eternal life.")),
        new(40, Undead, 3, Nature, Guardian, new("뼈 골렘", "Bone Golem"),
            new("수천 개의 뼈로 쌓아 올린 거인.", "A giant stacked from a thousand bones.")),
        new(41, Undead, 3, Nature, Healer, new("묘지기", "Gravekeeper"),
            new("망자를 돌보며 저주를 거두어 간다.", "Tends the dead and lifts the curses laid on them.")),
        new(42, Undead, 4, Nature, Mage, new("역병 군주", "Plague Lord"),
            new("발길이 닿는 곳마다 역병이 번진다.", "Plague spreads wherever he sets foot.")),
        new(43, Undead, 4, Fire, Warrior, new("유령 왕", "Phantom King"),
            new("불타는 왕관을 쓴 망령들의 왕.", "The king of phantoms, wearing a burning crown.")),
        new(54, Undead, 4, Water, Healer, new("영혼 인도자", "Soul Guide"),
            new("길 잃은 영혼을 다시 전장으로 이끈다.", "Leads lost souls back to the battlefield."), RevivalStage),
        new(55, Undead, 4, Dark, Assassin, new("망자의 그림자", "Shade"),
            new("형체가 없어 첫 공격은 몸을 스쳐 지나간다.", "Has no body for the first blow to find."), DodgeFirstBlow),
        new(56, Undead, 4, Fire, Mage, new("원한의 망령", "Vengeful Spirit"),
            new("원한을 품고 되살아난 분노의 영혼.", "A furious soul that returned for revenge."), FirstSkill),
        new(57, Undead, 4, Fire, Healer, new("피의 사제", "Blood Priest"),
            new("피의 의식으로 상처를 되돌린다.", "Turns back wounds with rites of blood."), HealWhenHit),
        new(59, Undead, 4, Dark, Guardian, new("저주받은 기사", "Cursed Knight"),
            new("더 강한 저주에 묶여 다른 저주가 통하지 않는다.", "Bound by a stronger curse, no other curse can take hold."), EffectImmune),

        // Beasts
        new(60, Beast, 1, Water, Assassin, new("늑대", "Wolf"),
            new("무리를 지어 사냥하는 날랜 늑대.", "A swift wolf that hunts with the pack.")),
        new(61, Beast, 1, Fire, Guardian, new("멧돼지", "Boar"),
            new("두꺼운 가죽과 엄니로 돌진한다.", "Charges with thick hide and sharp tusks.")),
        new(62, Beast, 1, Nature, Mage, new("독거미", "Venom Spider"),
            new("독을 뱉어 먹잇감을 약하게 만든다.", "Spits venom to weaken its prey.")),
        new(63, Beast, 1, Nature, Archer, new("매", "Hawk"),
            new("하늘 높이에서 깃털을 화살처럼 날린다.", "Looses feathers like arrows from high above.")),
        new(64, Beast, 1, Dark, Warrior, new("곰", "Bear"),
            new("앞발 한 번에 나무를 쓰러뜨린다.", "Fells a tree with a single swipe.")),
        new(65, Beast, 2, Fire, Mage, new("여우 주술사", "Fox Shaman"),
            new("여우불을 부리는 영리한 주술사.", "A cunning shaman who commands foxfire.")),
        new(66, Beast, 2, Water, Guardian, new("코뿔소", "Rhino"),
            new("멈추지 않는 뿔의 돌격.", "An unstoppable charge behind a great horn.")),
        new(67, Beast, 2, Nature, Healer, new("부엉이 현자", "Owl Sage"),
            new("숲의 지혜로 아픈 동료를 낫게 한다.", "Cures ailing friends with the wisdom of the forest.")),
        new(68, Beast, 4, Water, Archer, new("그리핀", "Griffin"),
            new("폭풍을 타고 나는 하늘의 왕.", "The king of the sky, riding the storm.")),
        new(69, Beast, 3, Water, Warrior, new("설인", "Yeti"),
            new("만년설 속에서 잠든 거인.", "A giant that slumbers in the eternal snow.")),
        new(70, Beast, 3, Fire, Warrior, new("사자", "Lion"),
            new("초원을 다스리는 황금 갈기의 왕.", "The golden-maned ruler of the plains.")),
        new(71, Beast, 3, Dark, Mage, new("천둥새", "Thunderbird"),
            new("날개를 펼치면 검은 번개가 친다.", "Black lightning strikes when it spreads its wings.")),
        new(72, Beast, 4, Fire, Mage, new("고대 비룡", "Ancient Wyvern"),
            new("화산 깊은 곳에서 깨어난 비룡.", "A wyvern woken in the depths of a volcano.")),
        new(74, Beast, 4, Nature, Guardian, new("대지의 수호수", "Earth Warden"),
            new("대지의 힘을 동료에게 나누어 준다.", "Shares the strength of the earth with its friends."), MaxLevel),
        new(76, Beast, 4, Dark, Assassin, new("흑표범", "Black Panther"),
            new("밤그늘 속에서 소리 없이 움직인다.", "Moves without a sound in the shade of night."), DodgeChance),
        new(77, Beast, 4, Water, Guardian, new("거북 전사", "Turtle Warrior"),
            new("단단한 등껍질이 화살을 모두 튕겨 낸다.", "Its hard shell turns every arrow aside."), DodgeRanged),
        new(78, Beast, 4, Fire, Assassin, new("도약하는 호랑이", "Leaping Tiger"),
            new("먼 거리도 한 번의 도약으로 좁힌다.", "Closes any distance in a single bound."), Leap),
        new(79, Beast, 4, Nature, Guardian, new("고대 매머드", "Ancient Mammoth"),
            new("빙하기를 견뎌 낸 끈질긴 거수.", "A stubborn giant that lived through the ice age."), LastStand),
    };

    /// <summary>The line holding a character index, or null.</summary>
    public static CharacterLine? Find(int characterIndex) =>
        All.FirstOrDefault(l => l.grades.Any(g => l.IndexOf(g) == characterIndex));
}

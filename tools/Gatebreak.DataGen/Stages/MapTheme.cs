using Gatebreak.DataGen.Characters;
using Gatebreak.Game.Data;
using static Gatebreak.DataGen.Characters.Role;
using static Gatebreak.Game.Data.GameConf.CharacterAttribute;

namespace Gatebreak.DataGen.Stages;

/// <summary>
/// A map picture (1–10) with its music number, the three common lines its waves are drawn from and the
/// boss that guards the last stage of each of its blocks. Map picture 0 is the battle field's.
/// </summary>
public sealed record MapTheme(int number, Text name, int[] enemyLines, Text bossName, Text bossInfo, Role bossRole,
    GameConf.CharacterAttribute bossAttribute)
{
    /// <summary>Map bosses are not roster characters: six-digit indices 100000 + map × 100 + 6.</summary>
    public int bossIndex => 100000 + number * 100 + 6;
}

public static class MapThemes
{
    public static IReadOnlyList<MapTheme> All { get; } = new MapTheme[]
    {
        new(1, new("푸른 초원", "Green Meadow"), new[] { 60, 61, 63 }, new("늑대왕", "Wolf King"),
            new("초원의 무리를 거느리는 거대한 늑대.", "A giant wolf that leads every pack of the meadow."), Assassin, Water),
        new(2, new("망자의 묘지", "Graveyard"), new[] { 30, 31, 32 }, new("묘지의 군주", "Lord of the Graves"),
            new("묘지의 모든 시체를 깨우는 군주.", "Wakes every corpse in the graveyard."), Warrior, Dark),
        new(3, new("산적 요새", "Bandit Fort"), new[] { 0, 1, 3 }, new("산적 두목", "Bandit Chief"),
            new("관문을 노리는 산적들의 우두머리.", "The chief of the bandits who covet the gate."), Warrior, Fire),
        new(4, new("독안개 늪", "Mist Swamp"), new[] { 62, 34, 33 }, new("늪의 마녀", "Swamp Witch"),
            new("독안개를 부르는 늙은 마녀.", "An old witch who calls up the poison mist."), Mage, Nature),
        new(5, new("얼어붙은 봉우리", "Frozen Peaks"), new[] { 64, 1, 60 }, new("서리 거인", "Frost Giant"),
            new("눈보라와 함께 내려오는 거인.", "A giant who comes down with the blizzard."), Guardian, Water),
        new(6, new("불타는 화산", "Burning Volcano"), new[] { 2, 61, 32 }, new("용암 골렘", "Lava Golem"),
            new("끓는 용암으로 만들어진 골렘.", "A golem made of boiling lava."), Guardian, Fire),
        new(7, new("저주받은 숲", "Cursed Forest"), new[] { 33, 62, 63 }, new("뒤틀린 고목", "Twisted Elder"),
            new("저주에 물든 천 년 묵은 나무.", "A thousand-year-old tree soaked in a curse."), Mage, Dark),
        new(8, new("사막 유적", "Desert Ruins"), new[] { 3, 31, 4 }, new("모래의 파라오", "Sand Pharaoh"),
            new("모래 폭풍 속에서 되살아난 왕.", "A king risen again in the sandstorm."), Mage, Fire),
        new(9, new("무너진 성채", "Ruined Citadel"), new[] { 30, 0, 64 }, new("타락한 왕", "Fallen King"),
            new("자신의 성을 무너뜨린 타락한 왕.", "The fallen king who brought down his own citadel."), Warrior, Dark),
        new(10, new("어둠의 성", "Dark Castle"), new[] { 34, 2, 61 }, new("어둠의 군주", "Dark Lord"),
            new("모든 군대를 조종하는 어둠의 군주.", "The dark lord who commands every army."), Mage, Dark),
    };

    /// <summary>The rarer lines that join the waves from stage 250 on, taken in turn.</summary>
    public static IReadOnlyList<int> RareLines { get; } = new[] { 5, 35, 65, 6, 36, 66, 7, 37, 8, 38, 69, 9, 39, 70, 10, 40, 71 };

    /// <summary>The theme of map row k (stages 25k … 25k + 24): the ten pictures in turn.</summary>
    public static MapTheme ForMapRow(int k) => All[k % All.Count];
}

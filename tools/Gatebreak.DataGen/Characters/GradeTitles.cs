namespace Gatebreak.DataGen.Characters;

/// <summary>The rank word put before a line's name at each grade, so an evolution reads as a promotion.</summary>
public static class GradeTitles
{
    private static readonly Text[] Titles =
    {
        new("", ""),
        new("", ""),
        new("숙련된 ", "Veteran "),
        new("정예 ", "Elite "),
        new("영웅 ", "Heroic "),
        new("전설의 ", "Legendary "),
        new("신화의 ", "Mythic "),
    };

    public static Text Name(Text lineName, int grade) =>
        new(Titles[grade].ko + lineName.ko, Titles[grade].en + lineName.en);
}

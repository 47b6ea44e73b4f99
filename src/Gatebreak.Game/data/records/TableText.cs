namespace Gatebreak.Game.Data;

/// <summary>
/// Which text of a string row is shown: the Korean one on a Korean device, the English one on any other.
/// Rows with two columns pick a column; rows with a per-language list take the entry of <see cref="GameConf.language"/>.
/// </summary>
internal static class TableText
{
    public static string Pick(string korean, string english) => GameConf.language == GameConf.KoreanLanguage ? korean : english;

    public static T? Pick<T>(List<T> perLanguage) where T : class =>
        GameConf.language < perLanguage.Count ? perLanguage[GameConf.language] : null;
}

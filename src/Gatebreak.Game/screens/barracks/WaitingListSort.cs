using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Screens.Barracks;

/// <summary>
/// The waiting list's three sorts. The grade sort alternates lowest first and highest first (grade, then
/// transcendence, then index); the attribute and tribe sorts list one group first and the others after it in
/// their cycle, each group in the natural order (highest grade first).
/// </summary>
public sealed class WaitingListSort
{
    private static readonly GameConf.CharacterAttribute[] AttributeCycle =
        { GameConf.CharacterAttribute.Water, GameConf.CharacterAttribute.Fire, GameConf.CharacterAttribute.Nature, GameConf.CharacterAttribute.Dark };

    private static readonly GameConf.Tribe[] TribeCycle = { GameConf.Tribe.Human, GameConf.Tribe.Undead, GameConf.Tribe.Beast };

    /// <summary>The next grade sort lists the lowest grade first.</summary>
    public bool sortAscendingOrder { get; private set; } = true;

    /// <summary>The attribute and tribe the last sorts listed first (the next ones move on by one).</summary>
    public GameConf.CharacterAttribute sortAttribute { get; private set; } = GameConf.CharacterAttribute.Water;

    public GameConf.Tribe sortTribe { get; private set; } = GameConf.Tribe.Human;

    public void SortGrade(List<BarracksWaitData> list)
    {
        int s = sortAscendingOrder ? -1 : 1;
        sortAscendingOrder = !sortAscendingOrder;
        list.Sort((x, y) =>
        {
            int c = x.grade != y.grade ? (x.grade < y.grade ? s : -s)
                : x.transcendence != y.transcendence ? (x.transcendence < y.transcendence ? s : -s)
                : x.characterIdx != y.characterIdx ? (x.characterIdx < y.characterIdx ? s : -s) : 0;
            return c;
        });
    }

    public void SortAttribute(List<BarracksWaitData> list, Func<int, Table_BARRACKS?> row)
    {
        sortAttribute = Next(AttributeCycle, sortAttribute);
        int first = Array.IndexOf(AttributeCycle, sortAttribute);
        Regroup(list, d => GroupOf(AttributeCycle, (GameConf.CharacterAttribute)(row(d.characterIdx)?.attribute ?? 0)), first, AttributeCycle.Length);
    }

    public void SortTribe(List<BarracksWaitData> list, Func<int, Table_BARRACKS?> row)
    {
        sortTribe = Next(TribeCycle, sortTribe);
        int first = Array.IndexOf(TribeCycle, sortTribe);
        Regroup(list, d => GroupOf(TribeCycle, (GameConf.Tribe)(row(d.characterIdx)?.tribe ?? 0)), first, TribeCycle.Length);
    }

    /// <summary>
    /// The first tap moves on from the starting choice: the attribute sort lists Fire first, then Nature, Dark
    /// and Water again; the tribe sort Undead, Beast, Human.
    /// </summary>
    private static T Next<T>(T[] cycle, T current) => cycle[(Array.IndexOf(cycle, current) + 1) % cycle.Length];

    /// <summary>Anything outside the named groups joins the last one (Dark, or Beast).</summary>
    private static int GroupOf<T>(T[] cycle, T value)
    {
        int i = Array.IndexOf(cycle, value);
        return i < 0 ? cycle.Length - 1 : i;
    }

    private static void Regroup(List<BarracksWaitData> list, Func<BarracksWaitData, int> group, int first, int groups)
    {
        List<BarracksWaitData> sorted = list.OrderBy(d => (group(d) - first + groups) % groups).ThenBy(d => d, Comparer<BarracksWaitData>.Default).ToList();
        list.Clear();
        list.AddRange(sorted);
    }
}

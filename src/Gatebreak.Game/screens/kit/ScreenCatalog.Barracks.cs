/*
 * Supplies the catalog entries for the barracks tab and the character detail window, with the
 * functions that bring up each of their states. A state runs in a fixed order: it changes the
 * shared player data, opens the tab or window, then selects the view or page wanted. ShowBarracks
 * does this for the tab through ShowTab, and ShowDetail does it for the window through
 * BarracksDetailScript. Both hand back the object to be looked at, or null when nothing opened.
 */
using Gatebreak.Engine.Scene;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;
using Gatebreak.Game.Prefabs;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>The showcase states of the barracks tab and the character detail.</summary>
public static partial class ScreenCatalog
{
    private static ScreenEntry BarracksTab => new("barracks", null, BarracksItemPrefab.Register, new ScreenState[]
    {
        new("roster", () => ShowBarracks(BarracksView.Barracks, null)),
        new("roster-full", () => ShowBarracks(BarracksView.Barracks, p =>
        {
            // The slots are opened before the characters are added. Take reads the roster count
            // once, before the loop adds anything, so a roster of 3 gets 6 - 3 = 3 more; one
            // already at 6 gets none.
            p.barrackSlotOpenCnt = 6;
            foreach (Table_BARRACKS row in Characters().Take(6 - p.barracksCount)) p.AddBarracksData(row.index, 0);
        })),
        new("waiting", () => ShowBarracks(BarracksView.Waiting, p =>
        {
            foreach (Table_BARRACKS row in Characters().Take(8)) p.AddBarracksWaitList(row.index, 0);
        })),
        new("find", () => ShowBarracks(BarracksView.Find, p => p.userPlayer.barracksFindListTime = Net.Constants.ServerDateNow.AddMinutes(12))),
    }, GameConf.WrapContent.Barracks, tab => BarracksTabPrefab.Build(tab, TabListSize));

    /// <summary>
    /// The last three states share the BuySell page and differ only in the view, which decides how
    /// ShowDetail obtains the character and what price it passes.
    /// </summary>
    private static ScreenEntry BarracksDetail => new("character", BarracksDetailPrefab.Path, BarracksDetailPrefab.Register, new ScreenState[]
    {
        new("details", () => ShowDetail(BarracksView.Barracks, BarracksDetailScript.Tap.DetailInfo)),
        new("skills", () => ShowDetail(BarracksView.Barracks, BarracksDetailScript.Tap.Skill)),
        new("evolve", () => ShowDetail(BarracksView.Barracks, BarracksDetailScript.Tap.Evolution)),
        new("transcend", () => ShowDetail(BarracksView.Barracks, BarracksDetailScript.Tap.Transcend)),
        new("sell", () => ShowDetail(BarracksView.Barracks, BarracksDetailScript.Tap.BuySell)),
        new("deploy", () => ShowDetail(BarracksView.Waiting, BarracksDetailScript.Tap.BuySell)),
        new("buy", () => ShowDetail(BarracksView.Find, BarracksDetailScript.Tap.BuySell)),
    });

    /// <summary>The characters of the tables a player can own.</summary>
    private static IEnumerable<Table_BARRACKS> Characters() =>
        TableManager.Get<Table_BARRACKS>().Select(kv => kv.Value).Where(r => r.tribe > 0 && r.grade > 0);

    /// <summary>
    /// A null prepare leaves the player as it stands. Otherwise it runs before the tab opens, and
    /// the view is changed last because the tab's script has to be found first.
    /// </summary>
    private static GameObject? ShowBarracks(BarracksView view, Action<PlayerData>? prepare)
    {
        prepare?.Invoke(GameManager.Instance.playerData);
        GameObject? screen = ShowTab(GameConf.WrapContent.Barracks);
        BarracksTabScript.Find()?.ChangeContent(view);
        return screen;
    }

    /// <summary>The detail of a character with the tab shown (one that transcends for that tab), upgraded a little.</summary>
    private static GameObject? ShowDetail(BarracksView view, BarracksDetailScript.Tap tap)
    {
        PlayerData p = GameManager.Instance.playerData;
        // First throws when no ownable character has the index asked for, so the table must hold
        // at least one of each kind.
        Table_BARRACKS row = tap == BarracksDetailScript.Tap.Transcend
            ? Characters().First(r => r.transcendence_Index > 0)
            : Characters().First(r => r.evolution_Index > 0);
        p.stone = 50000;
        p.medal = 500;
        BarracksDetailScript? detail;
        switch (view)
        {
            case BarracksView.Waiting:
                p.AddBarracksWaitList(row.index, 0);
                detail = BarracksDetailScript.Open(row.index, view, -1, 0, new Goods(Goods.GoodsType.Stone, 0), 0);
                break;
            case BarracksView.Find:
                // An existing offer wins over the row chosen above, which serves only when the
                // find list is empty. The price therefore comes from the grade of the offer, not
                // of that row.
                int offer = p.barracksFindList.FirstOrDefault(row.index);
                detail = BarracksDetailScript.Open(offer, view, -1, 0,
                    new Goods(Goods.GoodsType.Stone, BarracksRules.CharacterStone(CharacterTrade.GradeOf(offer))), 0);
                break;
            default:
                // The id returned here names this one owned character, while row.index names its
                // kind. Both raises and the window need the id; the other two views pass -1 in its
                // place.
                int id = p.AddBarracksData(row.index, 0);
                p.IncreaseCharacterLv(id, 24);
                p.IncreaseCharacterUpgrade(id, 3);
                detail = BarracksDetailScript.Open(row.index, view, id, 0, new Goods(Goods.GoodsType.Stone, 0), 0);
                break;
        }
        detail?.TapButtonClick(tap);
        return detail?.gameObject;
    }
}

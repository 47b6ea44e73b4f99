using System.Globalization;
using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Scene;
using Gatebreak.Game.App;
using Gatebreak.Game.Battle;
using Gatebreak.Game.Data;
using Gatebreak.Game.Prefabs;

namespace Gatebreak.Game.Stage;

/// <summary>
/// The stage controller's units: both sides' lists (entry 0 of each is that side's gate), making a unit,
/// the gates' hit points and the target queries the units ask every frame.
/// </summary>
public sealed partial class StageManager : MonoSingletonWithCreateDontDestory<StageManager>
{
    /// <summary>The kind of a pending stage change.</summary>
    public enum STAGESTEP { Back = -1, None = 0, Next = 1, NextTwo = 2, Init = 3, OfflineMode = 4 }

    /// <summary>Every unit of the player's side, its gate first.</summary>
    public readonly List<CharacterBase> player1 = new();

    /// <summary>Every unit of the enemy side, its gate first.</summary>
    public readonly List<CharacterBase> player2 = new();

    public CharacterGate? gatePlayer1;
    public CharacterGate? gatePlayer2;

    public CharacterGate? GatePlayer1 => gatePlayer1;
    public CharacterGate? GatePlayer2 => gatePlayer2;

    /// <summary>
    /// Makes one unit from "Prefab/Character/Prefab_character" + its index (or takes one of its kind back
    /// from the unit shelf) under the characters' container at scale 60, sets it up facing right for the
    /// player's side and left for any other tag, places it and files it in its side's list. Null when the
    /// resource cannot be made.
    /// </summary>
    public CharacterBase? CreateCharacter(int characterIndex, string tag, int lv, Vector3 pos, int id)
    {
        BattleContext context = BattleContext.Of(World);
        bool ally = tag == GameConf.TagPlayer1;
        CharacterBase? unit = context.unitShelf.Take(characterIndex, ally) ?? BuildCharacter(context, characterIndex);
        if (unit == null) return null;
        GameObject go = unit.gameObject;
        go.SetParent(context.characterContainer);
        go.localScale = new Vector3(FieldUnits.CharacterScale, FieldUnits.CharacterScale, 1f);
        unit.Init(characterIndex, ally ? DIR.Right : DIR.Left, lv, id, true);
        go.tag = tag;
        go.layer = BattleLayers.UnitOf(tag);
        go.localPosition = pos;
        List<CharacterBase> side = ally ? player1 : player2;
        side.Add(unit);
        OrderOf(side).Invalidate();
        return unit;
    }

    private CharacterBase? BuildCharacter(BattleContext context, int characterIndex)
    {
        CharacterPrefabs.EnsureCharacter(characterIndex);
        GameObject? go = context.feedback.CreateObject(GameConf.Path_Character + characterIndex.ToString(CultureInfo.InvariantCulture));
        if (go == null) return null;
        CharacterBase? unit = go.GetComponent<CharacterBase>();
        if (unit != null) return unit;
        Log.Error($"Resource of character {characterIndex} has no unit on it.");
        World.DestroyImmediate(go);
        return null;
    }

    /// <summary>
    /// A gate's hit points: the digit "1" followed by the digits of (level − 1)³ × the row's hit point
    /// growth, so level 1 gives 10 and a growth of 40 gives 140. Levels below 1 count as 1.
    /// </summary>
    public BigInteger GetHp(int characterIndex, int lv)
    {
        Table_BARRACKS? row = TableManager.Get<Table_BARRACKS>(characterIndex);
        BigInteger step = Math.Max(lv, 1) - 1;
        BigInteger x = step * step * step * (row?.hp_Inc ?? 0);
        if (x.Sign < 0) x = BigInteger.Negate(x);
        return BigInteger.Parse("1" + x.ToString(CultureInfo.InvariantCulture), CultureInfo.InvariantCulture);
    }

    /// <summary>The nearest opposing unit in front of the unit within the range that can be attacked (gates included).</summary>
    public CharacterBase? GetFrontCharacter(CharacterBase? standardCb, float range)
    {
        if (standardCb == null) return null;
        return OrderOf(OtherSide(standardCb)).NearestInFront(standardCb.tr_anchor.localPosition.X, (int)standardCb.dir, range);
    }

    private FieldOrder? _order1, _order2;

    /// <summary>A side's units in their order along the field, for the front query; told of every unit made
    /// for the side and of the side cleared.</summary>
    private FieldOrder OrderOf(List<CharacterBase> side) => side == player1
        ? _order1 ??= new FieldOrder(player1, World.Time)
        : _order2 ??= new FieldOrder(player2, World.Time);

    /// <summary>The most hurt unit of the own side in front within range (not gates, not dead); the unit itself when none is hurt.</summary>
    public CharacterBase? GetHealCharacter(CharacterBase? standardCb, float range)
    {
        if (standardCb == null) return null;
        List<CharacterBase> own = OwnSide(standardCb);
        CharacterBase best = standardCb;
        Amount bestMissing = Amount.Zero;
        float x = standardCb.tr_anchor.localPosition.X;
        int facing = (int)standardCb.dir;
        for (int i = 0; i < own.Count; i++)
        {
            CharacterBase u = own[i];
            if (u.IsGate || u.state == CharacterBase.ACTIONSTATE.Dead) continue;
            float d = x - u.tr_anchor.localPosition.X;
            if (MathF.Abs(d) > range || !InFront(d, facing)) continue;
            Amount missing = u.finalHp - u.curHp;
            if (missing > bestMissing)
            {
                best = u;
                bestMissing = missing;
            }
        }
        return best;
    }

    /// <summary>The farthest unit of the own side in front that carries a status effect (any range); the unit itself when none does.</summary>
    public CharacterBase? GetRecoverCharacter(CharacterBase? standardCb, float range)
    {
        if (standardCb == null) return null;
        List<CharacterBase> own = OwnSide(standardCb);
        CharacterBase best = standardCb;
        float bestDistance = 0f;
        float x = standardCb.tr_anchor.localPosition.X;
        int facing = (int)standardCb.dir;
        for (int i = 0; i < own.Count; i++)
        {
            CharacterBase u = own[i];
            if (u.IsGate || !u.IsNeedRecover) continue;
            float d = x - u.tr_anchor.localPosition.X;
            if (!InFront(d, facing)) continue;
            float distance = MathF.Abs(d);
            if (distance > bestDistance)
            {
                best = u;
                bestDistance = distance;
            }
        }
        return best;
    }

    /// <summary>u stands in front of s when s faces left and u is left of it, or s faces right and u is right of it (d = x(s) − x(u)).</summary>
    private static bool InFront(float d, int facing) => (d > 0f && facing == -1) || (d < 0f && facing == 1);

    private List<CharacterBase> OwnSide(CharacterBase s) => s.isAlly ? player1 : player2;

    private List<CharacterBase> OtherSide(CharacterBase s) => s.isAlly ? player2 : player1;
}

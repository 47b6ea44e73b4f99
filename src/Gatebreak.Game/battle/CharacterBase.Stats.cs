using System.Numerics;
using Gatebreak.Engine.Logging;
using Gatebreak.Game.Data;
using Gatebreak.Game.Player;

namespace Gatebreak.Game.Battle;

/// <summary>
/// The unit's final stats: computed from its row, its level and, for the player's own characters, the
/// roster record and the player's buffs, whenever the unit is set up; everything else only reads them.
/// </summary>
public partial class CharacterBase
{
    protected int _id = -1;
    protected int _lv = 1;
    protected int _transcendence;
    protected UserBarrack? _bd;
    protected int _attribute;
    protected Amount _curHp;

    protected BigInteger _addAtt, _addHp, _addPsDef, _addMagicDef;
    protected int _addAttSpeed, _addMoveSpeed, _addRange, _addCriDamagePer;
    protected float _addCritical, _addRevivalTime, _addMotion;

    // What a blow and the hit points work with, held as amounts so the common blow allocates nothing.
    protected Amount _finalAtt, _finalSkillAtt, _finalCriAtt, _finalSkillCriAtt;
    protected Amount _finalHp, _finalPsDef, _finalMagicDef;
    protected float _finalAttSpeed, _finalMoveSpeed;
    protected int _finalRange;
    protected float _finalCritical, _finalCriDamagePer, _finalRevivalTime, _finalMotion;

    public int ID => _id;
    public int level => _lv;
    public UserBarrack? bd => _bd;
    public Amount curHp { get => _curHp; set => _curHp = value; }
    public BigInteger addAtt => _addAtt;
    public BigInteger addHp => _addHp;
    public BigInteger addPsDef => _addPsDef;
    public BigInteger addMagicDef => _addMagicDef;
    public int addAttSpeed => _addAttSpeed;
    public int addMoveSpeed => _addMoveSpeed;
    public int addRange => _addRange;
    public int addCriDamagePer => _addCriDamagePer;
    public float addCritical => _addCritical;
    public float addRevivalTime => _addRevivalTime;
    public float addMotion => _addMotion;
    public Amount finalAtt => _finalAtt;
    public Amount finalSkillAtt => _finalSkillAtt;
    public Amount finalCriAtt => _finalCriAtt;
    public Amount finalSkillCriAtt => _finalSkillCriAtt;
    public Amount finalHp => _finalHp;
    public Amount finalPsDef => _finalPsDef;
    public Amount finalMagicDef => _finalMagicDef;
    public float finalAttSpeed => _finalAttSpeed;
    public float finalMoveSpeed => _finalMoveSpeed;
    public int finalRange => _finalRange;
    public float finalCritical => _finalCritical;
    public float finalCriDamagePer => _finalCriDamagePer;
    public float finalRevivalTime => _finalRevivalTime;
    public float finalMotion => _finalMotion;

    public bool IsGate => _characterIndex == GameConf.GateTableNum;
    public bool isAlly => gameObject.tag == GameConf.TagPlayer1;

    /// <summary>The hit points missing.</summary>
    public Amount remainingHp => _finalHp - _curHp;

    /// <summary>The share of hit points left, 0 when either amount is 0.</summary>
    public float HpPercent => BigRatio.Of(_curHp, _finalHp);

    /// <summary>The roster record's transcendence for a roster character, else the unit's own, 0–2.</summary>
    public int transcendence
    {
        get
        {
            if (_bd != null) return _transcendence = _bd.transcendence;
            return Math.Clamp(_transcendence, 0, 2);
        }
    }

    /// <summary>The unit's element; 0 takes the row's (and keeps it).</summary>
    public int attribute
    {
        get
        {
            if (_attribute == 0) _attribute = table?.attribute ?? 0;
            return _attribute;
        }
        set => _attribute = value;
    }

    // Values for the character screens: the row's own numbers, without growth or buffs.
    public BigInteger showAtt => table?.attValue ?? 0;
    public BigInteger showHp => table?.hpValue ?? 0;
    public BigInteger showPsDef => table?.psDefValue ?? 0;
    public BigInteger showMagicDef => table?.magicDefValue ?? 0;
    public int showAttSpeed => (int)attSpeed;
    public int showMoveSpeed => (int)MathF.Floor(moveSpeed * 0.01f);
    public int showRange => range;
    public int showCritical => (int)MathF.Floor(critical * 0.01f);
    public int showCriDamagePer => (int)MathF.Floor(criDamagePer * 0.01f);
    public float showRevivalTime => revivalTime;
    public float showMotion => motion;

    /// <summary>Sets the row and roster id; a roster character takes its level from its record.</summary>
    public void SetCharacterData(int index, int lv, int id)
    {
        _characterIndex = index;
        _id = id;
        if (id >= 0)
        {
            _bd = Host.playerData.GetBarracksData(id);
            if (_bd != null) lv = _bd.lv;
            else Log.Error($"No roster character {id} for unit {index}.");
        }
        else _bd = null;
        _lv = Math.Max(1, lv);
        if (index > 0) SetData();
    }

    /// <summary>Stores a non-roster unit's transcendence; above 0 the mark shows and the stats are computed again.</summary>
    public void SetTranscendence(int value)
    {
        _transcendence = value;
        if (transcendence <= 0) return;
        ShowTranscendenceMark();
        SetData();
    }

    /// <summary>Computes every final stat and refills the hit points.</summary>
    public void SetData()
    {
        Table_BARRACKS? row = table;
        if (row == null)
        {
            Log.Error($"No character row {_characterIndex}: the unit keeps its stats.");
            return;
        }
        int a = tableAttActive?.att_Skill_Damage_Value ?? 0;
        int s = tableSkillAttActive?.att_Skill_Damage_Value ?? 0;
        float offset = World.Platform.Random.Range(-0.01f, 0.01f);
        if (_id >= 0 && _bd != null) SetRosterStats(row, a, s, offset);
        else SetLevelStats(row, a, s, offset);
        _curHp = _finalHp;
    }

    /// <summary>
    /// Another unit's level growth is cubic: level³ × the row's growth, and its transcendence multiplies
    /// the normal attack, hit points and defences only. Critical hits grow by (level − 1) × level², so an
    /// enemy's critical hits grow more slowly than its normal ones.
    /// </summary>
    private void SetLevelStats(Table_BARRACKS row, int a, int s, float offset)
    {
        BigInteger l = _lv, l3 = l * l * l, x = transcendence + 1;
        BigInteger criLevel = Math.Max(1, _lv - 1) * l * l;
        BigInteger baseAtt = row.attValue;
        _finalAtt = (baseAtt + l3 * Nearest(a * 0.01f * row.att_Inc)) * x;
        _finalSkillAtt = baseAtt + l3 * Nearest(s * 0.01f * row.att_Inc);
        _finalCriAtt = baseAtt + criLevel * Nearest((a * 0.01f + criDamagePer * 0.0001f) * row.att_Inc);
        _finalSkillCriAtt = baseAtt + criLevel * Nearest((s * 0.01f + criDamagePer * 0.0001f) * row.att_Inc);
        _finalHp = (row.hpValue + l3 * row.hp_Inc) * x;
        _finalPsDef = (row.psDefValue + l3 * row.ps_Def_Inc) * x;
        _finalMagicDef = (row.magicDefValue + l3 * row.magic_Def_Inc) * x;
        _finalAttSpeed = attSpeed * 0.01f + offset;
        _finalMoveSpeed = moveSpeed * 0.01f * 0.034f;
        _finalRange = range;
        _finalCritical = critical * 0.01f;
        _finalCriDamagePer = (float)Nearest(criDamagePer * 0.0001f);
        _finalRevivalTime = revivalTime * 0.01f;
        _finalMotion = motion;
    }

    /// <summary>
    /// A roster character grows linearly with level + upgrade, and its buffs (passives, artifacts, the
    /// revival tribe bonus) raise every stat; each hundred stages cost it a little critical chance and
    /// revival speed.
    /// </summary>
    private void SetRosterStats(Table_BARRACKS row, int a, int s, float offset)
    {
        PlayerData player = Host.playerData;
        UserBarrack bd = _bd!;
        int tribe = row.tribe, id = _id;
        BigInteger g = bd.lv + bd.upgrade, x = bd.transcendence + 1;
        BigInteger baseAtt = row.attValue;
        int pa = player.GetPassiveBuff(GameConf.Ability.Att, tribe, id);
        int b = player.GetArtifactBuff(GameConf.Ability.Att, tribe) + player.GetRevivalBuff(GameConf.Ability.Att, tribe);
        int d = criDamagePer + player.GetPassiveBuff(GameConf.Ability.CriDamage, tribe, id)
                + player.GetArtifactBuff(GameConf.Ability.CriDamage, tribe);
        BigInteger growth = g * (pa + row.att_Inc);
        BigInteger normalShare = Nearest(row.att_Inc * a * 0.01f), skillShare = Nearest(row.att_Inc * s * 0.01f);

        _addAtt = growth * (b + Nearest(a * 0.01f)) - normalShare;
        _finalAtt = (baseAtt + _addAtt) * x;
        _finalSkillAtt = (baseAtt + growth * (b + Nearest(s * 0.01f)) - skillShare) * x;
        _finalCriAtt = (baseAtt + growth * (b + Nearest(d * 0.0001f + a * 0.01f)) - normalShare) * x;
        _finalSkillCriAtt = (baseAtt + growth * (b + Nearest(d * 0.0001f + s * 0.01f)) - skillShare) * x;

        _addHp = Growth(g, row.hp_Inc, GameConf.Ability.Hp, player, tribe, id);
        _finalHp = (row.hpValue + _addHp) * x;
        _addPsDef = Growth(g, row.ps_Def_Inc, GameConf.Ability.PsDef, player, tribe, id);
        _finalPsDef = (row.psDefValue + _addPsDef) * x;
        _addMagicDef = Growth(g, row.magic_Def_Inc, GameConf.Ability.MagicDef, player, tribe, id);
        _finalMagicDef = (row.magicDefValue + _addMagicDef) * x;

        _addAttSpeed = player.GetTotalBuffValue(GameConf.Ability.AttSpeed, tribe, id);
        _finalAttSpeed = MathF.Max(0.1f, (attSpeed - _addAttSpeed) * 0.01f) + offset;
        _addMoveSpeed = player.GetTotalBuffValue(GameConf.Ability.Speed, tribe, id);
        _finalMoveSpeed = MathF.Min(2f * moveSpeed, (moveSpeed + _addMoveSpeed) * 0.01f) * 0.034f;
        _addRange = player.GetTotalBuffValue(GameConf.Ability.Range, tribe, id);
        _finalRange = row.range_Type == 2 ? Math.Min(range + 700, range + _addRange) : range;

        int hundreds = (int)MathF.Floor(Host.stageNum * 0.01f);
        _addCritical = player.GetTotalBuffValue(GameConf.Ability.Critical, tribe, id) - hundreds;
        _finalCritical = (critical + _addCritical) * 0.01f;
        _addCriDamagePer = player.GetTotalBuffValue(GameConf.Ability.CriDamage, tribe, id);
        _finalCriDamagePer = (criDamagePer + _addCriDamagePer) * 0.0001f;
        _addRevivalTime = player.GetTotalBuffValue(GameConf.Ability.Revial, tribe, id) - 10 * hundreds;
        _finalRevivalTime = MathF.Max(1f, (revivalTime - _addRevivalTime) * 0.01f);
        _addMotion = player.GetTotalBuffValue(GameConf.Ability.Motion, tribe, id);
        _finalMotion = MathF.Min(2f * motion, motion + _addMotion * 0.0001f);
    }

    /// <summary>G × (growth + passive) × the artifact factor (at least 1), less one level's growth.</summary>
    private static BigInteger Growth(BigInteger g, int inc, GameConf.Ability ability, PlayerData player, int tribe, int id) =>
        g * (inc + player.GetPassiveBuff(ability, tribe, id)) * Math.Max(1, player.GetArtifactBuff(ability, tribe)) - inc;

    /// <summary>The integer nearest to a single-precision value, halves to even.</summary>
    internal static BigInteger Nearest(float value) => new(MathF.Round(value, MidpointRounding.ToEven));
}

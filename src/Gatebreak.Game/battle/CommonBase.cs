using Gatebreak.Engine.Scene;
using Gatebreak.Engine.Skeleton;
using Gatebreak.Game.Data;

namespace Gatebreak.Game.Battle;

/// <summary>
/// Everything on the battle field that belongs to a character row: the fighting units and their
/// projectiles. It ties the object to its <see cref="Table_BARRACKS"/> row and gives it a facing.
/// </summary>
public abstract class CommonBase : Component
{
    protected int _characterIndex;
    protected DIR _dir = DIR.Right;
    private SkeletonAnimation? _animation;
    private Table_BARRACKS? _table;
    private int _tableIndex = int.MinValue;

    public int characterIndex
    {
        get => _characterIndex;
        set => _characterIndex = value;
    }

    public DIR dir => _dir;

    /// <summary>The object's skeletal animation, looked up on first use.</summary>
    public SkeletonAnimation? animation => _animation != null && !_animation.destroyed
        ? _animation
        : _animation = gameObject.GetComponentInChildren<SkeletonAnimation>(includeInactive: true);

    /// <summary>The row of <see cref="characterIndex"/> (rows never change, so the lookup is kept per index).</summary>
    public Table_BARRACKS? table
    {
        get
        {
            if (_tableIndex != _characterIndex)
            {
                _tableIndex = _characterIndex;
                _table = TableManager.Get<Table_BARRACKS>(_characterIndex);
            }
            return _table;
        }
    }

    public int attIndex => table?.att_Normal ?? 0;
    public int skillAttIndex => table?.att_Skill ?? 0;
    public Table_BARRACKS_ACTIVE? tableAttActive => ActiveRow(attIndex, ref _attRow, ref _attRowIndex);
    public Table_BARRACKS_ACTIVE? tableSkillAttActive => ActiveRow(skillAttIndex, ref _skillRow, ref _skillRowIndex);
    public int transcendenceIndex => table?.transcendence_Index ?? 0;
    public Table_BARRACKS_TRANSCENDENCE? tableTranscendence => TableManager.Get<Table_BARRACKS_TRANSCENDENCE>(transcendenceIndex);

    public int att => (int)(table?.attValue ?? 0);
    public int hp => (int)(table?.hpValue ?? 0);
    public int psDef => (int)(table?.psDefValue ?? 0);
    public int magicDef => (int)(table?.magicDefValue ?? 0);
    public float critical => table?.critical ?? 0;
    public int criDamagePer => table?.critical_Bonus ?? 0;
    public float attSpeed => table?.att_Speed ?? 0f;
    public float revivalTime => table?.revival_Time ?? 0;
    public int range => table?.range ?? 0;
    public float moveSpeed => table?.move_Speed ?? 0f;
    public float motion => 1f;

    private Table_BARRACKS_ACTIVE? _attRow, _skillRow;
    private int _attRowIndex = int.MinValue, _skillRowIndex = int.MinValue;

    private static Table_BARRACKS_ACTIVE? ActiveRow(int index, ref Table_BARRACKS_ACTIVE? row, ref int rowIndex)
    {
        if (rowIndex != index)
        {
            rowIndex = index;
            row = index == 0 ? null : TableManager.Get<Table_BARRACKS_ACTIVE>(index);
        }
        return row;
    }

    /// <summary>Stores the facing and mirrors the skeleton: facing left shows it mirrored.</summary>
    public void SetDir(DIR facing)
    {
        _dir = facing;
        SkeletonAnimation? anim = animation;
        if (anim != null) anim.flipX = facing == DIR.Left;
    }

    public virtual void Flip()
    {
        SkeletonAnimation? anim = animation;
        if (anim != null) anim.flipX = !anim.flipX;
    }
}

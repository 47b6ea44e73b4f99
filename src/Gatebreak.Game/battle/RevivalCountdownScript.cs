using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;

namespace Gatebreak.Game.Battle;

/// <summary>
/// The whole seconds until a fallen ally is back, shown on a dark marker on the ground where it fell, under the
/// line the units stand on and their HP bars, so it reads as the fallen unit's and never as a standing ally's.
/// Hidden while its ally fights; it goes with its ally. The counts of allies fallen at one spot (the front line)
/// stand one above the other, the first made lowest.
/// </summary>
public sealed class RevivalCountdownScript : Component
{
    public const string Path = "Prefab/UI/Prefab_RevivalCountdown";

    /// <summary>The ground marker the count is printed on.</summary>
    public static readonly Vector2 MarkerSize = new(76f, 36f);

    /// <summary>How far below the fallen unit's feet the marker's centre lies: clear of the HP bars (19 under the feet) and above the bottom panel (56 under them).</summary>
    public const float Below = 38f;

    /// <summary>Room between two counts stacked at one spot.</summary>
    public const float Gap = 4f;

    public UILabel label = null!;
    public UISprite marker = null!;

    private CharacterBase? _unit;
    private BattleContext? _context;
    private int _shown = -1;

    public CharacterBase? unit => _unit;

    /// <summary>What the count covers: its marker, or its digits' line where that is taller.</summary>
    private Vector2 extent => Vector2.Max(MarkerSize, label.size);

    public void Init(CharacterBase fallen)
    {
        _unit = fallen;
        _context ??= BattleContext.Of(World);
        gameObject.localScale = Vector3.One;
        Refresh();
    }

    protected override void LateUpdate()
    {
        if (_unit == null || _unit.destroyed)
        {
            World.Destroy(gameObject);
            return;
        }
        Refresh();
    }

    private void Refresh()
    {
        if (_unit == null) return;
        float? left = _unit.revivalSecondsLeft;
        int seconds = left is float s ? Math.Max(1, (int)MathF.Ceiling(s)) : 0;
        if (seconds != _shown)
        {
            _shown = seconds;
            label.text = seconds > 0 ? seconds.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
            marker.gameObject.SetActive(seconds > 0);
        }
        if (seconds == 0) return;
        Vector3 camera = (_context ??= BattleContext.Of(World)).host.cameraLocalPosition;
        gameObject.localPosition = ClearOfEarlierCounts(_unit.gameObject.localPosition - camera + new Vector3(0f, -Below, 0f));
    }

    /// <summary>
    /// Lifts the count above every count it would cover that was made before it. Those are its earlier siblings,
    /// and their LateUpdate placed them already this frame.
    /// </summary>
    private Vector3 ClearOfEarlierCounts(Vector3 at)
    {
        IReadOnlyList<GameObject>? siblings = gameObject.parent?.children;
        if (siblings == null) return at;
        Vector2 size = extent;
        for (bool lifted = true; lifted;)
        {
            lifted = false;
            for (int i = 0; i < siblings.Count && siblings[i] != gameObject; i++)
            {
                // most siblings are put-away pool objects: the cheap test first
                if (!siblings[i].activeSelf || siblings[i].GetComponent<RevivalCountdownScript>() is not { _shown: > 0 } earlier) continue;
                Vector3 other = siblings[i].localPosition;
                Vector2 apart = (size + earlier.extent) * 0.5f;
                // the same sum as the lift below, so a count once lifted clear is clear
                float clear = other.Y + apart.Y + Gap;
                if (MathF.Abs(other.X - at.X) >= apart.X || at.Y >= clear || at.Y <= other.Y - apart.Y) continue;
                at.Y = clear;
                lifted = true;
            }
        }
        return at;
    }
}

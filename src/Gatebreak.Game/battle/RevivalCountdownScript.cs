using System.Numerics;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;

namespace Gatebreak.Game.Battle;

/// <summary>
/// The whole seconds until a fallen ally is back, shown above where it fell, so the player sees that the
/// unit is only down for a while and when it returns. Blank while its ally fights; it goes with its ally.
/// </summary>
public sealed class RevivalCountdownScript : Component
{
    public const string Path = "Prefab/UI/Prefab_RevivalCountdown";

    /// <summary>How far above the fallen unit's feet the count stands.</summary>
    public const float Above = 140f;

    public UILabel label = null!;

    private CharacterBase? _unit;
    private BattleContext? _context;
    private int _shown = -1;

    public CharacterBase? unit => _unit;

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
        }
        if (seconds == 0) return;
        Vector3 camera = (_context ??= BattleContext.Of(World)).host.cameraLocalPosition;
        gameObject.localPosition = _unit.gameObject.localPosition - camera + new Vector3(0f, Above, 0f);
    }
}

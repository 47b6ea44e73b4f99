using Gatebreak.Engine.Scene;

namespace Gatebreak.Engine.UI;

/// <summary>
/// An on/off tap area. Toggles that share a non-zero <see cref="group"/> in a world are exclusive: turning one on
/// turns the others off. A tap turns a lone toggle over and turns a grouped one on (a grouped toggle that is on
/// stays on). Every change of value runs the <see cref="onChange"/> handlers.
/// </summary>
public class UIToggle : UICollider
{
    private bool _value;
    private GameObject? _checkmark;

    public List<Action> onChange { get; } = new();

    /// <summary>0: no group.</summary>
    public int group { get; set; }

    /// <summary>Shown while the toggle is on (a check mark or a selected tab picture).</summary>
    public GameObject? checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            _checkmark?.SetActive(_value);
        }
    }

    /// <summary>The toggle whose handlers are running.</summary>
    public static UIToggle? current { get; private set; }

    public bool value
    {
        get => _value;
        set => Set(value, true);
    }

    public void Set(bool on, bool notify)
    {
        if (_value == on) return;
        _value = on;
        _checkmark?.SetActive(on);
        if (on && group != 0) TurnOffOthers(notify);
        if (!notify) return;
        UIToggle? outer = current;
        current = this;
        try
        {
            HandlerList.Invoke(onChange, name);
        }
        finally
        {
            current = outer;
        }
    }

    protected internal override void OnTap()
    {
        if (group != 0) value = true;
        else value = !value;
    }

    private void TurnOffOthers(bool notify)
    {
        // A fresh list: an onChange handler of another toggle may turn a toggle on and come back here.
        var others = new List<UIToggle>();
        World.FindObjectsOfType(others);
        foreach (UIToggle other in others)
            if (other != this && other.group == group && other._value) other.Set(false, notify);
    }
}

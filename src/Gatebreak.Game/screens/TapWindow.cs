using System.Collections;
using Gatebreak.Engine.Routines;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Screens;

/// <summary>
/// The taps-in-a-row rule of a row's level buttons (the roster cards and the quest rows): every tap counts and
/// restarts the wait, the tap after <c>expandAfter</c> in one window opens the expanded set, and the wait running
/// out closes it and starts the count again. The window also closes whenever it is cut short (the row refilled,
/// maxed, or back on the screen after its routines stopped with it), so taps from before never count towards
/// the next opening.
/// </summary>
public sealed class TapWindow
{
    private readonly Component _owner;
    private readonly string _routine;
    private readonly int _expandAfter;
    private readonly Wait _wait;
    private readonly Action _expand, _collapse;

    public TapWindow(Component owner, string routine, int expandAfter, Wait wait, Action expand, Action collapse)
    {
        _owner = owner;
        _routine = routine;
        _expandAfter = expandAfter;
        _wait = wait;
        _expand = expand;
        _collapse = collapse;
    }

    /// <summary>Taps in the current window.</summary>
    public int count { get; private set; }

    public void Tap()
    {
        count++;
        if (count > _expandAfter) _expand();
        _owner.StopRoutine(_routine);
        _owner.StartRoutine(_routine, CloseAfterTheWait());
    }

    /// <summary>Ends the window: the count starts again from none and the row shows its single button.</summary>
    public void Close()
    {
        _owner.StopRoutine(_routine);
        count = 0;
        _collapse();
    }

    /// <summary>
    /// For the row's <c>OnEnable</c>: a row back on the screen after leaving it had its wait stopped with it,
    /// so a window still counting taps was cut short and closes now.
    /// </summary>
    public void CloseIfCutShort()
    {
        if (count > 0) Close();
    }

    private IEnumerator CloseAfterTheWait()
    {
        yield return _wait;
        Close();
    }
}

using System.Numerics;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Screens.Kit;

/// <summary>
/// A window's prefab: its path, its size and the prefabs it shows inside it, which register with it. Its build
/// frames the window with <see cref="Frame"/> (an empty title, for the window's script to fill) and places its
/// pieces in the frame's body.
/// </summary>
public sealed class WindowPrefab
{
    private readonly Action<GameObject> _build;
    private readonly Action[] _inside;

    /// <param name="inside">The registrations of the prefabs the window makes inside itself.</param>
    public WindowPrefab(string path, Vector2 size, Action<GameObject> build, params Action[] inside)
    {
        this.path = path;
        this.size = size;
        _build = build;
        _inside = inside;
    }

    public string path { get; }
    public Vector2 size { get; }

    public void Register()
    {
        foreach (Action register in _inside) register();
        Resources.RegisterPrefab(path, _build);
    }

    /// <summary>The window's dim, plate, title and close button on its root (<see cref="Ui.Window"/>).</summary>
    public WindowFrame Frame(GameObject root) => Ui.Window(root, size, "");
}

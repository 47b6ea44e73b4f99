using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Ui;

namespace Gatebreak.Game.Prefabs;

/// <summary>The pieces every window prefab is built from: sprites of the UI atlas, outlined labels and buttons.</summary>
internal static class UiBuild
{
    public static GameObject Child(GameObject parent, string name, Vector2 at)
    {
        GameObject go = parent.World.CreateObject(name, parent);
        go.localPosition = new Vector3(at, 0f);
        return go;
    }

    public static UISprite Sprite(GameObject go, string sprite, Vector2 size, int depth, Color? color = null, bool sliced = false)
    {
        UISprite s = go.AddComponent<UISprite>();
        s.atlas = UiAtlas.Name;
        s.spriteName = sprite;
        s.type = sliced ? UISprite.Type.Sliced : UISprite.Type.Simple;
        s.SetSize(size.X, size.Y);
        s.depth = depth;
        if (color is Color c) s.color = c;
        return s;
    }

    /// <summary>White (or the given colour) text with a dark outline, readable on any plate or art.</summary>
    public static UILabel Label(GameObject parent, string name, Vector2 at, float fontSize, int depth, Color? color = null)
    {
        UILabel label = Child(parent, name, at).AddComponent<UILabel>();
        label.fontSize = fontSize;
        label.depth = depth;
        label.color = color ?? UiPalette.Text;
        label.outlineColor = UiPalette.TextOutline;
        label.outlineWidth = 3f;
        return label;
    }

    /// <summary>A full-screen dim that also takes the taps meant for what lies under the window.</summary>
    public static void Dim(GameObject parent)
    {
        GameObject dim = Child(parent, "Dim", Vector2.Zero);
        Sprite(dim, UiAtlas.Dim, new Vector2(2400f, 1400f), 0, UiPalette.Dim);
        dim.AddComponent<UICollider>();
    }
}

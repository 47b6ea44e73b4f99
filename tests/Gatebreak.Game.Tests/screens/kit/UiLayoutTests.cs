using System.Numerics;
using Gatebreak.Engine.Platform;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Tests.Screens.Kit;

/// <summary>
/// A row keeps the widget and label it found on each child from frame to frame, and leaves its children be while
/// nothing changed; whatever changes on a child after the first frame (its size, a widget or label it gains, its
/// place among the others, its position set from elsewhere) shows in the next.
/// </summary>
public sealed class UiLayoutTests
{
    private const float Box = 300f, Gap = 10f;

    public static TheoryData<string> Changes => new() { "a grows", "b gains a widget", "b gains a label", "b moves to the end", "a loses its widget", "a is moved away", "nothing" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangeOfAChildAfterTheFirstFrameShowsInTheNext(string change)
    {
        var platform = new HeadlessPlatform();
        var world = new World(platform);
        GameObject row = world.CreateObject("row");
        row.AddComponent<UISprite>().SetSize(Box, 40f);
        row.AddComponent<UiLayout>().gap = Gap;
        GameObject a = Child(world, row, "a", 50f), b = Child(world, row, "b", null), c = Child(world, row, "c", 50f);
        world.Step();
        Assert.Equal(Expected(50f, 0f, 50f), Xs(a, b, c));

        (float[] expected, GameObject[] order) = change switch
        {
            "a grows" => Do(() => a.GetComponent<UISprite>()!.SetSize(100f, 20f), Expected(100f, 0f, 50f), a, b, c),
            "b gains a widget" => Do(() => b.AddComponent<UISprite>().SetSize(30f, 20f), Expected(50f, 30f, 50f), a, b, c),
            "b gains a label" => Do(() => b.AddComponent<UILabel>().pivot = Vector2.Zero, Expected(50f, 0f, 50f), a, b, c),
            "b moves to the end" => Do(() => { b.SetParent(null); b.SetParent(row); }, Expected(50f, 50f, 0f), a, c, b),
            "a loses its widget" => Do(() => world.DestroyImmediate(a.GetComponent<UISprite>()), Expected(0f, 0f, 50f), a, b, c),
            "a is moved away" => Do(() => a.localPosition = new Vector3(999f, 5f, 0f), Expected(50f, 0f, 50f), a, b, c),
            _ => Do(() => { }, Expected(50f, 0f, 50f), a, b, c),
        };
        platform.Clock.Advance(1 / 30.0);
        world.Step();

        Assert.Equal(expected, Xs(order));
        Assert.All(order, o => Assert.Equal(0f, o.localPosition.Y));
        if (b.GetComponent<UILabel>() is UILabel label) Assert.Equal(new Vector2(0.5f, 0.5f), label.pivot);
    }

    private static (float[], GameObject[]) Do(Action change, float[] expected, params GameObject[] order)
    {
        change();
        return (expected, order);
    }

    private static GameObject Child(World world, GameObject row, string name, float? width)
    {
        GameObject go = world.CreateObject(name, row);
        if (width is float w) go.AddComponent<UISprite>().SetSize(w, 20f);
        return go;
    }

    /// <summary>The centres of a row of children of these widths, centred as a group in the box.</summary>
    private static float[] Expected(params float[] widths)
    {
        float along = (Box - widths.Sum() - Gap * (widths.Length - 1)) / 2f;
        var xs = new float[widths.Length];
        for (int i = 0; i < widths.Length; i++)
        {
            xs[i] = -Box / 2f + along + widths[i] / 2f;
            along += widths[i] + Gap;
        }
        return xs;
    }

    private static float[] Xs(params GameObject[] children) => children.Select(c => c.localPosition.X).ToArray();
}

using System.Numerics;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Data;
using Gatebreak.Game.Screens.Artifact;
using Gatebreak.Game.Screens.Barracks;
using Gatebreak.Game.Screens.Kit;
using Gatebreak.Game.Screens.Shop;

namespace Gatebreak.Game.Stage.Tutorial;

/// <summary>
/// The real controls of the steps that lead the player through another screen: the shop's free page and its
/// first offer, the revival button on the status bar, the first waiting character and the detail's evolution
/// page, the artifacts' find page. The
/// hole is cut over the control where the screen placed it, so it fits every window shape; a step whose
/// control is not on screen keeps its fixed hole.
/// </summary>
public static class TutorialTargets
{
    /// <summary>Space left around a control inside its hole, in design units.</summary>
    public const float Margin = 8f;

    private static GameManager game => GameManager.Instance;

    /// <summary>The tap area or picture a step points at, when it is on screen.</summary>
    public static Component? Of(int step)
    {
        Component? target = step switch
        {
            19 => Shop()?.toggle[(int)ShopPage.AdvertiseShop].button,
            20 => FirstShopCard()?.col,
            24 => StageManager.Instance?.stageScreen?.revivalButton,
            32 => FirstWaitingCard()?.sprBackground,
            33 => Detail()?.tabButtons[(int)BarracksDetailScript.Tap.Evolution].button,
            40 => Artifacts()?.toggle[(int)ArtifactScript.State.Find].button,
            _ => null,
        };
        return target is { gameObject.activeInHierarchy: true } ? target : null;
    }

    /// <summary>The control's rectangle in the space of <paramref name="space"/> (the highlight's parent), with the margin.</summary>
    public static TutorialHighlight HoleOver(Component target, GameObject? space)
    {
        RectF r = RectIn(target, space);
        return new TutorialHighlight(r.center.X, r.center.Y, r.width + 2 * Margin, r.height + 2 * Margin);
    }

    /// <summary>The control's tap area, or else its widget's rectangle, in the space of <paramref name="space"/>.</summary>
    public static RectF RectIn(Component target, GameObject? space)
    {
        RectF local = target is UICollider collider ? collider.hitRect : target.GetComponent<UIWidget>()?.localRect ?? default;
        Vector3 a = Into(space, target.gameObject.TransformPoint(new Vector3(local.xMin, local.yMin, 0f)));
        Vector3 b = Into(space, target.gameObject.TransformPoint(new Vector3(local.xMax, local.yMax, 0f)));
        return RectF.FromMinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
    }

    /// <summary>The window opened last, while one is open.</summary>
    public static LobbyWindow? NewestWindow()
    {
        // asked every frame of a step: an index walk, no enumerator
        IReadOnlyList<LobbyWindow> open = game.openWindows;
        LobbyWindow? newest = null;
        for (int i = 0; i < open.Count; i++)
            if (open[i].isOpen && (newest == null || open[i].openedAt > newest.openedAt)) newest = open[i];
        return newest;
    }

    /// <summary>What a kit window's plate shows (its body, title and close button); none for a window of another build.</summary>
    public static UIWidget[] PartsOf(LobbyWindow window)
    {
        var parts = new List<UIWidget>(Ui.WindowPartPaths.Length);
        foreach (string path in Ui.WindowPartPaths)
            if (window.gameObject.Find(path)?.GetComponent<UIWidget>() is UIWidget part) parts.Add(part);
        return parts.ToArray();
    }

    /// <summary>The rectangle around the shown ones of the parts, in the space of <paramref name="space"/>; empty when none shows.</summary>
    public static RectF RectAround(UIWidget[] parts, GameObject? space)
    {
        RectF around = default;
        foreach (UIWidget part in parts)
        {
            if (!part.gameObject.activeInHierarchy) continue;
            RectF r = RectIn(part, space);
            around = around.isEmpty ? r : RectF.FromMinMax(MathF.Min(around.x, r.x), MathF.Min(around.y, r.y),
                MathF.Max(around.xMax, r.xMax), MathF.Max(around.yMax, r.yMax));
        }
        return around;
    }

    private static Vector3 Into(GameObject? space, Vector3 world) => space == null ? world : space.InverseTransformPoint(world);

    public static ShopScript? Shop() => game.tabContent[(int)GameConf.WrapContent.Shop] as ShopScript;

    public static ArtifactScript? Artifacts() => game.tabContent[(int)GameConf.WrapContent.Artifact] as ArtifactScript;

    /// <summary>The card of the shop page's first offer.</summary>
    public static ShopItemScript? FirstShopCard()
    {
        if (Shop() is not ShopScript shop || ShopRules.Offers(shop.page) is not { Count: > 0 } offers) return null;
        int first = offers[0].index;
        return FirstCard<ShopItemScript>(game.shopItemList, c => c.tsd?.index == first);
    }

    /// <summary>The first card of the barracks' waiting page.</summary>
    public static BarracksItemScript? FirstWaitingCard() =>
        FirstCard<BarracksItemScript>(game.barracksItemList,
            static c => c.state == BarracksItemScript.State.BarracksWait && c.itemIndex == 0);

    /// <summary>The open character detail window.</summary>
    public static BarracksDetailScript? Detail() => game.openWindows.OfType<BarracksDetailScript>().LastOrDefault();

    public static ShopItemDetailWindow? ShopDetail() => game.openWindows.OfType<ShopItemDetailWindow>().LastOrDefault();

    /// <summary>
    /// The first card on screen that matches. The hole's control is looked for in every frame until it shows, so
    /// the walk is a plain loop over the list.
    /// </summary>
    private static T? FirstCard<T>(List<GameObject> items, Func<T, bool> matches) where T : Component
    {
        foreach (GameObject go in items)
            if (!go.destroyed && go.activeInHierarchy && go.GetComponent<T>() is T card && matches(card)) return card;
        return null;
    }
}

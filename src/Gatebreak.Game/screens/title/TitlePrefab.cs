using System.Numerics;
using Gatebreak.Engine;
using Gatebreak.Engine.Rendering;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Title;
using Gatebreak.Game.Screens.Kit;

namespace Gatebreak.Game.Screens.Title;

/// <summary>
/// Builds the title screen's object tree for "Prefab/UI/Prefab_Title": the art at the back, the loading
/// line on its plate with the busy indicator, the version at the bottom right corner and the session's
/// four buttons (hidden until the session flow shows them).
/// </summary>
public static class TitlePrefab
{
    public const string Path = "Prefab/UI/Prefab_Title";

    /// <summary>Where the gates' feet stand on the path, design units.</summary>
    public const float GateX = 690f;
    public const float GateFootY = -400f;

    /// <summary>The logo is drawn at this share of its art's size.</summary>
    public const float LogoScale = 0.84f;

    public static void Register()
    {
        TitleAtlas.Register();
        Resources.RegisterPrefab(Path, Build);
    }

    private static void Build(GameObject root)
    {
        World world = root.World;
        root.AddComponent<UIPanel>();

        GameObject art = world.CreateObject("goTitle", root);
        art.AddComponent<TitleSky>();
        Sprite(world, art, "Scenery", TitleAtlas.Scenery, new Vector2(0, -DesignScreen.HalfHeight));
        Gate(world, art, "GateAlly", TitleAtlas.AllyGate, -GateX, enemy: false);
        Gate(world, art, "GateEnemy", TitleAtlas.EnemyGate, GateX, enemy: true);
        GameObject logo = Sprite(world, art, "Logo", TitleAtlas.Logo, new Vector2(0, 300f));
        logo.localScale = new Vector3(LogoScale, LogoScale, 1f);
        logo.AddComponent<LogoFloat>();
        world.CreateObject("Sparkles", art).AddComponent<TitleSparkles>().SetSize(DesignScreen.Width, DesignScreen.Height);

        GameObject plate = world.CreateObject("LoadPlate", root);
        plate.localPosition = new Vector3(0, -462f, 0);
        TextPlate loadPlate = plate.AddComponent<TextPlate>();
        loadPlate.extraLeft = 70f;

        UILabel load = Label(world, root, "labelLoadText", new Vector2(0, -462f), 40f);
        loadPlate.label = load;

        GameObject progress = world.CreateObject("networkProgress", root);
        progress.localPosition = new Vector3(0, -462f, 0);
        progress.AddComponent<NetworkSpinner>().color = new Color(1f, 0.93f, 0.7f);

        UILabel version = Ui.Text(root, "labelVersionText", TextStyle.Caption, Place.BottomRight(28f, 20f));
        Paint(version, 30f);

        var screen = root.AddComponent(new TitleScreen());
        screen.goTitle = art;
        screen.labelLoadText = load;
        screen.labelVersionText = version;
        screen.networkProgress = progress;
        screen.loadPlate = loadPlate;
        // The two ways to sign in side by side over the path, the start in their place once signed in, and
        // forgetting the account out of the way in the top right corner.
        screen.guestLoginButton = Button(world, root, "guestLoginButton", Place.Bottom(LoginInset, -LoginOffset), LoginSize, TitlePalette.NearFieldDark);
        screen.googleLoginButton = Button(world, root, "googleLoginButton", Place.Bottom(LoginInset, LoginOffset), LoginSize, TitlePalette.AllyBanner);
        screen.startButton = Button(world, root, "startButton", Place.Bottom(LoginInset - 8f), new Vector2(520f, 128f), TitlePalette.LogoGoldDeep);
        screen.deleteButton = Button(world, root, "deleteButton", Place.TopRight(40f, 34f), new Vector2(220f, 92f), TitlePalette.EnemyBanner);
    }

    /// <summary>The sign-in buttons: their size, their bottom edge over the screen's, and how far each stands from the middle.</summary>
    public static readonly Vector2 LoginSize = new(440f, 112f);

    public const float LoginInset = 184f, LoginOffset = 250f;

    private static GameObject Sprite(World world, GameObject parent, string name, string sprite, Vector2 at)
    {
        GameObject go = world.CreateObject(name, parent);
        go.localPosition = new Vector3(at, 0);
        UISprite s = go.AddComponent<UISprite>();
        s.atlas = TitleAtlas.Name;
        s.spriteName = sprite;
        if (s.art is SpriteArt a) s.pivot = a.pivot;
        s.MakePixelPerfect();
        return go;
    }

    private static void Gate(World world, GameObject parent, string name, string sprite, float x, bool enemy)
    {
        GameObject gate = Sprite(world, parent, name, sprite, new Vector2(x, GateFootY));
        for (int side = 0; side < 2; side++)
        {
            bool right = side == 1;
            Vector2 foot = GateArt.FlagFoot(right);
            if (enemy) foot.Y += 110f;
            GameObject f = world.CreateObject(right ? "FlagRight" : "FlagLeft", gate);
            f.localPosition = new Vector3(foot, 0);
            TitleFlag flag = f.AddComponent<TitleFlag>();
            flag.pivot = Vector2.Zero;
            flag.cloth = enemy ? TitlePalette.EnemyBanner : TitlePalette.AllyBanner;
            // Each side's flags stream out over the field, towards the other gate.
            flag.facing = enemy ? -1f : 1f;
            flag.phase = side * 1.3f + (enemy ? 0.6f : 0f);
        }
    }

    private static UILabel Label(World world, GameObject parent, string name, Vector2 at, float size)
    {
        GameObject go = world.CreateObject(name, parent);
        go.localPosition = new Vector3(at, 0);
        return Paint(go.AddComponent<UILabel>(), size);
    }

    /// <summary>The title's own text look: its light ink with the dark outline, at the size given.</summary>
    private static UILabel Paint(UILabel label, float size)
    {
        label.fontSize = size;
        label.color = TitlePalette.Text;
        label.outlineColor = TitlePalette.TextOutline;
        label.outlineWidth = 3f;
        return label;
    }

    private static UIButton Button(World world, GameObject parent, string name, Place place, Vector2 size, Color face)
    {
        GameObject go = world.CreateObject(name, parent, active: false);
        TitleButtonFace f = go.AddComponent<TitleButtonFace>();
        f.SetSize(size.X, size.Y);
        f.face = face;
        Ui.Position(go, size, place);
        UIButton button = go.AddComponent<UIButton>();
        UILabel label = Label(world, go, "Label", new Vector2(0, 4f), 42f);
        label.maxWidth = size.X - 40f;
        label.overflow = UILabel.Overflow.Shrink;
        return button;
    }
}

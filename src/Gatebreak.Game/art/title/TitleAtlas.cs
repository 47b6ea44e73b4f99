/*
 * Fills the shared "Title" atlas with one art object per name; Register has to run before those
 * names are looked up there.
 */
using Gatebreak.Engine.Rendering;

namespace Gatebreak.Game.Art.Title;

/// <summary>The title screen's pictures, in the atlas "Title".</summary>
public static class TitleAtlas
{
    public const string Name = "Title";
    public const string Logo = "logo";
    public const string Scenery = "scenery";
    public const string AllyGate = "gate_ally";
    public const string EnemyGate = "gate_enemy";
    public const string Cloud = "cloud";
    public const string Sky = "sky";

    /// <summary>Adds the pictures once; later calls find them there.</summary>
    public static void Register()
    {
        SpriteAtlas atlas = Atlases.Get(Name);
        // The logo stands for the whole set: once it is present nothing below runs, so a further
        // picture belongs after this check, with the others.
        if (atlas.Contains(Logo)) return;
        atlas.Add(Logo, new LogoArt());
        atlas.Add(Scenery, new SceneryArt());
        atlas.Add(AllyGate, new GateArt(enemy: false));
        atlas.Add(EnemyGate, new GateArt(enemy: true));
        atlas.Add(Cloud, new CloudArt());
        atlas.Add(Sky, new SkyArt());
    }
}

using Gatebreak.Engine;

namespace Gatebreak.Game.Art.Maps;

/// <summary>What stands on a map's horizon: each map number has its own kind of land.</summary>
public enum MapScenery
{
    Meadow,
    Graveyard,
    Fort,
    Swamp,
    Peaks,
    Volcano,
    Forest,
    Desert,
    Citadel,
    Castle,
}

/// <summary>
/// The colours of one map: sky, the two rows of far land, the field, the road and the near ground. The
/// world changes as the player advances: each of the first ten map numbers has a land and palette of its
/// own, and every later round of ten repeats the lands in a dusk-shifted palette, a little darker each
/// round, so no two map numbers look alike.
/// </summary>
public sealed record MapPalette(
    MapScenery scenery,
    Color skyTop,
    Color skyHorizon,
    Color glow,
    Color far,
    Color middle,
    Color field,
    Color fieldDark,
    Color road,
    Color roadEdge,
    Color near,
    Color accent)
{
    public const int Lands = 10;

    private static readonly MapPalette[] Bases =
    {
        new(MapScenery.Meadow, Hex("2f6fc4"), Hex("bfe3ff"), Hex("fff4c8"), Hex("86a9d6"), Hex("4e9a5e"), Hex("67b64a"), Hex("3f8a34"), Hex("d9b77a"), Hex("b08a55"), Hex("2f7a2c"), Hex("f4d35e")),
        new(MapScenery.Graveyard, Hex("1b1f3b"), Hex("6d6a9c"), Hex("e8e4ff"), Hex("4a4a72"), Hex("3a4a4a"), Hex("4f6a4c"), Hex("2f4232"), Hex("8f8a7a"), Hex("6a6658"), Hex("253a2a"), Hex("9fe3c8")),
        new(MapScenery.Fort, Hex("c96b3a"), Hex("ffd29a"), Hex("fff0b0"), Hex("b88a7a"), Hex("7a6a4a"), Hex("9aa04a"), Hex("6b7530"), Hex("c9a06a"), Hex("94703e"), Hex("566020"), Hex("d8383a")),
        new(MapScenery.Swamp, Hex("3d5a4a"), Hex("a9c4a0"), Hex("e6f0c8"), Hex("6f8a78"), Hex("40604a"), Hex("4f7a3e"), Hex("2e4f2a"), Hex("7a6a48"), Hex("544830"), Hex("2a4a26"), Hex("c8e06a")),
        new(MapScenery.Peaks, Hex("3a7ad0"), Hex("e2f2ff"), Hex("ffffff"), Hex("9fb8dc"), Hex("d8e6f4"), Hex("e8f0f8"), Hex("b8cce0"), Hex("a8b4c4"), Hex("7e8ca0"), Hex("8fa8c4"), Hex("7fd3ff")),
        new(MapScenery.Volcano, Hex("2a0f12"), Hex("d4502a"), Hex("ffb05a"), Hex("5a2a2a"), Hex("3a1e1e"), Hex("5a3a2e"), Hex("3a2420"), Hex("6a4a3a"), Hex("4a3026"), Hex("2a1a16"), Hex("ff7a2a")),
        new(MapScenery.Forest, Hex("1e3a3a"), Hex("7ab0a0"), Hex("d8ffe8"), Hex("3e6a5e"), Hex("234a3a"), Hex("356a3a"), Hex("1e4426"), Hex("8a7050"), Hex("5e4a30"), Hex("163a1e"), Hex("b07ad8")),
        new(MapScenery.Desert, Hex("3f8fd8"), Hex("ffe6b0"), Hex("fff8d8"), Hex("d8b07a"), Hex("c8925a"), Hex("e8c07a"), Hex("c89a54"), Hex("f0d8a0"), Hex("c8a468"), Hex("b08448"), Hex("3aa8a0")),
        new(MapScenery.Citadel, Hex("4a5a7a"), Hex("c8c0b8"), Hex("f0e8d8"), Hex("8a8a9a"), Hex("6a6470"), Hex("7a8a5a"), Hex("56623e"), Hex("b0a494"), Hex("86796a"), Hex("46502e"), Hex("e0b040")),
        new(MapScenery.Castle, Hex("0e0a1e"), Hex("4a2a5a"), Hex("d8a8ff"), Hex("2e2440"), Hex("1e1830"), Hex("3a3048"), Hex("241c30"), Hex("5a5060"), Hex("3e3646"), Hex("1a1424"), Hex("ff4a6a")),
    };

    /// <summary>
    /// The palette of a map number (1 is the first map). Numbers below 1 count as 1. Map n uses land
    /// (n − 1) mod 10; round r = (n − 1) / 10 shifts every colour towards dusk by r steps.
    /// </summary>
    public static MapPalette For(int mapNum)
    {
        int n = Math.Max(1, mapNum) - 1;
        MapPalette basis = Bases[n % Lands];
        int round = n / Lands;
        return round == 0 ? basis : basis.Dusk(round);
    }

    /// <summary>The palette moved towards a violet dusk: a tenth per round, never beyond 60 %.</summary>
    private MapPalette Dusk(int round)
    {
        float t = MathF.Min(0.6f, 0.1f * round);
        return new MapPalette(scenery, Shift(skyTop, t), Shift(skyHorizon, t), glow, Shift(far, t), Shift(middle, t), Shift(field, t),
            Shift(fieldDark, t), Shift(road, t), Shift(roadEdge, t), Shift(near, t), accent);
    }

    /// <summary>A colour moved a share <paramref name="t"/> of the way to its dusk: dimmer, bluer and more violet.</summary>
    private static Color Shift(Color c, float t)
    {
        var dusk = new Color(c.r * 0.6f + 0.08f, c.g * 0.5f + 0.04f, c.b * 0.65f + 0.16f, c.a);
        return Color.Lerp(c, dusk, t);
    }

    private static Color Hex(string hex) => Color.FromHex(hex) ?? Color.White;
}

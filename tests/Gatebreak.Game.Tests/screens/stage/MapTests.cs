/*
 * Checks the stage backgrounds from palette to screen: MapPalette.For gives a map number its land
 * and colours, MapAtlas holds the pictures of its four layers, and MapManager puts them on the
 * stage's sprites. The drawing tests use a canvas that records each shape instead of painting it,
 * so two draws can be compared and the joins between tiles checked by arithmetic.
 */
using Gatebreak.Engine.UI;
using Gatebreak.Game.Art.Maps;
using Gatebreak.Game.Stage;

namespace Gatebreak.Game.Tests.Screens.Stage;

public sealed class MapTests : IDisposable
{
    private readonly TestWorld _s = TestWorld.Create(o => o.WithStageScreen());

    public void Dispose() => _s.Dispose();

    [Fact]
    public void EveryMapNumberHasItsOwnPaletteAndTheSameOneEachTime()
    {
        // Thirty numbers make three rounds of the ten lands, so maps that share a land must still
        // differ in their colours.
        var palettes = Enumerable.Range(1, 30).Select(MapPalette.For).ToList();
        Assert.Equal(palettes.Count, palettes.Distinct().Count());
        Assert.Equal(MapPalette.For(7), MapPalette.For(7));
        // The palette takes 0 as map 1, whereas MapManager refuses to change to picture 0.
        Assert.Equal(MapPalette.For(1), MapPalette.For(0));
    }

    /// <summary>
    /// The land depends on the number's place in its round of ten: 11 is the first place again,
    /// like 1, and 26 is the sixth.
    /// </summary>
    [Theory]
    [InlineData(1, MapScenery.Meadow)]
    [InlineData(2, MapScenery.Graveyard)]
    [InlineData(10, MapScenery.Castle)]
    [InlineData(11, MapScenery.Meadow)]
    [InlineData(26, MapScenery.Volcano)]
    public void TheLandsComeRoundEveryTenMaps(int mapNum, MapScenery scenery) =>
        Assert.Equal(scenery, MapPalette.For(mapNum).scenery);

    [Fact]
    public void ALaterRoundIsADuskierVersionOfItsLand()
    {
        // Maps 3 and 13 hold the same place in their rounds; the green channel serves as the
        // measure of how dark the colours are.
        MapPalette first = MapPalette.For(3), later = MapPalette.For(13);
        Assert.Equal(first.scenery, later.scenery);
        Assert.True(later.skyTop.g < first.skyTop.g);
        Assert.True(later.field.g < first.field.g);
    }

    [Fact]
    public void ChangingTheMapGivesEveryLayerItsPictureAndTilesTheRoadAndNearGround()
    {
        MapManager map = _s.Screen.mapManager!;
        map.ChangeMapImage(3);
        Assert.Equal(3, map.mapNum);
        foreach (UISprite layer in new[] { map.sprDistance!, map.sprDistance2!, map.sprRoad!, map.sprClose! })
        {
            Assert.Equal("AtlasMap/map3/map3", layer.atlas);
            Assert.NotNull(layer.art);
        }
        Assert.Equal((MapSkyArt.Width, MapSkyArt.Height), (map.sprDistance!.width, map.sprDistance.height));
        Assert.Equal(UISprite.Type.Simple, map.sprDistance2!.type);
        // The road and near ground are repeated across a fixed width, not their picture's own, and
        // stand one unit lower than the picture.
        Assert.Equal((UISprite.Type.Tiled, MapManager.TiledWidth, MapRoadArt.Height - 1f), (map.sprRoad!.type, map.sprRoad.width, map.sprRoad.height));
        Assert.Equal((UISprite.Type.Tiled, MapManager.TiledWidth, MapNearArt.Height - 1f), (map.sprClose!.type, map.sprClose.width, map.sprClose.height));
    }

    [Fact]
    public void AMapNumberBelowOneIsLoggedAndTheCurrentPictureStays()
    {
        MapManager map = _s.Screen.mapManager!;
        // Map 2 is set first so that a refused change can be told from one that never had a
        // picture to keep.
        map.ChangeMapImage(2);
        map.ChangeMapImage(0);
        Assert.Equal(2, map.mapNum);
        Assert.Equal("AtlasMap/map2/map2", map.sprRoad!.atlas);
        Assert.Contains(_s.LogLines.Lines, l => l.Contains("Map picture 0"));
    }
}

public sealed class MapDrawingTests
{
    /// <summary>Each of the ten lands and a later round draws all four layers, and draws the same twice.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(9)]
    [InlineData(10)]
    [InlineData(17)]
    public void EveryLayerOfEveryLandDraws(int mapNum)
    {
        var atlas = MapAtlas.Load(mapNum);
        foreach (string layer in new[] { MapAtlas.Sky, MapAtlas.Distance, MapAtlas.Road, MapAtlas.Near })
        {
            var art = atlas.Get(layer)!;
            var first = new Gatebreak.Engine.Rendering.RecordingCanvas();
            var second = new Gatebreak.Engine.Rendering.RecordingCanvas();
            art.Draw(first, art.nativeRect, Gatebreak.Engine.Color.White);
            art.Draw(second, art.nativeRect, Gatebreak.Engine.Color.White);
            // More than ten shapes are demanded, so a layer that draws nothing or only a plain
            // background fails.
            Assert.True(first.calls.Count > 10, $"{layer} of map {mapNum} drew {first.calls.Count} shapes");
            // Shapes are compared in order by kind, place and colour, so a layer may not pick new
            // random positions at each draw.
            Assert.Equal(first.calls.Select(c => (c.kind, c.screen, c.color)), second.calls.Select(c => (c.kind, c.screen, c.color)));
        }
    }
}

public sealed class MapTileTests
{
    /// <summary>
    /// The road and near tiles repeat along the field: whatever crosses a tile's right edge is drawn again one
    /// tile to the left, so the next tile shows the rest of it and no seam shows.
    /// </summary>
    [Theory]
    [InlineData(1, MapAtlas.Road)]
    [InlineData(1, MapAtlas.Near)]
    [InlineData(4, MapAtlas.Near)]
    [InlineData(5, MapAtlas.Near)]
    [InlineData(6, MapAtlas.Near)]
    public void WhatCrossesATilesEdgeShowsAtTheOtherEdge(int mapNum, string layer)
    {
        var art = MapAtlas.Load(mapNum).Get(layer)!;
        var canvas = new Gatebreak.Engine.Rendering.RecordingCanvas();
        art.Draw(canvas, art.nativeRect, Gatebreak.Engine.Color.White);
        float w = art.size.X;
        // Shapes half a tile wide or more are left out, so only the smaller ones need a twin at
        // the other edge.
        var shapes = canvas.calls.Where(c => c.screen.width < w * 0.5f).ToList();
        // A shape counts as cut when it starts inside the tile and ends more than half a unit
        // beyond it. In a tile 100 wide, a shape placed at x 95 that reaches 105 needs a twin at
        // −5, with the same height, kind and colour.
        foreach (var cut in shapes.Where(c => c.screen.xMin < w && c.screen.xMax > w + 0.5f))
            Assert.Contains(shapes, c => c.kind == cut.kind && c.color == cut.color
                && MathF.Abs(c.screen.x - (cut.screen.x - w)) < 0.01f && MathF.Abs(c.screen.y - cut.screen.y) < 0.01f);
    }
}

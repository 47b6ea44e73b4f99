using Gatebreak.Engine.Logging;

namespace Gatebreak.Engine.Rendering;

/// <summary>A named set of sprites ("AtlasIcon/human" → "icon_gold_1" …).</summary>
public sealed class SpriteAtlas
{
    private readonly Dictionary<string, SpriteArt> _sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name) => this.name = name;

    public string name { get; }
    public IEnumerable<string> spriteNames => _sprites.Keys;
    public int count => _sprites.Count;

    /// <summary>Adds or replaces a sprite; the art takes the key "atlas/sprite".</summary>
    public SpriteArt Add(string spriteName, SpriteArt art)
    {
        if (art.key.Length > 0 && art.key != Key(spriteName))
            throw new InvalidOperationException($"Sprite art '{art.key}' cannot also be '{Key(spriteName)}'.");
        art.key = Key(spriteName);
        _sprites[spriteName] = art;
        return art;
    }

    public bool Contains(string spriteName) => _sprites.ContainsKey(spriteName);

    public bool TryGet(string spriteName, out SpriteArt art) => _sprites.TryGetValue(spriteName, out art!);

    /// <summary>The sprite, or null with a logged warning when the atlas has none of that name.</summary>
    public SpriteArt? Get(string spriteName)
    {
        if (_sprites.TryGetValue(spriteName, out SpriteArt? art)) return art;
        Log.Warning($"Atlas '{name}' has no sprite '{spriteName}'.");
        return null;
    }

    private string Key(string spriteName) => name + "/" + spriteName;
}

/// <summary>Every sprite atlas of the game, by name; atlases are made on first use.</summary>
public static class Atlases
{
    private static readonly Dictionary<string, SpriteAtlas> _atlases = new(StringComparer.Ordinal);

    public static IEnumerable<string> names => _atlases.Keys;

    /// <summary>The atlas of the name, made empty when there is none yet.</summary>
    public static SpriteAtlas Get(string atlasName)
    {
        lock (_atlases)
        {
            if (!_atlases.TryGetValue(atlasName, out SpriteAtlas? atlas))
            {
                atlas = new SpriteAtlas(atlasName);
                _atlases.Add(atlasName, atlas);
            }
            return atlas;
        }
    }

    public static bool Exists(string atlasName)
    {
        lock (_atlases) return _atlases.ContainsKey(atlasName);
    }

    /// <summary>A sprite by atlas and name without logging: null when either is missing.</summary>
    public static SpriteArt? Find(string atlasName, string spriteName)
    {
        lock (_atlases)
        {
            return _atlases.TryGetValue(atlasName, out SpriteAtlas? atlas) && atlas.TryGet(spriteName, out SpriteArt art)
                ? art
                : null;
        }
    }

    /// <summary>Forgets every atlas (tests).</summary>
    public static void Clear()
    {
        lock (_atlases) _atlases.Clear();
    }
}

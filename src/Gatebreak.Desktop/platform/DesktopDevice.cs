using Gatebreak.Desktop.Rendering;
using Gatebreak.Engine.Platform;
using Raylib_cs;

namespace Gatebreak.Desktop.Platform;

/// <summary>
/// The computer as the game's device: the design screen letterboxed into the window is the screen, the user
/// data folder its storage. The screen size the game reads is that canvas, not the window: the bars beside it
/// are no part of the screen, so the game never stretches its screens to the window's shape.
/// </summary>
public sealed class DesktopDevice : IDevice
{
    /// <summary>Label of this installation's identity in the key store; it is a guest account's credential.</summary>
    public const string IdentityLabel = "device.uniqueIdentifier";

    /// <summary>Frame rate the program steps at unless the game asks for another.</summary>
    public const int DefaultFrameRate = 30;

    private readonly ISecureKeyStore _keys;
    private int _targetFrameRate = DefaultFrameRate;

    public DesktopDevice(string languageCode, string dataFolder, ISecureKeyStore keys, int width, int height)
    {
        this.languageCode = languageCode;
        persistentDataPath = dataFolder;
        _keys = keys;
        window = new Letterbox(width, height);
    }

    public string languageCode { get; }
    public string persistentDataPath { get; }

    /// <summary>Made once per installation (a random id) and kept in the key store from then on.</summary>
    public string uniqueIdentifier
    {
        get
        {
            string? id = _keys.Get(IdentityLabel);
            if (string.IsNullOrEmpty(id))
            {
                id = Guid.NewGuid().ToString("N");
                _keys.Set(IdentityLabel, id);
            }
            return id;
        }
    }

    /// <summary>True once the window exists.</summary>
    public bool windowOpen { get; set; }

    /// <summary>Where the design screen sits in the window: the size asked for on the command line until the
    /// program reports the window's size each frame.</summary>
    public Letterbox window { get; set; }

    /// <summary>The canvas in window pixels: the design screen's width at the letterbox's scale.</summary>
    public int screenWidth => (int)MathF.Round(window.viewport.width);

    public int screenHeight => (int)MathF.Round(window.viewport.height);

    /// <summary>The frame rate the window paces itself to; 0 or less means the default of 30.</summary>
    public int targetFrameRate
    {
        get => _targetFrameRate;
        set
        {
            _targetFrameRate = value > 0 ? value : DefaultFrameRate;
            if (windowOpen) Raylib.SetTargetFPS(_targetFrameRate);
        }
    }

    /// <summary>False pauses the game while the window is minimised.</summary>
    public bool runInBackground { get; set; }

    /// <summary>Kept for the game's settings; a desktop leaves screen blanking to the desktop's own settings.</summary>
    public bool neverSleep { get; set; }

    public long cacheLimitBytes { get; set; }

    public bool quitRequested { get; private set; }

    public void OpenUrl(string url) => UrlOpener.Open(url);

    public void Quit() => quitRequested = true;

    public void ReclaimMemory() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Optimized, blocking: false);
}

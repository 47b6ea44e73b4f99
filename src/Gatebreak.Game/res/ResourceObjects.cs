using Gatebreak.Engine.Logging;
using Gatebreak.Engine.Resources;
using Gatebreak.Engine.Scene;

namespace Gatebreak.Game.Res;

/// <summary>Objects made from resource paths; an unknown path is logged and yields nothing.</summary>
public static class ResourceObjects
{
    public static GameObject? Make(World world, string path, GameObject? parent = null)
    {
        GameObject? go = Resources.Instantiate(world, path, parent);
        if (go == null) Log.Error("Not CreateObject : " + path);
        return go;
    }
}

using System.Buffers;
using Gatebreak.Engine.Logging;

namespace Gatebreak.Engine.UI;

/// <summary>Runs a list of handlers the way every widget event does.</summary>
public static class HandlerList
{
    /// <summary>
    /// Runs each handler of the list as it stood when the event began. Handlers added meanwhile run from the next
    /// event; handlers removed meanwhile no longer run. A failing handler is logged and the others still run.
    /// </summary>
    public static void Invoke(List<Action> handlers, string owner)
    {
        int count = handlers.Count;
        if (count == 0) return;
        Action[] snapshot = ArrayPool<Action>.Shared.Rent(count);
        handlers.CopyTo(snapshot);
        try
        {
            for (int i = 0; i < count; i++)
            {
                Action handler = snapshot[i];
                if (!handlers.Contains(handler)) continue;
                try
                {
                    handler();
                }
                catch (Exception e)
                {
                    Log.Error($"Handler of '{owner}' failed: {e}");
                }
            }
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Action>.Shared.Return(snapshot);
        }
    }
}

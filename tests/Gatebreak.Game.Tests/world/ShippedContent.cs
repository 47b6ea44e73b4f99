using System.Collections.Concurrent;
using Gatebreak.Engine.Resources;

namespace Gatebreak.Game.Tests;

/// <summary>
/// The shipped content folder, each file read once for the whole process: showcase worlds boot the game on the
/// shipped tables well over a hundred times, and reading their 3.6 MB again for each boot made most of the
/// process's full collections (large arrays). The folder does not change while the tests run, and the game only
/// reads the bytes it is given.
/// </summary>
internal static class ShippedContent
{
    private static readonly ContentFolder Folder = ContentFolder.Locate();
    private static readonly ConcurrentDictionary<string, byte[]?> Read = new(StringComparer.Ordinal);

    /// <summary>The text source a showcase world reads its resources from.</summary>
    public static ITextSource Source { get; } = new Kept();

    private sealed class Kept : ITextSource
    {
        byte[]? ITextSource.Read(string logicalPath) => ShippedContent.Read.GetOrAdd(logicalPath, Folder.Read);
    }
}

using Gatebreak.Server.Admin;

namespace Gatebreak.Server;

/// <summary>
/// "Gatebreak.Server [--urls URL] [--data FOLDER] [--db CONNECTION]" runs the server;
/// "Gatebreak.Server admin ..." changes its announcements, version gate, maintenance and blocks.
/// </summary>
public sealed class Program
{
    public static async Task<int> Main(string[] args)
    {
        // The admin command answers the operator on the console.
#pragma warning disable RS0030
        if (args.Length > 0 && args[0] == "admin") return await AdminCommand.RunAsync(args[1..], Console.Out);
#pragma warning restore RS0030
        Microsoft.AspNetCore.Builder.WebApplication app = GameServerHost.Build(args);
        await app.RunAsync();
        return 0;
    }
}

using Gatebreak.Server.Admin;

namespace Gatebreak.Server;

/// <summary>
/// "Gatebreak.Server [--urls URL] [--data FOLDER] [--db CONNECTION]" runs the server;
/// "Gatebreak.Server admin ..." changes its announcements, version gate, maintenance and blocks, and brings the
/// schema up to date ("admin migrate").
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
        try
        {
            await app.RunAsync();
            return 0;
        }
        catch (Storage.SchemaTooNewException e)
        {
#pragma warning disable RS0030
            Console.Error.WriteLine("The server does not start: " + e.Message);
#pragma warning restore RS0030
            return 3;
        }
    }
}

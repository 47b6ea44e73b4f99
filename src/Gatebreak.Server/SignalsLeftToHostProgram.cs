using Microsoft.Extensions.Hosting;

namespace Gatebreak.Server;

/// <summary>
/// The lifetime of a server that runs inside another program: it neither waits for nor answers the console's
/// signals (Ctrl+C, SIGTERM, SIGQUIT). The standalone server's console lifetime answers them by stopping the
/// server and swallowing the signal, so inside the game it would stop the game's server and leave the game
/// running; there the program that holds the server decides how to end, and stops the server itself.
/// </summary>
internal sealed class SignalsLeftToHostProgram : IHostLifetime
{
    public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

    public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
}

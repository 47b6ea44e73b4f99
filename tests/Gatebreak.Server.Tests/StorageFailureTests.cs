/*
 * Starts the server with a database it cannot reach and checks that a request still gets a normal
 * HTTP answer carrying a storage error code.
 */
using System.Net;
using Gatebreak.Server.Tests.Support;
using MarrowindApi.Enumerations;

namespace Gatebreak.Server.Tests;

[Collection(nameof(StorageFailureTests))]
public sealed class StorageFailureTests : ServerTest
{
    // Nothing listens on port 1: the database cannot be reached, which needs no PostgreSQL to show.
    public StorageFailureTests() : base("Host=127.0.0.1;Port=1;Username=nobody;Database=none;Timeout=2")
    {
    }

    [Fact]
    public async Task UnreachableDatabaseIsAResultCodeNotACrash()
    {
        ProtocolClient client = NewClient();
        ProtocolClient.Answer answer = await client.InfoAsync();
        // The HTTP status stays OK because the failure travels in the result code, where the
        // game's client reads it.
        Assert.Equal((HttpStatusCode.OK, ErrCode.SQL_CONNECT_ERROR), (answer.Status, answer.Code));
        Assert.Contains(Server.Logs.Lines, l => l.Contains("storage failed", StringComparison.Ordinal));
        // Stack trace lines begin with this text, and the capturing log appends any exception it
        // is given, so a logged trace would be found here.
        Assert.DoesNotContain(Server.Logs.Lines, l => l.Contains("   at ", StringComparison.Ordinal));
    }
}

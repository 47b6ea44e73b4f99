using System.Data.Common;
using System.Text.Json.Nodes;
using Gatebreak.Server.Storage;
using Microsoft.AspNetCore.Http;

namespace Gatebreak.Server.Protocol;

/// <summary>
/// "GET /health" for the load balancer and the operator: 200 with the storage and the schema version when the
/// database answers, 503 when it does not. It says nothing of players.
/// </summary>
public sealed class HealthPage
{
    public const string Path = "/health";

    private readonly Database _db;

    public HealthPage(Database db) => _db = db;

    public static bool IsAsked(HttpRequest request) => HttpMethods.IsGet(request.Method) && request.Path == Path;

    public async Task AnswerAsync(HttpContext http)
    {
        var body = new JsonObject { ["storage"] = _db.Dialect.Name };
        try
        {
            await _db.EnsureSchemaAsync();
            body["schema"] = await SchemaMigrator.VersionAsync(_db.Dialect);
            body["status"] = "ok";
            http.Response.StatusCode = StatusCodes.Status200OK;
        }
        catch (DbException)
        {
            body["status"] = "storage unreachable";
            http.Response.StatusCode = StatusCodes.Status503ServiceUnavailable;
        }
        http.Response.ContentType = "application/json; charset=utf-8";
        await http.Response.WriteAsync(body.ToJsonString());
    }
}

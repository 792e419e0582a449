/*
 * Starts the server, brings the database schema up to date and maps each operation to an address.
 * A call passes through Refusals to its handler, which reads the body as a Request, asks
 * DocumentStore or Installs for the work and wraps the result in JSON. The four kinds of write
 * share MapWrite and differ only in the WriteKind they pass on.
 */
using System.Text;
using Npgsql;
using Quillmere.Server;
using Quillmere.Wire;

// The live event's shared document database: the operations that games call, over HTTP with JSON, on documents kept in PostgreSQL.
// A process keeps nothing between calls, so any number of them may serve one database.
var builder = WebApplication.CreateSlimBuilder(args);
builder.WebHost.ConfigureKestrel(kestrel => kestrel.Limits.MaxRequestBodySize = Protocol.LargestRequest);
builder.Logging.SetMinimumLevel(LogLevel.Warning);
var connection = builder.Configuration["Database"] ?? throw new InvalidOperationException("Say which database to use: --Database \"Host=…;Database=…;Username=…\".");
await using var database = NpgsqlDataSource.Create(connection);
// Awaited before the app runs, so no call is served on an older schema.
await Schema.UpgradeAsync(database);

var (documents, installs) = (new DocumentStore(database), new Installs(database));
var app = builder.Build();
// Wraps the handlers mapped below, so they can refuse a call at any depth by throwing.
app.Use(Refusals);

app.MapGet(Protocol.Time, async () => Json($"{{\"now\":{{\"{FieldJson.TimeKey}\":\"{FieldJson.FormatTime(await documents.NowAsync())}\"}}}}"));
app.MapPost(Protocol.Installs, async (HttpRequest http) =>
{
    var install = (await Request.ReadAsync(http)).Text("install");
    // The id is checked while the argument is evaluated, so a malformed one is refused before a
    // secret is made or stored.
    var secret = await installs.IssueAsync(Protocol.IsName(install) ? install : throw RefusedException.BadRequest("That is not an install's id."));
    return Json($"{{\"secret\":\"{secret}\"}}");
});
app.MapPost(Protocol.Get, async (HttpRequest http) =>
{
    var path = (await Request.ReadAsync(http)).Path(ofDocument: true);
    // The last name is the document's id and the rest, joined, its collection: ["a","b","c","d"]
    // looks up "d" in "a/b/c". A missing document is answered with a JSON null and not with an
    // error.
    return Json($"{{\"document\":{await documents.GetAsync(string.Join('/', path[..^1]), path[^1]) ?? "null"}}}");
});
app.MapPost(Protocol.GetAll, async (HttpRequest http) =>
    List(await documents.GetAllAsync(string.Join('/', (await Request.ReadAsync(http)).Path(ofDocument: false)))));
app.MapPost(Protocol.WhereEqual, async (HttpRequest http) =>
{
    var request = await Request.ReadAsync(http);
    var collection = string.Join('/', request.Path(ofDocument: false));
    // Field name, value and limit are each validated as they are read, so a bad one is refused
    // before the query runs.
    return List(await documents.WhereEqualAsync(collection, Request.Name(request.Text("field")), request.MatchValue(), request.Limit()));
});
MapWrite(Protocol.Add, WriteKind.Add);
MapWrite(Protocol.Set, WriteKind.Set);
MapWrite(Protocol.Merge, WriteKind.Merge);
MapWrite(Protocol.Update, WriteKind.Update);
await app.RunAsync();

void MapWrite(string address, WriteKind kind) => app.MapPost(address, async (HttpRequest http) =>
{
    // Comes before the body is read, so a wrong secret is refused whatever the body holds. A call
    // that names no install goes on with a null caller, and WriteRules.Plan receives it as such.
    var caller = await installs.CallerAsync(http);
    var request = await Request.ReadAsync(http);
    var path = request.Path(ofDocument: kind != WriteKind.Add);
    if (kind == WriteKind.Add)
    {
        // An add names only a collection, so a random id completes the path; from here on it has
        // the shape of the other writes, and the reply tells the game the id.
        path = [.. path, System.Security.Cryptography.RandomNumberGenerator.GetString(Protocol.IdCharacters, Protocol.IdLength)];
    }

    var fields = request.Fields();
    await documents.WriteAsync(WriteRules.Plan(kind, path, fields, caller), fields);
    return Json($"{{\"id\":\"{path[^1]}\"}}");
});

static IResult Json(string json) => Results.Text(json, "application/json", Encoding.UTF8);

static IResult List(List<string> documents) => Json($"{{\"documents\":[{string.Join(',', documents)}]}}");

// A refused request answers with its status and reason; a database that cannot be reached with 503, which the games take as being offline.
static async Task Refusals(HttpContext context, RequestDelegate next)
{
    try
    {
        await next(context);
    }
    catch (Exception error) when (error is RefusedException or BadHttpRequestException or NpgsqlException && !context.Response.HasStarted)
    {
        context.Response.StatusCode = error switch
        {
            RefusedException refused => refused.Status,
            BadHttpRequestException bad => bad.StatusCode,
            _ => StatusCodes.Status503ServiceUnavailable,
        };
        // The text of a database error stays out of the reply; the other two kinds send their own
        // message.
        await context.Response.WriteAsync(error is NpgsqlException ? "The database cannot be reached." : error.Message);
    }
}

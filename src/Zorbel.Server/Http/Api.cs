using System.Text.Json;
using System.Text.Json.Serialization;

namespace Zorbel.Server.Http;

/// <summary>Every answer has one shape, {"code", "msg", "data"}; code 200 is success and equals the HTTP status.</summary>
public sealed record ApiAnswer(
    [property: JsonPropertyName("code")] int Code,
    [property: JsonPropertyName("msg")] string Msg,
    [property: JsonPropertyName("data"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] object? Data = null);

public static class Api
{
    public static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        PropertyNamingPolicy = null, // field names are the client's, verbatim
    };

    public static IResult Ok(object? data = null, string msg = "ok") =>
        Results.Json(new ApiAnswer(StatusCodes.Status200OK, msg, data), Json, statusCode: StatusCodes.Status200OK);

    public static IResult Fail(int status, string msg) =>
        Results.Json(new ApiAnswer(status, msg), Json, statusCode: status);

    public static IResult BadRequest(string msg) => Fail(StatusCodes.Status400BadRequest, msg);

    /// <summary>For middleware that answers outside an endpoint (errors, rate limit, unknown routes).</summary>
    public static Task WriteAsync(HttpContext context, int status, string msg)
    {
        context.Response.StatusCode = status;
        context.Response.ContentType = "application/json; charset=utf-8";
        return context.Response.WriteAsJsonAsync(new ApiAnswer(status, msg), Json);
    }
}

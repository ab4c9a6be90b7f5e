using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using SkiaSharp;
using Svg.Skia;
using Threading = System.Threading.Tasks;

namespace Praxon.Tools;

// What the server answers over HTTP.
internal sealed partial class LocalServer
{
    private const string CdnPath = "/asset2";
    private const string PicturePath = "/picture.png";
    private const string PrivacyPath = "/privacy.html";

    // The path that a client asks for while it has no server, so one page serves before and after the check.
    private const string AnnouncementPath = "/release/teach/Ui_HowToPlayWelcome.html";

    /// <summary>
    /// Raised on one of the server's threads with the path of each HTTP request, before it is answered.
    /// </summary>
    public event Action<string>? Requested;

    private void MapRoutes()
    {
        app.Use((context, next) =>
        {
            Requested?.Invoke(context.Request.Path.Value ?? "");
            return next(context);
        });
        app.MapPost("/", AnswerCall);
        app.MapGet("/LudoError", PrintErrorReport);
        Get(CdnPath + "/{**file}", request => CdnFile(request.RouteValues["file"] as string ?? ""));
        Get(AnnouncementPath, _ => Page("announcement.html"));
        Get(PrivacyPath, _ => Page("privacy.html"));
        Get(PicturePath, _ => Results.Bytes(DrawPicture(), "image/png"));
    }

    private void Get(string pattern, Func<HttpRequest, IResult> answer) =>
        app.MapGet(pattern, context => answer(context.Request).ExecuteAsync(context));

    private async Threading.Task AnswerCall(HttpContext context)
    {
        using var posted = new MemoryStream();
        await context.Request.Body.CopyToAsync(posted);
        await Results.Bytes(Service.AnswerCall(posted.ToArray())).ExecuteAsync(context);
    }

    // The player has printed the error itself, so a second copy would only bury the next line.
    private Threading.Task PrintErrorReport(HttpContext context)
    {
        var query = context.Request.Query;
        console.WriteLine(Printable($"Received an error report: {query["LogType"]} in the scene {query["LudoScene"]}"));
        return context.Response.WriteAsync("OK");

        static string Printable(string text) => string.Concat(text.Where(character => !char.IsControl(character)));
    }

    private IResult CdnFile(string relativePath) =>
        SafeFile.Inside(cdnFolder, relativePath) is { } path && File.Exists(path)
        ? Results.File(path, enableRangeProcessing: true)
        : Results.NotFound();

    private static IResult Page(string name) => Results.Stream(Embedded(name), "text/html; charset=utf-8");

    private static byte[] DrawPicture()
    {
        using var source = Embedded("picture.svg");
        using var svg = SKSvg.CreateFromStream(source);
        using var png = new MemoryStream();
        svg.Save(png, SKColors.Transparent);
        return png.ToArray();
    }

    private static Stream Embedded(string name) => typeof(LocalServer).Assembly.GetManifestResourceStream(name)!;
}

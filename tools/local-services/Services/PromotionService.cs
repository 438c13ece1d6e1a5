/*
 * Answers with one fixed app and one fixed promotion, whatever the body of the request holds. The
 * app list and the tile are POST routes that return JSON. The tile links to two GET routes, which
 * Embedded serves from resources inside the assembly.
 */
namespace Glenmo.LocalServices.Services;

/// <summary>Lists one app and promotes it, with a picture and a page.</summary>
public sealed class PromotionService : IService
{
    public const string AppListPath = "/api/appList";
    public const string TilePath = "/api/titleTile";
    public const string PicturePath = "/promotion/picture.png";
    public const string PagePath = "/promotion/page.html";

    public IEnumerable<(string Key, string Value)> Settings(string address) => [("promoHost", address)];

    public void Map(IEndpointRouteBuilder routes, string dataFolder)
    {
        var app = new
        {
            bundle_id = "com.pimopimo.meadow",
            name = "Pimo Meadow",
            url_scheme = "pimomeadow",
            company_name = "Pimo Pimo",
        };
        routes.MapPost(AppListPath, () => Results.Json(new { apps = new[] { app }, web_service_version = 1 }));
        // The links are built from the request's own scheme and host, so they lead back to the
        // address that the client used.
        routes.MapPost(TilePath, (HttpRequest request) => Results.Json(new
        {
            image_url = $"{request.Scheme}://{request.Host}{PicturePath}",
            page_url = $"{request.Scheme}://{request.Host}{PagePath}",
            campaign_id = "1",
            campaign_name = "Spring",
            promo_id = "meadow",
        }));
        routes.MapGet(PicturePath, () => Embedded("picture.png", "image/png"));
        routes.MapGet(PagePath, () => Embedded("page.html", "text/html; charset=utf-8"));
    }

    /// <summary>
    /// The name must match a resource in the assembly exactly, since the lookup gives null for any
    /// other. Each call opens its own stream, which the result closes after sending.
    /// </summary>
    private static IResult Embedded(string name, string contentType) =>
        Results.Stream(typeof(PromotionService).Assembly.GetManifestResourceStream(name)!, contentType);
}

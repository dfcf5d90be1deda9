using System.Collections.Specialized;
using System.Globalization;
using System.Web;

namespace Tamberlyn.Services;

/// <summary>The values after the "?" of a request. One that is missing or malformed reads as null.</summary>
sealed class Query(Uri uri)
{
    readonly NameValueCollection values = HttpUtility.ParseQueryString(uri.Query);

    public string? Message => values["message"];

    public int? Type => int.TryParse(values["type"], NumberStyles.None, CultureInfo.InvariantCulture, out var type) ? type : null;

    public DateOnly? Date =>
        DateOnly.TryParseExact(values["date"], "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? date
            : null;
}

/*
 * Collects sections of HTML in one buffer and wraps them in a page when written. Chart and Table
 * each append a heading and note through Section and then their own content, so sections appear in
 * the order of the calls, and Write goes last. Text is HTML-encoded as it enters the buffer, which
 * is why Write can append the body as it stands.
 */
using System.Net;
using System.Text;
using ScottPlot;

namespace Zandrivel.Desktop.Autoplay;

/// <summary>report.html: one file that holds its pictures, a heading, a line of text and a chart or a table a section.</summary>
internal sealed class HtmlReport(string title)
{
    public const string FileName = "report.html";
    /// <summary>
    /// The size in pixels at which each chart is rendered; the style sheet lets the picture shrink
    /// to a narrower page.
    /// </summary>
    private const int Width = 1200;
    private const int Height = 520;

    private readonly StringBuilder _body = new();

    /// <summary>
    /// Renders the plot at once, so changes made to it after this call do not reach the page.
    /// </summary>
    public HtmlReport Chart(string heading, string note, Plot plot)
    {
        Section(heading, note);
        // the picture goes in as base64 text, so the page needs no other file
        var png = plot.GetImage(Width, Height).GetImageBytes(ImageFormat.Png);
        _body.Append("<img alt=\"").Append(Encode(heading)).Append("\" src=\"data:image/png;base64,")
            .Append(Convert.ToBase64String(png)).Append("\">\n");
        return this;
    }

    /// <summary>
    /// Writes the cells as they come, without checking that a row has as many as the header.
    /// </summary>
    public HtmlReport Table(string heading, string note, IReadOnlyList<string> header, IEnumerable<IReadOnlyList<string>> rows)
    {
        Section(heading, note);
        _body.Append("<table>\n<tr>");
        foreach (var h in header) _body.Append("<th>").Append(Encode(h)).Append("</th>");
        _body.Append("</tr>\n");
        foreach (var row in rows)
        {
            _body.Append("<tr>");
            foreach (var cell in row) _body.Append("<td>").Append(Encode(cell)).Append("</td>");
            _body.Append("</tr>\n");
        }
        _body.Append("</table>\n");
        return this;
    }

    public void Write(string path)
    {
        var page = new StringBuilder()
            .Append("<!DOCTYPE html>\n<html lang=\"en\">\n<head>\n<meta charset=\"utf-8\">\n<title>").Append(Encode(title)).Append("</title>\n")
            .Append("<style>body{font-family:sans-serif;margin:1.5em;max-width:1240px}img{display:block;max-width:100%}")
            .Append("table{border-collapse:collapse;font-size:0.9em}td,th{border:1px solid #bbb;padding:2px 6px;text-align:right}")
            .Append("h2{margin-top:1.6em}p{color:#333}</style>\n</head>\n<body>\n<h1>").Append(Encode(title)).Append("</h1>\n")
            .Append(_body).Append("</body>\n</html>\n");
        // UTF-8 without a byte order mark, matching the charset the page declares.
        File.WriteAllText(path, page.ToString(), new UTF8Encoding(false));
    }

    private void Section(string heading, string note) =>
        _body.Append("<h2>").Append(Encode(heading)).Append("</h2>\n<p>").Append(Encode(note)).Append("</p>\n");

    private static string Encode(string text) => WebUtility.HtmlEncode(text);
}

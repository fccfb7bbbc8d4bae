using System.Globalization;
using System.Xml;

namespace Engine.Desktop.Art;

/// <summary>
/// The size an SVG file declares on its root element, read without drawing it, so a picture's raster
/// scale can be chosen before the costly rasterising.
/// </summary>
public static class SvgSize
{
    /// <summary>The longer side of the declared width and height, else of the view box; null when neither reads.</summary>
    public static float? LongerSide(string path)
    {
        try
        {
            using var reader = XmlReader.Create(path, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null });
            if (reader.MoveToContent() != XmlNodeType.Element)
            {
                return null;
            }

            if (Length(reader.GetAttribute("width")) is { } width && Length(reader.GetAttribute("height")) is { } height)
            {
                return Math.Max(width, height);
            }

            var box = reader.GetAttribute("viewBox")?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries);
            return box is { Length: 4 } && Length(box[2]) is { } boxWidth && Length(box[3]) is { } boxHeight
                ? Math.Max(boxWidth, boxHeight)
                : null;
        }
        catch (XmlException)
        {
            return null;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>A plain or pixel length; percentages and other units give null.</summary>
    private static float? Length(string? text)
    {
        var number = text?.Trim() is { } t && t.EndsWith("px", StringComparison.Ordinal) ? t[..^2] : text;
        return float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && value > 0f ? value : null;
    }
}

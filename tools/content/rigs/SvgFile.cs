using System.Globalization;
using System.Xml;
using System.Xml.Linq;

namespace Veldrin.Content;

/// <summary>A figure's SVG source, whose elements know the place they were written at.</summary>
internal sealed class SvgFile
{
    public SvgFile(string path, string text)
    {
        try
        {
            Root = XElement.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(new(path, error.LineNumber), error.Message);
        }
        Root.AddAnnotation(path);
    }

    public XElement Root { get; }

    /// <summary>All that a use can name, so a bone may share its id with what it shows.</summary>
    public IEnumerable<XElement> Definitions => Root.Elements(Root.Name.Namespace + "defs").Elements();
}

/// <summary>Reads the attributes of the elements of a <see cref="SvgFile"/>.</summary>
internal static class SvgAttributes
{
    public static string? Text(this XElement element, string name) => (string?)element.Attribute(name);

    public static float Number(this XElement element, string name, float absent = 0) =>
        element.Numbers(name).FirstOrDefault(absent);

    public static float[] Numbers(this XElement element, string name) => element.NumbersIn(element.Text(name) ?? "");

    public static float[] NumbersIn(this XElement element, string text) =>
        Array.ConvertAll(
            text.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries),
            word =>
                float.TryParse(word, CultureInfo.InvariantCulture, out var number)
                    ? number
                    : throw element.Error($"'{word}' is no number")
        );

    public static Location Where(this XElement element) =>
        new(element.AncestorsAndSelf().Last().Annotation<string>()!, ((IXmlLineInfo)element).LineNumber);

    public static ContentException Error(this XElement element, string message) => new(element.Where(), message);
}

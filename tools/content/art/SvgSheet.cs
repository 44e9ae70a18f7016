/*
 * Parses an SVG sheet and turns each top-level symbol into a document that can be drawn without
 * the sheet. For each symbol it reads the sprite's settings from attributes, gathers the
 * definitions that it refers to, directly or through others, and replaces palette variables with
 * hex colours. References are looked up in this sheet first and then in the shared one. Faults are
 * thrown as content exceptions with the file and line of the element concerned.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Veldrin.Content;

/// <summary>An SVG file whose top-level symbols are sprites.</summary>
public sealed partial class SvgSheet
{
    private const float DefaultPixelsPerUnit = 64;
    private const float DefaultDensity = 2;
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    private readonly string file;
    private readonly XElement root;
    private readonly SvgSheet? shared;
    /// <summary>
    /// Elements without an id are grouped under null. A lookup accepts duplicate ids, of which the
    /// first in document order is used, and gives an empty group for a missing one.
    /// </summary>
    private readonly ILookup<string?, XElement> elementsById;

    /// <param name="shared">The sheet that answers references which this one cannot.</param>
    public SvgSheet(string file, string text, SvgSheet? shared = null)
    {
        this.file = file;
        this.shared = shared;
        try
        {
            // Line info has to be asked for here, as Where reads it from the elements later.
            root = XElement.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(new(file, error.LineNumber), error.Message);
        }
        // Puts each element in the SVG namespace, so a sheet that declares no namespace is still
        // found by the qualified names used below.
        foreach (var element in root.DescendantsAndSelf())
            element.Name = Svg + element.Name.LocalName;
        elementsById = root.Descendants().ToLookup(Id);
    }

    /// <summary>The asset path that the sheet asks for its atlas, if any.</summary>
    public string? AssetPath => (string?)root.Attribute("data-asset");

    public IEnumerable<SvgSymbol> Symbols() => root.Elements(Svg + "symbol").Select(ReadSymbol);

    private SvgSymbol ReadSymbol(XElement symbol)
    {
        var name = Id(symbol) ?? throw Fault(symbol, "a symbol needs an id");
        if (Numbers(symbol, "viewBox") is not [var x, var y, > 0 and var width, > 0 and var height])
            throw Fault(symbol, $"'{name}' needs a viewBox of four numbers");

        // Pivots are written in viewBox coordinates, where y runs down, and stored as shares from
        // the lower left. With viewBox "0 0 100 50", a pivot of "25 10" becomes (0.25, 0.8);
        // without one it is the centre.
        var pivot = Numbers(symbol, "data-pivot") switch
        {
            [] => new Vector2(0.5f),
            [var pivotX, var pivotY] => new((pivotX - x) / width, 1 - (pivotY - y) / height),
            _ => throw Fault(symbol, "data-pivot takes two numbers"),
        };
        var border = Numbers(symbol, "data-border") switch
        {
            [] => default,
            [var all] => new Edges(all, all, all, all),
            [var left, var top, var right, var bottom] => new(left, top, right, bottom),
            _ => throw Fault(symbol, "data-border takes one number or four"),
        };
        // Opposite borders may meet but not overlap; a sum equal to the side is accepted.
        if (border.Left + border.Right > width || border.Top + border.Bottom > height)
            throw Fault(symbol, $"the border of '{name}' is larger than its viewBox");

        return new(name, Where(symbol), StandAlone(symbol, SKRect.Create(x, y, width, height)), new(width, height))
        {
            Pivot = pivot,
            Border = border,
            PixelsPerUnit = Numbers(symbol, "data-ppu").FirstOrDefault(DefaultPixelsPerUnit),
            Density = Numbers(symbol, "data-density").FirstOrDefault(DefaultDensity),
            Outline = Numbers(symbol, "data-outline").FirstOrDefault(),
        };
    }

    /// <summary>A document of the symbol alone, with just the definitions that it reaches.</summary>
    private string StandAlone(XElement symbol, SKRect view)
    {
        var definitions = new XElement(Svg + "defs");
        // Starts with the ids inside the symbol as known, since those elements come along with its
        // nodes and must not be copied into the definitions again.
        Gather(symbol, definitions, [.. symbol.DescendantsAndSelf().Select(Id).OfType<string>()]);
        // The remaining attributes, such as a fill set on the symbol, move to the group so that
        // its children still inherit them.
        var inherited = symbol.Attributes().Where(attribute => attribute.Name.LocalName is not ("id" or "viewBox"));
        // Nodes that already have a parent are cloned when added to a new tree, so the sheet stays
        // intact for its other symbols.
        var document = new XElement(
            Svg + "svg",
            new XAttribute("width", view.Width),
            new XAttribute("height", view.Height),
            new XAttribute("viewBox", $"{view.Left} {view.Top} {view.Width} {view.Height}"),
            root.Descendants(Svg + "style"),
            definitions,
            new XElement(Svg + "g", inherited, symbol.Nodes())
        );
        // Works on the finished text, so variables in attributes, style rules and gathered
        // definitions are all replaced. The mask drops alpha: "var(--jade)" becomes "#3fd0a4".
        return PaletteColour()
            .Replace(
                document.ToString(SaveOptions.DisableFormatting),
                match =>
                    Palette.Find(match.Groups[1].Value) is { } colour
                        ? $"#{(uint)colour & 0xFFFFFF:x6}"
                        : throw Fault(symbol, $"the palette has no colour '{match.Groups[1]}'")
            );
    }

    /// <summary>
    /// Copies what the element refers to into the definitions, then does the same for each copy's
    /// source. An id is followed only when it is new to the known set, which ends circular
    /// references and prevents duplicates.
    /// </summary>
    private void Gather(XElement user, XElement definitions, HashSet<string> known)
    {
        foreach (var attribute in user.DescendantsAndSelf().Attributes())
        {
            foreach (var id in References(attribute).Where(known.Add))
            {
                var owner = elementsById.Contains(id) ? this : shared;
                var target =
                    owner?.elementsById[id].FirstOrDefault()
                    ?? throw Fault(attribute.Parent!, $"nothing has the id '{id}'");
                // Elements nested in the target are copied with it, so their ids count as known
                // too.
                known.UnionWith(target.Descendants().Select(Id).OfType<string>());
                definitions.Add(Sized(target));
                // Continues in the sheet that owns the target, so a shared definition's own
                // references are resolved there and not against this sheet's ids.
                owner.Gather(target, definitions, known);
            }
        }
    }

    // Plain SVG stretches a used symbol over the whole picture; artists expect it at its own size.
    private XElement Sized(XElement target)
    {
        var copy = new XElement(target);
        if (target.Name.LocalName == "symbol" && Numbers(target, "viewBox") is [_, _, var width, var height])
        {
            copy.SetAttributeValue("width", width);
            copy.SetAttributeValue("height", height);
        }
        return copy;
    }

    /// <summary>
    /// A href names one id as its whole value, with or without a namespace prefix on the attribute.
    /// Any other attribute may hold several url(#id) references, as a style can.
    /// </summary>
    private static IEnumerable<string> References(XAttribute attribute) =>
        attribute.Name.LocalName == "href"
            ? [attribute.Value.TrimStart('#')]
            : UrlReference().Matches(attribute.Value).Select(match => match.Groups[1].Value);

    /// <summary>An attribute's numbers; the sheet's root gives the default of every "data-" attribute.</summary>
    private float[] Numbers(XElement element, string name)
    {
        // A missing attribute gives an empty array, which callers take as their default. An
        // attribute on the element hides the root's even when it is blank.
        var attribute = element.Attribute(name) ?? (name.StartsWith("data-") ? root.Attribute(name) : null);
        var words = attribute?.Value.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) ?? [];
        return Array.ConvertAll(
            words,
            word =>
                float.TryParse(word, CultureInfo.InvariantCulture, out var number)
                    ? number
                    : throw Fault(element, $"'{word}' in {name} is no number")
        );
    }

    private ContentException Fault(XElement element, string message) => new(Where(element), message);

    private static string? Id(XElement element) => (string?)element.Attribute("id");

    private Location Where(XElement element) => new(file, ((IXmlLineInfo)element).LineNumber);

    [GeneratedRegex(@"var\(--([\w-]+)\)")]
    private static partial Regex PaletteColour();

    [GeneratedRegex(@"url\(['""]?#([^)'""]+)")]
    private static partial Regex UrlReference();
}

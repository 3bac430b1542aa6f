/*
 * Turns a picture into one tree that needs no other file. Read parses it, Import brings in the
 * shapes of linked files, then variables give way to their values, and last the ids and links are
 * checked. Importing has to come first, because borrowed shapes have variables and links of their
 * own. The parsed libraries are shared: Import uses them to load a file once, Resolve to find
 * declarations. Doubled ids and missing targets are gathered in the compilation's errors, while
 * bad XML, a malformed link or an unknown variable throws.
 */
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Packer;

/// <summary>Reads an SVG file and resolves what the rasteriser cannot: shapes from other files, and variables.</summary>
internal sealed partial class SvgSource(Compilation compilation)
{
    private static readonly XNamespace Svg = "http://www.w3.org/2000/svg";

    /// <summary>
    /// By resolved path. Each root stays here after its shapes have moved out, since Resolve still
    /// reads its style attribute.
    /// </summary>
    private readonly Dictionary<string, XElement> libraries = [];

    /// <summary>
    /// Fails on an element without the annotation, so code that adds an element to the tree must
    /// annotate it, as Import does.
    /// </summary>
    public static Location LocationOf(XElement element) => element.Annotation<StrongBox<Location>>()!.Value;

    public XElement Read()
    {
        var root = Parse(compilation.ReadText(), compilation.Path);
        Import(root, root);
        foreach (var element in root.DescendantsAndSelf())
        {
            ResolveVariables(element, root);
        }

        CheckLinks(root);
        return root;
    }

    private static XElement Parse(string text, string file)
    {
        try
        {
            var root = XElement.Parse(text, LoadOptions.SetLineInfo);
            foreach (var element in root.DescendantsAndSelf())
            {
                element.AddAnnotation(new StrongBox<Location>(new(file, ((IXmlLineInfo)element).LineNumber)));
                // Puts every element into the SVG namespace, also in a file that declares none;
                // attributes keep their names.
                element.Name = Svg + element.Name.LocalName;
            }

            return root;
        }
        catch (XmlException failure)
        {
            throw new Location(file, failure.LineNumber).Error($"not valid XML: {failure.Message}");
        }
    }

    private static IEnumerable<XAttribute> Links(XElement element) =>
        element.Attributes().Where(attribute => attribute.Name.LocalName == "href");

    /// <summary>Moves the contents of each file that a link names into the picture's definitions, once.</summary>
    private void Import(XElement from, XElement root)
    {
        // The list is made up front because the loop changes link values and adds to the tree.
        // Links that start with "#" stay within the picture and are left alone.
        foreach (var link in from.Descendants().SelectMany(Links).Where(link => !link.Value.StartsWith('#')).ToList())
        {
            var at = LocationOf(link.Parent!);
            var parts = link.Value.Split('#');
            var file = parts.Length == 2
                ? ContentPaths.Resolve(parts[0], at)
                : throw at.Error("expected a link like \"File.svg#id\"");
            // The shapes will lie in the same tree, so "File.svg#star" becomes "#star".
            link.Value = "#" + parts[1];
            if (!libraries.ContainsKey(file))
            {
                // Entered before the recursive call, so that two libraries that link to each other
                // do not import without end.
                var library = libraries[file] = Parse(compilation.ReadText(file, at), file);
                Import(library, root);
                var shapes = library.Elements().ToList();
                // Detaches the shapes first, because nodes that still have a parent would be
                // cloned into the new element, and clones lose the annotations that LocationOf
                // needs.
                library.RemoveNodes();
                var definitions = new XElement(Svg + "defs", shapes);
                definitions.AddAnnotation(new StrongBox<Location>(at));
                root.AddFirst(definitions);
            }
        }
    }

    private void ResolveVariables(XElement element, XElement root)
    {
        var at = LocationOf(element);
        foreach (var attribute in element.Attributes().Where(attribute => attribute.Value.Contains("var(")))
        {
            attribute.Value = Resolve(attribute.Value, root, at);
        }

        if (element.Name.LocalName == "style")
        {
            element.Value = Resolve(element.Value, root, at);
        }
    }

    /// <summary>A variable is the picture's own, else that of a file it borrows from, else a colour of the palette.</summary>
    private string Resolve(string text, XElement root, Location at, int depth = 0) => Variable().Replace(text, match =>
    {
        const int deepest = 8;
        var name = match.Groups[1].Value;
        // Only the style attribute of each file's root counts, and the picture comes first, so it
        // can override a borrowed file's colours. With "--edge: #333" there, "var(--edge)" becomes
        // "#333".
        var declared = libraries.Values.Prepend(root)
            .SelectMany(file => Declaration().Matches(file.Attribute("style")?.Value ?? ""))
            .FirstOrDefault(declaration => declaration.Groups[1].Value == name);
        // A value may name further variables, up to 8 deep. Two that name each other thus end at
        // the palette or in the error instead of recursing forever.
        return declared != null && depth < deepest
            ? Resolve(declared.Groups[2].Value.Trim(), root, at, depth + 1)
            : Palette.HexOf(name) ?? throw at.Error($"no variable '--{name}'{Spelling.Hint(name, Palette.Names)}");
    });

    private void CheckLinks(XElement root)
    {
        var ids = new HashSet<string>();
        // Shapes from all imported files share one set of ids, so a clash between two files is
        // reported as well.
        foreach (var id in root.Descendants().Attributes("id").Where(id => !ids.Add(id.Value)))
        {
            compilation.Errors.Add(LocationOf(id.Parent!), $"the id '{id.Value}' is given twice");
        }

        foreach (var element in root.Descendants())
        {
            // Gathers ids from "url(#id)" in any attribute and from href. Import has left every
            // href starting with "#", which the slice cuts off.
            var named = element.Attributes().SelectMany(attribute => Url().Matches(attribute.Value))
                .Select(url => url.Groups[1].Value)
                .Concat(Links(element).Select(link => link.Value[1..]));
            foreach (var id in named.Except(ids))
            {
                compilation.Errors.Add(LocationOf(element), $"nothing has the id '{id}'{Spelling.Hint(id, ids)}");
            }
        }
    }

    [GeneratedRegex(@"var\(--([\w-]+)\)")]
    private static partial Regex Variable();

    [GeneratedRegex(@"--([\w-]+)\s*:([^;]+)")]
    private static partial Regex Declaration();

    [GeneratedRegex(@"url\(#([^)]+)\)")]
    private static partial Regex Url();
}

/*
 * Compiles each design table into one document under the table's key and adds its bytes to the
 * content. Config.Bundle is the exception, as its rows are made from content.Bundles. Source and
 * compiler write to one error log, which is copied to the content after both are done.
 */
using Veltra.Dree;

namespace Packer;

/// <summary>Compiles the design files into the one document of all tables.</summary>
public sealed class TableCompiler : IContentStep
{
    public void Run(ContentSet content)
    {
        var errors = new ErrorLog();
        var design = new DesignSource(content.Sources, errors);
        var compiler = new RowCompiler(design, content, errors);
        var file = new DreeDocument();
        foreach (var table in design.Tables)
        {
            file[table.Info.Key] = table.Info.RowType == typeof(Config.Bundle) ? BundleRows(content) : compiler.Compile(table);
        }

        var bytes = DreeUtils.Q2D(file);
        content.Add(ConfigTables.AssetPath, bytes);
        content.Errors.AddRange(errors.All);

        // Rules may count on whole rows and unbroken links.
        if (errors.IsEmpty)
        {
            // Reading the tables back from the bytes lets the rules see what the asset holds.
            // Without this share, TableRule skips its check.
            content.Share(new CompiledTables(ConfigTables.FromBytes(bytes), design, content));
        }
    }

    /// <summary>
    /// Ids count from 1 in bundle order, so another order gives the bundles other ids.
    /// </summary>
    private static DreeValue BundleRows(ContentSet content) => DreeUtils.O2Q(content.Bundles
        .Select((bundle, index) => new Config.Bundle { id = index + 1, name = bundle.Name, dirList = [bundle.Folder] })
        .ToDictionary(row => row.id));
}

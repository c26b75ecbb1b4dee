/*
 * Compares the dependencies found in the sources with the ones drawn, at two levels. Between
 * projects, each ProjectReference is checked against the table that ProjectRows reads from the
 * document. Within a project, SourceTree lists which file uses a type of which other, and
 * FolderDrawing gives the rows of the folders. Both checks collect their findings and fail once
 * with the full list. The last test checks CodeFile, the reader of the source text, on a small
 * sample.
 */
using System.Text.RegularExpressions;

namespace Nuvaro.Desktop.Tests.Architecture;

/// <summary>The folders depend on each other only the ways docs/architecture.md draws.</summary>
public sealed partial class ArchitectureTests
{
    /// <summary>
    /// Projects are looked for under these top folders alone, so the test projects need no row.
    /// </summary>
    static readonly string[] ProjectTops = ["src", "tools", "assets"];

    /// <summary>
    /// Built on first use and kept in a static field, since xUnit makes a new instance of the class
    /// for each test.
    /// </summary>
    static readonly Lazy<SourceTree> Tree = new(() => new SourceTree());

    [Fact]
    public void Every_project_references_only_the_folders_its_row_names()
    {
        var drawn = ProjectRows();
        var wrong = new List<string>();
        foreach (var project in ProjectTops.SelectMany(top =>
            Directory.EnumerateFiles(Path.Combine(SourceTree.Root, top), "*.csproj", SearchOption.AllDirectories)))
        {
            // Forward slashes on every platform, to match the way the table writes its folders.
            var folder = Path.GetRelativePath(SourceTree.Root, Path.GetDirectoryName(project)!).Replace('\\', '/');
            Assert.True(drawn.ContainsKey(folder), $"{folder} has no row in docs/architecture.md");
            foreach (Match reference in ProjectReference().Matches(File.ReadAllText(project)))
            {
                // An Include path is relative to its project's folder. From src/a, "../b/B.csproj"
                // resolves to the folder src/b, which is then looked up in the row of src/a.
                var target = Path.GetRelativePath(SourceTree.Root,
                    Path.GetDirectoryName(Path.GetFullPath(Path.Combine(Path.GetDirectoryName(project)!, reference.Groups[1].Value)))!)
                    .Replace('\\', '/');
                if (!drawn[folder].Contains(target))
                    wrong.Add($"{folder} -> {target}");
            }
        }
        Assert.True(wrong.Count == 0, "References docs/architecture.md does not draw:\n" + string.Join('\n', wrong));
    }

    [Fact]
    public void Folders_inside_a_project_use_only_the_folders_drawn_beneath_them()
    {
        var wrong = new SortedSet<string>(StringComparer.Ordinal);
        var stillSeen = new HashSet<string>();
        foreach (var use in Tree.Value.Uses())
        {
            var (project, from) = FolderDrawing.Place(use.User);
            var (declaredIn, to) = FolderDrawing.Place(use.Declarer);
            // Uses across projects belong to the test above. Those within one folder, or in a
            // project without drawn layers, have nothing to check.
            if (declaredIn != project || from == to || !FolderDrawing.Layers.ContainsKey(project))
                continue;
            var arrow = $"{project}: {from} -> {to}";
            // A folder may use those with a lower row number. From row 2, row 1 is fine, while row
            // 2 or 3 is an error unless the arrow is listed in StillToMove. A folder without a row
            // is reported before any comparison.
            if (FolderDrawing.Row(project, from) is not { } fromRow)
                wrong.Add($"{use.User}: its folder {from} is not drawn in {project}");
            else if (FolderDrawing.Row(project, to) is not { } toRow)
                wrong.Add($"{use.Declarer}: its folder {to} is not drawn in {project}");
            else if (toRow >= fromRow && FolderDrawing.StillToMove.ContainsKey(arrow))
                stillSeen.Add(arrow);
            else if (toRow >= fromRow)
                wrong.Add($"{use.User} uses {use.Type} of {use.Declarer}: {arrow} is not drawn");
        }
        // Keeps the list of exceptions honest: an entry whose arrow no longer occurs fails the
        // test until it is removed.
        foreach (var gone in FolderDrawing.StillToMove.Keys.Except(stillSeen))
            wrong.Add($"{gone} is no longer used: take it off the list of arrows still to move");
        Assert.True(wrong.Count == 0, string.Join('\n', wrong));
    }

    [Fact]
    public void The_reader_sees_uses_in_code_but_not_in_comments_strings_or_nested_declarations()
    {
        var file = CodeFile.Parse("src/x/A.cs", """
            using Nuvaro.Uno;
            using static Nuvaro.Dos.Tabla;
            namespace Nuvaro.X.Y;
            // Comentado uses nothing
            sealed class A : Base
            {
                record Interna(int N);
                string Texto => $"{Hueco.Valor} y \"Citado\" {(B ? "Dentro" : @"Verbatim""x")}";
                char C = '"';
                Nuvaro.Tres.Completo? Campo;
            }
            delegate void Aviso(Argumento a);
            """);
        Assert.Equal("Nuvaro.X.Y", file.Namespace);
        Assert.Equal(["Nuvaro.Uno"], file.Usings);
        // A using static names a type, so it is kept apart from the namespaces in Usings.
        Assert.Equal(["Nuvaro.Dos.Tabla"], file.NamedTypes);
        // The nested record Interna is left out, as it is not a top-level type.
        Assert.Equal(["A", "Aviso"], file.Declared);
        Assert.Equal(["Nuvaro.X.Y", "Nuvaro.X", "Nuvaro"], file.EnclosingNamespaces);
        Assert.Contains("Nuvaro.Tres.Completo", file.DottedNames);
        // Hueco, Valor and B stand in the holes of an interpolated string and count as code, while
        // the literals nested in those same holes do not.
        foreach (var used in (string[])["Base", "Hueco", "Valor", "B", "Argumento"])
            Assert.Contains(used, file.Identifiers);
        foreach (var hidden in (string[])["Comentado", "Citado", "Dentro", "Verbatim", "x"])
            Assert.DoesNotContain(hidden, file.Identifiers);
    }

    /// <summary>Each row of the table in docs/architecture.md: its folder, and the folders its "Uses" cell names.</summary>
    static Dictionary<string, HashSet<string>> ProjectRows()
    {
        // Rows without a folder in backquotes, such as headings and separators, do not match and
        // drop out. Remarks in parentheses are cut from the uses, so that a comma inside one
        // cannot split a name.
        var rows = File.ReadAllLines(Path.Combine(SourceTree.Root, "docs", "architecture.md"))
            .Select(line => TableRow().Match(line))
            .Where(m => m.Success)
            .Select(m => (Folder: m.Groups["folder"].Value, Uses: Regex.Replace(m.Groups["uses"].Value, @"\(.*?\)", "")))
            .ToList();
        // A short name stands for the folder that ends in it, so "b" finds src/b. Single throws if
        // no row or more than one fits.
        string Named(string name) => rows.Single(r => r.Folder == name || r.Folder.EndsWith("/" + name, StringComparison.Ordinal)).Folder;
        var drawn = new Dictionary<string, HashSet<string>>();
        foreach (var (folder, uses) in rows)
        {
            // The order of the rows counts: "all of the above" copies the keys gathered so far,
            // without the row itself, so moving such a row changes what it allows.
            drawn[folder] = uses.Trim() switch
            {
                "nothing" or "nothing of ours" => [],
                "all of the above" => [.. drawn.Keys],
                var list => [.. list.Split(',').Select(n => Named(n.Trim()))],
            };
        }
        return drawn;
    }

    /// <summary>
    /// Takes three cells: the folder, one that is skipped, and the uses. A folder name may hold
    /// word characters and slashes; with a dot or hyphen the row would not be read.
    /// </summary>
    [GeneratedRegex(@"^\|\s*`(?<folder>[\w/]+)`\s*\|[^|]*\|(?<uses>[^|]*)\|\s*$")]
    private static partial Regex TableRow();

    /// <summary>
    /// Include has to be the first attribute of the element for the reference to be seen.
    /// </summary>
    [GeneratedRegex(@"<ProjectReference\s+Include=""([^""]+)""")]
    private static partial Regex ProjectReference();
}

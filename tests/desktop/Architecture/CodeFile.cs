/*
 * Turns the text of a C# source file into lists of its namespace, usings, declared types and
 * names, by regular expressions alone. Parse first has the text stripped of comments and literals,
 * and then runs each pattern over what is left, so a brace or word in a string counts for nothing.
 * The stripping is a small scanner: Step consumes one piece of text and returns the index after
 * it, while SkipQuoted and CopyHole call each other through Step for strings nested in
 * interpolation holes. All of them append to one shared StringBuilder.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Nuvaro.Desktop.Tests.Architecture;

/// <summary>
/// What one source file declares and which names it can see, read from its text: enough to tell
/// which of our types it uses, without a compiler.
/// </summary>
sealed partial record CodeFile(
    string Path,
    string? Namespace,
    IReadOnlyList<string> Usings,
    IReadOnlyList<string> NamedTypes,
    IReadOnlyList<string> Declared,
    IReadOnlySet<string> Identifiers,
    IReadOnlyList<string> DottedNames)
{
    /// <summary>The file's own namespace and those around it, innermost first.</summary>
    public IEnumerable<string> EnclosingNamespaces
    {
        get
        {
            var partes = Namespace?.Split('.') ?? [];
            // "A.B.C" gives "A.B.C", "A.B", "A"; a file without a namespace gives nothing.
            for (var n = partes.Length; n > 0; n--)
                yield return string.Join('.', partes[..n]);
        }
    }

    public static CodeFile Parse(string path, string source)
    {
        var code = WithoutCommentsAndStrings(source);
        var ns = NamespaceLine().Match(code);
        var usings = new List<string>();
        var named = new List<string>();
        foreach (Match m in UsingLine().Matches(code))
        {
            // "using static X.T;" and "using A = X.T;" name a type; a plain using opens a namespace.
            if (m.Groups["static"].Success || m.Groups["alias"].Success)
                named.Add(Regex.Replace(m.Groups["name"].Value, "<.*", ""));
            else
                usings.Add(m.Groups["name"].Value);
        }
        // A block namespace adds a brace of its own, so its types stand at depth 1; under
        // "namespace X;" they stand at depth 0.
        var blockNamespace = ns.Success && ns.Groups["block"].Success;
        return new(path, ns.Success ? ns.Groups["name"].Value : null, usings, named,
            TopLevelTypes(code, blockNamespace ? 1 : 0),
            Identifier().Matches(code).Select(m => m.Value).ToHashSet(),
            Qualified().Matches(code).Select(m => m.Value).ToList());
    }

    /// <summary>Types declared at namespace level; nested ones are reached through their outer type.</summary>
    static List<string> TopLevelTypes(string code, int namespaceDepth)
    {
        var found = new List<string>();
        var depth = 0;
        foreach (Match m in BraceOrDeclaration().Matches(code))
        {
            // Each brace moves the depth, so a declaration inside a type's body is met at a
            // greater depth than the namespace's and is passed over.
            if (m.Value == "{")
                depth++;
            else if (m.Value == "}")
                depth--;
            else if (depth == namespaceDepth)
                found.Add(m.Groups["type"].Success ? m.Groups["type"].Value : m.Groups["delegate"].Value);
        }
        return found;
    }

    /// <summary>Blanks comments, strings and characters, so that no word in them reads as a use; the code in
    /// an interpolated string's holes is kept.</summary>
    static string WithoutCommentsAndStrings(string s)
    {
        var o = new StringBuilder(s.Length);
        var i = 0;
        while (i < s.Length)
            i = Step(s, i, o);
        return o.ToString();
    }

    /// <summary>
    /// Consumes one comment, literal or plain character at i and returns the index after it, which
    /// is greater than i, so the callers' loops end.
    /// </summary>
    static int Step(string s, int i, StringBuilder o)
    {
        // The newline itself is left for the next step, since the line-anchored patterns need it.
        if (At(s, i, "//"))
            return EndOf(s, s.IndexOf('\n', i), 0);
        if (At(s, i, "/*"))
            return EndOf(s, s.IndexOf("*/", i + 2, StringComparison.Ordinal), 2);
        // Must come before the plain quote case, which would take the first two quotes for an
        // empty string.
        if (At(s, i, "\"\"\"") || At(s, i, "$\"\"\"") || At(s, i, "$$\"\"\""))
        {
            var open = s.IndexOf("\"\"\"", i, StringComparison.Ordinal) + 3;
            return EndOf(s, s.IndexOf("\"\"\"", open, StringComparison.Ordinal), 3);
        }
        if (At(s, i, "@\"") || At(s, i, "$@\"") || At(s, i, "@$\"") || At(s, i, "$\"") || s[i] == '"')
        {
            var quote = s.IndexOf('"', i);
            var prefix = s[i..quote];
            return SkipQuoted(s, quote + 1, prefix.Contains('@'), prefix.Contains('$'), o);
        }
        // Literals such as '{' or '"' would otherwise upset the brace depth or open a string. An
        // apostrophe that starts no literal is copied as it is.
        if (s[i] == '\'' && CharLiteral().Match(s, i) is { Success: true } c)
            return i + c.Length;
        o.Append(s[i]);
        return i + 1;
    }

    static bool At(string s, int i, string what) => string.CompareOrdinal(s, i, what, 0, what.Length) == 0;

    /// <summary>
    /// A comment or raw string that is never closed runs to the end of the text.
    /// </summary>
    static int EndOf(string s, int found, int length) => found < 0 ? s.Length : found + length;

    static int SkipQuoted(string s, int i, bool verbatim, bool interpolated, StringBuilder o)
    {
        // The blank keeps the words on either side of the string from joining into one.
        o.Append(' ');
        while (i < s.Length)
        {
            if (s[i] == '"')
            {
                // In a verbatim string a doubled quote is an escaped one and does not end it.
                if (!verbatim || i + 1 >= s.Length || s[i + 1] != '"')
                    return i + 1;
                i += 2;
            }
            else if (interpolated && s[i] == '{')
                i = i + 1 < s.Length && s[i + 1] == '{' ? i + 2 : CopyHole(s, i + 1, o);
            else
                i += !verbatim && s[i] == '\\' ? 2 : 1;
        }
        return i;
    }

    /// <summary>Copies the code of a hole up to its closing brace, skipping the strings inside it.</summary>
    static int CopyHole(string s, int i, StringBuilder o)
    {
        o.Append(' ');
        // Inner braces are copied in pairs and the hole's own are dropped, so the depth in
        // TopLevelTypes stays balanced: $"a{b}c" leaves just b and blanks.
        for (var depth = 1; i < s.Length;)
        {
            if (s[i] == '}' && --depth == 0)
                return i + 1;
            if (s[i] == '{')
                depth++;
            i = Step(s, i, o);
        }
        return i;
    }

    [GeneratedRegex(@"^\s*namespace\s+(?<name>[\w.]+)\s*(?:;|(?<block>\{))", RegexOptions.Multiline)]
    private static partial Regex NamespaceLine();

    [GeneratedRegex(@"^\s*(?:global\s+)?using\s+(?<static>static\s+)?(?:(?<alias>\w+)\s*=\s*)?(?<name>[\w.]+(?:<[^;]*>)?)\s*;", RegexOptions.Multiline)]
    private static partial Regex UsingLine();

    /// <summary>
    /// The optional second keyword lets "record struct X" yield X and not "struct".
    /// </summary>
    [GeneratedRegex(@"[{}]|\b(?:class|struct|interface|enum|record)\s+(?:(?:class|struct)\s+)?(?<type>[A-Za-z_]\w*)|\bdelegate\s+[\w<>\[\],.?\s]+?\s+(?<delegate>[A-Za-z_]\w*)\s*[<(]")]
    private static partial Regex BraceOrDeclaration();

    [GeneratedRegex(@"\b[A-Za-z_]\w*\b")]
    private static partial Regex Identifier();

    /// <summary>
    /// The lookbehind makes a match start at the head of a dotted chain, never at a later part.
    /// </summary>
    [GeneratedRegex(@"(?<![\w.])[A-Za-z_]\w*(?:\.[A-Za-z_]\w*)+")]
    private static partial Regex Qualified();

    [GeneratedRegex(@"\G'(?:\\.[^']*|[^\\'])'")]
    private static partial Regex CharLiteral();
}

/*
 * Reads a text of questions and trees and a binary block of floats, then looks up the Gaussian for
 * a state and a context label. The constructor does all the parsing; trees and leaves share the
 * state as their index, so both must keep the order of the trees in the text. Find only reads
 * these collections, stepping from node to node until it reaches a leaf name.
 */
using System.Globalization;
using System.IO.Enumeration;
using System.Text;

namespace Nuvaro.Media.Sound;

/// <summary>
/// One stream of a voice model: per state a binary tree of context questions, whose leaves
/// index Gaussians stored as 32-bit floats.
/// </summary>
sealed class DecisionTreeModel
{
    readonly Dictionary<string, string[]> questions = [];
    readonly List<Dictionary<string, string[]>> trees = [];
    readonly List<float[][]> leaves = [];
    readonly string name;

    public DecisionTreeModel(byte[] tree, byte[] pdf, int floats, string name)
    {
        this.name = name;
        foreach (var line in Encoding.ASCII.GetString(tree).Replace("\"", "", StringComparison.Ordinal).Split('\n'))
        {
            var fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            // Only the fourth field is kept, so a pattern list must hold no spaces: "QS v {
            // *-a+*,*-e+* }" gives the two patterns *-a+* and *-e+*.
            if (line.StartsWith("QS ", StringComparison.Ordinal) && fields.Length >= 4)
                questions[fields[1]] = fields[3].Trim('{', '}').Split(',');
            else if (line.StartsWith("{*}", StringComparison.Ordinal))
                trees.Add([]);
            else if (fields.Length == 4 && trees.Count > 0)
                trees[^1][fields[0]] = fields;
        }

        using var reader = new BinaryReader(new MemoryStream(pdf));
        try
        {
            // The counts of all trees come before the first float. ConvertAll reads them eagerly;
            // a lazy Select would take later counts from among the floats.
            foreach (int count in trees.ConvertAll(_ => reader.ReadInt32()))
                leaves.Add([.. Enumerable.Range(0, count).Select(_ => ReadFloats(reader, floats))]);
        }
        catch (EndOfStreamException)
        {
            throw new VoiceModelException($"the {name} stream has fewer Gaussians than its trees name");
        }
        if (trees.Count == 0)
            throw new VoiceModelException($"the {name} stream has no trees");
    }

    static float[] ReadFloats(BinaryReader reader, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => reader.ReadSingle())];

    /// <summary>Walks the state's tree with the context label; a node is "yes" when any of its patterns match.</summary>
    public float[] Find(int state, string label)
    {
        var at = "0";
        // A name that is no key in this tree is a leaf and ends the walk.
        while (trees[state].TryGetValue(at, out var node))
        {
            bool yes = questions[node[1]].Any(p => FileSystemName.MatchesSimpleExpression(p, label, ignoreCase: false));
            at = node[yes ? 3 : 2];
        }
        // Leaf names end in a number counted from one, so "x_s2_5" gives index 4.
        int leaf = int.Parse(at[(at.LastIndexOf('_') + 1)..], CultureInfo.InvariantCulture) - 1;
        if (leaf < 0 || leaf >= leaves[state].Length)
            throw new VoiceModelException($"the {name} tree of state {state} names leaf {at}, which is missing");
        return leaves[state][leaf];
    }
}

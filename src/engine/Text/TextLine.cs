/*
 * Holds one laid-out line, its width summed by TextLayout from the runs.
 */
namespace Nuvaro.Engine.Text;

public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width);

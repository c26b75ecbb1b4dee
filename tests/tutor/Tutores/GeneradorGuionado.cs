namespace Nuvaro.Tutor.Tests;

/// <summary>A generator that gives the draws a test scripts, then 0, to put a chosen round on the table.</summary>
internal sealed class GeneradorGuionado(params int[] guion) : Random
{
    private readonly Queue<int> guion = new(guion);

    public override int Next(int maxValue) => guion.TryDequeue(out var valor) ? valor : 0;
}

namespace Nuvaro.Content;

/// <summary>A part of a sentence: a run of its words.</summary>
public abstract class UFrase(IReadOnlyList<UPalabra> uPalabras)
{
    public IReadOnlyList<UPalabra> UPalabras { get; } = uPalabras;
}

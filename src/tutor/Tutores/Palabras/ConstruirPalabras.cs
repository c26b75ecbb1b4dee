using Nuvaro.Content;

namespace Nuvaro.Tutor;

/// <summary>Game 5: build a word of the stage from its syllables and syllables like them.</summary>
internal sealed class ConstruirPalabras : JuegoPalabras
{
    internal override bool HayMas
    {
        get
        {
            Tutor.LogRonda();
            return base.HayMas;
        }
    }

    internal override (UPalabra?, USilaba[]?) Silabas()
    {
        var palabra = SiguientePalabra();
        return (palabra, SilabasPara(palabra));
    }
}

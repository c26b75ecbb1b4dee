namespace Nuvaro.Widgets.Players;

public sealed partial class ReproductorPizarra
{
    /// <summary>The kinds of pass a run plays, in this order.</summary>
    public enum TipoReproduccionPizarra
    {
        ReprodLetras,
        ReprodLetrasSubSilabas,
        ReprodLetrasSubSilabasSilabas,
        ReprodSubSilabasSilabas,
        ReprodLetraDeSilabaTrabadaAcumulado,
        ReprodLetraDeSilabaTrabadaSilabas,
        ReprodSilabas,

        /// <summary>The syllables appear one after another and stay, then leave together.</summary>
        ReprodSilabasAcumuladas,

        /// <summary>The whole word on the main text; only words and nouns have this pass.</summary>
        ReprodPalabra,
    }
}

/*
 * Fills the flip-card round with words: the base calls LlenarRonda, then reads Respuesta and
 * Opciones back to write the win card and find which card holds the answer.
 */
using Nuvaro.Content;
using Nuvaro.Framework.Windows;

namespace Nuvaro.Missions.Boards;

/// <summary>The flip cards of words (mission 5's game 3, mission 6's game 4): the word in its window, the options' pictures on the cards' faces.</summary>
public abstract class JuegoCartasVolteoPalabras(Misiones mision, Juegos juego) : JuegoCartasVolteo(mision, juego)
{
    public Ventana VentanaPalabraPrincipal { get; private set; } = null!;

    /// <summary>
    /// Null until the first LlenarRonda.
    /// </summary>
    public UPalabra? palabraPrincipal { get; private set; }

    public UPalabra[] palabraOpciones { get; private set; } = [];

    protected override IdSonido VozPresentacion => IdSonido.Voz_M3J3_Presentacion;

    protected override UnidadEscritura? Respuesta => palabraPrincipal;

    protected override IReadOnlyList<UnidadEscritura> Opciones => palabraOpciones;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The scene must already hold the window under the name EscenaPalabras.VentanaPalabra
        // gives it.
        VentanaPalabraPrincipal = Node.Find(EscenaPalabras.NombreVentanaPalabra)!.Require<Ventana>();
    }

    protected override void LlenarRonda()
    {
        var (respuesta, opciones) = Tutor.Palabras();
        (palabraPrincipal, palabraOpciones) = (respuesta!, opciones);
        EscenaPalabras.TextoDe(VentanaPalabraPrincipal).Text = palabraPrincipal.Escritura;
        // Same array as Opciones, so card i matches option i; with the answer at index 2, only
        // turning card 2 wins.
        Tablero.Llenar(palabraOpciones, Figura);
    }

    protected override void MostrarPrincipal(bool mostrar) => VentanaPalabraPrincipal.Mostrar(mostrar);
}

using Nuvaro.Content;
using Nuvaro.Framework.Windows;
using Nuvaro.Widgets.Players;

namespace Nuvaro.Missions.Mission4;

/// <summary>Mini-game 2: the syllable written on the blackboard; the child finds by ear the face-down card that hides it.</summary>
public sealed class M4JuegoFMJ2Controlador : MiniJuegoCartasM4
{
    public ReproductorPizarra pizarra { get; private set; } = null!;

    public Ventana VentanaPizarra { get; private set; } = null!;

    protected override IdSonido VozInstruccion => IdSonido.Voz_M4JFMJ2_Presentacion;

    protected override IReadOnlyList<UnidadEscritura> Opciones => silabasOpciones;

    protected override void OnCreate()
    {
        base.OnCreate();
        VentanaPizarra = Node.Find(Boards.PizarraConCartas.NombreVentanaPizarra)!.Require<Ventana>();
        pizarra = VentanaPizarra.Node.GetInChildren<ReproductorPizarra>()!;
    }

    protected override void EscribirTablero()
    {
        pizarra.InicializarPizarra(silabaRespuesta, true);
        Tablero.LlenarSilabas(silabasOpciones);
    }

    protected override void MostrarPrincipal(bool mostrar)
    {
        VentanaPizarra.Mostrar(mostrar);
        pizarra.MostrarTextoPrincipal(mostrar);
    }

    /// <summary>Says the syllable on the blackboard; no piece of the board calls it.</summary>
    public void ReproducirPalabraPrincipal() => silabaRespuesta.ReproducirSilaba(this);
}

using Nuvaro.Content;
using Nuvaro.Missions.Common;

namespace Nuvaro.Missions.Boards;

/// <summary>
/// What the final maps of missions 5 and 6 share: ten steps of two wins, the mini-games of the
/// scene in their order, wired through the mission's contract while the map is enabled, the
/// map's introduction, and the answer beside the win dialog with its picture whenever it has one.
/// </summary>
public abstract class JuegoFinalPalabras(Misiones mision) : JuegoFinalMapa(mision, victoriasPorPaso: 2)
{
    public const int Pasos10 = 10;

    /// <summary>Indices of the mini-games a drawn round may be sent to instead: the composer, the hidden picture.</summary>
    public const int MJ3 = 2, MJ5 = 4;

    PalabraGanadora? ganadora;

    protected override IdSonido VozPresentacion => IdSonido.Voz_M2JF_Presentacion;

    /// <summary>The folder of the mission's pictures, the same in both generations.</summary>
    protected abstract string CarpetaFiguras { get; }

    /// <summary>Subscribes (or unsubscribes) the map to mini-game <paramref name="indice"/>'s end through the mission's contract, and hands it the tutor.</summary>
    protected abstract void Conectar(int indice, bool conectar);

    protected override void OnCreate()
    {
        base.OnCreate();
        MiniJuegos = [.. Node.Descendants().Select(n => n.Get<MiniJuegoPalabras>()).OfType<MiniJuegoPalabras>()];
        ganadora = Node.GetInChildren<PalabraGanadora>();
    }

    protected override void AgregarEventos()
    {
        base.AgregarEventos();
        for (var i = 0; i < MiniJuegos.Length; i++)
            Conectar(i, true);
    }

    protected override void QuitarEventos()
    {
        base.QuitarEventos();
        for (var i = 0; i < MiniJuegos.Length; i++)
            Conectar(i, false);
    }

    /// <summary>The win dialog's word, and its picture whenever the word has one.</summary>
    protected void EscribirGanadora(UPalabra palabra) => ganadora?.Escribir(palabra, palabra.TieneFigura ? CarpetaFiguras + palabra.NombreFuente : null);

    protected void EscribirGanadora(USilaba silaba) => ganadora?.EscribirTexto(silaba.Escritura);
}
